using System.Globalization;

namespace Tidewire.Utils;

/// <summary>A dictionary stored as two parallel lists, refilled from the pairs before storing and back after loading.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public const string MismatchFormat =
        "there are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable. Types: {2} {3}";

    public List<TKey> keys { get; set; } = [];

    public List<TValue> values { get; set; } = [];

    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException(string.Format(
                CultureInfo.InvariantCulture, MismatchFormat, keys.Count, values.Count, typeof(TKey), typeof(TValue)));
        }

        for (var i = 0; i < keys.Count; i++)
        {
            this[keys[i]] = values[i];
        }
    }

    /// <summary>The pair at <paramref name="index"/> of the stored lists.</summary>
    public KeyValuePair<TKey, TValue> Get(int index) => new(keys[index], values[index]);
}
