using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that moves with collision: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, and reports whether it stands on ground after each move.
/// </summary>
public sealed class CharacterController : Collider
{
    public float Radius { get; set; } = 0.4f;

    /// <summary>The whole height, caps included.</summary>
    public float Height { get; set; } = 1.8f;

    public float SkinWidth { get; set; } = 0.02f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that counts as floor.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded => throw new NotImplementedException();

    /// <summary>The speed of the last move, metres a second.</summary>
    public Vector3 Velocity => throw new NotImplementedException();

    public CollisionFlags LastFlags => throw new NotImplementedException();

    public override Bounds Bounds
    {
        get
        {
            var half = new Vector3(Radius, Height * 0.5f, Radius);
            var centre = Transform.TransformPoint(Center);
            return new Bounds(centre - half, centre + half);
        }
    }

    /// <summary>Moves by <paramref name="motion"/> (world metres), stopping and sliding at solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion) => throw new NotImplementedException();
}
