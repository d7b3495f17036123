/*
 * Builds the level-up popover once, hidden, and returns the component that runs it. Build takes
 * the shared canvas, root and panel from ScreenKit and adds rows to the panel from top to bottom,
 * so the order of the calls is the order on screen. Reward makes the amount row, which also
 * carries the coin flight, and QuietButton strips the third button down to its words. The finished
 * parts are then wired into one GUILevelUpPopover on the root, and ProgressScreens calls Init on
 * it and passes it to the LevelController.
 */
using System.Numerics;
using Strivo.Input;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Game.UI.Level;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The level-up popover: a title, the new level on a big blue token, the money it pays beside a coin, and the
/// claim buttons under them. The coins fly from the amount into the money panel.
/// </summary>
public static class LevelUpPopoverScreen
{
    /// <summary>With the other popovers, above the HUD.</summary>
    public const int SortOrder = 55;

    private const float PanelWidth = 480f;
    private const float BadgeSize = 120f;
    private const float BadgeNumberSize = 52f;
    private const float RewardHeight = 60f;
    private const float RewardCoin = 48f;
    private const float RewardSize = 40f;
    private const float HeaderHeight = 52f;
    private const float SubtitleHeight = 56f;
    private const float QuietHeight = 36f;

    /// <summary>
    /// Only the width, spacing, dimming and fade are set here; the dimming keeps the standard
    /// colour and changes just its alpha.
    /// </summary>
    private static readonly PopoverLook Look = new()
    {
        Width = PanelWidth,
        Spacing = 14f,
        Dimming = PopoverLook.StandardDimming with { A = 140 },
        Fade = PopoverLook.AnnouncingFade,
    };

    public static GUILevelUpPopover Build(Scene scene, PointerOwner pointer)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Level Up Popover", SortOrder, Look);

        var title = ScreenKit.Header(panel, ProgressWords.LevelUpTitle.GetLocalizedString(), ScreenKit.TitleSize + 6f, HeaderHeight);
        title.Color = ScreenColors.Money;

        // The row takes the panel's full width and fixes the height, and the badge is centred
        // inside it. Without the row between them the panel's layout would size the badge itself,
        // and it could lose its square shape.
        var badgeRow = panel.CreateChild("Badge Row");
        ScreenKit.RowHeight(badgeRow, BadgeSize);
        var middle = new Vector2(0.5f);
        var badge = badgeRow.CreateChild("Badge").Place(middle, middle, middle, Vector2.Zero, new Vector2(BadgeSize));
        badge.GameObject.Add(new Image { Sprite = ProgressIcons.Badge, RaycastTarget = false });
        // The digit is only a starting text; the label is passed on as LevelLabel so that the
        // popover can write the level reached.
        var level = ScreenKit.Title(badge, "Level", "2", BadgeNumberSize);
        level.RectTransform.Stretch();
        level.Alignment = HorizontalAlignment.Center;
        level.Wrap = false;

        var subtitle = ScreenKit.Label(panel, "Subtitle", ProgressWords.LevelUpSubtitle.GetLocalizedString());
        subtitle.Alignment = HorizontalAlignment.Center;
        ScreenKit.RowHeight(subtitle.RectTransform, SubtitleHeight);

        var (reward, rewardRow) = Reward(panel);
        // The flight hangs from the reward row, so its coins start by the amount, 24 units above
        // the row's anchor point.
        var flight = FlightScreen.Build(rewardRow, "Coin Flight", tokens: false, position: new Vector2(0f, 24f));
        // Takes the flight out of any layout group's reckoning, so it neither claims space nor
        // gets moved from the position given above.
        flight.GameObject.Add(new LayoutElement { IgnoreLayout = true });

        var (claim, _) = ScreenKit.Button(panel, "Claim", ProgressWords.Claim.GetLocalizedString(), ScreenColors.Success);
        ScreenKit.RowHeight(claim.RectTransform, ScreenKit.ControlHeight);
        var (claim2x, _) = ScreenKit.Button(panel, "Claim Double", ProgressWords.ClaimDouble.GetLocalizedString(), ScreenColors.Accent);
        ScreenKit.RowHeight(claim2x.RectTransform, ScreenKit.ControlHeight);
        var (plain, plainCaption) = ScreenKit.Button(panel, "Claim Plain", ProgressWords.ClaimPlain.GetLocalizedString(), Color32.Clear);
        ScreenKit.RowHeight(plain.RectTransform, QuietHeight);
        // Relies on ScreenKit.Button putting an Image on the button's own object; were there none,
        // QuietButton would throw on its first line.
        QuietButton(plain.GetComponent<Image>()!, plainCaption);

        var popover = root.GameObject.Add(new GUILevelUpPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            Pointer = pointer,
            Claim2xButton = claim2x,
            ClaimTransparentButton = plain,
            ClaimButton = claim,
            ResourceController = flight,
            RewardView = reward,
            LevelLabel = level,
        });
        // Hiding comes last, once the tree is complete and wired: both the root and its canvas are
        // off, so showing the popover means turning both on.
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }

    /// <summary>The amount beside its coin, centred in its row.</summary>
    private static (GUIRewardView View, RectTransform Row) Reward(RectTransform panel)
    {
        // Coin and amount meet at the row's middle. The coin's pivot is its right edge, set 8 to
        // the left, so it spans -56 to -8; the amount's pivot is its left edge, so it spans 0 to
        // 200. The seam is what stays centred, and a longer amount grows only to the right.
        var row = panel.CreateChild("Reward");
        ScreenKit.RowHeight(row, RewardHeight);
        var middle = new Vector2(0.5f);
        var coin = row.CreateChild("Coin").Place(middle, middle, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(RewardCoin));
        var image = coin.GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });
        var amount = ScreenKit.Title(row, "Amount", "0", RewardSize);
        amount.RectTransform.Place(middle, middle, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(200f, RewardHeight));
        amount.Color = ScreenColors.Money;
        amount.Wrap = false;
        // With wrapping off, an amount wider than its 200 units is cut with an ellipsis instead of
        // running over the panel's edge.
        amount.Overflow = TextOverflow.Ellipsis;
        return (row.GameObject.Add(new GUIRewardView { RewardImage = image, RewardLabel = amount }), row);
    }

    /// <summary>The plain claim beside the doubled one: no face of its own, just dark underlined words.</summary>
    private static void QuietButton(Image background, UiText caption)
    {
        // Changes the button after ScreenKit has styled it, so it must run after the Button call;
        // the face is already clear from the colour given there, leaving the shadow and the
        // caption's outline to remove.
        background.Shadow = null;
        caption.Outline = null;
        caption.Bold = false;
        caption.Color = ScreenColors.InkSoft;
    }
}
