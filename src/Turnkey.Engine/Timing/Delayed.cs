using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Timing;

/// <summary>
/// Calls made once after a delay, on the frame loop after the routines and awaits: in scaled time, or in real time
/// that the time scale does not touch. A call bound to a component is dropped when the component is destroyed; an
/// unbound call belongs to the active scene and is dropped when another scene replaces it.
/// </summary>
public static class Delayed
{
    private static readonly List<DelayedCall> Calls = [];
    private static readonly FrameHook Hook = new(FramePhase.AfterUpdate, FrameOrder.DelayedCalls, Step);
    private static readonly Action<Scene> SceneChangingHandler = OnSceneChanging;
    private static EngineLoop? watchedLoop;

    static Delayed() => EngineStatics.Register(Reset);

    public static int PendingCount => Calls.Count;

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> of scaled time have passed.</summary>
    public static DelayedCall Call(float seconds, Action action, Component? owner = null) =>
        Add(seconds, action, TimeKind.Scaled, owner);

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> of real time have passed.</summary>
    public static DelayedCall CallInRealTime(float seconds, Action action, Component? owner = null) =>
        Add(seconds, action, TimeKind.Real, owner);

    public static DelayedCall Add(float seconds, Action action, TimeKind clock, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        Hook.Ensure();
        var loop = EngineLoop.Running;
        if (watchedLoop != loop)
        {
            loop.Scenes.SceneChanging += SceneChangingHandler;
            watchedLoop = loop;
        }

        var call = new DelayedCall(action, clock, Clocks.Now(clock) + seconds, owner);
        Calls.Add(call);
        return call;
    }

    private static void Step(float deltaTime)
    {
        var frame = Time.FrameCount;
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = Calls[i];
            if (!call.IsPending || call.ScheduledFrame >= frame)
            {
                continue;
            }

            if (call.Owner is { } owner && !owner.Exists())
            {
                call.Cancel();
                continue;
            }

            if (!Clocks.Reached(call.Clock, call.DueTime))
            {
                continue;
            }

            call.MarkDone();
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a delayed call");
            }
        }

        Calls.RemoveAll(static c => !c.IsPending);
    }

    private static void OnSceneChanging(Scene next)
    {
        foreach (var call in Calls)
        {
            if (!call.Owner.Exists())
            {
                call.Cancel();
            }
        }
    }

    internal static void Reset()
    {
        Calls.Clear();
        Hook.Reset();
        if (watchedLoop is { } loop && loop == EngineLoop.Current)
        {
            loop.Scenes.SceneChanging -= SceneChangingHandler;
        }

        watchedLoop = null;
    }
}
