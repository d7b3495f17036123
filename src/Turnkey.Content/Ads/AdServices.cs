using Halvane.Services;
using Halvane.Services.Ads;
using Halvane.Services.Analytics;
using Halvane.Services.Analytics.Controllers;
using Halvane.Services.Analytics.Providers;
using Turnkey.Content.Screens.HouseAds;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Ads;

/// <summary>
/// The kit's ads and analytics services, built with the first game scene and kept across its reloads: the ads
/// service over the mediation provider (its local network) and the house ads, both shown in the house-ad window,
/// and the analytics service over its providers, whose events go to the log in the data folder.
/// </summary>
public static class AdServices
{
    /// <summary>The running services, or new ones made in <paramref name="scene"/> and kept across loads.</summary>
    public static (AdsService Ads, AnalyticsService Analytics) Ensure(Scene scene) =>
        (AdsService.Instance ?? BuildAds(scene), AnalyticsService.Instance ?? BuildAnalytics(scene));

    /// <summary>The house banner's frame at the foot of the view, shown only while a banner is up.</summary>
    public static RectTransform BannerFrame(AdsService service) =>
        service.GameObject.RequireComponent<HalvaneAdsProvider>().FakeAdWindow?.Banner.RectTransform
        ?? throw new InvalidOperationException("The house ads have no window to show a banner in");

    private static AdsService BuildAds(Scene scene)
    {
        var window = HouseAdWindowScreen.Build(scene);
        var holder = scene.Create("Ads");
        var network = holder.Add(new AppLovinAdsProvider { AdScreen = window.Window });
        var house = holder.Add(new HalvaneAdsProvider { Ads = HouseAdPictures.Ads, FakeAdWindow = window.Window });
        window.Window.HvAdProvider = house;
        var service = holder.Add(new AdsService { AdsProviders = [network, house] });

        // The window and the banner are drawn on canvases of their own; they live as long as the service.
        holder.Add(new KeptWithAds { Companions = [window.Window.GameObject, window.Window.Banner.GameObject] });
        return service;
    }

    private static AnalyticsService BuildAnalytics(Scene scene)
    {
        var holder = scene.Create("Analytics");
        var providers = new SerializableDictionary<AnalyticsProviderType, AnalyticsProvider>
        {
            [AnalyticsProviderType.AppMetrica] = holder.Add(new AppmetricaAnalyticsProvider()),
            [AnalyticsProviderType.Facebook] = holder.Add(new FacebookAnalyticsProvider()),
            [AnalyticsProviderType.Firebase] = holder.Add(new FirebaseAnalyticsProvider()),
            [AnalyticsProviderType.Tenjin] = holder.Add(new TenjinAnalyticsProvider()),
        };
        return holder.Add(new AnalyticsService
        {
            AnalyticsProviders = providers,
            Controllers =
            [
                holder.Add(new AppMetricaRevenueAnalyticsController()),
                holder.Add(new FirebaseRevenueAnalyticsController()),
                holder.Add(new TenjinRevenueAnalyticsController()),
                holder.Add(new AppMetricaAdErrorsAnalyticsController()),
                holder.Add(new FirebaseShowAdCounterAnalyticsController()),
                holder.Add(new Game.Analytics.AppMetricaAnalyticsController()),
            ],
        });
    }
}
