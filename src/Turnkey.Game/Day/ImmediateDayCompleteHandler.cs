namespace Turnkey.Game.Day;

/// <summary>
/// Ends a day with nothing to show: the next day follows at once. It stands in wherever no screen for the day's
/// end has been given.
/// </summary>
public sealed class ImmediateDayCompleteHandler : IPrisonDayControllerDayCompleteHandler
{
    public static readonly ImmediateDayCompleteHandler Instance = new();

    public void ShowDayCompletePopup(Action onPopoverShown, Action onDone, Action onDisappeared)
    {
        onPopoverShown();
        onDone();
        onDisappeared();
    }
}
