using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.Timing;

/// <summary>
/// Lets a caller start an awaited sequence without awaiting it, while a fault inside it still reaches the log.
/// Cancellation, as when the owner is destroyed, is the normal end of such a sequence and is not logged.
/// </summary>
public static class TaskForgetting
{
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }

        task.ContinueWith(static t => Report(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (task.Exception is { } fault && fault.InnerException is not OperationCanceledException)
        {
            Log.Exception(fault.InnerException ?? fault, "an awaited sequence");
        }
    }
}
