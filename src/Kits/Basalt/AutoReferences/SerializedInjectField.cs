using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>A field to fill, kept as its declaring type and its name.</summary>
public readonly record struct SerializedInjectField(SerializedType Type, string Path)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public SerializedInjectField(FieldInfo fieldInfo)
        : this(new SerializedType(fieldInfo.DeclaringType ?? typeof(object)), fieldInfo.Name)
    {
    }

    public FieldInfo? GetFieldInfo() => Type.Type?.GetField(Path, Members);
}
