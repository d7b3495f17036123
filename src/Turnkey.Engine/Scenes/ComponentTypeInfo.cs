/*
 * Finds by reflection, once per component type, which of the three ticks the type overrides, and
 * caches the answer. Component.Attach stores it on the component, and Lifecycle reads it to keep
 * tickless components off its tick list and to skip phases a type lacks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Turnkey.Engine.Scenes;

/// <summary>Which ticks a component type overrides, so that components without ticks cost nothing per frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public static readonly ComponentTypeInfo Empty = new(false, false, false);

    private ComponentTypeInfo(bool hasFixedUpdate, bool hasUpdate, bool hasLateUpdate)
    {
        HasFixedUpdate = hasFixedUpdate;
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
    }

    public bool HasFixedUpdate { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool Ticks => HasFixedUpdate || HasUpdate || HasLateUpdate;

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        // An override inherited from an intermediate base class counts too, since only a method
        // still declared by Component itself means no override.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
