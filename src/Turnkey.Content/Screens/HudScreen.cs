using System.Numerics;
using Turnkey.Content.Screens.Portraits;
using Turnkey.Content.Screens.Tasks;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Portraits;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens;

/// <summary>
/// The HUD: a dot at the middle of the view where the guard aims, swapped for the icon of what the action key
/// would do, with the aimed thing's name and a small box for days left or a building's level beneath it; the
/// action, drop and fight buttons down the right edge, each with its key; and the guard's health bar at the top
/// while he fights; under them the markers of what he should find, and over them the canteen order panel and the
/// fight warning and the alarm's notice; at the foot of the view, while the pointer is free, the hint that a click
/// goes back to the game. Nothing of it covers the middle of the view beyond the dot and its words.
/// </summary>
public static class HudScreen
{
    /// <summary>Over the touch controls' look field, so that its buttons take touches; under the dialogue and the popovers.</summary>
    public const int SortOrder = 20;

    private const float DotSize = 12f;
    private const float DotRing = 2f;
    private const float IconSize = 48f;
    private const float LabelGap = 30f;
    private const float LabelWidth = 600f;
    private const float LabelHeight = 36f;
    private const float LabelSize = 24f;
    private const float BoxGap = 70f;
    private const float BoxWidth = 190f;
    private const float BoxHeight = 34f;
    private const float BoxPadding = 14f;
    private const float BoxTextSize = 19f;

    private const float ButtonSize = 84f;
    private const float ButtonIcon = 46f;
    private const float ButtonMargin = 40f;

    /// <summary>The lowest button sits above the touch controls' jump button.</summary>
    private const float ButtonsBottom = 230f;
    private const float ButtonSpacing = 18f;
    private const float KeyBadge = 30f;
    private const float KeySize = 17f;

    private const float HintBottom = 40f;
    private const float HintHeight = 48f;

    /// <summary>Room between the hint and a banner under it, with the banner's tag that stands out of its top.</summary>
    private const float HintClearOfBanner = 18f;
    private const float HintWidth = 400f;
    private const float HintIcon = 32f;
    private const float HintText = 22f;
    private const float HintPadding = 14f;

    private const float HealthWidth = 340f;
    private const float HealthHeight = 50f;
    private const float HealthTop = 24f;
    private const float BarHeight = 16f;

    /// <summary>As many prisoners as may speak at once in view.</summary>
    private const int BubbleCount = 6;
    private const float BubbleWidth = 280f;
    private const float BubblePadding = 12f;
    private const float BubbleSmallText = 19f;
    private const float BubbleBigText = 23f;
    private const float BubbleTail = 22f;

    /// <summary>Over the top of a prisoner's head, from his feet or from the point above his head.</summary>
    private const float BubbleHeightAbove = 0.3f;

    /// <summary>A bubble's top keeps below the day bar, so that a line is never said behind it.</summary>
    private const float BubbleTopClearance = Progress.DayBarScreen.Top + Progress.DayBarScreen.BarHeight + BubbleGap;

    /// <summary>How far a bubble keeps from the day bar and from whatever shows under it.</summary>
    private const float BubbleGap = 8f;

    private static readonly Color32 Regular = new(255, 255, 255, 235);
    private static readonly Color32 Combat = ScreenColors.Danger;
    private static readonly Color32 ButtonFace = ScreenColors.PanelDark.WithAlpha(200);
    private static readonly Color32 FightFace = ScreenColors.Danger.WithAlpha(220);
    private static readonly Color32 Ring = new(255, 255, 255, 170);
    private static readonly ShadowStyle BoxShadow = new(ScreenColors.Shadow with { A = 80 }, new Vector2(0f, -3f), 8f);
    private static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.25f, Ease = Ease.OutQuad };

    /// <summary>The HUD; its left column keeps between the touch controls' run strip and stick while they are up.</summary>
    public static GUIHUDView Build(Scene scene, TouchControls? touch = null)
    {
        var canvas = scene.CreateCanvas("HUD", SortOrder).RectTransform;
        var markersLayer = Part(canvas, "Markers", out var markersFade);
        var markers = HudPanelsScreen.Markers(markersLayer);
        var aim = Part(canvas, "Aim", out var aimFade);
        var interaction = Crosshair(aim);
        var commands = Part(canvas, "Commands", out var commandsFade);
        var action = CommandButton(commands, "Action Button", 0, HudIcons.Act, HudIcons.Fight, "E", out var actionFaces);
        var drop = CommandButton(commands, "Drop Button", 1, HudIcons.Drop, HudIcons.Drop, "R", out _);
        var fight = CommandButton(commands, "Fight Button", 2, HudIcons.Fight, HudIcons.PutAway, "T", out var fightFaces);
        var fightView = Part(canvas, "Fight", out var fightFade);
        var combat = HealthBar(fightView);
        var speech = Part(canvas, "Speech", out var speechFade);
        var bubbles = SpeechBubbles(speech);
        var order = Part(canvas, "Order", out var orderFade);
        var portraits = canvas.GameObject.Add(new PrisonerSpriteProvider { Painter = new PrisonerPortraitPainter() });
        var foods = HudPanelsScreen.FoodPanel(order, portraits);
        var warning = Part(canvas, "Warning", out var warningFade);
        var fightWarning = HudPanelsScreen.FightWarning(warning);
        var alarmNotice = HudPanelsScreen.AlarmNotice(warning);
        var hint = PointerHint(canvas);
        var notices = Part(canvas, "Notices", out var noticesFade);
        var notifications = TaskCompletedScreen.Build(notices);
        var taskList = Part(canvas, "Tasks", out var tasksFade);
        var (prisonerPanels, footer) = PrisonersPanelsScreen.Build(taskList, touch?.StickBase);
        var tasks = TaskListScreen.Build(taskList, portraits, notifications, footer, touch?.RunStrip);
        markers.KeepClearOfChildren.Add(tasks.TasksContainer);
        markers.KeepClearOf.Add(tasks.TooltipView.GameObject.RequireComponent<RectTransform>());

        // An arrow at the right edge stays clear of the round buttons, as one at the left does of the task list.
        foreach (var button in (GameObject[])[action.GameObject, drop.GameObject, fight.GameObject])
        {
            markers.KeepClearOf.Add(button.RequireComponent<RectTransform>());
        }

        var animator = canvas.GameObject.Add(new GUIHUDViewAnimator { Parts = [markersFade, speechFade, aimFade, commandsFade, fightFade, orderFade, warningFade, tasksFade, noticesFade] });
        var actionButton = action.GameObject.Add(new GUIActionButton { RegularFace = actionFaces.Regular, CombatFace = actionFaces.Combat });
        var dropButton = drop.GameObject.Add(new GUIActionButton { HideInCombat = true });
        var fightButton = fight.GameObject.Add(new GUIActionButton { RegularFace = fightFaces.Regular, CombatFace = fightFaces.Combat });
        return canvas.GameObject.Add(new GUIHUDView
        {
            InteractionView = interaction,
            ActionButton = actionButton,
            DropButton = dropButton,
            FightButton = fightButton,
            CombatView = combat,
            Animator = animator,
            SpeechBubbles = bubbles,
            FoodsPanel = foods,
            FightFightWarningView = fightWarning,
            AlarmNotice = alarmNotice,
            PointerHint = hint,
            Markers = markers,
            TasksView = tasks,
            NotificationView = notifications,
            PrisonersPanels = prisonerPanels,
            PrisonerSprites = portraits,
        });
    }

    /// <summary>A full-screen layer of the HUD that fades on its own.</summary>
    private static RectTransform Part(RectTransform canvas, string name, out GUIFadeAlphaAnimator fade)
    {
        var part = canvas.CreateChild(name).Stretch();
        var group = part.GameObject.Add(new CanvasGroup { Alpha = 1f });
        fade = part.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });
        return part;
    }

    /// <summary>A dark pill at the foot of the view with a clicking pointer and its words; it fades on its own and takes no clicks.</summary>
    private static GUIPointerHint PointerHint(RectTransform canvas)
    {
        var bottom = new Vector2(0.5f, 0f);
        var pill = canvas.CreateChild("Pointer Hint").Place(bottom, bottom, bottom, new Vector2(0f, HintBottom), new Vector2(HintWidth, HintHeight));
        pill.GameObject.Add(new Image { Color = ButtonFace, CornerRadius = HintHeight / 2f, Outline = new OutlineStyle(Ring, DotRing), Shadow = BoxShadow, RaycastTarget = false });
        var group = pill.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var left = new Vector2(0f, 0.5f);
        pill.CreateChild("Icon").Place(left, left, left, new Vector2(HintPadding, 0f), new Vector2(HintIcon))
            .GameObject.Add(new Image { Sprite = HudIcons.Click, PreserveAspect = true, RaycastTarget = false });
        var words = ScreenKit.Title(pill, "Caption", new LocalizedString("HUD", "Click To Play").GetLocalizedString(), HintText);
        words.RectTransform.Stretch();
        words.RectTransform.OffsetMin = new Vector2(HintPadding + HintIcon, 0f);
        words.Alignment = HorizontalAlignment.Center;
        words.Wrap = false;
        var fade = pill.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });
        pill.GameObject.Add(new GUIKeepClear { Rect = pill, Side = GUIClearSide.Above, Gap = HintClearOfBanner });
        return pill.GameObject.Add(new GUIPointerHint { Animator = fade });
    }

    private static GUIInteractionView Crosshair(RectTransform aim)
    {
        var middle = new Vector2(0.5f);
        var cross = aim.CreateChild("Cross").Place(middle, middle, middle, Vector2.Zero, new Vector2(IconSize));
        var dot = cross.CreateChild("Dot").Place(middle, middle, middle, Vector2.Zero, new Vector2(DotSize)).GameObject.Add(new Image
        {
            Color = Regular,
            CornerRadius = DotSize / 2f,
            Outline = new OutlineStyle(ScreenColors.Outline, DotRing),
            RaycastTarget = false,
        });
        var icon = cross.CreateChild("Icon").Stretch().GameObject.Add(new Image { RaycastTarget = false, PreserveAspect = true });
        icon.GameObject.SetActive(false);

        var label = ScreenKit.Title(aim, "Aim Label", "", LabelSize);
        label.RectTransform.Place(middle, middle, new Vector2(0.5f, 1f), new Vector2(0f, -LabelGap), new Vector2(LabelWidth, LabelHeight));
        label.Alignment = HorizontalAlignment.Center;
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;

        var (days, daysText) = InfoBox(aim, "Days Left Box", ScreenWords.DaysLeft.GetLocalizedString(), ScreenColors.Ink);
        var (level, levelText) = InfoBox(aim, "Building Box", ScreenWords.PrisonLevel.GetLocalizedString(), ScreenColors.Accent);
        var (money, moneyText) = InfoBox(aim, "Money Box", ScreenWords.Reward.GetLocalizedString(), ScreenColors.MoneyOnLight);
        return aim.GameObject.Add(new GUIInteractionView
        {
            CrossTransform = cross,
            Cross = dot,
            Icon = icon,
            Label = label,
            IconSprites = HudIcons.Interaction,
            DaysLeftBox = days,
            DaysLeftText = daysText,
            BuildingBox = level,
            BuildingText = levelText,
            MoneyBox = money,
            MoneyText = moneyText,
            RegularColor = Regular,
            CombatColor = Combat,
        });
    }

    /// <summary>A small light pill under the aim's label: a caption on the left, its value in bold on the right.</summary>
    private static (GameObject Box, UiText Value) InfoBox(RectTransform aim, string name, string caption, Color32 valueColor)
    {
        var middle = new Vector2(0.5f);
        var box = ScreenKit.Panel(aim, name).RectTransform;
        box.Place(middle, middle, new Vector2(0.5f, 1f), new Vector2(0f, -BoxGap), new Vector2(BoxWidth, BoxHeight));
        var image = box.GetComponent<Image>()!;
        image.CornerRadius = BoxHeight / 2f;
        image.RaycastTarget = false;
        image.Shadow = BoxShadow;
        var text = ScreenKit.Label(box, "Caption", caption, BoxTextSize);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(BoxPadding, 0f);
        text.Wrap = false;
        var value = ScreenKit.Label(box, "Value", "", BoxTextSize);
        value.RectTransform.Stretch();
        value.RectTransform.OffsetMax = new Vector2(-BoxPadding, 0f);
        value.Alignment = HorizontalAlignment.Right;
        value.Bold = true;
        value.Color = valueColor;
        value.Wrap = false;
        box.GameObject.SetActive(false);
        return (box.GameObject, value);
    }

    /// <summary>A round button on the right edge with its icon, a red face with another icon for a fight, and a badge with its key.</summary>
    private static RectTransform CommandButton(RectTransform commands, string name, int row, Sprite sprite, Sprite combatSprite, string key, out (GameObject Regular, GameObject Combat) faces)
    {
        var right = new Vector2(1f, 0f);
        var place = new Vector2(-ButtonMargin - ButtonSize / 2f, ButtonsBottom + ButtonSize / 2f + row * (ButtonSize + ButtonSpacing));
        var button = commands.CreateChild(name).Place(right, right, new Vector2(0.5f), place, new Vector2(ButtonSize));
        var regular = Face(button, "Regular Face", ButtonFace, sprite);
        var combat = Face(button, "Combat Face", FightFace, combatSprite);
        combat.SetActive(false);
        faces = (regular, combat);

        var badge = button.CreateChild("Key").Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-6f, -6f), new Vector2(KeyBadge));
        badge.GameObject.Add(new Image { Color = ScreenColors.Panel, CornerRadius = KeyBadge / 2f, Outline = new OutlineStyle(ScreenColors.Outline, DotRing), RaycastTarget = false });
        var caption = ScreenKit.Label(badge, "Caption", key, KeySize);
        caption.RectTransform.Stretch();
        caption.Alignment = HorizontalAlignment.Center;
        caption.Bold = true;
        return button;
    }

    private static GameObject Face(RectTransform button, string name, Color32 color, Sprite sprite)
    {
        var face = button.CreateChild(name).Stretch();
        face.GameObject.Add(new Image { Color = color, CornerRadius = ButtonSize / 2f, Outline = new OutlineStyle(Ring, DotRing) });
        var middle = new Vector2(0.5f);
        face.CreateChild("Icon").Place(middle, middle, middle, Vector2.Zero, new Vector2(ButtonIcon))
            .GameObject.Add(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
        return face.GameObject;
    }

    /// <summary>
    /// A few light rounded bubbles with dark words, lent to the prisoners who speak and hung over their heads. They
    /// keep to a room under the day bar, whose top drops below the day's notices while they show (the day bar adds
    /// its own to the room's keep-clear), so that a line is never said behind one.
    /// </summary>
    private static GUISpeechBubbles SpeechBubbles(RectTransform speech)
    {
        var room = speech.CreateChild("Bubble Room").Stretch();
        room.OffsetMax = new Vector2(0f, -BubbleTopClearance);
        room.GameObject.Add(new GUIKeepClear { Rect = room, Side = GUIClearSide.Below, Gap = BubbleGap });
        var bubbles = new GUISpeechBubble[BubbleCount];
        for (var i = 0; i < BubbleCount; i++)
        {
            var rect = room.CreateChild($"Bubble {i + 1}");
            rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(BubbleWidth, 0f));
            var background = rect.GameObject.Add(new Image { Color = ScreenColors.Panel, CornerRadius = ScreenKit.ControlRadius, Shadow = BoxShadow, RaycastTarget = false });
            rect.GameObject.Add(new VerticalLayoutGroup { Padding = Padding.All(BubblePadding), ChildControlWidth = true, ChildControlHeight = true });
            rect.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
            var text = ScreenKit.Label(rect, "Line", "", BubbleSmallText);
            text.Alignment = HorizontalAlignment.Center;
            var bottom = new Vector2(0.5f, 0f);
            var tail = rect.CreateChild("Tail").Place(bottom, bottom, new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(BubbleTail));
            tail.GameObject.Add(new LayoutElement { IgnoreLayout = true });
            var tailImage = tail.GameObject.Add(new Image { Sprite = MarkerIcons.BubbleTail, RaycastTarget = false });
            bubbles[i] = rect.GameObject.Add(new GUISpeechBubble
            {
                Rect = rect,
                Background = background,
                Text = text,
                Tail = tailImage,
                BigFontSize = BubbleBigText,
                SmallFontSize = BubbleSmallText,
            });
            rect.GameObject.SetActive(false);
        }

        return speech.GameObject.Add(new GUISpeechBubbles { Canvas = speech.GetComponentInParent<Canvas>()!, Bubbles = bubbles, HeightAbove = BubbleHeightAbove, Room = room });
    }

    /// <summary>A light panel at the top with a heart and a red bar, shown only while the guard fights or is fought.</summary>
    private static GUICombatView HealthBar(RectTransform fightView)
    {
        var top = new Vector2(0.5f, 1f);
        var panel = ScreenKit.Panel(fightView, "Health").RectTransform;
        panel.Place(top, top, top, new Vector2(0f, -HealthTop), new Vector2(HealthWidth, HealthHeight));
        panel.GetComponent<Image>()!.CornerRadius = HealthHeight / 2f;
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var left = new Vector2(0f, 0.5f);
        panel.CreateChild("Heart").Place(left, left, left, new Vector2(12f, 0f), new Vector2(HealthHeight - 14f))
            .GameObject.Add(new Image { Sprite = HudIcons.Health, Color = ScreenColors.Danger, RaycastTarget = false, PreserveAspect = true });

        var bar = panel.CreateChild("Bar");
        bar.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(HealthHeight, 0f), new Vector2(-HealthHeight - 20f, BarHeight));
        bar.GameObject.Add(new Image { Color = ScreenColors.Track, CornerRadius = BarHeight / 2f, RaycastTarget = false });
        var fill = bar.CreateChild("Fill").Stretch();
        fill.GameObject.Add(new Image { Color = ScreenColors.Danger, CornerRadius = BarHeight / 2f, RaycastTarget = false });
        var slider = bar.GameObject.Add(new Slider { FillRect = fill, Interactable = false });
        slider.MinValue = 0f;
        var view = panel.GameObject.Add(new GUICombatView { HealthSlider = slider });
        panel.GameObject.SetActive(false);
        return view;
    }
}
