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

    public void SetOption(DialogueOption? option)
    {
        Option = option;
        Caption.Value = option is null || option.Text.IsEmpty() ? "" : option.Text.GetLocalizedString();
    }
}
