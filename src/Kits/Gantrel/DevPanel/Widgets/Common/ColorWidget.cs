/*
 * Joins a colour picker and an alpha slider into one Vector4 colour held by the picker. Slider
 * moves go to the picker through SetAlpha, and the picker's change reports are passed on as
 * OnColorChanged. Initialize sets up both parts and connects them.
 */
using System.Numerics;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>A colour picker with an alpha slider; it starts white and fully opaque.</summary>
public sealed class ColorWidget : Widget
{
    private const string AlphaLabel = "Alpha";

    private Action<Vector4>? colorChanged;

    public required HsvColorPicker ColorPicker { get; init; }

    public required SliderWidget AlphaSlider { get; init; }

    public event Action<Vector4>? OnColorChanged
    {
        add => Subscription.Add(ref colorChanged, value);
        remove => Subscription.Remove(ref colorChanged, value);
    }

    public Vector4 CurrentColor => ColorPicker.CurrentColor;

    public static ColorWidget? Create(DevMenu devMenu, string? label = null, Action<Vector4>? onColorChangeCallback = null, GroupWidget? group = null)
    {
        if (devMenu.AddWidget<ColorWidget>(label) is not { } widget)
        {
            return null;
        }

        // Attached after AddWidget returns, so the callback does not hear changes raised while the
        // widget is being added.
        widget.OnColorChanged += onColorChangeCallback;
        group?.AddNestedWidget(widget);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        AlphaSlider.Initialize(section);
        AlphaSlider.Label = AlphaLabel;
        AlphaSlider.MinValue = 0f;
        AlphaSlider.MaxValue = 1f;
        AlphaSlider.Slider.Value = 1f;
        // Subscribed after the range and start value are set, so that setting up the slider does
        // not call SetAlpha on a picker not yet initialized.
        AlphaSlider.OnValueChanged += AlphaSlider_OnValueChanged;
        ColorPicker.Initialize();
        ColorPicker.OnColorChanged += c => colorChanged?.Invoke(c);
        // All four components are 1, which matches the slider's start at 1.
        ColorPicker.CurrentColor = Vector4.One;
    }

    public void AlphaSlider_OnValueChanged(float alpha) => ColorPicker.SetAlpha(alpha);
}
