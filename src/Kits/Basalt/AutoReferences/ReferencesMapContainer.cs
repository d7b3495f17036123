using Basalt.Collections;
using Basalt.Services;

namespace Basalt.AutoReferences;

/// <summary>The reference maps of the program, for wiring tools.</summary>
public sealed class ReferencesMapContainer : ScriptableSingleton<ReferencesMapContainer>
{
    public const string DEFAULT_NAME = "DefaultReferencesMap";

#pragma warning disable CS0612 // The stored list type is kept for the data made with it.
    public ScriptableList<ReferencesMap> Maps { get; } = [];
#pragma warning restore CS0612
}
