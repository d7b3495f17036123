using System.Reflection;
using System.Runtime.CompilerServices;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Compiles the game's own code on a thread of its own while the game starts, so that what first runs a while
/// into the day (the ads' first banner and its revenue, a panel's first tween, a first text of a kind) runs
/// compiled code rather than stalling the frame it happens in to compile it.
/// </summary>
/// <remarks>
/// Compiling a method ahead does not run its type's initialiser, so nothing of the engine's state is touched off
/// the frame loop; type initialisers themselves are left to run, and so be compiled, where they are first needed.
/// Methods of generic types and generic methods are left alone, since their code depends on type arguments only
/// known where they are used.
/// </remarks>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>What one warm-up did: the methods compiled, those the runtime would not compile ahead, and the first of those.</summary>
    public readonly record struct Outcome(int Compiled, int Refused, string? FirstRefusal);

    /// <summary>Starts compiling the game's assemblies, the one holding <paramref name="root"/> and those of its references built on the engine.</summary>
    public static Thread Start(Assembly root)
    {
        var thread = new Thread(() => Report(Compile(GameAssemblies(root))))
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    /// <summary>
    /// The assembly of <paramref name="root"/> and, through its references, every assembly that is the engine or
    /// refers to it: the game's code and its kits, not the packages they use, whose code comes compiled.
    /// </summary>
    public static IReadOnlyList<Assembly> GameAssemblies(Assembly root)
    {
        var engine = typeof(EngineLoop).Assembly.GetName().Name;
        var found = new List<Assembly> { root };
        var seen = new HashSet<string?> { root.GetName().Name };
        for (var next = 0; next < found.Count; next++)
        {
            foreach (var reference in found[next].GetReferencedAssemblies())
            {
                if (!seen.Add(reference.Name))
                {
                    continue;
                }

                var assembly = Assembly.Load(reference);
                if (reference.Name == engine || assembly.GetReferencedAssemblies().Any(r => r.Name == engine))
                {
                    found.Add(assembly);
                }
            }
        }

        return found;
    }

    /// <summary>Compiles every method of <paramref name="assemblies"/> that can be compiled without knowing type arguments.</summary>
    public static Outcome Compile(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        var refused = 0;
        string? firstRefusal = null;
        foreach (var type in assemblies.SelectMany(Types))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.IsConstructor && method.IsStatic || method.GetMethodBody() is null)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception exception) when (exception is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMemberException)
                {
                    // Such a method is compiled on its first call, as it would be without the warm-up.
                    refused++;
                    firstRefusal ??= $"{type.FullName}.{method.Name}: {exception.GetType().Name}: {exception.Message}";
                }
            }
        }

        return new Outcome(compiled, refused, firstRefusal);
    }

    private static void Report(Outcome outcome)
    {
        if (outcome.Refused > 0)
        {
            Log.Warning($"The code warm-up left {outcome.Refused} of {outcome.Compiled + outcome.Refused} methods to be compiled on first use, the first {outcome.FirstRefusal}");
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
