using Halvane.Services.Ads;
using Halvane.StandIns;
using Turnkey.Game.Ads;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Ads;

/// <summary>The first start's lessons in the whole game, as the ads and the event log see them.</summary>
public sealed class FirstStartAdsTests : IDisposable
{
    private readonly GameRun game = new(firstStart: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lessons_run_without_ads_and_their_steps_reach_the_event_log()
    {
        game.Host.Step();
        game.Host.Run(10f);

        var ads = game.Find<AdsController>();
        Assert.False(ads.IsAdsActive);
        Assert.False(ads.AdsInterstitialTriggersController.IsActive);
        Assert.False(AdsService.Instance!.IsBannerShown);
        Assert.Contains(LocalEventLog.ThisRun, e => e.EventName == "tutorial" && Equals(e.Parameters["json"], "{\"1_yard_fight_issue\":\"\"}"));
    }
}
