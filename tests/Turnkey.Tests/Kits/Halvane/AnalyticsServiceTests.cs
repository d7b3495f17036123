using Halvane;
using Halvane.Services.Ads;
using Halvane.Services.Analytics;
using Halvane.Services.Analytics.Controllers;
using Halvane.Services.Analytics.Providers;
using Halvane.StandIns;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class AnalyticsServiceTests
{
    /// <summary>
    /// The provider types are flags, so one value can address several providers.
    /// </summary>
    private const AnalyticsProviderType FirebaseAndTenjin = AnalyticsProviderType.Firebase | AnalyticsProviderType.Tenjin;

    [Fact]
    public void A_mask_reaches_exactly_its_providers_and_the_answer_says_whether_any_took_the_event()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage();
        // Gives the providers time to become ready; events sent sooner could be put on a waiting
        // list and answered with false.
        stage.Run(1f);

        // The answer is true when a provider took the event. An empty mask reaches nobody, and the
        // Facebook provider below declines with a warning, so both give false.
        Assert.False(stage.Analytics.SendEvent(AnalyticsProviderType.None, "nobody"));
        Assert.True(stage.Analytics.SendEvent(FirebaseAndTenjin, "day_started", "3"));
        Assert.True(stage.Analytics.SendEventConcat(AnalyticsProviderType.AppMetrica, "level", "4"));
        Assert.True(stage.Analytics.SendEventConcat(AnalyticsProviderType.AppMetrica, "level", ""));
        Assert.False(stage.Analytics.SendEvent(AnalyticsProviderType.Facebook, "social"));

        Assert.DoesNotContain(LocalEventLog.ThisRun, e => e.EventName == "nobody" || e.EventName == "social");
        // The same call takes a different form in each service: the event service uses "3" as the
        // parameter's name, while the attribution service stores it as the value under "value".
        Assert.Equal("", Assert.Single(stage.Events(LocalEventService.Service), e => e.EventName == "day_started").Parameters["3"]);
        Assert.Equal("3", Assert.Single(stage.Events(LocalAttributionService.Service), e => e.EventName == "day_started").Parameters["value"]);
        // SendEventConcat joins name and value with an underscore, giving "level_4"; with nothing
        // to join, the name goes out without a trailing underscore.
        Assert.Equal(["level_4", "level"], stage.Events(LocalMetricsService.Service).Select(e => e.EventName).Where(n => n.StartsWith("level", StringComparison.Ordinal)));
        Assert.Contains("Not realize for facebook analytics", log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_event_service_keeps_what_comes_before_its_check_and_sends_it_after_in_the_form_it_was_made()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage(() =>
        {
            var settings = AdsKitStage.Settings();
            // A 3 s check keeps the provider unready for long enough to send events into the gap.
            settings.StandIns.EventServiceCheckSeconds = 3f;
            return settings;
        });
        var firebase = (FirebaseAnalyticsProvider)stage.Analytics.Providers[AnalyticsProviderType.Firebase];

        // False here means not sent yet rather than lost: both events go onto the waiting list.
        Assert.False(firebase.TrySendEvent("early_value", "guitar"));
        Assert.False(firebase.TrySendEvent("early_pairs", [("task", "yard"), ("reward", 12)]));
        Assert.False(firebase.TrySendAdRevenue("early_revenue", new AdRevenueData(0.5d, "USD")));
        // Three sends but two entries: ad revenue made before the check is not kept, which is why
        // it is also missing from the sent events below.
        Assert.Equal(2, firebase.Waiting.Count);
        Assert.Contains("Firebase is not init yet. Event was early_value postponed pending completion of initialization", log.Warnings);

        stage.Until("the event service is ready", () => firebase.IsInitialized);

        var sent = stage.Events(LocalEventService.Service).ToList();
        // Kept events go out in the order they were made, and each keeps its form: a single value
        // becomes a parameter name, and pairs stay pairs with the number 12 written as text.
        Assert.Equal(["early_value", "early_pairs"], sent.Select(e => e.EventName));
        Assert.Equal(new Dictionary<string, object?> { ["guitar"] = "" }, sent[0].Parameters);
        Assert.Equal(new Dictionary<string, object?> { ["task"] = "yard", ["reward"] = "12" }, sent[1].Parameters);
        Assert.Empty(firebase.Waiting);
    }

    [Fact]
    public void A_switched_off_provider_declines_at_once_and_keeps_nothing()
    {
        using var log = new LogCapture();
        // The settings are a record, so with copies them and changes just these two switches.
        using var stage = new AdsKitStage(() => AdsKitStage.Settings() with { IsFirebaseActive = false, IsAppMetricaActive = false });

        Assert.False(stage.Analytics.SendEvent(AnalyticsProviderType.Firebase | AnalyticsProviderType.AppMetrica, "ignored"));
        stage.Run(1f);

        // A provider that is switched off must not behave like one that is not ready yet, or its
        // waiting list would grow with nothing to empty it.
        Assert.Empty(stage.Analytics.Providers[AnalyticsProviderType.Firebase].Waiting);
        Assert.DoesNotContain(log.Warnings, w => w.Contains("postponed", StringComparison.Ordinal));
        Assert.DoesNotContain(LocalEventLog.ThisRun, e => e.EventName == "ignored");
    }

    [Fact]
    public void The_attribution_provider_connects_with_the_fallback_key_counts_revenue_before_it_connects_and_refuses_tables()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage(() => AdsKitStage.Settings() with { IsAppLovinActive = false });
        var tenjin = (TenjinAnalyticsProvider)stage.Analytics.Providers[AnalyticsProviderType.Tenjin];
        stage.Run(1f);

        Assert.Null(tenjin.TenjinInstance);
        // The send is refused because there is no connection, yet the amount is added to the
        // stored total; the second 0.25 below brings it to 0.5. Revenue is therefore counted
        // whether or not it could be sent.
        Assert.False(tenjin.TrySendAdRevenue("ad_revenue", new AdRevenueData(0.25m, "USD")));
        Assert.Equal(0.25f, Preferences.GetFloat(TenjinAnalyticsProvider.TOTAL_ADS_REVENUE), 0.0001f);
        Assert.False(tenjin.TrySendEvent("kept"));

        // A second of plain running did not connect the provider; losing focus and getting it back
        // does. The event kept meanwhile is sent then.
        stage.AwayFor(0.5f);

        Assert.Same(LocalAttributionService.GetInstance(stage.Asset.TenjinFallbackApiKey), tenjin.TenjinInstance);
        Assert.Contains(stage.Events(LocalAttributionService.Service), e => e.EventName == "kept");
        Assert.True(tenjin.TrySendAdRevenue("ad_revenue", new AdRevenueData(0.25m, "USD")));
        Assert.Equal(0.5f, Preferences.GetFloat(TenjinAnalyticsProvider.TOTAL_ADS_REVENUE), 0.0001f);
        // Refused even though the provider is connected now, so this is a limit on the kind of
        // event and not on timing.
        Assert.False(tenjin.TrySendEvent("table", new Dictionary<string, object> { ["a"] = 1 }));
        Assert.Contains("Tenjin now is not supported!", log.Errors);
    }

    [Fact]
    public void Controllers_are_found_by_their_own_type_and_a_second_service_removes_itself()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage();

        Assert.NotNull(stage.Analytics.GetAnalyticsController<FirebaseShowAdCounterAnalyticsController>());
        // The lookup matches the controller's exact type: asking for the more general revenue type
        // finds nothing and logs an error, although revenue controllers are registered.
        Assert.Null(stage.Analytics.GetAnalyticsController<RevenueAnalyticsController>());
        Assert.Contains("Unknown controller type " + typeof(RevenueAnalyticsController).FullName, log.Errors);

        // The copy sits on its own object because the duplicate service takes its whole object
        // away, with its provider, and leaves the first service as Instance.
        var copy = stage.Host.Loop.Scenes.Active.Create("Second Analytics");
        var copyProvider = copy.Add(new FirebaseAnalyticsProvider());
        copy.Add(new AnalyticsService
        {
            AnalyticsProviders = new() { [AnalyticsProviderType.Firebase] = copyProvider },
            Controllers = [],
        });
        stage.Step(2);

        Assert.False(copy.Exists());
        Assert.False(copyProvider.IsEnabled);
        Assert.Same(stage.Analytics, AnalyticsService.Instance);
    }

    [Fact]
    public void Each_ad_revenue_report_reaches_every_revenue_service_and_the_hundredth_ad_sends_its_milestone_once()
    {
        using var stage = new AdsKitStage(() => AdsKitStage.Settings(firstCooldown: 0f, cooldown: 0f));
        // Starts two short of the milestone, so that the ads below carry the counter past 100.
        Preferences.SetInt(FirebaseShowAdCounterAnalyticsController.SHOW_AD_COUNTER, 98);
        stage.Until("the event service is ready", () => stage.Analytics.Providers[AnalyticsProviderType.Firebase].IsInitialized);
        stage.Until("the interstitial has loaded", () => stage.Ads.IsAdReady(AdType.Interstitial));

        stage.Ads.ShowInterstitial(null, "");
        stage.Run(3f);
        // With the interstitial this makes four revenue reports, and all four must reach the
        // metrics service.
        stage.Network.SendRevenuePaidMrec(new AdRevenueData(0.01d, "USD"));
        stage.Network.SendRevenuePaidBanner(new AdRevenueData(0.01d, "USD"));
        stage.Network.SendRevenuePaidBanner(new AdRevenueData(0.01d, "USD"));

        var revenue = stage.Events(LocalMetricsService.Service).Where(e => e.EventName == "ad_revenue").ToList();
        Assert.Equal(4, revenue.Count);
        Assert.Equal((int)AdRevenueData.AdTypeEnum.Interstitial, revenue[0].Parameters["ad_type"]);
        Assert.Equal("Applovin", revenue[0].Parameters["ad_network"]);
        var logged = Assert.Single(stage.Events(LocalEventService.Service), e => e.EventName == "ad_revenue_interstitial");
        Assert.Equal("Interstitial", logged.Parameters["ad_format"]);
        // The counter goes from 98 to 101, three steps for four reports, so not every report
        // counts as a shown ad. Running past 100 also proves that the milestone is sent on
        // reaching it and not again after.
        Assert.Equal(101, Preferences.GetInt(FirebaseShowAdCounterAnalyticsController.SHOW_AD_COUNTER));
        Assert.Single(stage.Events(LocalEventService.Service), e => e.EventName == "show_ad_count_100");
        Assert.Contains(stage.Events(LocalAttributionService.Service), e => e.EventName == "ad_revenue_interstitial");
    }

    [Fact]
    public void An_exception_the_game_logs_is_reported_to_the_metrics_service_from_the_frame_loop()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage();
        stage.Host.Loop.Scenes.Active.Create("Faulty").Add(new Faulty());

        stage.Step(2);

        var reported = stage.Events(LocalMetricsService.Service).Where(e => e.EventName == "error").ToList();
        // The component throws on each update and two frames are run, so more than one report is
        // acceptable.
        Assert.NotEmpty(reported);
        Assert.Equal("the guard's radio broke", reported[0].Parameters["message"]);
        Assert.Contains(log.Errors, e => e.Contains("the guard's radio broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_revenue_controller_made_before_the_ads_service_subscribes_once_that_service_has_started()
    {
        using var stage = new AdsKitStage();
        var scene = stage.Host.Loop.Scenes.Active;
        // The stage's own ads service is removed first, so the new controller finds none to
        // subscribe to when it starts.
        stage.Ads.GameObject.Destroy();
        stage.Step();
        var analytics = scene.Create("Late Analytics");
        var metrics = analytics.Add(new AppmetricaAnalyticsProvider());
        var controller = analytics.Add(new AppMetricaRevenueAnalyticsController());
        // A service that finds another in Instance removes itself, so the old one is cleared
        // before the late one is added.
        AnalyticsService.Instance = null;
        stage.Analytics.GameObject.Destroy();
        stage.Step();
        analytics.Add(new AnalyticsService { AnalyticsProviders = new() { [AnalyticsProviderType.AppMetrica] = metrics }, Controllers = [controller] });
        stage.Step();
        Assert.False(controller.IsSubscribed);

        // The ads service arrives after the controller, which must notice it and subscribe without
        // being told.
        var adsObject = scene.Create("Late Ads");
        var network = adsObject.Add(new AppLovinAdsProvider());
        adsObject.Add(new AdsService { AdsProviders = [network] });
        stage.Step(2);
        network.SendRevenuePaidBanner(new AdRevenueData(0.03d, "USD"));

        Assert.True(controller.IsSubscribed);
        // Exactly one event shows both that the controller subscribed once and that the
        // controllers of the destroyed service no longer report.
        Assert.Single(stage.Events(LocalMetricsService.Service), e => e.EventName == "ad_revenue");
    }

    /// <summary>
    /// Throws from inside the frame loop, so the test covers the path an error in game code would
    /// take.
    /// </summary>
    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("the guard's radio broke");
    }

    /// <summary>
    /// Words are separated by bars and read as name and value in turn, so a case needs an even
    /// number of them. The last case gives two pairs, the second with an empty value because of the
    /// closing bar. Its quotes, backslash, angle brackets, ampersand and accented letter are
    /// characters the serializer escapes by default, and the hand-written payload has to escape
    /// them identically.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("network|house")]
    [InlineData("quote \"and\" slash \\|<tag> & café|empty|")]
    public void The_revenue_payload_reads_as_the_serializer_would_write_it(string pairs)
    {
        // Splitting an empty string gives one empty word, not none, and the loop would then read
        // past the end at words[1].
        var words = pairs.Length == 0 ? [] : pairs.Split('|');
        var payload = new Dictionary<string, string>();
        for (var i = 0; i < words.Length; i += 2)
        {
            payload[words[i]] = words[i + 1];
        }

        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(payload), AppmetricaAnalyticsProvider.PayloadJson(payload));
    }
}
