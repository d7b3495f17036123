using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Look;

/// <summary>
/// The building blocks of the panel's templates, in the game's look: rounded cards with a soft shadow, bold light
/// labels with a dark outline, rounded controls. Sizes are in reference pixels of a 1280 × 720 canvas.
/// </summary>
public static class PanelLook
{
    public const float RowHeight = 52f;
    public const float Gap = 8f;
    public const float Inset = 14f;
    public const float CardRadius = 12f;
    public const float BodySize = 20f;
    public const float SmallSize = 16f;
    public const float TitleSize = 28f;
    public const float Outline = 2.5f;
    public const float LabelShare = 0.4f;

    public static readonly Color32 Card = new(138, 131, 141);
    public static readonly Color32 CardDark = new(98, 92, 101);
    public static readonly Color32 Field = new(250, 248, 244);
    public static readonly Color32 ReportField = new(44, 41, 48);
    public static readonly Color32 InkColor = new(43, 47, 56);
    public static readonly Color32 InkSoft = new(107, 114, 128);
    public static readonly Color32 Accent = new(61, 123, 217);
    public static readonly Color32 Danger = new(229, 72, 77);
    public static readonly Color32 Success = new(70, 185, 107);
    public static readonly Color32 Track = new(220, 214, 203);
    public static readonly Color32 ShadowColor = new(12, 18, 28, 110);
    public static readonly Color32 DarkOutline = new(30, 38, 51);

    private static readonly ShadowStyle CardShadow = new(ShadowColor with { A = 80 }, new Vector2(0f, -3f), 8f);

    /// <summary>A row of the given height that a vertical layout stacks: a rounded card.</summary>
    public static RectTransform Row(RectTransform parent, string name, float height, Color32? color = null)
    {
        var rect = parent.CreateChild(name);
        rect.GameObject.Add(new LayoutElement { PreferredHeight = height, MinHeight = height });
        rect.GameObject.Add(new Image { Color = color ?? Card, CornerRadius = CardRadius, Shadow = CardShadow, RaycastTarget = false });
        return rect;
    }

    /// <summary>The left part of a row that holds its label.</summary>
    public static UiText RowLabel(RectTransform row)
    {
        var label = Title(row, "Label", "", BodySize);
        label.RectTransform.Place(Vector2.Zero, new Vector2(LabelShare, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        label.RectTransform.OffsetMin = new Vector2(Inset, 0f);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>The right part of a row that holds its control; the whole row when the widget has no label.</summary>
    public static RectTransform RowBody(RectTransform row, float verticalInset = 7f)
    {
        var body = row.CreateChild("Body");
        body.AnchorMin = new Vector2(LabelShare, 0f);
        body.AnchorMax = Vector2.One;
        body.OffsetMin = new Vector2(Gap, verticalInset);
        body.OffsetMax = new Vector2(-Inset, -verticalInset);
        return body;
    }

    /// <summary>Bold light text with a dark outline.</summary>
    public static UiText Title(RectTransform parent, string name, string text, float size = TitleSize)
    {
        var rect = parent.CreateChild(name);
        return rect.GameObject.Add(new UiText
        {
            Value = text,
            FontSize = size,
            Bold = true,
            Color = Color32.White,
            Outline = new OutlineStyle(DarkOutline, Outline),
            RaycastTarget = false,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>Dark running text for light fields.</summary>
    public static UiText Ink(RectTransform parent, string name, string text, float size = BodySize)
    {
        var rect = parent.CreateChild(name);
        return rect.GameObject.Add(new UiText
        {
            Value = text,
            FontSize = size,
            Color = InkColor,
            RaycastTarget = false,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>A rounded coloured button filling <paramref name="rect"/>, with an outlined caption.</summary>
    public static (Button Button, Image Image, UiText Caption) Button(RectTransform rect, string caption, Color32 color)
    {
        var image = rect.GameObject.Add(new Image { Color = color, CornerRadius = CardRadius - 2f, Shadow = CardShadow });
        var button = rect.GameObject.Add(new Button { TargetGraphic = image, PressedScale = 0.95f });
        var text = Title(rect, "Caption", caption, BodySize);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        return (button, image, text);
    }

    /// <summary>A slider with a rounded track, a fill and a round knob, filling <paramref name="rect"/>.</summary>
    public static Slider Slider(RectTransform rect)
    {
        rect.GameObject.Add(new Image { Color = Color32.Clear });
        var track = rect.CreateChild("Track");
        track.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 10f));
        track.GameObject.Add(new Image { Color = Track, CornerRadius = 5f, RaycastTarget = false });
        var fill = track.CreateChild("Fill");
        fill.Stretch();
        fill.GameObject.Add(new Image { Color = Accent, CornerRadius = 5f, RaycastTarget = false });
        var handleArea = rect.CreateChild("Handle Area").Stretch();
        var handle = handleArea.CreateChild("Handle");
        handle.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26f, -10f));
        var knob = handle.GameObject.Add(new Image { Color = Field, CornerRadius = 13f, Shadow = CardShadow, Outline = new OutlineStyle(Accent, 3f) });
        return rect.GameObject.Add(new Slider { FillRect = fill, HandleRect = handle, TargetGraphic = knob });
    }

    /// <summary>A white rounded field to type into, filling <paramref name="rect"/>.</summary>
    public static InputField InputField(RectTransform rect, bool multiline)
    {
        // Blocks of text are reports with coloured names, which read on a dark field.
        var background = rect.GameObject.Add(new Image
        {
            Color = multiline ? ReportField : Field,
            CornerRadius = CardRadius - 4f,
            Outline = new OutlineStyle(multiline ? DarkOutline : new Color32(201, 194, 181), 2f),
        });
        var text = Ink(rect, "Text", "", multiline ? SmallSize : BodySize);
        if (multiline)
        {
            text.Color = Color32.White;
        }

        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(12f, 6f);
        text.RectTransform.OffsetMax = new Vector2(-12f, -6f);
        text.Wrap = multiline;
        text.Overflow = multiline ? TextOverflow.Overflow : TextOverflow.Truncate;
        text.VerticalAlignment = multiline ? VerticalAlignment.Top : VerticalAlignment.Middle;
        var hint = Ink(rect, "Placeholder", "", SmallSize);
        hint.RectTransform.Stretch();
        hint.RectTransform.OffsetMin = new Vector2(12f, 0f);
        hint.RectTransform.OffsetMax = new Vector2(-12f, 0f);
        hint.Color = InkSoft;
        hint.Wrap = false;
        hint.Overflow = TextOverflow.Ellipsis;
        return rect.GameObject.Add(new InputField { TextComponent = text, Placeholder = hint, TargetGraphic = background, ContentType = ContentType.Standard });
    }
}
