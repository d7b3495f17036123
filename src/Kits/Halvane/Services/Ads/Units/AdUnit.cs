/*
 * Carries one ad unit through load, show and report. Initialize subscribes to the network's events
 * for the unit's kind, and handlers ignore events whose unit id is not the current Id. Show stores
 * the caller's callbacks; a revenue event then counts as shown, while hiding or a display failure
 * counts as failed if nothing was reported before. These outcomes go into CallbacksQueue and run
 * only when RunQueued is called. After each outcome the next ad is loaded, and a failed load is
 * retried after a growing wait.
 */
using Halvane.Services.Analytics;
using Halvane.StandIns;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Halvane.Services.Ads.Units;

/// <summary>
/// One ad unit of the mediation provider: its ids, its load retries, and the callbacks of the ad it shows. What
/// reaches a caller or the analytics side is queued and run in the provider's frame step.
/// </summary>
public abstract class AdUnit
{
    private const int MaximumRetryExponent = 6;

    public event Action<AdRevenueData>? OnRevenuePaid;

    public bool IsAgeRestriction { get; set; }

    public required string AndroidId { get; init; }

    public required string AndroidAgeRestrictionId { get; init; }

    /// <summary>Carried, not read on this platform.</summary>
    public required string IOSId { get; init; }

    public required string IOSAgeRestrictionId { get; init; }

    /// <summary>The component that runs the unit's timed steps.</summary>
    public required Component RoutineHolder { get; init; }

    public required IAdsService AdsService { get; init; }

    public required LocalAdNetwork Network { get; init; }

    public int RetryAttempt { get; private set; }

    public Queue<Action> CallbacksQueue { get; } = new();

    /// <summary>
    /// Computed at each read, so changing IsAgeRestriction at once changes which id is loaded,
    /// shown and matched against incoming events.
    /// </summary>
    public string Id => IsAgeRestriction ? AndroidAgeRestrictionId : AndroidId;

    public abstract AdType Kind { get; }

    /// <summary>The ad type its revenue records carry.</summary>
    protected abstract AdRevenueData.AdTypeEnum RevenueType { get; }

    protected Action? OnShownCallback { get; set; }

    protected Action? OnFailedCallback { get; set; }

    protected AdUnitCallbacks Events => Network.CallbacksOf(Kind);

    public abstract void Load();

    public abstract bool IsReady();

    public virtual bool TryHide() => false;

    public void Initialize()
    {
        // A unit with an empty id stays inert: it subscribes to nothing, and Release makes the
        // same test before unsubscribing.
        if (string.IsNullOrEmpty(Id))
        {
            return;
        }

        Events.Loaded += OnLoadedEvent;
        Events.LoadFailed += OnLoadFailedEvent;
        Events.RevenuePaid += OnRevenuePaidEvent;
        InitializeInternal();
    }

    public void Release()
    {
        if (string.IsNullOrEmpty(Id))
        {
            return;
        }

        // Drops the revenue listeners as well, so they must subscribe again if the unit is
        // initialized anew.
        OnRevenuePaid = null;
        Events.Loaded -= OnLoadedEvent;
        Events.LoadFailed -= OnLoadFailedEvent;
        Events.RevenuePaid -= OnRevenuePaidEvent;
        ReleaseInternal();
    }

    /// <summary>Shows the ad; a second show before the first reports adds to the pending actions.</summary>
    public void Show(Action? shown, Action? failed, string placement)
    {
        // Stored before the network is asked to show, so an event raised during that call already
        // finds them. Delegates are combined, so one outcome runs the callbacks of all pending
        // shows.
        OnShownCallback += shown;
        OnFailedCallback += failed;
        Show(placement);
    }

    /// <summary>Runs what the network's callbacks queued.</summary>
    public void RunQueued()
    {
        // Each action leaves the queue before it runs, so one that throws is not repeated and the
        // rest wait for the next call. Actions queued by a running action are run in this same
        // pass.
        while (CallbacksQueue.TryDequeue(out var action))
        {
            action();
        }
    }

    protected abstract void InitializeInternal();

    protected abstract void ReleaseInternal();

    protected abstract void Show(string placement);

    protected virtual void OnLoadedEvent(string unitId, AdInfo info)
    {
        if (unitId == Id)
        {
            RetryAttempt = 0;
        }
    }

    protected virtual void OnRevenuePaidEvent(string unitId, AdInfo? info)
    {
        if (unitId != Id)
        {
            return;
        }

        // Requests the next ad straight away, without waiting for the queue to run.
        Load();
        if (OnShownCallback is { } shown)
        {
            CallbacksQueue.Enqueue(shown);
        }

        // Clearing both callbacks here is what keeps the hidden event that follows a paid show
        // from reporting it as failed.
        ClearCallbacks();
        // Without ad info the show still counts as shown; only the revenue record is left out.
        if (info is null)
        {
            return;
        }

        var record = new AdRevenueData(info.Revenue, "USD")
        {
            AdType = RevenueType,
            AdNetwork = "Applovin",
            AdUnitId = unitId,
            Placement = info.Placement,
            NetworkName = info.NetworkName,
            AdUnitIdentifier = info.AdUnitIdentifier,
            NetworkPlacement = info.NetworkPlacement,
            RevenuePrecision = info.RevenuePrecision,
        };
        // Queued after the shown callback, so the caller hears first. The listeners are read when
        // the action runs, so after Release it reaches nobody.
        CallbacksQueue.Enqueue(() => OnRevenuePaid?.Invoke(record));
    }

    protected void OnHiddenEvent(string unitId, AdInfo info)
    {
        if (unitId != Id)
        {
            return;
        }

        Load();
        QueueFailed();
    }

    protected void OnDisplayFailedEvent(string unitId, AdErrorInfo error, AdInfo info)
    {
        if (unitId != Id)
        {
            return;
        }

        Load();
        QueueFailed();
        SendAdError(error, info);
    }

    protected virtual void SendAdError(AdErrorInfo error, AdInfo info)
    {
    }

    protected static string ErrorText(AdErrorInfo error)
    {
        // A code the enum does not define is written as its plain number.
        var code = Enum.IsDefined(error.Code) ? error.Code.ToString() : ((int)error.Code).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}     {1}    {2}", error.Message, error.MediatedNetworkErrorMessage, code);
    }

    private void QueueFailed()
    {
        // Finds nothing to queue when revenue has already settled the show.
        if (OnFailedCallback is { } failed)
        {
            CallbacksQueue.Enqueue(failed);
        }

        ClearCallbacks();
    }

    private void ClearCallbacks()
    {
        OnShownCallback = null;
        OnFailedCallback = null;
    }

    private void OnLoadFailedEvent(string unitId, AdErrorInfo error)
    {
        if (unitId != Id)
        {
            return;
        }

        RetryAttempt++;
        // The wait doubles with each failure in a row and stops growing at the sixth: 2, 4, 8, 16,
        // 32, then 64 from there on. A successful load sets the count back to zero.
        var wait = MathF.Pow(2f, Math.Min(MaximumRetryExponent, RetryAttempt));
        Delayed.Call(wait, Load, RoutineHolder);
    }
}
