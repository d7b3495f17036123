using System.Numerics;
using Strivo.Input;
using Turnkey.Content.Tutorial;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Tutorial;

/// <summary>
/// The tutorial's screens: the chief's card low in the middle of the view, his badge at its left and his lines
/// typed out beside it, and the pointing hand that shows each control, with what to do written in a pill at the
/// foot of the view. Neither covers the crosshair or the HUD's buttons, at 1280 × 720 or at 800 × 600.
/// </summary>
public static class TutorialScreen
{
    /// <summary>Over the HUD, under the dialogue and the popovers.</summary>
    public const int SortOrder = 25;

    private const float CardWidth = 680f;
    private const float CardHeight = 136f;
    private const float CardBottom = 36f;
    private const float CardPadding = 18f;
    private const float BadgeSize = 96f;
    private const float BadgeIcon = 64f;
    private const float NameSize = 19f;
    private const float NameHeight = 24f;
    private const float LineSize = 22f;
    private const float MinLineSize = 15f;
    private const float ContinueSize = 16f;
    private const float ContinueHeight = 22f;
    private const float ContinueWidth = 260f;
    private const float CardRing = 3f;

    private const float HandSize = 84f;
    private const float PillHeight = 52f;
    private const float PillWidth = 500f;
    private const float PillBottom = 70f;

    /// <summary>Above the touch stick's ring, which reaches 290 up from the foot of the view.</summary>
    private const float PillRaisedBottom = 310f;
    private const float MinPillText = 16f;
    private const float PillText = 23f;
    private const float PillIcon = 34f;
    private const float PillIconGap = 8f;

    /// <summary>Where the hand shows the move control: over the touch joystick's corner.</summary>
    private static readonly Vector2 MovePlace = new(210f, 190f);

    /// <summary>Where the hand shows the look control: right of the middle, low, clear of the buttons.</summary>
    private static readonly Vector2 LookAnchor = new(0.7f, 0f);
    private static readonly Vector2 LookPlace = new(0f, 200f);

    /// <summary>How far left of a HUD button the hand points at it from.</summary>
    private const float ButtonReach = 96f;

    private static readonly ShadowStyle CardShadow = new(ScreenColors.Shadow, new Vector2(0f, -6f), 18f);

    public static TutorialViews Build(Scene scene, GUIHUDView hud, PlayerInputTuner tuner, GameObject touchControls)
    {
        var canvas = scene.CreateCanvas("Tutorial", SortOrder).RectTransform;

        // The touch controls step aside while the chief speaks, through a group of their own.
        var controls = touchControls.GetComponent<CanvasGroup>() ?? touchControls.Add(new CanvasGroup { Alpha = 1f });
        var chief = ChiefCard(canvas, controls);
        var hand = Hand(canvas, hud, tuner);
        return new TutorialViews(chief, hand);
    }

    private static GUIChiefTutorialView ChiefCard(RectTransform canvas, CanvasGroup controls)
    {
        // The whole view takes the tap while the card is up, so a click anywhere goes on; the view itself stays live
        // to hear the keys.
        var holder = canvas.CreateChild("Chief").Stretch();
        var screen = holder.CreateChild("Chief Card").Stretch();
        screen.GameObject.Add(new Image { Color = new Color32(0, 0, 0, 0) });
        var bottom = new Vector2(0.5f, 0f);
        var card = ScreenKit.Panel(screen, "Card").RectTransform;
        card.Place(bottom, bottom, bottom, new Vector2(0f, CardBottom), new Vector2(CardWidth, CardHeight));
        var cardImage = card.GetComponent<Image>()!;
        cardImage.Outline = new OutlineStyle(ScreenColors.Accent, CardRing);
        cardImage.Shadow = CardShadow;
        cardImage.RaycastTarget = false;
        var group = card.GameObject.Add(new CanvasGroup { Alpha = 0f });

        var left = new Vector2(0f, 0.5f);
        var badge = card.CreateChild("Badge").Place(left, left, left, new Vector2(CardPadding, 0f), new Vector2(BadgeSize, BadgeSize));
        badge.GameObject.Add(new Image { Color = ScreenColors.PanelDark, CornerRadius = BadgeSize / 2f, RaycastTarget = false, Outline = new OutlineStyle(ScreenColors.Money, CardRing) });
        badge.CreateChild("Icon").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(BadgeIcon, BadgeIcon))
            .GameObject.Add(new Image { Sprite = TutorialIcons.Chief, PreserveAspect = true, RaycastTarget = false, Color = ScreenColors.Money });

        var textLeft = CardPadding * 2f + BadgeSize;
        var name = ScreenKit.Label(card, "Name", TutorialContent.Words("Chief").GetLocalizedString(), NameSize);
        name.Bold = true;
        name.Color = ScreenColors.Accent;
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(textLeft, -CardPadding + 4f), new Vector2(-textLeft - CardPadding, NameHeight));

        var line = ScreenKit.Label(card, "Line", "", LineSize);
        line.Wrap = true;

        // A long line in a long language shrinks rather than running out of the card.
        line.AutoSize = true;
        line.MinFontSize = MinLineSize;
        line.MaxFontSize = LineSize;
        line.VerticalAlignment = VerticalAlignment.Top;
        line.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        line.RectTransform.OffsetMin = new Vector2(textLeft, CardPadding + ContinueHeight);
        line.RectTransform.OffsetMax = new Vector2(-CardPadding, -CardPadding - NameHeight);
        var reveal = card.GameObject.Add(new GUITypingTextReveal { Text = line });

        var corner = new Vector2(1f, 0f);
        var next = ScreenKit.Label(card, "Tap To Continue", TutorialContent.Words("Tap To Continue").GetLocalizedString(), ContinueSize);
        next.Color = ScreenColors.InkSoft;
        next.Bold = true;
        next.Alignment = HorizontalAlignment.Right;
        next.RectTransform.Place(corner, corner, corner, new Vector2(-CardPadding, CardPadding - 6f), new Vector2(ContinueWidth, ContinueHeight));

        var animator = card.GameObject.Add(new GUIChiefTutorialViewAnimator { Card = card, CanvasGroup = group });
        var view = holder.GameObject.Add(new GUIChiefTutorialView
        {
            Content = screen.GameObject,
            StepText = line,
            StepTypingTextReveal = reveal,
            TapToContinueView = next.GameObject,
            ChiefViewAnimator = animator,
            ControlsGroup = controls,
        });
        screen.GameObject.Add(new GUIChiefTutorialTapArea { View = view });
        screen.GameObject.SetActive(false);
        return view;
    }

    private static GUIHandTutorialView Hand(RectTransform canvas, GUIHUDView hud, PlayerInputTuner tuner)
    {
        var layer = canvas.CreateChild("Hand Hints").Stretch();

        var origin = Vector2.Zero;
        var moveSpot = layer.CreateChild("Move Spot").Place(origin, origin, new Vector2(0.5f), MovePlace, Vector2.Zero);
        var lookSpot = layer.CreateChild("Look Spot").Place(LookAnchor, LookAnchor, new Vector2(0.5f), LookPlace, Vector2.Zero);
        var weaponSpot = ButtonSpot(hud.FightButton);
        var fightSpot = ButtonSpot(hud.ActionButton);

        // The hand's own group goes with it to whichever control it shows, so it fades wherever it is.
        var root = layer.CreateChild("Hand").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(HandSize, HandSize));
        var handGroup = root.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var hand = root.CreateChild("Pointer").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(HandSize, HandSize));
        var handImage = hand.GameObject.Add(new Image { Sprite = TutorialIcons.Hand, PreserveAspect = true, RaycastTarget = false });

        var bottom = new Vector2(0.5f, 0f);
        var pill = ScreenKit.Panel(layer, "Caption", ScreenColors.PanelDark.WithAlpha(230)).RectTransform;
        pill.Place(bottom, bottom, bottom, new Vector2(0f, PillBottom), new Vector2(PillWidth, PillHeight));
        var pillImage = pill.GetComponent<Image>()!;
        pillImage.CornerRadius = PillHeight / 2f;
        pillImage.RaycastTarget = false;
        pillImage.Outline = new OutlineStyle(ScreenColors.Money, 2f);
        var captionGroup = pill.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        pill.CreateChild("Icon").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(PillHeight / 2f - 4f, 0f), new Vector2(PillIcon, PillIcon))
            .GameObject.Add(new Image { Sprite = TutorialIcons.Lightbulb, PreserveAspect = true, RaycastTarget = false, Color = ScreenColors.Money });
        var caption = ScreenKit.Title(pill, "Words", "", PillText);
        caption.Alignment = HorizontalAlignment.Center;
        caption.Wrap = false;
        caption.AutoSize = true;
        caption.MinFontSize = MinPillText;
        caption.MaxFontSize = PillText;
        caption.RectTransform.Stretch();
        // The words keep clear of the bulb, and as far in from the other end, so they stay centred in the pill.
        var clear = PillHeight / 2f - 4f + PillIcon + PillIconGap;
        caption.RectTransform.OffsetMin = new Vector2(clear, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-clear, 0f);

        var handView = layer.GameObject.Add(new GUITutorialHand
        {
            Hand = hand,
            HandImage = handImage,
            DragSprite = TutorialIcons.Hand,
            TapSprite = TutorialIcons.PointAt,
            Root = root,
            CanvasGroup = handGroup,
            CaptionGroup = captionGroup,
            Caption = caption,
            CaptionPill = pill,
            CaptionLowPlace = new Vector2(0f, PillBottom),
            CaptionRaisedPlace = new Vector2(0f, PillRaisedBottom),
        });
        handView.Stop();
        return layer.GameObject.Add(new GUIHandTutorialView
        {
            Hand = handView,
            InputTuner = tuner,
            Words = TutorialContent.HandWords,
            JoystickPanelContainer = moveSpot,
            TouchPanelContainer = lookSpot,
            WeaponButtonContainer = weaponSpot,
            FightButtonContainer = fightSpot,
        });
    }

    /// <summary>A spot just left of a HUD button, from which the hand points at it.</summary>
    private static RectTransform ButtonSpot(GUIActionButton button)
    {
        var rect = button.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{button.Name} is not on the interface");
        var left = new Vector2(0f, 0.5f);
        return rect.CreateChild("Tutorial Hand Spot").Place(left, left, new Vector2(0.5f), new Vector2(-ButtonReach / 2f, 0f), Vector2.Zero);
    }
}
