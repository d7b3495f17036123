using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.UI.Events;

/// <summary>
/// Turns the mouse and the touches into pointer events on the interface, once a frame before the game's updates.
/// The topmost raycast target under a pointer takes its events (higher canvases first, later siblings above
/// earlier ones); the event goes to the nearest object at or above it that handles it. The mouse's left button is
/// pointer <see cref="PointerEventData.MouseLeftId"/>; each finger is its own pointer. A press and release within
/// one frame still makes a click. While the mouse is captured it does not point at the interface at all.
/// </summary>
public static class EventSystem
{
    /// <summary>How far, in pixels at 96 dots an inch, a press must move before it counts as a drag.</summary>
    public const float DragThresholdPixels = 10f;

    private static readonly Dictionary<int, PointerState> Pointers = [];
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> DragMove = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);
    private static bool mouseDown;

    static EventSystem() => EngineStatics.Register(Reset);

    /// <summary>The control that takes typed text and keys, if any; set by pressing on it.</summary>
    public static GameObject? Selected { get; private set; }

    /// <summary>
    /// Whether a pointer is over the interface, or its current press began on it; the world ignores such a pointer.
    /// Touches use their finger id, the mouse <see cref="PointerEventData.MouseLeftId"/>.
    /// </summary>
    public static bool IsPointerOverUI(int pointerId) =>
        Pointers.TryGetValue(pointerId, out var state) && (state.Over is not null || (state.IsDown && state.PressBeganOnUi));

    /// <summary>Whether the mouse or any finger is over the interface.</summary>
    public static bool IsPointerOverUI()
    {
        foreach (var state in Pointers.Values)
        {
            if (state.Over is not null || (state.IsDown && state.PressBeganOnUi))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes a control the selected one, telling the old and the new.</summary>
    public static void SetSelected(GameObject? selected)
    {
        if (selected == Selected)
        {
            return;
        }

        var previous = Selected;
        Selected = selected;
        if (previous is not null)
        {
            SendToAll<IDeselectHandler>(previous, static h => h.OnDeselect());
        }

        if (selected is not null)
        {
            SendToAll<ISelectHandler>(selected, static h => h.OnSelect());
        }
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, if any.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var canvases = UiSystem.ActiveCanvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var graphics = canvases[c].graphics;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var graphic = graphics[i];
                if (graphic.RaycastTarget && graphic.GroupsBlockRaycasts && graphic.IsActiveAndEnabled && graphic.IsHitBy(screenPoint))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled component that handles <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    internal static void Process()
    {
        UiSystem.LayOut();
        var frame = Time.FrameCount;
        if (Input.Input.MouseActsAsTouch || Input.Input.LockState == CursorLockMode.Locked)
        {
            // A finger-mouse arrives as a touch; a captured mouse turns the view and never points at the interface.
            ReleaseMouse();
        }
        else
        {
            ProcessMouse(frame);
        }

        var touches = Input.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            ProcessTouch(touches[i], frame);
        }

        foreach (var state in Pointers.Values)
        {
            if (state.Data.PointerId >= 0 && state.LastSeenFrame != frame && (state.IsDown || state.Hovered is not null || state.Over is not null))
            {
                // A finger that vanished without an end is let go where it was last seen.
                Release(state, state.Data.Position);
                SetHovered(state, null);
                state.Over = null;
            }
        }

        if (Selected is not null && !Selected.IsLive)
        {
            SetSelected(null);
        }
    }

    private static PointerState StateOf(int pointerId)
    {
        if (!Pointers.TryGetValue(pointerId, out var state))
        {
            state = new PointerState(pointerId);
            Pointers.Add(pointerId, state);
        }

        return state;
    }

    private static void ProcessMouse(long frame)
    {
        var state = StateOf(PointerEventData.MouseLeftId);
        state.LastSeenFrame = frame;
        var position = Input.Input.MousePosition;
        Move(state, position, hover: true);

        // Presses and releases are taken in the order they happened, so several clicks within one long frame all count.
        var events = Input.Input.MouseEventsThisFrame;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Code != (int)MouseButton.Left)
            {
                continue;
            }

            if (e.IsDown && !mouseDown)
            {
                mouseDown = true;
                Press(state, position);
            }
            else if (!e.IsDown && mouseDown)
            {
                mouseDown = false;
                Release(state, position);
            }
        }

        if (mouseDown && !Input.Input.GetMouseButton(MouseButton.Left))
        {
            // Focus was lost with the button held: the press ends where the pointer is.
            mouseDown = false;
            Release(state, position);
        }

        if (Input.Input.MouseWheel != 0f && state.Over is not null)
        {
            state.Data.ScrollDelta = Input.Input.MouseWheel;
            Send(FindHandler<IScrollHandler>(state.Over), state.Data, Scroll);
            state.Data.ScrollDelta = 0f;
        }
    }

    private static void ReleaseMouse()
    {
        if (!Pointers.TryGetValue(PointerEventData.MouseLeftId, out var state))
        {
            return;
        }

        if (mouseDown)
        {
            mouseDown = false;
            Release(state, state.Data.Position);
        }

        SetHovered(state, null);
        state.Over = null;
    }

    private static void ProcessTouch(Touch touch, long frame)
    {
        var state = StateOf(touch.FingerId);
        state.LastSeenFrame = frame;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (state.IsDown)
                {
                    Release(state, state.Data.Position);
                }

                Move(state, touch.Position, hover: true);
                Press(state, touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(state, touch.Position, hover: true);
                break;
            default:
                Move(state, touch.Position, hover: true);
                Release(state, touch.Position);
                SetHovered(state, null);
                break;
        }
    }

    private static void Move(PointerState state, Vector2 position, bool hover)
    {
        var data = state.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        state.Over = Raycast(position)?.GameObject;
        if (hover)
        {
            SetHovered(state, FindHandler<IPointerEnterHandler>(state.Over) ?? FindHandler<IPointerExitHandler>(state.Over));
        }

        if (!state.IsDown || state.DragTarget is null)
        {
            return;
        }

        if (!data.IsDragging)
        {
            var threshold = DragThresholdPixels * MathF.Max(1f, Screen.Dpi / 96f);
            if (Vector2.DistanceSquared(position, data.PressPosition) < threshold * threshold)
            {
                return;
            }

            data.IsDragging = true;
            Send(state.DragTarget, data, BeginDrag);
            if (state.Pressed is not null && state.Pressed != state.DragTarget)
            {
                // The drag belongs to something else, a list being scrolled: the button under the finger lets go unclicked.
                Send(state.Pressed, data, Up);
                state.Pressed = null;
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }

        if (data.Delta != Vector2.Zero)
        {
            Send(state.DragTarget, data, DragMove);
        }
    }

    private static void Press(PointerState state, Vector2 position)
    {
        var data = state.Data;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsPressed = true;
        data.IsDragging = false;
        data.EligibleForClick = true;
        state.IsDown = true;
        state.Over = Raycast(position)?.GameObject;
        state.PressBeganOnUi = state.Over is not null;
        data.RawPointerPress = state.Over;

        var downTarget = FindHandler<IPointerDownHandler>(state.Over);
        SetSelected(FindHandler<ISelectHandler>(state.Over));
        Send(downTarget, data, Down);
        state.Pressed = downTarget ?? FindHandler<IPointerClickHandler>(state.Over);
        data.PointerPress = state.Pressed;
        state.DragTarget = FindHandler<IDragHandler>(state.Over);
        data.PointerDrag = state.DragTarget;
    }

    private static void Release(PointerState state, Vector2 position)
    {
        if (!state.IsDown)
        {
            return;
        }

        var data = state.Data;
        data.Position = position;
        data.IsPressed = false;
        var pressed = state.Pressed;
        Send(pressed, data, Up);
        var clickTarget = FindHandler<IPointerClickHandler>(Raycast(position)?.GameObject);
        if (pressed is not null && pressed == clickTarget && data.EligibleForClick)
        {
            Send(clickTarget, data, Click);
        }

        if (data.IsDragging)
        {
            Send(state.DragTarget, data, EndDrag);
        }

        state.ClearPress();
    }

    private static void SetHovered(PointerState state, GameObject? target)
    {
        if (state.Hovered == target)
        {
            return;
        }

        var previous = state.Hovered;
        state.Hovered = target;
        state.Data.PointerEnter = target;
        Send(previous, state.Data, Exit);
        Send(target, state.Data, Enter);
    }

    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{components[i].GetType().Name} pointer event on {target.Name}");
                }
            }
        }
    }

    private static void SendToAll<T>(GameObject target, Action<T> call)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler)
            {
                try
                {
                    call(handler);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{components[i].GetType().Name} selection on {target.Name}");
                }
            }
        }
    }

    private static void Reset()
    {
        Pointers.Clear();
        Selected = null;
        mouseDown = false;
    }
}
