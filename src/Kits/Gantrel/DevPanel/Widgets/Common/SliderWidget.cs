/*
 * Shows an engine slider's float value and limits as text and passes its changes on. The slider is
 * the only holder of the numbers; the texts are copies, rewritten by the limit setters and by
 * ShowValue. A change raised by the slider goes through Changed to the label and then to the
 * subscribers. SetValueWithoutNotify writes label and slider itself, without calling the
 * subscribers.
 */
using System.Globalization;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A slider with its limits and its current value shown beside it.</summary>
public sealed class SliderWidget : Widget
{
    /// <summary>
    /// Only the current value is rounded for display: 0.456 shows as 0.46, while subscribers still
    /// get 0.456. The limits are written unrounded, so 0.5 shows as 0.5.
    /// </summary>
    private const string ValueFormat = "0.00";

    private Action<float>? valueChanged;

    public required Slider Slider { get; init; }

    public required UiText MinValueText { get; init; }

    public required UiText MaxValueText { get; init; }

    public required UiText SliderValueText { get; init; }

    public event Action<float>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    public float MinValue
    {
        get => Slider.MinValue;
        set
        {
            Slider.MinValue = value;
            MinValueText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public float MaxValue
    {
        get => Slider.MaxValue;
        set
        {
            Slider.MaxValue = value;
            MaxValueText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public float Value
    {
        get => Slider.Value;
        set => Slider.Value = value;
    }

    public static SliderWidget? Create(DevMenu devMenu, string? label = null, float min = 0f, float max = 1f, float value = 1f, Action<float>? onValueChangeCallback = null, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<SliderWidget>(label) is not { } widget)
        {
            return null;
        }

        // The limits go in before the value, so the value meets the range it was meant for and not
        // the one the slider had before.
        widget.MinValue = min;
        widget.MaxValue = max;
        widget.Slider.Value = value;
        widget.ShowValue(widget.Slider.Value);
        // Joining only now keeps the callback from being called for the limits and value set
        // above.
        widget.OnValueChanged += onValueChangeCallback;
        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        Slider.OnValueChanged.AddListener(Changed);
        Slider.Value = Slider.MinValue;
        ShowValue(Slider.Value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // Clamped here so that label and slider receive the same number: with limits 0 and 1, 1.5
        // becomes 1 in both. The minimum must not exceed the maximum, or Math.Clamp throws.
        var clamped = Math.Clamp(value, Slider.MinValue, Slider.MaxValue);
        ShowValue(clamped);
        Slider.SetValueWithoutNotify(clamped);
    }

    private void Changed(float value)
    {
        // The label is written first, so it already shows the new value when a handler runs.
        ShowValue(value);
        valueChanged?.Invoke(value);
    }

    private void ShowValue(float value) => SliderValueText.Value = value.ToString(ValueFormat, CultureInfo.InvariantCulture);
}
