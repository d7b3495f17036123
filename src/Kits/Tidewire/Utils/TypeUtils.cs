/*
 * Finds derived types by scanning the assemblies loaded at the moment of the call; nothing is
 * cached, so each call repeats the scan and picks up assemblies loaded since.
 */
using System.Reflection;

namespace Tidewire.Utils;

/// <summary>Reflection routines of the console.</summary>
public static class TypeUtils
{
    /// <summary>Every type of every loaded assembly that derives from <typeparamref name="T"/>.</summary>
    public static List<Type> GetAllSubclasses<T>()
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException exception)
            {
                // The exception still carries the types that did load, with null for each that
                // failed, hence the null test below.
                types = exception.Types;
            }

            foreach (var type in types)
            {
                // Leaves out T itself, but lets abstract classes through.
                if (type is not null && type.IsSubclassOf(typeof(T)))
                {
                    found.Add(type);
                }
            }
        }

        return found;
    }
}
