using Basalt.Services;

namespace Gantrel.DevPanel.Collections;

/// <summary>
/// A settings asset listing what the developer panel is assembled from. The panel's template names the two it
/// reads; a template that names none takes those found among the settings resources under their type's names.
/// </summary>
public abstract class DevMenuCollection<T> : ScriptableSingleton
{
    /// <summary>The listed things in their authored order; none by default.</summary>
    public IReadOnlyList<T> Items { get; init; } = [];
}
