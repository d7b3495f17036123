namespace Turnkey.Game.Player.Interaction;

/// <summary>The parts of the HUD the guard's interactor talks to.</summary>
public interface IInteractionHud
{
    IInteractionView InteractionView { get; }

    IActionButton ActionButton { get; }

    IActionButton DropButton { get; }

    IActionButton FightButton { get; }
}
