namespace Turnkey.Game.UI.Level;

/// <summary>The day's end held back until the level-up popover has gone: the day controller's three callbacks.</summary>
public readonly record struct DayCompletedData(Action OnShown, Action OnDone, Action OnDisappeared);
