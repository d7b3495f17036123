/*
 * Holds the day's limits and, stage by stage, the sprite pair and localized name for the day bar;
 * the values are set at creation and do not change afterwards.
 */
using Turnkey.Engine.Localization;

namespace Turnkey.Game.Configs;

/// <summary>The day's tuning, and the names and icons of its stages in the day bar.</summary>
public sealed class PrisonDayConfig
{
    public int MaxPrisonersPerDay { get; init; } = 4;

    public int CombatTasksNumber { get; init; } = 1;

    public StageSpritesPair StartDayStageSprite { get; init; }

    public StageSpritesPair AcceptPrisonersStageSprite { get; init; }

    public StageSpritesPair FreePrisonersStageSprite { get; init; }

    public StageSpritesPair WalkStageSprite { get; init; }

    public StageSpritesPair CanteenStageSprite { get; init; }

    public StageSpritesPair BackToCellsStageSprite { get; init; }

    /// <summary>
    /// Night has sprites but no name among the properties below, while the other stages have both,
    /// so code that pairs the two must treat it separately.
    /// </summary>
    public StageSpritesPair NightStageSprite { get; init; }

    public LocalizedString StartDayStageName { get; init; }

    public LocalizedString AcceptPrisonersStageName { get; init; }

    public LocalizedString FreePrisonersStageName { get; init; }

    public LocalizedString WalkStageName { get; init; }

    public LocalizedString CanteenStageName { get; init; }

    public LocalizedString BackToCellsStageName { get; init; }
}
