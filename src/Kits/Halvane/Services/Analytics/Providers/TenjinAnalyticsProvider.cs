/*
 * Connects to the attribution service and sends it events and ad revenue. TenjinConnect is the
 * centre: it runs when the ad network starts and when focus returns, fetches the instance, then
 * OnTenjinConnected links impressions and attribution, marks the provider ready and sends the kept
 * events. Since it can run many times, the links that must wait for another provider are recorded
 * in waitedNetwork and waitedMetrics, so each handler is attached once. Deinitialize detaches the
 * handlers still in place.
 */
using System.Globalization;
using Halvane.Services.Ads;
using Halvane.Services.Analytics.Revenue;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Halvane.Services.Analytics.Providers;

/// <summary>
/// The provider of the attribution service: it connects once the ad network has started and again each time the
/// application gets its focus back, sends simple events and ad revenue, keeps the running total of ad revenue, and
/// links the attribution to the network's impressions and to the metrics service.
/// </summary>
public sealed class TenjinAnalyticsProvider : AnalyticsProvider
{
    /// <summary>
    /// Preferences key under which the revenue total outlives a run.
    /// </summary>
    public const string TOTAL_ADS_REVENUE = "TJ_TotalAdsRevenue";

    private const int MaximumWaiting = 500;

    private HalvaneSettings? settings;
    private string apiKey = "";
    /// <summary>
    /// Starts as true so that an application launched with focus does not connect on its first
    /// frame; only a loss and return of focus does.
    /// </summary>
    private bool hadFocus = true;
    private AppLovinAdsProvider? waitedNetwork;
    private AppmetricaAnalyticsProvider? waitedMetrics;

    public LocalAttributionService? TenjinInstance { get; private set; }

    public ConversionValues? ConversionValues { get; private set; }

    public override void InitializeOnAwake()
    {
        settings = HalvaneResources.LoadSettings();
        // The Android key wins when it is neither null nor empty; otherwise the fallback key is
        // used.
        apiKey = settings is null || string.IsNullOrEmpty(settings.TenjinApiKeyAndroid)
            ? settings?.TenjinFallbackApiKey ?? ""
            : settings.TenjinApiKeyAndroid;
        IsEnabled = settings?.IsTenjinActive ?? false;
        Log.Info("[TJ] Subscribe to MaxSDK init");
        // Attached even when the provider is disabled; TenjinConnect checks IsEnabled itself.
        LocalAdNetwork.OnSdkInitializedEvent += TenjinConnect;
    }

    public override void Deinitialize()
    {
        LocalAdNetwork.OnSdkInitializedEvent -= TenjinConnect;
        StopWaiting();
    }

    public override bool TrySendEvent(string eventName) => SendSimple(eventName, null);

    public override bool TrySendEvent(string eventName, string value) => SendSimple(eventName, value);

    public override bool TrySendEvent(string eventName, IDictionary<string, object> values) => Unsupported();

    public override bool TrySendEvent(string eventName, (string Name, object Value)[] data) => Unsupported();

    public override bool TrySendAdRevenue(string eventName, AdRevenueData adRevenue)
    {
        if (!IsEnabled)
        {
            return false;
        }

        // The total is raised and saved before the connection is checked, so revenue earned while
        // unconnected still counts, although its own event is not sent or kept. With 1.25 stored
        // and 0.5 earned, the conversion value gets 1.75 while the event carries "0.5".
        var amount = (float)adRevenue.AdRevenue;
        var total = Preferences.GetFloat(TOTAL_ADS_REVENUE) + amount;
        Preferences.SetFloat(TOTAL_ADS_REVENUE, total);
        Preferences.Save();
        if (!IsInitialized || TenjinInstance is null)
        {
            return false;
        }

        ConversionValues?.SendAdConversionValue(total);
        var text = amount.ToString(CultureInfo.InvariantCulture);
        Log.Info("[TJ] Try send ad revenue " + text);
        TenjinInstance.SendEvent(eventName, text);
        return true;
    }

    /// <summary>Connects to the attribution service, as the network's start and each regained focus do.</summary>
    public void TenjinConnect()
    {
        if (!IsEnabled || settings is null)
        {
            return;
        }

        TenjinInstance = LocalAttributionService.GetInstance(apiKey);
        // Built anew on each connection, so it works with the instance just fetched.
        ConversionValues = new ConversionValues(TenjinInstance);
        TenjinInstance.DebugLogs();
        TenjinInstance.SetAppStoreType(settings.StoreType);
        TenjinInstance.Connect();
        OnTenjinConnected();
    }

    protected override void Update()
    {
        var hasFocus = EngineInput.HasFocus;
        if (hasFocus == hadFocus)
        {
            return;
        }

        hadFocus = hasFocus;
        if (hasFocus)
        {
            Log.Info("[TJ] Connect on focus");
            TenjinConnect();
        }
    }

    private void OnTenjinConnected()
    {
        if (settings!.IsSubscribeAppLovinImpressions)
        {
            LinkImpressions();
        }

        if (settings.IsAppmetricaImportAttributionInfo)
        {
            ImportAttribution();
        }

        Log.Info("[TJ] Initialization complete");
        // Must be set before the loop below, because SendSimple drops events while this is false.
        IsInitialized = true;
        // The copy is taken and the list cleared before sending, so a later reconnect does not
        // send these events again.
        var kept = WaitingMessagesList.ToList();
        WaitingMessagesList.Clear();
        foreach (var message in kept)
        {
            SendSimple(message.EventMessage, message.Value);
        }
    }

    private void LinkImpressions()
    {
        Log.Info("[TJ] Subscribe ILRD");
        // Gives up quietly if the ads service or its AppLovin provider is missing; the next
        // connection tries again.
        if (AdsService.Instance is not { } ads || !ads.TryGetProvider(AdsProviderType.AppLovin, out var found) || found is not AppLovinAdsProvider network)
        {
            return;
        }

        if (network.IsInitialized)
        {
            Log.Info("[TJ] Subscribe ILRD success");
            TenjinInstance?.SubscribeImpressions();
            return;
        }

        // Reconnecting before the network is ready passes here again; the check keeps a second
        // handler from being attached.
        if (waitedNetwork is null)
        {
            waitedNetwork = network;
            network.OnInitializeComplete += OnNetworkInitialized;
        }
    }

    private void ImportAttribution()
    {
        if (AnalyticsService.Instance is not { } analytics
            || !analytics.TryGetProvider(AnalyticsProviderType.AppMetrica, out var found)
            || found is not AppmetricaAnalyticsProvider metrics)
        {
            return;
        }

        Log.Info("[TJ] Appmetrica Import Attribution Info");
        // The attribution can be handed over only once the metrics provider is ready; until then
        // the request waits for its completion event.
        if (metrics.IsInitialized)
        {
            TenjinInstance?.GetAttributionInfo(info =>
            {
                Log.Info("[TJ] Appmetrica Import Attribution Info success");
                LocalMetricsService.ReportExternalAttribution(LocalAttributionService.Service, info);
            });
            return;
        }

        if (waitedMetrics is null)
        {
            waitedMetrics = metrics;
            metrics.OnInitializeComplete += OnMetricsInitialized;
        }
    }

    /// <summary>
    /// Runs once per wait: it detaches itself and clears the field after subscribing.
    /// </summary>
    private void OnNetworkInitialized()
    {
        TenjinInstance?.SubscribeImpressions();
        if (waitedNetwork is not null)
        {
            waitedNetwork.OnInitializeComplete -= OnNetworkInitialized;
            waitedNetwork = null;
        }
    }

    private void OnMetricsInitialized()
    {
        // Reads TenjinInstance now, not when the wait began, so a reconnect in between is taken
        // into account.
        TenjinInstance?.GetAttributionInfo(info => LocalMetricsService.ReportExternalAttribution(LocalAttributionService.Service, info));
        if (waitedMetrics is not null)
        {
            waitedMetrics.OnInitializeComplete -= OnMetricsInitialized;
            waitedMetrics = null;
        }
    }

    /// <summary>
    /// Detaches whatever is still being waited for, so those providers no longer hold or call this
    /// one.
    /// </summary>
    private void StopWaiting()
    {
        if (waitedNetwork is not null)
        {
            waitedNetwork.OnInitializeComplete -= OnNetworkInitialized;
            waitedNetwork = null;
        }

        if (waitedMetrics is not null)
        {
            waitedMetrics.OnInitializeComplete -= OnMetricsInitialized;
            waitedMetrics = null;
        }
    }

    /// <summary>
    /// Sends a plain event, or keeps it while no instance exists. False covers disabled, postponed
    /// and dropped events alike, so callers cannot tell them apart by the result.
    /// </summary>
    private bool SendSimple(string eventName, string? value)
    {
        if (!IsEnabled)
        {
            return false;
        }

        if (TenjinInstance is null)
        {
            // Without a network start or a regained focus it may never connect: keep only the latest events.
            if (WaitingMessagesList.Count >= MaximumWaiting)
            {
                // Drops the oldest event: with 500 waiting, the next one pushes out the first and
                // the count stays at 500.
                WaitingMessagesList.RemoveAt(0);
            }

            WaitingMessagesList.Add(new WaitingMessages(eventName, null, value));
            Log.Warning("Tenjin is not init yet. Event " + eventName + " was postponed pending completion of initialization");
            return false;
        }

        if (!IsInitialized)
        {
            return false;
        }

        if (value is null)
        {
            TenjinInstance.SendEvent(eventName);
        }
        else
        {
            TenjinInstance.SendEvent(eventName, value);
        }

        return true;
    }

    /// <summary>
    /// Events with several values are refused here and not kept for later.
    /// </summary>
    private static bool Unsupported()
    {
        Log.Error("Tenjin now is not supported!");
        return false;
    }
}
