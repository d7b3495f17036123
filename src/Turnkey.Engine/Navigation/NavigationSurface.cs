using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// Bakes the walkable area when the level it stands in starts, once every collider of the scene is in place.
/// </summary>
public sealed class NavigationSurface : Component
{
    public required NavigationBakeSettings Settings { get; init; }

    protected internal override void Start() => Navigation.Bake(Settings);
}
