using System.Numerics;
using Gantrel.DevPanel.Other;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Gantrel.DevPanel.Widgets;

/// <summary>
/// The base of the small widgets that stay on screen over the game while the panel is closed; while dragging is
/// allowed, the handle follows the pointer.
/// </summary>
public abstract class OverlayWidget : Widget, IDragHandler
{
    private Canvas? rootCanvas;
    private bool isDrag;
    private Vector2 defaultSize;
    private Action<Vector3>? widgetDrag;

    /// <summary>The visible, draggable and resizable part; on the overlay's own object in the panel's templates.</summary>
    public required Image HandleImage { get; init; }

    public RectTransform? RectTransform { get; private set; }

    public bool IsDrag => isDrag;

    public Canvas? RootCanvas => rootCanvas;

    /// <summary>Raised after each drag step with the handle's new position, z always 0.</summary>
    public event Action<Vector3>? OnWidgetDrag
    {
        add => Subscription.Add(ref widgetDrag, value);
        remove => Subscription.Remove(ref widgetDrag, value);
    }

    /// <summary>Takes the overlay index, finds the canvas above and records the handle's size.</summary>
    public virtual void Initialize(int index)
    {
        IndexInSection = index;
        RectTransform = GameObject.GetComponent<RectTransform>();
        var parent = Transform.Parent;
        rootCanvas = parent?.GameObject.GetComponent<Canvas>() ?? parent?.Parent?.GameObject.GetComponent<Canvas>();
        if (rootCanvas is null)
        {
            Log.Warning("The overlay widget must have a parent RectTransform!");
        }

        defaultSize = HandleImage.RectTransform.SizeDelta;
        if (UseDefaultColors)
        {
            ApplyDefaultColors();
        }
    }

    public void SetDragStatus(bool value)
    {
        isDrag = value;
        HandleImage.RaycastTarget = value;
    }

    public void OnDrag(PointerEventData eventData) => DragBy(eventData.Delta);

    /// <summary>One drag step by a pointer movement in screen pixels.</summary>
    public void DragBy(Vector2 pointerDelta)
    {
        // Without a canvas above there is no scale to divide by, so the overlay stays where it is.
        if (!isDrag || rootCanvas is null)
        {
            return;
        }

        var handle = HandleImage.RectTransform;
        var p = handle.AnchoredPosition + pointerDelta / rootCanvas.ScaleFactor;
        handle.AnchoredPosition = p;
        widgetDrag?.Invoke(new Vector3(p.X, p.Y, 0f));
    }

    public void SetSize(float sizeFactor) => HandleImage.RectTransform.SizeDelta = defaultSize * sizeFactor;

    public void SetScale(float scaleFactor) => HandleImage.Transform.LocalScale = new Vector3(scaleFactor);

    /// <summary>A position as the overlays' payloads store it.</summary>
    public sealed class SerializableVector3(float x, float y, float z)
    {
#pragma warning disable SA1401, CA1051, SA1300, IDE1006 // The stored form is exactly these fields.
        public float x = x;
        public float y = y;
        public float z = z;
#pragma warning restore SA1401, CA1051, SA1300, IDE1006

        public Vector3 ToVector3() => new(x, y, z);
    }
}
