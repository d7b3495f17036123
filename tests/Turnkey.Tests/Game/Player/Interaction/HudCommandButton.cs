using Turnkey.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>A HUD command with nothing drawn yet: pressing it raises its command, and it remembers its status.</summary>
internal sealed class HudCommandButton : IActionButton
{
    public event Action? OnPressed;

    public PlayerInteractionType Status { get; private set; }

    public void Press() => OnPressed?.Invoke();

    public void ChangeStatus(PlayerInteractionType interactionType) => Status = interactionType;
}
