namespace Basalt.AutoReferences;

/// <summary>An inspector's hint that the marked member takes types derived from <see cref="Type"/>; nothing at run time reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InheritorTypeAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
