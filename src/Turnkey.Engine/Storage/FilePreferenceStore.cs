using System.Buffers;
using System.Text.Json;

namespace Turnkey.Engine.Storage;

/// <summary>
/// Keeps the preferences in one JSON file of a <see cref="FileStore"/>. A damaged file is moved aside by the
/// store and the preferences start from the last good copy, or empty.
/// </summary>
public sealed class FilePreferenceStore(FileStore files, string fileName = FilePreferenceStore.DefaultFileName) : IPreferenceStore
{
    public const string DefaultFileName = "Preferences.json";

    private static readonly Comparison<KeyValuePair<string, PreferenceValue>> ByKey = (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly List<KeyValuePair<string, PreferenceValue>> sorted = [];
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Utf8JsonWriter writer = new(Stream.Null, new JsonWriterOptions { Indented = true });

    public IReadOnlyDictionary<string, PreferenceValue> Load()
    {
        var file = files.Read(fileName, Decode);
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (file is null)
        {
            return values;
        }

        foreach (var (key, value) in file.Ints)
        {
            values[key] = new PreferenceValue(PreferenceKind.Int, value, 0, null);
        }

        foreach (var (key, value) in file.Floats)
        {
            values[key] = new PreferenceValue(PreferenceKind.Float, 0, value, null);
        }

        foreach (var (key, value) in file.Strings)
        {
            values[key] = PreferenceValue.Of(value);
        }

        return values;
    }

    /// <summary>
    /// Writes the values sorted by key, one map per kind, in the form <see cref="PreferencesFile"/> reads back. They
    /// are written value by value into a kept buffer rather than through the serializer, whose first use builds its
    /// picture of the file's form and would stall the frame of a game's first save of its preferences.
    /// </summary>
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        sorted.Clear();
        foreach (var pair in values)
        {
            sorted.Add(pair);
        }

        sorted.Sort(ByKey);
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        WriteMap(nameof(PreferencesFile.Ints), PreferenceKind.Int);
        WriteMap(nameof(PreferencesFile.Floats), PreferenceKind.Float);
        WriteMap(nameof(PreferencesFile.Strings), PreferenceKind.String);
        writer.WriteEndObject();
        writer.Flush();
        files.Write(fileName, buffer.WrittenSpan);
    }

    private void WriteMap(string name, PreferenceKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in sorted)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.String:
                    writer.WriteString(key, value.Text ?? "");
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static PreferencesFile Decode(byte[] bytes)
    {
        var file = JsonData.Deserialize<PreferencesFile>(bytes);
        if (file.Ints is null || file.Floats is null || file.Strings is null)
        {
            throw new InvalidDataException("a list of preferences is null");
        }

        foreach (var (_, value) in file.Strings)
        {
            if (value is null)
            {
                throw new InvalidDataException("a text preference is null");
            }
        }

        foreach (var (_, value) in file.Floats)
        {
            if (!double.IsFinite(value))
            {
                throw new InvalidDataException("a number preference is not finite");
            }
        }

        return file;
    }
}
