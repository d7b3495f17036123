/*
 * Joins ContextHandler in Awake and leaves it in OnDestroy, which makes AutoReferencesManager
 * refill its targets.
 */
using Turnkey.Engine.Scenes;

namespace Basalt.AutoReferences;

/// <summary>Wiring that lives with a scene object: registered while the object exists.</summary>
public sealed class SceneReferencesContext : Component, IContext
{
    public IReadOnlyList<SerializedSource> Sources { get; init; } = [];

    public IReadOnlyList<SerializedTarget> Targets { get; init; } = [];

    /// <summary>
    /// Builds new data at each call, so removal has to match on the source objects, not on
    /// SourceData instances.
    /// </summary>
    public SourceData[] GetSourcesData() => [.. Sources.Select(s => s.GetSourceData())];

    public TargetData[] GetTargetsData() => [.. Targets.Select(t => t.GetTargetData())];

    protected override void Awake() => ContextHandler.Add(this);

    protected override void OnDestroy() => ContextHandler.Remove(this);
}
