using System.Reflection;

namespace Basalt.AutoReferences;

/// <summary>Finds members by name on a type or, failing that, on its bases.</summary>
public static class SerializedTypeConverter
{
    private const BindingFlags FoundBindingFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One entry per name, in order; none where no field of that name exists.</summary>
    public static FieldInfo?[] GetFieldInfos(Type type, IEnumerable<string> fieldPaths) =>
        [.. fieldPaths.Select(name => Find(type, t => t.GetField(name, FoundBindingFlags)))];

    public static PropertyInfo?[] GetPropertyInfos(Type type, IEnumerable<string> propertyPaths) =>
        [.. propertyPaths.Select(name => Find(type, t => t.GetProperty(name, FoundBindingFlags)))];

    public static string[] GetPaths(IEnumerable<MemberInfo> members) => [.. members.Select(m => m.Name)];

    private static T? Find<T>(Type type, Func<Type, T?> lookup)
        where T : MemberInfo
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (lookup(t) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
