namespace Turnkey.Game.UI.DayBar;

/// <summary>Where a point or segment of a segmented bar stands: still ahead, the current one, or done.</summary>
public enum GUISegmentState
{
    Regular = 0,
    Current = 1,
    Completed = 2,
}
