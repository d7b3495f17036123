/*
 * Plays the whole game through clicks on the HUD and on the popover's tiles, then compares the
 * tiles with the saved data and the buildings controller. The constructor builds a game and steps
 * it three times before a test body runs, and Dispose ends it. Both tests go through Open, and
 * they change money or buildings through the game's own data, so the popover has to follow by
 * itself.
 */
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Targets;

/// <summary>The buildings popover in the whole game: opened from the HUD, following the money, picking a building, and moving on with the prison.</summary>
public sealed class BuildingsPopoverTests : IDisposable
{
    private readonly GameRun game = new();

    public BuildingsPopoverTests() => game.Host.Step(3);

    public void Dispose() => game.Dispose();

    private DataProvider Data => game.Find<DataProvider>();

    /// <summary>
    /// Inactive objects are included because the popover's object is switched off once it has
    /// closed, and Open has to find it in that state.
    /// </summary>
    private GUIPrisonBuildingsPopover Popover => game.Scene.Find<GUIPrisonBuildingsPopover>(includeInactive: true)!;

    private void Open()
    {
        ScreenClicks.FreePointer(game);
        // The button is looked up below the parent of the level panel's object, and Single fails
        // the test unless exactly one button there has that name.
        var hud = game.Find<GUILevelPanel>().GameObject.Transform.Parent!.GameObject;
        ScreenClicks.Click(game, hud.GetComponentsInChildren<Button>().Single(button => button.GameObject.Name == "Buildings Button"));
        game.Host.RunUntil(() => Popover.IsShown, ScreenClicks.FadeSeconds);
    }

    [Fact]
    public void A_tile_the_money_comes_to_cover_opens_to_a_click_without_reopening_and_the_click_marks_its_building()
    {
        Open();
        var level = Data.GetCurrentPrisonLevelData().BuildingConfigs;
        Assert.Equal(level, Popover.Views.Select(view => view.BuildingConfig));
        Assert.All(Popover.Views, view => Assert.False(view.ViewButton.Interactable));

        var cheapest = Popover.Views.MinBy(view => view.BuildingConfig!.Price)!;
        // Pays exactly the shortfall: with a price of 100 and 30 in hand, 70 flies in. Money equal
        // to the price must therefore be enough, and the dearer tiles stay closed.
        RewardFlight.Fly(game, game.Find<GUIMoneyPanel>(), tokens: false, cheapest.BuildingConfig!.Price - Data.GetMoneyCount());
        game.Host.Run(RewardFlight.FlightSeconds + 2f);
        Assert.True(cheapest.ViewButton.Interactable);
        Assert.Equal(cheapest.CanBuildBackground, cheapest.BackgroundImage.Color);
        Assert.All(Popover.Views.Where(view => view != cheapest), view => Assert.False(view.ViewButton.Interactable));

        ScreenClicks.Click(game, cheapest.ViewButton);
        game.Host.RunUntil(() => !Popover.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
        var index = Popover.Views.ToList().IndexOf(cheapest);
        Assert.Equal(index, game.Find<BuildingsController>().CurrentSelectedIndex);

        Open();
        Assert.True(cheapest.IsSelected);
        Assert.Equal(cheapest.SelectedBackground, cheapest.BackgroundImage.Color);
    }

    [Fact]
    public void The_levels_bar_fills_with_the_share_built_and_a_finished_level_brings_the_next_levels_tiles_with_no_pick()
    {
        var level = Data.GetCurrentPrisonLevelData().BuildingConfigs;
        Data.SetMoney(100_000, handleReadyToBuild: true);
        // Builds straight through the data, with no tile clicked and no purchase played.
        Data.Build(level[0]);
        Data.Build(level[1]);
        Open();
        var segment = Popover.ProgressView.SegmentViews[0];
        // Two of the level's buildings stand, so a level of five would fill the segment to 0.4.
        Assert.Equal(2f / level.Length, segment.Progress, 0.001f);
        var built = Popover.Views[0];
        Assert.True(built.IsBuilt);
        Assert.True(built.BuiltPanel.ActiveSelf);
        Assert.False(built.MoneyPanel.ActiveSelf);
        Assert.False(built.ViewButton.Interactable);

        // The rest of the level is built while the popover is open, so the tiles of the next level
        // must replace the old ones without a second Open. Levels count from 0, which makes the
        // second one 1.
        foreach (var config in level.Skip(2))
        {
            Data.Build(config);
        }

        var next = Data.GetCurrentPrisonLevelData().BuildingConfigs;
        Assert.Equal(1, Data.GetPrisonLevel());
        Assert.Equal(next, Popover.Views.Select(view => view.BuildingConfig));
        Assert.All(Popover.Views, view => Assert.False(view.IsSelected));
        Assert.Equal(1, Popover.ProgressView.CurrentSegmentIndex);
        Assert.Equal(1f, Popover.ProgressView.SegmentViews[0].Progress);
    }
}
