using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Strivo;

/// <summary>Turns a finger's motion over it into a look speed, in pixels a second.</summary>
public sealed class TouchField : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector2 touchDist;
    private Vector2 pointerOld;
    private int pointerId;

    public bool IsPressed { get; set; }

    /// <summary>The pressing finger's motion, pixels a second; zero while not pressed.</summary>
    public Vector2 TouchDist => touchDist;

    /// <summary>The motion with its vertical part negated, as the look wants it.</summary>
    public Vector2 GetSwipeDirection => new(touchDist.X, -touchDist.Y);

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        pointerOld = eventData.Position;
        pointerId = eventData.PointerId;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Forgets the finger, as if it were lifted.</summary>
    public void Release()
    {
        IsPressed = false;
        touchDist = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!IsPressed)
        {
            touchDist = Vector2.Zero;
            return;
        }

        var current = CurrentPosition();
        var deltaTime = Time.DeltaTime;

        // A frame of no time has no speed; dividing by it would spoil the view.
        touchDist = deltaTime > 0f ? (current - pointerOld) / deltaTime : Vector2.Zero;
        pointerOld = current;
    }

    /// <summary>
    /// The pressing finger's place, found by its id so that other fingers coming and going do not steal the look;
    /// the mouse's place when the press was the mouse's.
    /// </summary>
    private Vector2 CurrentPosition()
    {
        var touches = EngineInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == pointerId)
            {
                return touches[i].Position;
            }
        }

        return EngineInput.MousePosition;
    }
}
