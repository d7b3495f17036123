using System.Text.Json;
using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.Localization;

/// <summary>
/// The game's wording, table by table and key by key, read from one JSON document of the form
/// <c>{ "Table": { "key": "text" } }</c>. The tables are read-only data loaded once at start-up, so they outlive a
/// run of the loop.
/// </summary>
public static class StringTables
{
    private static Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);

    /// <summary>Counts loads, so bindings can tell that the wording changed.</summary>
    public static int Version { get; private set; }

    public static bool IsLoaded => tables.Count > 0;

    public static IEnumerable<string> TableNames => tables.Keys;

    /// <summary>Replaces every table with those of a JSON document; throws on a malformed one, naming what is wrong.</summary>
    public static void Load(string json)
    {
        var loaded = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("The string tables must be a JSON object of tables");
        }

        foreach (var table in document.RootElement.EnumerateObject())
        {
            if (table.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"String table {table.Name} must be an object of keys and texts");
            }

            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in table.Value.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    throw new FormatException($"String {table.Name}/{entry.Name} must be a text");
                }

                if (!entries.TryAdd(entry.Name, entry.Value.GetString()!))
                {
                    throw new FormatException($"String {table.Name}/{entry.Name} is given twice");
                }
            }

            loaded[table.Name] = entries;
        }

        tables = loaded;
        Version++;
    }

    public static bool Contains(LocalizedString reference) =>
        tables.TryGetValue(reference.Table, out var entries) && entries.ContainsKey(reference.Entry);

    public static bool TryGet(LocalizedString reference, out string text)
    {
        if (tables.TryGetValue(reference.Table, out var entries) && entries.TryGetValue(reference.Entry, out var found))
        {
            text = found;
            return true;
        }

        text = "";
        return false;
    }

    /// <summary>The text of an entry, or a visible marker naming it when the tables lack it (logged as a warning).</summary>
    public static string Get(LocalizedString reference)
    {
        if (TryGet(reference, out var text))
        {
            return text;
        }

        Log.Warning($"No text for the string {reference}");
        return $"[{reference}]";
    }

    /// <summary>The references among <paramref name="references"/> that no table holds, each once, in order.</summary>
    public static List<LocalizedString> FindMissing(IEnumerable<LocalizedString> references)
    {
        var missing = new List<LocalizedString>();
        var seen = new HashSet<LocalizedString>();
        foreach (var reference in references)
        {
            if (seen.Add(reference) && !Contains(reference))
            {
                missing.Add(reference);
            }
        }

        return missing;
    }
}
