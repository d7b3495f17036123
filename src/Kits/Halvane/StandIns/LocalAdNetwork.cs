using Turnkey.Engine.Rendering;

namespace Halvane.StandIns;

/// <summary>
/// The local stand-in of the ad-mediation network: it answers the mediation provider's calls with the same
/// callbacks a network would (loaded, load failed, displayed, hidden, display failed, revenue paid, reward
/// received), timed in real seconds and steered by <see cref="StandInSettings"/>, so every path of the ads rules
/// can be walked. It shows its ads on the screen it is given and connects to nothing.
/// </summary>
public sealed class LocalAdNetwork(StandInSettings settings)
{
    public const string NetworkName = "House";

    private readonly List<(double Due, Action Happening)> scheduled = [];
    private readonly Dictionary<(AdType, string), AdInfo> ready = [];
    private readonly HashSet<(AdType, string)> loading = [];
    private readonly Dictionary<AdType, AdUnitCallbacks> callbacks = [];
    private double now;
    private bool isInitializing;

    static LocalAdNetwork() => Turnkey.Engine.Hosting.EngineStatics.Register(static () => OnSdkInitializedEvent = null);

    /// <summary>Raised once the network has started, after <see cref="InitializeSdk"/>.</summary>
    public event Action? SdkInitialized;

    /// <summary>Raised whenever a network of this run has started, for listeners that do not hold one.</summary>
    public static event Action? OnSdkInitializedEvent;

    public bool IsInitialized { get; private set; }

    public string SdkKey { get; private set; } = "";

    public bool HasUserConsent { get; private set; }

    public bool IsDoNotSell { get; private set; }

    /// <summary>The banners made, by unit id, with how each is set up and whether it shows.</summary>
    public Dictionary<string, BannerState> Banners { get; } = [];

    /// <summary>Where its full-screen ads are shown; without one they are only timed.</summary>
    public IAdScreen? Screen { get; set; }

    /// <summary>The full-screen ad now on screen, if any.</summary>
    public (AdType Kind, string Id, string Placement)? Showing { get; private set; }

    public AdUnitCallbacks CallbacksOf(AdType kind)
    {
        if (!callbacks.TryGetValue(kind, out var found))
        {
            found = new AdUnitCallbacks();
            callbacks[kind] = found;
        }

        return found;
    }

    public void SetSdkKey(string key) => SdkKey = key;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetDoNotSell(bool doNotSell) => IsDoNotSell = doNotSell;

    public void InitializeSdk()
    {
        if (isInitializing)
        {
            return;
        }

        isInitializing = true;
        After(0d, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
            OnSdkInitializedEvent?.Invoke();
        });
    }

    /// <summary>Runs what has fallen due; the provider calls it every frame with the real time.</summary>
    public void Tick(double realNow)
    {
        now = realNow;
        while (FirstDue() is var index and >= 0)
        {
            var (_, happening) = scheduled[index];
            scheduled.RemoveAt(index);
            happening();
        }
    }

    /// <summary>The first scheduled happening that has fallen due, or -1; a plain loop, since this runs every frame.</summary>
    private int FirstDue()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Due <= now)
            {
                return i;
            }
        }

        return -1;
    }

    public bool IsReady(AdType kind, string id) => ready.ContainsKey((kind, id));

    public void Load(AdType kind, string id)
    {
        if (ready.ContainsKey((kind, id)) || !loading.Add((kind, id)))
        {
            return;
        }

        var fails = kind == AdType.Banner ? !settings.BannerLoads : settings.AdOutcome == AdOutcome.NeverLoads;
        After(settings.LoadSeconds, () =>
        {
            loading.Remove((kind, id));
            if (fails)
            {
                CallbacksOf(kind).RaiseLoadFailed(id, new AdErrorInfo(AdErrorCode.NoFill, "No fill", "The house has no ad to give"));
                return;
            }

            var info = InfoOf(id, "");
            ready[(kind, id)] = info;
            CallbacksOf(kind).RaiseLoaded(id, info);
        });
    }

    /// <summary>Shows the loaded full-screen ad of a unit; one that is not loaded fails to display.</summary>
    public void Show(AdType kind, string id, string placement)
    {
        var events = CallbacksOf(kind);
        var info = InfoOf(id, placement);
        if (!ready.Remove((kind, id)) || Showing is not null)
        {
            After(0d, () => events.RaiseDisplayFailed(id, new AdErrorInfo(AdErrorCode.AdDisplayFailed, "Ad not ready", "Nothing loaded to show"), info));
            return;
        }

        var outcome = settings.AdOutcome;
        if (outcome == AdOutcome.FailsToShow)
        {
            After(0d, () => events.RaiseDisplayFailed(id, new AdErrorInfo(AdErrorCode.AdDisplayFailed, "Display failed", "The house could not show the ad"), info));
            return;
        }

        Showing = (kind, id, placement);
        After(0d, () => events.RaiseDisplayed(id, info));
        if (outcome == AdOutcome.ClosedEarly)
        {
            Screen?.Present(kind, settings.AdSeconds / 2f);
            After(settings.AdSeconds / 2f, () => Close(events, id, info));
            return;
        }

        Screen?.Present(kind, settings.AdSeconds);

        After(settings.AdSeconds, () =>
        {
            if (kind == AdType.Rewarded)
            {
                events.RaiseRewardReceived(id, info);
                if (outcome == AdOutcome.RewardTwice)
                {
                    events.RaiseRewardReceived(id, info);
                }
            }

            events.RaiseRevenuePaid(id, info);
            Close(events, id, info);
        });
    }

    public void CreateBanner(string id, BannerState state)
    {
        Banners[id] = state;
        Load(AdType.Banner, id);
    }

    public void ShowBanner(string id)
    {
        if (Banners.TryGetValue(id, out var banner) && !banner.IsShown)
        {
            banner.IsShown = true;
            Screen?.ShowBanner(banner.BackgroundColor, banner.IsAdaptive ? 0 : banner.Width);
            var info = InfoOf(id, banner.Placement);
            After(0d, () => CallbacksOf(AdType.Banner).RaiseRevenuePaid(id, info));
        }
    }

    public void HideBanner(string id)
    {
        if (Banners.TryGetValue(id, out var banner) && banner.IsShown)
        {
            banner.IsShown = false;
            Screen?.HideBanner();
        }
    }

    private void Close(AdUnitCallbacks events, string id, AdInfo info)
    {
        Showing = null;
        Screen?.Dismiss();
        events.RaiseHidden(id, info);
    }

    private AdInfo InfoOf(string id, string placement) =>
        new(id, placement, NetworkName, placement, "exact", settings.ImpressionRevenue);

    private void After(double seconds, Action happening) => scheduled.Add((now + seconds, happening));

    /// <summary>A banner as the network keeps it.</summary>
    public sealed class BannerState
    {
        public Color32 BackgroundColor { get; set; }

        public bool IsAdaptive { get; set; } = true;

        public int Width { get; set; }

        public bool IsAutoRefreshStopped { get; set; }

        public string Placement { get; set; } = "";

        public bool IsShown { get; set; }
    }
}
