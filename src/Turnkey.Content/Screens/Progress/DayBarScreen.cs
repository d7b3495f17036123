/*
 * Puts together the object tree of the day bar in code and hands back the view that drives it.
 * Build lays three nested layers under the HUD (the whole part, the sliding row, the fading
 * content), then wires labels, progress view, tooltip and animator into one GUIPrisonDayView.
 * Badges and joining tracks are not made in Build: it passes PointTemplate and SegmentTemplate to
 * the progress view, which gets them as prefabs. Class-level fields hold only measurements,
 * colours, icons and those templates, so the changing state of a bar lives in the components that
 * Build adds.
 */
extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.UI.Tooltips;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The day bar at the top middle of the view: on a dark pill, the day's number, then a round badge for each stage
/// of the day with its icon and a last one with the moon, joined by short bars that fill in blue. The current
/// stage is ringed in gold and raised, finished ones turn green with a tick; under the bar a tapped badge's stage
/// is told in a light tooltip.
/// </summary>
public static class DayBarScreen
{
    /// <summary>
    /// Serves twice: as the width of the track in SegmentTemplate and as the spacing value given to
    /// the progress view, so both change together.
    /// </summary>
    public const float SegmentWidth = 62f;
    public const float PointSize = 42f;
    public const float Top = 18f;
    public const float BarHeight = 56f;

    private const float IconSize = 28f;
    private const float TrackHeight = 8f;
    private const float DayWidth = 84f;
    private const float DayGap = 10f;
    private const float DaySize = 22f;
    /// <summary>
    /// Half a badge plus 10, so 42 / 2 + 10 = 31: measured from a badge's centre, the pill reaches
    /// 10 past the badge's rim.
    /// </summary>
    private const float BackgroundPadding = PointSize / 2f + 10f;
    /// <summary>
    /// Distance between the centres of a badge and the day label: 21 for half the badge, 10 of gap
    /// and 42 for half the label, 73 in all.
    /// </summary>
    private const float DayLabelOffset = PointSize / 2f + DayGap + DayWidth / 2f;
    /// <summary>
    /// Height of the row's centre above the top edge while hidden. The row is 56 high, so its lower
    /// edge then lies 90 - 28 = 62 above that edge and nothing of the pill shows.
    /// </summary>
    private const float HiddenY = 90f;
    private const float TooltipWidth = 300f;
    private const float TooltipGap = 12f;
    private const float TooltipPadding = 14f;

    /// <summary>Real seconds between a day being set up and its bar coming in.</summary>
    private const float DelayBeforeShow = 0.25f;

    private static readonly Color32 Pill = ScreenColors.PanelDark with { A = 225 };
    private static readonly Color32 Track = new(255, 255, 255, 55);
    private static readonly Color32 Ahead = Color32.Hex("#9AA3B0");
    private static readonly ShadowStyle PillShadow = new(ScreenColors.Shadow, new Vector2(0f, -4f), 12f);

    /// <summary>
    /// Looked up by stage key, so a new stage needs its own entry here. The two walks share a
    /// symbol but are painted under different names. The night badge is not in the table, since it
    /// is no stage; Build passes its icon separately.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, StageSpritesPair> Icons = new Dictionary<string, StageSpritesPair>
    {
        [StageKeys.StartDay] = Icon("Morning", MaterialIconKind.WeatherSunny),
        [StageKeys.AcceptPrisoners] = Icon("Newcomers", MaterialIconKind.AccountPlus),
        [StageKeys.ReleasePrisoners] = Icon("Release", MaterialIconKind.ExitRun),
        [StageKeys.Walk] = Icon("Yard", MaterialIconKind.Basketball),
        [StageKeys.Walk2] = Icon("Yard Again", MaterialIconKind.Basketball),
        [StageKeys.FeedPrisoners] = Icon("Canteen", MaterialIconKind.SilverwareForkKnife),
        [StageKeys.ToCell] = Icon("Lock Up", MaterialIconKind.Lock),
    };

    /// <summary>Builds the bar under <paramref name="hud"/>; it makes way for <paramref name="givesWayTo"/> while that is up.</summary>
    public static GUIPrisonDayView Build(RectTransform hud, GameObject? givesWayTo, out GUIFadeAnimator hudPart)
    {
        var top = new Vector2(0.5f, 1f);
        // The outermost layer carries the fade returned through hudPart. It has its own
        // CanvasGroup, as do the row and the content, so that the HUD's fade, the giving way and
        // the bar's own coming in each write a different alpha and do not overwrite one another.
        var part = hud.CreateChild("Day Bar").Stretch();
        var partGroup = part.GameObject.Add(new CanvasGroup());
        hudPart = part.GameObject.Add(new GUIFadeAlphaAnimator { Config = ProgressScreens.Fade, CanvasGroup = partGroup });

        // Anchored to the top middle with the pivot in its centre, so y is the centre: -18 - 28 =
        // -46 puts the upper edge 18 below the top. The animator's DayViewShownY repeats this
        // expression and has to stay equal to it.
        var row = part.CreateChild("Row").Place(top, top, new Vector2(0.5f), new Vector2(0f, -Top - BarHeight / 2f), new Vector2(0f, BarHeight));
        var wayGroup = row.GameObject.Add(new CanvasGroup());
        var content = row.CreateChild("Content").Stretch();
        // Starts at alpha 0, so the bar is unseen although the row already stands at its shown
        // height; contentFade, handed to the animator, brings it in.
        var contentGroup = content.GameObject.Add(new CanvasGroup { Alpha = 0f });
        var contentFade = content.GameObject.Add(new GUIFadeAlphaAnimator { Config = ProgressScreens.Fade, CanvasGroup = contentGroup });

        // The row is centred on the whole of it, the day's number included.
        var shift = (DayLabelOffset + DayWidth / 2f - BackgroundPadding / 2f) / 2f;
        var middle = new Vector2(0.5f);
        // The shift works out as (73 + 42 - 15.5) / 2 = 49.75 to the right, which makes room for
        // the day label on the left. Background, badges and label are all children of this object,
        // so they move together.
        var stages = content.CreateChild("Stages").Place(middle, middle, middle, new Vector2(shift, 0f), new Vector2(0f, BarHeight));
        // Width 0 is only a start: the real width depends on the number of stages, and the view
        // receives this rect with BackgroundPadding to size it.
        var background = stages.CreateChild("Background").Place(middle, middle, middle, Vector2.Zero, new Vector2(0f, BarHeight));
        background.GameObject.Add(new Image { Color = Pill, CornerRadius = BarHeight / 2f, Shadow = PillShadow, RaycastTarget = false });
        var elements = stages.CreateChild("Elements").Place(middle, middle, middle, Vector2.Zero, Vector2.Zero);
        var progress = stages.GameObject.Add(new GUISegmentedProgressView
        {
            ElementsContainer = elements,
            PointViewPrefab = PointTemplate,
            SegmentViewPrefab = SegmentTemplate,
            SegmentWidth = SegmentWidth,
        });

        // Placed in the middle for now; the view is given DayLabelOffset to set it beside the
        // badges.
        var day = stages.CreateChild("Day").Place(middle, middle, middle, Vector2.Zero, new Vector2(DayWidth, BarHeight));
        var dayLabel = ScreenKit.Title(day, "Label", "", DaySize);
        dayLabel.RectTransform.Stretch();
        dayLabel.Alignment = HorizontalAlignment.Center;
        dayLabel.Wrap = false;
        dayLabel.Overflow = TextOverflow.Ellipsis;

        // Hung on the part and not on the row, so the tooltip stays where it is while the row
        // slides, yet still fades with the HUD part.
        var tooltip = Tooltip(part);
        var animator = row.GameObject.Add(new GUIPrisonDayViewAnimator
        {
            ContentFadeAnimator = contentFade,
            DayViewRect = row,
            ProgressView = stages.GameObject,
            DayViewHiddenY = HiddenY,
            DayViewShownY = -Top - BarHeight / 2f,
            DelayBeforeShow = DelayBeforeShow,
        });
        // Added last because it takes references to everything built above. DayText goes in as the
        // text entry itself, not as a finished string, since the number is filled in later.
        return part.GameObject.Add(new GUIPrisonDayView
        {
            DayContainer = day,
            DayLabel = dayLabel,
            DayText = ProgressWords.Day,
            StagesProgressView = progress,
            Animator = animator,
            StageTooltipView = tooltip,
            SleepLabel = ProgressWords.Night,
            StageIcons = Icons,
            NightIcon = Icon("Night", MaterialIconKind.WeatherNight),
            DayLabelOffset = DayLabelOffset,
            Background = background,
            BackgroundPadding = BackgroundPadding,
            GivesWayTo = givesWayTo,
            WayGroup = wayGroup,
        });
    }

    /// <summary>A round badge: white ring and icon ahead, gold ring and white icon while current, green with a tick once done.</summary>
    private static readonly Template PointTemplate = new("Day Stage Point", () =>
    {
        var point = new GameObject("Day Stage Point");
        var middle = new Vector2(0.5f);
        var rect = point.Add(new RectTransform());
        rect.Place(middle, middle, middle, Vector2.Zero, new Vector2(PointSize));
        var border = point.Add(new Image { Color = Color32.White, CornerRadius = PointSize / 2f });
        // The face is 8 smaller than the badge, 34 against 42, so 4 of the border image shows all
        // round as the ring. Recolouring the border therefore recolours only the ring.
        var face = rect.CreateChild("Face").Place(middle, middle, middle, Vector2.Zero, new Vector2(PointSize - 8f));
        face.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = (PointSize - 8f) / 2f, RaycastTarget = false });
        var value = rect.CreateChild("Value").Place(middle, middle, middle, Vector2.Zero, new Vector2(IconSize)).GameObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // Lies exactly over the other icon and is tinted grey. The view holds both images, so the
        // look of a stage still ahead needs no second sprite.
        var disabled = rect.CreateChild("Disabled Value").Place(middle, middle, middle, Vector2.Zero, new Vector2(IconSize)).GameObject.Add(new Image { Color = Ahead, PreserveAspect = true, RaycastTarget = false });
        // Centred 4 in from the upper right corner; at 20 across it sticks out 6 past the badge's
        // square on both sides.
        var doneRect = rect.CreateChild("Done").Place(Vector2.One, Vector2.One, middle, new Vector2(-4f, -4f), new Vector2(20f));
        doneRect.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = 10f, Outline = new OutlineStyle(ScreenColors.Outline, 1.5f), RaycastTarget = false });
        doneRect.CreateChild("Tick").Stretch().GameObject.Add(new Image { Sprite = ProgressIcons.Done, PreserveAspect = true, RaycastTarget = false });
        var tooltipPoint = rect.CreateChild("Tooltip Point").Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), middle, Vector2.Zero, Vector2.Zero);
        // The border is the one image here that still takes raycasts, so the whole badge, rim
        // included, is what a tap hits.
        var button = point.Add(new Button { TargetGraphic = border, PressedScale = 0.92f });
        point.Add(new GUIDayStagePointView
        {
            ValueBorderImage = border,
            ValueImage = value,
            DisabledValueImage = disabled,
            DoneImage = doneRect.GetComponent<Image>()!,
            TooltipContainerTransform = tooltipPoint,
            Button = button,
            CurrentColor = ScreenColors.Money,
            CompletedColor = ScreenColors.Success,
        });
        return point;
    });

    /// <summary>A short rounded track between two badges, filling in blue.</summary>
    private static readonly Template SegmentTemplate = new("Day Stage Segment", () =>
    {
        var segment = new GameObject("Day Stage Segment");
        var middle = new Vector2(0.5f);
        var rect = segment.Add(new RectTransform());
        rect.Place(middle, middle, middle, Vector2.Zero, new Vector2(SegmentWidth, TrackHeight));
        segment.Add(new Image { Color = Track, CornerRadius = TrackHeight / 2f, RaycastTarget = false });
        // Covers the whole track and starts empty. Progress is shown through FillAmount, 0 to 1
        // across, so the rect never has to be resized.
        var fill = rect.CreateChild("Fill").Stretch().GameObject.Add(new Image
        {
            Color = ScreenColors.Tokens,
            CornerRadius = TrackHeight / 2f,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        segment.Add(new GUIDayStageSegmentView { ProgressBar = fill });
        return segment;
    });

    private static GUITooltipView Tooltip(RectTransform part)
    {
        var top = new Vector2(0.5f, 1f);
        var rect = ScreenKit.Panel(part, "Stage Tooltip").RectTransform;
        // The upper edge sits 18 + 56 + 12 = 86 below the top, 12 under the bar. Height 0 is a
        // placeholder for the ContentSizeFitter, and with the pivot on the upper edge a longer
        // description grows downwards, away from the bar.
        rect.Place(top, top, top, new Vector2(0f, -(Top + BarHeight + TooltipGap)), new Vector2(TooltipWidth, 0f));
        rect.GetComponent<Image>()!.RaycastTarget = false;
        rect.GameObject.Add(new VerticalLayoutGroup { Padding = Padding.All(TooltipPadding), ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        rect.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var title = ScreenKit.Label(rect, "Title", "");
        title.Bold = true;
        var description = ScreenKit.Label(rect, "Description", "");
        description.Alignment = HorizontalAlignment.Center;
        // Invisible at first and never blocking raycasts, so a tooltip that is faded out does not
        // swallow clicks meant for what lies beneath.
        var group = rect.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var fade = rect.GameObject.Add(new GUIFadeAlphaAnimator { Config = ProgressScreens.Fade, CanvasGroup = group });
        return rect.GameObject.Add(new GUITooltipView { TitleText = title, DescriptionText = description, Animator = fade });
    }

    private static StageSpritesPair Icon(string name, MaterialIconKind kind)
    {
        // One sprite fills both places of the pair; the badge tells the two states apart by the
        // tint of its images.
        var sprite = HudIcons.Painted("Stage " + name, kind);
        return new StageSpritesPair(sprite, sprite);
    }
}
