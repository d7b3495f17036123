using System.Numerics;
using Gantrel.DevPanel.Look;
using Turnkey.Engine.Rendering;

namespace Gantrel.DevPanel;

/// <summary>
/// The sizes and tints the panel's widget templates are laid out with, in canvas units, grouped by the kind of row
/// they shape. Rows of one line are <see cref="PanelLook.RowHeight"/> high; the others are listed here.
/// </summary>
public static class WidgetLayout
{
    // Row heights.
    public const float HeaderRow = PanelLook.RowHeight - 12f;
    public const float TestRow = 72f;
    public const float TextFieldRow = 196f;
    public const float ChartRow = 236f;
    public const float FramesRow = 200f;
    public const float ColorRow = 216f;
    public const float SeparatorRow = 20f;

    // Insets of a row's body where it holds more than one line.
    public const float TallBodyInset = 10f;
    public const float ColorBodyInset = 8f;
    public const float TextPadding = 12f;
    public const float TextPaddingVertical = 6f;
    public const float FieldRadius = PanelLook.CardRadius - 4f;

    // Group header: the fold sign, then the label; nested rows are indented.
    public const float FoldSignWidth = 28f;
    public const float GroupLabelLeft = PanelLook.Inset + 40f;
    public const float NestIndent = PanelLook.Inset + 10f;
    public const float HeaderTitleSize = PanelLook.TitleSize - 4f;

    // Slider: minimum, track, maximum, value.
    public const float LimitWidth = 40f;
    public const float ValueWidth = 64f;
    public const float TrackGap = 8f;

    // Tumbler: a pill with a round knob at one end.
    public const float PillRadius = 17f;
    public const float KnobSize = 26f;
    public const float KnobInset = 4f;
    public static readonly Vector2 PillSize = new(76f, 34f);
    public static readonly Color32 PillOff = new(150, 144, 152);

    // Switch: arrow buttons either side of the chosen option.
    public const float ArrowButtonWidth = 44f;
    public const float ArrowGap = 8f;

    // Dropdown: the caption, and the arrow at the right.
    public const float ArrowWidth = 24f;
    public const float ArrowInset = 8f;
    public const float CaptionRight = ArrowWidth + (2f * ArrowInset) - 4f;

    // Separator: two lines either side of the label.
    public const float LineThickness = 3f;
    public const float LineShorten = 16f;
    public const float LeftLineEnd = 0.35f;
    public const float RightLineStart = 0.65f;
    public static readonly Color32 LineColor = new(255, 255, 255, 110);

    // Colour picker: a swatch beside the channel sliders.
    public const float SwatchSize = 96f;
    public const float SwatchOutline = 2f;
    public const float ChannelSpacing = 4f;
    public const float ChannelLabelWidth = 110f;
    public const float ChannelBodyLeft = 118f;

    // Charts: the value axis to the left of the plot.
    public const float AxisWidth = 64f;
    public const float AxisLabelHeight = 22f;
    public const float AxisGap = 6f;
    public const float GraphInset = 8f;
    public const float GraphAxisLabelWidth = 180f;
    public static readonly Color32 PlotColor = new(52, 48, 56, 230);
    public static readonly Color32 CurrentValueColor = new(255, 235, 4);

    // Test rows: the state light and its name, then the run button.
    public const float RunWidth = 100f;
    public const float RunHeight = 40f;
    public const float StateWidth = 130f;
    public const float StateGap = 12f;
    public const float StateLabelLeft = 30f;
    public const float LightDot = 22f;
    public const float LightCheckInset = 6f;
    public const float LightCheckRadius = 5f;
    public const float LightOutline = 2f;
    public const float TestLabelRight = PanelLook.Inset + RunWidth + StateWidth + 24f;
    public const float TestLabelGrowth = 2f;

    // Overlays.
    public const float OverlayShadowDrop = 3f;
    public const float OverlayShadowBlur = 8f;
    public static readonly Vector2 FloatingFramesSize = new(200f, 48f);
    public static readonly Vector2 SystemMetricSize = new(210f, 72f);
    public static readonly Color32 OverlayColor = new(30, 34, 44, 200);
    public const float SystemMetricTextInset = 20f;
    public const float SystemMetricTextNudge = 4f;

    // Exception light.
    public const float LightSize = 40f;
    public const float LightRim = 12f;

    // Logs: the window's inset in its card, and the orange that marks the part of a suggestion being typed.
    public const float LogsHostInset = 6f;
    public const string SuggestionHighlightStart = "<color=#FFA53D>";
}
