using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>A preference store that outlives the runs of one test, as the file on disk outlives the game.</summary>
internal sealed class KeptPreferences : IPreferenceStore
{
    private Dictionary<string, PreferenceValue> kept = [];

    public int Saves { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Load() => new Dictionary<string, PreferenceValue>(kept);

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        kept = new Dictionary<string, PreferenceValue>(values);
        Saves++;
    }

    public bool Has(string key) => kept.ContainsKey(key);

    /// <summary>Stores a value as another program, or a hand, might have left it.</summary>
    public void Put(string key, PreferenceValue value) => kept[key] = value;
}
