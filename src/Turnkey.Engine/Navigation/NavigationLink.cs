using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// An off-mesh link: two points, each on the walkable area, that an agent may cross either way, straight through
/// the air, over a step or gap the grid does not join. Its ends are placed on the area when it is enabled.
/// </summary>
public sealed class NavigationLink : Component
{
    /// <summary>One end, in its object's local space.</summary>
    public required Vector3 StartPoint { get; init; }

    /// <summary>The other end, in its object's local space.</summary>
    public required Vector3 EndPoint { get; init; }

    public Vector3 WorldStart => Transform.TransformPoint(StartPoint);

    public Vector3 WorldEnd => Transform.TransformPoint(EndPoint);

    protected internal override void OnEnable() => NavigationSystem.Obtain().AddLink(this);

    protected internal override void OnDisable() => NavigationSystem.Current?.RemoveLink(this);
}
