namespace Turnkey.Engine.Storage;

/// <summary>
/// Keeps the preferences in one JSON file of a <see cref="FileStore"/>. A damaged file is moved aside by the
/// store and the preferences start from the last good copy, or empty.
/// </summary>
public sealed class FilePreferenceStore(FileStore files, string fileName = FilePreferenceStore.DefaultFileName) : IPreferenceStore
{
    public const string DefaultFileName = "Preferences.json";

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

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var file = new PreferencesFile();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    file.Ints[key] = value.Int;
                    break;
                case PreferenceKind.Float:
                    file.Floats[key] = value.Float;
                    break;
                case PreferenceKind.String:
                    file.Strings[key] = value.Text ?? "";
                    break;
            }
        }

        files.Write(fileName, JsonData.Serialize(file));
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
