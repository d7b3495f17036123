using Turnkey.Engine.Hosting;

namespace Basalt.Services;

/// <summary>Makes the kit's self-instancing services before the first scene loads.</summary>
public sealed class BasaltStartup : IStartupHook
{
    public void BeforeFirstScene(EngineLoop loop) => SelfInstancingMono.CreateInstances();
}
