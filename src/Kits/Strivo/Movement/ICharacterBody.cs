using System.Numerics;

namespace Strivo.Movement;

/// <summary>
/// The capsule that carries a first-person body: it moves with collision, knows whether it stands on ground and
/// can feel for ground just below its feet. The engine's character controller is the usual one.
/// </summary>
public interface ICharacterBody
{
    /// <summary>Whether the last move ended on ground.</summary>
    bool IsGrounded { get; }

    /// <summary>Moves by a world displacement, stopping and sliding at solid colliders.</summary>
    void Move(Vector3 motion);

    /// <summary>Puts the body at a world position and lets physics see it at once.</summary>
    void Transfer(Vector3 position);

    /// <summary>Whether anything solid lies within <paramref name="distance"/> straight below the bottom of the body.</summary>
    bool HasGroundBelow(float distance);
}
