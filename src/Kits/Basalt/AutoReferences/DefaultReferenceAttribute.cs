namespace Basalt.AutoReferences;

/// <summary>Marks a class as the default implementation that wiring tools offer.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DefaultReferenceAttribute : Attribute
{
}
