namespace Turnkey.Engine.Input;

public enum CursorLockMode
{
    /// <summary>The pointer moves freely and is shown.</summary>
    None,

    /// <summary>The pointer is captured: hidden, held in the window, and its motion turns the view.</summary>
    Locked,
}
