namespace Merrowpack.JoystickInput;

/// <summary>Whether a joystick is held, for code that only has the joystick.</summary>
public static class JoystickHeldStatus
{
    public static bool IsHeld(IHeldJoystick joystick) => joystick.IsHeld;
}
