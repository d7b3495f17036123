namespace Merrowpack.JoystickInput;

/// <summary>An on-screen joystick as the movers read it: its two axes and whether a finger holds it.</summary>
public interface IHeldJoystick
{
    float Horizontal { get; }

    float Vertical { get; }

    bool IsHeld { get; }
}
