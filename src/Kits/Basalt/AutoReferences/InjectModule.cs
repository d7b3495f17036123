/*
 * Turns a list of offered objects into a typed collection and assigns it to a field or property. A
 * subclass recognises its collection types in TryConvertToSimple and names a generic copy method,
 * which TryCopy closes over the element type and invokes. A false result means the member type is
 * not this module's, so the caller can try another.
 */
using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>Fills a collection member: knows its element type and writes a new collection of the offered objects.</summary>
public abstract class InjectModule
{
    /// <summary>
    /// Private static methods are not found through a derived type, so each concrete module must
    /// declare its copy method itself.
    /// </summary>
    protected const BindingFlags BINDING_FLAGS = BindingFlags.Static | BindingFlags.NonPublic;

    private MethodInfo? copyMethod;

    public abstract bool TryConvertToSimple(Type complexType, out Type? simpleType);

    public virtual bool TrySetValueIntoField(object targetObject, FieldInfo fieldInfo, IList<object> values)
    {
        if (!TryCopy(fieldInfo.FieldType, values, out var collection))
        {
            return false;
        }

        fieldInfo.SetValue(targetObject, collection);
        return true;
    }

    public virtual bool TrySetValueIntoProperty(object targetObject, PropertyInfo propertyInfo, IList<object> values)
    {
        if (!TryCopy(propertyInfo.PropertyType, values, out var collection))
        {
            return false;
        }

        propertyInfo.SetValue(targetObject, collection);
        return true;
    }

    /// <summary>The name of the module's own generic copy method.</summary>
    protected abstract string CopyMethodName { get; }

    private bool TryCopy(Type memberType, IList<object> values, out object? collection)
    {
        collection = null;
        if (!TryConvertToSimple(memberType, out var element) || element is null)
        {
            return false;
        }

        // Caches the open generic method; it is closed anew for each element type.
        copyMethod ??= GetType().GetMethod(CopyMethodName, BINDING_FLAGS)
            ?? throw new MissingMethodException(GetType().Name, CopyMethodName);
        collection = copyMethod.MakeGenericMethod(element).Invoke(null, [values]);
        return true;
    }
}
