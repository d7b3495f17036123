using Halvane.Services;
using Turnkey.Content.Screens;
using Turnkey.Content.Screens.HouseAds;

namespace Turnkey.Content.Tuning;

/// <summary>
/// The ads-and-analytics kit's settings asset as this game sets it, and the house ads' posters. The ads are the
/// game's own house ads and the analytics services are local stand-ins: events are written to a log in the data
/// folder, and nothing leaves the machine.
/// </summary>
public static class AdsTuning
{
    /// <summary>The asset; one object a run, so a developer's switch of its stand-ins holds for the run.</summary>
    public static HalvaneSettings Settings { get; private set; } = Make();

    /// <summary>Provides the asset and the posters to the kit; runs before the first scene, before the kit's hooks.</summary>
    public static void Install()
    {
        Settings = Make();
        HalvaneResources.Provide(Settings);
        HouseAdPictures.Install();
    }

    private static HalvaneSettings Make() => new()
    {
        FirstSessionInterstitialPlayCooldown = 120f,
        BannerBackgroundColor = ScreenColors.Accent,
        InterstitialPlayCooldown = 60f,
        AdTypeStartLoadOrder =
        [
            new(Halvane.AdType.Rewarded, IsStartLoadImmediately: true),
            new(Halvane.AdType.Interstitial),
            new(Halvane.AdType.Banner),
        ],
    };
}
