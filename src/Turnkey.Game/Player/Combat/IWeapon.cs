namespace Turnkey.Game.Player.Combat;

/// <summary>What a fighter strikes with: the guard's baton, a prisoner's fist.</summary>
public interface IWeapon
{
    void Init(IFighter owner);

    /// <summary>
    /// Strikes at the moment of impact: at the fighter selected now when that differs from the one selected as the
    /// blow started, else at the first one.
    /// </summary>
    void TryHitTarget(AttackType attackType, IFighter? initSelectedFighter, IFighter? currentSelectedFighter, IHitHandler handler);
}
