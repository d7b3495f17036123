using Basalt.Services;

namespace Basalt.Versioning;

/// <summary>The version-change handlers, in the order they run.</summary>
public sealed class VersionHandlerSettings : ScriptableSingleton<VersionHandlerSettings>
{
    /// <summary>The listed assets; each must be an <see cref="IVersionChangeHandler"/>.</summary>
    public List<object?> HandlerAssets { get; } = [];

    /// <summary>The assets as handlers; an asset that is not one fails the whole list.</summary>
    public IReadOnlyList<IVersionChangeHandler?> Handlers =>
        [.. HandlerAssets.Select(asset => asset is null ? null : (IVersionChangeHandler)asset)];
}
