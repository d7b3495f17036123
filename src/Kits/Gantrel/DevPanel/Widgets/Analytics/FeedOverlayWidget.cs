using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>
/// An overlay that shows figures of the panel's performance feed: it listens to the feed's sampled frames and
/// refreshes itself once <see cref="RefreshSeconds"/> of real time have passed since its last refresh.
/// </summary>
public abstract class FeedOverlayWidget : OverlayWidget
{
    private float nextUpdate;

    protected IPerformanceFeed? Feed { get; private set; }

    /// <summary>Real seconds between two refreshes at the most.</summary>
    protected abstract float RefreshSeconds { get; }

    public void Refresh()
    {
        if (Feed is null || Time.RealNow < nextUpdate)
        {
            return;
        }

        Show(Feed);
        nextUpdate = Time.RealNow + RefreshSeconds;
    }

    /// <summary>Writes the figures of the feed.</summary>
    protected abstract void Show(IPerformanceFeed feed);

    protected override void Start()
    {
        Feed = GameObject.GetComponentInParent<DevMenu>()?.Performance;
        if (Feed is not null)
        {
            Feed.UpdateFinished += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        if (Feed is not null)
        {
            Feed.UpdateFinished -= Refresh;
        }
    }
}
