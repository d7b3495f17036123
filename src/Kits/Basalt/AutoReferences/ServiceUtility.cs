using System.Reflection;
using Turnkey.Engine.Hosting;

namespace Basalt.AutoReferences;

/// <summary>Generic helpers for wiring tools: find an interface's type arguments, call a generic method with them, reconcile two lists.</summary>
public static class ServiceUtility
{
    // Shared by every call, so a nested call replaces the argument of the outer one.
    private static readonly object?[] ArgumentsInFunction = new object?[1];

    static ServiceUtility() => EngineStatics.Register(() => ArgumentsInFunction[0] = null);

    /// <summary>The type arguments of the first interface of <paramref name="checkedType"/> made from <paramref name="genericDefinition"/>.</summary>
    public static bool ValidateGenericType(Type genericDefinition, Type checkedType, out Type[]? genericTypes)
    {
        var match = checkedType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == genericDefinition);
        genericTypes = match?.GetGenericArguments();
        return genericTypes is not null;
    }

    /// <summary>Calls <paramref name="actionGenericMethod"/>, closed over each type argument the argument's interface has, with the argument.</summary>
    public static void AutoGenericInvoke<T>(T argument, Type argumentGenericDefinition, MethodInfo actionGenericMethod, object? invokerObject)
        where T : notnull
    {
        if (!ValidateGenericType(argumentGenericDefinition, argument.GetType(), out var genericTypes) || genericTypes is null)
        {
            return;
        }

        ArgumentsInFunction[0] = argument;
        foreach (var genericType in genericTypes)
        {
            actionGenericMethod.MakeGenericMethod(genericType).Invoke(invokerObject, ArgumentsInFunction);
        }
    }

    /// <summary>
    /// Makes <paramref name="actualValues"/> equal to <paramref name="setValue"/>, calling <paramref name="newProcedure"/> for each
    /// value that was not there and then <paramref name="deleteProcedure"/> for each that is no longer wanted.
    /// </summary>
    public static void SortValues<T>(ref List<T> actualValues, IReadOnlyList<T> setValue, Action<T>? newProcedure, Action<T>? deleteProcedure)
    {
        foreach (var value in setValue)
        {
            if (!actualValues.Remove(value))
            {
                newProcedure?.Invoke(value);
            }
        }

        foreach (var left in actualValues)
        {
            deleteProcedure?.Invoke(left);
        }

        actualValues = [.. setValue];
    }
}
