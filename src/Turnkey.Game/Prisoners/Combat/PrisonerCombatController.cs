using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;

namespace Turnkey.Game.Prisoners.Combat;

/// <summary>
/// The prisoner as a fighter: his health and defeat, the events the fight listens to, and a blow on a prisoner
/// who is not fighting yet turned into the start of his fight.
/// </summary>
public sealed class PrisonerCombatController : Component, IFighter
{
    public const int DefaultMaxHealth = 100;

    private readonly Observator<IPrisonerCombatControllerObserver> _observator = new();
    private Prisoner? _prisoner;

    /// <summary>The body collider that blows hit.</summary>
    public required CapsuleCollider Collider { get; init; }

    public int MaxHealth { get; init; } = DefaultMaxHealth;

    public IReadOnlyList<Fist> Weapons { get; init; } = [];

    public int CurrentHealth { get; set; } = DefaultMaxHealth;

    public bool IsDefeated { get; set; }

    public Prisoner Prisoner => _prisoner ??= GetComponent<Prisoner>() ?? throw new InvalidOperationException($"{Name} has no prisoner");

    public event Action<IFighter>? OnDefeated;

    public event Action<IFighter, IFighter>? OnTargetLeaveFormBattle;

    public void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker)
    {
    }

    public void UpdateHealth(int health)
    {
        CurrentHealth = health;
        if (health <= 0)
        {
            IsDefeated = true;
            OnDefeated?.Invoke(this);
        }
    }

    public void OnTargetLeave(IFighter target) => OnTargetLeaveFormBattle?.Invoke(this, target);

    public void SetActive(bool isActive)
    {
        Collider.Enabled = isActive;
        Enabled = isActive;
    }

    public void OnCombatStart() => IsDefeated = false;

    public void OnCombatStop() => IsDefeated = false;

    public void NotifyTargetedForAttack(IFighter attacker)
    {
    }

    public void AddObserver(IPrisonerCombatControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonerCombatControllerObserver observer) => _observator.RemoveObserver(observer);
}
