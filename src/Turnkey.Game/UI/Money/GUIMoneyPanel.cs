using System.Globalization;
using System.Numerics;
using Merrowpack.UI;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.UI.Flights;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Money;

/// <summary>
/// The HUD's money counter. Coins fly into it, and each one that lands is added to the saved money and saved at
/// once; the counter follows the saved money, counting to each new amount. During a purchase it counts a price
/// down while a deduction label drops away from it; the saved money itself is changed elsewhere.
/// </summary>
public sealed class GUIMoneyPanel : Component, IResourceReceiver
{
    public const float DefaultSpendDuration = 1.2f;
    public const float DefaultChangeDuration = 0.4f;

    private DataProvider? dataProvider;
    private GameObjectPool? pool;
    private Tween countTween;
    private float shownMoney;
    private int writtenMoney = -1;

    public required UiText CountText { get; init; }

    /// <summary>Where a deduction label appears, under the counter.</summary>
    public required RectTransform SpendPoint { get; init; }

    public required Template SpendLabelTemplate { get; init; }

    /// <summary>The panel's own fade, as part of the HUD and alone during a purchase.</summary>
    public required GUIFadeAnimator Animator { get; init; }

    /// <summary>Where the coins land; none lands them on the middle of the panel.</summary>
    public RectTransform? CoinTarget { get; set; }

    /// <summary>The counter's little jump as each coin lands.</summary>
    public GUIPulseAnimator? Punch { get; set; }

    public SFXAudioSource? CoinSound { get; set; }

    /// <summary>Lifts the panel's canvas over a popover while coins fly to it out of one.</summary>
    public GUICanvasOrderController? OrderController { get; set; }

    public GUIFadeAnimator PanelAnimator => Animator;

    public RectTransform AttractorTarget => CoinTarget ?? GameObject.RequireComponent<RectTransform>();

    /// <summary>Real seconds a price takes to count down, and the deduction label to drop.</summary>
    public float SpendDuration { get; init; } = DefaultSpendDuration;

    public Ease SpendEase { get; init; } = Ease.OutCubic;

    /// <summary>How far the deduction label drops, in canvas units.</summary>
    public Vector2 SpendLabelTravel { get; init; } = new(0f, -60f);

    /// <summary>Real seconds the counter takes to reach a new saved amount.</summary>
    public float ChangeDuration { get; init; } = DefaultChangeDuration;

    /// <summary>The amount the counter shows now.</summary>
    public int ShownMoney => (int)MathF.Round(shownMoney);

    /// <summary>Gives the panel the saved game it shows and the pool of its deduction labels; shows the money at once.</summary>
    public void Init(DataProvider provider, GameObjectPool labelPool)
    {
        if (dataProvider is not null)
        {
            dataProvider.OnMoneyCountChanged -= OnMoneyCountChanged;
        }

        dataProvider = provider;
        pool = labelPool;
        provider.OnMoneyCountChanged += OnMoneyCountChanged;
        countTween.Kill();
        SetShown(provider.GetMoneyCount());
    }

    /// <summary>Counts the shown money down from the saved amount by <paramref name="count"/>; <paramref name="onComplete"/> comes when the label has dropped.</summary>
    public void ShowSpendMoney(int count, Action? onComplete)
    {
        var provider = dataProvider ?? throw NotInitialised();
        var labelPool = pool ?? throw NotInitialised();
        var label = labelPool.Get(SpendLabelTemplate).RequireComponent<GUISpendMoneyLabel>();
        label.Transform.SetParent(SpendPoint.Transform, keepWorld: false);
        label.RectTransform.AnchoredPosition = Vector2.Zero;
        label.SetCount(count);

        var saved = provider.GetMoneyCount();
        CountTo(saved - count, SpendDuration, SpendEase, from: saved);

        var rect = label.RectTransform;
        var group = label.Group;
        Tween.Float(0f, 1f, SpendDuration, progress =>
            {
                rect.AnchoredPosition = SpendLabelTravel * progress;
                group.Alpha = 1f - progress * progress;
            })
            .SetEase(SpendEase)
            .SetRealTime()
            .SetLink(this)
            .OnComplete(() =>
            {
                if (label.Exists())
                {
                    labelPool.Pool(label.GameObject);
                }

                onComplete?.Invoke();
            });
    }

    /// <summary>One coin has landed: it is added and saved; which buildings are affordable waits for the flight's end.</summary>
    public void OnResourceReceived(int number)
    {
        CoinSound?.Play();
        Punch?.Pulse();
        (dataProvider ?? throw NotInitialised()).IncreaseMoney(number, handleReadyToBuild: false);
    }

    public void OnResourceReceivingCompleted() => (dataProvider ?? throw NotInitialised()).IncreaseMoney(0, handleReadyToBuild: true);

    protected override void OnDestroy()
    {
        if (dataProvider is not null)
        {
            dataProvider.OnMoneyCountChanged -= OnMoneyCountChanged;
        }
    }

    private void OnMoneyCountChanged(int money)
    {
        // A purchase has already counted the price down; the saved amount then only confirms it.
        if (money == ShownMoney && !countTween.IsActive)
        {
            return;
        }

        CountTo(money, ChangeDuration, Ease.OutQuad, from: shownMoney);
    }

    private void CountTo(int target, float duration, Ease ease, float from)
    {
        countTween.Kill();
        SetShown(from);
        countTween = Tween.Float(from, target, duration, SetShown)
            .SetEase(ease)
            .SetRealTime()
            .SetLink(this);
    }

    private void SetShown(float money)
    {
        shownMoney = money;
        var rounded = ShownMoney;
        if (rounded == writtenMoney)
        {
            return;
        }

        writtenMoney = rounded;
        CountText.Value = rounded.ToString(CultureInfo.InvariantCulture);
    }

    private InvalidOperationException NotInitialised() => new($"{nameof(GUIMoneyPanel)} on {Name} has not been initialised");
}
