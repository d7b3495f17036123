using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Halvane.Services.Analytics.Providers;

/// <summary>
/// The provider of the metrics service, which the game's own events go to: events, ad revenue and, when switched
/// on, the exceptions the game logs. An event that comes while the service is not activated is dropped.
/// </summary>
public sealed class AppmetricaAnalyticsProvider : AnalyticsProvider
{
    private readonly Queue<(string Message, string Stack)> exceptions = new();
    private bool actualPauseStatus;
    private bool exceptionsReporting;
    private bool isListening;
    private bool hadFocus = true;

    /// <summary>Raised when the provider has set itself up, whether or not the service was activated.</summary>
    public event Action? OnInitializeComplete;

    public override void InitializeOnAwake() => SetupMetrica();

    public override void InitializeOnStart()
    {
        if (IsInitialized && IsEnabled)
        {
            LocalMetricsService.ResumeSession();
        }

        Listen(IsInitialized && exceptionsReporting);
    }

    public override bool TrySendEvent(string eventName) => Report(() => LocalMetricsService.ReportEvent(eventName));

    public override bool TrySendEvent(string eventName, string value) =>
        Report(() => LocalMetricsService.ReportEvent(eventName, PayloadJson(new Dictionary<string, string> { [value] = "" })));

    public override bool TrySendEvent(string eventName, IDictionary<string, object> values) =>
        Report(() => LocalMetricsService.ReportEvent(eventName, JsonSerializer.Serialize(values)));

    public override bool TrySendEvent(string eventName, (string Name, object Value)[] data) =>
        Report(() => LocalMetricsService.ReportEvent(eventName, JsonSerializer.Serialize(ToDictionary(data))));

    public override bool TrySendAdRevenue(string eventName, AdRevenueData adRevenue) => Report(() => LocalMetricsService.ReportAdRevenue(new Dictionary<string, object?>
    {
        ["amount"] = adRevenue.AdRevenue.ToString(CultureInfo.InvariantCulture),
        ["currency"] = adRevenue.Currency,
        ["ad_type"] = (int)adRevenue.AdType,
        ["ad_network"] = adRevenue.AdNetwork,
        ["ad_unit_id"] = adRevenue.AdUnitId,
        ["ad_unit_name"] = adRevenue.AdUnitName,
        ["ad_placement_id"] = adRevenue.AdPlacementId,
        ["ad_placement_name"] = adRevenue.Placement,
        ["precision"] = adRevenue.Precision,
        ["payload"] = PayloadJson(adRevenue.Payload),
    }));

    /// <summary>
    /// The payload as a JSON object of texts, written pair by pair: the serializer's first use would build its
    /// picture of the map in the frame of the game's first ad revenue.
    /// </summary>
    public static string PayloadJson(IReadOnlyDictionary<string, string> payload)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in payload)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The application was paused or resumed; a repeat of the same state changes nothing.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!IsInitialized || paused == actualPauseStatus)
        {
            return;
        }

        actualPauseStatus = paused;
        if (paused)
        {
            LocalMetricsService.PauseSession();
        }
        else
        {
            LocalMetricsService.ResumeSession();
        }
    }

    protected override void OnEnable() => Listen(IsInitialized && exceptionsReporting);

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        var hasFocus = EngineInput.HasFocus;
        if (hasFocus != hadFocus)
        {
            hadFocus = hasFocus;
            OnApplicationPause(!hasFocus);
        }

        // Exceptions may be logged on any thread; they are reported from the frame loop.
        while (true)
        {
            (string Message, string Stack) next;
            lock (exceptions)
            {
                if (!exceptions.TryDequeue(out next))
                {
                    break;
                }
            }

            LocalMetricsService.ReportError(next.Message, next.Stack);
        }
    }

    private void SetupMetrica()
    {
        var settings = HalvaneResources.LoadSettings();
        IsEnabled = settings?.IsAppMetricaActive ?? false;
        if (!IsEnabled)
        {
            IsInitialized = false;
            return;
        }

        exceptionsReporting = settings!.ExceptionReporting;
        IsInitialized = LocalMetricsService.IsActivated;
        OnInitializeComplete?.Invoke();
    }

    private bool Report(Action report)
    {
        if (!IsEnabled)
        {
            return false;
        }

        if (!IsInitialized)
        {
            IsInitialized = LocalMetricsService.IsActivated;
            if (!IsInitialized)
            {
                return false;
            }
        }

        report();
        LocalMetricsService.SendEventsBuffer();
        return true;
    }

    private void Listen(bool listen)
    {
        if (listen == isListening)
        {
            return;
        }

        isListening = listen;
        if (listen)
        {
            Log.ExceptionLogged += OnExceptionLogged;
        }
        else
        {
            Log.ExceptionLogged -= OnExceptionLogged;
        }
    }

    private void OnExceptionLogged(Exception exception, string? context)
    {
        lock (exceptions)
        {
            exceptions.Enqueue((exception.Message, exception.StackTrace ?? ""));
        }
    }
}
