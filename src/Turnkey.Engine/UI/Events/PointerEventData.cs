using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI.Events;

/// <summary>
/// What one pointer is doing, passed to the handlers of its events. Each pointer keeps one instance for its whole
/// life, so handlers must copy what they want to keep. Positions are screen pixels, origin bottom left.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The left mouse button's pointer id; touches use their finger ids, from 0 up.</summary>
    public const int MouseLeftId = -1;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the current press has turned into a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object whose handler took the press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The graphic's object the press first landed on, before looking for a handler above it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The mouse wheel's turn this frame, for scroll events.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the click may still happen: a drag that another object takes cancels it.</summary>
    public bool EligibleForClick { get; internal set; }
}
