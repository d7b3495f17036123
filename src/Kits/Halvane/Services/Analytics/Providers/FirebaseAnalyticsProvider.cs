/*
 * Sends events to the event service, holding them back until its dependency check succeeds. The
 * event overloads wrap their arguments in a WaitingMessages and pass it to SendOrKeep, which
 * either sends it or adds it to the waiting list. OnChecked marks the provider ready and empties
 * that list. With the provider disabled in the settings, events are refused and not kept.
 */
using System.Globalization;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;

namespace Halvane.Services.Analytics.Providers;

/// <summary>
/// The provider of the event service. Its start-up check answers later; events sent before it is ready are kept
/// and sent, in the form each was made, once it is. Ad revenue sent before then is not kept. The check answers on
/// the frame loop, so the kept list is only ever touched there.
/// </summary>
public sealed class FirebaseAnalyticsProvider : AnalyticsProvider
{
    /// <summary>
    /// True while a check is running, so events arriving meanwhile do not start another one.
    /// </summary>
    private bool isInitProcess;

    public override void InitializeOnAwake()
    {
        IsEnabled = HalvaneResources.LoadSettings()?.IsFirebaseActive ?? false;
        Initialize();
    }

    public override bool TrySendEvent(string eventName) => SendOrKeep(new WaitingMessages(eventName, null));

    public override bool TrySendEvent(string eventName, string value) => SendOrKeep(new WaitingMessages(eventName, null, value));

    /// <summary>
    /// Copies the values, since the event may be sent much later and the caller may have changed
    /// its dictionary by then.
    /// </summary>
    public override bool TrySendEvent(string eventName, IDictionary<string, object> values) =>
        SendOrKeep(new WaitingMessages(eventName, new Dictionary<string, object>(values)));

    public override bool TrySendEvent(string eventName, (string Name, object Value)[] data) =>
        SendOrKeep(new WaitingMessages(eventName, ToDictionary(data)));

    public override bool TrySendAdRevenue(string eventName, AdRevenueData adRevenue)
    {
        // Asking IsInit may also start the check, so a refused revenue record can still get the
        // service going.
        if (!IsEnabled || !IsInit())
        {
            return false;
        }

        // The amount is narrowed to float first, so 0.1 is logged as about 0.100000001.
        LocalEventService.LogEvent(eventName, new Dictionary<string, object?>
        {
            ["ad_platform"] = adRevenue.AdNetwork,
            ["ad_source"] = adRevenue.Placement,
            ["ad_unit_name"] = adRevenue.AdUnitId,
            ["ad_format"] = adRevenue.AdType.ToString(),
            ["value"] = (double)(float)adRevenue.AdRevenue,
            ["currency"] = adRevenue.Currency,
        });
        return true;
    }

    private void Initialize()
    {
        if (isInitProcess || IsInitialized)
        {
            return;
        }

        isInitProcess = true;
        if (!IsEnabled)
        {
            isInitProcess = false;
            return;
        }

        LocalEventService.CheckAndFixDependencies(OnChecked);
    }

    private void OnChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            // Lets the next event or revenue record start a fresh check; the events kept so far
            // stay in the list.
            isInitProcess = false;
            return;
        }

        LocalEventService.SetCrashReportsFatal(true);
        LocalEventService.SetAnalyticsCollectionEnabled(true);
        IsInitialized = true;
        // Works on a copy and clears the list first, so each kept event is sent once, in the order
        // it came.
        var kept = WaitingMessagesList.ToList();
        WaitingMessagesList.Clear();
        foreach (var message in kept)
        {
            Send(message);
        }

        isInitProcess = false;
    }

    private bool IsInit()
    {
        if (IsInitialized)
        {
            return true;
        }

        // Starts a check if none is running, but still answers false, because the result arrives
        // through OnChecked.
        Initialize();
        return false;
    }

    private bool SendOrKeep(WaitingMessages message)
    {
        if (!IsEnabled)
        {
            return false;
        }

        if (IsInit())
        {
            Send(message);
            return true;
        }

        WaitingMessagesList.Add(message);
        Log.Warning("Firebase is not init yet. Event was " + message.EventMessage + " postponed pending completion of initialization");
        // False here means postponed, not lost.
        return false;
    }

    /// <summary>
    /// A text value becomes a parameter name with empty text. Dictionary values are turned into
    /// culture-independent text, so 1.5 is sent as "1.5" under any locale.
    /// </summary>
    private static void Send(WaitingMessages message)
    {
        if (message.Value is { } value)
        {
            LocalEventService.LogEvent(message.EventMessage, new Dictionary<string, object?> { [value] = "" });
        }
        else if (message.Data is { } data)
        {
            LocalEventService.LogEvent(message.EventMessage, data.ToDictionary(p => p.Key, p => (object?)Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
        }
        else
        {
            LocalEventService.LogEvent(message.EventMessage);
        }
    }
}
