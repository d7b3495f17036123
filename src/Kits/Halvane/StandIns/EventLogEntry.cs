using System.Globalization;
using System.Text.Json;

namespace Halvane.StandIns;

/// <summary>One event as the local event log keeps it.</summary>
public sealed record EventLogEntry(DateTime At, string Service, string EventName, IReadOnlyDictionary<string, object?> Parameters)
{
    public string ToJson()
    {
        var parameters = Parameters.ToDictionary(p => p.Key, p => p.Value switch
        {
            null => null,
            string s => s,
            IFormattable f => (object)f.ToString(null, CultureInfo.InvariantCulture),
            var other => other.ToString(),
        });
        return JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["at"] = At.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["service"] = Service,
            ["event"] = EventName,
            ["parameters"] = parameters,
        });
    }
}
