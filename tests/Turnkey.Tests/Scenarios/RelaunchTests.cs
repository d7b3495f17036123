/*
 * Sets a preference in a running game without saving it, restarts the game, and looks for the key
 * in the preference file before and after, then reads the value back.
 */
using System.Text;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Scenarios;

/// <summary>What a player finds again after quitting the game and starting it once more.</summary>
public sealed class RelaunchTests
{
    private const string PreferencesPath = GameRun.DataFolderPath + "/" + FilePreferenceStore.DefaultFileName;

    [Fact]
    public void A_preference_set_without_a_save_of_its_own_is_written_when_the_game_quits()
    {
        using var game = new GameRun();
        game.Host.Step();
        Preferences.SetString("Quit Check", "kept");
        Assert.False(Written(game, "Quit Check"));

        game.Restart();
        Assert.True(Written(game, "Quit Check"));
        Assert.Equal("kept", Preferences.GetString("Quit Check"));
    }

    /// <summary>
    /// A missing file counts as not written, so the first check also passes when nothing has
    /// created the file yet.
    /// </summary>
    private static bool Written(GameRun game, string key) =>
        game.Disk.Files.TryGetValue(PreferencesPath, out var bytes) && Encoding.UTF8.GetString(bytes).Contains(key, StringComparison.Ordinal);
}
