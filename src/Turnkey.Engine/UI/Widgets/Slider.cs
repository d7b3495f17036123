using System.Numerics;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>
/// A value between a minimum and a maximum, picked by pressing on the track (the value jumps there) and dragging.
/// The fill stretches from the start to the value and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The part that grows with the value; its anchors are set from the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob; its anchors are set to the value's place.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value and moves the fill and handle without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screenPoint)
    {
        // The handle's travel is the track less the handle, so the value reaches its ends at the track's ends.
        var track = (HandleRect?.Parent ?? FillRect?.Parent ?? RectTransform).WorldRect;
        var fraction = IsHorizontal
            ? (track.Width <= 0f ? 0f : (screenPoint.X - track.X) / track.Width)
            : (track.Height <= 0f ? 0f : (screenPoint.Y - track.Y) / track.Height);
        fraction = Math.Clamp(fraction, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - fraction : fraction;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }

        var changed = newValue != value;
        value = newValue;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
            {
                min = axis == 0 ? min with { X = 1f - t } : min with { Y = 1f - t };
            }
            else
            {
                max = axis == 0 ? max with { X = t } : max with { Y = t };
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle)
        {
            var place = IsReversed ? 1f - t : t;
            var min = axis == 0 ? new Vector2(place, 0f) : new Vector2(0f, place);
            var max = axis == 0 ? new Vector2(place, 1f) : new Vector2(1f, place);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
