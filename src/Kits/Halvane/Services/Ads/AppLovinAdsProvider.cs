/*
 * Builds one ad unit per ad kind over a LocalAdNetwork and drives their loading and showing.
 * Initialize reads the settings, creates the network and units, and starts the network;
 * OnSdkInitialized then initialises the units, opens the provider for requests and begins the
 * start-up loads. Until that event, show requests are answered at once without an ad and load
 * requests are ignored. Update advances the network and then runs what the units have queued, so
 * ad callbacks arrive within the frame step.
 */
using System.Collections;
using Halvane.Services.Ads.Units;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Halvane.Services.Ads;

/// <summary>
/// The provider over the ad-mediation network (here its local stand-in): one unit per ad kind, loaded at start-up
/// in the configured order, reloaded after each show and retried with a growing delay after a failed load. The
/// network's callbacks are queued by the units and run in this component's frame step.
/// </summary>
public sealed class AppLovinAdsProvider : AdsProvider
{
    private const float ReadyCheckSeconds = 1f;

    private readonly Dictionary<AdType, AdUnit> adUnits = [];
    /// <summary>
    /// Kinds that LoadAd has already been asked for; nothing sets an entry back to false, so
    /// LoadNext passes over them.
    /// </summary>
    private readonly Dictionary<AdType, bool> startLoadAdCheck = new()
    {
        [AdType.Interstitial] = false,
        [AdType.Rewarded] = false,
        [AdType.AppOpen] = false,
        [AdType.Banner] = false,
    };

    private List<AdTypeOrder> loadOrder = [];
    /// <summary>
    /// The start-up loads still to be done; its head is the one LoadNext is currently waiting for.
    /// </summary>
    private List<AdTypeOrder> lostLoadOrder = [];
    private bool isOpenAdsActive;
    private Routine? waitRoutine;
    private LocalAdNetwork? network;

    /// <summary>Raised once the network has started and the first loads are under way.</summary>
    public event Action? OnInitializeComplete;

    public override AdsProviderType ProviderType => AdsProviderType.AppLovin;

    public string SdkKey { get; private set; } = HalvaneSettings.PlaceholderSdkKey;

    /// <summary>The network this provider talks to; made when the settings are read.</summary>
    public LocalAdNetwork? Network => network;

    public IReadOnlyDictionary<AdType, AdUnit> AdUnits => adUnits;

    /// <summary>Where the network's full-screen ads are shown; it refers to nothing back.</summary>
    public IAdScreen? AdScreen { get; init; }

    public override void Initialize(IAdsService service)
    {
        base.Initialize(service);
        IsInitialized = false;
        ReadSettings(service);
        if (!IsEnabled || network is null)
        {
            return;
        }

        // Subscribed before InitializeSdk, so the event is caught even if the network raises it
        // during that call.
        network.SdkInitialized += OnSdkInitialized;
        network.SetSdkKey(SdkKey);
        network.InitializeSdk();
    }

    /// <summary>
    /// A missing unit counts as not ready, which covers a provider that is disabled or has no
    /// settings. IsInitialized is not part of the answer; the show methods test it themselves.
    /// </summary>
    public override bool IsAdsReady(AdType adType) => adUnits.TryGetValue(adType, out var unit) && unit.IsReady();

    public override void ShowInterstitial(Action? callback, string placement)
    {
        if (IsInitialized && IsAdsReady(AdType.Interstitial))
        {
            // The same wrapper is given for both of the unit's callbacks, so if both fire the
            // caller still hears one completion.
            var once = Once(callback);
            adUnits[AdType.Interstitial].Show(once, once, placement);
            return;
        }

        callback?.Invoke();
    }

    public override void ShowRewarded(Action<bool>? callback, string placement)
    {
        if (IsInitialized && IsAdsReady(AdType.Rewarded) && adUnits[AdType.Rewarded] is RewardedAdUnit rewarded)
        {
            // Success and failure travel apart: the reward comes through this property, set before
            // Show, while the callback given to Show reports false. No single-use wrapper is
            // applied, because a reward after a close must still get through;
            // AdsService.ShowRewarded sorts out repeats.
            rewarded.RewardReceivedCallback = callback;
            rewarded.Show(null, () => callback?.Invoke(false), placement);
            return;
        }

        callback?.Invoke(false);
    }

    /// <summary>
    /// Besides a ready unit this needs the separate open-ads switch from the settings; when either
    /// is missing the callback runs at once.
    /// </summary>
    public override void ShowAppOpen(Action? callback, string placement)
    {
        if (IsInitialized && IsAdsReady(AdType.AppOpen) && isOpenAdsActive)
        {
            var unit = adUnits[AdType.AppOpen];
            if (!unit.IsReady())
            {
                unit.Load();
                return;
            }

            var once = Once(callback);
            unit.Show(once, once, placement);
            return;
        }

        callback?.Invoke();
    }

    public override bool TryShowBanner(string placement)
    {
        if (!IsInitialized || !adUnits.TryGetValue(AdType.Banner, out var banner))
        {
            return false;
        }

        if (!banner.IsReady())
        {
            // Starts a load and still answers false; when the banner arrives, OnBannerLoadedEvent
            // shows it if the request is still standing.
            LoadAd(AdType.Banner);
            return false;
        }

        banner.Show(null, null, placement);
        // Tells the service that the banner is up, which clears IsBannerCall on the providers and
        // raises the banner event.
        OwnerService?.StopShowBannerProcess(true);
        return true;
    }

    public void OnBannerLoadedEvent()
    {
        // Without this test a banner that reloads after being hidden would put itself back on
        // screen.
        if (IsBannerCall)
        {
            TryShowBanner("");
        }
    }

    /// <summary>
    /// The returned value says that the kind is supported, not that an ad appeared. An unsupported
    /// kind such as None is logged and answered with false, and its callback is not run.
    /// </summary>
    public override bool TryShowAd(AdType adType, Action<bool>? callback, string placement)
    {
        switch (adType)
        {
            case AdType.Interstitial:
                ShowInterstitial(() => callback?.Invoke(true), placement);
                return true;
            case AdType.Rewarded:
                ShowRewarded(callback, placement);
                return true;
            case AdType.Banner:
                TryShowBanner("");
                callback?.Invoke(true);
                return true;
            case AdType.AppOpen:
                ShowAppOpen(() => callback?.Invoke(true), placement);
                return true;
            default:
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ad Type <b>{0}</b> is not supported!", adType));
                return false;
        }
    }

    public override bool TryHideAd(AdType adType, Action<bool>? callback) =>
        IsInitialized && adUnits.TryGetValue(adType, out var unit) && unit.TryHide();

    public override void LoadAd(AdType adType)
    {
        if (!IsInitialized || !adUnits.TryGetValue(adType, out var unit))
        {
            return;
        }

        // Marked even when the call comes from outside the start-up sequence, so LoadNext does not
        // load the same kind again.
        startLoadAdCheck[adType] = true;
        unit.Load();
    }

    /// <summary>
    /// When the provider has not started or has no such unit, it returns without running
    /// onComplete. Otherwise a routine polls the unit and runs it once the ad is ready.
    /// </summary>
    public override void LoadAd(AdType adType, Action? onComplete)
    {
        if (!IsInitialized || !adUnits.ContainsKey(adType))
        {
            return;
        }

        LoadAd(adType);
        waitRoutine = StartRoutine(WaitUntilReady(adType, onComplete));
    }

    public override void SetAgeRestriction(bool restricted)
    {
        base.SetAgeRestriction(restricted);
        // Reaches units that already exist; before Initialize there are none, and ReadSettings
        // copies the flag into them when they are made.
        foreach (var unit in adUnits.Values)
        {
            unit.IsAgeRestriction = restricted;
        }
    }

    protected override void Update()
    {
        // Ticked before the queues are run, so callbacks queued during this tick are handled in
        // the same frame.
        network?.Tick(Time.UnscaledTime);
        foreach (var unit in adUnits.Values)
        {
            unit.RunQueued();
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(waitRoutine);
        foreach (var unit in adUnits.Values)
        {
            unit.Release();
        }
    }

    private void ReadSettings(IAdsService service)
    {
        var settings = HalvaneResources.LoadSettings();
        if (settings is null)
        {
            Log.Error(HalvaneSettings.MissingMessage);
            IsEnabled = false;
            return;
        }

        IsEnabled = settings.IsAppLovinActive;
        if (!IsEnabled)
        {
            return;
        }

        SdkKey = settings.ApplovinSdkKey;
        // Made before the units, since each of them takes a reference to it.
        network = new LocalAdNetwork(settings.StandIns) { Screen = AdScreen };
        var interstitial = new InterstitialAdUnit
        {
            AndroidId = settings.ApplovinInterstitialAdUnitIdAndroid,
            AndroidAgeRestrictionId = settings.ApplovinInterstitialAdUnitIdAndroidAgeRestriction,
            IOSId = settings.ApplovinInterstitialAdUnitIdIOS,
            IOSAgeRestrictionId = settings.ApplovinInterstitialAdUnitIdIOSAgeRestriction,
            RoutineHolder = this,
            AdsService = service,
            Network = network,
            IsAgeRestriction = IsAgeRestriction,
        };
        var rewarded = new RewardedAdUnit
        {
            AndroidId = settings.ApplovinRewardedAdUnitIdAndroid,
            AndroidAgeRestrictionId = settings.ApplovinRewardedAdUnitIdAndroidAgeRestriction,
            IOSId = settings.ApplovinRewardedAdUnitIdIOS,
            IOSAgeRestrictionId = settings.ApplovinRewardedAdUnitIdIOSAgeRestriction,
            RoutineHolder = this,
            AdsService = service,
            Network = network,
            IsAgeRestriction = IsAgeRestriction,
        };
        var banner = new BannerAdUnit
        {
            AndroidId = settings.ApplovinBannerAdUnitIdAndroid,
            AndroidAgeRestrictionId = settings.ApplovinBannerAdUnitIdAndroidAgeRestriction,
            IOSId = settings.ApplovinBannerAdUnitIdIOS,
            IOSAgeRestrictionId = settings.ApplovinBannerAdUnitIdIOSAgeRestriction,
            RoutineHolder = this,
            AdsService = service,
            Network = network,
            IsAgeRestriction = IsAgeRestriction,
            BannerBackgroundColor = settings.BannerBackgroundColor,
            IsDisableBannerAutoRefresh = settings.IsDisableBannerAutoRefresh,
            IsBannerAdaptive = settings.IsBannerAdaptive,
            BannerWidth = settings.BannerWidth,
        };
        var appOpen = new AppOpenAdUnit
        {
            AndroidId = settings.ApplovinAppOpenAdUnitIdAndroid,
            AndroidAgeRestrictionId = settings.ApplovinAppOpenAdUnitIdAndroidAgeRestriction,
            IOSId = settings.ApplovinAppOpenAdUnitIdIOS,
            IOSAgeRestrictionId = settings.ApplovinAppOpenAdUnitIdIOSAgeRestriction,
            RoutineHolder = this,
            AdsService = service,
            Network = network,
            IsAgeRestriction = IsAgeRestriction,
        };
        interstitial.OnRevenuePaid += SendRevenuePaidInterstitial;
        rewarded.OnRevenuePaid += SendRevenueReceivedRewarded;
        banner.OnRevenuePaid += SendRevenuePaidBanner;
        // App-open revenue is reported through the interstitial channel, so its subscribers
        // receive both kinds.
        appOpen.OnRevenuePaid += SendRevenuePaidInterstitial;
        banner.OnLoaded += OnBannerLoadedEvent;

        adUnits[AdType.Interstitial] = interstitial;
        adUnits[AdType.Rewarded] = rewarded;
        adUnits[AdType.Banner] = banner;
        adUnits[AdType.AppOpen] = appOpen;
        isOpenAdsActive = settings.IsApplovinOpenAdsActive;
        loadOrder = [.. settings.AdTypeStartLoadOrder];
    }

    private void OnSdkInitialized()
    {
        // A repeated start event is ignored, otherwise the units would be initialised and the
        // start-up loads run twice.
        if (IsInitialized || network is null)
        {
            return;
        }

        network.SetHasUserConsent(true);
        network.SetDoNotSell(false);
        foreach (var kind in (ReadOnlySpan<AdType>)[AdType.Interstitial, AdType.Rewarded, AdType.Banner, AdType.AppOpen])
        {
            adUnits[kind].Initialize();
        }

        // Has to be set after the units are initialised and before StartLoads, because LoadAd
        // returns without loading while it is false.
        IsInitialized = true;
        StartLoads();
        OnInitializeComplete?.Invoke();
    }

    private void StartLoads()
    {
        // Works on a copy, so entries can be removed while loadOrder is being walked. With
        // Interstitial marked immediate, followed by Rewarded and Banner, Interstitial loads now
        // and the copy keeps the other two for LoadNext.
        lostLoadOrder = [.. loadOrder];
        foreach (var entry in loadOrder.Where(e => e.IsStartLoadImmediately))
        {
            if (adUnits.TryGetValue(entry.AdType, out var unit))
            {
                unit.Load();
            }

            lostLoadOrder.Remove(entry);
        }

        LoadNext();
    }

    /// <summary>
    /// Loads the remaining kinds one after another: the next one starts only when the current one
    /// is ready, so a kind that is not ready holds back those behind it.
    /// </summary>
    private void LoadNext()
    {
        while (lostLoadOrder.Count > 0)
        {
            var kind = lostLoadOrder[0].AdType;
            // The unit test comes first, so a kind without a unit, such as None, is dropped before
            // the dictionary indexer could throw on it.
            if (!adUnits.ContainsKey(kind) || startLoadAdCheck[kind])
            {
                lostLoadOrder.RemoveAt(0);
                continue;
            }

            LoadAd(kind, () =>
            {
                if (lostLoadOrder.Count > 0)
                {
                    lostLoadOrder.RemoveAt(0);
                }

                LoadNext();
            });
            return;
        }
    }

    private IEnumerator WaitUntilReady(AdType adType, Action? onComplete)
    {
        var counter = 0f;
        while (true)
        {
            // Frame times are added up to check about once a second: with frames of 0.25 the unit
            // is asked on every fourth one. If it is not ready the count restarts from zero.
            counter += Time.DeltaTime;
            if (counter >= ReadyCheckSeconds)
            {
                if (IsAdsReady(adType))
                {
                    yield return null;
                    onComplete?.Invoke();
                    yield break;
                }

                counter = 0f;
            }

            yield return null;
        }
    }

    private static Action Once(Action? callback)
    {
        var done = false;
        return () =>
        {
            if (!done)
            {
                // Set before the callback runs, so a callback that leads back into this action
                // does not run a second time.
                done = true;
                callback?.Invoke();
            }
        };
    }
}
