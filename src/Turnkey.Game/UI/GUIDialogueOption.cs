using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Configs.Icons;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>One answer button of the dialogue panel, showing the option it stands for.</summary>
public sealed class GUIDialogueOption : Component
{
    public required Button Button { get; init; }

    public required UiText Caption { get; init; }

    /// <summary>The activity an accepting answer leads to, shown beside its words; none on buttons that never show one.</summary>
    public Image? TaskIcon { get; init; }

    /// <summary>The pictures of the activities for <see cref="TaskIcon"/>.</summary>
    public ActivitySpritesConfig? SpritesConfig { get; init; }

    /// <summary>How far the words keep from the button's left edge with the icon shown, and without it, in canvas units.</summary>
    public float CaptionInsetWithIcon { get; init; }

    public float CaptionInset { get; init; }

    public DialogueOption? Option { get; private set; }

    public RectTransform RectTransform => Button.RectTransform;

    /// <summary>Shows the option's words; an option without words (the close button's) keeps the button's own caption.</summary>
    public void SetOption(DialogueOption? option)
    {
        Option = option;
        UpdateTaskIcon(option);
        if (option is null)
        {
            Caption.Value = "";
        }
        else if (!option.Text.IsEmpty())
        {
            Caption.Value = option.Text.GetLocalizedString();
        }
    }

    private void UpdateTaskIcon(DialogueOption? option)
    {
        if (TaskIcon is not { } icon)
        {
            return;
        }

        var sprite = option is { IsActionTaskType: true } && SpritesConfig is { } config ? config.GetSpriteForActionTaskType(option.ActionTaskType) : null;
        icon.Sprite = sprite;
        icon.GameObject.SetActive(sprite is not null);
        var offset = Caption.RectTransform.OffsetMin;
        Caption.RectTransform.OffsetMin = new System.Numerics.Vector2(sprite is null ? CaptionInset : CaptionInsetWithIcon, offset.Y);
    }
}
