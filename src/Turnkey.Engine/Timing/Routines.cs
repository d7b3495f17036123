using System.Collections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Timing;

/// <summary>
/// Runs every routine once a frame, after the components' updates, in the order the routines were started.
/// A routine whose owner was disabled, destroyed or deactivated ends before its next step.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];
    private static readonly FrameHook Hook = new(FramePhase.AfterUpdate, FrameOrder.Routines, Step);

    static Routines() => EngineStatics.Register(Reset);

    /// <summary>How many routines are running.</summary>
    public static int Count => Running.Count;

    /// <summary>Starts a routine bound to <paramref name="owner"/> and runs it at once up to its first yield.</summary>
    public static Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        Hook.Ensure();
        var routine = new Routine(owner, body);
        if (!routine.OwnerAllows)
        {
            Log.Warning($"A routine was not started on {owner}: it is not active and enabled");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine bound to <paramref name="owner"/>.</summary>
    public static void StopAll(Component owner)
    {
        // Stopping runs a routine's finally blocks, which may start others.
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Owner == owner)
            {
                Running[i].Stop();
            }
        }
    }

    private static void Step(float deltaTime)
    {
        var frame = Time.FrameCount;

        // Routines started during this pass are appended and wait for the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.IsRunning || routine.NotBeforeFrame > frame)
            {
                continue;
            }

            if (!routine.OwnerAllows)
            {
                routine.Stop();
                continue;
            }

            if (IsDue(routine))
            {
                Advance(routine);
            }
        }

        Running.RemoveAll(static r => !r.IsRunning);
    }

    private static bool IsDue(Routine routine) => routine.Wait switch
    {
        RoutineWait.NextFrame => true,
        RoutineWait.ScaledTime => Clocks.Reached(TimeKind.Scaled, routine.DueTime),
        RoutineWait.RealTime => Clocks.Reached(TimeKind.Real, routine.DueTime),
        RoutineWait.Until => Test(routine) is true,
        RoutineWait.While => Test(routine) is false,
        RoutineWait.Routine => routine.Awaited is not { IsRunning: true },
        _ => true,
    };

    private static bool? Test(Routine routine)
    {
        try
        {
            return routine.Condition?.Invoke() ?? true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the wait condition of {routine}");
            routine.Stop();
            return null;
        }
    }

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    private static void Advance(Routine routine)
    {
        // A nested routine that ends within its first step lets its parent go straight on.
        while (AdvanceOnce(routine))
        {
        }

        // A nested routine that ends later hands over to its parent in the same frame, as if it ran in place.
        if (!routine.IsRunning && routine.Parent is { IsRunning: true } parent && parent.Awaited == routine && parent.OwnerAllows)
        {
            Advance(parent);
        }
    }

    /// <summary>One step of the routine; true when it yielded a nested routine that has already ended.</summary>
    private static bool AdvanceOnce(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, routine.ToString());
            routine.Stop();
            return false;
        }

        if (!routine.IsRunning)
        {
            return false;
        }

        if (!more)
        {
            routine.Stop();
            return false;
        }

        routine.NotBeforeFrame = Time.FrameCount + 1;
        routine.Condition = null;
        routine.Awaited = null;
        switch (routine.Body.Current)
        {
            case WaitForSeconds wait:
                routine.Wait = RoutineWait.ScaledTime;
                routine.DueTime = Time.ElapsedTime + wait.Seconds;
                break;
            case WaitForRealSeconds wait:
                routine.Wait = RoutineWait.RealTime;
                routine.DueTime = Time.UnscaledTime + wait.Seconds;
                break;
            case WaitUntil wait:
                routine.Wait = RoutineWait.Until;
                routine.Condition = wait.Condition;
                break;
            case WaitWhile wait:
                routine.Wait = RoutineWait.While;
                routine.Condition = wait.Condition;
                break;
            case Routine other:
                routine.Wait = RoutineWait.Routine;
                routine.Awaited = other;
                break;
            case IEnumerator nested:
                routine.Wait = RoutineWait.Routine;
                var child = new Routine(routine.Owner, nested) { Parent = routine };
                routine.Awaited = child;
                Running.Add(child);
                while (AdvanceOnce(child))
                {
                }

                return !child.IsRunning && routine.IsRunning;
            default:
                routine.Wait = RoutineWait.NextFrame;
                break;
        }

        return false;
    }

    internal static void Reset()
    {
        Running.Clear();
        Hook.Reset();
    }
}
