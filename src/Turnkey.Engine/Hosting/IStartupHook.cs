namespace Turnkey.Engine.Hosting;

/// <summary>
/// Work a kit does once per run, after the engine has started and before the first scene loads. A kit declares it
/// by a concrete class with a parameterless constructor; <see cref="StartupHooks"/> finds and runs it.
/// </summary>
public interface IStartupHook
{
    void BeforeFirstScene(EngineLoop loop);
}
