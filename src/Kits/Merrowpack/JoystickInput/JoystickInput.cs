using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.JoystickInput;

/// <summary>Slides its object over the ground in world directions while the joystick is held.</summary>
public sealed class JoystickInput : Component
{
    public const float DefaultSpeed = 2f;

    public required IHeldJoystick Joystick { get; init; }

    /// <summary>Metres a second at full tilt.</summary>
    public float Speed { get; set; } = DefaultSpeed;

    protected override void Update()
    {
        var isHeld = JoystickHeldStatus.IsHeld(Joystick);
        GetComponent<IJoystickInputHandler>()?.SetIsMoving(isHeld);
        if (isHeld)
        {
            Transform.Translate(new Vector3(Joystick.Horizontal, 0f, Joystick.Vertical) * Speed * Time.DeltaTime);
        }
    }
}
