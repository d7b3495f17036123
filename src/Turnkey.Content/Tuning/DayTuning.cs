using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// The prison day: each morning one newcomer waits at the registry, beds allowing; one fight may break out in the yard
/// walk, and each stage is named for the day bar.
/// </summary>
public static class DayTuning
{
    public const string Table = "Day";

    /// <summary>Newcomers a morning brings at most, as far as free beds allow.</summary>
    private const int NewcomersPerDay = 1;

    private const int CombatTasksPerWalk = 1;

    public static readonly PrisonDayConfig Config = new()
    {
        MaxPrisonersPerDay = NewcomersPerDay,
        CombatTasksNumber = CombatTasksPerWalk,
        StartDayStageName = Name("Morning"),
        AcceptPrisonersStageName = Name("Newcomers"),
        FreePrisonersStageName = Name("Release"),
        WalkStageName = Name("Yard"),
        CanteenStageName = Name("Canteen"),
        BackToCellsStageName = Name("Evening"),
    };

    private static LocalizedString Name(string key) => new(Table, key);
}
