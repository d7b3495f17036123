using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Timing;

/// <summary>
/// Awaitable frame steps: <c>await Frames.Next()</c>, <c>Frames.Seconds(s)</c>, <c>Frames.RealSeconds(s)</c>,
/// <c>Frames.Until(condition)</c>. Continuations run on the frame loop after the routines, in the order they were
/// scheduled, never in the frame that scheduled them. A cancelled token resumes the awaiter at the next pass with
/// <see cref="OperationCanceledException"/>; pass a component's <c>DestroyCancellation</c> to end with it.
/// Await from <c>async Task</c> methods and start them with <see cref="TaskForgetting.Forget"/>: a fault escaping an
/// <c>async void</c> method would not come back to the loop.
/// </summary>
public static class Frames
{
    private static readonly List<Pending> Waiting = [];
    private static readonly List<Pending> Scratch = [];
    private static readonly FrameHook Hook = new(FramePhase.AfterUpdate, FrameOrder.Awaits, Step);

    static Frames() => EngineStatics.Register(Reset);

    /// <summary>How many continuations wait for a frame.</summary>
    public static int WaitingCount => Waiting.Count;

    /// <summary>Resumes at the next frame.</summary>
    public static FrameAwaitable Next(CancellationToken cancellation = default) =>
        new(FrameWait.Frames, 1, null, cancellation);

    /// <summary>Resumes after <paramref name="count"/> frames (at least one).</summary>
    public static FrameAwaitable Next(int count, CancellationToken cancellation = default) =>
        new(FrameWait.Frames, Math.Max(1, count), null, cancellation);

    /// <summary>Resumes at the first frame at which <paramref name="seconds"/> of scaled time have passed.</summary>
    public static FrameAwaitable Seconds(float seconds, CancellationToken cancellation = default) =>
        new(FrameWait.ScaledSeconds, seconds, null, cancellation);

    /// <summary>Resumes at the first frame at which <paramref name="seconds"/> of real time have passed.</summary>
    public static FrameAwaitable RealSeconds(float seconds, CancellationToken cancellation = default) =>
        new(FrameWait.RealSeconds, seconds, null, cancellation);

    /// <summary>Resumes at the first frame, from the next on, at which <paramref name="condition"/> holds.</summary>
    public static FrameAwaitable Until(Func<bool> condition, CancellationToken cancellation = default) =>
        new(FrameWait.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)), cancellation);

    internal static void Schedule(FrameAwaitable awaitable, Action continuation)
    {
        Hook.Ensure();
        var due = awaitable.Wait switch
        {
            FrameWait.Frames => Time.FrameCount + awaitable.Amount,
            FrameWait.ScaledSeconds => Time.ElapsedTime + awaitable.Amount,
            FrameWait.RealSeconds => Time.UnscaledTime + awaitable.Amount,
            _ => 0d,
        };
        Waiting.Add(new Pending(awaitable.Wait, due, awaitable.Condition, awaitable.Cancellation, continuation, Time.FrameCount));
    }

    private static void Step(float deltaTime)
    {
        // Continuations scheduled while this pass runs land in the list and wait for a later frame.
        Scratch.Clear();
        Scratch.AddRange(Waiting);
        Waiting.Clear();
        foreach (var pending in Scratch)
        {
            if (pending.ScheduledFrame >= Time.FrameCount || !IsDue(pending))
            {
                Waiting.Add(pending);
                continue;
            }

            try
            {
                pending.Continuation();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "an awaited frame step");
            }
        }

        Scratch.Clear();
    }

    private static bool IsDue(Pending pending)
    {
        if (pending.Cancellation.IsCancellationRequested)
        {
            return true;
        }

        switch (pending.Wait)
        {
            case FrameWait.Frames:
                return Time.FrameCount >= pending.Due;
            case FrameWait.ScaledSeconds:
                return Clocks.Reached(TimeKind.Scaled, pending.Due);
            case FrameWait.RealSeconds:
                return Clocks.Reached(TimeKind.Real, pending.Due);
            default:
                try
                {
                    return pending.Condition?.Invoke() ?? true;
                }
                catch (Exception exception)
                {
                    // The awaiter cannot be resumed with the fault, so it is logged and the wait ends.
                    Log.Exception(exception, "the condition of an awaited frame step");
                    return true;
                }
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Scratch.Clear();
        Hook.Reset();
    }

    private readonly record struct Pending(
        FrameWait Wait,
        double Due,
        Func<bool>? Condition,
        CancellationToken Cancellation,
        Action Continuation,
        long ScheduledFrame);
}
