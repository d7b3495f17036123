using System.Reflection;

namespace Turnkey.Engine.Hosting;

/// <summary>
/// The type information of the kits: the assemblies the host names at start-up, in that order, and their types in
/// declaration order. Type names read from stored data are resolved here and nowhere else, so a stored name can
/// only ever pick one of the program's own types; no assembly is loaded by name.
/// </summary>
public static class KitTypes
{
    private static readonly List<Assembly> Known = [];
    private static Type[]? allTypes;

    // The host names the kits again at each start, so a run never sees assemblies named for an earlier one.
    static KitTypes() => EngineStatics.Register(Forget);

    /// <summary>Adds an assembly to the known ones; naming it again keeps its first place.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Known)
        {
            if (!Known.Contains(assembly))
            {
                Known.Add(assembly);
                allTypes = null;
            }
        }
    }

    /// <summary>Every type of every known assembly: assemblies in order, types in declaration order.</summary>
    public static IReadOnlyList<Type> All
    {
        get
        {
            lock (Known)
            {
                allTypes ??= [.. Known.SelectMany(a => a.GetTypes().OrderBy(t => t.MetadataToken))];
                return allTypes;
            }
        }
    }

    /// <summary>Concrete, non-generic types assignable to <paramref name="baseType"/>, other than itself.</summary>
    public static Type[] Implementations(Type baseType) =>
        [.. All.Where(t => t != baseType && baseType.IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)];

    private static void Forget()
    {
        lock (Known)
        {
            Known.Clear();
            allTypes = null;
        }
    }

    /// <summary>
    /// The known type with a name of the form "Namespace.Type+Nested, Assembly" (or only the full name), or none.
    /// Generic arguments are resolved the same way. Only <paramref name="alsoKnown"/> and the known assemblies are
    /// looked in.
    /// </summary>
    public static Type? Resolve(string? name, params Assembly[] alsoKnown)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        Assembly[] candidates;
        lock (Known)
        {
            candidates = [.. Known, .. alsoKnown];
        }

        try
        {
            return Type.GetType(
                name,
                assemblyName => candidates.FirstOrDefault(a => a.GetName().Name == assemblyName.Name),
                (assembly, typeName, ignoreCase) => assembly is null
                    ? candidates.Select(a => a.GetType(typeName, false, ignoreCase)).FirstOrDefault(t => t is not null)
                    : assembly.GetType(typeName, false, ignoreCase),
                throwOnError: false);
        }
        catch (ArgumentException)
        {
            // A malformed name is simply not one of ours.
            return null;
        }
    }
}
