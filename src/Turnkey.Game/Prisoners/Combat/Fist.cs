using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;

namespace Turnkey.Game.Prisoners.Combat;

/// <summary>A prisoner's fist: at the blow's moment it hits the chosen target when he is within its reach.</summary>
public sealed class Fist : Component, IWeapon
{
    public const int DefaultDamageToPrisoner = 5;
    public const int DefaultDamageToPlayer = 35;
    public const int DefaultLowDamageToPlayer = 1;

    public required Transform AttackPoint { get; init; }

    /// <summary>Metres round the fist in which a target is hit.</summary>
    public float SphereRadius { get; init; }

    public int DamageToPrisoner { get; init; } = DefaultDamageToPrisoner;

    public int DamageToPlayer { get; init; } = DefaultDamageToPlayer;

    public int LowDamageToPlayer { get; init; } = DefaultLowDamageToPlayer;

    public IReadOnlyList<AttackType> AttacksType { get; init; } = [];

    public void Init(IFighter owner)
    {
    }

    public void SetDamageType(FistDamageType damageType)
    {
    }

    public void TryHitTarget(AttackType attackType, IFighter? initSelectedTarget, IFighter? currentSelectedTarget, IHitHandler? hitHandler)
    {
    }
}
