using Turnkey.Engine.Text;

namespace Gantrel.DevPanel;

/// <summary>A block of text, editable, with a choice of a proportional or a fixed-width face.</summary>
public sealed class TextFieldWidget : InputWidget
{
    private FontStyle fontStyle;

    /// <summary>The fixed-width face; none keeps the current face when it is chosen.</summary>
    public Font? FontMono { get; init; }

    /// <summary>The proportional face; none keeps the current face when it is chosen.</summary>
    public Font? FontProportioanl { get; init; }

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

    public bool RichText
    {
        get => InputField.TextComponent.RichText;
        set => InputField.TextComponent.RichText = value;
    }

    public static new TextFieldWidget? Create(DevMenu devMenu, string? label = null, string? placeholder = null, string? text = null, Action<string>? onValueChangeCallback = null, GroupWidget? group = null) =>
        Fill(devMenu.AddWidget<TextFieldWidget>(label), placeholder, text, onValueChangeCallback, group);

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        FontStyle = FontStyle.Proportional;
    }
}
