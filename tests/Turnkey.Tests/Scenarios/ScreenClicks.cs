using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Level;

namespace Turnkey.Tests.Scenarios;

/// <summary>The player's mouse on the game's screens: clicking a control, and clicking through the day's end to the next day.</summary>
internal static class ScreenClicks
{
    /// <summary>Long enough for the day-complete popover to come up and pay everyone.</summary>
    public const float PaydaySeconds = 20f;

    public const float FadeSeconds = 1f;

    /// <summary>Clicks the middle of a control with the mouse, wherever it stands.</summary>
    public static void Click(GameRun game, Selectable control)
    {
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>Lets go of the view with Escape, as a player does to click on the HUD.</summary>
    public static void FreePointer(GameRun game)
    {
        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        game.Host.Input.Release(Key.Escape);
        game.Host.Step();
    }

    /// <summary>The button of this name on a popover, shown or not.</summary>
    public static Button Button(GUIPopover popover, string name) =>
        popover.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(button => button.GameObject.Name == name);

    public static GUIDayCompletePopover DayCompletePopover(GameRun game) =>
        game.Scene.Find<GUIDayCompletePopover>(includeInactive: true) ?? throw new InvalidOperationException("The game has no day-complete popover");

    /// <summary>Waits for the day's end to be paid out, then clicks its button to the next day and waits for the popover to go.</summary>
    public static void ContinueToNextDay(GameRun game)
    {
        var popover = DayCompletePopover(game);
        game.Host.RunUntil(() => popover.IsSkipActive, PaydaySeconds);
        Click(game, Button(popover, "Next Day"));
        game.Host.RunUntil(() => !popover.GameObject.ActiveSelf, FadeSeconds);
    }
}
