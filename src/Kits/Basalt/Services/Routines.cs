using System.Collections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Basalt.Services;

/// <summary>
/// The kit's routines: a routine runs on an owning component, takes its first step at once, then one step a
/// frame after the frame's updates, and ends early when its owner no longer exists. An exception ends the routine
/// and is logged.
/// </summary>
public static class Routines
{
    private static readonly List<RoutineHandle> Running = [];
    private static EngineLoop? steppedBy;

    static Routines() => EngineStatics.Register(Reset);

    /// <summary>Starts a routine and takes its first step before returning.</summary>
    public static RoutineHandle Start(Component owner, IEnumerator routine)
    {
        AttachToLoop();
        var handle = new RoutineHandle(owner, routine);
        if (Advance(handle))
        {
            Running.Add(handle);
        }

        return handle;
    }

    /// <summary>Stops a routine before its next step; an absent or finished handle is ignored.</summary>
    public static void Stop(RoutineHandle? handle)
    {
        if (handle is not null)
        {
            handle.IsDone = true;
        }
    }

    private static void AttachToLoop()
    {
        var loop = EngineLoop.Running;
        if (steppedBy != loop)
        {
            steppedBy = loop;
            loop.AddSystem(FramePhase.AfterUpdate, Step);
        }
    }

    private static void Step(float deltaTime)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = Running[i];
            if (!handle.IsDone && handle.LastStepFrame < Time.FrameCount)
            {
                Advance(handle);
            }
        }

        Running.RemoveAll(h => h.IsDone);
    }

    private static bool Advance(RoutineHandle handle)
    {
        if (handle.IsDone || !handle.Owner.Exists())
        {
            handle.IsDone = true;
            return false;
        }

        handle.LastStepFrame = Time.FrameCount;
        try
        {
            if (!handle.Routine.MoveNext())
            {
                handle.IsDone = true;
            }
        }
        catch (Exception exception)
        {
            handle.IsDone = true;
            Log.Exception(exception, $"a routine on {handle.Owner.Name}");
        }

        return !handle.IsDone;
    }

    private static void Reset()
    {
        Running.Clear();
        steppedBy = null;
    }
}
