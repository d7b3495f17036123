using Turnkey.Content.Screens.Progress;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Ads;
using Turnkey.Game.UI;

namespace Turnkey.Content.Ads;

/// <summary>The game's side of the ads: the controller with its interstitial triggers and its ad-break timer.</summary>
public static class GameAds
{
    /// <summary>Seconds of real time between ad breaks.</summary>
    public const float BreakSeconds = AdBreakController.DefaultBreakTimerCooldown;

    /// <summary>The controller, and the banner's frame for what the HUD must keep clear of.</summary>
    public static (AdsController Ads, RectTransform BannerFrame) Build(Scene scene)
    {
        var banner = AdServices.BannerFrame(AdServices.Ensure(scene).Ads);
        var holder = scene.Create("Ads Controller");
        var triggers = holder.Add(new AdsInterstitialTriggersController());
        var adBreak = holder.Add(new AdBreakController { BreakTimerCooldown = BreakSeconds });
        return (holder.Add(new AdsController { AdsInterstitialTriggersController = triggers, AdBreakController = adBreak }), banner);
    }

    /// <summary>
    /// Hands the ads what the interface offers them: the meta popovers whose closing asks for an interstitial (the
    /// buildings, the targets, the level-up and the day's end), the level-up's rewarded doubling, and the banner
    /// taken away while the day's end is up and brought back as it goes, which the HUD's pointer hint keeps clear of.
    /// </summary>
    public static void Connect(AdsController ads, RectTransform bannerFrame, GUIController gui, ProgressScreensParts progress)
    {
        // The pointer's hint at the foot of the view rises above the banner while one is up.
        gui.HudView.PointerHint.GameObject.RequireComponent<GUIKeepClear>().Others.Add(bannerFrame);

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
