using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Strivo;

/// <summary>Lets the body shove loose physics objects it walks into.</summary>
public sealed class StrivoPushObject : Component, IControllerColliderHitListener
{
    private const float ZeroLength = 1e-5f;

    /// <summary>The impulse given to a touched body, along the line from the player to it.</summary>
    public required float ForcePush { get; init; }

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var rigidbody = hit.Collider.AttachedRigidbody;
        if (rigidbody is null || rigidbody.IsKinematic)
        {
            return;
        }

        var offset = hit.Collider.Transform.Position - Transform.Position;
        var length = offset.Length();
        var direction = length <= ZeroLength ? Vector3.Zero : offset / length;
        rigidbody.AddForce(direction * ForcePush, ForceMode.Impulse);
    }
}
