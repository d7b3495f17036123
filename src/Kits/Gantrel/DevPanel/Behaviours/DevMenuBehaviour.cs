namespace Gantrel.DevPanel.Behaviours;

/// <summary>Writes one section of the developer panel: <see cref="SetWidgets"/> declares its widgets between BeginGroup and EndGroup.</summary>
public abstract class DevMenuBehaviour
{
    public DevMenu? DevMenu { get; set; }

    /// <summary>The panel; only set-up code calls the behaviour, and it always sets the panel first.</summary>
    protected DevMenu Menu => DevMenu ?? throw new InvalidOperationException(GetType().Name + " was not given its panel");

    public void Initialize(DevMenu devMenu) => DevMenu = devMenu;

    public abstract void SetWidgets();
}
