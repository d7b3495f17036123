using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.JoystickInput;

/// <summary>
/// Walks a character the way the camera looks: the joystick's axes are turned into the camera's ground-plane
/// directions, the character faces where it goes and its body moves with collision.
/// </summary>
public sealed class JoystickCharacterInput : Component
{
    public required IHeldJoystick Joystick { get; init; }

    public required CharacterController Body { get; init; }

    /// <summary>Metres a second at full tilt.</summary>
    public float Speed { get; set; } = JoystickInput.DefaultSpeed;

    public void IncreaseSpeed(float value) => Speed += value;

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var forward = Flattened(camera.Transform.Forward);
        var right = Flattened(camera.Transform.Right);
        var direction = forward * Joystick.Vertical + right * Joystick.Horizontal;
        if (direction.LengthSquared() < 1e-10f)
        {
            return;
        }

        var isHeld = JoystickHeldStatus.IsHeld(Joystick);
        GetComponent<IJoystickCharacterInputHandler>()?.SetIsMoving(isHeld);
        if (!isHeld)
        {
            return;
        }

        var heading = Vector3.Normalize(direction);
        Transform.Rotation = Rotations.LookRotation(heading);
        Body.Move(direction * Speed * Time.DeltaTime);
    }

    private static Vector3 Flattened(Vector3 v)
    {
        var flat = MathUtil.Flat(v);
        return flat.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
