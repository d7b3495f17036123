using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// A box that cuts the walkable area while it is enabled, from the very frame it is enabled: a closed door.
/// Disabling it opens the cells again. The colliders on its object and under it are never baked, since they move.
/// </summary>
/// <remarks>
/// Switching it is cheap; moving it is not, since the area's regions are labelled again, so put it on what stays
/// still (the door frame, not the sliding leaf).
/// </remarks>
public sealed class NavigationObstacle : Component
{
    /// <summary>The box's centre in its object's local space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The world-space box around the obstacle.</summary>
    public Bounds Bounds => new Bounds(Center - Size * 0.5f, Center + Size * 0.5f).Transformed(Transform.LocalToWorld);

    /// <summary>The walkable cells the obstacle covers, taken when it was last placed on the area.</summary>
    internal List<int> Cells { get; } = [];

    internal bool IsPlaced { get; set; }

    internal bool IsBlocking { get; set; }

    internal int PlacedVersion { get; set; }

    protected internal override void Awake() => NavigationSystem.Obtain().AddObstacle(this);

    protected internal override void OnEnable() => NavigationSystem.Obtain().SetBlocking(this, true);

    protected internal override void OnDisable() => NavigationSystem.Current?.SetBlocking(this, false);

    protected internal override void OnDestroy() => NavigationSystem.Current?.RemoveObstacle(this);
}
