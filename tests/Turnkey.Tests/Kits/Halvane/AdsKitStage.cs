/*
 * Builds a complete ads and analytics setup on a headless host and gives tests the means to drive
 * it. The constructor prepares storage, fonts, settings and start-up hooks, then creates the
 * window, ad providers and services, and steps two frames so that a test begins with the objects
 * already running. Tests move time with Step, Run, Until and AwayFor, and read the outcome from
 * the exposed services or from Events. The data folder, resources and event log are reached
 * through static members, so two stages should not be driven side by side; Relaunch disposes its
 * host before it builds the next stage.
 */
using System.Numerics;
using Halvane;
using Halvane.Services;
using Halvane.Services.Ads;
using Halvane.Services.Analytics;
using Halvane.Services.Analytics.Controllers;
using Halvane.Services.Analytics.Providers;
using Halvane.StandIns;
using Turnkey.Content.Screens;
using Turnkey.Content.Screens.HouseAds;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Kits.Halvane;

/// <summary>
/// The kit alone in the windowless host, over a data folder in memory: an ads service over the mediation
/// provider and the house ads (in that order unless told), and an analytics service over the four providers
/// with the kit's controllers. <see cref="Relaunch"/> starts again on the same data, as a player would.
/// </summary>
internal sealed class AdsKitStage : IDisposable
{
    public const string DataFolderPath = "/kit-data";

    /// <summary>
    /// Kept as a factory rather than a value so that Relaunch can ask for settings again; changes a
    /// test made to Asset are then not carried over, provided the factory returns a new object.
    /// </summary>
    private readonly Func<HalvaneSettings> makeSettings;
    private readonly bool houseFirst;
    private readonly IReadOnlyList<SelfAdImageSettings>? houseAds;

    public AdsKitStage(Func<HalvaneSettings>? settings = null, bool houseFirst = false, MemoryFileSystem? disk = null, IReadOnlyList<SelfAdImageSettings>? houseAds = null)
    {
        this.houseAds = houseAds;
        makeSettings = settings ?? (() => Settings());
        this.houseFirst = houseFirst;
        Disk = disk ?? new MemoryFileSystem();
        Host = new HeadlessHost(new EngineLoop());
        // Storage, preferences, fonts and settings are put in place before the start-up hooks run,
        // so that hooks of the ads assembly find them.
        DataFolder.Use(new FileStore(DataFolderPath, Disk));
        DataFolder.AttachPreferences();
        UiFonts.Install();
        Asset = makeSettings();
        HalvaneResources.Provide(Asset);
        HouseAdPictures.Install();
        StartupHooks.RunBeforeFirstScene(Host.Loop, typeof(AdsService).Assembly);

        var scene = Host.Loop.Scenes.Active;
        // The window comes first because both ad providers take it when they are made. It also
        // needs the house provider, which does not exist yet, so that link is set afterwards.
        Window = HouseAdWindowScreen.Build(scene);
        var adsObject = scene.Create("Ads");
        Network = adsObject.Add(new AppLovinAdsProvider { AdScreen = Window.Window });
        House = adsObject.Add(new HalvaneAdsProvider { Ads = houseAds ?? HouseAdPictures.Ads, FakeAdWindow = Window.Window });
        Window.Window.HvAdProvider = House;
        // The list order is the order of the providers in the service, which houseFirst turns
        // round.
        Ads = adsObject.Add(new AdsService { AdsProviders = houseFirst ? [House, Network] : [Network, House] });

        var analyticsObject = scene.Create("Analytics");
        var providers = new SerializableDictionary<AnalyticsProviderType, AnalyticsProvider>
        {
            [AnalyticsProviderType.AppMetrica] = analyticsObject.Add(new AppmetricaAnalyticsProvider()),
            [AnalyticsProviderType.Facebook] = analyticsObject.Add(new FacebookAnalyticsProvider()),
            [AnalyticsProviderType.Firebase] = analyticsObject.Add(new FirebaseAnalyticsProvider()),
            [AnalyticsProviderType.Tenjin] = analyticsObject.Add(new TenjinAnalyticsProvider()),
        };
        Analytics = analyticsObject.Add(new AnalyticsService
        {
            AnalyticsProviders = providers,
            Controllers =
            [
                analyticsObject.Add(new AppMetricaRevenueAnalyticsController()),
                analyticsObject.Add(new FirebaseRevenueAnalyticsController()),
                analyticsObject.Add(new TenjinRevenueAnalyticsController()),
                analyticsObject.Add(new AppMetricaAdErrorsAnalyticsController()),
                analyticsObject.Add(new FirebaseShowAdCounterAnalyticsController()),
            ],
        });
        Step(2);
    }

    public MemoryFileSystem Disk { get; }

    public HeadlessHost Host { get; }

    public HalvaneSettings Asset { get; }

    public AdsService Ads { get; }

    public AppLovinAdsProvider Network { get; }

    public HalvaneAdsProvider House { get; }

    public HouseAdWindowParts Window { get; }

    public AnalyticsService Analytics { get; }

    /// <summary>
    /// The provider's network can be null, so this fails with a clear message instead of a null
    /// reference later in a test.
    /// </summary>
    public LocalAdNetwork LocalNetwork => Network.Network ?? throw new InvalidOperationException("The mediation provider has no network");

    /// <summary>Settings for quick runs: short loads and ads, the start-up order rewarded then interstitial then banner.</summary>
    public static HalvaneSettings Settings(float firstCooldown = 120f, float cooldown = 60f, bool appOpen = false) => new()
    {
        FirstSessionInterstitialPlayCooldown = firstCooldown,
        InterstitialPlayCooldown = cooldown,
        IsAppOpenAdsActive = appOpen,
        IsApplovinOpenAdsActive = appOpen,
        AppOpenAdsCooldown = 60f,
        AdTypeStartLoadOrder = [new(AdType.Rewarded, IsStartLoadImmediately: true), new(AdType.Interstitial), new(AdType.Banner), new(AdType.AppOpen)],
        TenjinApiKeyAndroid = "",
        TenjinFallbackApiKey = "KIK8VHDV9TADBRGOY0JJH14219623932",
        StandIns = new StandInSettings { LoadSeconds = 0.5f, AdSeconds = 2f, Reachability = NetworkReachability.ViaLocalAreaNetwork },
    };

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>
    /// Steps the host until the condition holds. A timeout becomes an xUnit failure that carries
    /// the caller's description, so the report says which state was not reached.
    /// </summary>
    public void Until(string what, Func<bool> condition, float maxSeconds = 30f)
    {
        try
        {
            Host.RunUntil(condition, maxSeconds);
        }
        catch (TimeoutException)
        {
            throw new Xunit.Sdk.XunitException($"Not reached within {maxSeconds} s: {what}");
        }
    }

    /// <summary>Clicks the middle of a button with the mouse, as a player would.</summary>
    public void Click(Button button)
    {
        // A frame is run before the rectangle is read so that pending layout changes are in it.
        // Press and release are then both queued ahead of a single frame.
        Step();
        var rect = button.GameObject.RequireComponent<Turnkey.Engine.UI.RectTransform>().WorldRect;
        Host.Input.MousePosition = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        Host.Input.Press(MouseButton.Left);
        Host.Input.Release(MouseButton.Left);
        Step();
    }

    /// <summary>The window loses its focus for a span of real time, then gets it back.</summary>
    public void AwayFor(float seconds)
    {
        // Time runs on while focus is gone, so cooldowns measured across the pause see its full
        // length. The two frames at the end let the code react to the returned focus.
        Host.Input.HasFocus = false;
        Run(seconds);
        Host.Input.HasFocus = true;
        Step(2);
    }

    /// <summary>Quits and starts again on the same data.</summary>
    public AdsKitStage Relaunch()
    {
        // This stage's host is gone after the call, so the caller must use and dispose the
        // returned stage. Sharing Disk is what carries saved preferences and the session history
        // across.
        Host.Dispose();
        return new AdsKitStage(makeSettings, houseFirst, Disk, houseAds);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The filter runs when the result is enumerated; call ToList to hold on to a fixed set of
    /// entries.
    /// </summary>
    public IEnumerable<EventLogEntry> Events(string service) => LocalEventLog.ThisRun.Where(e => e.Service == service);
}
