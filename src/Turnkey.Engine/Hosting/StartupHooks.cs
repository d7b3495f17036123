using System.Reflection;
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.Hosting;

/// <summary>
/// Runs the kits' <see cref="IStartupHook"/>s once per run, before the first scene loads. The host names the kit
/// assemblies in load order; their hooks run in that order, and within an assembly in declaration order. A hook
/// that throws is logged and the others still run.
/// </summary>
public static class StartupHooks
{
    private static EngineLoop? ranFor;

    static StartupHooks() => EngineStatics.Register(Reset);

    public static void RunBeforeFirstScene(EngineLoop loop, params Assembly[] kits)
    {
        foreach (var kit in kits)
        {
            KitTypes.Register(kit);
        }

        if (ranFor == loop)
        {
            return;
        }

        ranFor = loop;
        foreach (var type in KitTypes.Implementations(typeof(IStartupHook)))
        {
            try
            {
                var hook = (IStartupHook)Activator.CreateInstance(type)!;
                hook.BeforeFirstScene(loop);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"the start-up hook {type.Name}");
            }
        }
    }

    private static void Reset() => ranFor = null;
}
