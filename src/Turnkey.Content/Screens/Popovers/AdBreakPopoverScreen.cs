extern alias MaterialIcons;

using System.Numerics;
using MaterialIcons::Material.Icons;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>
/// The ad-break popover: a light panel with a blue timer, the heading, a line that says a short ad comes and
/// what follows, a thank-you line with a coin that shows after the ad, and a green Continue button. Its coins fly
/// on a canvas of their own over the popover into the HUD's money counter. It fades in and out and starts hidden.
/// </summary>
public static class AdBreakPopoverScreen
{
    /// <summary>Above the HUD, the dialogue and the touch controls, beside the other popovers.</summary>
    public const int SortOrder = 50;

    /// <summary>Over the popover and the lifted money counter, so the coins are seen all the way in.</summary>
    public const int CoinsSortOrder = 70;

    private const float ThanksHeight = 34f;
    private const float CoinSize = 44f;

    private static readonly PopoverLook Look = PopoverLook.Announcing with { Dimming = PopoverLook.StandardDimming with { A = 130 } };

    private static readonly Lazy<Sprite> BreakIcon = new(() => HudIcons.Painted("Ad Break", MaterialIconKind.TimerSandFull));

    public static GUIAdBreakPopover Build(Scene scene, PurchaseHudParts moneyHud)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Ad Break Popover", SortOrder, Look);

        ScreenKit.Announcement(panel, BreakIcon.Value, ScreenColors.Accent, PopoverWords.AdBreakTitle.GetLocalizedString(), PopoverWords.AdBreakLine.GetLocalizedString());

        // The thanks line keeps its place from the start, so the panel does not grow when it shows; the coins
        // rise from behind it.
        var thanks = panel.CreateChild("Thanks");
        ScreenKit.RowHeight(thanks, ThanksHeight);
        var thanksGroup = thanks.GameObject.Add(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var thanksText = ScreenKit.Title(thanks, "Text", PopoverWords.AdBreakReward.GetLocalizedString(), ScreenKit.BodySize);
        thanksText.RectTransform.Stretch();
        thanksText.Alignment = HorizontalAlignment.Center;
        thanksText.Color = ScreenColors.Money;
        var source = thanks.CreateChild("Coin Source").Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        var (proceed, _) = ScreenKit.Button(panel, "Continue", PopoverWords.Continue.GetLocalizedString(), ScreenColors.Success);
        ScreenKit.RowHeight(proceed.RectTransform, ScreenKit.ControlHeight);

        var flight = scene.CreateCanvas("Ad Break Coins", CoinsSortOrder);
        var coins = new List<RectTransform>();
        for (var i = 0; i < GUIAdBreakPopover.RewardCoins; i++)
        {
            var coin = flight.RectTransform.CreateChild($"Coin {i + 1}");
            coin.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(CoinSize));
            coin.GameObject.Add(new Image { Sprite = PurchaseIcons.Coin, RaycastTarget = false });
            coins.Add(coin);
        }

        var popover = root.GameObject.Add(new GUIAdBreakPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            ContinueButton = proceed,
            CoinFlight = flight.GameObject,
            Coins = coins,
            CoinSource = source,
            MoneyPanel = moneyHud.MoneyPanel,
            CoinTarget = moneyHud.MoneyCoin,
            MoneyCanvas = moneyHud.Canvas,
            ThanksLine = thanksGroup,
        });

        flight.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return popover;
    }
}
