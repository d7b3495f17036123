using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>A target type and its members to fill, kept by name.</summary>
public sealed class SerializedTargetInfo
{
    public SerializedTargetInfo(Type targetObjectType, IEnumerable<FieldInfo> injectFields, IEnumerable<PropertyInfo> injectProperties)
    {
        TargetObjectType = new SerializedType(targetObjectType);
        FieldsPaths = SerializedTypeConverter.GetPaths(injectFields);
        PropertiesPaths = SerializedTypeConverter.GetPaths(injectProperties);
    }

    public SerializedType TargetObjectType { get; }

    public string[] FieldsPaths { get; }

    public string[] PropertiesPaths { get; }

    /// <summary>The members found again on the type by name; none when the type no longer resolves.</summary>
    public TargetInfo? GetTargetInfo()
    {
        if (TargetObjectType.Type is not { } type)
        {
            return null;
        }

        return new TargetInfo(
            type,
            [.. SerializedTypeConverter.GetFieldInfos(type, FieldsPaths).OfType<FieldInfo>()],
            [.. SerializedTypeConverter.GetPropertyInfos(type, PropertiesPaths).OfType<PropertyInfo>()]);
    }
}
