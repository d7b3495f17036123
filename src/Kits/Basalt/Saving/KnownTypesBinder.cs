using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Turnkey.Engine.Hosting;

namespace Basalt.Saving;

/// <summary>
/// Turns the type names of stored values back into types, but only into the program's own: the kits', the
/// payload's own assembly and the base library. A name outside them is refused, never loaded.
/// </summary>
internal sealed class KnownTypesBinder(Assembly payloadAssembly) : DefaultSerializationBinder
{
    private static readonly Assembly[] BaseLibrary = [typeof(object).Assembly, typeof(Vector3).Assembly];

    public override Type BindToType(string? assemblyName, string typeName)
    {
        var name = assemblyName is null ? typeName : typeName + ", " + assemblyName;
        return KitTypes.Resolve(name, [payloadAssembly, .. BaseLibrary])
            ?? throw new JsonSerializationException($"the stored type \"{name}\" is not one of the program's types");
    }
}
