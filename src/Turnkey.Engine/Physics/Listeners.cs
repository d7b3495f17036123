using System.Numerics;

namespace Turnkey.Engine.Physics;

/// <summary>
/// Told when a collider enters or leaves a trigger volume. Called on components of both objects: the trigger's
/// and the other collider's (and each one's rigid body object).
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}

/// <summary>
/// Told, on the side that stays, that the other collider of a trigger pair left the physics world while the two
/// were inside each other: switched off, or its object destroyed. It is not an exit, so whatever being inside
/// meant may stand; but the other one has been forgotten, and is heard entering again if it comes back.
/// </summary>
public interface ITriggerLostListener
{
    void OnTriggerLost(Collider other);
}

/// <summary>Told when a rigid body starts touching another solid collider.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>
/// A contact between two solid colliders, seen from the listener's side: <see cref="Collider"/> is the other one,
/// <see cref="Normal"/> points from it towards the listener, and <see cref="RelativeVelocity"/> is the listener's
/// velocity less the other's as they met.
/// </summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

/// <summary>Told, on the character controller's object, of each collider it touched while moving.</summary>
public interface IControllerColliderHitListener
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}

/// <summary>A collider that a character controller touched during a move.</summary>
public readonly record struct ControllerColliderHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection);

/// <summary>Whether a query sees trigger volumes.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}
