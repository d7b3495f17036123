namespace Basalt.Collections;

/// <summary>A stored key and value, as content code writes them in a list.</summary>
public sealed class SerializablePair<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; set; } = key;

    public TValue Value { get; set; } = value;

    public void Deconstruct(out TKey key, out TValue value)
    {
        key = Key;
        value = Value;
    }
}
