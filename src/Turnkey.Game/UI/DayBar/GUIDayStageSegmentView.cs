namespace Turnkey.Game.UI.DayBar;

/// <summary>The bar between two stages of the day bar; it only fills.</summary>
public sealed class GUIDayStageSegmentView : GUISegmentView
{
    public override void SetState(GUISegmentState state, bool animated) => State = state;
}
