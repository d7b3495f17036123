using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Halvane.StandIns;

/// <summary>
/// The local stand-in of the event service with crash reports: its start-up check answers after a while of real
/// time on the frame loop, with the status the settings name; its events go to the local event log.
/// </summary>
public static class LocalEventService
{
    public const string Service = "events";

    static LocalEventService() => EngineStatics.Register(Reset);

    public static bool IsCollectionEnabled { get; private set; }

    public static bool ReportsUncaughtExceptionsAsFatal { get; private set; }

    public static int ChecksStarted { get; private set; }

    public static void CheckAndFixDependencies(Action<DependencyStatus> completed)
    {
        var settings = LocalMetricsService.StandInsOf();
        ChecksStarted++;
        Delayed.CallInRealTime(settings.EventServiceCheckSeconds, () => completed(settings.EventServiceStatus));
    }

    public static void SetCrashReportsFatal(bool fatal) => ReportsUncaughtExceptionsAsFatal = fatal;

    public static void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public static void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        LocalEventLog.Write(Service, name, parameters, LocalMetricsService.StandInsOf());

    private static void Reset()
    {
        IsCollectionEnabled = false;
        ReportsUncaughtExceptionsAsFatal = false;
        ChecksStarted = 0;
    }
}
