/*
 * Routes ad requests to the ad providers and keeps the timers that limit interstitials. One
 * instance is registered through Awake or the Instance getter; Start then runs Initialize, which
 * reads the settings, starts the providers and sets the timers. Show requests walk AdsProviders in
 * list order, and the provider answers through a local Complete function that filters repeated
 * reports before the caller hears them. Update turns changes of window focus into pause and
 * resume, where the interstitial timer may restart and an app-open ad may be shown. The timers
 * share the Time.RealNow clock.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Halvane.Services.Ads;

/// <summary>
/// The kit's one door to ads. It decides whether an ad may be shown at all (test mode, the interstitial
/// cooldowns, the no-ads reasons, the interstitial switch), hands the request to the first provider that has
/// that kind ready, and wraps the caller's callback so the cooldown and the completion event follow the ad. It
/// keeps the banner state, shows an app-open ad after a long pause, and relays ad errors to the analytics side.
/// A refused request always completes at once: nothing waits on an ad that will not come.
/// </summary>
public sealed class AdsService : Component, IAdsService
{
    public const string APP_OPEN_PLACEMENT_KEY = "AppOpenInt";
    /// <summary>
    /// Stored meaning runs against the name: 0 means no session has run yet, and Initialize writes
    /// 1 during the first one.
    /// </summary>
    public const string IS_FIRST_APPLICATION_SESSION = "AdsService_IsFirstApplicationSession";
    public const string IS_AGE_RESTRICTION_SELECTED = "AdsService_IsAgeRestrictionSelected";
    public const string IS_AGE_RESTRICTION = "AdsService_IsAgeRestriction";

    private static AdsService? instance;

    /// <summary>
    /// Serves TryGetProvider only; show and load requests walk AdsProviders, so a second provider
    /// of the same type still takes part in those.
    /// </summary>
    private readonly Dictionary<AdsProviderType, AdsProvider> providersByType = [];
    private readonly List<string> noAdsReasons = [];
    private AdsSettings? adsSettings;
    private float lastInterstitialTime;
    private float lastPausedTime;
    /// <summary>
    /// The kind of the ad started last, kept so that FocusRule can restart the interstitial timer
    /// when the player comes back from it; None when no return is awaited.
    /// </summary>
    private AdType isAdShowApplicationFocus = AdType.None;
    /// <summary>
    /// The wait in force now, measured from lastInterstitialTime; Complete in ShowInterstitial
    /// replaces it with nextInterstitialCooldown.
    /// </summary>
    private float interstitialCooldown;
    private float nextInterstitialCooldown;
    private bool isInterstitialsEnabled = true;
    private bool isLogging;
    private bool isInitialized;
    /// <summary>
    /// Starts as true, so a window that has focus in its first frame causes no resume call.
    /// </summary>
    private bool hadFocus = true;

    /// <summary>
    /// Statics outlive a component, so the engine is given Forget to clear the instance and the
    /// event's subscribers.
    /// </summary>
    static AdsService() => EngineStatics.Register(Forget);

    /// <summary>Raised each time a service finishes its initialisation.</summary>
    public static event Action? OnInitialized;

    public event Action<bool>? onBannerState;

    /// <summary>
    /// Raised once for an ad that a provider was asked to show and reported on; refused requests
    /// and test mode raise nothing.
    /// </summary>
    public event Action<AdType, bool>? onAdShowComplete;

    public event Action<AdType, string, string>? onShowAdError;

    /// <summary>The registered service, found in the loaded scenes when none is registered yet; none when there is none.</summary>
    public static AdsService? Instance
    {
        get
        {
            if (instance.Exists())
            {
                return instance;
            }

            // A reference that no longer exists is dropped before the search, so a destroyed
            // service is not handed out when the scenes hold none.
            instance = null;
            var found = EngineLoop.Current?.Scenes.FindAll<AdsService>() ?? [];
            if (found.Count == 0)
            {
                return null;
            }

            // The first one found becomes the service and the game objects of the others are
            // destroyed, which leaves a single set of timers and no-ads reasons.
            found[0].Register();
            foreach (var other in found.Skip(1))
            {
                other.GameObject.Destroy();
            }

            return instance;
        }
    }

    /// <summary>The providers, in order of preference for every request.</summary>
    public required IReadOnlyList<AdsProvider> AdsProviders { get; init; }

    /// <summary>
    /// While true, IsAdReady answers true, interstitial requests complete without an ad, rewarded
    /// requests succeed at once, and banners and app-open ads are not shown.
    /// </summary>
    public bool IsTestModeActive { get; set; }

    /// <summary>Stored only.</summary>
    public bool HasUserConsent { get; set; }

    /// <summary>
    /// Any single reason blocks interstitials, banners and app-open ads; ShowRewarded does not look
    /// at it.
    /// </summary>
    public bool IsNoAdsActive => noAdsReasons.Count > 0;

    public bool IsBannerShown { get; private set; }

    public bool IsInitialized => isInitialized;

    public bool WasAgeRestrictionSelected => Preferences.GetInt(IS_AGE_RESTRICTION_SELECTED) == 1;

    /// <summary>
    /// Reached exactly at the limit: with a cooldown of 60 and a last time of 100, it turns true at
    /// 160.
    /// </summary>
    public bool IsInterstitialCooldownOver => interstitialCooldown <= Time.RealNow - lastInterstitialTime;

    /// <summary>Switching interstitials, to either value, restarts their timer.</summary>
    public bool IsInterstitialsEnabled
    {
        get => isInterstitialsEnabled;
        set
        {
            isInterstitialsEnabled = value;
            lastInterstitialTime = Time.RealNow;
        }
    }

    protected override void Awake()
    {
        // Three cases: no live service, so this one registers; another one is registered, so this
        // object goes; or the Instance getter has already registered this one, and nothing is left
        // to do.
        if (!instance.Exists())
        {
            Register();
        }
        else if (instance != this)
        {
            GameObject.Destroy();
        }
    }

    protected override void Start() => Initialize();

    protected override void Update()
    {
        // The desktop has no suspend: losing the window's focus is the pause, getting it back the resume.
        var hasFocus = EngineInput.HasFocus;
        if (hasFocus != hadFocus)
        {
            hadFocus = hasFocus;
            OnApplicationPause(!hasFocus);
        }
    }

    public void Initialize()
    {
        // The second test stops a duplicate whose Start still runs from starting the providers
        // again.
        if (isInitialized || instance != this)
        {
            return;
        }

        providersByType.Clear();
        foreach (var provider in AdsProviders)
        {
            if (!providersByType.TryAdd(provider.ProviderType, provider))
            {
                Log.Warning($"Ads provider {provider.Name} repeats the type {provider.ProviderType}; the first one is kept for look-ups");
            }
        }

        var asset = HalvaneResources.LoadSettings();
        if (asset is null)
        {
            Log.Error(HalvaneSettings.MissingMessage);
        }
        else
        {
            isLogging = asset.IsAdsServiceLogging;
        }

        // Without the asset the service still runs, on the defaults of a settings object made without it.
        adsSettings = asset is null ? new AdsSettings() : AdsSettings.From(asset);

        var restricted = WasAgeRestrictionSelected && Preferences.GetInt(IS_AGE_RESTRICTION) == 1;
        foreach (var provider in AdsProviders)
        {
            // Age restriction goes in before Initialize because a provider may build its ad units
            // there and copy the flag into them.
            provider.SetAgeRestriction(restricted);
            provider.Initialize(this);
        }

        var wasFirstSession = Preferences.GetInt(IS_FIRST_APPLICATION_SESSION) == 0;
        if (wasFirstSession)
        {
            // Written at once, so the next start counts as a later session even if this one ends
            // early.
            Preferences.SetInt(IS_FIRST_APPLICATION_SESSION, 1);
        }

        // Counting starts here, so no interstitial passes the cooldown test until the chosen
        // cooldown has gone by since start-up.
        lastInterstitialTime = Time.RealNow;
        lastPausedTime = Time.RealNow;
        nextInterstitialCooldown = adsSettings.InterstitialPlayCooldown;
        interstitialCooldown = wasFirstSession ? adsSettings.FirstInterstitialPlayCooldown : adsSettings.InterstitialPlayCooldown;

        if (adsSettings.IsShowBannerOnStartAutomatically)
        {
            // Providers may still be starting at this point; ShowBanner then leaves IsBannerCall
            // set on them, and the banner can follow once it has loaded.
            ShowBanner("");
        }

        isInitialized = true;
        OnInitialized?.Invoke();
    }

    public bool TryGetProvider(AdsProviderType type, out AdsProvider provider) =>
        providersByType.TryGetValue(type, out provider!);

    public void AddNoAdsReason(string reason)
    {
        if (noAdsReasons.Contains(reason, StringComparer.Ordinal))
        {
            return;
        }

        // Reasons are held as a set of names, so adding one twice needs only one removal. A banner
        // already on screen is taken down, but removing the reason does not bring it back.
        noAdsReasons.Add(reason);
        HideBanner();
    }

    public void RemoveNoAdsReason(string reason) => noAdsReasons.Remove(reason);

    public bool HasNoAdsReason(string reason) => noAdsReasons.Contains(reason, StringComparer.Ordinal);

    /// <summary>
    /// Looks at test mode, the interstitial cooldown and the providers only; ShowInterstitial also
    /// checks the no-ads reasons and the interstitial switch.
    /// </summary>
    public bool IsAdReady(AdType adType)
    {
        if (IsTestModeActive)
        {
            return true;
        }

        if (adType == AdType.Interstitial && !IsInterstitialCooldownOver)
        {
            return false;
        }

        return AdsProviders.Any(p => p.IsAdsReady(adType));
    }

    /// <summary>
    /// The callback runs whether or not an ad was shown, so a caller can continue its flow from it
    /// without checking first.
    /// </summary>
    public void ShowInterstitial(Action? callback, string placement)
    {
        // Cleared first, so a refused request leaves no mark from an earlier ad for FocusRule to
        // act on.
        isAdShowApplicationFocus = AdType.None;
        placement = PlacementOf(placement);
        var adStarted = false;
        var completed = false;
        void Complete()
        {
            // A provider that reports twice must not pay the caller twice.
            if (completed)
            {
                return;
            }

            completed = true;
            interstitialCooldown = nextInterstitialCooldown;
            callback?.Invoke();
            // Only an ad that was really handed to a provider restarts the timer; a refused
            // request must not push the next ad further away.
            if (adStarted)
            {
                lastInterstitialTime = Time.RealNow;
                onAdShowComplete?.Invoke(AdType.Interstitial, true);
            }
        }

        if (!IsTestModeActive && IsInterstitialCooldownOver && !IsNoAdsActive && isInterstitialsEnabled)
        {
            if (FirstReady(AdType.Interstitial) is { } provider)
            {
                // Set before the provider is called, because the provider may run Complete inside
                // that very call and Complete reads this flag.
                adStarted = true;
                isAdShowApplicationFocus = AdType.Interstitial;
                Write("[HalvaneMaster Ads] Try show Interstitial in " + provider.Name + ".");
                provider.ShowInterstitial(Complete, placement);
                return;
            }

            Write("[HalvaneMaster Ads] Failed to show Interstitial.");
        }

        Complete();
    }

    /// <summary>
    /// Neither the cooldown, the no-ads reasons nor the interstitial switch is asked here, so a
    /// rewarded ad can still be offered when interstitials are held back.
    /// </summary>
    public void ShowRewarded(Action<bool>? callback, string placement)
    {
        placement = PlacementOf(placement);
        var adStarted = false;
        var toldFailure = false;
        var rewarded = false;
        void Complete(bool success)
        {
            // A network may report an ad more than once (closed, then a late reward; a reward twice). The caller
            // hears a failure at most once and a reward at most once, and nothing after the reward, so a reward
            // is neither lost nor paid twice.
            if (rewarded || (!success && toldFailure))
            {
                return;
            }

            rewarded = success;
            // Failure is remembered for good while a later success may still pass: false then true
            // reaches the caller as both, whereas true then false stops at the reward.
            toldFailure |= !success;
            if (success && adsSettings is { IsDropIntTimerAfterRewarded: true })
            {
                lastInterstitialTime = Time.RealNow;
            }

            // Keeps the completion event to one per ad. After false then true, toldFailure is
            // already set when the reward arrives, so the caller gets true but the event is not
            // raised a second time.
            var firstReport = !(success && toldFailure);
            callback?.Invoke(success);
            if (adStarted && firstReport)
            {
                onAdShowComplete?.Invoke(AdType.Rewarded, true);
            }
        }

        if (IsTestModeActive)
        {
            Complete(true);
            return;
        }

        if (FirstReady(AdType.Rewarded) is { } provider)
        {
            adStarted = true;
            isAdShowApplicationFocus = AdType.Rewarded;
            Write("[HalvaneMaster Ads] Try show Rewarded in " + provider.Name + ".");
            provider.ShowRewarded(Complete, placement);
            return;
        }

        Write("[HalvaneMaster Ads] Failed to show Rewarded.");
        Complete(false);
    }

    public void ShowBanner(string placement)
    {
        if (IsTestModeActive || IsNoAdsActive)
        {
            return;
        }

        foreach (var provider in AdsProviders)
        {
            // Readiness is asked first, so TryShowBanner is not called on an unready provider; a
            // true answer ends the search with one banner.
            if (provider.IsAdsReady(AdType.Banner) && provider.TryShowBanner(placement))
            {
                return;
            }
        }

        foreach (var provider in AdsProviders)
        {
            // No banner could be shown, so the request is left standing on the providers, to be
            // met when a banner loads.
            provider.IsBannerCall = true;
        }
    }

    /// <summary>
    /// Called by a provider once its banner is up. Clearing the flag everywhere keeps a second
    /// provider from adding its own banner when that one loads later.
    /// </summary>
    public void StopShowBannerProcess(bool bannerIsShown)
    {
        foreach (var provider in AdsProviders)
        {
            provider.IsBannerCall = false;
        }

        IsBannerShown = bannerIsShown;
        onBannerState?.Invoke(bannerIsShown);
    }

    public void HideBanner() => TryHideAd(AdType.Banner, null);

    public bool TryHideAd(AdType adType, Action<bool>? callback)
    {
        if (AdsProviders.Count == 0)
        {
            return false;
        }

        var first = AdsProviders[0];
        if (adType != AdType.Banner)
        {
            return first.TryHideAd(adType, callback);
        }

        first.TryHideAd(AdType.Banner, null);
        // Drops a request that is still waiting, or a banner loading later in this provider would
        // appear after it was hidden.
        first.IsBannerCall = false;
        IsBannerShown = false;
        onBannerState?.Invoke(false);
        return true;
    }

    public void LoadAd(AdType adType)
    {
        foreach (var provider in AdsProviders)
        {
            provider.LoadAd(adType);
        }
    }

    /// <summary>
    /// The callback is passed to every provider, so with several of them it may run more than once.
    /// </summary>
    public void LoadAd(AdType adType, Action? onComplete)
    {
        foreach (var provider in AdsProviders)
        {
            provider.LoadAd(adType, onComplete);
        }
    }

    public void SendAboutAdError(AdType adType, string placement, string errorText) =>
        onShowAdError?.Invoke(adType, placement, errorText);

    public void SetAgeRestriction(bool isAgeRestriction)
    {
        foreach (var provider in AdsProviders)
        {
            provider.SetAgeRestriction(isAgeRestriction);
        }

        // Two values are stored so that Initialize can tell "not chosen yet" from "chosen: no";
        // the restriction is applied at start only when both read 1.
        Preferences.SetInt(IS_AGE_RESTRICTION_SELECTED, 1);
        Preferences.SetInt(IS_AGE_RESTRICTION, isAgeRestriction ? 1 : 0);
    }

    /// <summary>
    /// Handlers are attached to the providers themselves, so the same delegate must be given to the
    /// matching Unsubscribe method to detach it.
    /// </summary>
    public void SubscribeRevenuePaidInterstitial(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidInterstitial += handler);

    public void SubscribeRevenueReceivedRewarded(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenueReceivedRewarded += handler);

    public void SubscribeRevenuePaidBanner(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidBanner += handler);

    public void SubscribeRevenuePaidMrec(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidMrec += handler);

    public void UnsubscribeRevenuePaidInterstitial(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidInterstitial -= handler);

    public void UnsubscribeRevenueReceivedRewarded(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenueReceivedRewarded -= handler);

    public void UnsubscribeRevenuePaidBanner(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidBanner -= handler);

    public void UnsubscribeRevenuePaidMrec(Action<Analytics.AdRevenueData> handler) => ForEach(p => p.onAdRevenuePaidMrec -= handler);

    /// <summary>The application was paused (true) or resumed (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            lastPausedTime = Time.RealNow;
            return;
        }

        // FocusRule must come first: ShowAppOpen sets the focus mark for the ad it starts, and in
        // the other order this same resume would use that mark up.
        FocusRule();
        AppOpenRule();
    }

    /// <summary>The application got its focus back (true) or lost it (false, which changes nothing).</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            FocusRule();
        }
    }

    private void FocusRule()
    {
        if (isAdShowApplicationFocus == AdType.Interstitial
            || (isAdShowApplicationFocus == AdType.Rewarded && adsSettings is { IsDropIntTimerAfterRewarded: true }))
        {
            lastInterstitialTime = Time.RealNow;
            // Clearing the mark lets one ad restart the timer once; later focus changes leave it
            // alone.
            isAdShowApplicationFocus = AdType.None;
        }
    }

    private void AppOpenRule()
    {
        // With a cooldown of 60, a pause at 100 and a resume at 150 gives 50 and stops here; a
        // resume at 160 goes on. Before Initialize the settings are null, which stops here too.
        if (adsSettings is not { IsAppOpenAdsActive: true } settings || Time.RealNow - lastPausedTime < settings.AppOpenAdsCooldown)
        {
            return;
        }

        foreach (var provider in AdsProviders.Where(p => p.IsAdsReady(AdType.AppOpen)).ToList())
        {
            ShowAppOpen();
        }
    }

    private void ShowAppOpen()
    {
        if (IsTestModeActive || IsNoAdsActive || FirstReady(AdType.Interstitial) is not { } provider)
        {
            return;
        }

        isAdShowApplicationFocus = AdType.Interstitial;
        provider.ShowAppOpen(null, PlacementOf(APP_OPEN_PLACEMENT_KEY));
    }

    private AdsProvider? FirstReady(AdType adType) => AdsProviders.FirstOrDefault(p => p.IsAdsReady(adType));

    /// <summary>
    /// With the switch on, "shop" at version 1.2 becomes "shop_1.2"; a null or empty placement
    /// stays as it is, so no bare "_1.2" is sent.
    /// </summary>
    private string PlacementOf(string placement) =>
        adsSettings is { IsAddVersionToPlacement: true } && !string.IsNullOrEmpty(placement)
            ? placement + "_" + Application.Version
            : placement;

    private void ForEach(Action<AdsProvider> change)
    {
        foreach (var provider in AdsProviders)
        {
            change(provider);
        }
    }

    private void Write(string line)
    {
        if (isLogging)
        {
            Log.Info(line);
        }
    }

    private void Register()
    {
        instance = this;
        // The game object is kept across scene loads, so the timers, no-ads reasons and provider
        // links held here carry on into the next scene.
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
    }

    private static void Forget()
    {
        instance = null;
        OnInitialized = null;
    }
}
