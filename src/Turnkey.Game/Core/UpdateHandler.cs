using Turnkey.Engine.Hosting;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core;

/// <summary>
/// The per-frame tick of plain objects that are not on the scene (prisoner and task states, observers). One
/// handler lives for the whole run; a second one removes its own object. The ticks belong to the game scene's
/// objects, so a scene load drops them all: a restarted game ticks only what it subscribes itself.
/// </summary>
public sealed class UpdateHandler : Component
{
    private static Action<float>[] callbacks = [];
    private static UpdateHandler? instance;
    private SceneManager? scenes;

    static UpdateHandler() => EngineStatics.Register(Reset);

    /// <summary>
    /// Called each frame with the frame's delta time. A callback added twice is called twice; removing takes out
    /// its last added occurrence. Adding and removing are safe from any thread.
    /// </summary>
    public static event Action<float> OnUpdate
    {
        add => Swap(list => [.. list, value]);
        remove => Swap(list =>
        {
            var index = Array.LastIndexOf(list, value);
            return index < 0 ? list : [.. list[..index], .. list[(index + 1)..]];
        });
    }

    public static UpdateHandler? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        if (Instance is { } existing && existing != this)
        {
            GameObject.Destroy();
            return;
        }

        instance = this;
        Transform.SetParent(null, keepWorld: true);
        scenes = EngineLoop.Running.Scenes;
        scenes.KeepAcrossLoads(GameObject);
        scenes.SceneChanging += DropTicks;
    }

    protected override void OnDestroy()
    {
        if (scenes is not null)
        {
            scenes.SceneChanging -= DropTicks;
        }
    }

    protected override void Update()
    {
        // A second handler ticks once more before its removal at the end of the frame; only the survivor ticks.
        if (instance != this)
        {
            return;
        }

        var current = callbacks;
        foreach (var callback in current)
        {
            try
            {
                callback(Engine.Timing.Time.DeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"a frame tick of {callback.Target?.GetType().Name ?? callback.Method.Name}");
            }
        }
    }

    private static void Swap(Func<Action<float>[], Action<float>[]> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref callbacks);
            var next = change(current);
            if (Interlocked.CompareExchange(ref callbacks, next, current) == current)
            {
                return;
            }
        }
    }

    private static void DropTicks(Scene next) => Volatile.Write(ref callbacks, []);

    private static void Reset()
    {
        callbacks = [];
        instance = null;
    }
}
