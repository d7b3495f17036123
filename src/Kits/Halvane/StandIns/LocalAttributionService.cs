using Halvane.Services;
using Turnkey.Engine.Hosting;

namespace Halvane.StandIns;

/// <summary>
/// The local stand-in of the attribution service: one instance per key, which connects, sends simple events and
/// answers with the attribution of this install (always organic: nothing is looked up). The key is never written.
/// </summary>
public sealed class LocalAttributionService
{
    public const string Service = "attribution";

    private static readonly Dictionary<string, LocalAttributionService> Instances = new(StringComparer.Ordinal);

    static LocalAttributionService() => EngineStatics.Register(Instances.Clear);

    private LocalAttributionService()
    {
    }

    public bool IsDebugLogs { get; private set; }

    public AttributionStoreType StoreType { get; private set; }

    public int Connections { get; private set; }

    public bool IsSubscribedToImpressions { get; private set; }

    public static LocalAttributionService GetInstance(string apiKey)
    {
        if (!Instances.TryGetValue(apiKey, out var found))
        {
            found = new LocalAttributionService();
            Instances[apiKey] = found;
        }

        return found;
    }

    public void DebugLogs() => IsDebugLogs = true;

    public void SetAppStoreType(AttributionStoreType storeType) => StoreType = storeType;

    public void Connect()
    {
        Connections++;
        Write("connect", null);
    }

    public void SendEvent(string name) => Write(name, null);

    public void SendEvent(string name, string value) => Write(name, new Dictionary<string, object?> { ["value"] = value });

    public void SubscribeImpressions() => IsSubscribedToImpressions = true;

    public void GetAttributionInfo(Action<Dictionary<string, string>> callback) =>
        callback(new Dictionary<string, string> { ["ad_network"] = "organic" });

    private static void Write(string name, IReadOnlyDictionary<string, object?>? parameters) =>
        LocalEventLog.Write(Service, name, parameters, LocalMetricsService.StandInsOf());
}
