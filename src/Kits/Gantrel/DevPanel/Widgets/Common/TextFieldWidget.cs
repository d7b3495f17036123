using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Text;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A block of text, editable, with a choice of a proportional or a fixed-width face.</summary>
public sealed class TextFieldWidget : InputWidget
{
    private FontStyle fontStyle;

    /// <summary>The fixed-width face; none keeps the current face when it is chosen.</summary>
    public Font? FontMono { get; init; }

    /// <summary>The proportional face; none keeps the current face when it is chosen.</summary>
    public Font? FontProportioanl { get; init; }

    /// <summary>Shows the text with its colour markup while rich text is on and nobody is typing in the field.</summary>
    public UiText? RichView { get; init; }

    public Font Font
    {
        get => InputField.TextComponent.Font;
        set => InputField.TextComponent.Font = value;
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set
        {
            fontStyle = value;
            switch (value)
            {
                case FontStyle.Monospaced when FontMono is not null:
                    Font = FontMono;
                    break;
                case FontStyle.Proportional when FontProportioanl is not null:
                    Font = FontProportioanl;
                    break;
            }
        }
    }

    /// <summary>The font size, also the largest size best fit may choose.</summary>
    public int TextSize
    {
        get => (int)InputField.TextComponent.FontSize;
        set
        {
            InputField.TextComponent.FontSize = value;
            InputField.TextComponent.MaxFontSize = value;
        }
    }

    public bool TextBestFit
    {
        get => InputField.TextComponent.AutoSize;
        set => InputField.TextComponent.AutoSize = value;
    }

    /// <summary>The field shows typed text as written, so markup is drawn by <see cref="RichView"/> instead.</summary>
    public bool RichText { get; set; }

    public static new TextFieldWidget? Create(DevMenu devMenu, string? label = null, string? placeholder = null, string? text = null, Action<string>? onValueChangeCallback = null, GroupWidget? group = null) =>
        Fill(devMenu.AddWidget<TextFieldWidget>(label), placeholder, text, onValueChangeCallback, group);

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        FontStyle = FontStyle.Proportional;
    }

    protected override void Update()
    {
        if (RichView is null)
        {
            return;
        }

        var rich = RichText && !InputField.IsFocused;
        RichView.Enabled = rich;
        InputField.TextComponent.Enabled = !rich;
        // Each write of a face or size lays the whole panel out again, so only changes are passed on.
        if (rich)
        {
            RichView.Value = InputField.Text;
            var source = InputField.TextComponent;
            if (RichView.Font != source.Font)
            {
                RichView.Font = source.Font;
            }

            if (RichView.FontSize != source.FontSize)
            {
                RichView.FontSize = source.FontSize;
            }
        }
    }
}
