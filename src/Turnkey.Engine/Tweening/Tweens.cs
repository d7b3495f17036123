using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Tweening;

/// <summary>
/// Runs every tween once a frame after the routines, in the order they were made. A tween made during a frame
/// first moves in the next one. Finished and killed tweens go back to a pool, so a steady game makes none anew.
/// When another scene replaces the active one, every tween dies except those linked to an object that outlives the
/// load (one kept across loads); all die when the engine's static state is reset.
/// </summary>
public static class Tweens
{
    private static readonly List<TweenCore> Active = [];
    private static readonly Stack<TweenCore> Pool = new();
    private static readonly FrameHook Hook = new(FramePhase.AfterUpdate, FrameOrder.Tweens, Step);
    private static readonly Action<Scene> SceneChangingHandler = OnSceneChanging;
    private static EngineLoop? watchedLoop;

    static Tweens() => EngineStatics.Register(Reset);

    /// <summary>How many tweens are alive at the top level (children of sequences are counted in their sequence).</summary>
    public static int Count
    {
        get
        {
            var count = 0;
            foreach (var core in Active)
            {
                if (!core.IsKilled && core.Parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>How many spare tween objects wait in the pool.</summary>
    public static int Pooled => Pool.Count;

    internal static TweenCore Rent(TweenKind kind)
    {
        Hook.Ensure();
        WatchSceneChanges();
        var core = Pool.Count > 0 ? Pool.Pop() : new TweenCore();
        core.Kind = kind;
        core.CreatedFrame = Time.FrameCount;
        if (kind is TweenKind.Sequence or TweenKind.Empty or TweenKind.Path)
        {
            core.Ease = Ease.Linear;
        }

        Active.Add(core);
        return core;
    }

    /// <summary>Kills every tween whose id, linked object or driven transform is <paramref name="target"/>.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < Active.Count; i++)
        {
            var core = Active[i];
            if (core.IsKilled || core.Parent is not null || !Targets(core, target))
            {
                continue;
            }

            Kill(core, complete);
            killed++;
        }

        return killed;
    }

    private static void WatchSceneChanges()
    {
        var loop = EngineLoop.Running;
        if (watchedLoop == loop)
        {
            return;
        }

        loop.Scenes.SceneChanging += SceneChangingHandler;
        watchedLoop = loop;
    }

    /// <summary>The old scene is gone: tweens of its objects are already dead, and unlinked ones belonged to it.</summary>
    private static void OnSceneChanging(Scene next)
    {
        for (var i = 0; i < Active.Count; i++)
        {
            if (Active[i] is { IsKilled: false, Parent: null } core && !OutlivesScene(core))
            {
                Kill(core, complete: false);
            }
        }
    }

    private static bool OutlivesScene(TweenCore core)
    {
        var owner = core.LinkedObject ?? core.LinkedComponent?.GameObject ?? core.Transform?.GameObject;
        return owner.Exists() && (core.LinkedComponent is null || core.LinkedComponent.Exists());
    }

    /// <summary>Kills every tween now.</summary>
    public static void KillAll(bool complete = false)
    {
        for (var i = 0; i < Active.Count; i++)
        {
            if (Active[i] is { IsKilled: false, Parent: null } core)
            {
                Kill(core, complete);
            }
        }
    }

    private static bool Targets(TweenCore core, object target) =>
        ReferenceEquals(core.Id, target) ||
        ReferenceEquals(core.LinkedObject, target) ||
        ReferenceEquals(core.LinkedComponent, target) ||
        (core.Transform is { } transform && (ReferenceEquals(transform, target) || ReferenceEquals(transform.GameObject, target)));

    /// <summary>Takes a tween out of the frame's list when a sequence adopts it; the sequence moves it from then on.</summary>
    internal static void Adopt(TweenCore child, TweenCore sequence)
    {
        child.Parent = sequence;
        Active.Remove(child);
    }

    internal static void Kill(TweenCore core, bool complete)
    {
        if (core.IsKilled)
        {
            return;
        }

        if (complete)
        {
            core.GotoEnd();
        }

        if (core.IsKilled)
        {
            return;
        }

        core.IsKilled = true;
        MarkChildrenKilled(core);
        core.InvokeKillCallback();
    }

    private static void MarkChildrenKilled(TweenCore core)
    {
        foreach (var entry in core.Entries)
        {
            if (entry.Child is { } child)
            {
                child.IsKilled = true;
                MarkChildrenKilled(child);
            }
        }
    }

    private static void Step(float deltaTime)
    {
        var frame = Time.FrameCount;
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = Active[i];
            if (core.IsKilled || core.Parent is not null || core.CreatedFrame >= frame)
            {
                continue;
            }

            if (core.IsLinkDead)
            {
                Kill(core, complete: false);
                continue;
            }

            if (core.IsPaused)
            {
                continue;
            }

            var step = core.UsesRealTime ? Time.UnscaledDeltaTime : deltaTime;
            core.Goto(core.Position + step);
            if (core.IsCompleted)
            {
                Kill(core, complete: false);
            }
        }

        Compact();
    }

    /// <summary>Drops killed tweens and children taken into sequences, keeping the order of the rest.</summary>
    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < Active.Count; read++)
        {
            var core = Active[read];
            if (core.IsKilled)
            {
                Release(core);
                continue;
            }

            Active[write++] = core;
        }

        Active.RemoveRange(write, Active.Count - write);
    }

    private static void Release(TweenCore core)
    {
        foreach (var entry in core.Entries)
        {
            if (entry.Child is { } child)
            {
                Release(child);
            }
        }

        core.Clear();
        Pool.Push(core);
    }

    internal static void Reset()
    {
        foreach (var core in Active)
        {
            if (core.Parent is null)
            {
                Release(core);
            }
        }

        Active.Clear();
        Hook.Reset();
        if (watchedLoop is { } loop && loop == EngineLoop.Current)
        {
            loop.Scenes.SceneChanging -= SceneChangingHandler;
        }

        watchedLoop = null;
    }
}
