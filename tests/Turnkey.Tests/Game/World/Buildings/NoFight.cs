using Turnkey.Game.Player.Combat;

namespace Turnkey.Tests.Game.World.Buildings;

/// <summary>A guard nobody fights: the buildings follow it and never hear of an enemy.</summary>
public sealed class NoFight : IPlayerEnemies
{
    public List<IPlayerCombatControllerEnemyObserver> Observers { get; } = [];

    public void AddEnemyObserver(IPlayerCombatControllerEnemyObserver observer) => Observers.Add(observer);

    public void RemoveEnemyObserver(IPlayerCombatControllerEnemyObserver observer) => Observers.Remove(observer);

    public bool HasEnemies() => false;
}
