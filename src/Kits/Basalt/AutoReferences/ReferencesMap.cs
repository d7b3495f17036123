/*
 * Resolves lists of types stored by name into lookups that answer whether a type is a source or a
 * target and which members it has filled. The target set is taken from the target dictionary's
 * keys, so the first IsTarget call also runs BuildTargets. Lists changed after a cache is built
 * have no effect on it.
 */
using Turnkey.Engine.Diagnostics;

namespace Basalt.AutoReferences;

/// <summary>
/// A map of which types are used, offered and filled, for wiring tools. Its caches are built on first use and kept:
/// each target type's members include those its listed base types declare.
/// </summary>
public sealed class ReferencesMap
{
    private Type[]? cashedUsingTypes;
    private HashSet<Type>? cashedSourcesTypesHash;
    private HashSet<Type>? cashedTargetsTypesHash;
    private Dictionary<Type, TargetMembersContainer>? cashedTargetsDictionary;

    public IReadOnlyList<SerializedType> UsingTypes { get; init; } = [];

    public IReadOnlyList<SerializedType> SourcesTypes { get; init; } = [];

    public IReadOnlyList<SerializedTargetInfo> TargetsInfos { get; init; } = [];

    public IReadOnlyList<SerializedDefaultContainer> DefaultContainers { get; init; } = [];

    /// <summary>
    /// Types that no longer resolve are null and are dropped by OfType, so the array can be shorter
    /// than UsingTypes.
    /// </summary>
    public Type[] CashedUsingTypes => cashedUsingTypes ??= [.. UsingTypes.Select(t => t.Type).OfType<Type>()];

    public HashSet<Type> CashedSourcesTypesHash => cashedSourcesTypesHash ??= [.. SourcesTypes.Select(t => t.Type).OfType<Type>()];

    public HashSet<Type> CashedTargetsTypesHash => cashedTargetsTypesHash ??= [.. CashedTargetsDictionary.Keys];

    /// <summary>Each default container's interface and default type, made anew at each read.</summary>
    public Dictionary<Type, Type> DefaultContainersMap
    {
        get
        {
            var map = new Dictionary<Type, Type>();
            foreach (var container in DefaultContainers)
            {
                // GetType here is the container's own method hiding object.GetType: it returns the
                // stored default type, or null when unresolved. A pair missing either half is
                // skipped.
                if (container.GetInterface() is { } contract && container.GetType() is { } implementation)
                {
                    // The indexer lets a later container replace an earlier one for the same
                    // interface, where Add would throw.
                    map[contract] = implementation;
                }
            }

            return map;
        }
    }

    public Dictionary<Type, TargetMembersContainer> CashedTargetsDictionary => cashedTargetsDictionary ??= BuildTargets();

    public bool TryGetFieldInfos(Type fillingType, out TargetMembersContainer? membersContainer) =>
        CashedTargetsDictionary.TryGetValue(fillingType, out membersContainer);

    public bool IsTarget(Type type) => CashedTargetsTypesHash.Contains(type);

    public bool IsSource(Type type) => CashedSourcesTypesHash.Contains(type);

    private Dictionary<Type, TargetMembersContainer> BuildTargets()
    {
        var targets = new Dictionary<Type, TargetMembersContainer>();
        foreach (var info in TargetsInfos)
        {
            if (info.GetTargetInfo() is { } target && !targets.TryAdd(target.TargetType, target.GetMembers()))
            {
                Log.Warning($"{target.TargetType.Name} is listed twice in a references map; the first listing is used");
            }
        }

        // Needs a second pass because a base type may be listed after the types derived from it.
        foreach (var (type, members) in targets)
        {
            // Climbs the whole chain, passing over unlisted bases: if C derives from B and B from
            // A, with just C and A listed, C still receives A's members.
            for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
            {
                if (targets.TryGetValue(ancestor, out var inherited))
                {
                    members.FieldInfos.AddRange(inherited.FieldInfos);
                    members.PropertyInfos.AddRange(inherited.PropertyInfos);
                }
            }
        }

        return targets;
    }
}
