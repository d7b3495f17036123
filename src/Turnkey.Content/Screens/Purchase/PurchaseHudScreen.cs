/*
 * Builds the money corner of the HUD on a canvas of its own and returns the handles that other
 * code wires up. Build makes three parts under the canvas root: the money pill, the targets button
 * and the buildings tooltip, stacked downwards from the top left corner by offsets summed from the
 * shared size constants. Fading gives each part its own CanvasGroup and animator, and the tooltip
 * alone starts transparent and inactive. Nothing here reads the saved game or listens for clicks:
 * PurchaseScreens adds the click listener and the startup component that initialises the money
 * panel.
 */
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Tooltips;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The HUD's top-left corner: a dark pill with a gold coin and the money, a targets button under it, and the
/// tooltip that tells when a building has become affordable. Each part fades on its own, so that it can join the
/// rest of the HUD's fades.
/// </summary>
public static class PurchaseHudScreen
{
    /// <summary>Above the touch controls, under the popovers.</summary>
    public const int SortOrder = 20;

    /// <summary>
    /// Inset, Gap, PillHeight and ButtonHeight feed CornerDepth as well as the offsets in
    /// TargetsButton and Tooltip, so a change to one moves the parts below it too. With these
    /// values CornerDepth is 24 + 56 + 12 + 48 = 140.
    /// </summary>
    private const float Inset = 24f;
    private const float Gap = 12f;
    private const float PillHeight = 56f;
    private const float MoneyWidth = 200f;
    private const float ButtonHeight = 48f;

    /// <summary>How far down from the top the money counter and the targets button under it reach, in canvas units.</summary>
    public const float CornerDepth = Inset + PillHeight + Gap + ButtonHeight;
    private const float CoinSize = 40f;
    private const float CoinInset = 9f;
    private const float CountSize = 30f;
    private const float ButtonWidth = 150f;
    private const float FlagSize = 28f;
    private const float FlagInset = 14f;
    /// <summary>
    /// Leaves 8 units between flag and caption, since the flag ends at 14 + 28 = 42. It is a plain
    /// number, so it must be changed by hand when FlagInset or FlagSize changes.
    /// </summary>
    private const float CaptionInset = 50f;
    private const float TooltipWidth = 400f;
    private const float TooltipPadding = 14f;
    private const float TooltipSpacing = 4f;
    private const float TooltipCoinSize = 28f;
    private const float SpendLabelSize = 30f;
    private const float SpendLabelWidth = 160f;
    private const float SpendLabelHeight = 40f;
    private const float PressedScale = 0.95f;

    /// <summary>
    /// The panel colour with its alpha lowered to 225 of 255, so the world shows through a little.
    /// The money pill and the targets button share it.
    /// </summary>
    private static readonly Color32 Pill = ScreenColors.PanelDark with { A = 225 };
    private static readonly ShadowStyle PillShadow = new(ScreenColors.Shadow, new Vector2(0f, -4f), 12f);
    /// <summary>
    /// One config object serves the animators of all three parts, so a change to its duration or
    /// ease reaches each of them.
    /// </summary>
    private static readonly FadeAlphaAnimationConfig Fade = new() { Duration = 0.25f, Ease = Ease.OutQuad };
    /// <summary>
    /// Serves as both anchors and as the pivot of each part. Offsets therefore run from the canvas
    /// corner to the part's own corner, with x growing to the right and downward distances written
    /// as negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static PurchaseHudParts Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("Money HUD", SortOrder);
        var root = canvas.RectTransform;

        var (money, moneyFade, coin) = MoneyPanel(root);
        var (targets, targetsFade) = TargetsButton(root);
        var tooltip = Tooltip(root);

        // The list holds only the fades that PurchaseScreens joins to the HUD's animator. The
        // tooltip's fade is left out because the tooltip shows and hides at times of its own.
        return new PurchaseHudParts(money, targets, tooltip, [moneyFade, targetsFade], coin, canvas);
    }

    private static (GUIMoneyPanel Panel, GUIFadeAnimator Fade, RectTransform Coin) MoneyPanel(RectTransform root)
    {
        var rect = root.CreateChild("Money Panel").Place(TopLeft, TopLeft, TopLeft, new Vector2(Inset, -Inset), new Vector2(MoneyWidth, PillHeight));
        var fade = Fading(rect);
        // Half the height as corner radius makes the ends full half circles. The pill takes no
        // raycasts, so the pointer reaches what lies behind it.
        rect.GameObject.Add(new Image { Color = Pill, CornerRadius = PillHeight / 2f, Shadow = PillShadow, RaycastTarget = false });

        var coin = rect.CreateChild("Coin").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(CoinInset, 0f), new Vector2(CoinSize));
        coin.GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });

        var count = ScreenKit.Title(rect, "Count", "0", CountSize);
        count.RectTransform.Stretch();
        // Starts the number to the right of the coin, at 9 + 40 + 12 = 61 units from the pill's
        // left edge.
        count.RectTransform.OffsetMin = new Vector2(CoinInset + CoinSize + Gap, 0f);
        count.Color = ScreenColors.Money;
        count.Wrap = false;

        // A point without size, 6 units (half of Gap) below the middle of the pill's bottom edge.
        // It gives the panel a position for its spend labels.
        var spendPoint = rect.CreateChild("Spend Point").Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -Gap / 2f), Vector2.Zero);
        var panel = rect.GameObject.Add(new GUIMoneyPanel
        {
            CountText = count,
            SpendPoint = spendPoint,
            SpendLabelTemplate = SpendLabel(),
            Animator = fade,
        });
        return (panel, fade, coin);
    }

    /// <summary>The red amount that drops from the panel while a price is paid.</summary>
    private static Template SpendLabel() => new("Spend Money Label", () =>
    {
        // This object doesn't come from CreateChild, so its RectTransform is added by hand before
        // the parts that are laid out by it.
        var gameObject = new GameObject("Spend Money Label");
        var rect = gameObject.Add(new RectTransform());
        // Hangs by its top middle from the top middle of its parent. Under a parent without size,
        // such as Spend Point, that is the parent's own position.
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(SpendLabelWidth, SpendLabelHeight));
        var group = gameObject.Add(new CanvasGroup { BlocksRaycasts = false });
        var text = gameObject.Add(new UiText
        {
            FontSize = SpendLabelSize,
            Bold = true,
            Color = ScreenColors.Danger,
            Outline = new OutlineStyle(ScreenColors.Outline, ScreenKit.LabelOutline),
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            Wrap = false,
            RaycastTarget = false,
        });
        gameObject.Add(new GUISpendMoneyLabel { Text = text, Group = group });
        return gameObject;
    });

    private static (Button Button, GUIFadeAnimator Fade) TargetsButton(RectTransform root)
    {
        // Puts the button's top 24 + 56 + 12 = 92 units down. With its height of 48 it ends at
        // 140, which is CornerDepth.
        var top = -(Inset + PillHeight + Gap);
        var rect = root.CreateChild("Targets Button").Place(TopLeft, TopLeft, TopLeft, new Vector2(Inset, top), new Vector2(ButtonWidth, ButtonHeight));
        var fade = Fading(rect);
        // The background keeps its raycasts, unlike the flag and the caption, so a press anywhere
        // on the button lands on the graphic that the Button component targets.
        var background = rect.GameObject.Add(new Image { Color = Pill, CornerRadius = ButtonHeight / 2f, Shadow = PillShadow });
        var flag = rect.CreateChild("Flag").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(FlagInset, 0f), new Vector2(FlagSize));
        flag.GameObject.Add(new Image { Sprite = PurchaseIcons.Flag, RaycastTarget = false });
        // The caption is looked up once, while the screen is built, and is then held as plain
        // text.
        var caption = ScreenKit.Title(rect, "Caption", PurchaseWords.TargetsButton.GetLocalizedString(), ScreenKit.BodySize);
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(CaptionInset, 0f);
        caption.Wrap = false;
        var button = rect.GameObject.Add(new Button { TargetGraphic = background, PressedScale = PressedScale });
        return (button, fade);
    }

    private static GUITooltipView Tooltip(RectTransform root)
    {
        // One Gap below the targets button: 24 + 56 + 12 + 48 + 12 = 152 units down.
        var top = -(Inset + PillHeight + Gap + ButtonHeight + Gap);
        var rect = ScreenKit.Panel(root, "Buildings Tooltip").RectTransform;
        // The height of zero is only a start, as the size fitter below sets it from the rows. With
        // the pivot at the top left, the panel grows downwards and keeps clear of the button.
        rect.Place(TopLeft, TopLeft, TopLeft, new Vector2(Inset, top), new Vector2(TooltipWidth, 0f));
        // ScreenKit.Panel puts the Image on this same object, so the lookup finds it. Its raycasts
        // are turned off so that the tooltip doesn't block the pointer.
        rect.GetComponent<Image>()!.RaycastTarget = false;
        rect.GameObject.Add(new VerticalLayoutGroup
        {
            Padding = new Padding(TooltipPadding + TooltipCoinSize + Gap, TooltipPadding, TooltipPadding, TooltipPadding),
            Spacing = TooltipSpacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        rect.GameObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        var coin = rect.CreateChild("Coin").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(TooltipPadding, 0f), new Vector2(TooltipCoinSize));
        // Keeps the coin out of the stacked rows. Without this the layout group would place it as
        // a row above the title.
        coin.GameObject.Add(new LayoutElement { IgnoreLayout = true });
        coin.GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });

        var title = ScreenKit.Label(rect, "Title", "");
        title.Bold = true;
        var description = ScreenKit.Label(rect, "Description", "");
        var fade = Fading(rect);
        var tooltip = rect.GameObject.Add(new GUITooltipView { TitleText = title, DescriptionText = description, Animator = fade });
        // Transparent as well as inactive, so that a fade in starts from nothing once the object
        // is activated. Deactivation comes last, when all components are in place.
        fade.CanvasGroup.Alpha = 0f;
        rect.GameObject.SetActive(false);
        return tooltip;
    }

    /// <summary>
    /// Adds the CanvasGroup and its animator to the same object, so a fade covers that part with
    /// its children and leaves its neighbours alone. Call it once for each part.
    /// </summary>
    private static GUIFadeAlphaAnimator Fading(RectTransform rect)
    {
        var group = rect.GameObject.Add(new CanvasGroup());
        return rect.GameObject.Add(new GUIFadeAlphaAnimator { Config = Fade, CanvasGroup = group });
    }
}
