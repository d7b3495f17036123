using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Targets;

/// <summary>One row of the targets popover: what the target asks, how far it has come, and a bar of that progress.</summary>
public sealed class GUIPrisonTargetView : Component
{
    public required UiText TitleText { get; init; }

    public required UiText ProgressText { get; init; }

    /// <summary>Filled as far as the target has come.</summary>
    public required Image ProgressFill { get; init; }

    public void Set(string title, string progress, float fraction)
    {
        TitleText.Value = title;
        ProgressText.Value = progress;
        ProgressFill.FillAmount = fraction;
    }
}
