/*
 * Follows rewards from their flight to the counters, the player data and the saved file. Most
 * tests launch coins or tokens directly through RewardFlight, while the last earns them by
 * finishing the morning's open-cells task. Each compares what the data holds with what the panels
 * show or the disk has, since these can change at different moments. The game is built anew for
 * each test, so levels and money start from the same state.
 */
using System.Text.Json;
using Strivo.Input;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.Money;

namespace Turnkey.Tests.Scenarios;

/// <summary>Rewards in the whole game: coins and tokens fly into their counters, and enough tokens bring the level-up and its money.</summary>
public sealed class GuardEarnsHisRewardsTests : IDisposable
{
    /// <summary>
    /// Time for the money panel's shown number to catch up with the data after the last coin.
    /// </summary>
    private const float CountSeconds = 1.5f;

    private readonly GameRun game = new();

    public GuardEarnsHisRewardsTests()
    {
        // No rewarded ad ever loads, so the level-up offers only its plain claim.
        Turnkey.Content.Tuning.AdsTuning.Settings.StandIns.AdOutcome = Halvane.StandIns.AdOutcome.NeverLoads;
        // The field initializer has already started the game, so the ad outcome is set after the
        // boot but before these first frames.
        game.Host.Step(3);
    }

    public void Dispose() => game.Dispose();

    private DataProvider Data => game.Find<DataProvider>();

    /// <summary>
    /// Inactive objects are searched too, because the popover's object stays inactive until a
    /// level-up.
    /// </summary>
    private GUILevelUpPopover LevelUp => game.Scene.Find<GUILevelUpPopover>(includeInactive: true)!;

    [Fact]
    public void Coins_land_one_by_one_each_added_and_saved_at_once_and_the_flight_ends_after_the_last()
    {
        var before = Data.GetMoneyCount();
        // Holds the total reported by each change event. Starting from 100, seven coins must give
        // 101 to 107 and then 107 once more, as the end of the flight reports the total without
        // raising it.
        var totals = new List<int>();
        Data.OnMoneyCountChanged += totals.Add;
        // Records the money at the moment of completion, so a callback that came before the last
        // coin would show a smaller total.
        var completions = new List<int>();

        RewardFlight.Fly(game, game.Find<GUIMoneyPanel>(), tokens: false, 7, () => completions.Add(Data.GetMoneyCount()));
        // Memory and disk are compared after every frame, so a coin saved even one frame late
        // fails here.
        for (var frame = 0; frame < RewardFlight.FlightSeconds * 60; frame++)
        {
            game.Host.Step();
            Assert.Equal(Data.GetMoneyCount(), RewardFlight.SavedMoney(game));
        }

        // Every coin raises the money by one as it lands and is on the disk in the same frame; the end adds nothing.
        Assert.Equal([.. Enumerable.Range(before + 1, 7), before + 7], totals);
        Assert.Equal([before + 7], completions);
        game.Host.Run(CountSeconds);
        var panel = game.Find<GUIMoneyPanel>();
        Assert.Equal(before + 7, panel.ShownMoney);
        Assert.Equal((before + 7).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.CountText.Value);
    }

    [Fact]
    public void Tokens_fill_the_ring_are_saved_once_a_flight_and_the_one_that_reaches_the_goal_brings_the_level_up()
    {
        var panel = game.Find<GUILevelPanel>();
        var goal = Data.GetCurrentLevelData().LevelTokens;
        RewardFlight.Fly(game, panel, tokens: true, 3);
        game.Host.RunUntil(() => Data.GetCurrentLevelData().CurrentTokens > 0, RewardFlight.FlightSeconds);
        // The first token already counts in memory, yet the file still shows none: tokens are
        // written when the flight ends, not as each one lands.
        Assert.Equal(0, SavedTokens());
        game.Host.Run(RewardFlight.FlightSeconds);
        Assert.Equal(3, SavedTokens());
        Assert.Equal(3f / goal, panel.ProgressFill.Progress, 0.001f);
        Assert.Equal(1, panel.ShownLevel);
        Assert.False(LevelUp.GameObject.ActiveSelf);

        // Past the goal the ring starts again from nothing for the next level, and the popover comes up.
        RewardFlight.Fly(game, panel, tokens: true, goal - 3 + 1);
        // With three tokens already in, this flight overshoots by one. Were the goal 10, it would
        // carry 8, making 11: ten finish level 1 and one is left over for level 2.
        game.Host.Run(RewardFlight.FlightSeconds);
        var next = Data.GetCurrentLevelData();
        Assert.Equal((2, 1), (next.Level, next.CurrentTokens));
        Assert.Equal(2, panel.ShownLevel);
        Assert.Equal(1f / next.LevelTokens, panel.ProgressFill.Progress, 0.001f);
        Assert.True(LevelUp.IsShown);
        // The popover offers the money listed for the level just reached, not for the one
        // completed.
        Assert.Equal(next.Money, LevelUp.MoneyCount);
        Assert.Equal("2", LevelUp.LevelLabel.Value);
    }

    [Fact]
    public void The_level_up_pays_its_money_through_its_claim_button_then_closes_and_gives_the_pointer_back()
    {
        var goal = Data.GetCurrentLevelData().LevelTokens;
        var before = Data.GetMoneyCount();
        var pointer = game.Find<PlayerInputTuner>().Pointer;
        RewardFlight.Fly(game, game.Find<GUILevelPanel>(), tokens: true, goal);
        game.Host.RunUntil(() => LevelUp.IsShown, RewardFlight.FlightSeconds + 1f);

        // With no rewarded ad to offer, only the plain claim stands, and the pointer is free to click it.
        var claim = ScreenClicks.Button(LevelUp, "Claim");
        Assert.True(claim.GameObject.ActiveSelf);
        Assert.False(ScreenClicks.Button(LevelUp, "Claim Double").GameObject.ActiveSelf);
        Assert.True(pointer.IsHeld);
        // Read only after the level-up, so that it is the new level's money.
        var reward = Data.GetCurrentLevelData().Money;

        ScreenClicks.Click(game, claim);
        Assert.False(claim.Interactable);
        // The second click lands on a button already switched off; were it to count, the money
        // below would be raised by twice the reward.
        ScreenClicks.Click(game, claim);
        game.Host.RunUntil(() => !LevelUp.GameObject.ActiveSelf, RewardFlight.FlightSeconds + 2f);

        Assert.Equal(before + reward, Data.GetMoneyCount());
        Assert.Equal(before + reward, RewardFlight.SavedMoney(game));
        Assert.False(pointer.IsHeld);
        Assert.False(game.Find<GameController>().LevelController.IsLevelUpPopupShown);
    }

    [Fact]
    public void A_task_the_guard_does_pays_only_as_its_coins_and_tokens_land_in_the_money_and_the_level()
    {
        game.Host.Run(3f);
        // The three seconds above let the day reach this stage, whose first task is the one to
        // open the cells.
        var morning = Assert.IsType<ToYardStage>(game.Find<PrisonDayController>().CurrentStage);
        var openCells = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[0]);
        var before = TaskPay.Of(Data);

        GuardsRounds.OpenTheCells(game, openCells);
        Assert.True(openCells.IsCompleted);
        // Must be checked before the rewards are landed, as finishing the task alone changes
        // neither money nor level.
        Assert.Equal(before, TaskPay.Of(Data));

        RewardFlight.Land(game);
        TaskPay.AssertPaid(openCells, before, Data);
        game.Host.Run(CountSeconds);
        Assert.Equal(Data.GetMoneyCount(), game.Find<GUIMoneyPanel>().ShownMoney);
        var level = Data.GetCurrentLevelData();
        // The cast keeps the division from being a whole-number one, which would give 0 for any
        // partly filled level.
        Assert.Equal(level.CurrentTokens / (float)level.LevelTokens, game.Find<GUILevelPanel>().ProgressFill.Progress, 0.001f);
    }

    private int SavedTokens()
    {
        // Reads the file on the disk rather than the game's memory. A file not yet written, or one
        // without the property, counts as no tokens saved.
        if (!game.Disk.Files.TryGetValue(RewardFlight.GameDataPath, out var bytes))
        {
            return 0;
        }

        using var json = JsonDocument.Parse(bytes);
        return json.RootElement.TryGetProperty("currentTokens", out var tokens) ? tokens.GetInt32() : 0;
    }
}
