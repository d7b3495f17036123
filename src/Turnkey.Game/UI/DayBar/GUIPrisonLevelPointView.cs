using System.Globalization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.DayBar;

/// <summary>A prison level on the buildings popover's bar: its number on a badge coloured by whether it is done, current or ahead.</summary>
public sealed class GUIPrisonLevelPointView : GUISegmentPointView
{
    public required Image BackgroundImage { get; init; }

    public required UiText LevelNumberText { get; init; }

    public required Color32 CompletedColor { get; init; }

    public required Color32 CurrentColor { get; init; }

    public required Color32 RegularColor { get; init; }

    public void SetLevelNumber(int levelNumber) => LevelNumberText.Value = levelNumber.ToString(CultureInfo.InvariantCulture);

    public override void SetState(GUISegmentState state, bool animated)
    {
        State = state;
        BackgroundImage.Color = state switch
        {
            GUISegmentState.Completed => CompletedColor,
            GUISegmentState.Current => CurrentColor,
            _ => RegularColor,
        };
    }
}
