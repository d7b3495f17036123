using Turnkey.Engine.Randomness;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Wishes;

/// <summary>
/// The real prison for a wish's test, from a fixed seed: each run draws the same counts, seats and stations, so a
/// failure comes back when the test is run again, whichever tests ran before it.
/// </summary>
internal static class WishRuns
{
    private const ulong Seed = 10;

    public static PrisonerCrowd Crowd()
    {
        GameRandom.Seed(Seed);
        return new PrisonerCrowd();
    }
}
