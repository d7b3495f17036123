/*
 * Tests when the ads service shows an ad, refuses one or answers without one, and that callers get
 * their callback once. A test builds a stage with short cooldowns, waits for the local network to
 * load, makes a request and then runs time forward to see the result. Readiness is asked in two
 * places: Network.IsAdsReady says that an ad has loaded, while Ads.IsAdReady also takes the
 * cooldown into account. Waiting on the first and asserting the second keeps loading time apart
 * from cooldown time.
 */
using Halvane;
using Halvane.StandIns;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class AdsServiceTests
{
    /// <summary>
    /// The defaults of 20 s for a first session and 10 s after it are far enough apart to tell
    /// which of the two cooldowns is in force.
    /// </summary>
    private static AdsKitStage Stage(float firstCooldown = 20f, float cooldown = 10f, bool appOpen = false) =>
        new(() => AdsKitStage.Settings(firstCooldown, cooldown, appOpen));

    [Fact]
    public void The_first_session_waits_out_its_own_cooldown_then_each_interstitial_the_regular_one_and_a_relaunch_starts_regular()
    {
        // Not declared with using, because Relaunch disposes this stage's host.
        var stage = Stage();
        stage.Until("the interstitial has loaded", () => stage.Network.IsAdsReady(AdType.Interstitial));
        // The ad is loaded, but 18 s plus the short load is still under the 20 s of a first
        // session; 3 s more passes it.
        stage.Run(18f);
        Assert.False(stage.Ads.IsAdReady(AdType.Interstitial));
        stage.Run(3f);
        Assert.True(stage.Ads.IsAdReady(AdType.Interstitial));

        var heard = 0;
        var completions = new List<AdType>();
        stage.Ads.onAdShowComplete += (type, _) => completions.Add(type);
        stage.Ads.ShowInterstitial(() => heard++, "");
        Assert.Equal((AdType.Interstitial, ""), (stage.LocalNetwork.Showing!.Value.Kind, stage.LocalNetwork.Showing.Value.Placement));
        stage.Until("the interstitial has ended", () => heard > 0);
        // The extra second gives a wrong second callback time to arrive before the count is
        // checked.
        stage.Run(1f);
        Assert.Equal(1, heard);
        Assert.Equal([AdType.Interstitial], completions);

        stage.Until("the next interstitial has loaded", () => stage.Network.IsAdsReady(AdType.Interstitial));
        Assert.False(stage.Ads.IsAdReady(AdType.Interstitial));
        // With the second already run after the ad ended, 9 s more reaches the regular 10 s
        // cooldown.
        stage.Run(9f);
        Assert.True(stage.Ads.IsAdReady(AdType.Interstitial));

        using var second = stage.Relaunch();
        second.Until("the interstitial has loaded again", () => second.Network.IsAdsReady(AdType.Interstitial));
        // After the relaunch 7 s is too short and 10 s is enough, so the regular cooldown applies:
        // the first-session one of 20 s would still be holding the ad back.
        second.Run(7f);
        Assert.False(second.Ads.IsAdReady(AdType.Interstitial));
        second.Run(3f);
        Assert.True(second.Ads.IsAdReady(AdType.Interstitial));
    }

    /// <summary>
    /// Holds the outcome, the answers the caller should hear and the error text expected in the
    /// metrics, or null for none. RewardTwice still expects a single true, so a repeated reward
    /// from the network must not pay twice.
    /// </summary>
    public static TheoryData<AdOutcome, bool[], string?> RewardedPaths => new()
    {
        { AdOutcome.Completed, [true], null },
        { AdOutcome.ClosedEarly, [false], null },
        { AdOutcome.FailsToShow, [false], ": Display failed     The house could not show the ad    AdDisplayFailed" },
        { AdOutcome.RewardTwice, [true], null },
    };

    [Theory]
    [MemberData(nameof(RewardedPaths))]
    public void A_rewarded_ad_tells_its_caller_once_on_every_path_and_reloads(AdOutcome outcome, bool[] expected, string? reportedError)
    {
        using var stage = Stage();
        stage.Until("the rewarded ad has loaded", () => stage.Ads.IsAdReady(AdType.Rewarded));
        // The outcome is changed after loading, so it affects how this ad plays rather than
        // whether it loads.
        stage.Asset.StandIns.AdOutcome = outcome;
        var heard = new List<bool>();
        var completions = 0;
        stage.Ads.onAdShowComplete += (type, _) => completions++;

        stage.Ads.ShowRewarded(heard.Add, "");
        // An ad lasts 2 s in these settings, so 4 s covers its whole run and any late second
        // callback.
        stage.Run(4f);

        Assert.Equal(expected, heard);
        Assert.Equal(1, completions);
        var errors = stage.Events(LocalMetricsService.Service).Where(e => e.EventName == "ad_error_messages").ToList();
        if (reportedError is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            var json = Assert.Single(errors).Parameters["json"] as string;
            // In this raw string doubled braces insert the value and single braces are literal
            // JSON.
            Assert.Equal($$"""{"Rewarded":"{{reportedError}}"}""", json);
        }

        // Put back to the normal outcome so that the final wait checks just the reload.
        stage.Asset.StandIns.AdOutcome = AdOutcome.Completed;
        stage.Until("the rewarded ad has loaded again", () => stage.Ads.IsAdReady(AdType.Rewarded));
    }

    [Fact]
    public void With_no_ad_to_give_every_request_ends_at_once_and_none_waits()
    {
        using var log = new LogCapture();
        using var stage = new AdsKitStage(() =>
        {
            // With both cooldowns at zero, a missing ad is the reason nothing shows. NeverLoads is
            // set inside the factory so that it already holds for the loads made at start-up.
            var settings = AdsKitStage.Settings(firstCooldown: 0f, cooldown: 0f);
            settings.StandIns.AdOutcome = AdOutcome.NeverLoads;
            return settings;
        });
        stage.Run(3f);
        var rewarded = new List<bool>();
        var interstitials = 0;

        stage.Ads.ShowRewarded(rewarded.Add, "");
        stage.Ads.ShowInterstitial(() => interstitials++, "");

        // No frame is run between the requests and these checks, so the callbacks must fire inside
        // the calls themselves.
        Assert.Equal([false], rewarded);
        Assert.Equal(1, interstitials);
        Assert.Null(stage.LocalNetwork.Showing);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_no_ads_reason_takes_the_banner_down_and_stops_interstitials_but_not_rewarded_ads()
    {
        using var stage = Stage(firstCooldown: 0f, cooldown: 0f);
        var bannerStates = new List<bool>();
        stage.Ads.onBannerState += bannerStates.Add;
        stage.Ads.ShowBanner("");
        // The banner has not loaded yet, so the request is remembered on the providers; the flag
        // is cleared once the banner shows.
        Assert.All(stage.Ads.AdsProviders, p => Assert.True(p.IsBannerCall));
        stage.Until("the banner shows once loaded", () => stage.Ads.IsBannerShown);
        Assert.True(stage.Window.Window.Banner.GameObject.ActiveSelf);
        Assert.All(stage.Ads.AdsProviders, p => Assert.False(p.IsBannerCall));
        stage.Until("the interstitial and rewarded ads have loaded", () => stage.Network.IsAdsReady(AdType.Interstitial) && stage.Network.IsAdsReady(AdType.Rewarded));

        // The same reason is added twice and removed once below. The banner can then come back, so
        // reasons are kept by name and not counted.
        stage.Ads.AddNoAdsReason("purchase");
        stage.Ads.AddNoAdsReason("purchase");
        stage.Ads.ShowBanner("");
        var interstitials = 0;
        stage.Ads.ShowInterstitial(() => interstitials++, "");

        // One true and one false: neither the repeated reason nor the refused ShowBanner raises
        // another event.
        Assert.Equal([true, false], bannerStates);
        Assert.False(stage.LocalNetwork.Banners.Values.Single().IsShown);
        Assert.False(stage.Window.Window.Banner.GameObject.ActiveSelf);
        // The caller is still called back although no interstitial is shown, so game flow waiting
        // on it can go on.
        Assert.Equal(1, interstitials);
        Assert.Null(stage.LocalNetwork.Showing);

        var rewarded = new List<bool>();
        stage.Ads.ShowRewarded(rewarded.Add, "");
        stage.Until("the rewarded ad pays", () => rewarded.Count > 0);
        Assert.Equal([true], rewarded);

        // Lifting the reason does not bring the banner back by itself; it takes a new ShowBanner,
        // which then works without another frame.
        stage.Ads.RemoveNoAdsReason("purchase");
        Assert.False(stage.Ads.IsBannerShown);
        stage.Ads.ShowBanner("");
        Assert.True(stage.Ads.IsBannerShown);
    }

    [Fact]
    public void Test_mode_reads_every_kind_as_ready_shows_nothing_and_pays_rewarded_requests_at_once()
    {
        using var stage = Stage();
        stage.Ads.IsTestModeActive = true;
        var completions = 0;
        stage.Ads.onAdShowComplete += (_, _) => completions++;
        var rewarded = new List<bool>();
        var interstitials = 0;

        // App-open ads are off in this stage and nothing has had time to load, so these answers
        // come from test mode alone.
        Assert.All([AdType.Interstitial, AdType.Rewarded, AdType.Banner, AdType.AppOpen], kind => Assert.True(stage.Ads.IsAdReady(kind)));
        stage.Ads.ShowRewarded(rewarded.Add, "");
        stage.Ads.ShowInterstitial(() => interstitials++, "");
        stage.Ads.ShowBanner("");
        stage.Run(2f);

        Assert.Equal([true], rewarded);
        Assert.Equal(1, interstitials);
        // The callers are answered, but the completion event stays silent because no ad was
        // played.
        Assert.Equal(0, completions);
        Assert.False(stage.Ads.IsBannerShown);
        Assert.Null(stage.LocalNetwork.Showing);
    }

    [Fact]
    public void An_app_open_ad_comes_back_only_after_a_pause_as_long_as_its_cooldown()
    {
        using var stage = Stage(appOpen: true);
        stage.Until("the app-open ad has loaded", () => stage.Network.IsAdsReady(AdType.AppOpen), maxSeconds: 20f);

        // The app-open cooldown in the stage's settings is 60 s: a pause of 30 s falls short, and
        // one of 61 s passes it.
        stage.AwayFor(30f);
        Assert.Null(stage.LocalNetwork.Showing);

        stage.AwayFor(61f);
        // The ad is still on screen here, as AwayFor steps two frames after focus returns and an
        // ad lasts 2 s.
        Assert.Equal(AdType.AppOpen, stage.LocalNetwork.Showing?.Kind);
        Assert.Equal("AppOpenInt", stage.LocalNetwork.Showing?.Placement);
    }
}
