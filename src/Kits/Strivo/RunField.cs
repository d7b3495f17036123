/*
 * Pointer presses and drags are tested against the object's rectangle, and the result passes
 * through one setter that stores the flag and shows or removes the image's outline. Lifting the
 * pointer or disabling the component clears both.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Strivo;

/// <summary>A zone that keeps sprint on while the finger stays inside it; its outline shows while it does.</summary>
public sealed class RunField : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private RectTransform? fieldRectTransform;
    private Image? runFieldImage;
    private OutlineStyle? runFieldOutline;

    public bool InRunField { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        // Awake fetches the rectangle; a pointer event before that leaves the flag as it was.
        if (fieldRectTransform is null)
        {
            return;
        }

        SetInRunField(fieldRectTransform.ContainsScreenPoint(eventData.Position));
    }

    public void OnPointerUp(PointerEventData eventData) => SetInRunField(false);

    protected override void Awake()
    {
        fieldRectTransform = GameObject.RequireComponent<RectTransform>();
        runFieldImage = GameObject.RequireComponent<Image>();
        // The outline must be kept before the next call takes it off the image, or null would be
        // stored and nothing could be shown later.
        runFieldOutline = runFieldImage.Outline;
        SetInRunField(false);
    }

    protected override void OnDisable() => SetInRunField(false);

    private void SetInRunField(bool inField)
    {
        InRunField = inField;
        if (runFieldImage is not null)
        {
            runFieldImage.Outline = inField ? runFieldOutline : null;
        }
    }
}
