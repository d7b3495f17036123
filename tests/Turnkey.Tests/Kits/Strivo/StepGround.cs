using System.Numerics;
using Strivo.Movement;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>
/// A body that stands on a floor at height 0 up to a ledge and on a lower floor beyond it, under an optional
/// ceiling: exact, so the movement states can be checked to the millimetre without the physics world.
/// </summary>
internal sealed class StepGround : Component, ICharacterBody
{
    public float LedgeZ { get; init; } = float.PositiveInfinity;

    public float LowerFloorY { get; init; } = -1f;

    public float CeilingY { get; init; } = float.PositiveInfinity;

    public bool IsGrounded { get; private set; }

    public Vector3 LastMotion { get; private set; }

    public float FloorAt(Vector3 position) => position.Z < LedgeZ ? 0f : LowerFloorY;

    public void Move(Vector3 motion)
    {
        LastMotion = motion;
        var next = Transform.Position + motion;
        var floor = FloorAt(next);
        IsGrounded = next.Y <= floor;
        next.Y = Math.Clamp(next.Y, floor, CeilingY);
        Transform.Position = next;
    }

    public void Transfer(Vector3 position) => Transform.Position = position;

    public bool HasGroundBelow(float distance) => Transform.Position.Y - FloorAt(Transform.Position) <= distance;

    protected internal override void Awake() => IsGrounded = Transform.Position.Y <= FloorAt(Transform.Position);
}
