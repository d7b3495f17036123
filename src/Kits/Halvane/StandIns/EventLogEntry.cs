using System.Globalization;
using System.Text.Json;

namespace Halvane.StandIns;

/// <summary>One event as the local event log keeps it.</summary>
public sealed record EventLogEntry(DateTime At, string Service, string EventName, IReadOnlyDictionary<string, object?> Parameters)
{
    public string ToJson()
    {
        // Text, truth values and numbers keep their JSON kinds; anything else is written as its invariant text.
        var parameters = Parameters.ToDictionary(p => p.Key, p => p.Value switch
        {
            null or string or bool => p.Value,
            float f => double.IsFinite(f) ? f : f.ToString(CultureInfo.InvariantCulture),
            double d => double.IsFinite(d) ? d : d.ToString(CultureInfo.InvariantCulture),
            int or long or uint or decimal => p.Value,
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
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
