namespace Basalt.AutoReferences;

/// <summary>An object whose members the injection fills, and those members.</summary>
public sealed record TargetData(object TargetObject, TargetMembersContainer TargetMembers);
