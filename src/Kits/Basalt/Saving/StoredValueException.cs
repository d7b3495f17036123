namespace Basalt.Saving;

/// <summary>A stored value that cannot be read back as the type asked for.</summary>
public sealed class StoredValueException(string key, string reason, Exception? inner = null)
    : Exception($"The stored value \"{key}\" cannot be read: {reason}", inner)
{
    public string Key { get; } = key;
}
