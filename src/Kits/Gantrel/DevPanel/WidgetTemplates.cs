/*
 * Builds the object trees from which the developer panel clones its rows and overlays. All runs
 * each builder through Make, which supplies a root with a RectTransform; the builder then adds
 * background, texts and controls, largely through PanelLook and the small helpers here. The widget
 * component goes onto the root last, because it takes references to parts that must exist by then.
 * Section.AddWidget looks for that component on the clone, so its type decides which widget a
 * template can serve. Each call of All makes a new set of templates.
 */
using System.Numerics;
using Gantrel.DevPanel.Look;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.AutoTests;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel;

/// <summary>The template of every widget type of the panel: what each row holds and where (sizes in <see cref="WidgetLayout"/>).</summary>
public static class WidgetTemplates
{
    /// <summary>One template per widget type.</summary>
    public static IReadOnlyList<Template> All() =>
    [
        Make("Group", Group),
        Make("Header", Header),
        Make("Button", ButtonRow),
        Make("Slider", root => SliderRow(root, whole: false)),
        Make("Slider Int", root => SliderRow(root, whole: true)),
        Make("Tumbler", TumblerRow),
        Make("Switch", SwitchRow),
        Make("Input", InputRow),
        Make("Text Field", TextFieldRow),
        Make("Separator", SeparatorRow),
        Make("Dropdown", DropdownRow),
        Make("Color", ColorRow),
        Make("Chart", ChartRowBuild),
        Make("Frames", FramesRow),
        Make("Numeric", NumericRow),
        Make("Test", TestRow),
        Make("Tests Group", root => TestsGroup(root, queue: false)),
        Make("Tests Queue", root => TestsGroup(root, queue: true)),
        Make("Floating Frames", FloatingFrames),
        Make("System Metric", SystemMetric),
        Make("Logs", LogsRow),
        Make("Exception Light", ExceptionLight),
    ];

    /// <summary>
    /// Wraps a builder in a template. The root gets its RectTransform before build runs, because
    /// the builders fetch it with RequireComponent. The same name goes to the template and to the
    /// root object, and the lambda leaves the moment of building to Template.
    /// </summary>
    private static Template Make(string name, Action<GameObject> build) => new(name, () =>
    {
        var root = new GameObject(name);
        root.Add(new RectTransform());
        build(root);
        return root;
    });

    private static RectTransform Rect(GameObject root) => root.RequireComponent<RectTransform>();

    /// <summary>
    /// Gives a row its fixed height and rounded background. MinHeight equals PreferredHeight, so a
    /// layout short of room has no slack to take from the row. The image ignores raycasts to keep
    /// it from catching clicks meant for the controls. A null color means PanelLook.Card.
    /// </summary>
    private static void Card(GameObject root, float height, Color32? color = null)
    {
        root.Add(new LayoutElement { PreferredHeight = height, MinHeight = height });
        root.Add(new Image { Color = color ?? PanelLook.Card, CornerRadius = PanelLook.CardRadius, RaycastTarget = false });
    }

    /// <summary>
    /// Makes a child as high as its parent, placed between two anchors given as shares of the
    /// parent's width, with left and right added in canvas units. Equal anchors give a fixed width
    /// of right minus left: anchors 1 and 1 with -64 and 0 make a column 64 wide at the right edge.
    /// Distances from the right edge are therefore negative.
    /// </summary>
    private static RectTransform Part(RectTransform parent, string name, float anchorMin, float anchorMax, float left = 0f, float right = 0f)
    {
        var part = parent.CreateChild(name);
        part.AnchorMin = new Vector2(anchorMin, 0f);
        part.AnchorMax = new Vector2(anchorMax, 1f);
        part.OffsetMin = new Vector2(left, 0f);
        part.OffsetMax = new Vector2(right, 0f);
        return part;
    }

    /// <summary>
    /// A plain group puts nothing more into its header row and discards it, while TestsGroup keeps
    /// it to add the run button and state light.
    /// </summary>
    private static void Group(GameObject root)
    {
        var (label, container, groupObject, fold, sign) = GroupParts(root, out _);
        root.Add(new GroupWidget { LabelText = label, Container = container, GroupObject = groupObject, FoldButton = fold, FoldSign = sign });
    }

    /// <summary>
    /// Builds the foldable frame shared by Group and TestsGroup: a clickable header above an
    /// indented column. It adds no widget of its own, but returns the parts so that each caller can
    /// hand them to its own widget type.
    /// </summary>
    private static (UiText Label, Transform Container, GameObject GroupObject, Button Fold, UiText Sign) GroupParts(GameObject root, out RectTransform headerRow)
    {
        var rect = Rect(root);
        // Header and content are stacked at the heights they ask for. With ChildForceExpandHeight
        // off, spare height is not spread over them, so the header keeps its row height.
        root.Add(new VerticalLayoutGroup { Spacing = PanelLook.Gap, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        headerRow = PanelLook.Row(rect, "Header", PanelLook.RowHeight, PanelLook.CardDark);
        var headerImage = headerRow.GameObject.RequireComponent<Image>();
        // The whole header acts as the fold button, so its image has to receive raycasts for
        // clicks to arrive.
        headerImage.RaycastTarget = true;
        var fold = headerRow.GameObject.Add(new Button { TargetGraphic = headerImage });
        var sign = PanelLook.Title(headerRow, "Fold", "+", PanelLook.TitleSize);
        sign.RectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(PanelLook.Inset, 0f), new Vector2(WidgetLayout.FoldSignWidth, 0f));
        sign.Alignment = HorizontalAlignment.Center;
        var label = PanelLook.Title(headerRow, "Label", "", PanelLook.BodySize);
        label.RectTransform.Stretch();
        // The sign takes up Inset to Inset + 28 and the label starts at Inset + 40, which leaves
        // 12 units between them. TestsGroup later moves the right edge further in.
        label.RectTransform.OffsetMin = new Vector2(WidgetLayout.GroupLabelLeft, 0f);
        label.RectTransform.OffsetMax = new Vector2(-PanelLook.Inset, 0f);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        // The content is a sibling of the header, not its child, and serves both as the container
        // of nested rows and as GroupObject. Switching that object off hides the nested rows but
        // leaves the header and its fold button on view.
        var content = rect.CreateChild("Content");
        content.GameObject.Add(new VerticalLayoutGroup
        {
            Spacing = PanelLook.Gap,
            Padding = new Padding(WidgetLayout.NestIndent, 0f, 0f, 0f),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        return (label, content.Transform, content.GameObject, fold, sign);
    }

    /// <summary>
    /// A header has no card behind it, so it sets its own LayoutElement instead of calling Card.
    /// Only the left edge of the stretched label is moved in.
    /// </summary>
    private static void Header(GameObject root)
    {
        root.Add(new LayoutElement { PreferredHeight = WidgetLayout.HeaderRow, MinHeight = WidgetLayout.HeaderRow });
        var label = PanelLook.Title(Rect(root), "Label", "", WidgetLayout.HeaderTitleSize);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, 0f);
        root.Add(new HeaderWidget { LabelText = label });
    }

    /// <summary>
    /// The row holds two separate texts: the label naming the row and the caption inside the
    /// button. The caption starts empty and goes to the widget together with the button and its
    /// image.
    /// </summary>
    private static void ButtonRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        var (button, image, caption) = PanelLook.Button(body, "", PanelLook.Accent);
        root.Add(new ButtonWidget { LabelText = label, Body = body, Button = button, ButtonImage = image, CaptionText = caption });
    }

    /// <summary>
    /// One builder serves both slider templates. The flag sets the slider's snapping to whole
    /// numbers and also picks the widget type, so the two cannot disagree.
    /// </summary>
    private static void SliderRow(GameObject root, bool whole)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        var (slider, min, max, value) = SliderParts(body);
        slider.WholeNumbers = whole;
        if (whole)
        {
            root.Add(new SliderIntWidget { LabelText = label, Body = body, Slider = slider, MinValueText = min, MaxValueText = max, SliderValueText = value });
        }
        else
        {
            root.Add(new SliderWidget { LabelText = label, Body = body, Slider = slider, MinValueText = min, MaxValueText = max, SliderValueText = value });
        }
    }

    /// <summary>
    /// Lays out minimum, track, maximum and value from left to right, and is used by the slider
    /// rows and by the alpha row of the colour picker. The texts have fixed widths and the track
    /// takes what remains. In a body 400 wide, the minimum ends at 40, the track runs from 48 to
    /// 288, the maximum from 296 to 336 and the value from 336 to 400.
    /// </summary>
    private static (Slider Slider, UiText Min, UiText Max, UiText Value) SliderParts(RectTransform body)
    {
        var min = PanelLook.Title(Part(body, "Min", 0f, 0f, 0f, WidgetLayout.LimitWidth), "Text", "", PanelLook.SmallSize);
        min.RectTransform.Stretch();
        min.Alignment = HorizontalAlignment.Center;
        var value = PanelLook.Title(Part(body, "Value", 1f, 1f, -WidgetLayout.ValueWidth, 0f), "Text", "", PanelLook.BodySize);
        value.RectTransform.Stretch();
        value.Alignment = HorizontalAlignment.Right;
        var max = PanelLook.Title(Part(body, "Max", 1f, 1f, -(WidgetLayout.ValueWidth + WidgetLayout.LimitWidth), -WidgetLayout.ValueWidth), "Text", "", PanelLook.SmallSize);
        max.RectTransform.Stretch();
        max.Alignment = HorizontalAlignment.Center;
        // The right offset adds up both text columns and a gap, 64 + 40 + 8 = 112. A change to
        // either column's width moves the end of the track with it.
        var slider = PanelLook.Slider(Part(body, "Slider", 0f, 1f, WidgetLayout.LimitWidth + WidgetLayout.TrackGap, -(WidgetLayout.ValueWidth + WidgetLayout.LimitWidth + WidgetLayout.TrackGap)));
        // The columns do not grow with their text, so a long number is cut with an ellipsis
        // instead of wrapping or running over the track.
        foreach (var text in new[] { min, max, value })
        {
            text.Wrap = false;
            text.Overflow = TextOverflow.Ellipsis;
        }

        return (slider, min, max, value);
    }

    /// <summary>
    /// The pill carries the button, and two full-size pictures of the on and off states lie over
    /// it. Both are active in the template; the widget receives them as IndicatorOn and
    /// IndicatorOff.
    /// </summary>
    private static void TumblerRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        var pill = body.CreateChild("Switch");
        pill.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, WidgetLayout.PillSize);
        var background = pill.GameObject.Add(new Image { Color = PanelLook.Track, CornerRadius = WidgetLayout.PillRadius });
        var button = pill.GameObject.Add(new Button { TargetGraphic = background });
        // The state pictures and their knobs ignore raycasts, so a click anywhere on the pill
        // reaches the background image that the button uses as its target.
        var on = pill.CreateChild("On").Stretch();
        on.GameObject.Add(new Image { Color = PanelLook.Success, CornerRadius = WidgetLayout.PillRadius, RaycastTarget = false });
        Knob(on, right: true);
        var off = pill.CreateChild("Off").Stretch();
        off.GameObject.Add(new Image { Color = WidgetLayout.PillOff, CornerRadius = WidgetLayout.PillRadius, RaycastTarget = false });
        Knob(off, right: false);
        root.Add(new TumblerWidget
        {
            LabelText = label,
            Body = body,
            Button = button,
            Background = background,
            IndicatorOn = on.GameObject.RequireComponent<Image>(),
            IndicatorOff = off.GameObject.RequireComponent<Image>(),
        });
    }

    /// <summary>
    /// Draws the round knob at one end of a pill. Anchor and pivot share the same side, so the
    /// inset is measured from the knob's outer edge and has to be negative on the right. A knob of
    /// 26 in a pill 34 high leaves 4 above and below, equal to KnobInset, so the margin is even at
    /// the end too.
    /// </summary>
    private static void Knob(RectTransform pill, bool right)
    {
        var knob = pill.CreateChild("Knob");
        var side = right ? 1f : 0f;
        knob.Place(new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(right ? -WidgetLayout.KnobInset : WidgetLayout.KnobInset, 0f), new Vector2(WidgetLayout.KnobSize, WidgetLayout.KnobSize));
        knob.GameObject.Add(new Image { Color = PanelLook.Field, CornerRadius = WidgetLayout.KnobSize / 2f, RaycastTarget = false });
    }

    private static void SwitchRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        var left = PanelLook.Button(Part(body, "Left", 0f, 0f, 0f, WidgetLayout.ArrowButtonWidth), "<", PanelLook.Accent).Button;
        var right = PanelLook.Button(Part(body, "Right", 1f, 1f, -WidgetLayout.ArrowButtonWidth, 0f), ">", PanelLook.Accent).Button;
        // The field between the arrows starts 44 + 8 = 52 units in from either side, so in a body
        // 300 wide it runs from 52 to 248.
        var field = Part(body, "Selected", 0f, 1f, WidgetLayout.ArrowButtonWidth + WidgetLayout.ArrowGap, -(WidgetLayout.ArrowButtonWidth + WidgetLayout.ArrowGap));
        field.GameObject.Add(new Image { Color = PanelLook.Field, CornerRadius = WidgetLayout.FieldRadius, RaycastTarget = false });
        var selected = PanelLook.Ink(field, "Text", "");
        selected.RectTransform.Stretch();
        selected.Alignment = HorizontalAlignment.Center;
        selected.Wrap = false;
        selected.Overflow = TextOverflow.Ellipsis;
        root.Add(new SwitchWidget { LabelText = label, Body = body, LeftButton = left, RightButton = right, SelectedText = selected });
    }

    private static void InputRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        root.Add(new InputWidget { LabelText = label, Body = body, InputField = PanelLook.InputField(body, multiline: false) });
    }

    private static void TextFieldRow(GameObject root)
    {
        Card(root, WidgetLayout.TextFieldRow);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        // In this tall row the label's lower edge is tied to the top of the row and set one
        // RowHeight below it. The label thus stays level with the first line instead of centring
        // on the full height.
        label.RectTransform.AnchorMin = new Vector2(0f, 1f);
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, -PanelLook.RowHeight);
        var body = PanelLook.RowBody(rect, WidgetLayout.TallBodyInset);
        var field = PanelLook.InputField(body, multiline: true);
        // The rich text lies over the same body as the input field, padded on all sides, as a
        // second view that the widget gets as RichView.
        var rich = PanelLook.Ink(body, "Rich Text", "", PanelLook.SmallSize);
        rich.RectTransform.Stretch();
        rich.RectTransform.OffsetMin = new Vector2(WidgetLayout.TextPadding, WidgetLayout.TextPaddingVertical);
        rich.RectTransform.OffsetMax = new Vector2(-WidgetLayout.TextPadding, -WidgetLayout.TextPaddingVertical);
        rich.Color = Color32.White;
        rich.VerticalAlignment = VerticalAlignment.Top;
        // Only the text component is disabled, not its object, so the template starts with the
        // input field as the visible view.
        rich.Enabled = false;
        // Both font slots get the same regular font. When no fonts are installed they are null, so
        // the widget has to cope with having no font.
        root.Add(new TextFieldWidget
        {
            RichView = rich,
            LabelText = label,
            Body = body,
            InputField = field,
            FontMono = Fonts.IsInstalled ? Fonts.Regular : null,
            FontProportioanl = Fonts.IsInstalled ? Fonts.Regular : null,
        });
    }

    /// <summary>
    /// A separator has no card. Its height is set on the rectangle as well as in the LayoutElement,
    /// and the widget gets the rectangle as OwnRect next to the label and both lines.
    /// </summary>
    private static void SeparatorRow(GameObject root)
    {
        var rect = Rect(root);
        rect.SizeDelta = new Vector2(0f, WidgetLayout.SeparatorRow);
        root.Add(new LayoutElement { PreferredHeight = WidgetLayout.SeparatorRow, MinHeight = WidgetLayout.SeparatorRow });
        var label = PanelLook.Title(rect, "Label", "", PanelLook.SmallSize);
        label.RectTransform.Stretch();
        label.Alignment = HorizontalAlignment.Center;
        // The lines end at 35% and begin again at 65% of the width, whatever the label's length. A
        // row 400 wide leaves the middle 120 units between those two anchors.
        var lineL = Line(rect, "Line L", 0f, WidgetLayout.LeftLineEnd);
        var lineR = Line(rect, "Line R", WidgetLayout.RightLineStart, 1f);
        root.Add(new SeparatorWidget { LabelText = label, OwnRect = rect, LineL = lineL, LineR = lineR });
    }

    /// <summary>
    /// Draws a thin line centred between two horizontal anchors. The negative width shortens it by
    /// 16 in all, 8 at each end: from 0 to 0.35 in a row 400 wide the span is 140, and the line
    /// runs from 8 to 132.
    /// </summary>
    private static Image Line(RectTransform parent, string name, float from, float to)
    {
        var line = parent.CreateChild(name);
        line.Place(new Vector2(from, 0.5f), new Vector2(to, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-WidgetLayout.LineShorten, WidgetLayout.LineThickness));
        return line.GameObject.Add(new Image { Color = WidgetLayout.LineColor, CornerRadius = WidgetLayout.LineThickness / 2f, RaycastTarget = false });
    }

    private static void DropdownRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        // The background sits on the body itself and keeps the default raycast setting, because it
        // is the dropdown's click target. The arrow above it is set to ignore raycasts.
        var background = body.GameObject.Add(new Image { Color = PanelLook.Field, CornerRadius = WidgetLayout.FieldRadius });
        var caption = PanelLook.Ink(body, "Caption", "");
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(WidgetLayout.TextPadding, 0f);
        // The arrow covers the strip from 8 to 32 units off the right edge. CaptionRight is 24 +
        // 16 - 4 = 36, so a long caption is cut 4 units before the arrow.
        caption.RectTransform.OffsetMax = new Vector2(-WidgetLayout.CaptionRight, 0f);
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Ellipsis;
        var arrow = body.CreateChild("Arrow");
        arrow.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-WidgetLayout.ArrowInset, 0f), new Vector2(WidgetLayout.ArrowWidth, WidgetLayout.ArrowWidth));
        arrow.GameObject.Add(new Image { Sprite = PanelIcons.ChevronDown, Color = PanelLook.InkColor, RaycastTarget = false });
        // The dropdown gets the list as a template, not as a child, so the closed row contains no
        // list object.
        var dropdown = body.GameObject.Add(new CustomDropdown { TargetGraphic = background, CaptionText = caption, ListTemplate = DropdownList });
        root.Add(new DropdownWidget { LabelText = label, Body = body, Dropdown = dropdown });
    }

    // The open list is a layer of its own, raised above the panel by its handler.
    private static readonly Template DropdownList = new("Dropdown List", () =>
    {
        // The list object carries just a rectangle, a canvas and its handler; no option rows are
        // built here. The static field makes all dropdown rows refer to this one template.
        var list = new GameObject("Dropdown List");
        list.Add(new RectTransform());
        list.Add(new Canvas());
        list.Add(new DropdownTemplateHandler());
        return list;
    });

    /// <summary>
    /// Combines three HSV channel sliders, an alpha slider and a swatch. The picker component takes
    /// the channels and the swatch, while ColorWidget takes the picker and the alpha slider, so
    /// both must exist before it is added.
    /// </summary>
    private static void ColorRow(GameObject root)
    {
        Card(root, WidgetLayout.ColorRow);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        // As in the other tall rows, the label is held to the top line, which leaves the space
        // below it for the swatch.
        label.RectTransform.AnchorMin = new Vector2(0f, 1f);
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, -PanelLook.RowHeight);
        var swatchRect = rect.CreateChild("Swatch");
        // Anchors and pivot are all at the lower left corner, so the position is simply the margin
        // from that corner.
        swatchRect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(PanelLook.Inset, PanelLook.Inset), new Vector2(WidgetLayout.SwatchSize, WidgetLayout.SwatchSize));
        var swatch = swatchRect.GameObject.Add(new Image { CornerRadius = PanelLook.CardRadius, Outline = new OutlineStyle(PanelLook.DarkOutline, WidgetLayout.SwatchOutline), RaycastTarget = false });
        var body = PanelLook.RowBody(rect, WidgetLayout.ColorBodyInset);
        // The channel rows have no height of their own. ChildForceExpandHeight is on so that the
        // four of them share the body's height, with 4 units between neighbours.
        body.GameObject.Add(new VerticalLayoutGroup { Spacing = WidgetLayout.ChannelSpacing, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = true });
        var hue = ChannelSlider(body, "Hue");
        var saturation = ChannelSlider(body, "Saturation");
        // The caption reads Value, the V of HSV, while the picker calls this channel Brightness.
        var brightness = ChannelSlider(body, "Value");
        // Alpha is a full SliderWidget on a nested object, with limits and a value text, unlike
        // the three bare channel sliders. The root itself carries the picker and the ColorWidget.
        var alphaRow = body.CreateChild("Alpha");
        var alphaLabel = PanelLook.Title(alphaRow, "Label", "", PanelLook.SmallSize);
        alphaLabel.RectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(WidgetLayout.ChannelLabelWidth, 0f));
        var alphaBody = alphaRow.CreateChild("Body");
        alphaBody.Stretch();
        // The body starts at 118, past the 110 wide caption, and SliderParts adds 40 + 8 for the
        // minimum. The alpha track therefore begins at 166, the same place as the tracks made by
        // ChannelSlider.
        alphaBody.OffsetMin = new Vector2(WidgetLayout.ChannelBodyLeft, 0f);
        var (slider, min, max, value) = SliderParts(alphaBody);
        var alpha = alphaRow.GameObject.Add(new SliderWidget { LabelText = alphaLabel, Slider = slider, MinValueText = min, MaxValueText = max, SliderValueText = value });
        var picker = root.Add(new HsvColorPicker { Hue = hue, Saturation = saturation, Brightness = brightness, Swatch = swatch });
        root.Add(new ColorWidget { LabelText = label, Body = body, ColorPicker = picker, AlphaSlider = alpha });
    }

    /// <summary>
    /// Makes a captioned track for one colour channel. The name is both the object's name and the
    /// text shown to the user.
    /// </summary>
    private static Slider ChannelSlider(RectTransform parent, string name)
    {
        var row = parent.CreateChild(name);
        var caption = PanelLook.Title(row, "Label", name, PanelLook.SmallSize);
        caption.RectTransform.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(WidgetLayout.ChannelLabelWidth, 0f));
        var track = row.CreateChild("Slider");
        track.Stretch();
        // No limit or value texts are made here, but their room is left free to line the track up
        // with the alpha slider: 118 + 40 + 8 = 166 from the left and 64 + 40 + 8 = 112 from the
        // right.
        track.OffsetMin = new Vector2(WidgetLayout.ChannelBodyLeft + WidgetLayout.LimitWidth + WidgetLayout.TrackGap, 0f);
        track.OffsetMax = new Vector2(-(WidgetLayout.ValueWidth + WidgetLayout.LimitWidth + WidgetLayout.TrackGap), 0f);
        return PanelLook.Slider(track);
    }

    private static void ChartRowBuild(GameObject root)
    {
        Card(root, WidgetLayout.ChartRow);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        // The label is confined to the top line, because the current value is placed directly
        // beneath it.
        label.RectTransform.AnchorMin = new Vector2(0f, 1f);
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, -PanelLook.RowHeight);
        var current = PanelLook.Title(rect, "Current", "", PanelLook.BodySize);
        // The text hangs from the label's lower edge. Its left edge is moved in by Inset and its
        // width reduced by the same amount, so it still ends exactly at LabelShare of the row's
        // width.
        current.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PanelLook.LabelShare, 1f), new Vector2(0f, 1f), new Vector2(PanelLook.Inset, -PanelLook.RowHeight), new Vector2(-PanelLook.Inset, PanelLook.RowHeight - 12f));
        current.Color = WidgetLayout.CurrentValueColor;
        current.Wrap = false;
        var body = PanelLook.RowBody(rect, WidgetLayout.TallBodyInset);
        var plot = body.CreateChild("Plot");
        plot.Stretch();
        // The plot starts at 64 + 6 = 70, which keeps the column to its left free for the axis
        // labels.
        plot.OffsetMin = new Vector2(WidgetLayout.AxisWidth + WidgetLayout.AxisGap, 0f);
        plot.GameObject.Add(new Image { Color = WidgetLayout.PlotColor, CornerRadius = WidgetLayout.FieldRadius, RaycastTarget = false });
        var picture = plot.CreateChild("Picture").Stretch();
        // The picture starts fully transparent, so only the plot's background shows until the
        // image is given another colour. The widget receives it as RawImage.
        var image = picture.GameObject.Add(new Image { Color = Color32.Clear, RaycastTarget = false });
        var max = AxisLabel(body, "Max", 1f);
        var mid = AxisLabel(body, "Mid", 0.5f);
        var min = AxisLabel(body, "Min", 0f);
        root.Add(new ChartWidget { LabelText = label, RawImage = image, MaxValue = max, MidValue = mid, MinValue = min, CurrentValue = current });
    }

    /// <summary>
    /// Places one label on the value axis at a height from 0 (foot) to 1 (top). The pivot uses the
    /// same height, so the top label hangs down from the top edge, the middle one is centred and
    /// the bottom one stands on the foot. None of them sticks out of the body.
    /// </summary>
    private static UiText AxisLabel(RectTransform body, string name, float height)
    {
        var text = PanelLook.Title(body, name, "", PanelLook.SmallSize);
        text.RectTransform.Place(new Vector2(0f, height), new Vector2(0f, height), new Vector2(0f, height), Vector2.Zero, new Vector2(WidgetLayout.AxisWidth, WidgetLayout.AxisLabelHeight));
        text.Alignment = HorizontalAlignment.Right;
        text.Wrap = false;
        return text;
    }

    private static void FramesRow(GameObject root)
    {
        Card(root, WidgetLayout.FramesRow);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        // The label keeps to the top line and the FPS text goes below it, laid out like the
        // current value of a chart row.
        label.RectTransform.AnchorMin = new Vector2(0f, 1f);
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, -PanelLook.RowHeight);
        var text = PanelLook.Title(rect, "Fps", "FPS: -", PanelLook.BodySize);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PanelLook.LabelShare, 1f), new Vector2(0f, 1f), new Vector2(PanelLook.Inset, -PanelLook.RowHeight), new Vector2(-PanelLook.Inset, PanelLook.RowHeight - 12f));
        text.Wrap = false;
        var body = PanelLook.RowBody(rect, WidgetLayout.TallBodyInset);
        body.GameObject.Add(new Image { Color = WidgetLayout.PlotColor, CornerRadius = WidgetLayout.FieldRadius, RaycastTarget = false });
        // The mask is on the body, outside the graph's inset, so lines and axis labels may enter
        // the 8 unit margin but are clipped at the edge of the plot.
        body.GameObject.Add(new RectMask());
        var graph = body.CreateChild("Frame Graph").Stretch();
        graph.OffsetMin = new Vector2(WidgetLayout.GraphInset, WidgetLayout.GraphInset);
        graph.OffsetMax = new Vector2(-WidgetLayout.GraphInset, -WidgetLayout.GraphInset);
        // Frames here run far from any fixed target, so the scale follows the slowest frame on show.
        graph.GameObject.Add(new Gantrel.Performance.ProfilerGraphControl { FloatingScale = true });
        // One label fewer than LINE_COUNT is made. They are children of the graph object and all
        // start at its lower left corner; each one carries a ProfilerGraphAxisLabel that knows its
        // text.
        for (var i = 0; i < Gantrel.Performance.ProfilerGraphControl.LINE_COUNT - 1; i++)
        {
            var axis = PanelLook.Title(graph, "Axis Label", "", PanelLook.SmallSize);
            // Measured from the graph's foot like its lines, hanging just below its line, its left edge near the graph's.
            axis.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(WidgetLayout.GraphAxisLabelWidth, WidgetLayout.AxisLabelHeight));
            axis.Wrap = false;
            axis.GameObject.Add(new Gantrel.Performance.ProfilerGraphAxisLabel { Text = axis });
        }

        root.Add(new FramesChartWidget { LabelText = label, TextFps = text });
    }

    /// <summary>
    /// Built exactly like InputRow, with a single-line field; the widget type added to the root is
    /// what sets it apart.
    /// </summary>
    private static void NumericRow(GameObject root)
    {
        Card(root, PanelLook.RowHeight);
        var rect = Rect(root);
        var label = PanelLook.RowLabel(rect);
        var body = PanelLook.RowBody(rect);
        root.Add(new NumericMetricWidget { LabelText = label, Body = body, InputField = PanelLook.InputField(body, multiline: false) });
    }

    /// <summary>
    /// Adds the run button and the state light to the right end of a row, for single tests and for
    /// the headers of test groups. The row's own label has to end before them, which is why both
    /// callers set its right edge to TestLabelRight.
    /// </summary>
    private static TestView TestParts(RectTransform row)
    {
        var runRect = row.CreateChild("Run");
        runRect.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-PanelLook.Inset, 0f), new Vector2(WidgetLayout.RunWidth, WidgetLayout.RunHeight));
        var (button, _, caption) = PanelLook.Button(runRect, TestView.RunCaption, PanelLook.Accent);
        var light = row.CreateChild("State");
        // The state area ends 12 units left of the run button. Measured from the row's right edge
        // it spans Inset + 112 to Inset + 242, and TestLabelRight is Inset + 254, so another 12
        // units separate it from the label.
        light.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-(PanelLook.Inset + WidgetLayout.RunWidth + WidgetLayout.StateGap), 0f), new Vector2(WidgetLayout.StateWidth, WidgetLayout.RunHeight));
        var dot = light.CreateChild("Light");
        dot.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(WidgetLayout.LightDot, WidgetLayout.LightDot));
        // The light only shows a state: it takes no clicks, and stays untinted so its colour reads true.
        var background = dot.GameObject.Add(new Image { Color = Color32.White, CornerRadius = WidgetLayout.LightDot / 2f, Outline = new OutlineStyle(PanelLook.DarkOutline, WidgetLayout.LightOutline), RaycastTarget = false });
        // An inset of 6 on each side of the 22 unit light leaves a mark of 10 by 10. Its radius of
        // 5 is half of that, so the mark is a round dot.
        var check = dot.CreateChild("Check").Stretch();
        check.OffsetMin = new Vector2(WidgetLayout.LightCheckInset, WidgetLayout.LightCheckInset);
        check.OffsetMax = new Vector2(-WidgetLayout.LightCheckInset, -WidgetLayout.LightCheckInset);
        var mark = check.GameObject.Add(new Image { Color = Color32.White, CornerRadius = WidgetLayout.LightCheckRadius, RaycastTarget = false });
        // The toggle serves as a display: neither the light nor the mark receives raycasts, and
        // the mark is its Graphic.
        var toggle = dot.GameObject.Add(new Toggle { Graphic = mark });
        // The starting text comes from the enum member's name, so renaming NotStarted also changes
        // what the user reads.
        var state = PanelLook.Title(light, "Label", nameof(TestResult.NotStarted), PanelLook.SmallSize);
        state.RectTransform.Stretch();
        state.RectTransform.OffsetMin = new Vector2(WidgetLayout.StateLabelLeft, 0f);
        state.Wrap = false;
        return new TestView(toggle, background, state, button, caption);
    }

    private static void TestRow(GameObject root)
    {
        Card(root, WidgetLayout.TestRow);
        var rect = Rect(root);
        var label = PanelLook.Title(rect, "Label", "", PanelLook.SmallSize + WidgetLayout.TestLabelGrowth);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(PanelLook.Inset, 0f);
        // The label stops before the state light and the run button, and text that does not fit
        // ends in an ellipsis.
        label.RectTransform.OffsetMax = new Vector2(-WidgetLayout.TestLabelRight, 0f);
        label.Overflow = TextOverflow.Ellipsis;
        root.Add(new RunnableTestWidget { LabelText = label, View = TestParts(rect) });
    }

    /// <summary>
    /// Turns the common group frame into a test group or a test queue. Both look the same and
    /// differ only in the widget type, so a change to the layout here affects both.
    /// </summary>
    private static void TestsGroup(GameObject root, bool queue)
    {
        var (label, container, groupObject, fold, sign) = GroupParts(root, out var header);
        // GroupParts makes the header one ordinary row high. It is raised to the height of a test
        // row to hold the same controls, and minimum and preferred height must change together to
        // keep it fixed.
        header.GameObject.RequireComponent<LayoutElement>().PreferredHeight = WidgetLayout.TestRow;
        header.GameObject.RequireComponent<LayoutElement>().MinHeight = WidgetLayout.TestRow;
        // Replaces the right edge set by GroupParts, which left only Inset free and would let a
        // long name run under the run button.
        label.RectTransform.OffsetMax = new Vector2(-WidgetLayout.TestLabelRight, 0f);
        var view = TestParts(header);
        if (queue)
        {
            root.Add(new TestsQueueWidget { LabelText = label, Container = container, GroupObject = groupObject, FoldButton = fold, FoldSign = sign, View = view });
        }
        else
        {
            root.Add(new TestsGroupWidget { LabelText = label, Container = container, GroupObject = groupObject, FoldButton = fold, FoldSign = sign, View = view });
        }
    }

    /// <summary>
    /// Gives an overlay a fixed size around the centre of its parent and a shadowed background.
    /// Overlays have no LayoutElement, as they are not rows of a list. The returned image goes to
    /// the widget as HandleImage and starts with raycasts off.
    /// </summary>
    private static Image OverlayHandle(GameObject root, Vector2 size)
    {
        var rect = Rect(root);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return root.Add(new Image
        {
            Color = WidgetLayout.OverlayColor,
            CornerRadius = PanelLook.CardRadius,
            Shadow = new ShadowStyle(PanelLook.ShadowColor, new Vector2(0f, -WidgetLayout.OverlayShadowDrop), WidgetLayout.OverlayShadowBlur),
            RaycastTarget = false,
        });
    }

    /// <summary>
    /// The text fills the whole overlay, and its dash stands in until a first reading is written.
    /// </summary>
    private static void FloatingFrames(GameObject root)
    {
        var handle = OverlayHandle(root, WidgetLayout.FloatingFramesSize);
        var text = PanelLook.Title(Rect(root), "Fps", "FPS: -", PanelLook.BodySize);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        root.Add(new FramesChartFloatingWidget { HandleImage = handle, TextFps = text });
    }

    private static void SystemMetric(GameObject root)
    {
        var handle = OverlayHandle(root, WidgetLayout.SystemMetricSize);
        var rect = Rect(root);
        var fps = PanelLook.Title(rect, "Fps", "- FPS", PanelLook.BodySize);
        // The frame rate gets the upper half and the memory text the lower half. The width is
        // reduced by 20, 10 on each side, so texts in the 210 wide overlay have 190 units.
        fps.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -WidgetLayout.SystemMetricTextNudge / 2f), new Vector2(-WidgetLayout.SystemMetricTextInset, 0f));
        fps.Alignment = HorizontalAlignment.Center;
        var memory = PanelLook.Title(rect, "Memory", "", PanelLook.SmallSize);
        // The frame rate is moved down by 2 and the memory text up by 4, which brings the two
        // lines closer together than the middles of their halves.
        memory.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, WidgetLayout.SystemMetricTextNudge), new Vector2(-WidgetLayout.SystemMetricTextInset, 0f));
        memory.Alignment = HorizontalAlignment.Center;
        root.Add(new SystemMetricWidget { HandleImage = handle, TextFps = fps, MemoryText = memory });
    }

    private static void LogsRow(GameObject root)
    {
        // The card takes its height from the logs widget's own minimum, so the row cannot start
        // smaller than the widget allows.
        Card(root, Gantrel.Logs.LogsWidget.MinimumAllowedHeight, PanelLook.CardDark);
        // The log window is hosted in a child 6 units inside the card, which keeps the card
        // visible as a frame around it.
        var host = Rect(root).CreateChild("Host").Stretch();
        host.OffsetMin = new Vector2(WidgetLayout.LogsHostInset, WidgetLayout.LogsHostInset);
        host.OffsetMax = new Vector2(-WidgetLayout.LogsHostInset, -WidgetLayout.LogsHostInset);
        // The grip's reach is the host's inset plus half the grip's height, so it covers the 6
        // unit frame between the host and the edge of the card. Changing LogsHostInset moves both
        // together.
        root.Add(new Gantrel.Logs.LogsWidget
        {
            singleton = false,
            Host = host,
            ResizeGripReach = WidgetLayout.LogsHostInset + (Gantrel.Logs.LogsWindowView.ResizeGripHeight / 2f),

            // The panel's texts read colours written as hex only.
            commandSuggestionHighlightStart = WidgetLayout.SuggestionHighlightStart,
        });
    }

    private static void ExceptionLight(GameObject root)
    {
        var rect = Rect(root);
        // The root hangs from the middle of its parent's top edge. It measures 40 + 12 = 52 a
        // side, so the centred lamp has a rim of 6 all round.
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(WidgetLayout.LightSize + WidgetLayout.LightRim, WidgetLayout.LightSize + WidgetLayout.LightRim));
        // The handle image is transparent and larger than the lamp, so it adds area around the
        // lamp without being seen.
        var handle = root.Add(new Image { Color = Color32.Clear, RaycastTarget = false });
        var lamp = rect.CreateChild("Indicator");
        // A radius of half its size makes the lamp a circle.
        lamp.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WidgetLayout.LightSize, WidgetLayout.LightSize));
        lamp.GameObject.Add(new Image
        {
            Color = PanelLook.Danger,
            CornerRadius = WidgetLayout.LightSize / 2f,
            Outline = new OutlineStyle(PanelLook.DarkOutline, PanelLook.Outline),
            Shadow = new ShadowStyle(PanelLook.ShadowColor, new Vector2(0f, -WidgetLayout.OverlayShadowDrop), WidgetLayout.OverlayShadowBlur),
            RaycastTarget = false,
        });
        var mark = PanelLook.Title(lamp, "Mark", "!", WidgetLayout.HeaderTitleSize);
        mark.RectTransform.Stretch();
        mark.Alignment = HorizontalAlignment.Center;
        // The widget sits on the root and gets the lamp as a separate object, so the lamp can be
        // hidden, together with its mark, while the widget itself stays active.
        root.Add(new Gantrel.Logs.ExceptionNotificationWidget { HandleImage = handle, indicator = lamp.GameObject });
    }
}
