namespace Turnkey.Game.Player.Combat;

/// <summary>The fight against the guard as those who follow it see it: told of each enemy joining and leaving.</summary>
public interface IPlayerEnemies
{
    void AddEnemyObserver(IPlayerCombatControllerEnemyObserver observer);

    void RemoveEnemyObserver(IPlayerCombatControllerEnemyObserver observer);

    bool HasEnemies();
}
