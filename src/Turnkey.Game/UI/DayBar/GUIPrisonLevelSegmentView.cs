using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.DayBar;

/// <summary>The stretch between two prison levels: grey ahead, gold while it is being built, green once done.</summary>
public sealed class GUIPrisonLevelSegmentView : GUISegmentView
{
    public static readonly Color32 RegularColor = new(128, 128, 128, 255);
    public static readonly Color32 CurrentColor = new(255, 235, 4, 255);
    public static readonly Color32 CompletedColor = new(0, 255, 0, 255);

    public required Image BackgroundImage { get; init; }

    /// <summary>The colours of the three states, in case the look asks for its own.</summary>
    public Color32 Regular { get; init; } = RegularColor;

    public Color32 Current { get; init; } = CurrentColor;

    public Color32 Completed { get; init; } = CompletedColor;

    public override void SetState(GUISegmentState state, bool animated)
    {
        State = state;
        BackgroundImage.Color = state switch
        {
            GUISegmentState.Completed => Completed,
            GUISegmentState.Current => Current,
            _ => Regular,
        };
    }
}
