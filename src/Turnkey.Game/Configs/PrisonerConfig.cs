/*
 * Holds the tuning values of prisoner behaviour as plain data, fixed once the object is created.
 * Values are stored exactly as given, so whoever changes a pair must keep its min no higher than
 * its max.
 */
namespace Turnkey.Game.Configs;

/// <summary>
/// How prisoners behave: counts, times in seconds and distances in metres. A min and max pair is the range a
/// value is drawn from. Values left at 0 here are set by the prison's own tuning.
/// </summary>
public sealed class PrisonerConfig
{
    public int MinThrowBallCount { get; init; } = 2;

    public int MaxThrowBallCount { get; init; } = 5;

    public float MovingDistance { get; init; } = 15f;

    /// <summary>
    /// This and the idle times below have no default, so a configuration that omits them gets a
    /// speed of 0 and an idle range of 0 to 0.
    /// </summary>
    public float MovingSpeed { get; init; }

    public float MinIdleTime { get; init; }

    public float MaxIdleTime { get; init; }

    public float MinSitingOnBenchTime { get; init; } = 5f;

    public float MaxSitingOnBenchTime { get; init; } = 10f;

    public int MinPunchingBagCount { get; init; } = 2;

    public int MaxPunchingBagCount { get; init; } = 5;

    public float DelayBetweenAttacks { get; init; } = 1f;

    public int MinLiftCount { get; init; } = 2;

    public int MaxLiftCount { get; init; } = 5;

    public int MinPullUpCount { get; init; } = 2;

    public int MaxPullUpCount { get; init; } = 5;

    public int MinDialogueRepliesCount { get; init; } = 2;

    public int MaxDialogueRepliesCount { get; init; } = 5;

    /// <summary>
    /// The party range starts where the ordinary one ends: 5 to 10 replies against 2 to 5.
    /// </summary>
    public int MinPartyDialogueRepliesCount { get; init; } = 5;

    public int MaxPartyDialogueRepliesCount { get; init; } = 10;

    public float MinTimeOutTimer { get; init; } = 10f;

    public float MaxTimeOutTimer { get; init; } = 20f;

    public int MinReadingBookCount { get; init; } = 2;

    public int MaxReadingBookCount { get; init; } = 5;

    public int MinPlayingGuitarCount { get; init; } = 2;

    public int MaxPlayingGuitarCount { get; init; } = 5;

    public float ChaseDistance { get; init; } = 10f;

    /// <summary>
    /// The default lies well inside ChaseDistance, 1 metre against 10; keep it the smaller of the
    /// two when tuning.
    /// </summary>
    public float AttackDistance { get; init; } = 1f;

    public float AttackCooldown { get; init; } = 3f;

    public float RestoreAfterDefeatTime { get; init; } = 3f;

    public float DestroyingTime { get; init; } = 5f;

    public float MinWakeUpTime { get; init; } = 1f;

    public float MaxWakeUpTime { get; init; } = 4f;

    /// <summary>
    /// A range separate from the wake-up time above. Added together, the defaults give between 1.5
    /// and 5.5 seconds.
    /// </summary>
    public float MinIdleTimeAfterWakeUp { get; init; } = 0.5f;

    public float MaxIdleTimeAfterWakeUp { get; init; } = 1.5f;

    public float MaxObservationDistance { get; init; } = 5f;

    public float MinCheeringInterval { get; init; } = 2f;

    public float MaxCheeringInterval { get; init; } = 10f;

    /// <summary>
    /// Without a configured value, both ends of this range are 0, which means no delay.
    /// </summary>
    public float MinDelayToTransitionPreparing { get; init; }

    public float MaxDelayToTransitionPreparing { get; init; }

    public float TrashCleaningTime { get; init; } = 0.8f;
}
