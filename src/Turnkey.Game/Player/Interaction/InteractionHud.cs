namespace Turnkey.Game.Player.Interaction;

/// <summary>The HUD's crosshair and its action, drop and fight buttons, in the least form the interactor needs.</summary>
public sealed class InteractionHud : IInteractionHud
{
    public ScreenCentreCrosshair Crosshair { get; } = new();

    public HudCommandButton Action { get; } = new();

    public HudCommandButton Drop { get; } = new();

    public HudCommandButton Fight { get; } = new();

    public IInteractionView InteractionView => Crosshair;

    public IActionButton ActionButton => Action;

    public IActionButton DropButton => Drop;

    public IActionButton FightButton => Fight;
}
