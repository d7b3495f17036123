using System.Numerics;
using Strivo.Utils;
using Turnkey.Engine.Physics;

namespace Strivo.Movement;

/// <summary>A first-person body carried by the engine's character controller, feeling for ground with a ray.</summary>
public sealed class CharacterControllerBody(CharacterController controller) : ICharacterBody
{
    public CharacterController Controller { get; } = controller;

    public bool IsGrounded => Controller.IsGrounded;

    public void Move(Vector3 motion) => Controller.Move(motion);

    public void Transfer(Vector3 position) => Controller.Transfer(position);

    public bool HasGroundBelow(float distance) =>
        Physics.Raycast(new Ray(Controller.GetUnderPosition(), -Vector3.UnitY), out _, distance, LayerMask.DefaultRaycastLayers);
}
