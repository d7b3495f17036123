using Turnkey.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>A HUD with nothing drawn: a crosshair that remembers what it shows and buttons a test presses.</summary>
internal sealed class InteractionHud : IInteractionHud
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
