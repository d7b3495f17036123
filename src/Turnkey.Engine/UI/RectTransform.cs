using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>
/// Where an interface element sits inside its parent's rectangle: anchors (fractions of the parent, origin bottom
/// left), a pivot (a fraction of its own rectangle), a position of the pivot relative to the anchors, and a size
/// added to the anchors' span. The canvas lays it out in the layout phase; the object's transform scale shrinks
/// or grows it about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that its position places and that it scales about; (0.5, 0.5) is its centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's position relative to the point between the anchors that the pivot names, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' span; with equal anchors it is the whole size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            MarkDirty();
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            MarkDirty();
        }
    }

    /// <summary>The laid-out rectangle in this element's own units, relative to its pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The laid-out rectangle in the parent's units, relative to the parent's lower left corner.</summary>
    internal Rect RectInParent { get; private set; }

    /// <summary>The rectangle on the screen in pixels, origin bottom left, after every scale above it.</summary>
    public Rect WorldRect { get; private set; }

    /// <summary>The pivot's place on the screen in pixels.</summary>
    public Vector2 WorldPivot { get; private set; }

    /// <summary>Screen pixels per unit of this element, after the canvas scale and every transform scale above it.</summary>
    public Vector2 WorldScale { get; private set; } = Vector2.One;

    /// <summary>
    /// The pivot's place on the screen. Setting it moves the anchored position so the pivot lands there after the
    /// next layout.
    /// </summary>
    public Vector2 Position
    {
        get => WorldPivot;
        set
        {
            var parent = Parent;
            var parentScale = parent?.WorldScale ?? Vector2.One;
            var change = (value - WorldPivot) / SafeScale(parentScale);
            AnchoredPosition += change;
            WorldPivot = value;
        }
    }

    /// <summary>The nearest interface element above this one, if any.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element belongs to, found through its ancestors.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    // Sizes gathered bottom-up by the layout pass: x is width, y is height.
    internal Vector2 MinSize { get; set; }

    internal Vector2 PreferredSize { get; set; }

    internal Vector2 FlexibleSize { get; set; }

    /// <summary>The size last reported to the object's size-change handlers.</summary>
    internal Vector2 LastReportedSize { get; set; } = new(float.NaN, float.NaN);

    /// <summary>Fills the parent exactly: anchors at the corners, no offsets.</summary>
    public RectTransform Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        MarkDirty();
        return this;
    }

    /// <summary>Sets the size along the anchors' span, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        var span = axis == Axis.Horizontal ? (anchorMax.X - anchorMin.X) * parentSize.X : (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        sizeDelta = axis == Axis.Horizontal ? sizeDelta with { X = size - span } : sizeDelta with { Y = size - span };
        MarkDirty();
    }

    /// <summary>
    /// Turns a screen point into a point of this element's rectangle, relative to its pivot, in its own units.
    /// Fails only for an element scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var scale = WorldScale;
        if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f)
        {
            localPoint = Vector2.Zero;
            return false;
        }

        localPoint = (screenPoint - WorldPivot) / scale;
        return true;
    }

    /// <summary>Whether a screen point lies on this element's laid-out rectangle, borders included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => WorldRect.Contains(screenPoint);

    /// <summary>Asks the canvases to lay out again before they are next used.</summary>
    public void MarkDirty() => UiSystem.MarkLayoutDirty();

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    /// <summary>Places this element inside a parent rectangle (parent units, lower left origin) from its anchors.</summary>
    internal void LayOutIn(Vector2 parentSize)
    {
        var anchorLow = parentSize * anchorMin;
        var anchorHigh = parentSize * anchorMax;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotInParent = anchorLow + (anchorHigh - anchorLow) * pivot + anchoredPosition;
        var min = pivotInParent - size * pivot;
        RectInParent = new Rect(min.X, min.Y, size.X, size.Y);
        Rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
    }

    /// <summary>Places this element on the screen from its parent's screen placement.</summary>
    internal void PlaceOnScreen(Vector2 parentWorldMin, Vector2 parentWorldScale)
    {
        var localScale = Transform.LocalScale;
        var pivotInParent = RectInParent.Min + RectInParent.Size * pivot;
        WorldPivot = parentWorldMin + pivotInParent * parentWorldScale;
        WorldScale = parentWorldScale * new Vector2(localScale.X, localScale.Y);
        var size = RectInParent.Size * WorldScale;
        var min = WorldPivot - size * pivot;
        WorldRect = new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Places the root of a canvas: it covers the screen, and one of its units is <paramref name="scale"/> pixels.</summary>
    internal void PlaceAsCanvasRoot(Vector2 screenSize, float scale)
    {
        var size = screenSize / scale;
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        anchoredPosition = size * pivot;
        sizeDelta = size;
        RectInParent = new Rect(0f, 0f, size.X, size.Y);
        Rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        WorldScale = new Vector2(scale, scale);
        WorldPivot = screenSize * pivot;
        WorldRect = new Rect(0f, 0f, screenSize.X, screenSize.Y);
    }

    /// <summary>Lets a layout group or fitter place this element without marking the layout dirty again.</summary>
    internal void SetDriven(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newAnchoredPosition, Vector2 newSizeDelta)
    {
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        anchoredPosition = newAnchoredPosition;
        sizeDelta = newSizeDelta;
    }

    internal void SetDrivenSize(Vector2 newSizeDelta) => sizeDelta = newSizeDelta;

    private static Vector2 SafeScale(Vector2 scale) =>
        new(MathF.Abs(scale.X) < 1e-6f ? 1f : scale.X, MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkDirty();
    }
}
