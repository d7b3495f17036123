using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
}

/// <summary>
/// Makes its object's colliders one moving body. A kinematic body follows its transform and pushes others;
/// a dynamic one falls, bounces and is pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Swept collision, for things thrown fast enough to pass through a wall in one step.</summary>
    public bool ContinuousCollision { get; set; }

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public Vector3 AngularVelocity
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    public bool IsSleeping => throw new NotImplementedException();
}
