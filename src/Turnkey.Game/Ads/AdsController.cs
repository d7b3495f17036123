using Halvane;
using Halvane.Services.Ads;
using Strivo.Input.PlayerInput;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;

namespace Turnkey.Game.Ads;

/// <summary>
/// The game's one door to ads: it switches them on and off as a whole (the banner, the interstitial triggers and
/// the ad-break timer), shows an interstitial when a trigger asks for one, and shows the rewarded ads that pay for
/// the money pickups, the level-up bonus and getting up after a defeat. The ads are the game's own house ads.
/// </summary>
public sealed class AdsController : Component, IRewardedAdPlayer
{
    private MobilePlayerInputHandler? _inputHandler;
    private GUIController? _guiController;
    private IAdsService? _adsService;
    private bool _isAdsActive;
    private IReadOnlyList<GUIPopover>? _popovers;

    public required AdsInterstitialTriggersController AdsInterstitialTriggersController { get; init; }

    public required AdBreakController AdBreakController { get; init; }

    public bool IsAdsActive => _isAdsActive;

    /// <summary>What else of the game an ad must not cut into, such as a purchase under way or the guard knocked down.</summary>
    public Func<bool>? IsGameBusy { get; set; }

    /// <summary>The GUI root this controller was set up with, for the popovers it opens.</summary>
    public GUIController? GuiController => _guiController;

    /// <summary>Takes the ads service and sets up the triggers and the ad break; ads stay off until switched on.</summary>
    public void Init(MobilePlayerInputHandler inputHandler, TasksController tasksController, GUIController guiController)
    {
        _inputHandler = inputHandler;
        _guiController = guiController;
        _adsService = AdsService.Instance;
        AdsInterstitialTriggersController.Init(tasksController, guiController, this);
        AdBreakController.Init(this);
    }

    /// <summary>Switches ads on or off as a whole; the current value changes nothing.</summary>
    public void SetAdsActive(bool isAdsActive)
    {
        if (_isAdsActive == isAdsActive)
        {
            return;
        }

        _isAdsActive = isAdsActive;
        if (isAdsActive)
        {
            _adsService?.ShowBanner(string.Empty);
        }
        else
        {
            _adsService?.HideBanner();
        }

        AdsInterstitialTriggersController.SetActive(isAdsActive);
        AdBreakController.SetIsAdsActive(isAdsActive);
    }

    public bool IsInterstitialReady() => _adsService?.IsAdReady(AdType.Interstitial) ?? false;

    public bool IsRewardedAdReady() => _adsService?.IsAdReady(AdType.Rewarded) ?? false;

    /// <summary>
    /// Shows an interstitial when one is ready and says whether it began; the ad-break timer is held while it plays
    /// and restarts in full afterwards, then <paramref name="onShown"/> runs, whatever the ad's outcome.
    /// </summary>
    public bool TryShowInterstitial(Action? onShown)
    {
        if (_adsService is not { } service || !service.IsAdReady(AdType.Interstitial))
        {
            return false;
        }

        _inputHandler?.ResetInput();
        AdBreakController.SetIsPaused(true);
        service.ShowInterstitial(() => OnInterstitialOver(onShown), string.Empty);
        return true;
    }

    /// <summary>
    /// Whether an ad would cut into something now: a popover up or on its way, or whatever <see cref="IsGameBusy"/>
    /// names. An ad asked for meanwhile is not shown; the next trigger asks again.
    /// </summary>
    public bool IsInterrupting()
    {
        // The interface is built with the scene, so its popovers are looked up once, when first needed.
        _popovers ??= GameObject.Scene?.FindAll<GUIPopover>(includeInactive: true) ?? [];
        foreach (var popover in _popovers)
        {
            if (popover.Exists() && popover.GameObject.ActiveSelf)
            {
                return true;
            }
        }

        return IsGameBusy?.Invoke() ?? false;
    }

    /// <summary>What every interstitial trigger asks: an ad, while ads are on, no ad break is up and nothing is interrupted.</summary>
    public void HandleInterstitialTrigger()
    {
        if (_isAdsActive && !AdBreakController.IsAdBreakShown && !IsInterrupting())
        {
            TryShowInterstitial(null);
        }
    }

    /// <summary>
    /// Shows a rewarded ad; <paramref name="onComplete"/> hears true once the reward is earned, false when no ad could
    /// be shown or it was closed early (and may hear false, then a late true). Callers test readiness first.
    /// </summary>
    public void ShowRewardedAd(Action<bool>? onComplete)
    {
        AdBreakController.SetIsPaused(true);
        _inputHandler?.ResetInput();
        if (_adsService is not { } service)
        {
            OnRewardedOver(onComplete, success: false);
            return;
        }

        service.ShowRewarded(success => OnRewardedOver(onComplete, success), string.Empty);
    }

    void IRewardedAdPlayer.ShowRewardedAd(Action<bool> onAdEnded) => ShowRewardedAd(onAdEnded);

    /// <summary>The day-complete popover takes the banner away while it is up.</summary>
    public void SetAdInactiveFromDayComplete() => _adsService?.HideBanner();

    /// <summary>The banner comes back as the day-complete popover goes, only while ads are on.</summary>
    public void SetAdActiveFromDayComplete()
    {
        if (_isAdsActive)
        {
            _adsService?.ShowBanner(string.Empty);
        }
    }

    private void OnInterstitialOver(Action? onShown)
    {
        AdBreakController.SetIsPaused(false);
        AdBreakController.ResetBreakTimer();
        onShown?.Invoke();
    }

    private void OnRewardedOver(Action<bool>? onComplete, bool success)
    {
        onComplete?.Invoke(success);
        AdBreakController.SetIsPaused(false);
        AdBreakController.ResetBreakTimer();
    }
}
