using System.Numerics;
using System.Text;
using Raylib_cs;
using Turnkey.Engine.Input;
using MouseButton = Turnkey.Engine.Input.MouseButton;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Gathers what the window saw since the last frame into the engine's <see cref="InputFrame"/>, and applies the
/// game's pointer capture to the window.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private const int ButtonCount = 3;
    private const int KeyQueueLimit = 64;

    // The capture itself moves the pointer to the window's middle; that jump can land in either of the next two
    // reads of the motion, and a frame's worth of dropped motion is too short to feel.
    private const int DeltasDiscardedAfterCapture = 2;

    private static readonly Raylib_cs.MouseButton[] NativeButtons =
        [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];

    private readonly KeyEventTracker keys = new();
    private readonly Key[] pressedKeys = new Key[KeyQueueLimit];
    private readonly Func<Key, bool> isKeyDown = IsKeyDown;
    private readonly X11ButtonEvents? buttonEvents = X11ButtonEvents.TryOpen();
    private readonly bool[] buttonHeld = new bool[ButtonCount];
    private readonly StringBuilder typed = new();
    private CursorLockMode appliedLock = CursorLockMode.None;
    private int deltasToDiscard;

    public InputFrame Frame { get; } = new();

    /// <summary>Whether quick clicks are read from the X server's event stream rather than from button state.</summary>
    public bool HasOrderedButtons => buttonEvents is not null;

    /// <summary>Fills <see cref="Frame"/> from the window's state after its last event poll.</summary>
    public void Gather()
    {
        Frame.Clear();
        var focused = Raylib.IsWindowFocused();
        Frame.HasFocus = focused;

        var count = 0;
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            if (count < pressedKeys.Length)
            {
                pressedKeys[count++] = KeyMap.FromNative(native);
            }
        }

        if (focused)
        {
            keys.Gather(pressedKeys.AsSpan(0, count), isKeyDown, Frame.KeyEvents);
        }
        else
        {
            keys.ReleaseAll(Frame.KeyEvents);
        }

        GatherButtons(focused);
        GatherPointer();
        GatherText();
    }

    private void GatherButtons(bool focused)
    {
        if (buttonEvents is not null)
        {
            var accept = focused && (appliedLock == CursorLockMode.Locked || Raylib.IsCursorOnScreen());
            buttonEvents.Drain(Frame.MouseEvents, accept);
            foreach (var e in Frame.MouseEvents)
            {
                buttonHeld[e.Code] = e.IsDown;
            }

            // A button let go outside the window still ends the press the game saw, and leaving the window lets
            // go of a button still held, as it does the keys.
            for (var i = 0; i < ButtonCount; i++)
            {
                if (buttonHeld[i] && !accept && (!focused || !Raylib.IsMouseButtonDown(NativeButtons[i])))
                {
                    Frame.MouseEvents.Add(new ButtonEvent(i, false));
                    buttonHeld[i] = false;
                }
            }

            return;
        }

        for (var i = 0; i < ButtonCount; i++)
        {
            var down = focused && Raylib.IsMouseButtonDown(NativeButtons[i]);
            if (down != buttonHeld[i])
            {
                Frame.MouseEvents.Add(new ButtonEvent(i, down));
                buttonHeld[i] = down;
            }
        }
    }

    private void GatherPointer()
    {
        var position = Raylib.GetMousePosition();
        Frame.MousePosition = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        var delta = Raylib.GetMouseDelta();
        if (deltasToDiscard > 0)
        {
            deltasToDiscard--;
            delta = Vector2.Zero;
        }

        Frame.MouseDelta = new Vector2(delta.X, -delta.Y);
        Frame.Wheel = Raylib.GetMouseWheelMove();
    }

    private void GatherText()
    {
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }

        Frame.Text = typed.Length == 0 ? "" : typed.ToString();
    }

    /// <summary>Captures or frees the pointer as the game asks; the first motion after a capture is dropped.</summary>
    public void ApplyLockState(CursorLockMode wanted)
    {
        if (wanted == appliedLock)
        {
            return;
        }

        if (wanted == CursorLockMode.Locked)
        {
            Raylib.DisableCursor();
            deltasToDiscard = DeltasDiscardedAfterCapture;
        }
        else
        {
            Raylib.EnableCursor();
        }

        appliedLock = wanted;
    }

    private static bool IsKeyDown(Key key)
    {
        foreach (var (native, mapped) in KeyMap.All)
        {
            if (mapped == key && Raylib.IsKeyDown(native))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose() => buttonEvents?.Dispose();
}
