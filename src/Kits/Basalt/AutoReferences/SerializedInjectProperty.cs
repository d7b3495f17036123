using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>A property to fill, kept as its declaring type and its name.</summary>
public readonly record struct SerializedInjectProperty(SerializedType Type, string Path)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public SerializedInjectProperty(PropertyInfo propertyInfo)
        : this(new SerializedType(propertyInfo.DeclaringType ?? typeof(object)), propertyInfo.Name)
    {
    }

    public PropertyInfo? GetPropertyInfo() => Type.Type?.GetProperty(Path, Members);
}
