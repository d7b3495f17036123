/*
 * Damages the saved files between two starts of the game and checks what the next start makes of
 * them. Files live in the fixture's disk, and game.Run() starts the game again on whatever they
 * hold then. A file that cannot be read gives way to its last good copy, or to a new game if there
 * is none, while a readable file with an impossible value is mended and the rest kept. In the game
 * file's cases the damaged text is set aside under a numbered .damaged name, and the log shows how
 * loudly it was reported.
 */
using System.Text;
using Turnkey.Game.Saving;

namespace Turnkey.Tests.Game.Saving;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The brackets are balanced, so this entry is well-formed JSON and its depth alone is the
    /// damage.
    /// </summary>
    private const int DeepNesting = 5000;
    private readonly SavedGameFixture game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, string> Damage => new()
    {
        { "wrong JSON", "{\"money\": \"plenty\"}" },
        { "a cut-off file", "{\n  \"prisoners\": [],\n  \"cells\": [\n    {\n      \"CellId\": \"Cel" },
        { "zeros", new string('\0', 512) },
        { "the word null", "null" },
        { "an empty file", "" },
        { "a null list", "{\"prisoners\": null, \"cells\": [], \"builtBuildingsData\": [], \"currentDay\": 1}" },
        { "a null in a list", "{\"prisoners\": [null], \"cells\": [], \"builtBuildingsData\": [], \"currentDay\": 1}" },
        { "a nesting thousands deep", "{\"money\": 1, \"extra\": " + new string('[', DeepNesting) + new string(']', DeepNesting) + "}" },
    };

    /// <summary>Two good saves (money 10, then 20), so the file holds the later one and its last good copy the earlier.</summary>
    private void SaveTwice()
    {
        var data = game.Run();
        data.SetMoney(10, handleReadyToBuild: false);
        data.SetMoney(20, handleReadyToBuild: false);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_game_file_is_moved_aside_and_the_last_good_copy_loads(string kind, string content)
    {
        SaveTwice();
        // Replaces the save that held 20; the copy holding 10 is untouched.
        game.Disk.Files[SavedGameFixture.GamePath] = Encoding.UTF8.GetBytes(content);

        var data = game.Run();

        // 10 proves the copy was read: a new game would have 0 and the lost save had 20.
        Assert.True(data.GetMoneyCount() == 10, kind);
        Assert.Equal(content, game.Text(SavedGameFixture.GamePath + ".damaged-1"));
        // A recovered save counts as one warning and no error.
        var warning = Assert.Single(game.Log.Warnings);
        Assert.StartsWith("GameData.json could not be read", warning, StringComparison.Ordinal);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>Readable files with one value that cannot be right, and how the mended game shows it.</summary>
    public static TheoryData<string, string, Func<DataProvider, bool>> Mendable => new()
    {
        { "a prison level out of range", "\"prisonLevel\": 7", data => data.GetPrisonLevel() == data.GetPrisonLevelsNumber() - 1 },
        { "a negative player level", "\"levelNumber\": -1", data => data.GameData.levelNumber == 0 },
        { "day zero", "\"currentDay\": 0", data => data.GetCurrentDay() == 1 },
        { "a negative next id", "\"nextPrisonerId\": -5, \"prisoners\": [{\"ID\": 4, \"Name\": {\"Table\": \"Names\", \"Entry\": \"Al\"}}]", data => data.NextPrisonerID == 5 },
        { "a building the prison no longer has", "\"builtBuildingsData\": [{\"id\": \"demolished_wing\"}]", data => !data.GameData.builtBuildingsData.Exists(b => b.id == "demolished_wing") },
        { "an unknown look", "\"prisoners\": [{\"ID\": 0, \"Name\": {\"Table\": \"Names\", \"Entry\": \"Al\"}, \"Skin\": {\"BodyStyle\": 9, \"EyebrowsStyle\": 0, \"HairStyle\": 0, \"HeadStyle\": 0, \"NoseStyle\": 0, \"ShowHairTail\": false, \"SkinColor\": 0, \"HairColor\": 0}}]", data => data.GameData.prisoners[0].Skin.IsKnown() },
    };

    [Theory]
    [MemberData(nameof(Mendable))]
    public void A_value_that_cannot_be_right_is_mended_the_rest_of_the_file_kept_and_the_file_as_it_was_set_aside(string kind, string field, Func<DataProvider, bool> mended)
    {
        SaveTwice();
        // 77 appears in neither of the earlier saves, so finding it later proves that this file
        // was kept and not swapped for the copy.
        var content = "{\"money\": 77, " + field + "}";
        game.Disk.Files[SavedGameFixture.GamePath] = Encoding.UTF8.GetBytes(content);

        var data = game.Run();

        Assert.True(data.GetMoneyCount() == 77, kind);
        // Each row brings its own check; prison level 7, for one, must come back as the last level
        // there is.
        Assert.True(mended(data), kind);
        Assert.Equal(content, game.Text(SavedGameFixture.GamePath + ".damaged-1"));
        var warning = Assert.Single(game.Log.Warnings);
        Assert.StartsWith("GameData.json had to be mended", warning, StringComparison.Ordinal);
        Assert.Empty(game.Log.Errors);

        // The mended record was saved in its place: the next start reads it with nothing to mend.
        Assert.Equal(77, game.Run().GetMoneyCount());
        Assert.Single(game.Log.Warnings);
    }

    [Fact]
    public void A_damaged_file_with_no_good_copy_starts_a_new_game_and_a_later_damage_never_overwrites_the_first()
    {
        game.Disk.Files[SavedGameFixture.GamePath] = "{\"money\": 5"u8.ToArray();
        // The 5 in the cut-off text is not salvaged; the new game starts at 0.
        Assert.Equal(0, game.Run().GetMoneyCount());
        Assert.Equal("Cell 1", Assert.Single(game.Run().GetBuiltCellsData()).CellId);

        game.Disk.Files[SavedGameFixture.GamePath] = "null"u8.ToArray();
        // The new game has left a good copy by now, and with it the null file would be restored
        // instead of starting afresh.
        game.Disk.Files.Remove(SavedGameFixture.GamePath + ".bak");
        game.Run();

        Assert.Equal("{\"money\": 5", game.Text(SavedGameFixture.GamePath + ".damaged-1"));
        // The number moves on to 2 because 1 is taken, so the first damaged text can still be
        // examined.
        Assert.Equal("null", game.Text(SavedGameFixture.GamePath + ".damaged-2"));
    }

    /// <summary>
    /// In turn: no stage list, a stage index of 5 in a list of one, no room for the player, and a
    /// text cut off midway.
    /// </summary>
    [Theory]
    [InlineData("{\"StagesId\": null, \"CurrentStageIndex\": 0, \"PlayerRoomId\": \"Yard\", \"PrisonersDayProgressData\": []}")]
    [InlineData("{\"StagesId\": [\"Walk\"], \"CurrentStageIndex\": 5, \"PlayerRoomId\": \"Yard\", \"PrisonersDayProgressData\": []}")]
    [InlineData("{\"StagesId\": [], \"CurrentStageIndex\": 0, \"PlayerRoomId\": null, \"PrisonersDayProgressData\": []}")]
    [InlineData("{\"StagesId\": [\"Walk\"")]
    public void A_damaged_day_file_falls_back_to_the_last_good_day(string content)
    {
        var data = game.Run();
        data.UpdateProgress(0, "Kitchen", []);
        // The second save turns the Kitchen day into the last good copy; the Yard day is the one
        // overwritten below.
        data.UpdateProgress(1, "Yard", []);
        game.Disk.Files[SavedGameFixture.DayPath] = Encoding.UTF8.GetBytes(content);

        Assert.Equal("Kitchen", game.Run().GetPlayerRoomId());
        Assert.Single(game.Log.Warnings);
    }

    [Fact]
    public void A_crash_mid_save_leaves_the_last_saved_money()
    {
        var data = game.Run();
        data.SetMoney(50, handleReadyToBuild: false);

        // From here writing to the disk fails, so the 25 reach the running game but not the file.
        game.Disk.FailAt = Engine.Storage.FailingStep.Write;
        data.IncreaseMoney(25, handleReadyToBuild: false);
        Assert.Equal(75, data.GetMoneyCount());
        // The disk must work again before the next start, so that the start is judged on the file
        // alone.
        game.Disk.FailAt = Engine.Storage.FailingStep.None;

        // The 50 saved before the failure survive whole; the 75 existed in memory alone.
        Assert.Equal(50, game.Run().GetMoneyCount());
        Assert.Single(game.Log.Warnings, w => w.StartsWith("Could not save GameData.json", StringComparison.Ordinal));
    }
}
