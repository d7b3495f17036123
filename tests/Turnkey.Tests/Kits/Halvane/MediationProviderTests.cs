/*
 * Times the mediation network's loads on the stage's clock, using the local network's callbacks.
 * One test makes every load fail and measures the growing waits between retries; the other gives
 * loads a fixed length and checks which kinds wait for others at start-up.
 */
using Halvane;
using Halvane.StandIns;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class MediationProviderTests
{
    [Fact]
    public void A_unit_that_keeps_failing_waits_longer_each_time_up_to_a_minute_and_one_load_starts_the_waits_again()
    {
        using var stage = new AdsKitStage(() =>
        {
            var settings = AdsKitStage.Settings();
            settings.StandIns.AdOutcome = AdOutcome.NeverLoads;
            // Loads take no time, so the gap between two failures is the retry wait alone.
            settings.StandIns.LoadSeconds = 0f;
            return settings;
        });
        var failures = new List<float>();
        stage.LocalNetwork.CallbacksOf(AdType.Interstitial).LoadFailed += (_, _) => failures.Add(Time.Now);

        // The first load failed as the stage started, at its very beginning; its retries are seen from here.
        stage.Until("seven more failed loads", () => failures.Count == 7, maxSeconds: 200f);

        // The first load failed at time zero, hence the 0 put in front. The waits double from 2 to
        // 64 seconds and then stay there; they add up to 190, which is why the limit above is 200.
        var waits = failures.Prepend(0f).Zip(failures, (a, b) => MathF.Round(b - a)).ToList();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits);

        stage.Asset.StandIns.AdOutcome = AdOutcome.Completed;
        // The pending retry may be a full 64 seconds away, so 70 is enough for one more load. Its
        // success sets the attempt count back to zero.
        stage.Until("the interstitial loads at last", () => stage.Network.IsAdsReady(AdType.Interstitial), maxSeconds: 70f);
        Assert.Equal(0, stage.Network.AdUnits[AdType.Interstitial].RetryAttempt);
    }

    [Fact]
    public void Start_up_loads_take_their_turns_each_once_the_kind_before_is_ready()
    {
        using var stage = new AdsKitStage(() =>
        {
            var settings = AdsKitStage.Settings();
            settings.StandIns.LoadSeconds = 3f;
            return settings;
        });
        var loaded = new Dictionary<AdType, float>();
        foreach (var kind in (AdType[])[AdType.Rewarded, AdType.Interstitial, AdType.Banner, AdType.AppOpen])
        {
            // TryAdd keeps the first load of each kind, so a later reload cannot move its time.
            stage.LocalNetwork.CallbacksOf(kind).Loaded += (_, _) => loaded.TryAdd(kind, Time.Now);
        }

        stage.Until("every kind has loaded", () => loaded.Count == 4);

        // Rewarded and interstitial finish together, while app-open finishes at least one whole
        // 3-second load after them.
        Assert.Equal(loaded[AdType.Rewarded], loaded[AdType.Interstitial], 0.1f);
        Assert.True(loaded[AdType.AppOpen] >= loaded[AdType.Interstitial] + 3f, "the app-open ad waits for the kinds before it");
    }
}
