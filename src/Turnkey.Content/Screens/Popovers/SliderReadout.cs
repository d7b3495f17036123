using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>Writes a slider's value beside it, in words of its own, whenever the value has moved.</summary>
public sealed class SliderReadout : Component
{
    private float shown = float.NaN;

    public required Slider Slider { get; init; }

    public required UiText Text { get; init; }

    public required Func<float, string> Format { get; init; }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var value = Slider.Value;
        if (value.Equals(shown))
        {
            return;
        }

        shown = value;
        Text.Value = Format(value);
    }
}
