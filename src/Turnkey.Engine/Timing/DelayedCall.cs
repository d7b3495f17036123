using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Timing;

/// <summary>A call waiting for its time; cancel it to drop it. Made by <see cref="Delayed"/>.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, TimeKind clock, double dueTime, Component? owner)
    {
        Action = action;
        Clock = clock;
        DueTime = dueTime;
        Owner = owner;
        ScheduledFrame = Time.FrameCount;
    }

    public TimeKind Clock { get; }

    /// <summary>Whether the call has neither run nor been cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    internal Action Action { get; }

    internal double DueTime { get; }

    internal Component? Owner { get; }

    internal long ScheduledFrame { get; }

    public void Cancel() => IsPending = false;

    internal void MarkDone() => IsPending = false;
}
