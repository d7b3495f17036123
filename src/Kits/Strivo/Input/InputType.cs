namespace Strivo.Input;

/// <summary>Which controls drive the player: the on-screen touch controls, or the keyboard and mouse.</summary>
public enum InputType
{
    Mobile = 0,
    KeyboardMouse = 1,
}
