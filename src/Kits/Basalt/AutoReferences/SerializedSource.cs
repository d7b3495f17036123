namespace Basalt.AutoReferences;

/// <summary>An object offered under one or more types, as content code writes it.</summary>
public sealed class SerializedSource(object sourceObject, params SerializedType[] sourceTypes)
{
    public object SourceObject { get; } = sourceObject;

    public SerializedType[] SourceTypes { get; } = sourceTypes;

    /// <summary>The run-time form; a type that no longer resolves is left out (it was reported when loaded).</summary>
    public SourceData GetSourceData() =>
        new(SourceObject, [.. SourceTypes.Select(t => t.Type).OfType<Type>()]);
}
