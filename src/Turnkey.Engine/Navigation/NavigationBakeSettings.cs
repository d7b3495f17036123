using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.Navigation;

/// <summary>What to bake: the box to cover, the size of the agents that walk it, and which colliders count.</summary>
/// <remarks>
/// Floors are the tops of solid colliders whose height lies within the area's own height range; anything higher
/// is only something to bump into. Colliders with a rigid body, character controllers, triggers and anything under
/// a navigation obstacle are left out, since they move.
/// </remarks>
public sealed record NavigationBakeSettings
{
    public const float DefaultCellSize = 0.25f;
    public const float DefaultAgentRadius = 0.3f;
    public const float DefaultAgentHeight = 1.8f;
    public const float DefaultMaxClimb = 0.3f;

    /// <summary>The box to cover; its height range is where floors may be.</summary>
    public required Bounds Area { get; init; }

    public float CellSize { get; init; } = DefaultCellSize;

    /// <summary>How far an agent's centre keeps from walls.</summary>
    public float AgentRadius { get; init; } = DefaultAgentRadius;

    /// <summary>The head room a walkable cell needs.</summary>
    public float AgentHeight { get; init; } = DefaultAgentHeight;

    /// <summary>The largest step up or down between neighbouring cells.</summary>
    public float MaxClimb { get; init; } = DefaultMaxClimb;

    /// <summary>The layers whose colliders are baked.</summary>
    public int LayerMask { get; init; } = ~0;
}
