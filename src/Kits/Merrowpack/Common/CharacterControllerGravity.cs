using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Common;

/// <summary>Pulls its character body down by the world's gravity after each frame's regular work.</summary>
public sealed class CharacterControllerGravity : Component
{
    public required CharacterController Body { get; init; }

    protected override void LateUpdate() => Body.Move(Physics.Gravity * Time.DeltaTime);
}
