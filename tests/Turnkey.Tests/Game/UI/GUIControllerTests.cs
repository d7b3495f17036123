/*
 * Runs the same scenario for the buildings and the targets button, chosen by object name. A click
 * opens the popover, and the matching controller event is recorded together with the state of the
 * popover at that moment. Further openings must then leave the record at its single entry.
 */
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI;

/// <summary>The interface root's HUD buttons in the whole game: each opens its popover and tells once it is up.</summary>
public sealed class GUIControllerTests : IDisposable
{
    private readonly GameRun game = new();

    public GUIControllerTests() => game.Host.Step(3);

    public void Dispose() => game.Dispose();

    private GUIController Gui => game.Find<GUIController>();

    public static TheoryData<string> Buttons => new() { "Buildings Button", "Targets Button" };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_hud_button_tells_once_its_popover_has_come_up_and_a_second_click_while_it_is_up_tells_nothing(string name)
    {
        var popover = name == "Buildings Button" ? (GUIPopover)Gui.PrisonBuildingsPopover! : Gui.PrisonTargetsPopover!;
        var told = new List<bool>();
        // Both events write to one list: true only for the clicked button's own event raised
        // before IsShown turns true. The other event, or a late one, would add false and fail the
        // comparison below.
        Gui.OnBuildingsPopoverShowed += () => told.Add(name == "Buildings Button" && !popover.IsShown);
        Gui.OnTargetsPopoverShowed += () => told.Add(name == "Targets Button" && !popover.IsShown);
        var button = game.Scene.FindAll<Button>().Single(button => button.GameObject.Name == name);

        ScreenClicks.FreePointer(game);
        ScreenClicks.Click(game, button);
        Assert.Empty(told);
        game.Host.RunUntil(() => popover.IsShown, ScreenClicks.FadeSeconds);

        // Told after the animation, before the popover counts as up, and only about its own popover.
        Assert.Equal([true], told);
        Action openAgain = name == "Buildings Button" ? Gui.OnBuilding : Gui.OnTargets;
        openAgain();
        game.Host.Run(ScreenClicks.FadeSeconds);
        Assert.Single(told);

        popover.Hide(null);
        game.Host.RunUntil(() => !popover.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
        // Shown directly and not through its button, the popover must come up without raising the
        // event.
        popover.Show(null);
        game.Host.RunUntil(() => popover.IsShown, ScreenClicks.FadeSeconds);
        Assert.Single(told);
    }
}
