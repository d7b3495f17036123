using System.Globalization;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.UI.Flights;
using Turnkey.Game.UI.Money;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// Celebrates a new level and pays its money: claimed, the coins fly into the HUD's money panel, and only once the
/// last has landed does the popover close and tell its owner. With a rewarded ad ready the claim may be doubled by
/// watching it, and a plain claim joins it a few seconds later. From the first claim until the popover has closed
/// no button takes a click.
/// </summary>
public sealed class GUILevelUpPopover : GUIPopover
{
    public const float DefaultDelayToShowClaimButton = 3f;

    private GUICanvasOrderController? _moneyPanelOrderController;
    private GUIFadeAnimator? _moneyPanelAnimator;
    private IRewardedAds? _adsController;
    private Action? _onHidden;
    private int _moneyCount;
    private float _timer;
    private bool _isTimerActive;
    private bool _isClaimed;
    private bool _isUp;

    public required Button Claim2xButton { get; init; }

    public required Button ClaimTransparentButton { get; init; }

    public required Button ClaimButton { get; init; }

    public required GUIResourceItemController ResourceController { get; init; }

    public required GUIRewardView RewardView { get; init; }

    public required UiText LevelLabel { get; init; }

    public SFXAudioSource? AudioSource { get; init; }

    /// <summary>Real seconds after the popover is up before the plain claim joins the doubled one.</summary>
    public float DelayToShowClaimButton { get; init; } = DefaultDelayToShowClaimButton;

    /// <summary>The money the claim pays.</summary>
    public int MoneyCount => _moneyCount;

    protected override void Awake()
    {
        Claim2xButton.OnClick.AddListener(OnRewardableConfirmed);
        ClaimTransparentButton.OnClick.AddListener(OnRewardConfirmed);
        ClaimButton.OnClick.AddListener(OnRewardConfirmed);
        SetClaimButtonsActive(false);
    }

    public void Init(GUIMoneyPanel moneyPanel, GUIFadeAnimator moneyPanelAnimator, IRewardedAds? adsController)
    {
        ResourceController.SetResourceReceiver(moneyPanel);
        _moneyPanelOrderController = moneyPanel.OrderController;
        _moneyPanelAnimator = moneyPanelAnimator;
        _adsController = adsController;
    }

    public void SetData(LevelData levelData, Action? onHidden)
    {
        _moneyCount = levelData.Money;
        LevelLabel.Value = levelData.Level.ToString(CultureInfo.InvariantCulture);
        RewardView.Init(_moneyCount.ToString(CultureInfo.InvariantCulture), null);
        _onHidden = onHidden;
    }

    /// <summary>Opens the popover; its claim is offered once it is fully up.</summary>
    public void Show()
    {
        // Asked again while it is up, the popover keeps the offer it makes.
        if (_isUp)
        {
            return;
        }

        _isUp = true;
        _isClaimed = false;
        Show(() =>
        {
            ResourceController.OrderController?.SetMaxOrder();
            _moneyPanelOrderController?.SetMaxOrder();
            OnPopoverActive();
        });
    }

    protected override void WillShow()
    {
        base.WillShow();
        SetClaimButtonsInteractable(true);
        AudioSource?.Play();
    }

    /// <summary>The offer, once the popover is up: the doubled claim when an ad is ready, else the plain one.</summary>
    public void OnPopoverActive()
    {
        if (_adsController?.IsRewardedAdReady == true)
        {
            Claim2xButton.GameObject.SetActive(true);
            _timer = DelayToShowClaimButton;
            _isTimerActive = true;
            return;
        }

        ClaimButton.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!_isTimerActive)
        {
            return;
        }

        _timer -= Time.UnscaledDeltaTime;
        if (_timer <= 0f)
        {
            _isTimerActive = false;
            ClaimTransparentButton.GameObject.SetActive(true);
        }
    }

    public void OnRewardableConfirmed()
    {
        if (_isClaimed || _adsController is not { } ads)
        {
            return;
        }

        _isTimerActive = false;
        SetClaimButtonsInteractable(false);
        ads.ShowRewardedAd(OnAdsCompleted);
    }

    public void OnAdsCompleted(bool isSuccess)
    {
        if (isSuccess)
        {
            _moneyCount *= 2;
            RewardView.Init(_moneyCount.ToString(CultureInfo.InvariantCulture), null);
            OnRewardConfirmed();
            return;
        }

        // The offer stands as it was; the plain claim's countdown goes on from where it stopped.
        _isTimerActive = !ClaimTransparentButton.GameObject.ActiveSelf;
        SetClaimButtonsInteractable(true);
    }

    /// <summary>Claims the reward: the money panel comes into view and the coins fly to it.</summary>
    public void OnRewardConfirmed()
    {
        if (_isClaimed)
        {
            return;
        }

        _isClaimed = true;
        _isTimerActive = false;
        SetClaimButtonsInteractable(false);
        if (_moneyPanelAnimator is { } panel)
        {
            panel.CreateTween(true, () => PlayReceiving(_moneyCount));
            return;
        }

        PlayReceiving(_moneyCount);
    }

    public void PlayReceiving(int amount)
    {
        ResourceController.GameObject.SetActive(true);
        ResourceController.ReceiveResource(amount, true, Hide);
    }

    /// <summary>Closes once the last coin has landed; the owner hears of it when the popover has gone.</summary>
    public void Hide()
    {
        ResourceController.OrderController?.ResetOrder();
        _moneyPanelOrderController?.ResetOrder();
        Hide(() =>
        {
            _isUp = false;
            SetClaimButtonsActive(false);
            var hidden = _onHidden;
            _onHidden = null;
            hidden?.Invoke();
        });
    }

    public void SetClaimButtonsInteractable(bool isInteractable)
    {
        Claim2xButton.Interactable = isInteractable;
        ClaimTransparentButton.Interactable = isInteractable;
        ClaimButton.Interactable = isInteractable;
    }

    private void SetClaimButtonsActive(bool isActive)
    {
        Claim2xButton.GameObject.SetActive(isActive);
        ClaimTransparentButton.GameObject.SetActive(isActive);
        ClaimButton.GameObject.SetActive(isActive);
    }
}
