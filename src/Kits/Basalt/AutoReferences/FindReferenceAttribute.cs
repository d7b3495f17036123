namespace Basalt.AutoReferences;

/// <summary>Marks a field or property that wiring tools should fill.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FindReferenceAttribute : Attribute
{
}
