using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Dialogue;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>One answer button of the dialogue panel, showing the option it stands for.</summary>
public sealed class GUIDialogueOption : Component
{
    public required Button Button { get; init; }

    public required UiText Caption { get; init; }

    public DialogueOption? Option { get; private set; }

    public RectTransform RectTransform => Button.RectTransform;

    /// <summary>Shows the option's words; an option without words (the close button's) keeps the button's own caption.</summary>
    public void SetOption(DialogueOption? option)
    {
        Option = option;
        if (option is null)
        {
            Caption.Value = "";
        }
        else if (!option.Text.IsEmpty())
        {
            Caption.Value = option.Text.GetLocalizedString();
        }
    }
}
