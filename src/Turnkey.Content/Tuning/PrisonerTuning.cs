using Turnkey.Content.Clips;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// How the prison's prisoners move, dawdle and recover. They walk briskly, so that waiting for them is never the
/// game: across the yard in well under a quarter of a minute. A knocked-out prisoner falls, lies and gets up again
/// within five seconds, short enough for the tutorial's day to count on him.
/// </summary>
public static class PrisonerTuning
{
    /// <summary>How long a knocked-out prisoner lies between falling and getting up.</summary>
    public const float KnockedOutSeconds = 1.5f;

    public static readonly PrisonerConfig Config = new()
    {
        // The walk is authored for this speed: at any other the feet would slide.
        MovingSpeed = PrisonerClips.WalkSpeed,
        MinIdleTime = 3f,
        MaxIdleTime = 8f,
        MinDelayToTransitionPreparing = 0.2f,
        MaxDelayToTransitionPreparing = 1.2f,

        // A morning's wake-up: the cells open together, the sleepers stir one after another, not as one.
        MinWakeUpTime = 0.8f,
        MaxWakeUpTime = 3f,
        MinIdleTimeAfterWakeUp = 0.5f,
        MaxIdleTimeAfterWakeUp = 1.2f,

        // Per piece of trash: a messy cell of five to ten pieces is swept in four to eight seconds.
        TrashCleaningTime = 0.8f,
        RestoreAfterDefeatTime = KnockedOutSeconds,
    };
}
