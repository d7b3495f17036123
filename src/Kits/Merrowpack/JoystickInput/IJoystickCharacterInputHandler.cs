namespace Merrowpack.JoystickInput;

/// <summary>Told by a <see cref="JoystickCharacterInput"/> on its object whether the joystick moves the character.</summary>
public interface IJoystickCharacterInputHandler
{
    void SetIsMoving(bool isMoving);
}
