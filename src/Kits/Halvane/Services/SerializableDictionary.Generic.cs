using System.Collections;
using Turnkey.Engine.Diagnostics;

namespace Halvane.Services;

/// <summary>
/// A key-to-value table stored as a list of pairs in insertion order, so a component or asset can keep one. The
/// positions of the keys are worked out again after the list is read; a key stored twice answers with its later
/// entry. Repeated adds and too small copy targets are logged, not thrown.
/// </summary>
public sealed class SerializableDictionary<TKey, TValue> : SerializableDictionary, IDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly List<SerializableKeyValuePair> list = [];
    private Dictionary<TKey, uint> keyPositions;

    public SerializableDictionary() => keyPositions = MakeKeyPositions();

    /// <summary>Makes a table over stored pairs, as reading a stored table does.</summary>
    public SerializableDictionary(IEnumerable<SerializableKeyValuePair> stored)
    {
        list.AddRange(stored);
        keyPositions = MakeKeyPositions();
    }

    /// <summary>The stored entries, in order.</summary>
    public IReadOnlyList<SerializableKeyValuePair> List => list;

    public IReadOnlyDictionary<TKey, uint> KeyPositions => keyPositions;

    public TKey[] Keys => [.. list.Select(p => p.Key)];

    public TValue[] Values => [.. list.Select(p => p.Value)];

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => list[(int)keyPositions[key]].Value;
        set
        {
            if (keyPositions.TryGetValue(key, out var position))
            {
                list[(int)position].SetValue(value);
                return;
            }

            keyPositions[key] = (uint)list.Count;
            list.Add(new SerializableKeyValuePair(key, value));
        }
    }

    public Dictionary<TKey, uint> MakeKeyPositions()
    {
        var positions = new Dictionary<TKey, uint>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            positions[list[i].Key] = (uint)i;
        }

        return positions;
    }

    /// <summary>Called after the stored list was read.</summary>
    public void OnAfterDeserialize() => keyPositions = MakeKeyPositions();

    /// <summary>For each entry, the index of the first entry with the same key.</summary>
    public Dictionary<int, int> GetKeysFirstIndexes()
    {
        var first = new Dictionary<TKey, int>();
        var result = new Dictionary<int, int>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (!first.TryGetValue(list[i].Key, out var index))
            {
                index = i;
                first[list[i].Key] = i;
            }

            result[i] = index;
        }

        return result;
    }

    public void Add(TKey key, TValue value)
    {
        if (keyPositions.ContainsKey(key))
        {
            Log.Error("ArgumentException: An element with the same key already exists in the dictionary.");
            return;
        }

        keyPositions[key] = (uint)list.Count;
        list.Add(new SerializableKeyValuePair(key, value));
    }

    public bool ContainsKey(TKey key) => keyPositions.ContainsKey(key);

    public bool Remove(TKey key)
    {
        if (!keyPositions.TryGetValue(key, out var position))
        {
            return false;
        }

        list.RemoveAt((int)position);
        keyPositions = MakeKeyPositions();
        return true;
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (keyPositions.TryGetValue(key, out var position))
        {
            value = list[(int)position].Value;
            return true;
        }

        value = default!;
        return false;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>Whether the key is present; the value is not compared.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    /// <summary>Removes the key; the value is not compared.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        list.Clear();
        keyPositions.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array.Length - arrayIndex < Count)
        {
            Log.Error("ArgumentException: arrayIndex");
            return;
        }

        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        list.Select(p => new KeyValuePair<TKey, TValue>(p.Key, p.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One stored entry.</summary>
    public sealed class SerializableKeyValuePair(TKey key, TValue value)
    {
        public TKey Key { get; } = key;

        public TValue Value { get; private set; } = value;

        public void SetValue(TValue newValue) => Value = newValue;
    }
}
