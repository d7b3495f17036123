/*
 * Builds the HUD's order panel, off-screen markers, fight warning and alarm notice in code, as
 * child rects with images, labels and canvas groups under a layer the caller supplies. HudScreen
 * calls the four public builders once while it assembles the HUD and keeps the view components
 * they return. A builder lays out its rects first, then hands references to them to a view or
 * animator component, which does the work at run time. What comes and goes is left inactive with
 * zero alpha, so nothing shows until those components bring it up. The builders hold no state
 * between calls: they share just the constants and styles at the top, and several of those are
 * tied to sizes in HudScreen.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Portraits;

namespace Turnkey.Content.Screens;

/// <summary>
/// The HUD's parts that come and go with the day: the canteen order panel in the top right corner, the markers over
/// what the guard should find with their arrows at the edges of the view, and the red "FIGHT!" warning under the top
/// edge. The markers keep inside a frame clear of the corner panels and the buttons on the right, and fade away
/// rather than cover the crosshair and the words under it.
/// </summary>
public static class HudPanelsScreen
{
    private const float Inset = 24f;
    private const float PanelWidth = 340f;
    private const float PanelPadding = 14f;
    private const float HeaderHeight = 44f;
    private const float PortraitSize = 44f;
    private const float NameSize = 22f;
    private const float FoodsHeight = 56f;
    private const float FoodSpacing = 8f;
    /// <summary>
    /// Three chips and two gaps take 3 * 98 + 2 * 8 = 310 of the 312 left inside the panel's
    /// padding. A wider chip or a further one in the row needs a wider panel too.
    /// </summary>
    private const float FoodWidth = 98f;
    private const float FoodIcon = 40f;
    private const float CountSize = 19f;
    private const float DoneSize = 22f;
    private const float DoneRing = 2f;
    private const float NameGap = 10f;
    private const float ChipPadding = 4f;
    private const float HealthGap = 6f;

    // Far off the marker is small, so its bar rises clear of the badge's ring to stay readable over the fighter's head.
    private const float HealthFarGap = 14f;
    /// <summary>
    /// These two distances pair with the two gaps above: HealthGap (6) goes with the near one and
    /// HealthFarGap (14) with the far one. Keep near below far.
    /// </summary>
    private const float HealthNearMetres = 4f;
    private const float HealthFarMetres = 16f;

    /// <summary>As many markers as the day may want up at once.</summary>
    private const int MarkerCount = 12;
    /// <summary>
    /// The size of a marker's whole rect, not just of its disc, so the health bar's anchor at the
    /// top moves with it. Half of it, 28, also goes to the markers as BadgeRadius.
    /// </summary>
    private const float BadgeSize = 56f;
    private const float BadgeIcon = 34f;
    private const float BadgeRing = 3f;
    private const float PointerSize = 24f;
    private const float PointerDistance = 36f;

    /// <summary>From a badge's middle to the tip of its pointer, and so how far a badge stands above what it marks.</summary>
    private const float MarkerReach = PointerDistance + PointerSize / 2f;
    private const float HealthWidth = 52f;
    private const float HealthHeight = 8f;

    /// <summary>Clear of the money panel and the order panel at the top, of the buttons on the right.</summary>
    private static readonly Vector4 SafeMargins = new(40f, 50f, 150f, 175f);

    /// <summary>The crosshair and the name and boxes under it, as laid out by the HUD.</summary>
    private static readonly Vector2 KeepClearMin = new(-170f, -112f);
    /// <summary>
    /// Both corners are offsets from the middle of the view, with y upwards. HudScreen's aim icon
    /// reaches 24 above the middle and its info boxes end 70 + 34 = 104 below it, so 30 and -112
    /// leave 6 and 8 to spare. Nothing links these numbers in code: change them together with
    /// IconSize, BoxGap and BoxHeight there.
    /// </summary>
    private static readonly Vector2 KeepClearMax = new(170f, 30f);

    private const float WarningWidth = 300f;
    private const float WarningHeight = 72f;
    private const float WarningTop = 96f;
    private const float WarningText = 44f;
    private const float WarningIcon = 44f;

    /// <summary>The alarm notice hangs under the fight warning, so that both read when they come together.</summary>
    private const float AlarmTop = WarningTop + WarningHeight + 16f;
    /// <summary>
    /// With AlarmTop at 96 + 72 + 16 = 184, the notice covers 184 to 244 under the top edge, while
    /// the fight warning ends at 168.
    /// </summary>
    private const float AlarmWidth = 320f;
    private const float AlarmHeight = 60f;
    private const float AlarmText = 34f;
    private const float AlarmIcon = 40f;

    private static readonly FadeAlphaAnimationConfig PanelFade = new() { Duration = 0.25f, Ease = Ease.OutQuad };
    private static readonly ShadowStyle BadgeShadow = new(ScreenColors.Shadow with { A = 90 }, new Vector2(0f, -3f), 8f);

    /// <summary>The order panel: the prisoner's face and name over one chip per food with its count.</summary>
    public static GUIFoodPanel FoodPanel(RectTransform layer, PrisonerSpriteProvider portraits)
    {
        var corner = Vector2.One;
        // Comes to 28 + 44 + 8 + 56 = 136. With the inset the panel ends 160 below the top edge,
        // within the 175 that SafeMargins keeps for it; a taller header or row eats into those 15.
        var height = PanelPadding * 2f + HeaderHeight + FoodSpacing + FoodsHeight;
        var panel = ScreenKit.Panel(layer, "Food Panel").RectTransform;
        panel.Place(corner, corner, corner, new Vector2(-Inset, -Inset), new Vector2(PanelWidth, height));
        panel.GetComponent<Image>()!.RaycastTarget = false;
        // Zero alpha and the inactive object at the end hide the panel twice over, so showing it
        // takes both activation and a fade in.
        var group = panel.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var fade = panel.GameObject.Add(new GUIFadeAlphaAnimator { Config = PanelFade, CanvasGroup = group });

        var top = new Vector2(0f, 1f);
        // The anchors span the panel's width, so the x size is a difference from that width and
        // not a width: -28 gives 340 - 28 = 312.
        var header = panel.CreateChild("Prisoner").Place(top, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -PanelPadding), new Vector2(-2f * PanelPadding, HeaderHeight));
        // Starts with the same sprite that the view gets as NobodySprite, so there is a face
        // before any prisoner is set.
        var portrait = header.CreateChild("Portrait").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PortraitSize))
            .GameObject.Add(new Image { Sprite = MarkerIcons.Prisoner, PreserveAspect = true, RaycastTarget = false });
        var name = ScreenKit.Label(header, "Name", "", NameSize);
        name.RectTransform.Stretch();
        // Starts the name after the portrait and its gap, 44 + 10 = 54, which leaves 258 of the
        // header's 312 for it.
        name.RectTransform.OffsetMin = new Vector2(PortraitSize + NameGap, 0f);
        name.Bold = true;
        ScreenKit.FitName(name);

        // Hung from the bottom edge while the header hangs from the top. The row fills 14 to 70
        // and the header 78 to 122 of the 136, which leaves the FoodSpacing of 8 between them.
        var row = panel.CreateChild("Foods").Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, PanelPadding), new Vector2(-2f * PanelPadding, FoodsHeight));
        row.GameObject.Add(new HorizontalLayoutGroup { Spacing = FoodSpacing, ChildControlWidth = true, ChildControlHeight = true, ChildAlignment = ChildAlignment.MiddleLeft });
        var views = new List<GUIFoodView>();
        // One chip per enum value, in order of value, so a new FoodType gets its chip without a
        // change here. It does need a sprite in MarkerIcons.Foods and room in the row.
        foreach (var type in Enum.GetValues<FoodType>())
        {
            views.Add(FoodChip(row, type));
        }

        var view = panel.GameObject.Add(new GUIFoodPanel
        {
            FoodViews = views,
            PrisonerName = name,
            PrisonerImage = portrait,
            Portraits = portraits,
            NobodySprite = MarkerIcons.Prisoner,
            Animator = fade,
        });
        panel.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds one chip and returns it inactive, with an empty count and its tick hidden; the
    /// panel's view receives it through FoodViews.
    /// </summary>
    private static GUIFoodView FoodChip(RectTransform row, FoodType type)
    {
        var chip = row.CreateChild($"{type} Food");
        chip.GameObject.Add(new Image { Color = ScreenColors.Track.WithAlpha(150), CornerRadius = ScreenKit.ControlRadius, RaycastTarget = false });
        // The row's layout group controls the width and height of its children, so the chip's size
        // is asked for here and not set on its rect.
        chip.GameObject.Add(new LayoutElement { PreferredWidth = FoodWidth, PreferredHeight = FoodsHeight });
        var left = new Vector2(0f, 0.5f);
        // Placed by its middle, at 4 + 20 = 24, so that its left edge sits at the padding of 4.
        // The icon is also the PopTarget, and a central pivot keeps it in place when its scale
        // changes.
        var icon = chip.CreateChild("Icon").Place(left, left, new Vector2(0.5f), new Vector2(ChipPadding + FoodIcon / 2f, 0f), new Vector2(FoodIcon));
        // The enum's number is the index, so MarkerIcons.Foods must follow the order of FoodType:
        // reordering one alone shows the wrong food, and a missing entry throws while the HUD is
        // built.
        icon.GameObject.Add(new Image { Sprite = MarkerIcons.Foods[(int)type], PreserveAspect = true, RaycastTarget = false });
        var count = ScreenKit.Label(chip, "Count", "", CountSize);
        count.RectTransform.Stretch();
        // The count is centred in what the icon leaves: 98 - 44 - 4 = 50 wide.
        count.RectTransform.OffsetMin = new Vector2(FoodIcon + ChipPadding, 0f);
        count.RectTransform.OffsetMax = new Vector2(-ChipPadding, 0f);
        count.Alignment = HorizontalAlignment.Center;
        count.Bold = true;
        count.Wrap = false;

        // Centred 4 inside the chip's top right corner at a size of 22, so it stands out 7 past
        // both edges, just within the 8 between chips and under the header.
        var done = chip.CreateChild("Done").Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-ChipPadding, -ChipPadding), new Vector2(DoneSize));
        done.GameObject.Add(new Image { Color = ScreenColors.Success, CornerRadius = DoneSize / 2f, Outline = new OutlineStyle(ScreenColors.Panel, DoneRing), RaycastTarget = false });
        done.CreateChild("Tick").Stretch().GameObject.Add(new Image { Sprite = MarkerIcons.Done, PreserveAspect = true, RaycastTarget = false });
        done.GameObject.SetActive(false);
        var view = chip.GameObject.Add(new GUIFoodView { FoodType = type, CountLabel = count, DoneMark = done.GameObject, PopTarget = icon.Transform });
        chip.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The pooled markers: a coloured badge with a white ring and icon, its pointer and a health bar for a fighter.</summary>
    public static GUIOffScreenMarkers Markers(RectTransform layer)
    {
        var markers = new GUIOffScreenMarker[MarkerCount];
        // The pool is filled up front, and its size is fixed by MarkerCount.
        for (var i = 0; i < MarkerCount; i++)
        {
            markers[i] = Marker(layer, i);
        }

        var look = new OffScreenMarkerLook
        {
            Plain = MarkerIcons.Plain,
            Objects = MarkerIcons.Objects,
            Build = MarkerIcons.Build,
            Task = MarkerIcons.Task,
            Combat = MarkerIcons.Combat,
            Censored = MarkerIcons.Censored,
            Expected = MarkerIcons.Expected,
            ObjectColor = ScreenColors.Accent,
            BuildColor = ScreenColors.Success,
            TaskColor = ScreenColors.MoneyOnLight,
            CombatColor = ScreenColors.Danger,
        };
        // The layer must already hang under a canvas, as the lookup's result is not checked for
        // null. HudScreen later adds the rects to avoid to this component's KeepClearOf and
        // KeepClearOfChildren. MarkerRadius is 36 + 12 = 48, out to the pointer's tip, and
        // BadgeRadius is 28, the disc alone.
        return layer.GameObject.Add(new GUIOffScreenMarkers
        {
            Canvas = layer.GetComponentInParent<Canvas>()!,
            Markers = markers,
            Look = look,
            SafeMargins = SafeMargins,
            KeepClearMin = KeepClearMin,
            KeepClearMax = KeepClearMax,
            MarkerRadius = MarkerReach,
            BadgeRadius = BadgeSize / 2f,
        });
    }

    private static GUIOffScreenMarker Marker(RectTransform layer, int index)
    {
        var middle = new Vector2(0.5f);
        // Anchored to the layer's bottom left corner with its pivot in the middle, so the position
        // set at run time is the badge's centre measured from that corner.
        var rect = layer.CreateChild($"Marker {index + 1}").Place(Vector2.Zero, Vector2.Zero, middle, Vector2.Zero, new Vector2(BadgeSize));
        var group = rect.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        // Made before the badge so that it draws beneath it. At a distance of 36 it reaches in to
        // 24 from the middle, under the disc's edge at 28, so no gap opens between the two.
        var pointer = rect.CreateChild("Pointer").Place(middle, middle, middle, Vector2.Zero, new Vector2(PointerSize));
        // Only a first sprite: the marker gets the whole set as PointerSprites.
        var pointerImage = pointer.GameObject.Add(new Image { Sprite = MarkerIcons.Pointers[0], RaycastTarget = false });
        var disc = rect.CreateChild("Badge").Stretch().GameObject.Add(new Image
        {
            Color = ScreenColors.Accent,
            CornerRadius = BadgeSize / 2f,
            Outline = new OutlineStyle(ScreenColors.LightText, BadgeRing),
            Shadow = BadgeShadow,
            RaycastTarget = false,
        });
        var icon = disc.RectTransform.CreateChild("Icon").Place(middle, middle, middle, Vector2.Zero, new Vector2(BadgeIcon))
            .GameObject.Add(new Image { Sprite = MarkerIcons.Plain, PreserveAspect = true, RaycastTarget = false });

        // Over the badge, as the pointer takes the space under it.
        var above = new Vector2(0.5f, 1f);
        // The bar's foot is pinned to the badge's top, so its y is the gap itself. At 6 the bar
        // covers 34 to 42 from the badge's middle, at 14 it covers 42 to 50.
        var bar = rect.CreateChild("Health").Place(above, above, new Vector2(0.5f, 0f), new Vector2(0f, HealthGap), new Vector2(HealthWidth, HealthHeight));
        bar.GameObject.Add(new Image { Color = ScreenColors.PanelDark.WithAlpha(200), CornerRadius = HealthHeight / 2f, RaycastTarget = false });
        var fill = bar.CreateChild("Fill").Stretch();
        fill.GameObject.Add(new Image { Color = ScreenColors.Danger, CornerRadius = HealthHeight / 2f, RaycastTarget = false });
        // The slider serves as a display: it takes no input and expects a share of health from 0
        // to 1, not points.
        var health = bar.GameObject.Add(new Slider { FillRect = fill, Interactable = false });
        health.MinValue = 0f;
        health.MaxValue = 1f;
        // Hidden apart from the marker, since a marker can be up without a health bar.
        bar.GameObject.SetActive(false);

        var marker = rect.GameObject.Add(new GUIOffScreenMarker
        {
            Rect = rect,
            Group = group,
            Disc = disc,
            Icon = icon,
            PointerRect = pointer,
            Pointer = pointerImage,
            PointerSprites = MarkerIcons.Pointers,
            PointerDistance = PointerDistance,
            Health = health,
            HealthMinY = HealthGap,
            HealthMaxY = HealthFarGap,
            HealthMinTriggerDistance = HealthNearMetres,
            HealthMaxTriggerDistance = HealthFarMetres,
        });
        rect.GameObject.SetActive(false);
        return marker;
    }

    /// <summary>A red pill with crossed swords either side of "FIGHT!", dropping in under the top edge.</summary>
    public static GUIFightWarningView FightWarning(RectTransform layer)
    {
        var top = new Vector2(0.5f, 1f);
        var panel = ScreenKit.Panel(layer, "Fight Warning", ScreenColors.Danger).RectTransform;
        // The pivot is the middle, so half the height is added to bring the top edge to
        // WarningTop: the centre lies at -96 - 36 = -132.
        panel.Place(top, top, new Vector2(0.5f), new Vector2(0f, -WarningTop - WarningHeight / 2f), new Vector2(WarningWidth, WarningHeight));
        var image = panel.GetComponent<Image>()!;
        image.CornerRadius = WarningHeight / 2f;
        image.RaycastTarget = false;
        image.Outline = new OutlineStyle(ScreenColors.LightText, BadgeRing);
        var group = panel.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var side = WarningHeight / 2f;
        // The right icon mirrors the left by its anchor and the sign of x. Centred 36 from the
        // ends and 44 wide, they leave 300 - 2 * 58 = 184 between them for the caption.
        foreach (var (name, anchor, x) in new[] { ("Left Swords", new Vector2(0f, 0.5f), side), ("Right Swords", new Vector2(1f, 0.5f), -side) })
        {
            panel.CreateChild(name).Place(anchor, anchor, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(WarningIcon))
                .GameObject.Add(new Image { Sprite = MarkerIcons.Combat, PreserveAspect = true, RaycastTarget = false });
        }

        // The words are looked up once, in the language set when the HUD is built. They don't
        // wrap, so a translation wider than the space between the swords runs over them.
        var text = ScreenKit.Title(panel, "Caption", new LocalizedString("HUD", "Fight Warning").GetLocalizedString(), WarningText);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        var animator = panel.GameObject.Add(new GUIFightWarningAnimator { Rect = panel, CanvasGroup = group });
        var view = panel.GameObject.Add(new GUIFightWarningView { Animator = animator });
        panel.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// A gold pill with a ringing bell at each end and the words that the alarm rang, dropping in under the fight
    /// warning whenever an alarm button is pressed.
    /// </summary>
    public static GUIAlarmNotice AlarmNotice(RectTransform layer)
    {
        var top = new Vector2(0.5f, 1f);
        var panel = ScreenKit.Panel(layer, "Alarm Notice", ScreenColors.Money).RectTransform;
        // Placed by its middle like the fight warning: -184 - 30 = -214 puts the top edge at
        // AlarmTop.
        panel.Place(top, top, new Vector2(0.5f), new Vector2(0f, -AlarmTop - AlarmHeight / 2f), new Vector2(AlarmWidth, AlarmHeight));
        var image = panel.GetComponent<Image>()!;
        image.CornerRadius = AlarmHeight / 2f;
        image.RaycastTarget = false;
        image.Outline = new OutlineStyle(ScreenColors.Outline, BadgeRing);
        image.Shadow = BadgeShadow;
        var group = panel.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var side = AlarmHeight / 2f;
        // The bells sit 30 from the ends and are 40 wide, so 320 - 2 * 50 = 220 stays free for the
        // caption, which doesn't wrap either.
        foreach (var (name, anchor, x) in new[] { ("Left Bell", new Vector2(0f, 0.5f), side), ("Right Bell", new Vector2(1f, 0.5f), -side) })
        {
            panel.CreateChild(name).Place(anchor, anchor, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(AlarmIcon))
                .GameObject.Add(new Image { Sprite = HudIcons.Alarm, PreserveAspect = true, RaycastTarget = false });
        }

        var text = ScreenKit.Title(panel, "Caption", new LocalizedString("HUD", "Alarm Rang").GetLocalizedString(), AlarmText);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        // The same animator type as the fight warning's, so a change to that motion shows in both;
        // each has its own instance, and they can run at the same time.
        var animator = panel.GameObject.Add(new GUIFightWarningAnimator { Rect = panel, CanvasGroup = group });
        var notice = panel.GameObject.Add(new GUIAlarmNotice { Animator = animator });
        panel.GameObject.SetActive(false);
        return notice;
    }
}
