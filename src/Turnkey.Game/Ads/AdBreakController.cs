using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Game.Ads;

/// <summary>
/// Runs the ad break's timer in real time: when it runs out and an interstitial is ready, the ad-break popover
/// opens; its continue shows the interstitial, then a small coin reward plays and the popover closes. Game-time
/// pauses do not stop the timer; only ads being off and a full-screen ad playing do.
/// </summary>
public sealed class AdBreakController : Component
{
    public const float DefaultBreakTimerCooldown = 120f;

    private AdsController? _adsController;
    private IAdBreakPopover? _popover;
    private float _timerCooldown;
    private float _lastBreakTimerTime;
    private bool _isAdsActive;
    private bool _isBreakShown;
    private bool _isPaused;
    private bool _isBoundToPopover;

    /// <summary>The popover the break is announced in; without one no break is ever shown.</summary>
    public IAdBreakPopover? Popover { get; set; }

    /// <summary>The one length of the timer, in seconds of real time; every reset uses it.</summary>
    public float BreakTimerCooldown { get; init; } = DefaultBreakTimerCooldown;

    public bool IsAdBreakShown => _isBreakShown;

    /// <summary>Whether the timer is held while a full-screen ad plays.</summary>
    public bool IsPaused => _isPaused;

    /// <summary>The real time left before the timer next fires.</summary>
    public float SecondsUntilBreak => Math.Max(0f, _timerCooldown - (Time.RealNow - _lastBreakTimerTime));

    public void Init(AdsController adsController)
    {
        _adsController = adsController;
        ResetBreakTimer();
    }

    public void SetIsAdsActive(bool isAdsActive)
    {
        if (_isAdsActive == isAdsActive)
        {
            return;
        }

        _isAdsActive = isAdsActive;
        UpdateBreakTimer();
    }

    /// <summary>Binds the popover's continue and starts a full timer when ads are on; unbinds it when they are off.</summary>
    public void UpdateBreakTimer()
    {
        if (!_isAdsActive)
        {
            if (_isBoundToPopover && _popover is not null)
            {
                _popover.OnContinue -= OnBreakContinue;
            }

            _isBoundToPopover = false;
            return;
        }

        if (!_isBoundToPopover && Popover is { } popover)
        {
            popover.OnContinue += OnBreakContinue;
            _popover = popover;
            _isBoundToPopover = true;
        }

        ResetBreakTimer();
    }

    public void SetIsPaused(bool isPaused) => _isPaused = isPaused;

    public void ResetBreakTimer()
    {
        _lastBreakTimerTime = Time.RealNow;
        _timerCooldown = BreakTimerCooldown;
    }

    protected override void Update()
    {
        if (!_isAdsActive || _isPaused || _adsController is null)
        {
            return;
        }

        if (Time.RealNow - _lastBreakTimerTime <= _timerCooldown)
        {
            return;
        }

        // While a break is up the timer is left to fire and be ignored until the break ends.
        if (_isBreakShown)
        {
            return;
        }

        // A break never opens over a popover, a talk or a purchase: it waits for them to end.
        if (_adsController.IsInterrupting())
        {
            return;
        }

        if (Popover is { } popover && _isBoundToPopover && _adsController.IsInterstitialReady())
        {
            _isBreakShown = true;
            popover.Show(null);
            return;
        }

        ResetBreakTimer();
    }

    private void OnBreakContinue()
    {
        if (_adsController is null || !_isBreakShown)
        {
            return;
        }

        if (!_adsController.TryShowInterstitial(ShowReward))
        {
            ResetBreakTimer();
            HideBreak();
        }
    }

    private void ShowReward()
    {
        if (_popover is { } popover)
        {
            popover.AnimateReward(HideBreak);
        }
        else
        {
            HideBreak();
        }
    }

    private void HideBreak()
    {
        if (!_isBreakShown)
        {
            return;
        }

        _isBreakShown = false;
        _popover?.Hide(null);
    }
}
