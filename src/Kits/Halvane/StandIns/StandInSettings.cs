namespace Halvane.StandIns;

/// <summary>
/// How the local stand-ins of the outside ad network and analytics services answer. Nothing leaves the machine:
/// ads are timed locally, events go to the event log in the data folder. Each value is read when it is needed,
/// so a developer or a test can send the kit down any path while it runs.
/// </summary>
public sealed class StandInSettings
{
    /// <summary>What the device reports of its connection; the game never connects, so none by default.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;

    /// <summary>How the ad network's next interstitial, rewarded and app-open ads go.</summary>
    public AdOutcome AdOutcome { get; set; } = AdOutcome.Completed;

    /// <summary>Whether the network's banner loads.</summary>
    public bool BannerLoads { get; set; } = true;

    /// <summary>Seconds of real time an ad takes to load.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Seconds of real time a full-screen ad of the network stays up.</summary>
    public float AdSeconds { get; set; } = 5f;

    /// <summary>The revenue, in US dollars, the network reports for one impression.</summary>
    public double ImpressionRevenue { get; set; } = 0.012;

    /// <summary>The answer of the event service's start-up check, and how long it takes in real seconds.</summary>
    public DependencyStatus EventServiceStatus { get; set; } = DependencyStatus.Available;

    public float EventServiceCheckSeconds { get; set; } = 0.5f;

    /// <summary>Whether the social service's start-up succeeds.</summary>
    public bool SocialServiceInitializes { get; set; } = true;

    /// <summary>The file of the data folder that the analytics events are written to.</summary>
    public string EventLogFileName { get; set; } = "AnalyticsEvents.log";

    /// <summary>How many of the latest events the log keeps.</summary>
    public int EventLogCapacity { get; set; } = 2000;

    /// <summary>The data-folder file of US-dollar rates read first; the built-in table is the second source.</summary>
    public string UsdRatesFileName { get; set; } = "UsdRates.json";

    /// <summary>The store page a house ad links to, with the app's identifier added as its "id" query.</summary>
    public string StorePageAddress { get; set; } = "https://store.example/store/apps/details";
}
