using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Storage;

/// <summary>Where preference values are kept between runs.</summary>
public interface IPreferenceStore
{
    IReadOnlyDictionary<string, PreferenceValue> Load();

    void Save(IReadOnlyDictionary<string, PreferenceValue> values);
}

/// <summary>One stored preference: an integer, a float or a string.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, long Int, double Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);
}

public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>
/// The key-value preferences of the game and its kits. Values change in memory; <see cref="Save"/> writes them
/// to the store. A key read with the wrong kind gives the default.
/// </summary>
public static class Preferences
{
    private static readonly Dictionary<string, PreferenceValue> Values = [];
    private static IPreferenceStore? store;

    static Preferences() => EngineStatics.Register(Detach);

    /// <summary>Loads the values of a store and writes to it from now on.</summary>
    public static void Attach(IPreferenceStore preferenceStore)
    {
        store = preferenceStore;
        Values.Clear();
        foreach (var (key, value) in preferenceStore.Load())
        {
            Values[key] = value;
        }
    }

    /// <summary>Forgets the store and every value.</summary>
    public static void Detach()
    {
        store = null;
        Values.Clear();
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? (int)v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? (float)v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text ?? defaultValue : defaultValue;

    public static void SetInt(string key, int value) => Values[key] = PreferenceValue.Of(value);

    /// <summary>Stores a float; a value that is not a finite number is refused with a warning, since no file could hold it.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Diagnostics.Log.Warning($"The preference {key} was not changed: {value} is not a finite number");
            return;
        }

        Values[key] = PreferenceValue.Of(value);
    }

    public static void SetString(string key, string value) => Values[key] = PreferenceValue.Of(value);

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes every value to the store; with no store attached nothing is kept.</summary>
    public static void Save() => store?.Save(Values);
}
