/*
 * Draws names fifty times from a list of three to check that GetRandomName passes over names
 * already taken while another is left.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;

namespace Turnkey.Tests.Game.Configs;

public sealed class PrisonerNamesConfigTests
{
    private static readonly LocalizedString Ann = new("Names", "Ann");
    private static readonly LocalizedString Bob = new("Names", "Bob");
    private static readonly LocalizedString Cy = new("Names", "Cy");

    [Fact]
    public void A_new_name_is_one_nobody_bears_while_any_is_left_and_any_name_once_all_are_taken()
    {
        var config = new PrisonerNamesConfig { Names = [Ann, Bob, Cy] };
        GameRandom.Seed(3);
        for (var i = 0; i < 50; i++)
        {
            // With Ann and Bob taken only Cy remains, so this result is certain whatever the
            // random numbers are.
            Assert.Equal(Cy, config.GetRandomName([Ann, Bob]));
            Assert.NotEqual(Ann, config.GetRandomName([Ann]));
            Assert.Contains(config.GetRandomName([Ann, Bob, Cy]), config.Names);
        }
    }
}
