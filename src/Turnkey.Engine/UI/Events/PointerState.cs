using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Events;

/// <summary>The event system's memory of one pointer between frames.</summary>
internal sealed class PointerState(int pointerId)
{
    public PointerEventData Data { get; } = new(pointerId);

    /// <summary>The graphic's object under the pointer as of its last event.</summary>
    public GameObject? Over { get; set; }

    public GameObject? Hovered { get; set; }

    public GameObject? Pressed { get; set; }

    public GameObject? DragTarget { get; set; }

    public bool IsDown { get; set; }

    public bool PressBeganOnUi { get; set; }

    /// <summary>The frame in which this pointer was last reported, so vanished touches can be let go.</summary>
    public long LastSeenFrame { get; set; }

    public void ClearPress()
    {
        IsDown = false;
        Pressed = null;
        DragTarget = null;
        Data.IsPressed = false;
        Data.IsDragging = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.RawPointerPress = null;
        Data.EligibleForClick = false;
    }
}
