using System.Reflection;

namespace Merrowpack.Extensions;

/// <summary>Reads a field whatever its visibility, for tools that inspect other components.</summary>
public static class Reflection
{
    private const BindingFlags AnyInstanceField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static object? GetInstanceField(Type type, object instance, string fieldName) =>
        type.GetField(fieldName, AnyInstanceField)?.GetValue(instance);
}
