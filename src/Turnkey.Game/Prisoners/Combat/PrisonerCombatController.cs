using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Prisoners.Combat;

/// <summary>
/// The prisoner as a fighter: his health and defeat, the events the fight logic listens to, and a blow on a
/// prisoner who is not fighting yet turned into the start of his fight. While he fights, his combat state hears
/// each blow and writes his health back through <see cref="UpdateHealth"/>.
/// </summary>
public sealed class PrisonerCombatController : Component, IFighter
{
    public const int DefaultMaxHealth = 100;

    private readonly Observator<IPrisonerCombatControllerObserver> _observator = new();
    private Prisoner? _prisoner;

    /// <summary>The body collider that blows hit.</summary>
    public required CapsuleCollider Collider { get; init; }

    /// <summary>Full health; a fight starts and ends with the prisoner at it.</summary>
    public int MaxHealth { get; init; } = DefaultMaxHealth;

    public required IReadOnlyList<Fist> Weapons { get; init; }

    /// <summary>His yelp at a blow he can take.</summary>
    public SFXAudioSource? TakeHitAudioSource { get; init; }

    /// <summary>The thud of his fall when he is beaten.</summary>
    public SFXAudioSource? DefeatAudioSource { get; init; }

    public int CurrentHealth { get; set; } = DefaultMaxHealth;

    public bool IsDefeated { get; set; }

    public Prisoner Prisoner => _prisoner ??= GetComponent<Prisoner>() ?? throw new InvalidOperationException($"{Name} has no prisoner");

    public event Action<IFighter>? OnDefeated;

    public event Action<IFighter, IFighter>? OnTargetLeaveFormBattle;

    /// <summary>
    /// A blow from the guard's baton or another prisoner's fist. Health is not changed here: a fighting prisoner's
    /// combat state applies the damage; any other prisoner starts fighting back, with this blow as the first.
    /// </summary>
    public void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker)
    {
        // A blow can land in the frame the prisoner is taken away; he is gone, so nothing more happens.
        if (!this.Exists())
        {
            return;
        }

        Prisoner.Effects.PlayHitEffect(attackPoint.Position);
        if (CurrentHealth <= 0)
        {
            return;
        }

        TakeHitAudioSource?.Play();

        if (Prisoner.BehaviorController.GetCurrentState() is CombatState)
        {
            foreach (var observer in _observator.Observers)
            {
                observer.CombatControllerOnDamageTaken(this, damage, attackType, attacker);
            }

            return;
        }

        Prisoner.BehaviorController.StartCombatBehavior([attacker], (damage, attackType));
    }

    /// <summary>Sets the health, shows it over his head, and at 0 or less he is beaten.</summary>
    public void UpdateHealth(int health)
    {
        CurrentHealth = health;
        Prisoner.Interactor.SetHealth(MaxHealth, health);
        if (CurrentHealth <= 0)
        {
            IsDefeated = true;
            DefeatAudioSource?.Play();
            OnDefeated?.Invoke(this);
        }
    }

    public void OnTargetLeave(IFighter target) => OnTargetLeaveFormBattle?.Invoke(this, target);

    /// <summary>Takes the prisoner out of fights or back in: his body collider and this fighter go off and on together.</summary>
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

    protected override void Awake() => CurrentHealth = MaxHealth;
}
