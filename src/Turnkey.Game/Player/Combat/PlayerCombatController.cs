/*
 * Tracks the guard's health and the list of prisoners in the fight, and carries a lost fight
 * through to recovery. Init has to come first, since the interface, the player and the fighter
 * selection stay null until then. A prisoner joins by being struck or by targeting the guard, and
 * leaves through his own events or when the guard falls. A hit that empties the health leads from
 * TakeHit to Defeat, then through the camera animation to the popover, whose choice comes back to
 * one of the two DefeatPopoverSelected methods.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Combat;

/// <summary>
/// The guard as a fighter: his health, the prisoners fighting him, the shake of a punch taken, and his defeat
/// and recovery. It is also what his fight and action keys drive while he fights: the baton swing.
/// </summary>
public sealed class PlayerCombatController : Component, IFighter, ICombatActionsHandler, IHitHandler, IGUIDefeatPopoverObserver, IPlayerEnemies
{
    public const int DefaultMaxHealth = 100;

    private readonly List<IFighter> _legalTargets = [];
    private readonly List<IFighter> _currentEnemies = [];
    private readonly Observator<IPlayerCombatControllerEnemyObserver> _observator = new();
    /// <summary>
    /// The shake of the last hit, kept so that the next hit can kill it; shakes from
    /// PlayShakeCamera are not stored here.
    /// </summary>
    private Tween _shakeTween;
    private IPlayerCombatGui? _guiController;
    private GameController? _gameController;
    private ISelectedFighterSource? _objectsInteractor;
    private Strivo.Player? _player;
    /// <summary>
    /// True from the fall until a popover choice, so that hits taken meanwhile do not start a
    /// second defeat.
    /// </summary>
    private bool _isDefeat;

    public required HandController HandController { get; init; }

    public required PlayerCameraAnimator CameraAnimator { get; init; }

    /// <summary>What shakes when a punch lands.</summary>
    public required Transform PlayerCamera { get; init; }

    public SFXAudioSource? TakeHitAudioSource { get; init; }

    public SFXAudioSource? DefeateAudioSource { get; init; }

    public float ImpactDuration { get; init; } = 0.5f;

    /// <summary>Degrees.</summary>
    public float ImpactStrength { get; init; } = 5f;

    public int ImpactVibrato { get; init; } = 10;

    /// <summary>Degrees.</summary>
    public float ImpactRandomness { get; init; } = 90f;

    public int MaxHealth { get; set; } = DefaultMaxHealth;

    public int CurrentHealth { get; set; } = DefaultMaxHealth;

    public bool IsCombatActive { get; set; }

    public bool IsDefeated => _isDefeat;

    public IReadOnlyList<IFighter> EnemyList => _currentEnemies;

    public IReadOnlyList<IFighter> LegalTargets => _legalTargets;

    public event Action<IFighter>? OnDefeated;

    /// <summary>Never raised: the guard does not walk away from a fight.</summary>
    public event Action<IFighter, IFighter>? OnTargetLeaveFormBattle
    {
        add { }
        remove { }
    }

    public event Action? OnHitPrisoner;

    public void Init(Strivo.Player player, IPlayerCombatGui guiController, GameController? gameController, ISelectedFighterSource objectsInteractor)
    {
        _player = player;
        _guiController = guiController;
        _gameController = gameController;
        _objectsInteractor = objectsInteractor;
        HandController.Init(this);
        HandController.HitHandler = this;
    }

    public void AddEnemyObserver(IPlayerCombatControllerEnemyObserver observer) => _observator.AddObserver(observer);

    public void RemoveEnemyObserver(IPlayerCombatControllerEnemyObserver observer) => _observator.RemoveObserver(observer);

    public bool HasEnemies() => _currentEnemies.Count > 0;

    public void AddLegalTarget(IFighter target)
    {
        if (!_legalTargets.Contains(target))
        {
            _legalTargets.Add(target);
        }
    }

    public void RemoveLegalTarget(IFighter target) => _legalTargets.Remove(target);

    public void RestoreHealth() => CurrentHealth = MaxHealth;

    /// <summary>One more shake of the view, on top of any running.</summary>
    public void PlayShakeCamera() => StartShake();

    public void StartCombat()
    {
        // The weapon needs its owner before the first swing: Bit measures reach from the owner and
        // strikes nothing without one.
        HandController.Weapon.Init(this);
        IsCombatActive = true;
        UpdateCombatUIVisibility();
        // Refilling the health elsewhere does not update the view, so the present value is sent as
        // the fight starts.
        _guiController?.SetCombatHealth(CurrentHealth, MaxHealth);
    }

    public void StopCombat()
    {
        IsCombatActive = false;
        UpdateCombatUIVisibility();
    }

    public void OnActionPressed()
    {
        if (HandController.CanDoAction && _objectsInteractor is { } interactor)
        {
            HandController.Attack(interactor);
        }
    }

    public void WeaponHitTarget(IWeapon weapon, IFighter target)
    {
        OnHitPrisoner?.Invoke();
        // Bit calls this before the target's TakeHit, so the defeat handler is already attached
        // when the damage lands, and a prisoner felled by the first blow still leaves the list.
        TryAddNewEnemy(target);
    }

    public void NotifyTargetedForAttack(IFighter attacker) => TryAddNewEnemy(attacker);

    /// <summary>Takes a punch; a damage below zero counts as none, so no blow ever heals.</summary>
    public void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker)
    {
        // With 30 health and 45 damage the difference is -15, which is held at 0 and leads to
        // Defeat.
        CurrentHealth = Math.Max(0, CurrentHealth - Math.Max(0, damage));
        _guiController?.SetCombatHealth(CurrentHealth, MaxHealth);
        if (CurrentHealth > 0)
        {
            TakeHitAudioSource?.Play();
            _shakeTween.Kill();
            _shakeTween = StartShake();
            return;
        }

        if (!_isDefeat)
        {
            Defeat();
        }
    }

    /// <summary>
    /// The flag and the health are reset at once, while the hands, input and HUD return only when
    /// the recovery animation calls back.
    /// </summary>
    public void DefeatPopoverSelectedRecover(IDefeatPopover popover)
    {
        _isDefeat = false;
        CameraAnimator.PlayRecoverAnimation(() =>
        {
            HandController.ShowIdleHands();
            _player?.SetInputEnabled(true);
            _guiController?.SetHUDHidden(false, true);
        });
        popover.RemoveObserver(this);
        popover.Hide(null);
        CurrentHealth = MaxHealth;
    }

    public void DefeatPopoverSelectedDefeat(IDefeatPopover popover)
    {
        _isDefeat = false;
        popover.RemoveObserver(this);
        // The move to the start point waits for the popover to report itself hidden;
        // ImmediateDefeatPopover does so within this call, before the health below is refilled.
        popover.Hide(() =>
        {
            CameraAnimator.StopAnimator();
            _player?.SetInputEnabled(true);
            _guiController?.SetHUDHidden(false, true);
            _gameController?.SetPlayerOnStartPoint(null);
            HandController.ShowIdleHands();
        });
        CurrentHealth = MaxHealth;
    }

    /// <summary>Adds a prisoner to the fight once; false when he is already in it.</summary>
    public bool TryAddNewEnemy(IFighter enemy)
    {
        if (_currentEnemies.Contains(enemy))
        {
            return false;
        }

        // Attached only after the duplicate check, so each enemy has one pair of handlers for
        // RemoveEnemy to detach.
        enemy.OnDefeated += OnEnemyDefeated;
        enemy.OnTargetLeaveFormBattle += OnEnemyLeftBattle;
        _currentEnemies.Add(enemy);
        foreach (var observer in _observator.Observers)
        {
            observer.OnPlayerEnemyAdded(this, enemy);
        }

        return true;
    }

    private void OnEnemyDefeated(IFighter enemy) => RemoveEnemy(enemy);

    private void OnEnemyLeftBattle(IFighter enemy, IFighter target) => RemoveEnemy(enemy);

    private void RemoveEnemy(IFighter enemy)
    {
        // An enemy may be reported gone more than once, by defeat and by leaving; only the first
        // report finds him in the list and reaches the observers.
        if (!_currentEnemies.Remove(enemy))
        {
            return;
        }

        // An enemy who joins again is heard afresh; one who has gone no longer reaches the guard.
        enemy.OnDefeated -= OnEnemyDefeated;
        enemy.OnTargetLeaveFormBattle -= OnEnemyLeftBattle;

        foreach (var observer in _observator.Observers)
        {
            observer.OnPlayerEnemyRemoved(this, enemy);
        }
    }

    private void Defeat()
    {
        _isDefeat = true;
        DefeateAudioSource?.Play();
        // RemoveEnemy shrinks the list, so the walk runs from the end, where a removal shifts no
        // entry still to be visited. It comes before OnDefeated, whose listeners then find these
        // enemies gone.
        for (var i = _currentEnemies.Count - 1; i >= 0; i--)
        {
            RemoveEnemy(_currentEnemies[i]);
        }

        OnDefeated?.Invoke(this);
        IsCombatActive = false;
        UpdateCombatUIVisibility();
        _player?.SetInputEnabled(false);
        HandController.HideHands();
        _guiController?.SetHUDHidden(true, true);
        CameraAnimator.PlayDefeatAnimation(() =>
        {
            if (_guiController is { } gui)
            {
                var popover = gui.DefeatPopover;
                // The guard subscribes once the popover is shown, and both choice handlers
                // unsubscribe, so each defeat adds its own subscription.
                popover.Show(() => popover.AddObserver(this));
            }
        });
    }

    /// <summary>
    /// The view outlasts StopCombat while enemies remain: with combat inactive and one enemy listed
    /// it stays shown.
    /// </summary>
    private void UpdateCombatUIVisibility() => _guiController?.SetCombatUIShown(IsCombatActive || _currentEnemies.Count > 0);

    /// <summary>
    /// Without a fade-out the shake can end at a tilt, so completion sets the local rotation to
    /// identity; the camera transform must therefore have identity as its resting rotation.
    /// </summary>
    private Tween StartShake() =>
        PlayerCamera.ShakeRotation(ImpactDuration, ImpactStrength, ImpactVibrato, ImpactRandomness, fadeOut: false, ShakeRandomness.Full)
            .SetLink(this)
            .OnComplete(() => PlayerCamera.LocalRotation = System.Numerics.Quaternion.Identity);
}
