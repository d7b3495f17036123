using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Turnkey.Engine.Hosting;

namespace Basalt.Saving;

/// <summary>
/// Turns the type names of stored values back into types, but only into the program's own: the kits', the
/// payload's own assembly, and from the base library only plain values, vectors and collections of them. A name
/// outside them is refused, never loaded, so a stored value cannot make the reader build anything else.
/// </summary>
internal sealed class KnownTypesBinder(Assembly payloadAssembly) : DefaultSerializationBinder
{
    private static readonly Assembly[] BaseLibrary = [typeof(object).Assembly, typeof(Vector3).Assembly];

    private static readonly HashSet<string> BaseNamespaces = ["System.Collections.Generic", "System.Numerics"];

    private static readonly HashSet<Type> BaseValues =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
    ];

    public override Type BindToType(string? assemblyName, string typeName)
    {
        var name = assemblyName is null ? typeName : typeName + ", " + assemblyName;
        var type = KitTypes.Resolve(name, [payloadAssembly, .. BaseLibrary]);
        return type is not null && IsAllowed(type)
            ? type
            : throw new JsonSerializationException($"the stored type \"{name}\" is not one of the program's types");
    }

    private static bool IsAllowed(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType() is { } element && IsAllowed(element);
        }

        if (type.IsGenericType && !type.GetGenericArguments().All(IsAllowed))
        {
            return false;
        }

        if (!BaseLibrary.Contains(type.Assembly))
        {
            return true;
        }

        return type.IsPrimitive || type.IsEnum || BaseValues.Contains(type) || BaseNamespaces.Contains(type.Namespace ?? "");
    }
}
