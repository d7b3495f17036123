using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>A prisoner reduced to a fighter: it keeps its health, counts the blows it takes and can give up or go down.</summary>
public sealed class TestFighter : Component, IFighter
{
    public int CurrentHealth { get; set; } = 100;

    public List<(int Damage, AttackType Type, IFighter Attacker)> Hits { get; } = [];

    public event Action<IFighter>? OnDefeated;

    public event Action<IFighter, IFighter>? OnTargetLeaveFormBattle;

    public void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker)
    {
        CurrentHealth -= damage;
        Hits.Add((damage, attackType, attacker));
    }

    public void NotifyTargetedForAttack(IFighter attacker)
    {
    }

    /// <summary>How many callbacks hear this fighter go down or leave the fight.</summary>
    public int Listeners => (OnDefeated?.GetInvocationList().Length ?? 0) + (OnTargetLeaveFormBattle?.GetInvocationList().Length ?? 0);

    public void GoDown() => OnDefeated?.Invoke(this);

    public void LeaveFight(IFighter target) => OnTargetLeaveFormBattle?.Invoke(this, target);
}
