/*
 * Keeps one banner alive on the network. InitializeInternal creates it with its look and refresh
 * settings, the network's loaded event marks it ready, and Show and TryHide only switch its
 * visibility by Id.
 */
using Halvane.Services.Analytics;
using Halvane.StandIns;
using Turnkey.Engine.Rendering;

namespace Halvane.Services.Ads.Units;

/// <summary>The banner unit: the network loads and refreshes it by itself; once loaded it stays loaded.</summary>
public sealed class BannerAdUnit : AdUnit
{
    public event Action? OnLoaded;

    public override AdType Kind => AdType.Banner;

    public Color32 BannerBackgroundColor { get; init; }

    public bool IsDisableBannerAutoRefresh { get; init; }

    public bool IsBannerAdaptive { get; init; }

    public int BannerWidth { get; init; } = 320;

    public BannerPosition BannerPosition => BannerPosition.BottomCenter;

    public bool IsLoaded { get; private set; }

    protected override AdRevenueData.AdTypeEnum RevenueType => AdRevenueData.AdTypeEnum.Banner;

    /// <summary>
    /// Empty on purpose of the base's flow: its calls after revenue and after a failed load's wait
    /// do nothing here.
    /// </summary>
    public override void Load()
    {
    }

    public override bool IsReady() => IsLoaded;

    public override bool TryHide()
    {
        // Before the network is up nothing is hidden, and false tells the caller so.
        if (!Network.IsInitialized)
        {
            return false;
        }

        Network.HideBanner(Id);
        return true;
    }

    protected override void InitializeInternal()
    {
        var state = new LocalAdNetwork.BannerState
        {
            BackgroundColor = BannerBackgroundColor,
            IsAutoRefreshStopped = IsDisableBannerAutoRefresh,
        };
        // BannerWidth counts only for a fixed banner; an adaptive one leaves the state's own width
        // and adaptive values untouched.
        if (!IsBannerAdaptive)
        {
            state.IsAdaptive = false;
            state.Width = BannerWidth;
        }

        Network.CreateBanner(Id, state);
    }

    protected override void ReleaseInternal() => OnLoaded = null;

    protected override void Show(string placement)
    {
        // The placement is set before showing. If the network holds no banner under this Id it is
        // dropped, yet the show request still goes out.
        if (Network.Banners.TryGetValue(Id, out var banner))
        {
            banner.Placement = placement;
        }

        Network.ShowBanner(Id);
    }

    protected override void OnLoadedEvent(string unitId, AdInfo info)
    {
        base.OnLoadedEvent(unitId, info);
        if (unitId == Id)
        {
            // Set before the event, so listeners that ask IsReady get true. They are called
            // directly, not through the queue, and again on every later load.
            IsLoaded = true;
            OnLoaded?.Invoke();
        }
    }
}
