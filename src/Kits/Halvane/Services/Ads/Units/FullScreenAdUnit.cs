namespace Halvane.Services.Ads.Units;

/// <summary>An interstitial, rewarded or app-open unit: the network loads, tells whether it is ready and shows it.</summary>
public abstract class FullScreenAdUnit : AdUnit
{
    public override void Load() => Network.Load(Kind, Id);

    public override bool IsReady() => Network.IsReady(Kind, Id);

    protected override void InitializeInternal()
    {
        Events.Hidden += OnHiddenEvent;
        Events.DisplayFailed += OnDisplayFailedEvent;
    }

    protected override void ReleaseInternal()
    {
        Events.Hidden -= OnHiddenEvent;
        Events.DisplayFailed -= OnDisplayFailedEvent;
    }

    protected override void Show(string placement) => Network.Show(Kind, Id, placement);
}
