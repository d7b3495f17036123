using Turnkey.Engine.Scenes;

namespace Halvane.Services.Analytics;

/// <summary>The base of every analytics provider: the adapter to one outside analytics service.</summary>
public abstract class AnalyticsProvider : Component
{
    /// <summary>Events kept until the provider is ready, oldest first.</summary>
    protected List<WaitingMessages> WaitingMessagesList { get; } = [];

    public IReadOnlyList<WaitingMessages> Waiting => WaitingMessagesList;

    public bool IsEnabled { get; protected set; }

    public bool IsInitialized { get; protected set; }

    public virtual void InitializeOnAwake()
    {
    }

    public virtual void InitializeOnStart()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public abstract bool TrySendEvent(string eventName);

    public abstract bool TrySendEvent(string eventName, string value);

    public abstract bool TrySendEvent(string eventName, IDictionary<string, object> values);

    public abstract bool TrySendEvent(string eventName, (string Name, object Value)[] data);

    public abstract bool TrySendAdRevenue(string eventName, AdRevenueData adRevenue);

    /// <summary>The pairs as a table, in order; a repeated name keeps its first value.</summary>
    protected static Dictionary<string, object> ToDictionary((string Name, object Value)[] data)
    {
        var values = new Dictionary<string, object>(data.Length, StringComparer.Ordinal);
        foreach (var (name, value) in data)
        {
            values.TryAdd(name, value);
        }

        return values;
    }
}
