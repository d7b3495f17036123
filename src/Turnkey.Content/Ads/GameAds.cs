using Turnkey.Content.Screens.Progress;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Ads;
using Turnkey.Game.UI;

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

    /// <summary>
    /// Hands the ads what the interface offers them: the meta popovers whose closing asks for an interstitial (the
    /// buildings, the targets, the level-up and the day's end), the level-up's rewarded doubling, and the banner
    /// taken away while the day's end is up and brought back as it goes.
    /// </summary>
    public static void Connect(AdsController ads, GUIController gui, ProgressScreensParts progress)
    {
        var triggers = ads.AdsInterstitialTriggersController;
        var level = progress.LevelController;
        triggers.ClosingPopovers.Add(progress.BuildingsPopover);
        if (gui.PrisonTargetsPopover is { } targets)
        {
            triggers.ClosingPopovers.Add(targets);
        }

        triggers.ClosingPopovers.Add(level.LevelUpPopover);
        triggers.ClosingPopovers.Add(level.DayCompletePopover);
        level.Ads = new RewardedAdsLink(ads);
        level.DayCompletePopover.WillChangeShownState += popover =>
        {
            if (popover.IsShown)
            {
                ads.SetAdActiveFromDayComplete();
            }
            else
            {
                ads.SetAdInactiveFromDayComplete();
            }
        };
    }
}
