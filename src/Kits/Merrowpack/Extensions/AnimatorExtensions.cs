using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Extensions;

/// <summary>Waiting for an animator to finish a state.</summary>
public static class AnimatorExtensions
{
    /// <summary>
    /// Completes once the named state has become current and then ended: left for another state, or played
    /// through once (a looping state ends the wait at the end of its first loop). Looks once a frame, the first
    /// time at once, so a state that is current and already through completes the task before it returns. A
    /// state that never becomes current never completes the wait; an animator that stops existing faults it.
    /// </summary>
    public static async Task WaitForAnimationEndByState(this Animator animator, string animationName)
    {
        var hasStarted = false;
        while (true)
        {
            if (!animator.Exists())
            {
                throw new InvalidOperationException($"The animator waited on for \"{animationName}\" no longer exists");
            }

            var state = animator.CurrentState;
            hasStarted |= state.IsName(animationName);
            if (hasStarted && (!state.IsName(animationName) || state.NormalizedTime >= 1f))
            {
                return;
            }

            await Frames.Next();
        }
    }
}
