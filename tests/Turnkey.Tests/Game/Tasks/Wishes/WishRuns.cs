using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Wishes;

/// <summary>
/// The real prison for a wish's test, from a fixed seed: each run draws the same counts, seats and stations, so a
/// failure comes back when the test is run again, whichever tests ran before it.
/// </summary>
internal static class WishRuns
{
    private const ulong Seed = 10;

    /// <summary>A yard walk that offers one task and no wish of any kind; a test turns on the one it is about.</summary>
    public static readonly WalkStageTasksConfig NoWish = new(
        NumberOfTasks: 1,
        CombatTasksNumber: 0,
        GenerateRandomly: false,
        PlayGuitarTask: false,
        ReadBookTask: false,
        HealTask: false,
        BasketballTask: false,
        PunchingBagTask: false,
        BarbellsTask: false,
        ParcelTask: false,
        HorizontalBarsTask: false,
        ToiletTask: false,
        DuelTask: false,
        AppeaseTask: false);

    public static PrisonerCrowd Crowd()
    {
        GameRandom.Seed(Seed);
        return new PrisonerCrowd();
    }
}
