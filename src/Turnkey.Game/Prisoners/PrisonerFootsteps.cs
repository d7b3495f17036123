using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners;

/// <summary>A prisoner's steps: one soft footfall each time he has walked a stride's length.</summary>
public sealed class PrisonerFootsteps : Component
{
    /// <summary>Metres between two footfalls, about one step of his walk.</summary>
    public const float DefaultStepLength = 0.7f;

    /// <summary>Below this speed, metres a second, he is standing and shuffles no steps.</summary>
    private const float StandingSpeed = 0.2f;

    private float _walked;

    public required NavigationAgent Agent { get; init; }

    public required SFXAudioSource StepAudioSource { get; init; }

    public float StepLength { get; init; } = DefaultStepLength;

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
            StepAudioSource.Play();
        }
    }
}
