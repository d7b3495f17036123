using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo.Input;

/// <summary>
/// The one owner of the pointer with keyboard and mouse. The pointer is captured only while the player walks:
/// it is freed by Esc, by the window losing focus and while anything holds it free (a panel, a dialogue); a
/// click on the world captures it again. With touch controls the pointer is never captured and the mouse is a finger.
/// </summary>
public sealed class PointerOwner : Component
{
    private readonly List<object> holders = [];
    private long capturedInFrame = -1;

    /// <summary>Whether the pointer is captured now; while it is not, the mouse does not look and the keys do not walk.</summary>
    public bool IsCaptured { get; private set; }

    /// <summary>
    /// Whether the mouse's motion this frame is the player's look: the pointer is captured and was already captured
    /// when the frame began. The motion of the frame that captures it was made over the free pointer (the way to a
    /// panel's close button, the click on the world), so it must not turn the view.
    /// </summary>
    public bool IsLooking => IsCaptured && capturedInFrame != Time.FrameCount;

    /// <summary>Whether the keyboard-and-mouse controls are in use, so that the pointer may be captured.</summary>
    public bool CapturesPointer { get; private set; }

    /// <summary>Tells whether the mouse is on something that takes clicks, so that a click there is not on the world.</summary>
    public Func<bool> IsOverInterface { get; set; } = static () => EventSystem.IsPointerOverUI(PointerEventData.MouseLeftId);

    public bool IsHeld => holders.Count > 0;

    /// <summary>Switches to keyboard and mouse and captures the pointer unless something holds it free.</summary>
    public void UseKeyboardMouse()
    {
        CapturesPointer = true;
        EngineInput.MouseActsAsTouch = false;
        Capture();
    }

    /// <summary>Switches to touch controls: the pointer is free and the mouse acts as a finger.</summary>
    public void UseTouch()
    {
        CapturesPointer = false;
        EngineInput.MouseActsAsTouch = true;
        SetCaptured(false);
    }

    /// <summary>Captures the pointer if keyboard and mouse are in use, the window has focus and nothing holds it free.</summary>
    public void Capture()
    {
        if (CapturesPointer && !IsHeld && EngineInput.HasFocus)
        {
            SetCaptured(true);
        }
    }

    public void Free() => SetCaptured(false);

    /// <summary>Keeps the pointer free until <paramref name="holder"/> lets go.</summary>
    public void Hold(object holder)
    {
        if (!holders.Contains(holder))
        {
            holders.Add(holder);
        }

        Free();
    }

    /// <summary>Lets go of the pointer; it stays free until captured again.</summary>
    public void Release(object holder) => holders.Remove(holder);

    protected override void OnDisable() => SetCaptured(false);

    protected override void Update()
    {
        if (!CapturesPointer)
        {
            return;
        }

        if (IsHeld || !EngineInput.HasFocus || EngineInput.GetKeyDown(Key.Escape))
        {
            Free();
            return;
        }

        if (!IsCaptured && EngineInput.GetMouseButtonDown(MouseButton.Left) && !IsOverInterface())
        {
            Capture();
        }
    }

    private void SetCaptured(bool captured)
    {
        if (captured && !IsCaptured)
        {
            capturedInFrame = Time.FrameCount;
        }

        IsCaptured = captured;
        EngineInput.LockState = captured ? CursorLockMode.Locked : CursorLockMode.None;
    }
}
