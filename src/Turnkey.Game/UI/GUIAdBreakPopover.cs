using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Ads;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Money;

namespace Turnkey.Game.UI;

/// <summary>
/// The popover that announces a short ad break with a Continue button. After the break's ad it thanks the player
/// with a few coins that fly into the money panel, each one paid as it lands. The ad-break controller opens it,
/// hears Continue, plays the reward and closes it.
/// </summary>
public sealed class GUIAdBreakPopover : GUIPopover, IAdBreakPopover
{
    public const int RewardCoins = 5;

    /// <summary>Real seconds between the last coin landing and the end of the reward.</summary>
    public const float AfterRewardSeconds = 1.5f;

    public const float DefaultCoinFlightSeconds = 0.7f;
    public const float DefaultCoinStagger = 0.12f;

    /// <summary>The least height of a coin's arc, its share of the climb to the counter, how far apart the coins rise and how much they swell on the way, in canvas units.</summary>
    private const float CoinRise = 80f;
    private const float RiseShare = 0.35f;
    private const float CoinSpread = 36f;
    private const float CoinSwell = 0.25f;

    private readonly List<Action?> lateCallbacks = [];
    private DataProvider? dataProvider;
    private int raisedFromOrder;
    private bool isMoneyRaised;

    /// <summary>Raised once for each showing, when Continue is pressed.</summary>
    public event Action? OnContinue;

    public required Button ContinueButton { get; init; }

    /// <summary>The coins' own object, on a canvas over the popover; active only while they fly.</summary>
    public required GameObject CoinFlight { get; init; }

    /// <summary>The coins that fly, one for each coin of the reward; they are placed in canvas units from the lower left.</summary>
    public required IReadOnlyList<RectTransform> Coins { get; init; }

    /// <summary>Where the coins rise from, on the popover's panel.</summary>
    public required RectTransform CoinSource { get; init; }

    /// <summary>The HUD's money counter: it fades in alone over the popover while the coins fly into it.</summary>
    public required GUIMoneyPanel MoneyPanel { get; init; }

    /// <summary>The point of the money counter the coins land on.</summary>
    public required RectTransform CoinTarget { get; init; }

    /// <summary>The canvas the money counter is drawn on, lifted over the popover while the coins land.</summary>
    public required Canvas MoneyCanvas { get; init; }

    /// <summary>The line that thanks the player once the ad is over; it keeps its place, and fades in only then.</summary>
    public CanvasGroup? ThanksLine { get; init; }

    /// <summary>Real seconds the thanks line takes to fade in.</summary>
    public float ThanksFadeSeconds { get; init; } = 0.25f;

    /// <summary>The sort order the money canvas takes while the coins land.</summary>
    public int RaisedMoneyOrder { get; init; } = 60;

    /// <summary>Real seconds one coin takes to reach the counter.</summary>
    public float CoinFlightSeconds { get; init; } = DefaultCoinFlightSeconds;

    /// <summary>Real seconds between one coin setting off and the next.</summary>
    public float CoinStagger { get; init; } = DefaultCoinStagger;

    /// <summary>Whether the coins are flying or the popover is waiting after them.</summary>
    public bool IsRewarding { get; private set; }

    /// <summary>Gives the popover the saved game the coins are paid into, and the HUD it hides.</summary>
    public void Init(IHUDView hudView, DataProvider provider)
    {
        Init(hudView);
        dataProvider = provider;
    }

    /// <summary>For the Continue button, and Enter: counts once for each showing.</summary>
    public void OnContinueSelected()
    {
        if (!ContinueButton.Interactable)
        {
            return;
        }

        ContinueButton.Interactable = false;
        OnContinue?.Invoke();
    }

    /// <summary>
    /// Flies the reward's coins into the money counter, paying each one as it lands; <paramref name="onReceived"/>
    /// comes a moment after the last, on real time, so also while the game stands still.
    /// </summary>
    /// <remarks>Asked again while the coins fly, it pays nothing more; its callback comes with the first one's.</remarks>
    public void AnimateReward(Action? onReceived)
    {
        if (IsRewarding)
        {
            lateCallbacks.Add(onReceived);
            return;
        }

        RunReward(onReceived).Forget();
    }

    protected override void WillShow()
    {
        ContinueButton.Interactable = true;
        if (ThanksLine is { } thanks)
        {
            thanks.Alpha = 0f;
        }
    }

    protected override void Awake()
    {
        ContinueButton.OnClick.AddListener(OnContinueSelected);
        CoinFlight.SetActive(false);
    }

    protected override void Update()
    {
        if (IsShown && ContinueButton.Interactable && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)))
        {
            OnContinueSelected();
        }
    }

    protected override void OnDestroy() => RestoreMoneyCanvas();

    private async Task RunReward(Action? onReceived)
    {
        var cancellation = DestroyCancellation;
        IsRewarding = true;
        if (ThanksLine is { } thanks)
        {
            Tween.To(() => thanks.Alpha, alpha => thanks.Alpha = alpha, 1f, ThanksFadeSeconds).SetRealTime().SetLink(this);
        }

        CoinFlight.SetActive(true);
        if (!isMoneyRaised)
        {
            isMoneyRaised = true;
            raisedFromOrder = MoneyCanvas.SortOrder;
            MoneyCanvas.SortOrder = RaisedMoneyOrder;
        }

        MoneyPanel.Animator.CreateTween(true, null);
        UiSystem.ForceLayout();
        var scale = MoneyCanvas.ScaleFactor <= 0f ? 1f : MoneyCanvas.ScaleFactor;
        var from = CoinSource.WorldRect.Center / scale;
        var to = CoinTarget.WorldRect.Center / scale;
        var landed = 0;
        for (var i = 0; i < Coins.Count; i++)
        {
            var coin = Coins[i];
            coin.AnchoredPosition = from;
            coin.GameObject.SetActive(false);
            Fly(coin, i, from, to, () =>
            {
                landed++;
                dataProvider?.IncreaseMoney(1, handleReadyToBuild: true);
            });
        }

        await Frames.Until(() => landed == Coins.Count, cancellation);
        await Frames.RealSeconds(AfterRewardSeconds, cancellation);
        CoinFlight.SetActive(false);
        RestoreMoneyCanvas();
        IsRewarding = false;
        onReceived?.Invoke();
        foreach (var late in lateCallbacks)
        {
            late?.Invoke();
        }

        lateCallbacks.Clear();
    }

    /// <summary>One coin's arc: it pops up off the panel, then swoops into the counter.</summary>
    private void Fly(RectTransform coin, int index, Vector2 from, Vector2 to, Action onLanded)
    {
        var rise = new Vector2(0f, MathF.Max(CoinRise, (to.Y - from.Y) * RiseShare));
        var spread = new Vector2((index - ((Coins.Count - 1) / 2f)) * CoinSpread, 0f);
        var control = from + rise + spread;
        Tween.Float(0f, 1f, CoinFlightSeconds, t =>
            {
                coin.GameObject.SetActive(true);
                var a = Vector2.Lerp(from, control, t);
                var b = Vector2.Lerp(control, to, t);
                coin.AnchoredPosition = Vector2.Lerp(a, b, t);
                var size = 1f + (CoinSwell * MathF.Sin(t * MathF.PI));
                coin.Transform.LocalScale = new Vector3(size, size, 1f);
            })
            .SetDelay(index * CoinStagger)
            .SetEase(Ease.InOutQuad)
            .SetRealTime()
            .SetLink(this)
            .OnComplete(() =>
            {
                coin.GameObject.SetActive(false);
                onLanded();
            });
    }

    private void RestoreMoneyCanvas()
    {
        if (!isMoneyRaised)
        {
            return;
        }

        isMoneyRaised = false;
        MoneyCanvas.SortOrder = raisedFromOrder;
        if (MoneyPanel.Exists())
        {
            MoneyPanel.Animator.CreateTween(false, null);
        }
    }
}
