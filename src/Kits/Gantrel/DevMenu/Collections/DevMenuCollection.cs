using Basalt.Services;

namespace Gantrel.DevPanel;

/// <summary>
/// A settings asset that lists things the developer panel could be assembled from. It is found among the settings
/// resources under its type's name; the panel itself takes its sections and widget templates from its own template,
/// so these lists are kept for content that wants to author them apart.
/// </summary>
public abstract class DevMenuCollection<T> : ScriptableSingleton
{
    /// <summary>The listed things in their authored order; none by default.</summary>
    public IReadOnlyList<T> Items { get; init; } = [];
}
