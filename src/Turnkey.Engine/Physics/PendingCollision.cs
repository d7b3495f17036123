using System.Numerics;

namespace Turnkey.Engine.Physics;

/// <summary>A contact that began during a step, kept until the step is over; the normal points from A to B.</summary>
internal readonly record struct PendingCollision(ColliderShape A, ColliderShape B, Vector3 Point, Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB);
