using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Basalt.Services;

/// <summary>A self-instancing service with one registered instance that survives scene loads.</summary>
public abstract class MonoSingleton<T> : SelfInstancingMono
    where T : MonoSingleton<T>
{
    private static T? instance;

    static MonoSingleton() => EngineStatics.Register(ForgetInstance);

    /// <summary>The registered instance; one whose object is gone counts as absent.</summary>
    public static T? Instance => instance.Exists() ? instance : null;

    public override bool ShouldCreateSelfInstanceAutomatically => true;

    public override void Initialize()
    {
        base.Initialize();
        if (instance.Exists() && instance != this)
        {
            Log.Error("Singleton " + GetType().FullName + " already exists!");
            GameObject.Destroy();
            return;
        }

        instance = (T)this;
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
    }

    private static void ForgetInstance() => instance = null;
}
