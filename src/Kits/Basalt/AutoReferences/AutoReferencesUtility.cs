using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>Writes offered objects into one member: a collection through its module, a single reference directly.</summary>
public static class AutoReferencesUtility
{
    private static readonly InjectModule[] Modules = [new InjectModuleArray(), new InjectModuleList()];

    /// <summary>The type under which a member looks for its sources: a collection's element type, or the member's own class or interface type.</summary>
    public static bool TryGetSimpleType(Type complexType, out Type? simpleType)
    {
        foreach (var module in Modules)
        {
            if (module.TryConvertToSimple(complexType, out simpleType))
            {
                return true;
            }
        }

        simpleType = complexType.IsClass || complexType.IsInterface ? complexType : null;
        return simpleType is not null;
    }

    public static bool TrySetValueIntoField(object targetObject, FieldInfo fieldInfo, IList<object> values)
    {
        foreach (var module in Modules)
        {
            if (module.TrySetValueIntoField(targetObject, fieldInfo, values))
            {
                return true;
            }
        }

        if (!IsReference(fieldInfo.FieldType))
        {
            return false;
        }

        fieldInfo.SetValue(targetObject, values.Count > 0 ? values[0] : null);
        return true;
    }

    public static bool TrySetValueIntoProperty(object targetObject, PropertyInfo propertyInfo, IList<object> values)
    {
        foreach (var module in Modules)
        {
            if (module.TrySetValueIntoProperty(targetObject, propertyInfo, values))
            {
                return true;
            }
        }

        if (!IsReference(propertyInfo.PropertyType))
        {
            return false;
        }

        propertyInfo.SetValue(targetObject, values.Count > 0 ? values[0] : null);
        return true;
    }

    private static bool IsReference(Type type) => type.IsClass || type.IsInterface;
}
