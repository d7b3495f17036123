/*
 * Keeps entries in a list, which is the source of truth, and finds them through a map from key to
 * list position. Reads and replacements go through the map to the entry, new keys are appended to
 * both, and a removal or a load rebuilds the map. Code that changes the list must bring the map up
 * to date before the next lookup. Count, Keys, Values and enumeration work on the list, so a
 * repeated key appears there as often as it is stored.
 */
using System.Collections;
using Turnkey.Engine.Diagnostics;

namespace Basalt.Collections;

/// <summary>
/// A dictionary whose stored form is a list of entries in insertion order; a map from key to the position of its
/// last entry is rebuilt after loading. Stored data may repeat a key; the operations never add such repeats.
/// </summary>
public sealed class SerializableDictionary<TKey, TValue> : SerializableDictionary, IDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly List<SerializableKeyValuePair> list = [];
    private Dictionary<TKey, uint> keyPositions = [];

    public SerializableDictionary()
    {
        RebuildKeyPositions();
    }

    /// <summary>Loads stored entries as they stand, repeated keys and all.</summary>
    public SerializableDictionary(IEnumerable<SerializableKeyValuePair> storedEntries)
    {
        list.AddRange(storedEntries);
        OnAfterDeserialize();
    }

    public IReadOnlyDictionary<TKey, uint> KeyPositions => keyPositions;

    /// <summary>The stored entries in order.</summary>
    public IReadOnlyList<SerializableKeyValuePair> Entries => list;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => list.Select(e => e.Key).ToArray();

    public ICollection<TValue> Values => list.Select(e => e.Value).ToArray();

    public TValue this[TKey key]
    {
        get => list[(int)keyPositions[key]].Value;
        set
        {
            if (keyPositions.TryGetValue(key, out var position))
            {
                list[(int)position].SetValue(value);
            }
            else
            {
                Append(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        // A key already present is logged and dropped, leaving the old value, and the caller gets
        // no exception; the indexer is the way to overwrite.
        if (keyPositions.ContainsKey(key))
        {
            Log.Error("ArgumentException: An element with the same key already exists in the dictionary.");
            return;
        }

        Append(key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => keyPositions.ContainsKey(key);

    /// <summary>Whether the pair's key is present; the value is not compared.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool Remove(TKey key)
    {
        if (!keyPositions.Remove(key, out var position))
        {
            return false;
        }

        // Entries after the removed one move down by one, so their positions are rebuilt. With
        // stored keys a, b, a the map holds a at 2; removing a drops that entry, and the rebuild
        // maps a to 0, so the earlier entry becomes visible.
        list.RemoveAt((int)position);
        RebuildKeyPositions();
        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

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

    public void Clear()
    {
        list.Clear();
        keyPositions.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        // Room is checked before writing, so an array that is too short stays untouched: length 5
        // from index 3 leaves 2 places, too few for 3 entries.
        if (array.Length - arrayIndex < list.Count)
        {
            Log.Error("ArgumentException: arrayIndex");
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            array[arrayIndex + i] = new KeyValuePair<TKey, TValue>(list[i].Key, list[i].Value);
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Replacing the value of an existing key is allowed in mid-loop, as it alters the entry
        // and not the list; adding or removing makes the next step throw.
        foreach (var entry in list)
        {
            yield return new KeyValuePair<TKey, TValue>(entry.Key, entry.Value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Maps each entry's position to the position of the first entry with its key.</summary>
    public Dictionary<int, int> GetKeysFirstIndexes()
    {
        var firsts = new List<(TKey? Key, int Position)>();
        var result = new Dictionary<int, int>();
        // Keys a, b, a give 0 to 0, 1 to 1 and 2 to 0, so an entry repeats an earlier key when its
        // result differs from its own position.
        for (var i = 0; i < list.Count; i++)
        {
            var key = list[i].Key;
            var match = firsts.FindIndex(f => f.Key is null || EqualityComparer<TKey>.Default.Equals(f.Key, key));
            if (match >= 0)
            {
                result[i] = firsts[match].Position;
            }
            else
            {
                result[i] = i;
                firsts.Add((key, i));
            }
        }

        return result;
    }

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize() => RebuildKeyPositions();

    private void Append(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        list.Add(new SerializableKeyValuePair(key, value));
        keyPositions[key] = (uint)(list.Count - 1);
    }

    private void RebuildKeyPositions()
    {
        var positions = new Dictionary<TKey, uint>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            // Entries with a null key stay in the list but get no position. Later repeats
            // overwrite earlier ones, so the last entry wins.
            if (list[i].Key is { } key)
            {
                positions[key] = (uint)i;
            }
        }

        keyPositions = positions;
    }

    /// <summary>One stored entry; a value is replaced in place.</summary>
    public sealed class SerializableKeyValuePair(TKey key, TValue value)
    {
        public TKey Key { get; } = key;

        public TValue Value { get; private set; } = value;

        /// <summary>
        /// The entry is a class, so this changes the object held in the list; a struct read from
        /// the list would be a copy.
        /// </summary>
        public void SetValue(TValue newValue) => Value = newValue;
    }
}
