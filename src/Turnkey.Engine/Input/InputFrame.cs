using System.Numerics;

namespace Turnkey.Engine.Input;

/// <summary>One thing that happened to a key or button during a frame, in the order it happened.</summary>
public readonly record struct ButtonEvent(int Code, bool IsDown);

/// <summary>
/// What the host saw of the player since the last frame. Presses and releases come as an ordered list, so a tap
/// shorter than a frame still counts as a press and a release.
/// </summary>
public sealed class InputFrame
{
    public List<ButtonEvent> KeyEvents { get; } = [];

    public List<ButtonEvent> MouseEvents { get; } = [];

    /// <summary>The pointer in screen pixels, origin bottom left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>How far the mouse moved since the last frame, in pixels, y up.</summary>
    public Vector2 MouseDelta { get; set; }

    public float Wheel { get; set; }

    /// <summary>Text typed this frame.</summary>
    public string Text { get; set; } = "";

    public bool HasFocus { get; set; } = true;

    /// <summary>The fingers on a touch screen this frame, each with its own id and phase.</summary>
    public List<Touch> Touches { get; } = [];

    public void Press(Key key) => KeyEvents.Add(new ButtonEvent((int)key, true));

    public void Release(Key key) => KeyEvents.Add(new ButtonEvent((int)key, false));

    public void Press(MouseButton button) => MouseEvents.Add(new ButtonEvent((int)button, true));

    public void Release(MouseButton button) => MouseEvents.Add(new ButtonEvent((int)button, false));

    public void Clear()
    {
        KeyEvents.Clear();
        MouseEvents.Clear();
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        Text = "";
        Touches.Clear();
    }
}
