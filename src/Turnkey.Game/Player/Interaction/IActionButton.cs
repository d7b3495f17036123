namespace Turnkey.Game.Player.Interaction;

/// <summary>One of the HUD's action, drop and fight buttons: it raises its command when pressed.</summary>
public interface IActionButton
{
    event Action? OnPressed;

    /// <summary>Shows the button for hands or for the baton.</summary>
    void ChangeStatus(PlayerInteractionType interactionType);
}
