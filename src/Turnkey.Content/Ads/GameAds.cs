using Turnkey.Engine.Scenes;
using Turnkey.Game.Ads;

namespace Turnkey.Content.Ads;

/// <summary>The game's side of the ads: the controller with its interstitial triggers and its ad-break timer.</summary>
public static class GameAds
{
    /// <summary>Seconds of real time between ad breaks.</summary>
    public const float BreakSeconds = AdBreakController.DefaultBreakTimerCooldown;

    public static AdsController Build(Scene scene)
    {
        AdServices.Ensure(scene);
        var holder = scene.Create("Ads Controller");
        var triggers = holder.Add(new AdsInterstitialTriggersController());
        var adBreak = holder.Add(new AdBreakController { BreakTimerCooldown = BreakSeconds });
        return holder.Add(new AdsController { AdsInterstitialTriggersController = triggers, AdBreakController = adBreak });
    }
}
