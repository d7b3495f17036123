/*
 * Plays the purchase screens in a running game: the money counter, the question at a pin, the cut
 * scene, the targets popover and the tooltip. Tests hand out money through DataProvider, let the
 * screens settle, act by mouse, key or pin through PurchaseScreensGame, then wait with RunUntil
 * and check widgets, camera and saved data. Each test builds and disposes its own game. Waits have
 * upper limits taken from PurchaseScreensGame, so a slower fade or cut scene may need those
 * constants raised.
 */
using System.Numerics;
using System.Text;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Tooltips;
using Turnkey.Tests.Engine.Storage;
using Turnkey.Tests.Scenarios;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Content.Purchase;

public sealed class PurchaseScreensTests
{
    private const float SignDistance = 2f;

    /// <summary>
    /// Texts in the purchase test spell out this building's price as 350, so a new price needs them
    /// changed too.
    /// </summary>
    private static readonly Turnkey.Game.Configs.BuildingConfig Court = PrisonTuning.PunchingBagsCourt;

    [Fact]
    public void The_HUD_shows_the_saved_money_and_counts_to_each_new_amount()
    {
        var disk = new MemoryFileSystem();
        // The save has to be on the disk before the game is built, because the constructor of
        // PurchaseScreensGame already starts and settles it.
        disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName] = Encoding.UTF8.GetBytes("""{"money": 420}""");
        using var game = new PurchaseScreensGame(disk);

        Assert.Equal("420", game.MoneyPanel.CountText.Value);

        game.Data.IncreaseMoney(80, handleReadyToBuild: true);
        game.Run.Host.Step(3);
        // The range leaves out both 420 and 500, so a counter that stays put or jumps straight to
        // the new amount fails.
        Assert.InRange(game.MoneyPanel.ShownMoney, 421, 499);
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);
        Assert.Equal("500", game.MoneyPanel.CountText.Value);
    }

    /// <summary>
    /// Both answers, a click and the Enter key, must lead through the same sequence. The balance
    /// starts at 400, the price takes 350, and 50 must be left on the panel and in the data.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yes_buys_the_building_through_the_cut_scene_counting_the_price_off_the_panel(bool byKeyboard)
    {
        using var game = new PurchaseScreensGame();
        game.Data.IncreaseMoney(Court.Price + 50, handleReadyToBuild: true);
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);

        game.Ask(Court.Id);
        var popover = game.Popover;
        Assert.Equal("Build Boxing court?", popover.NameText.Value);
        Assert.Equal("350", popover.PriceText.Value);
        Assert.Same(Court.Icon, popover.IconImage.Sprite);
        Assert.True(popover.YesButton.IsInteractable());
        // The question frees the pointer so that the mouse can reach its buttons, and the money
        // panel is faded out meanwhile.
        Assert.False(game.Pointer.IsCaptured);
        Assert.Equal(0f, game.MoneyPanel.Animator.GetComponent<CanvasGroup>()!.Alpha);

        if (byKeyboard)
        {
            game.Tap(Key.Enter);
        }
        else
        {
            game.Click(popover.YesButton);
        }

        // The fade covers the cut to the build camera; then the panel alone comes back and pays the price.
        game.Run.Host.RunUntil(() => game.SpendLabel() is not null, PurchaseScreensGame.CutSceneSeconds);
        Assert.False(popover.GameObject.ActiveSelf);
        Assert.True(game.Buildings.BuildCamera.GameObject.ActiveSelf);
        // The sign is the typographic minus, U+2212; an ordinary hyphen would not match.
        Assert.Equal("\u2212350", game.SpendLabel()!.Text.Value);
        // The data still holds the whole 400 while the label drops; what the panel shows and what
        // is stored change at different moments.
        Assert.Equal(Court.Price + 50, game.Data.GetMoneyCount());
        game.Run.Host.Run(GUIMoneyPanel.DefaultSpendDuration / 2f);
        // Halfway through the count the panel must be strictly between 50 and 400, hence 51 to
        // 399.
        Assert.InRange(game.MoneyPanel.ShownMoney, 51, Court.Price + 49);

        // By the time the skip view appears, the building counts as built and the panel has
        // finished counting down.
        game.Run.Host.RunUntil(() => game.SkipView.GameObject.ActiveSelf, PurchaseScreensGame.CutSceneSeconds);
        Assert.True(game.Data.IsBuilt(Court));
        Assert.Equal("50", game.MoneyPanel.CountText.Value);

        game.Run.Host.RunUntil(() => !game.Buildings.IsPurchasing, PurchaseScreensGame.CutSceneSeconds);
        Assert.Equal(50, game.Data.GetMoneyCount());
        // Searching the raw bytes of the save file proves that the purchase reached the disk and
        // not only the data in memory.
        Assert.Contains(Court.Id, Encoding.UTF8.GetString(game.Run.Disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName]), StringComparison.Ordinal);
        // Once the purchase is over, everything the cut scene switched on must be off again and
        // the HUD back at full opacity.
        Assert.False(game.Buildings.BuildCamera.GameObject.ActiveSelf);
        Assert.False(game.FadePanel.IsShowing);
        Assert.False(game.SkipView.GameObject.ActiveSelf);
        Assert.Null(game.SpendLabel());
        Assert.Equal(1f, game.MoneyPanel.Animator.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(game.PinFor(Court.Id).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_closes_the_question_and_leaves_money_pin_camera_and_HUD_as_they_were(bool byKeyboard)
    {
        using var game = new PurchaseScreensGame();
        game.Data.IncreaseMoney(Court.Price, handleReadyToBuild: true);
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);
        // Taken before the question is asked, to be compared with the file after the refusal.
        var saved = game.Run.Disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName];

        game.Ask(Court.Id);
        if (byKeyboard)
        {
            game.Tap(Key.Escape);
        }
        else
        {
            game.Click(game.Popover.NoButton);
        }

        game.Run.Host.RunUntil(() => !game.Buildings.IsPurchasing, PurchaseScreensGame.SettleSeconds);
        // The purchase can end before the HUD has faded back in, so the screens get time to settle
        // before opacity and text are read.
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);

        Assert.False(game.Popover.GameObject.ActiveSelf);
        Assert.False(game.Data.IsBuilt(Court));
        Assert.Equal(Court.Price, game.Data.GetMoneyCount());
        // The comparison is by content, so it is the saved state that must be unchanged.
        Assert.Equal(saved, game.Run.Disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName]);
        Assert.True(game.PinFor(Court.Id).CanBuild);
        Assert.True(game.PinFor(Court.Id).GameObject.ActiveSelf);
        Assert.False(game.Buildings.BuildCamera.GameObject.ActiveSelf);
        Assert.False(game.FadePanel.IsShowing);
        Assert.Equal(1f, game.MoneyPanel.Animator.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal($"{Court.Price}", game.MoneyPanel.CountText.Value);

        // The same pin asks again, and this time the answer buys.
        game.Ask(Court.Id);
        game.Click(game.Popover.YesButton);
        game.Run.Host.RunUntil(() => !game.Buildings.IsPurchasing, PurchaseScreensGame.CutSceneSeconds);
        Assert.True(game.Data.IsBuilt(Court));
        // The money was exactly the price, so buying on the second question leaves zero.
        Assert.Equal(0, game.Data.GetMoneyCount());
    }

    [Theory]
    [InlineData("court", "Build Boxing court?")]
    [InlineData("cell", "Build Cell 4?")]
    public void The_guard_walks_up_to_a_pin_and_his_action_key_asks_the_question(string place, string question)
    {
        using var game = new PurchaseScreensGame();
        // Each case needs the side from which the pin can be approached: the court from the yard's
        // north edge, the cell from the hall. Cells is counted from zero, so index 3 is the one
        // called Cell 4.
        var (config, side) = place == "court"
            ? (Court, new Vector3(0f, 0f, FloorPlan.Yard.Area.North))
            : (PrisonTuning.Cells[3], FloorPlan.Hall.CentreAt(0f));
        game.Data.IncreaseMoney(config.Price, handleReadyToBuild: true);
        // The pointer starts out captured, so the last assertion shows that the question released
        // it.
        GuardAim.CapturePointer(game.Run);

        // From where a player walking up to it would come, a couple of steps off.
        GuardAim.StandBefore(game.Run, game.PinFor(config.Id), side, SignDistance);
        GuardAim.Tap(game.Run, Key.E);
        game.Run.Host.RunUntil(() => game.Popover.IsShown, PurchaseScreensGame.SettleSeconds);

        Assert.Equal(question, game.Popover.NameText.Value);
        Assert.False(game.Pointer.IsCaptured);
    }

    /// <summary>
    /// Drives the popover directly, without a pin or a running purchase, so the test itself has to
    /// show the cursor and call Init before Show.
    /// </summary>
    [Fact]
    public void While_the_money_is_short_Yes_cannot_be_pressed_by_click_or_key_and_says_why()
    {
        using var game = new PurchaseScreensGame();
        var popover = game.Popover;
        // Collects every answer in the order raised: false for No, true for Yes. An ignored press
        // leaves no entry.
        var answers = new List<bool>();
        popover.OnSelect += answers.Add;

        game.Run.Find<GUIController>().SetCursorVisible(true);
        popover.Init(Court, isMoneyEnough: false);
        popover.Show(null);
        game.Run.Host.RunUntil(() => popover.IsShown, PurchaseScreensGame.SettleSeconds);
        Assert.False(popover.YesButton.IsInteractable());
        Assert.True(popover.NotEnoughMoneyMark!.ActiveSelf);
        Assert.Equal(popover.ShortPriceColor, popover.PriceText.Color);
        Assert.Equal("Esc: no", popover.KeysHintText!.Value);

        game.Click(popover.YesButton);
        game.Tap(Key.Enter);
        Assert.Empty(answers);

        game.Click(popover.NoButton);
        // The second click must add nothing, as one question yields one answer; otherwise the list
        // would be [false, false].
        game.Click(popover.NoButton);
        Assert.Equal([false], answers);

        // Calling Init again opens the popover for a new answer and refreshes button, mark and key
        // hint, this time for enough money.
        popover.Init(Court, isMoneyEnough: true);
        Assert.True(popover.YesButton.IsInteractable());
        Assert.False(popover.NotEnoughMoneyMark.ActiveSelf);
        Assert.StartsWith("Enter: yes", popover.KeysHintText.Value, StringComparison.Ordinal);
        game.Click(popover.YesButton);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void The_targets_popover_opens_from_the_HUD_and_shows_each_target_with_its_progress()
    {
        var disk = new MemoryFileSystem();
        // The saved level counts from zero, so prisonLevel 1 is shown as 2 of 6. The 7 released
        // prisoners give the second row its 7 / 30 and a fill of about 0.233.
        disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName] = Encoding.UTF8.GetBytes("""{"prisonersReleased": 7, "prisonLevel": 1}""");
        using var game = new PurchaseScreensGame(disk);
        var popover = game.TargetsPopover;

        // Esc frees the pointer from the look, as a player does to reach the HUD.
        game.Tap(Key.Escape);
        game.Click(game.Button(game.MoneyPanel.Transform.Parent!.GameObject.GetComponent<Canvas>()!, "Targets Button"));
        game.Run.Host.RunUntil(() => popover.IsShown, PurchaseScreensGame.SettleSeconds);
        Assert.Equal(
            [("Build every level of the prison", "2 /6"), ("Release 30 prisoners", "7 / 30")],
            popover.Rows.Select(r => (r.TitleText.Value, r.ProgressText.Value)));
        Assert.All(popover.Rows, r => Assert.True(r.GameObject.ActiveSelf));
        Assert.Equal(7f / 30f, popover.Rows[1].ProgressFill.FillAmount, 3);

        // Finishing a level refreshes the rows while the popover is up.
        game.Data.IncreaseMoney(10_000, handleReadyToBuild: false);
        // Index 1 is the level the save starts on. Building all of its configs completes it, which
        // moves the first row from 2 to 3.
        foreach (var building in PrisonTuning.Prison.LevelDatas[1].BuildingConfigs)
        {
            game.Data.Build(building);
        }

        Assert.Equal("3 /6", popover.Rows[0].ProgressText.Value);

        game.Click(game.Button(popover, "Close"));
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);
        Assert.False(popover.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tooltip_names_the_first_affordable_building_and_goes_after_five_real_seconds_from_its_last_show()
    {
        using var game = new PurchaseScreensGame();
        var tooltip = game.Tooltip;
        Assert.False(tooltip.GameObject.ActiveSelf);
        // At quarter speed a timer on scaled time would take four times ShowSeconds, and the
        // tooltip would still be up when the test expects it gone.
        Time.TimeScale = 0.25f;
        var column = game.Run.Find<GUIController>().HudView.TasksView.TasksContainer;
        UiSystem.ForceLayout();
        // Measured before the tooltip appears, so that the end of the test can check that the task
        // list returns to its place.
        var restingTop = column.WorldRect.YMax;

        game.Data.IncreaseMoney(PrisonTuning.Bookshelf.Price, handleReadyToBuild: true);
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Equal("You can afford it now: Bookshelf", tooltip.DescriptionText.Value);
        Assert.False(tooltip.TitleText.GameObject.ActiveSelf);

        // The task list under the buttons makes way while the tooltip is up.
        game.Run.Host.Step(2);
        UiSystem.ForceLayout();
        // The list's top edge has to be at or below the tooltip's bottom edge.
        Assert.True(column.WorldRect.YMax <= tooltip.GameObject.RequireComponent<RectTransform>().WorldRect.Y, "the tooltip covers the task list");

        game.Run.Host.Run(GUITooltipView.ShowSeconds - 1f);
        Assert.True(tooltip.IsVisible);
        // Showing it again must restart the timer. With five seconds, the waits of 4 and 4 pass
        // the first deadline with the tooltip still up, and 1.2 more pass the second.
        tooltip.SetVisible(true, isAnimated: true);
        game.Run.Host.Run(GUITooltipView.ShowSeconds - 1f);
        Assert.True(tooltip.IsVisible);
        game.Run.Host.Run(1.2f);
        Assert.False(tooltip.IsVisible);
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);
        // IsVisible turns false first; the object itself is switched off only after the fade has
        // had time to finish.
        Assert.False(tooltip.GameObject.ActiveSelf);
        UiSystem.ForceLayout();
        Assert.Equal(restingTop, column.WorldRect.YMax, 1);
    }
}
