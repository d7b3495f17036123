using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// A prisoner's steps: one soft footfall each time a foot of his walk comes down, as the clip he walks with says,
/// so that the sound meets the planted foot however fast he goes. It sits on his animated body, which hears the
/// clip's moments. A step out of earshot is not played at all, so that a crowd walking elsewhere costs nothing.
/// </summary>
public sealed class PrisonerFootsteps : Component, IAnimationEventListener<PrisonerAnimatorController.PrisonerAnimationEvent>
{
    /// <summary>Below this speed, metres a second, he is standing: a walk clip fading out makes no footfall.</summary>
    private const float StandingSpeed = 0.2f;

    public required NavigationAgent Agent { get; init; }

    public required SFXAudioSource StepAudioSource { get; init; }

    /// <summary>The player of the step sound, whose reach says how far a step is heard.</summary>
    public required AudioSource StepPlayer { get; init; }

    /// <summary>How many footfalls he has made, heard or not.</summary>
    public int StepCount { get; private set; }

    public void OnAnimationEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent != PrisonerAnimatorController.PrisonerAnimationEvent.Step || Agent.Velocity.Length() < StandingSpeed)
        {
            return;
        }

        StepCount++;
        if (Vector3.Distance(AudioSystem.ListenerPose.Position, Transform.Position) <= StepPlayer.MaxDistance)
        {
            StepAudioSource.Play();
        }
    }

    /// <summary>The step's configuration sets its reach, so it is applied before the first step is weighed.</summary>
    protected override void Start()
    {
        if (SFXSoundSystem.Instance is not null)
        {
            StepAudioSource.Init();
        }
    }
}
