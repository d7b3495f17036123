namespace Turnkey.Engine.Timing;

/// <summary>
/// Something to <c>await</c> that resumes on the frame loop, after the components' updates; made by <see cref="Frames"/>.
/// Awaiting it with a cancelled token throws <see cref="OperationCanceledException"/> on the loop.
/// </summary>
public readonly struct FrameAwaitable
{
    internal FrameAwaitable(FrameWait wait, double amount, Func<bool>? condition, CancellationToken cancellation)
    {
        Wait = wait;
        Amount = amount;
        Condition = condition;
        Cancellation = cancellation;
    }

    internal FrameWait Wait { get; }

    internal double Amount { get; }

    internal Func<bool>? Condition { get; }

    internal CancellationToken Cancellation { get; }

    public FrameAwaiter GetAwaiter() => new(this);
}
