namespace Turnkey.Game.Day;

/// <summary>Shows the end of a day: told when its screen is up, when the player is done with it and when it has gone.</summary>
public interface IPrisonDayControllerDayCompleteHandler
{
    void ShowDayCompletePopup(Action onPopoverShown, Action onDone, Action onDisappeared);
}
