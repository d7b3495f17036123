/*
 * Holds a list of asset contexts in a singleton; listing one here does not register it, which the
 * context does in its own OnEnable.
 */
using Basalt.Collections;
using Basalt.Services;

namespace Basalt.AutoReferences;

/// <summary>The asset contexts of the program, for wiring tools.</summary>
public sealed class ScriptableObjectReferencesContextContainer : ScriptableSingleton<ScriptableObjectReferencesContextContainer>
{
    public const string DEFAULT_NAME = "DefaultScriptableObjectContext";
    public const string MAP_FIELD = "map";
    /// <summary>
    /// Same text as ReferencesMapContainer.DEFAULT_NAME, written out separately, so change both
    /// together.
    /// </summary>
    public const string DEFAULT_REFERENCES_MAP_NAME = "DefaultReferencesMap";

#pragma warning disable CS0612 // The stored list type is kept for the data made with it.
    public ScriptableList<ScriptableObjectReferencesContext> Contexts { get; } = [];
#pragma warning restore CS0612
}
