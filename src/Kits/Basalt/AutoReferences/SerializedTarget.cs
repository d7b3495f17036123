using Turnkey.Engine.Diagnostics;

namespace Basalt.AutoReferences;

/// <summary>An object and the names of its fields and properties to fill, as content code writes them.</summary>
public sealed class SerializedTarget(object targetObject, string[] fieldPaths, string[] propertyPaths)
{
    public object TargetObject { get; } = targetObject;

    public string[] FieldPaths { get; } = fieldPaths;

    public string[] PropertyPaths { get; } = propertyPaths;

    /// <summary>The run-time form; a name that matches no member is reported and left out.</summary>
    public TargetData GetTargetData()
    {
        var type = TargetObject.GetType();
        var fields = SerializedTypeConverter.GetFieldInfos(type, FieldPaths);
        var properties = SerializedTypeConverter.GetPropertyInfos(type, PropertyPaths);
        ReportMissing(type, FieldPaths, fields, "field");
        ReportMissing(type, PropertyPaths, properties, "property");
        return new TargetData(TargetObject, new TargetMembersContainer(fields.OfType<System.Reflection.FieldInfo>(), properties.OfType<System.Reflection.PropertyInfo>()));
    }

    private static void ReportMissing(Type type, string[] names, object?[] found, string kind)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (found[i] is null)
            {
                Log.Warning($"{type.Name} has no {kind} named \"{names[i]}\" to fill; it is left out");
            }
        }
    }
}
