namespace Turnkey.Game.Player.Combat;

/// <summary>What the guard's fight and action keys do while he fights.</summary>
public interface ICombatActionsHandler
{
    bool IsCombatActive { get; }

    void StartCombat();

    void OnActionPressed();

    void StopCombat();
}
