/*
 * Brings duellist and guard together and starts their fight once both are in place. OnEnter
 * registers the pair, makes the prisoner unhittable, watches the ring's zone and sends him
 * walking. OnArrived and OnTargetAreaPlayerEnter each set their own flag and call CheckReadiness,
 * which acts only when both are set. OnExit undoes the preparation, and how much it undoes depends
 * on whether the fight had started.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Tasks.Combat;

namespace Turnkey.Game.Prisoners.States.Duel;

/// <summary>
/// The duellist walks to his point in the ring and faces the guard, and the fight starts the moment both he
/// stands there and the guard has stepped into the ring's zone, whichever comes first.
/// </summary>
public sealed class PrepareForDuelState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, ITargetAreaObserver
{
    private readonly Prisoner _prisoner;
    private readonly PlayerCombatController _player;
    private readonly CombatSystem _combatSystem;
    private readonly CombatArea _combatArea;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onComplete;
    private readonly Action _onArrived;
    private bool _isReadyToCombat;
    private bool _isPlayerReady;
    /// <summary>
    /// Pairs each RemoveObserver with an earlier AddObserver. OnSuspendWithCombat calls OnExit
    /// directly, so a further OnExit must not remove the observer again.
    /// </summary>
    private bool _isSubscribed;
    /// <summary>
    /// Never cleared once set: it bars a second start and tells OnExit that the duel was not called
    /// off.
    /// </summary>
    private bool _isFightStarted;

    public PrepareForDuelState(Prisoner prisoner, PlayerCombatController player, CombatSystem combatSystem, CombatArea combatArea, IStateEventsHandler eventsHandler, Action onComplete)
    {
        _prisoner = prisoner;
        _player = player;
        _combatSystem = combatSystem;
        _combatArea = combatArea;
        _eventsHandler = eventsHandler;
        _onComplete = onComplete;
        _onArrived = OnArrived;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _combatSystem.RegisterDuelFighters([_player, _prisoner.CombatController]);
        _prisoner.Interactor.ResetInteractionData();

        // Not to be hit before the duel begins.
        _prisoner.CombatController.SetActive(false);
        if (_combatArea.TargetArea is { } zone)
        {
            zone.SetActive(true);
            zone.AddObserver(this);
            _isSubscribed = true;
        }

        // Without a fighter's point in the area, the goal is where he already stands.
        var point = _combatArea.FighterTransform?.Position ?? _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(point, _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _isReadyToCombat = false;
        if (_isSubscribed)
        {
            _combatArea.TargetArea?.RemoveObserver(this);
            _isSubscribed = false;
        }

        // Called off before it began: the ring's zone goes away and he can be hit again, as any prisoner can.
        if (!_isFightStarted)
        {
            _combatArea.TargetArea?.SetActive(false);
            _prisoner.CombatController.SetActive(true);
        }

        Stop();
    }

    public void OnTargetAreaPlayerEnter(TargetArea targetArea, PlayerObjectsInteractor player)
    {
        _isPlayerReady = true;
        targetArea.SetActive(false);
        CheckReadiness();
    }

    /// <summary>
    /// A suspension is handled as leaving: the zone goes off and he can be hit during the other
    /// fight. Afterwards the walk is not resumed; the state just completes.
    /// </summary>
    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => _onComplete();

    private void OnArrived()
    {
        _isReadyToCombat = true;
        // He turns to watching the guard before the check, because the check may start the fight
        // at once.
        ChangeState(new ObservingState(_prisoner, _player.Transform));
        CheckReadiness();
    }

    private void CheckReadiness()
    {
        // If the guard enters first, this returns until OnArrived calls again; if the prisoner
        // arrives first, it returns until the zone reports the guard.
        if (!_isReadyToCombat || !_isPlayerReady || _isFightStarted)
        {
            return;
        }

        // Set before the event and the combat behaviour, so that if either of them leads to
        // OnExit, the duel is not taken for one called off.
        _isFightStarted = true;
        _eventsHandler.StateSentEvent(this, new PrepareForDuelCompletedEvent(_prisoner));
        var fighter = _prisoner.CombatController;
        fighter.SetActive(true);
        _prisoner.Interactor.SetHealth(fighter.MaxHealth, fighter.CurrentHealth);
        _prisoner.BehaviorController.StartCombatBehavior([_player], CombatState.NoEntryHit);
        _player.AddLegalTarget(fighter);
    }
}
