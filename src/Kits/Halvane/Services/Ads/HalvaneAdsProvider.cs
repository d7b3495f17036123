using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;

namespace Halvane.Services.Ads;

/// <summary>
/// The house ads: a full-screen promotion of one of the maker's own apps, drawn in the game's own window, served
/// for interstitial and app-open requests while the device has no internet connection. While the window is up the
/// game is frozen and muted; closing it puts both back and tells the caller once. Never a rewarded ad or a banner.
/// </summary>
public sealed class HalvaneAdsProvider : AdsProvider
{
    private static readonly StandInSettings DefaultStandIns = new();

    private int showCounter;
    private bool imageReady;
    private readonly GameFreeze freeze = new();
    private Action<bool>? onInterstitialAdsShownCallback;
    private bool isBannerShownEarly;

    public override AdsProviderType ProviderType => AdsProviderType.Halvane;

    /// <summary>The window the ads are shown in; it refers back to this provider.</summary>
    public FakeAdWindow? FakeAdWindow { get; set; }

    /// <summary>The promoted apps, shown in turn.</summary>
    public IReadOnlyList<SelfAdImageSettings> Ads { get; init; } = [];

    public SelfAdImageSettings? CurrentAd { get; private set; }

    public AdOrientation Orientation { get; private set; }

    public override void Initialize(IAdsService service)
    {
        base.Initialize(service);
        IsEnabled = true;
        IsInitialized = false;
        if (FakeAdWindow is null)
        {
            Log.Error($"{Name} has no ad window; house ads are off");
            return;
        }

        FakeAdWindow.GameObject.SetActive(false);
        Orientation = Screen.Aspect > 1f ? AdOrientation.horizontal : AdOrientation.vertical;
        imageReady = true;
        IsInitialized = true;
    }

    public override bool IsAdsReady(AdType adType)
    {
        if (!IsInitialized || Reachability() != NetworkReachability.NotReachable)
        {
            return false;
        }

        return adType is AdType.Interstitial or AdType.AppOpen;
    }

    public override void ShowInterstitial(Action? callback, string placement) =>
        TryShowAd(AdType.Interstitial, _ => callback?.Invoke(), placement);

    public override void ShowAppOpen(Action? callback, string placement) =>
        TryShowAd(AdType.Interstitial, _ => callback?.Invoke(), placement);

    public override void ShowRewarded(Action<bool>? callback, string placement) => callback?.Invoke(false);

    public override bool TryShowBanner(string placement) => false;

    public override void LoadAd(AdType adType)
    {
    }

    public override void LoadAd(AdType adType, Action? onComplete)
    {
    }

    public override bool TryShowAd(AdType adType, Action<bool>? callback, string placement)
    {
        if (!IsInitialized)
        {
            return false;
        }

        if (!imageReady)
        {
            callback?.Invoke(false);
            return false;
        }

        if (adType is not (AdType.Interstitial or AdType.AppOpen))
        {
            return false;
        }

        // With nothing fit to show the request still ends, once and at once, and nothing is frozen.
        if (freeze.IsHeld || NextAd() is not { } found)
        {
            callback?.Invoke(false);
            return false;
        }

        try
        {
            ShowOwnAd(found.Picture, found.Link);
            onInterstitialAdsShownCallback = callback;
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"The house ad could not be shown ({exception.Message})");
            StopOwnAd();
            callback?.Invoke(false);
            return false;
        }
    }

    public override bool TryHideAd(AdType adType, Action<bool>? callback)
    {
        if (IsInitialized && adType is AdType.Interstitial or AdType.AppOpen)
        {
            StopOwnAd();
        }

        return true;
    }

    /// <summary>The store page of an entry, or none when it names no app.</summary>
    public string? LinkOf(SelfAdImageSettings entry) =>
        string.IsNullOrEmpty(entry.ApplicationIdentifier)
            ? null
            : Settings().StorePageAddress + "?id=" + Uri.EscapeDataString(entry.ApplicationIdentifier);

    public Sprite? PictureOf(SelfAdImageSettings entry) => HalvaneResources.LoadSprite(
        entry.GameFolderName + "/" + (Orientation == AdOrientation.horizontal ? SelfAdImageSettings.IMAGE_HORIZONTAL : SelfAdImageSettings.IMAGE_VERTICAL));

    private (Sprite Picture, string Link)? NextAd()
    {
        if (Ads.Count == 0)
        {
            return null;
        }

        var start = showCounter % Ads.Count;
        for (var step = 0; step < Ads.Count; step++)
        {
            CurrentAd = Ads[showCounter % Ads.Count];
            showCounter = (showCounter + 1) % Ads.Count;
            if (LinkOf(CurrentAd) is { } link && PictureOf(CurrentAd) is { } picture)
            {
                return (picture, link);
            }

            if (showCounter == start)
            {
                break;
            }
        }

        return null;
    }

    private void ShowOwnAd(Sprite picture, string link)
    {
        isBannerShownEarly = OwnerService?.IsBannerShown ?? false;
        freeze.Hold();
        if (isBannerShownEarly)
        {
            OwnerService?.HideBanner();
        }

        FakeAdWindow!.ShowFakeAd(picture, link);
    }

    private void StopOwnAd()
    {
        if (!freeze.IsHeld)
        {
            return;
        }

        freeze.Release();
        var callback = onInterstitialAdsShownCallback;
        onInterstitialAdsShownCallback = null;
        callback?.Invoke(true);
        if (isBannerShownEarly)
        {
            OwnerService?.ShowBanner("");
        }
    }

    private NetworkReachability Reachability() => Settings().Reachability;

    private static StandInSettings Settings() => HalvaneResources.LoadSettings()?.StandIns ?? DefaultStandIns;
}
