namespace Basalt.Collections;

/// <summary>A list whose stored form is an array copy of its items.</summary>
[Obsolete]
public sealed class ScriptableList<T> : List<T>
{
    /// <summary>The stored form; written before storing and read back after loading.</summary>
    public T[] Items { get; set; } = [];

    public void OnBeforeSerialize() => Items = [.. this];

    public void OnAfterDeserialize()
    {
        Clear();
        AddRange(Items);
    }
}
