using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// A view onto content larger than itself: dragging or the mouse wheel moves the content within the viewport, which
/// should carry a <see cref="RectMask"/> so nothing shows outside it. The content stops at its edges and glides on
/// briefly after a flick.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How much of its speed a gliding list keeps after one second.</summary>
    public const float DecelerationRate = 0.135f;

    private const float StopSpeed = 1f;

    private Vector2 velocity;
    private bool dragging;

    public required RectTransform Content { get; init; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; init; }

    public bool Horizontal { get; init; } = true;

    public bool Vertical { get; init; } = true;

    /// <summary>Canvas units moved by one notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool Inertia { get; set; } = true;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? GameObject.RequireComponent<RectTransform>();

    /// <summary>How far the content can move on each axis, in canvas units.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            var view = View.Rect.Size;
            var content = Content.Rect.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    /// <summary>
    /// Where the view is: (0, 1) at the top left of the content, (1, 0) at the bottom right. The vertical part
    /// follows the screen's y up, as elsewhere.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            var offset = Offset;
            return new Vector2(range.X > 0f ? -offset.X / range.X : 0f, range.Y > 0f ? 1f - offset.Y / range.Y : 1f);
        }
        set
        {
            var range = ScrollRange;
            SetOffset(new Vector2(-value.X * range.X, (1f - value.Y) * range.Y));
        }
    }

    /// <summary>How far the content has moved from its resting place: x left is negative, y up is positive.</summary>
    private Vector2 Offset => Content.AnchoredPosition - restingPosition;

    private Vector2 restingPosition;

    /// <summary>Scrolls a list of rows of one height so that row <paramref name="index"/> shows.</summary>
    public void ScrollTo(int index, float rowHeight)
    {
        UiSystem.ForceLayout();
        var viewHeight = View.Rect.Height;
        var offset = Offset.Y;
        var top = index * rowHeight;
        var bottom = top + rowHeight;
        if (top < offset)
        {
            offset = top;
        }
        else if (bottom > offset + viewHeight)
        {
            offset = bottom - viewHeight;
        }

        SetOffset(new Vector2(Offset.X, offset));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = View.WorldScale;
        var move = new Vector2(eventData.Delta.X / scale.X, eventData.Delta.Y / scale.Y);
        Move(move);
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            velocity = Vector2.Lerp(velocity, move / deltaTime, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        velocity = Vector2.Zero;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        Move(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    protected internal override void Awake() => restingPosition = Content.AnchoredPosition;

    protected internal override void Update()
    {
        if (dragging || !Inertia || velocity.LengthSquared() < StopSpeed * StopSpeed)
        {
            velocity = dragging ? velocity : Vector2.Zero;
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        Move(velocity * deltaTime);
        velocity *= MathF.Pow(DecelerationRate, deltaTime);
    }

    private void Move(Vector2 move)
    {
        var offset = Offset + new Vector2(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);
        SetOffset(offset);
    }

    private void SetOffset(Vector2 offset)
    {
        var range = ScrollRange;
        var clamped = new Vector2(Math.Clamp(offset.X, -range.X, 0f), Math.Clamp(offset.Y, 0f, range.Y));
        if (clamped.X != offset.X || clamped.Y != offset.Y)
        {
            velocity = Vector2.Zero;
        }

        var position = restingPosition + clamped;
        if (position == Content.AnchoredPosition)
        {
            return;
        }

        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
