using System.Numerics;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// A prisoner's steps: one soft footfall each time he has walked a stride's length. A step out of earshot is not
/// played at all, so that a crowd walking elsewhere in the prison costs nothing.
/// </summary>
public sealed class PrisonerFootsteps : Component
{
    /// <summary>Metres between two footfalls, about one step of his walk.</summary>
    public const float DefaultStepLength = 0.7f;

    /// <summary>Below this speed, metres a second, he is standing and shuffles no steps.</summary>
    private const float StandingSpeed = 0.2f;

    private float _walked;

    public required NavigationAgent Agent { get; init; }

    public required SFXAudioSource StepAudioSource { get; init; }

    /// <summary>The player of the step sound, whose reach says how far a step is heard.</summary>
    public required AudioSource StepPlayer { get; init; }

    public float StepLength { get; init; } = DefaultStepLength;

    /// <summary>The step's configuration sets its reach, so it is applied before the first step is weighed.</summary>
    protected override void Start()
    {
        if (SFXSoundSystem.Instance is not null)
        {
            StepAudioSource.Init();
        }
    }

    protected override void Update()
    {
        var speed = Agent.Velocity.Length();
        if (speed < StandingSpeed)
        {
            _walked = 0f;
            return;
        }

        _walked += speed * Time.DeltaTime;
        if (_walked >= StepLength)
        {
            _walked -= StepLength;
            if (Vector3.Distance(AudioSystem.ListenerPose.Position, Transform.Position) <= StepPlayer.MaxDistance)
            {
                StepAudioSource.Play();
            }
        }
    }
}
