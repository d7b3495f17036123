using System.Text;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Halvane.StandIns;

/// <summary>
/// Where the local stand-ins of the analytics services deliver: a text file in the data folder, one JSON object a
/// line (local time, the service, the event, its parameters), which a developer can read while the game runs.
/// It keeps the latest events of earlier runs too, up to its capacity. Nothing is sent anywhere.
/// </summary>
public static class LocalEventLog
{
    private static readonly List<string> Lines = [];
    private static bool isLoaded;

    static LocalEventLog() => EngineStatics.Register(Reset);

    /// <summary>Raised after each event is written, with its line.</summary>
    public static event Action<EventLogEntry>? Written;

    /// <summary>The events written in this run, oldest first.</summary>
    public static List<EventLogEntry> ThisRun { get; } = [];

    /// <summary>Writes one event of <paramref name="service"/>; parameters may be none.</summary>
    public static void Write(string service, string eventName, IReadOnlyDictionary<string, object?>? parameters, StandInSettings settings)
    {
        var entry = new EventLogEntry(LocalClock.Now, service, eventName, parameters ?? new Dictionary<string, object?>());
        ThisRun.Add(entry);
        Written?.Invoke(entry);
        if (string.IsNullOrEmpty(Application.PersistentDataPath))
        {
            // A run without a data folder (a bare kit scene) keeps its events in memory only.
            return;
        }

        var store = DataFolder.Store;
        if (!isLoaded)
        {
            isLoaded = true;
            var earlier = store.Read(settings.EventLogFileName, static bytes => Encoding.UTF8.GetString(bytes));
            if (earlier is not null)
            {
                Lines.AddRange(earlier.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            }
        }

        Lines.Add(entry.ToJson());
        var capacity = Math.Max(1, settings.EventLogCapacity);
        if (Lines.Count > capacity)
        {
            Lines.RemoveRange(0, Lines.Count - capacity);
        }

        var text = new StringBuilder();
        foreach (var line in Lines)
        {
            text.Append(line).Append('\n');
        }

        store.Write(settings.EventLogFileName, Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static void Reset()
    {
        Lines.Clear();
        ThisRun.Clear();
        isLoaded = false;
        Written = null;
    }
}
