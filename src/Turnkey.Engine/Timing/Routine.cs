using System.Collections;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Timing;

/// <summary>
/// A running routine: a method that yields between frames. Yield <c>null</c> for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForRealSeconds"/>, <see cref="WaitUntil"/> or <see cref="WaitWhile"/>,
/// another <see cref="Routine"/> to wait for it to end, or a nested enumerator to run it in place.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        OwnerDisableCount = owner.DisableCount;
    }

    /// <summary>The component the routine is bound to.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine has neither finished nor been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Body { get; }

    internal int OwnerDisableCount { get; }

    internal RoutineWait Wait { get; set; }

    internal double DueTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>The routine that yielded this one as a nested enumerator; it goes on as soon as this one ends.</summary>
    internal Routine? Parent { get; set; }

    /// <summary>The first frame in which the routine may go on; a routine never runs twice in one frame.</summary>
    internal long NotBeforeFrame { get; set; }

    /// <summary>Whether the owner still allows the routine to run.</summary>
    internal bool OwnerAllows =>
        Owner.IsActiveAndEnabled && !Owner.IsDestroyed && Owner.DisableCount == OwnerDisableCount;

    /// <summary>Ends the routine; it does not run again. Stopping a finished routine does nothing.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Condition = null;
        Awaited = null;
        if (Body is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    public override string ToString() => $"routine on {Owner}";
}
