using Turnkey.Engine.Hosting;

namespace Halvane.StandIns;

/// <summary>
/// The local stand-in of the metrics service that the game's own events go to. Activated once a run before the
/// first scene; its reports go to the local event log, unless data sending was switched off at activation. The
/// activation key is kept only to tell whether one was given: it is never written anywhere.
/// </summary>
public static class LocalMetricsService
{
    public const string Service = "metrics";

    private static readonly StandInSettings Defaults = new();

    static LocalMetricsService() => EngineStatics.Register(Reset);

    public static MetricsActivation? Activation { get; private set; }

    public static bool IsActivated => Activation is not null;

    public static bool IsSessionPaused { get; private set; }

    /// <summary>Reports written since the last flush; the stand-in writes at once, so this only counts.</summary>
    public static int Unflushed { get; private set; }

    public static void Activate(MetricsActivation activation)
    {
        Activation = activation;
        Write("activation", new Dictionary<string, object?>
        {
            ["has_key"] = !string.IsNullOrEmpty(activation.ApiKey),
            ["crash_reporting"] = activation.CrashReporting,
            ["session_timeout"] = activation.SessionTimeoutSeconds,
            ["location_tracking"] = activation.LocationTracking,
            ["first_activation_as_update"] = activation.HandleFirstActivationAsUpdate,
        });
    }

    public static void ReportEvent(string name) => Write(name, null);

    public static void ReportEvent(string name, string parametersJson) =>
        Write(name, new Dictionary<string, object?> { ["json"] = parametersJson });

    public static void ReportAdRevenue(IReadOnlyDictionary<string, object?> revenue) => Write("ad_revenue", revenue);

    public static void ReportError(string message, string stackTrace) =>
        Write("error", new Dictionary<string, object?> { ["message"] = message, ["stack"] = stackTrace });

    public static void ReportExternalAttribution(string source, IReadOnlyDictionary<string, string> attribution) =>
        Write("external_attribution", attribution.ToDictionary(p => p.Key, p => (object?)p.Value).Append(new("source", source)).ToDictionary());

    public static void PauseSession() => IsSessionPaused = true;

    public static void ResumeSession() => IsSessionPaused = false;

    public static void SendEventsBuffer() => Unflushed = 0;

    private static void Write(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (Activation is not { StatisticsSending: true })
        {
            return;
        }

        Unflushed++;
        LocalEventLog.Write(Service, name, parameters, StandInsOf());
    }

    internal static StandInSettings StandInsOf() => Services.HalvaneResources.LoadSettings()?.StandIns ?? Defaults;

    private static void Reset()
    {
        Activation = null;
        IsSessionPaused = false;
        Unflushed = 0;
    }
}
