using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Combat;

/// <summary>Anything that can be hit and defeated: the guard, and each prisoner in a fight.</summary>
public interface IFighter
{
    /// <summary>Where the fighter stands; reach is measured from it.</summary>
    Transform Transform { get; }

    int CurrentHealth { get; }

    event Action<IFighter>? OnDefeated;

    /// <summary>Raised with the fighter and its target when the fighter gives up the fight with that target.</summary>
    event Action<IFighter, IFighter>? OnTargetLeaveFormBattle;

    void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker);

    /// <summary>The attacker has chosen this fighter as its target.</summary>
    void NotifyTargetedForAttack(IFighter attacker);
}
