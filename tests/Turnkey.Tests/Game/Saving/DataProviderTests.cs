/*
 * Exercises DataProvider, the record of money, buildings, cells, prisoners, tokens and the day,
 * through its public calls and the events it raises. Where saving matters, a second game.Run()
 * reads the same disk again, so its values come from the files and not from memory. Other tests
 * write into GameData directly to set up a level or a set of cells without playing up to it.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;

namespace Turnkey.Tests.Game.Saving;

public sealed class DataProviderTests : IDisposable
{
    private readonly SavedGameFixture game = new();

    public void Dispose() => game.Dispose();

    private static PrisonerData Prisoner(int id) => new()
    {
        ID = id,
        Name = new LocalizedString("Names", $"Prisoner {id}"),
        DaysLeft = 3,
        Skin = new PrisonerSkin(BodyStyle.Muscle, EyebrowsStyle.Eyebrows2, HairStyle.Hair7, HeadStyle.ThinHead, NoseStyle.Nose4, false, SkinColor.SkinColor3, HairColor.HairColor6),
    };

    [Fact]
    public void A_first_start_is_a_new_game_with_the_starting_buildings_saved()
    {
        var data = game.Run();

        // The player level shown is 1 although the stored levelNumber starts at 0.
        Assert.Equal((0, 1, 1, 0), (data.GetMoneyCount(), data.GetCurrentDay(), data.GetCurrentLevelData().Level, data.GetPrisonLevel()));
        Assert.Equal(["Cell 1"], data.GameData.builtBuildingsData.Select(b => b.id));
        var cell = Assert.Single(data.GetBuiltCellsData());
        // -1 marks an empty place, since 0 is a valid prisoner id.
        Assert.Equal(("Cell 1", -1, -1), (cell.CellId, cell.FirstPrisonerID, cell.SecondPrisonerID));
        Assert.Equal((0, 0, "Cells Room"), (data.GetDayStagesCount(), data.GetCurrentStageIndex(), data.GetPlayerRoomId()));
        Assert.Contains(SavedGameFixture.GamePath, game.Disk.Files.Keys);
        // The day file does not exist until there is progress to save.
        Assert.DoesNotContain(SavedGameFixture.DayPath, game.Disk.Files.Keys);
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void Everything_saved_comes_back_in_the_next_run_in_the_file_form_the_game_writes()
    {
        var data = game.Run();
        data.IncreaseMoney(120, handleReadyToBuild: true);
        data.AddPrisonerData(Prisoner(data.NextPrisonerID));
        // Adding the first prisoner moved the next id from 0 to 1. This one has no name, to show
        // that a missing name comes back as LocalizedString.Empty and not null.
        data.AddPrisonerData(new PrisonerData { ID = data.NextPrisonerID });
        data.UpdateCellData(new() { CellId = "Cell 1", FirstPrisonerID = 0 });
        data.OnPrisonerAccepted(0);
        data.IncreaseDay();
        data.SetDayStagesId(["Accept", "Walk"]);
        data.UpdateProgress(1, "Yard", [new() { PrisonerId = 0, RoomId = "Yard", RegularBehaviorId = "Chill" }]);

        var next = game.Run();

        Assert.Equal((120, 2, 2), (next.GetMoneyCount(), next.GetCurrentDay(), next.NextPrisonerID));
        Assert.Equal(LocalizedString.Empty, next.GetPrisonerData(1)!.Name);
        var prisoner = next.GetPrisonerData(0)!;
        Assert.True(prisoner.IsAccepted);
        Assert.Equal(Prisoner(0).Skin, prisoner.Skin);
        Assert.Equal(new LocalizedString("Names", "Prisoner 0"), prisoner.Name);
        Assert.Equal(0, next.GetCellData("Cell 1")!.FirstPrisonerID);
        Assert.Equal(["Accept", "Walk"], next.GetDayStages());
        Assert.Equal(("Yard", "Chill"), (next.GetPlayerRoomId(), next.GetPrisonerDayProgressData(0)!.RegularBehaviorId));

        var text = game.Text(SavedGameFixture.GamePath);
        Assert.Contains("\n  \"money\": 120,", text, StringComparison.Ordinal);
        // Styles are saved as numbers counted from zero: Hair7 becomes 6.
        Assert.Contains("\"HairStyle\": 6,", text, StringComparison.Ordinal);
        // The line break and two spaces tie the search to the top level of the file, so a field of
        // the same name nested deeper is not found by mistake.
        var order = new[] { "prisoners", "cells", "builtBuildingsData", "money", "nextPrisonerId", "levelNumber", "currentTokens", "prisonLevel", "prisonersReleased", "currentDay" }
            .Select(name => text.IndexOf($"\n  \"{name}\":", StringComparison.Ordinal)).ToArray();
        // Needed before the order check: a missing first name would give -1 and still look sorted.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void Building_charges_once_completes_each_level_and_stops_at_the_last()
    {
        var data = game.Run();
        var events = new List<string>();
        data.OnMoneyCountChanged += money => events.Add($"money {money}");
        data.OnCurrentReadyToBuildUpdated += previous => events.Add($"ready was {previous}");
        data.OnPrisonLevelUpdated += () => events.Add("level up");

        // With no money the build is refused and the result is the default, with all its flags
        // off.
        Assert.Equal(default, data.Build(game.Kitchen));
        data.SetMoney(50, handleReadyToBuild: true);
        Assert.Equal([game.Kitchen], data.CurrentReadyToBuild);

        Assert.Equal(new BuildingBuildResult(true, true, true), data.Build(game.Kitchen));
        // Setting 50 announces the money, then the ready list growing from 0 entries. Building
        // takes the 50, changes the list that held 1 entry and raises the prison level last.
        Assert.Equal(["money 50", "ready was 0", "money 0", "ready was 1", "level up"], events);
        Assert.Equal((0, 1), (data.GetMoneyCount(), data.GetPrisonLevel()));
        // A second try at a finished building changes nothing.
        Assert.Equal(default, data.Build(game.Kitchen));

        events.Clear();
        data.IncreaseMoney(300, handleReadyToBuild: true);
        data.IncreaseMoney(0, handleReadyToBuild: true);
        // Adding 0 still announces the money, but the ready list did not change and stays silent.
        Assert.Equal(["money 300", "ready was 0", "money 300"], events);
        // The bar costs 100 of the 300. It completes the last level, so the third flag is off and
        // the prison level stays at 1.
        Assert.Equal(new BuildingBuildResult(true, true, false), data.Build(game.Bar));
        Assert.Equal((200, 1), (data.GetMoneyCount(), data.GetPrisonLevel()));
        Assert.Equal(1, game.Run().GetPrisonLevel());
    }

    /// <summary>
    /// In the first row 90 + 30 = 120 passes the goal of 100 and leaves 20. In the second, 250
    /// would leave 150, but the level rises once and 50 tokens are kept. In the third, 30 falls
    /// short and the previous goal is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 30, true, 1, 20, 100)]
    [InlineData(0, 0, 250, true, 1, 50, 100)]
    [InlineData(0, 10, 20, false, 0, 30, 0)]
    [InlineData(2, 0, 120, true, 3, 20, 100)]
    public void Tokens_raise_the_player_level_by_one_at_most(int level, int held, int received, bool levelled, int newLevel, int tokens, int previousGoal)
    {
        var data = game.Run();
        data.GameData.levelNumber = level;
        data.GameData.currentTokens = held;
        var told = new List<int>();
        data.OnPlayerLevelUpdated += told.Add;

        var result = data.ReceiveTokens(received);

        Assert.Equal((levelled, newLevel + 1, tokens, previousGoal), (result.IsLevelUpdated, result.LevelData.Level, result.LevelData.CurrentTokens, result.TokensForPrevLevel));
        // The event carries the stored level counted from zero, one less than LevelData.Level, and
        // is not raised without a level-up.
        Assert.Equal(levelled ? [newLevel] : [], told);
        // Taking more than is held stops at zero.
        data.DecreaseTokens(1000);
        Assert.Equal(0, data.GetCurrentLevelData().CurrentTokens);
    }

    /// <summary>
    /// An empty string means that no cell is offered. A cell counts as half full when its first
    /// place is taken; with just the second taken, as in the last row, it is not offered.
    /// </summary>
    [Theory]
    [InlineData("empty half full", "empty")]
    [InlineData("full half", "half")]
    [InlineData("second full", "")]
    public void A_free_cell_is_an_empty_one_before_a_half_full_one(string cells, string expected)
    {
        var data = game.Run();
        // Removes the starting cell, which is empty and would otherwise be among the choices.
        data.GameData.cells.Clear();
        foreach (var kind in cells.Split(' '))
        {
            data.GameData.cells.Add(kind switch
            {
                "empty" => new CellData { CellId = kind },
                "half" => new CellData { CellId = kind, FirstPrisonerID = 1 },
                "second" => new CellData { CellId = kind, SecondPrisonerID = 1 },
                _ => new CellData { CellId = kind, FirstPrisonerID = 2, SecondPrisonerID = 3 },
            });
        }

        // Several seeds show that the preference does not hang on one lucky random draw.
        for (ulong seed = 0; seed < 8; seed++)
        {
            GameRandom.Seed(seed);
            Assert.Equal(expected, data.TryGetFreeCellData()?.CellId ?? "");
        }
    }

    [Fact]
    public void Releasing_a_prisoner_frees_only_his_place_and_forgets_him()
    {
        var data = game.Run();
        data.AddPrisonerData(Prisoner(0));
        data.AddPrisonerData(Prisoner(1));
        data.UpdateCellData(new CellData { CellId = "Cell 1", FirstPrisonerID = 0, SecondPrisonerID = 1 });
        // Names prisoner 1 alone, so the other must still have his 3 days at the end.
        data.DescreaseDaysForPrisoners([data.GetPrisonerData(1)!]);

        data.ReleasePrisoner(1);

        var next = game.Run();
        Assert.Equal((0, -1), (next.GetCellData("Cell 1")!.FirstPrisonerID, next.GetCellData("Cell 1")!.SecondPrisonerID));
        Assert.Null(next.GetPrisonerData(1));
        // The next id stays 2 after the release: the freed id 1 is not handed out again.
        Assert.Equal((1, 3, 2), (next.GetPrisonersReleased(), next.GetPrisonerData(0)!.DaysLeft, next.NextPrisonerID));
    }

    [Fact]
    public void The_day_progress_keeps_the_lists_it_is_given()
    {
        var data = game.Run();
        data.UpdateProgress(0, "Cells Room", [new() { PrisonerId = 4, RoomId = "Yard", RegularBehaviorId = "Chill" }]);
        data.UpdateProgress(2, "Kitchen", [new() { PrisonerId = 5, RoomId = "Kitchen", RegularBehaviorId = "Eat" }]);
        // The second update replaces the whole list instead of merging into it, so prisoner 4 is
        // gone.
        Assert.Null(data.GetPrisonerDayProgressData(4));

        data.SetDayStagesId(["Accept"]);
        // The list returned is the one that gets saved, so a change made by the caller reaches the
        // file.
        data.GetDayStages().Add("Walk");
        data.SaveDayProgress();
        Assert.Equal(["Accept", "Walk"], game.Run().GetDayStages());
    }

    [Theory]
    [InlineData("increase")]
    [InlineData("set")]
    [InlineData("decrease")]
    public void Money_below_zero_is_refused_loudly_and_leaves_the_money_and_its_file_alone(string how)
    {
        var data = game.Run();
        data.SetMoney(20, handleReadyToBuild: false);
        var saved = game.Text(SavedGameFixture.GamePath);
        var heard = 0;
        // Subscribed after the money was set to 20, so that change is not counted.
        data.OnMoneyCountChanged += _ => heard++;

        switch (how)
        {
            case "increase":
                // 20 - 5 would still be 15: the negative amount itself is refused, not just a
                // negative total.
                data.IncreaseMoney(-5, handleReadyToBuild: true);
                break;
            case "set":
                data.SetMoney(-5, handleReadyToBuild: true);
                break;
            default:
                // Taking away -5 would raise the money to 25, and it is refused just the same.
                data.DecreaseMoney(-5);
                break;
        }

        Assert.Equal(20, data.GetMoneyCount());
        Assert.Equal(0, heard);
        Assert.Equal(saved, game.Text(SavedGameFixture.GamePath));
        Assert.Single(game.Log.Errors, e => e.Contains("below zero is refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Money_added_past_the_most_a_count_holds_stays_at_the_most()
    {
        var data = game.Run();
        data.SetMoney(int.MaxValue - 5, handleReadyToBuild: false);
        // Plain int addition would go 5 past the largest value and wrap round to a negative sum.
        data.IncreaseMoney(10, handleReadyToBuild: false);
        Assert.Equal(int.MaxValue, data.GetMoneyCount());
    }
}
