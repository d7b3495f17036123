using System.Numerics;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Engine.Input;

/// <summary>
/// The player's input for this frame: keys and buttons held, pressed and released, the named axes, the pointer,
/// and the touch list. Fed by the host once a frame from an <see cref="InputFrame"/>.
/// </summary>
public static class Input
{
    private const int KeyCount = (int)Key.Grave + 1;
    private const int ButtonCount = 3;

    /// <summary>How far "Mouse X" and "Mouse Y" move for one pixel of mouse motion.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>How fast the keyboard axes rise towards a held direction and fall back, in units a second.</summary>
    public const float AxisSensitivity = 3f;

    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] Pressed = new bool[KeyCount];
    private static readonly bool[] Released = new bool[KeyCount];
    private static readonly bool[] ButtonHeld = new bool[ButtonCount];
    private static readonly bool[] ButtonPressed = new bool[ButtonCount];
    private static readonly bool[] ButtonReleased = new bool[ButtonCount];
    private static readonly List<Touch> TouchList = [];
    private static Vector2 mouseDelta;
    private static float horizontal;
    private static float vertical;
    private static bool fingerDown;

    /// <summary>When set, the left mouse button is a finger: pressing, dragging and releasing make a touch.</summary>
    public static bool MouseActsAsTouch { get; set; }

    public static Vector2 MousePosition { get; private set; }

    public static Vector2 MouseDelta => mouseDelta;

    public static float MouseWheel { get; private set; }

    /// <summary>Text typed this frame, for input fields.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the pointer is captured; the host applies it to the window.</summary>
    public static CursorLockMode LockState { get; set; }

    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    /// <summary>Every key pressed this frame, in the order pressed.</summary>
    public static List<Key> KeysPressedThisFrame { get; } = [];

    /// <summary>Every mouse button press and release this frame, in the order they happened.</summary>
    public static List<ButtonEvent> MouseEventsThisFrame { get; } = [];

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyDown(Key key) => Pressed[(int)key];

    public static bool GetKeyUp(Key key) => Released[(int)key];

    public static bool GetMouseButton(MouseButton button) => ButtonHeld[(int)button];

    public static bool GetMouseButtonDown(MouseButton button) => ButtonPressed[(int)button];

    public static bool GetMouseButtonUp(MouseButton button) => ButtonReleased[(int)button];

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" from A/D, W/S and the arrows, eased at
    /// <see cref="AxisSensitivity"/> a second; "Mouse X" and "Mouse Y" from the mouse motion.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        "Mouse X" => mouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => mouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => MouseWheel,
        _ => throw new ArgumentException($"Input axis {name} is not set up", nameof(name)),
    };

    /// <summary>A named axis without easing: -1, 0 or 1 for the keyboard axes.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => RawHorizontal(),
        "Vertical" => RawVertical(),
        _ => GetAxis(name),
    };

    private static float RawHorizontal() =>
        (Held[(int)Key.D] || Held[(int)Key.Right] ? 1f : 0f) - (Held[(int)Key.A] || Held[(int)Key.Left] ? 1f : 0f);

    private static float RawVertical() =>
        (Held[(int)Key.W] || Held[(int)Key.Up] ? 1f : 0f) - (Held[(int)Key.S] || Held[(int)Key.Down] ? 1f : 0f);

    /// <summary>Takes in what the host saw since the last frame.</summary>
    internal static void BeginFrame(InputFrame frame, float deltaTime)
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        KeysPressedThisFrame.Clear();
        MouseEventsThisFrame.Clear();

        foreach (var e in frame.KeyEvents)
        {
            if (e.Code <= 0 || e.Code >= KeyCount)
            {
                continue;
            }

            if (e.IsDown)
            {
                Pressed[e.Code] = true;
                Held[e.Code] = true;
                KeysPressedThisFrame.Add((Key)e.Code);
            }
            else
            {
                Released[e.Code] = true;
                Held[e.Code] = false;
            }
        }

        foreach (var e in frame.MouseEvents)
        {
            if (e.Code < 0 || e.Code >= ButtonCount)
            {
                continue;
            }

            MouseEventsThisFrame.Add(e);

            if (e.IsDown)
            {
                ButtonPressed[e.Code] = true;
                ButtonHeld[e.Code] = true;
            }
            else
            {
                ButtonReleased[e.Code] = true;
                ButtonHeld[e.Code] = false;
            }
        }

        var previousPosition = MousePosition;
        MousePosition = frame.MousePosition;
        mouseDelta = frame.MouseDelta;
        MouseWheel = frame.Wheel;
        TypedText = frame.Text;
        HasFocus = frame.HasFocus;
        if (!HasFocus)
        {
            // Whatever the host reported, nothing stays held once the window is left: each key and button still
            // held is let go here, so a caller waiting for its release sees one.
            LetGo(Held, Released);
            LetGo(ButtonHeld, ButtonReleased);
        }

        horizontal = Ease(horizontal, RawHorizontal(), deltaTime);
        vertical = Ease(vertical, RawVertical(), deltaTime);
        UpdateMouseTouch(previousPosition);
        TouchList.AddRange(frame.Touches);
    }

    private static void LetGo(bool[] held, bool[] released)
    {
        for (var i = 0; i < held.Length; i++)
        {
            released[i] |= held[i];
            held[i] = false;
        }
    }

    private static float Ease(float current, float target, float deltaTime)
    {
        // Reversing direction snaps through zero, as players expect of a keyboard.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f)
        {
            current = 0f;
        }

        return MathUtil.MoveTowards(current, target, AxisSensitivity * deltaTime);
    }

    private static void UpdateMouseTouch(Vector2 previousPosition)
    {
        TouchList.Clear();
        if (!MouseActsAsTouch)
        {
            fingerDown = false;
            return;
        }

        var delta = MousePosition - previousPosition;
        var left = (int)MouseButton.Left;
        if (ButtonPressed[left] && ButtonReleased[left])
        {
            // A click shorter than a frame still begins and ends a touch; it ends in the next frame.
            TouchList.Add(new Touch(0, MousePosition, Vector2.Zero, fingerDown ? TouchPhase.Moved : TouchPhase.Began));
            fingerDown = true;
            pendingRelease = true;
            return;
        }

        if (pendingRelease && !ButtonPressed[left])
        {
            pendingRelease = false;
            fingerDown = false;
            TouchList.Add(new Touch(0, MousePosition, delta, TouchPhase.Ended));
            return;
        }

        pendingRelease = false;
        if (ButtonPressed[left] && !fingerDown)
        {
            fingerDown = true;
            TouchList.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
        }
        else if (fingerDown && !ButtonHeld[left])
        {
            fingerDown = false;
            TouchList.Add(new Touch(0, MousePosition, delta, TouchPhase.Ended));
        }
        else if (fingerDown)
        {
            TouchList.Add(new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
    }

    private static bool pendingRelease;

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(ButtonHeld);
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        TouchList.Clear();
        KeysPressedThisFrame.Clear();
        MouseEventsThisFrame.Clear();
        mouseDelta = Vector2.Zero;
        horizontal = 0f;
        vertical = 0f;
        fingerDown = false;
        pendingRelease = false;
        MouseActsAsTouch = false;
        LockState = CursorLockMode.None;
        MousePosition = Vector2.Zero;
        HasFocus = true;
    }
}
