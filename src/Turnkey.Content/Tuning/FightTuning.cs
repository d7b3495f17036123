using Turnkey.Game.Tasks.Combat;

namespace Turnkey.Content.Tuning;

/// <summary>
/// How often the yard tries for a fight: a wait drawn between these bounds, long enough that a walk with wishes to
/// meet is not all brawls, short enough that a stage's fight comes before the walk is over.
/// </summary>
public static class FightTuning
{
    public const float MinCombatInterval = 20f;

    public const float MaxCombatInterval = 45f;

    /// <summary>The yard's fight keeper, pairing prisoners within the prisoners' own chase distance.</summary>
    public static CombatSystem Keeper() => new()
    {
        PrisonerConfig = PrisonerTuning.Config,
        MinCombatInterval = MinCombatInterval,
        MaxCombatInterval = MaxCombatInterval,
    };
}
