using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Combat;

/// <summary>
/// The guard's baton: shown in his hand while he fights, it strikes the chosen prisoner at the moment of impact
/// when he is within reach.
/// </summary>
public sealed class Bit : PickableObject, IWeapon
{
    public const float DefaultMaxDistance = 2f;

    private IFighter? _owner;

    /// <summary>The point of impact handed to the one struck.</summary>
    public required Transform AttackPoint { get; init; }

    public float SphereRadius { get; init; }

    public SFXAudioSource? HitAudioSource { get; init; }

    public SFXAudioSource? MissAudioSource { get; init; }

    public required int Damage { get; init; }

    /// <summary>The reach, in metres between the two fighters' positions.</summary>
    public float MaxDistance { get; init; } = DefaultMaxDistance;

    public void Init(IFighter owner) => _owner = owner;

    /// <summary>The whoosh of a swing, played as it starts whether it lands or not.</summary>
    public void PlaySwing() => MissAudioSource?.Play();

    public void TryHitTarget(AttackType attackType, IFighter? initSelectedFighter, IFighter? currentSelectedFighter, IHitHandler handler)
    {
        var target = currentSelectedFighter is not null && currentSelectedFighter != initSelectedFighter
            ? currentSelectedFighter
            : initSelectedFighter;
        if (target is null || target.CurrentHealth <= 0 || _owner is null)
        {
            return;
        }

        if (System.Numerics.Vector3.Distance(target.Transform.Position, _owner.Transform.Position) > MaxDistance)
        {
            MissAudioSource?.Play();
            return;
        }

        HitAudioSource?.Play();
        handler.WeaponHitTarget(this, target);
        target.TakeHit(AttackPoint, Damage, attackType, _owner);
    }
}
