namespace Basalt.AutoReferences;

/// <summary>Wiring kept in an asset: registered while the asset is loaded.</summary>
public sealed class ScriptableObjectReferencesContext : IContext
{
    public IReadOnlyList<SerializedSource> Sources { get; init; } = [];

    public IReadOnlyList<SerializedTarget> Targets { get; init; } = [];

    public SourceData[] GetSourcesData() => [.. Sources.Select(s => s.GetSourceData())];

    public TargetData[] GetTargetsData() => [.. Targets.Select(t => t.GetTargetData())];

    /// <summary>The asset has been loaded.</summary>
    public void OnEnable() => ContextHandler.Add(this);

    /// <summary>The asset is being unloaded.</summary>
    public void OnDisable() => ContextHandler.Remove(this);
}
