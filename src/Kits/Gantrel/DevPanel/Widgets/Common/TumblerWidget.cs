/*
 * Keeps one on/off flag and shows it by activating one of two indicator images. A button click
 * runs Toggle, which writes Value; that setter stores the flag, repaints and then calls the
 * subscribers. SetValueWithoutNotify does the same without the call, and Create uses it for the
 * starting state. The colour properties read and write the images directly.
 */
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>An on/off switch.</summary>
public sealed class TumblerWidget : Widget
{
    private Action<bool>? valueChanged;
    private bool isOn;

    public required Button Button { get; init; }

    public required Image Background { get; init; }

    public required Image IndicatorOn { get; init; }

    public required Image IndicatorOff { get; init; }

    public event Action<bool>? OnValueChanged
    {
        add => Subscription.Add(ref valueChanged, value);
        remove => Subscription.Remove(ref valueChanged, value);
    }

    /// <summary>Every write repaints and reports, even of the value it already has.</summary>
    public bool Value
    {
        get => isOn;
        set
        {
            // Flag and indicators are updated before the event, so a handler that reads Value gets
            // the new state.
            isOn = value;
            Repaint();
            valueChanged?.Invoke(isOn);
        }
    }

    public Color32 ColorOn
    {
        get => IndicatorOn.Color;
        set => IndicatorOn.Color = value;
    }

    public Color32 ColorOff
    {
        get => IndicatorOff.Color;
        set => IndicatorOff.Color = value;
    }

    public Color32 ColorBackground
    {
        get => Background.Color;
        set => Background.Color = value;
    }

    public static TumblerWidget? Create(DevMenu devMenu, string? label = null, bool value = false, Action<bool>? onValueChangeCallback = null, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<TumblerWidget>(label) is not { } widget)
        {
            return null;
        }

        // The silent setter runs before the callback is subscribed, so creating the widget with
        // true does not look like a user switching it on.
        widget.SetValueWithoutNotify(value);
        widget.OnValueChanged += onValueChangeCallback;
        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        // Brings the indicators in line with the flag, whichever of them were active beforehand.
        Repaint();
        Button.OnClick.AddListener(Toggle);
    }

    public void Toggle() => Value = !isOn;

    /// <summary>
    /// Sets the on/off state, not whether the widget can be used, and notifies subscribers as a
    /// write to Value does.
    /// </summary>
    public void SetEnabled(bool value) => Value = value;

    public void SetValueWithoutNotify(bool value)
    {
        isOn = value;
        Repaint();
    }

    /// <summary>
    /// Must follow every change of isOn, since nothing else here switches the indicators. It leaves
    /// exactly one of the two objects set active.
    /// </summary>
    public void Repaint()
    {
        IndicatorOn.GameObject.SetActive(isOn);
        IndicatorOff.GameObject.SetActive(!isOn);
    }
}
