using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// Someone who walks the area under his own power (the player): agents step around him as around the most
/// important agent of all, wait where they cannot, and never walk into the circle he stands in, not even an agent
/// that has stopped avoiding the others to get unstuck.
/// </summary>
public sealed class NavigationBlocker : Component
{
    public const float DefaultRadius = 0.35f;
    public const float DefaultHeight = 1.8f;

    /// <summary>Metres a second beyond which a move is a jump to a new place rather than a walk.</summary>
    private const float FastestWalk = 12f;

    private Vector3 _last;
    private bool _hasLast;

    public float Radius { get; set; } = DefaultRadius;

    public float Height { get; set; } = DefaultHeight;

    /// <summary>How he moved over the floor in the last navigation step, measured from where he was.</summary>
    internal Vector3 Velocity { get; private set; }

    internal bool IsMoving => Velocity.LengthSquared() > 1e-6f;

    /// <summary>Whether he walks or runs this step, as against standing or being put down somewhere at once.</summary>
    internal bool IsWalking => IsMoving && Velocity.LengthSquared() < FastestWalk * FastestWalk;

    internal void Measure(float deltaTime)
    {
        var position = Transform.Position;
        Velocity = _hasLast && deltaTime > 0f ? MathUtil.Flat(position - _last) / deltaTime : Vector3.Zero;
        _last = position;
        _hasLast = true;
    }

    protected internal override void OnEnable()
    {
        _hasLast = false;
        Velocity = Vector3.Zero;
        NavigationSystem.Obtain().AddBlocker(this);
    }

    protected internal override void OnDisable() => NavigationSystem.Current?.RemoveBlocker(this);
}
