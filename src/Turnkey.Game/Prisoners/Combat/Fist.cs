using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners.Combat;

/// <summary>
/// A prisoner's fist. At the moment an attack clip strikes, it looks for its target inside a small sphere round
/// itself and hits him, harder or softer by whether he is a prisoner or the guard and by the damage mode.
/// </summary>
public sealed class Fist : Component, IWeapon
{
    public const int DefaultDamageToPrisoner = 5;
    public const int DefaultDamageToPlayer = 35;
    public const int DefaultLowDamageToPlayer = 1;

    private readonly List<Collider> _overlaps = [];
    private IFighter? _owner;
    private int _currentDamageToPrisoner = DefaultDamageToPrisoner;
    private int _currentDamageToPlayer = DefaultDamageToPlayer;

    /// <summary>The point handed to the one struck as where the blow landed.</summary>
    public required Transform AttackPoint { get; init; }

    /// <summary>Metres round the fist in which the target is hit.</summary>
    public required float SphereRadius { get; init; }

    public int DamageToPrisoner { get; init; } = DefaultDamageToPrisoner;

    public int DamageToPlayer { get; init; } = DefaultDamageToPlayer;

    public int LowDamageToPlayer { get; init; } = DefaultLowDamageToPlayer;

    /// <summary>The kinds of attack this fist strikes in.</summary>
    public required IReadOnlyList<AttackType> AttacksType { get; init; }

    /// <summary>The smack of a blow that lands.</summary>
    public SFXAudioSource? HitAudioSource { get; init; }

    public IFighter? Owner => _owner;

    public int CurrentDamageToPrisoner => _currentDamageToPrisoner;

    public int CurrentDamageToPlayer => _currentDamageToPlayer;

    public void Init(IFighter owner) => _owner = owner;

    public void SetDamageType(FistDamageType damageType)
    {
        (int Prisoner, int Player)? damage = damageType switch
        {
            FistDamageType.Regular => (DamageToPrisoner, DamageToPlayer),
            FistDamageType.Low => (DamageToPrisoner, LowDamageToPlayer),
            FistDamageType.Zero => (0, 0),
            _ => null,
        };
        if (damage is { } set)
        {
            (_currentDamageToPrisoner, _currentDamageToPlayer) = set;
        }
    }

    /// <summary>
    /// Hits <paramref name="initSelectedTarget"/> once when one of his colliders lies inside the fist's sphere;
    /// anyone else in reach, and the fist's own fighter, is left alone.
    /// </summary>
    public void TryHitTarget(AttackType attackType, IFighter? initSelectedTarget, IFighter? currentSelectedTarget, IHitHandler? hitHandler)
    {
        if (initSelectedTarget is null || _owner is null)
        {
            return;
        }

        _overlaps.Clear();
        Physics.OverlapSphere(Transform.Position, SphereRadius, _overlaps, triggers: QueryTriggers.Ignore);
        foreach (var collider in _overlaps)
        {
            if (collider.GetComponent<IFighter>() is not { } target || target != initSelectedTarget || target == _owner)
            {
                continue;
            }

            var damage = target is PrisonerCombatController ? CurrentDamageToPrisoner : CurrentDamageToPlayer;
            HitAudioSource?.Play();
            hitHandler?.WeaponHitTarget(this, target);
            target.TakeHit(AttackPoint, damage, attackType, _owner);
            break;
        }

        _overlaps.Clear();
    }

    /// <summary>A fist starts in the regular mode, with the damages it was made with.</summary>
    protected override void Awake() => SetDamageType(FistDamageType.Regular);
}
