/*
 * Puts a whole-number face on an engine slider that stores floats. The slider holds the value and
 * both limits; this class converts them on the way in and out and writes the text elements beside
 * it. Slider changes arrive at Changed, which updates the shown number and then calls the
 * subscribers. Initialize makes that link and starts at the minimum, while Create sets the limits
 * before the value.
 */
using System.Globalization;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A slider of whole numbers: the slider's value truncated toward zero.</summary>
public sealed class SliderIntWidget : Widget
{
    private Action<int>? valueChanged;

    public required Slider Slider { get; init; }

    public required UiText MinValueText { get; init; }

    public required UiText MaxValueText { get; init; }

    public required UiText SliderValueText { get; init; }

    public event Action<int>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    public int MinValue
    {
        get => (int)Slider.MinValue;
        set
        {
            Slider.MinValue = value;
            MinValueText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxValue
    {
        get => (int)Slider.MaxValue;
        set
        {
            Slider.MaxValue = value;
            MaxValueText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int Value
    {
        get => (int)Slider.Value;
        set => Slider.Value = value;
    }

    public static SliderIntWidget? Create(DevMenu devMenu, string? label = null, int min = 0, int max = 100, int value = 100, Action<int>? onValueChangeCallback = null, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<SliderIntWidget>(label) is not { } widget)
        {
            return null;
        }

        widget.MinValue = min;
        widget.MaxValue = max;
        widget.Slider.Value = value;
        // Written directly, so the label does not depend on the slider raising a change event.
        // Reading the slider back shows what it holds, not what was asked for.
        widget.ShowValue((int)widget.Slider.Value);
        // Subscribed after the value is set, so the callback does not hear of the starting value.
        widget.OnValueChanged += onValueChangeCallback;
        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        Slider.OnValueChanged.AddListener(Changed);
        Slider.Value = (int)Slider.MinValue;
        ShowValue((int)Slider.Value);
    }

    public void SetValueWithoutNotify(int value)
    {
        // The limits are floats, so the clamp runs in float: with limits 0 and 100, 150 becomes
        // 100. Math.Clamp throws if the minimum is above the maximum.
        var clamped = (int)Math.Clamp(value, Slider.MinValue, Slider.MaxValue);
        ShowValue(clamped);
        Slider.SetValueWithoutNotify(clamped);
    }

    private void Changed(float value)
    {
        // The cast drops the fraction: 2.7 gives 2 and -2.7 gives -2. A slider moving from 2.2 to
        // 2.7 therefore reports 2 again.
        var whole = (int)value;
        ShowValue(whole);
        valueChanged?.Invoke(whole);
    }

    private void ShowValue(int value) => SliderValueText.Value = value.ToString(CultureInfo.InvariantCulture);
}
