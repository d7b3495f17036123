/*
 * Plays a game for a few seconds, notes its money, buildings, level and prisoners, then overwrites
 * the day's file with damaged JSON and restarts. The restarted game must match those notes and be
 * running the first stage. Damage lists the cases by description, Content turns the same text into
 * file content, and Day puts the JSON together.
 */
using System.Text;
using Turnkey.Engine.Storage;
using Turnkey.Game.Day;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A saved day the prison cannot play on from: the game starts, keeps the prison, sets the day's file aside and
/// plays the day from its start.
/// </summary>
public sealed class DamagedDayTests : IDisposable
{
    private const float StageSeconds = 3f;
    private const int SavedMoney = 321;
    private const string DayPath = GameRun.DataFolderPath + "/" + DataProvider.DayProgressFileName;
    /// <summary>
    /// Five stage names, already quoted for JSON, so the valid indexes run from 0 to 4.
    /// </summary>
    private const string FullDay = "\"start_day_stage\", \"accept_prisoners_stage\", \"walk_stage\", \"feed_prisoners_stage\", \"to_cell_stage\"";

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Damage => new()
    {
        "a stage that does not exist",
        "a stage index past the end",
        "a guard in a room that does not exist",
        "a prisoner in a room that does not exist",
        "a prisoner who does not exist",
        "an evening with no prisoner records",
        "a save cut off mid-write",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_saved_day_is_set_aside_the_prison_is_kept_and_the_day_plays_from_its_start(string damage)
    {
        game.Host.Run(StageSeconds);
        var data = game.Find<DataProvider>();
        data.SetMoney(SavedMoney, handleReadyToBuild: true);
        var prisoners = game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).Order().ToArray();
        var buildings = data.GameData.builtBuildingsData.Count;
        var level = data.GetPrisonLevel();
        var content = Content(damage, prisoners);
        game.Disk.Files[DayPath] = Encoding.UTF8.GetBytes(content);
        // FileStore can fall back on a last good copy. With one left here, the day could be read
        // from it and would not start over.
        game.Disk.Files.Remove(DayPath + FileStore.BackupSuffix);

        // Attached before the restart so that it catches the lines written at start-up. It also
        // stops LoggedErrorGuard from failing the test, which leaves the check for errors to the
        // assertion below.
        using var log = new LogCapture();
        game.Restart();
        game.Host.Run(StageSeconds);

        // Looked up again so that the assertions read the restarted game.
        data = game.Find<DataProvider>();
        Assert.Equal(SavedMoney, data.GetMoneyCount());
        Assert.Equal(buildings, data.GameData.builtBuildingsData.Count);
        Assert.Equal(level, data.GetPrisonLevel());
        Assert.Equal(content, Encoding.UTF8.GetString(game.Disk.Files[DayPath + FileStore.DamagedSuffix + "1"]));
        Assert.Contains(log.Warnings, warning => warning.StartsWith(DataProvider.DayProgressFileName + " could not be read", StringComparison.Ordinal));
        Assert.Empty(log.Errors);

        // Everyone is still there, and a new day is under way from its morning.
        var day = game.Find<PrisonDayController>();
        // The first argument is the expected superset: every prisoner noted before must still be
        // there, but the new day may have brought more.
        Assert.Subset(game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).ToHashSet(), prisoners.ToHashSet());
        Assert.Equal(0, day.CurrentStageIndex);
        Assert.Equal(StageKeys.StartDay, data.GetDayStages()[0]);
        Assert.True(day.CurrentStage is { IsRunning: true });
        Assert.NotEmpty(day.CurrentStage.CurrentTasks);
    }

    private static string Content(string damage, int[] prisoners)
    {
        var records = string.Join(", ", prisoners.Select(id => $$"""{"PrisonerId": {{id}}, "RoomId": "Yard", "RegularBehaviorId": "idle"}"""));
        // Each arm spoils one thing in an otherwise complete day; index 5, for instance, is one
        // past the last of the five stages. The cut-off save is the default arm: its first 40
        // characters end at "accept, inside the second stage name, which leaves the string and the
        // list open. A description added to Damage without its own arm would also end up there.
        return damage switch
        {
            "a stage that does not exist" => Day("\"start_day_stage\", \"juggling_stage\"", 1, "Yard", records),
            "a stage index past the end" => Day(FullDay, 5, "Yard", records),
            "a guard in a room that does not exist" => Day(FullDay, 2, "Attic", records),
            "a prisoner in a room that does not exist" => Day(FullDay, 2, "Yard", records.Replace("\"Yard\"", "\"Attic\"", StringComparison.Ordinal)),
            "a prisoner who does not exist" => Day(FullDay, 2, "Yard", records + """, {"PrisonerId": 999, "RoomId": "Yard", "RegularBehaviorId": "idle"}"""),
            "an evening with no prisoner records" => Day(FullDay, 4, "Yard", ""),
            _ => Day(FullDay, 2, "Yard", records)[..40],
        };
    }

    /// <summary>
    /// The stages and records arrive as ready JSON items and are only wrapped in brackets, so empty
    /// records give a valid empty list. Doubled braces mark the inserted values, single ones are
    /// JSON.
    /// </summary>
    private static string Day(string stages, int index, string playerRoom, string records) =>
        $$"""{"StagesId": [{{stages}}], "CurrentStageIndex": {{index}}, "PlayerRoomId": "{{playerRoom}}", "PrisonersDayProgressData": [{{records}}]}""";
}
