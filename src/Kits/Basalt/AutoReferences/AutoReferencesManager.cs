/*
 * Keeps two registries, objects offered per type and members to fill per target, and writes the
 * first into the second by reflection. Contexts arrive in bulk in Initialize and afterwards
 * through the ContextHandler events, and each change ends in a full FillObjects pass. That pass
 * runs each member through Fill, which calls a TrySet method; this finds the member's list with
 * SourcesFor and hands it to AutoReferencesUtility for the write. Registries must be updated
 * before FillObjects runs, because the pass reads nothing else.
 */
using System.Reflection;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;

namespace Basalt.AutoReferences;

/// <summary>
/// Fills the members of every target of every registered context with the objects offered by type: once when it
/// starts and again whenever a context comes or goes. A member that cannot be filled is reported and the others
/// are still filled.
/// </summary>
public sealed class AutoReferencesManager : SelfInstancingMono
{
    /// <summary>
    /// Each list keeps registration order, which matters because a single-reference member receives
    /// the first entry. With a and then b offered under one interface, such a member gets a and an
    /// array member gets [a, b]; once a is removed they get b and [b].
    /// </summary>
    private readonly Dictionary<Type, List<object>> sourcesDictionary = [];
    /// <summary>
    /// Keyed by identity, so two targets that compare equal through their own Equals are still
    /// filled separately.
    /// </summary>
    private readonly Dictionary<object, TargetMembersContainer> targetsDictionary = new(ReferenceEqualityComparer.Instance);
    private bool subscribed;

    public override bool ShouldBeCreatedFromPrefab => true;

    public override void Initialize()
    {
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
        // Guards against attaching the handlers twice when Initialize runs again, which would
        // register each new context's sources twice.
        if (!subscribed)
        {
            ContextHandler.OnAddContext += ContextHandlerAddContext;
            ContextHandler.OnRemoveContext += ContextHandlerRemoveContext;
            subscribed = true;
        }

        // ContextHandler raises its event only at the moment of adding, so contexts registered
        // earlier have to be collected here.
        foreach (var context in ContextHandler.GetCurrentContexts())
        {
            AddSources(context);
            AddTargets(context);
        }

        // Filling waits until all contexts are collected, so a target in the first one can receive
        // a source from the last.
        FillObjects();
    }

    public void ContextHandlerAddContext(IContext context)
    {
        AddSources(context);
        AddTargets(context);
        FillObjects();
    }

    /// <summary>
    /// Refilling after the removal replaces the withdrawn objects in the remaining targets. The
    /// removed context's own targets are no longer visited and keep the values they last received.
    /// </summary>
    public void ContextHandlerRemoveContext(IContext context)
    {
        RemoveInjectObject(context);
        RemoveFillingObject(context);
        FillObjects();
    }

    public void AddSources(IContext context)
    {
        foreach (var source in context.GetSourcesData())
        {
            foreach (var type in source.SourceObjectTypes)
            {
                if (!sourcesDictionary.TryGetValue(type, out var list))
                {
                    list = [];
                    sourcesDictionary[type] = list;
                }

                list.Add(source.SourceObject);
            }
        }
    }

    public void AddTargets(IContext context)
    {
        foreach (var target in context.GetTargetsData())
        {
            // Member sets are not merged: when an object is listed again, the later listing's
            // members are ignored.
            if (!targetsDictionary.TryAdd(target.TargetObject, target.TargetMembers))
            {
                Log.Warning($"{target.TargetObject} is a target of two contexts; the first one fills it");
            }
        }
    }

    public void RemoveInjectObject(IContext context)
    {
        foreach (var source in context.GetSourcesData())
        {
            foreach (var type in source.SourceObjectTypes)
            {
                if (sourcesDictionary.TryGetValue(type, out var list))
                {
                    // Takes out one occurrence, undoing one Add. An emptied list stays in the
                    // dictionary and fills single references with null and collections with no
                    // elements.
                    list.Remove(source.SourceObject);
                }
            }
        }
    }

    public void RemoveFillingObject(IContext context)
    {
        foreach (var target in context.GetTargetsData())
        {
            targetsDictionary.Remove(target.TargetObject);
        }
    }

    public void FillObjects()
    {
        foreach (var (target, members) in targetsDictionary)
        {
            foreach (var field in members.FieldInfos.OfType<FieldInfo>())
            {
                Fill(target, field, field.FieldType, () => TrySetTargetField(target, field, sourcesDictionary));
            }

            foreach (var property in members.PropertyInfos.OfType<PropertyInfo>())
            {
                Fill(target, property, property.PropertyType, () => TrySetTargetProperty(target, property, sourcesDictionary));
            }
        }
    }

    /// <summary>
    /// Returns true or throws InvalidOperationException, never false; Fill turns the exception into
    /// a warning.
    /// </summary>
    public static bool TrySetTargetField(object targetObject, FieldInfo targetFieldInfo, Dictionary<Type, List<object>> sourcesDictionary)
    {
        var sources = SourcesFor(targetFieldInfo.FieldType, sourcesDictionary);
        if (!AutoReferencesUtility.TrySetValueIntoField(targetObject, targetFieldInfo, sources))
        {
            throw new InvalidOperationException($"{targetFieldInfo.FieldType.Name} takes no reference");
        }

        return true;
    }

    public static bool TrySetTargetProperty(object targetObject, PropertyInfo targetPropertyInfo, Dictionary<Type, List<object>> sourcesDictionary)
    {
        var sources = SourcesFor(targetPropertyInfo.PropertyType, sourcesDictionary);
        if (!AutoReferencesUtility.TrySetValueIntoProperty(targetObject, targetPropertyInfo, sources))
        {
            throw new InvalidOperationException($"{targetPropertyInfo.PropertyType.Name} takes no reference");
        }

        return true;
    }

    protected override void OnDestroy()
    {
        // The events are static, so without detaching they would keep this destroyed manager
        // reachable and go on calling it.
        if (subscribed)
        {
            ContextHandler.OnAddContext -= ContextHandlerAddContext;
            ContextHandler.OnRemoveContext -= ContextHandlerRemoveContext;
            subscribed = false;
        }
    }

    /// <summary>
    /// Looks up by element type for collections, so List&lt;IContext&gt; and IContext members share
    /// one list. A plain int member has no lookup type and throws.
    /// </summary>
    private static List<object> SourcesFor(Type memberType, Dictionary<Type, List<object>> sourcesDictionary)
    {
        if (!AutoReferencesUtility.TryGetSimpleType(memberType, out var lookup) || lookup is null)
        {
            throw new InvalidOperationException($"{memberType.Name} takes no reference");
        }

        // Stores an empty list for a type nobody offers yet, and AddSources later appends to that
        // same list. The insert does not disturb the loop in FillObjects, which enumerates
        // targetsDictionary.
        if (!sourcesDictionary.TryGetValue(lookup, out var list))
        {
            list = [];
            sourcesDictionary[lookup] = list;
        }

        return list;
    }

    private static void Fill(object target, MemberInfo member, Type memberType, Func<bool> set)
    {
        try
        {
            set();
        }
        catch (TargetInvocationException exception) when (exception.InnerException is { } thrown)
        {
            // The member's own setter threw: a fault of the target, reported as one, and no reason to leave the
            // members and targets after it unfilled.
            Log.Exception(thrown, $"the setter of {member.Name} of {target}");
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or TargetException or MethodAccessException)
        {
            // Covers members that take no reference, properties without a setter and sources not
            // assignable to the member. Exception types outside the filter propagate and end the
            // whole pass.
            Log.Warning($"{member.Name} of {target} ({memberType.Name}) cannot be filled: {exception.Message}");
        }
    }
}
