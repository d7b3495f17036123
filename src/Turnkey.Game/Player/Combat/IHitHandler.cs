namespace Turnkey.Game.Player.Combat;

/// <summary>Hears that a weapon's blow landed.</summary>
public interface IHitHandler
{
    void WeaponHitTarget(IWeapon weapon, IFighter target);
}
