namespace Halvane.Services;

/// <summary>The base of the kit's stored key-to-value tables.</summary>
public abstract class SerializableDictionary
{
    /// <summary>How an editor would lay the table out; nothing reads it while the game runs.</summary>
    public bool IsSingleLineView { get; set; } = true;
}
