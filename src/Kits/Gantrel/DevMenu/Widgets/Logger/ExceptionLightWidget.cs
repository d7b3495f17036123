using Gantrel.Logs;

namespace Gantrel.DevPanel;

/// <summary>The overlay that carries the kit's exception light; the light goes off when the panel opens.</summary>
public sealed class ExceptionLightWidget : OverlayWidget
{
    public required ExceptionNotificationWidget Light { get; init; }

    public override void Initialize(int index)
    {
        base.Initialize(index);
        DevMenu.OnStateChanged += Light.OnPanelStateChanged;
    }

    protected override void OnDestroy() => DevMenu.OnStateChanged -= Light.OnPanelStateChanged;
}
