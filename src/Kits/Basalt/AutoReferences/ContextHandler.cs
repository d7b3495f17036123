/*
 * Holds the static list of live contexts and raises an event when Add or Remove really changes it.
 */
using Turnkey.Engine.Hosting;

namespace Basalt.AutoReferences;

/// <summary>The contexts that exist right now, and word of each one that comes or goes.</summary>
public static class ContextHandler
{
    private static readonly List<IContext> ContextList = [];

    static ContextHandler() => EngineStatics.Register(Reset);

    public static event Action<IContext>? OnAddContext;

    public static event Action<IContext>? OnRemoveContext;

    public static void Add(IContext context)
    {
        if (ContextList.Contains(context))
        {
            return;
        }

        // The list changes before the event is raised, so a handler calling GetCurrentContexts
        // already sees the new context.
        ContextList.Add(context);
        OnAddContext?.Invoke(context);
    }

    public static void Remove(IContext context)
    {
        if (ContextList.Remove(context))
        {
            OnRemoveContext?.Invoke(context);
        }
    }

    /// <summary>
    /// Returns a copy, so contexts may come or go while a caller loops over it.
    /// </summary>
    public static IContext[] GetCurrentContexts() => [.. ContextList];

    private static void Reset()
    {
        ContextList.Clear();
        OnAddContext = null;
        OnRemoveContext = null;
    }
}
