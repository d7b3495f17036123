namespace Basalt.Collections;

/// <summary>The non-generic face of <see cref="SerializableDictionary{TKey, TValue}"/>: a display hint only.</summary>
public abstract class SerializableDictionary
{
    public bool IsSingleLineView { get; set; } = true;
}
