using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Hud;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>One speech bubble of the HUD, lent to a prisoner while he says something.</summary>
public sealed class GUISpeechBubble : Component
{
    private LocalizedString shownReplica;
    private bool shownAutohide;

    public required RectTransform Rect { get; init; }

    public required Image Background { get; init; }

    public required UiText Text { get; init; }

    /// <summary>The point under the bubble towards the speaker; none draws the bubble without it.</summary>
    public Image? Tail { get; init; }

    /// <summary>The larger type of a line that stays until it is taken away.</summary>
    public required float BigFontSize { get; init; }

    public required float SmallFontSize { get; init; }

    /// <summary>The prisoner's bubble this one shows, or none while it is free.</summary>
    public DialogueOffScreenTarget? Target { get; private set; }

    /// <summary>Whether the bubble shows the speaker's line as it is now; a speaker may start a new line at any time.</summary>
    public bool IsCurrent => Target is { } target && target.Replica.Equals(shownReplica) && target.IsAutohide == shownAutohide;

    public void Show(DialogueOffScreenTarget target)
    {
        Target = target;
        shownReplica = target.Replica;
        shownAutohide = target.IsAutohide;
        Text.FontSize = target.IsAutohide ? SmallFontSize : BigFontSize;
        Text.Value = target.Replica.IsEmpty() ? "" : target.Replica.GetLocalizedString();
        GameObject.SetActive(true);
    }

    /// <summary>Shows or hides the bubble's drawing while it stays lent: a speaker behind the guard is not drawn.</summary>
    public void SetDrawn(bool isDrawn)
    {
        if (Text.Enabled != isDrawn)
        {
            Text.Enabled = isDrawn;
            Background.Enabled = isDrawn;
            if (Tail is { } tail)
            {
                tail.Enabled = isDrawn;
            }
        }
    }

    public void Free()
    {
        Target = null;
        GameObject.SetActive(false);
    }
}
