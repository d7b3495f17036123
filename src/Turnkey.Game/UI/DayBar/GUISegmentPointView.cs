using Turnkey.Engine.Scenes;

namespace Turnkey.Game.UI.DayBar;

/// <summary>A point of a segmented bar, between two segments.</summary>
public abstract class GUISegmentPointView : Component
{
    public GUISegmentState State { get; protected set; }

    public abstract void SetState(GUISegmentState state, bool animated);
}
