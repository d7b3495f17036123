using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;

namespace Halvane.Services;

/// <summary>
/// Activates the metrics service once a run, before the first scene loads, with the values of the settings
/// asset. The host runs it among the kits' start-up hooks; nothing else calls it.
/// </summary>
public static class AppMetricaActivator
{
    public const string APPMETRICA_FIRST_LAUNCH = "Halvane_AppMetrica_FirstLaunch";

    public static void Activate()
    {
        var settings = HalvaneResources.LoadSettings();
        if (settings is null)
        {
            // The activation needs the asset's values; without them the metrics provider finds the service
            // inactive and drops its events.
            Log.Warning(HalvaneSettings.MissingMessage + " The metrics service stays inactive.");
            return;
        }

        LocalMetricsService.Activate(new MetricsActivation(
            ApiKey: settings.AppMetricaApiKey,
            CrashReporting: settings.ExceptionReporting,
            SessionTimeoutSeconds: settings.SessionTimeoutSec,
            LocationTracking: settings.LocationTracking,
            Logs: settings.Logs,
            HandleFirstActivationAsUpdate: !IsFirstLaunch(),
            StatisticsSending: settings.StatisticSending));
    }

    /// <summary>True in the app's first launch only; the first call of that launch marks it launched.</summary>
    public static bool IsFirstLaunch()
    {
        if (Preferences.GetInt(APPMETRICA_FIRST_LAUNCH, 1) != 1)
        {
            return false;
        }

        Preferences.SetInt(APPMETRICA_FIRST_LAUNCH, 0);
        return true;
    }

    /// <summary>The kit's start-up hook.</summary>
    public sealed class StartupHook : IStartupHook
    {
        public void BeforeFirstScene(EngineLoop loop) => Activate();
    }
}
