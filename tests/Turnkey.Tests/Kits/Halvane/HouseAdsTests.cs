/*
 * Runs the house ads through a complete kit stage: real services, the shared ad window, and a
 * clock the tests advance by hand. Most tests start offline, where house ads answer the requests;
 * the last goes online, where they report nothing ready and the network uses the same window. A
 * shown ad sets the global time scale and master volume to zero, and closing it has to put the
 * earlier values back and call the listener once.
 */
using Halvane;
using Halvane.Services.Ads;
using Halvane.StandIns;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class HouseAdsTests
{
    /// <summary>
    /// Zero cooldowns let a test show ads back to back, and NotReachable is what makes the house
    /// ads eligible. With ads left null the stage supplies its own list.
    /// </summary>
    private static AdsKitStage Offline(IReadOnlyList<SelfAdImageSettings>? ads = null) => new(
        () =>
        {
            var settings = AdsKitStage.Settings(firstCooldown: 0f, cooldown: 0f);
            settings.StandIns.Reachability = NetworkReachability.NotReachable;
            return settings;
        },
        houseFirst: true,
        houseAds: ads);

    [Fact]
    public void The_house_ad_freezes_and_mutes_the_game_counts_down_in_real_time_and_closes_once_by_its_button()
    {
        using var stage = Offline();
        stage.Until("the banner shows", () =>
        {
            stage.Ads.ShowBanner("");
            return stage.Ads.IsBannerShown;
        });
        // Neither value is 1, so the closing check can tell a true restore of 0.5 and 0.8 from a
        // plain reset to 1.
        AudioVolumes.Master = 0.8f;
        Time.TimeScale = 0.5f;
        var heard = 0;
        var completions = 0;
        stage.Ads.onAdShowComplete += (_, _) => completions++;

        stage.Ads.ShowInterstitial(() => heard++, "");
        stage.Step();

        Assert.True(stage.Window.Window.GameObject.ActiveSelf);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioVolumes.Master));
        Assert.False(stage.Ads.IsBannerShown);
        Assert.Equal("5", stage.Window.Countdown.Value);
        Assert.False(stage.Window.Close.GameObject.ActiveSelf);
        Assert.Same(stage.House.Ads[0], stage.House.CurrentAd);

        // The time scale is zero here, so the countdown can only move on real time. It reads "0"
        // after about 5.5 seconds and is hidden by about 6.1, yet the listener stays unheard until
        // the button is clicked.
        stage.Run(5.5f);
        Assert.Equal("0", stage.Window.Countdown.Value);
        stage.Run(0.6f);
        Assert.False(stage.Window.Countdown.GameObject.ActiveSelf);
        Assert.Equal(0, heard);

        stage.Click(stage.Window.Close);
        stage.Step(2);

        Assert.False(stage.Window.Window.GameObject.ActiveSelf);
        Assert.Equal((1, 1), (heard, completions));
        Assert.Equal((0.5f, 0.8f), (Time.TimeScale, AudioVolumes.Master));
        Assert.True(stage.Ads.IsBannerShown);
        // Hiding a window that is already closed must neither call the listener again nor touch
        // the time scale.
        stage.Window.Window.HideFakeAd();
        Assert.Equal((1, 0.5f), (heard, Time.TimeScale));
    }

    [Fact]
    public void Successive_house_ads_rotate_past_an_entry_with_no_app_and_serve_app_open_requests_the_same_way()
    {
        // The middle entry has no application identifier, so the rotation has to skip it: three
        // requests give Yard, Workshop, then Yard again.
        SelfAdImageSettings[] ads =
        [
            new() { GameFolderName = "HouseAds/Yard", ApplicationIdentifier = "turnkey.yard" },
            new() { GameFolderName = "HouseAds/Canteen", ApplicationIdentifier = "" },
            new() { GameFolderName = "HouseAds/Workshop", ApplicationIdentifier = "turnkey.workshop" },
        ];
        using var stage = Offline(ads);
        var shown = new List<string?>();
        var clicks = 0;

        for (var i = 0; i < 3; i++)
        {
            // The second request is for an app-open ad, which shows that both kinds draw on one
            // rotation instead of each starting at the first entry.
            var kind = i == 1 ? AdType.AppOpen : AdType.Interstitial;
            Assert.True(stage.House.TryShowAd(kind, _ => clicks++, ""));
            shown.Add(stage.House.CurrentAd?.GameFolderName);
            // The wait outlasts the countdown of about six seconds, after which the close button
            // can be clicked.
            stage.Run(6.5f);
            stage.Click(stage.Window.Close);
        }

        Assert.Equal(["HouseAds/Yard", "HouseAds/Workshop", "HouseAds/Yard"], shown);
        Assert.Equal(3, clicks);
        Assert.Equal("https://store.example/store/apps/details?id=turnkey.yard", stage.Window.Window.ImageUrl);
    }

    [Fact]
    public void With_nothing_fit_to_show_a_request_ends_at_once_and_leaves_the_game_running()
    {
        using var stage = Offline([new SelfAdImageSettings { GameFolderName = "HouseAds/None", ApplicationIdentifier = "turnkey.none" }]);
        var heard = 0;

        // Readiness does not promise a picture: this entry counts as ready, yet the request ends
        // without opening the window. The caller must still hear back at once, or a game waiting
        // on the ad would hang.
        Assert.True(stage.House.IsAdsReady(AdType.Interstitial));
        Assert.False(stage.House.IsAdsReady(AdType.Rewarded));
        stage.Ads.ShowInterstitial(() => heard++, "");

        Assert.Equal(1, heard);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(stage.Window.Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Online_the_house_ads_step_aside_and_the_network_shows_its_ad_in_the_window_until_it_takes_it_down()
    {
        using var stage = Offline();
        // Reachability changes on the live settings after start-up, so it has to be read again and
        // not remembered from launch.
        stage.Asset.StandIns.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        stage.Until("the network's rewarded ad has loaded", () => stage.Network.IsAdsReady(AdType.Rewarded));
        var rewards = new List<bool>();

        Assert.All([AdType.Interstitial, AdType.AppOpen, AdType.Rewarded, AdType.Banner], kind => Assert.False(stage.House.IsAdsReady(kind)));
        stage.Ads.ShowRewarded(rewards.Add, "");
        stage.Step();

        Assert.True(stage.Window.Window.GameObject.ActiveSelf);
        Assert.Null(stage.House.CurrentAd);
        Assert.Equal(0f, Time.TimeScale);
        // The network's ad has no close button and takes itself down between about 1.9 and 2.4
        // seconds. The reward arrives only then, as a single true.
        stage.Run(1.9f);
        Assert.False(stage.Window.Close.GameObject.ActiveSelf);
        Assert.Empty(rewards);

        stage.Run(0.5f);
        Assert.False(stage.Window.Window.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([true], rewards);
    }
}
