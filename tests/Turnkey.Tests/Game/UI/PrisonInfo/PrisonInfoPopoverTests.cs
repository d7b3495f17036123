/*
 * Checks the prison overview popover in a running game, comparing its building cards and cell
 * panels with the saved prison data. Open takes the player's way in: the HUD's targets button,
 * then the button for the prison inside the targets popover. The test builds first and opens
 * afterwards, then switches to the cells tab, closes and opens again. Waits follow the popovers'
 * state, since each click starts a fade.
 */
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.PrisonInfo;
using Turnkey.Game.UI.Targets;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.PrisonInfo;

/// <summary>The prison at a glance in the whole game, reached from the targets through the player's clicks.</summary>
public sealed class PrisonInfoPopoverTests : IDisposable
{
    private readonly GameRun game = new();

    public PrisonInfoPopoverTests() => game.Host.Step(3);

    public void Dispose() => game.Dispose();

    private DataProvider Data => game.Find<DataProvider>();

    /// <summary>
    /// A closed popover is inactive, so the search has to include inactive objects.
    /// </summary>
    private GUIPrisonInfoPopover Popover => game.Scene.Find<GUIPrisonInfoPopover>(includeInactive: true)!;

    [Fact]
    public void From_the_targets_it_shows_the_programme_up_to_the_next_building_and_each_cell_with_its_admitted_men()
    {
        var programme = Data.PrisonData.LevelDatas.SelectMany(level => level.BuildingConfigs).ToArray();
        Data.SetMoney(100_000, handleReadyToBuild: true);
        Data.Build(programme[0]);
        // Skips the second building on purpose, leaving a gap in the programme.
        Data.Build(programme[2]);
        Open();

        var cards = Popover.BuildingsPanel.BuildingInfos;
        Assert.Equal(programme.Length, cards.Count);
        // Two buildings stand, yet the label says 1: the count matches the unbroken run from the
        // start, which ends at the gap.
        Assert.Equal($"1 / {programme.Length}", Popover.BuildingsPanel.BuildingsLabel.Value);
        Assert.Equal(["1", "2", "3", "4"], cards.Take(4).Select(card => card.NumberLabel.Value));
        Assert.Equal([true, false, true, false], cards.Take(4).Select(card => card.BuiltMark.ActiveSelf));
        Assert.True(cards[1].NotBuiltLabel.GameObject.ActiveSelf);

        ScreenClicks.Click(game, ScreenClicks.Button(Popover, "Cells Tab"));
        Assert.True(Popover.ShowsCells);
        var cells = Data.GetBuiltCellsData();
        var infos = Popover.CellsPanel.CellInfos;
        for (var i = 0; i < infos.Count; i++)
        {
            // Slots pair with built cells by index, and a slot past the last cell must hide its
            // panel.
            Assert.Equal(i < cells.Count, infos[i].PrisonerInfoPanel.ActiveSelf);
            if (i < cells.Count)
            {
                AssertBed(infos[i].FirstPrisonerInfo, infos[i].FirstPrisonerPlaceholder, cells[i].FirstPrisonerID);
                AssertBed(infos[i].SecondPrisonerInfo, infos[i].SecondPrisonerPlaceholder, cells[i].SecondPrisonerID);
            }
        }

        // Closed and opened again, the strip is laid out afresh rather than doubled.
        ScreenClicks.Click(game, ScreenClicks.Button(Popover, "Close"));
        // Waits until the object is inactive, so that the second opening starts from a closed
        // popover.
        game.Host.RunUntil(() => !Popover.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
        Open();
        Assert.Equal(programme.Length, Popover.BuildingsPanel.BuildingInfos.Count);
    }

    private void AssertBed(GUIPrisonerInfo info, Turnkey.Engine.Scenes.GameObject placeholder, int id)
    {
        var prisoner = Data.GetPrisonerData(id);
        // A missing prisoner and one not yet accepted both count as an empty bed, which shows the
        // placeholder instead.
        var shown = prisoner is { IsAccepted: true };
        Assert.Equal(shown, info.GameObject.ActiveSelf);
        Assert.Equal(!shown, placeholder.ActiveSelf);
        if (shown)
        {
            Assert.Equal(prisoner!.Name.GetLocalizedString(), info.PrisonerName.Value);
        }
    }

    /// <summary>Opens the targets from the HUD and goes on to the prison from there.</summary>
    private void Open()
    {
        ScreenClicks.FreePointer(game);
        var targets = game.Scene.Find<GUIPrisonTargetsPopover>(includeInactive: true)!;
        // Single throws unless exactly one button has this name, so a renamed or doubled button
        // fails here.
        var targetsButton = game.Scene.FindAll<Button>().Single(button => button.GameObject.Name == "Targets Button");
        ScreenClicks.Click(game, targetsButton);
        game.Host.RunUntil(() => targets.IsShown, ScreenClicks.FadeSeconds);
        ScreenClicks.Click(game, ScreenClicks.Button(targets, "Prison Info"));
        // Both conditions are needed: the prison must have finished its fade in and the targets
        // must be gone before the caller clicks on.
        game.Host.RunUntil(() => Popover.IsShown && !targets.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
    }
}
