using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens;

/// <summary>
/// The building blocks every screen is made of, in the game's one look: rounded panels with a soft shadow, bold
/// light labels with a dark outline, and controls with rounded tracks. Each returns the handles others wire to.
/// </summary>
public static class ScreenKit
{
    public const float PanelRadius = 18f;
    public const float ControlRadius = 12f;
    public const float BodySize = 22f;
    public const float TitleSize = 34f;
    public const float LabelOutline = 2.5f;
    public const float ControlHeight = 48f;

    private static readonly ShadowStyle PanelShadow = new(ScreenColors.Shadow, new Vector2(0f, -6f), 18f);
    private static readonly ShadowStyle ControlShadow = new(ScreenColors.Shadow with { A = 70 }, new Vector2(0f, -3f), 8f);

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static Image Panel(RectTransform parent, string name, Color32? color = null)
    {
        var rect = parent.CreateChild(name);
        return rect.GameObject.Add(new Image
        {
            Color = color ?? ScreenColors.Panel,
            CornerRadius = PanelRadius,
            Shadow = PanelShadow,
        });
    }

    /// <summary>
    /// A popover's frame on a canvas of its own: hidden at first, a dimmed view under it that takes every click so
    /// nothing behind is touched while it is up, and a panel in the middle that grows with its rows.
    /// </summary>
    public static PopoverFrame Popover(Scene scene, string name, int sortOrder, PopoverLook look)
    {
        var canvas = scene.CreateCanvas(name, sortOrder);
        var root = canvas.RectTransform;
        var group = root.GameObject.Add(new CanvasGroup { Alpha = 0f });
        var animator = root.GameObject.Add(new GUIFadeAlphaAnimator { Config = look.Fade, CanvasGroup = group });
        root.CreateChild("Dimming").Stretch().GameObject.Add(new Image { Color = look.Dimming });

        var panel = Panel(root, "Panel").RectTransform;
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(look.Width, 0f));
        panel.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = Padding.All(look.Padding),
            Spacing = look.Spacing,
            ChildAlignment = look.CentresRows ? ChildAlignment.UpperCenter : ChildAlignment.UpperLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        panel.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return new PopoverFrame(canvas, root, animator, panel);
    }

    /// <summary>
    /// The opening rows of a popover the game puts up by itself: a large icon and a centred heading, both in the
    /// colour that says what happened, and a centred line under them that says why.
    /// </summary>
    public static void Announcement(RectTransform panel, Sprite icon, Color32 color, string heading, string line)
    {
        var picture = panel.CreateChild("Icon");
        picture.GameObject.Add(new Image { Sprite = icon, Color = color, RaycastTarget = false, PreserveAspect = true });
        RowHeight(picture, PopoverLook.AnnouncementIconSize);

        var title = Title(panel, "Heading", heading);
        title.Alignment = HorizontalAlignment.Center;
        title.Color = color;
        RowHeight(title.RectTransform, PopoverLook.AnnouncementHeadingHeight);

        var reason = Label(panel, "Line", line);
        reason.Alignment = HorizontalAlignment.Center;
        RowHeight(reason.RectTransform, PopoverLook.AnnouncementLineHeight);
    }

    /// <summary>A popover's centred title, the first row of its panel.</summary>
    public static UiText Header(RectTransform panel, string text, float size = TitleSize, float height = PopoverLook.HeaderHeight)
    {
        var title = Title(panel, "Title", text, size);
        title.Alignment = HorizontalAlignment.Center;
        RowHeight(title.RectTransform, height);
        return title;
    }

    /// <summary>A quiet centred line under a popover's title, telling what to do there.</summary>
    public static UiText Hint(RectTransform panel, string text, float size, float height)
    {
        var hint = Label(panel, "Hint", text, size);
        hint.Alignment = HorizontalAlignment.Center;
        hint.Color = ScreenColors.InkSoft;
        RowHeight(hint.RectTransform, height);
        return hint;
    }

    /// <summary>The round dark close button in a panel's top right corner, out of the panel's stacked rows.</summary>
    public static (Button Button, UiText Caption) CloseButton(RectTransform panel, float inset = PopoverLook.CloseInset)
    {
        var (button, caption) = Button(panel, "Close", PopoverLook.CloseCaption, ScreenColors.PanelDark);
        button.RectTransform.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-inset), new Vector2(PopoverLook.CloseSize));
        button.GameObject.Add(new LayoutElement { IgnoreLayout = true });
        button.GetComponent<Image>()!.CornerRadius = PopoverLook.CloseSize / 2f;
        return (button, caption);
    }

    /// <summary>Fixes the height a stacked row takes.</summary>
    public static void RowHeight(RectTransform row, float height) =>
        row.GameObject.Add(new LayoutElement { MinHeight = height, PreferredHeight = height });

    /// <summary>Dark running text, for light panels.</summary>
    public static UiText Label(RectTransform parent, string name, string text, float size = BodySize)
    {
        var rect = parent.CreateChild(name);
        return rect.GameObject.Add(new UiText
        {
            Value = text,
            FontSize = size,
            Color = ScreenColors.Ink,
            RaycastTarget = false,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>Bold light text with a dark outline, readable over the world and over coloured buttons.</summary>
    public static UiText Title(RectTransform parent, string name, string text, float size = TitleSize)
    {
        var rect = parent.CreateChild(name);
        return rect.GameObject.Add(new UiText
        {
            Value = text,
            FontSize = size,
            Bold = true,
            Color = ScreenColors.LightText,
            Outline = new OutlineStyle(ScreenColors.Outline, LabelOutline),
            RaycastTarget = false,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>Share of its size a name may shrink to before it is cut short.</summary>
    public const float NameShrink = 0.85f;

    /// <summary>
    /// Keeps a line on its one line: a long one is drawn smaller, down to <see cref="NameShrink"/> of its size, and
    /// only a line longer still is cut short with an ellipsis.
    /// </summary>
    public static UiText FitLine(UiText text)
    {
        text.Wrap = false;
        text.AutoSize = true;
        text.MaxFontSize = text.FontSize;
        text.MinFontSize = MathF.Round(text.FontSize * NameShrink);
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }

    /// <summary>Keeps a prisoner's name whole on its one line: smaller when long, and said shorter when longer still.</summary>
    public static UiText FitName(UiText text)
    {
        FitLine(text);
        text.GameObject.Add(new GUINameFitter { Text = text });
        return text;
    }

    /// <summary>A coloured rounded button with a bold outlined caption that shrinks a little when pressed.</summary>
    public static (Button Button, UiText Caption) Button(RectTransform parent, string name, string caption, Color32 color)
    {
        var rect = parent.CreateChild(name);
        var background = rect.GameObject.Add(new Image { Color = color, CornerRadius = ControlRadius, Shadow = ControlShadow });
        var button = rect.GameObject.Add(new Button { TargetGraphic = background, PressedScale = 0.95f });
        var text = Title(rect, "Caption", caption, BodySize);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        return (button, text);
    }

    /// <summary>A slider with a rounded track, a coloured fill and a round knob.</summary>
    public static Slider Slider(RectTransform parent, string name, float min, float max, float value, bool wholeNumbers = false)
    {
        var rect = parent.CreateChild(name);
        rect.GameObject.Add(new Image { Color = Color32.Clear });
        var track = rect.CreateChild("Track");
        track.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 12f));
        track.GameObject.Add(new Image { Color = ScreenColors.Track, CornerRadius = 6f, RaycastTarget = false });
        var fill = track.CreateChild("Fill");
        fill.Stretch();
        fill.GameObject.Add(new Image { Color = ScreenColors.Accent, CornerRadius = 6f, RaycastTarget = false });
        var handleArea = rect.CreateChild("Handle Area").Stretch();
        var handle = handleArea.CreateChild("Handle");
        handle.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28f, -12f));
        var knob = handle.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = 14f, Shadow = ControlShadow, Outline = new OutlineStyle(ScreenColors.Accent, 3f) });
        var slider = rect.GameObject.Add(new Slider { FillRect = fill, HandleRect = handle, TargetGraphic = knob });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a rounded box that fills with the accent colour and a check while on.</summary>
    public static Toggle Toggle(RectTransform parent, string name, string caption, bool isOn)
    {
        var rect = parent.CreateChild(name);
        rect.GameObject.Add(new Image { Color = Color32.Clear });
        var box = rect.CreateChild("Box");
        box.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        var background = box.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = 9f, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f) });
        var mark = box.CreateChild("Mark");
        mark.Stretch();
        mark.OffsetMin = new Vector2(6f, 6f);
        mark.OffsetMax = new Vector2(-6f, -6f);
        var check = mark.GameObject.Add(new Image { Color = ScreenColors.Accent, CornerRadius = 5f, RaycastTarget = false });
        var label = Label(rect, "Label", caption);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(46f, 0f);
        var toggle = rect.GameObject.Add(new Toggle { TargetGraphic = background, Graphic = check });
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A dropdown showing its choice on a white rounded field with a small arrow.</summary>
    public static Dropdown Dropdown(RectTransform parent, string name, IEnumerable<string> options, int value)
    {
        var rect = parent.CreateChild(name);
        var background = rect.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = ControlRadius, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f) });
        var caption = Label(rect, "Caption", "");
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(16f, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-44f, 0f);
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        var arrow = Label(rect, "Arrow", "\u2022", BodySize);
        arrow.RectTransform.Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(24f, 0f));
        arrow.Alignment = HorizontalAlignment.Center;
        arrow.Color = ScreenColors.InkSoft;
        var dropdown = rect.GameObject.Add(new Dropdown { TargetGraphic = background, CaptionText = caption });
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A white rounded field to type into, with a grey placeholder.</summary>
    public static InputField InputField(RectTransform parent, string name, string placeholder, ContentType contentType)
    {
        var rect = parent.CreateChild(name);
        var background = rect.GameObject.Add(new Image { Color = ScreenColors.Field, CornerRadius = ControlRadius, Outline = new OutlineStyle(ScreenColors.FieldBorder, 2f) });
        var text = Label(rect, "Text", "");
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(16f, 0f);
        text.RectTransform.OffsetMax = new Vector2(-16f, 0f);
        text.Wrap = false;
        text.Overflow = TextOverflow.Truncate;
        var hint = Label(rect, "Placeholder", placeholder);
        hint.RectTransform.Stretch();
        hint.RectTransform.OffsetMin = new Vector2(16f, 0f);
        hint.RectTransform.OffsetMax = new Vector2(-16f, 0f);
        hint.Color = ScreenColors.InkSoft;
        hint.Wrap = false;
        hint.Overflow = TextOverflow.Ellipsis;
        return rect.GameObject.Add(new InputField { TextComponent = text, Placeholder = hint, TargetGraphic = background, ContentType = contentType });
    }
}
