namespace Turnkey.Game.Player.Combat;

/// <summary>Hears each prisoner who joins or leaves the fight against the guard.</summary>
public interface IPlayerCombatControllerEnemyObserver
{
    void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy);

    void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy);
}
