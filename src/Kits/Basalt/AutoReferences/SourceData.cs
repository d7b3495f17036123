namespace Basalt.AutoReferences;

/// <summary>An object offered to the injection, and the types under which it is offered.</summary>
public sealed record SourceData(object SourceObject, Type[] SourceObjectTypes);
