/*
 * Starts the social service when the settings enable it, either by activating the app at once or
 * by waiting for the start-up callback. Sending is refused whatever the state, so IsInitialized
 * tells only that the app was activated.
 */
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;

namespace Halvane.Services.Analytics.Providers;

/// <summary>The provider of the social service: it only starts the service and marks the app active; it takes no events.</summary>
public sealed class FacebookAnalyticsProvider : AnalyticsProvider
{
    private const string NotRealized = "Not realize for facebook analytics";

    public override void InitializeOnAwake()
    {
        IsInitialized = false;
        IsEnabled = HalvaneResources.LoadSettings()?.IsFacebookSdkActive ?? false;
        if (!IsEnabled)
        {
            return;
        }

        // A service that is already running is not started again; only the activation is needed.
        if (LocalSocialService.IsInitialized)
        {
            LocalSocialService.ActivateApp();
            IsInitialized = true;
            return;
        }

        LocalSocialService.Init(OnInitComplete, static _ => { });
    }

    public override bool TrySendEvent(string eventName) => Decline();

    public override bool TrySendEvent(string eventName, string value) => Decline();

    public override bool TrySendEvent(string eventName, IDictionary<string, object> values) => Decline();

    public override bool TrySendEvent(string eventName, (string Name, object Value)[] data) => Decline();

    public override bool TrySendAdRevenue(string eventName, AdRevenueData adRevenue) => Decline();

    private void OnInitComplete()
    {
        // The callback alone is not taken as success: the service's own state decides, and on
        // failure IsInitialized stays false.
        if (!LocalSocialService.IsInitialized)
        {
            Log.Warning("Failed to Initialize the Facebook SDK");
            return;
        }

        LocalSocialService.ActivateApp();
        IsInitialized = true;
    }

    /// <summary>
    /// Returning false tells the caller that nothing was sent, and the warning shows which kind of
    /// provider refused it.
    /// </summary>
    private static bool Decline()
    {
        Log.Warning(NotRealized);
        return false;
    }
}
