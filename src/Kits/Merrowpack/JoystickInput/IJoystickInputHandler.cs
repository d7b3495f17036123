namespace Merrowpack.JoystickInput;

/// <summary>Told each frame by a <see cref="JoystickInput"/> on its object whether the joystick moves it.</summary>
public interface IJoystickInputHandler
{
    void SetIsMoving(bool isMoving);
}
