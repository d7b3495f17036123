using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Timing;

/// <summary>
/// Puts a frame system into the running loop the first time it is needed, and again after a new loop starts,
/// so that routines, awaits and tweens cost nothing in a run that never uses them.
/// </summary>
internal sealed class FrameHook(FramePhase phase, int order, Action<float> step)
{
    private EngineLoop? registeredWith;

    /// <summary>Registers the step with the current loop unless it is registered there already.</summary>
    public void Ensure()
    {
        var loop = EngineLoop.Running;
        if (registeredWith == loop)
        {
            return;
        }

        loop.AddSystem(phase, step, order);
        registeredWith = loop;
    }

    /// <summary>Leaves the loop; the next use registers with whichever loop runs then.</summary>
    public void Reset()
    {
        if (registeredWith is { } loop && loop == EngineLoop.Current)
        {
            loop.RemoveSystem(step);
        }

        registeredWith = null;
    }
}
