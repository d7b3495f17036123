using System.Runtime.CompilerServices;

namespace Turnkey.Engine.Timing;

/// <summary>The awaiter of a <see cref="FrameAwaitable"/>: it hands the continuation to the frame loop.</summary>
public readonly struct FrameAwaiter : ICriticalNotifyCompletion
{
    private readonly FrameAwaitable awaitable;

    internal FrameAwaiter(FrameAwaitable awaitable) => this.awaitable = awaitable;

    /// <summary>Only a wait whose token is already cancelled completes without a frame passing.</summary>
    public bool IsCompleted => awaitable.Cancellation.IsCancellationRequested;

    public void GetResult() => awaitable.Cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => Frames.Schedule(awaitable, continuation);

    public void UnsafeOnCompleted(Action continuation) => Frames.Schedule(awaitable, continuation);
}
