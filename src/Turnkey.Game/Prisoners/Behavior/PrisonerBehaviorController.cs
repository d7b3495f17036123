using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Admission;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Tasks.Release;
using Turnkey.Game.Tasks.Transition;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>
/// Owns a prisoner's top-level state machine: a queue of regular actions made into states by the factory, and the
/// fights and dialogues that put the regular state aside and hand control back to it when they end.
/// </summary>
public sealed class PrisonerBehaviorController : Component, IStateEventsHandler
{
    /// <summary>What the day's progress saves for a prisoner waiting to be admitted.</summary>
    public const string WaitingForAcceptId = "waitingForAccept";

    public const string SleepingId = "sleeping";

    public const string IdleId = "idle";

    private const PrisonerRegularAction DefaultAction = PrisonerRegularAction.ChillingInContext;

    private readonly Observator<IPrisonerBehaviorControllerObserver> _observator = new();
    private readonly Observator<IPrisonerBehaviorEventsObserver> _eventsObservator = new();
    private readonly Observator<IPrisonerBaseBehaviorObserver> _baseBehaviorObservator = new();
    private readonly StateMachine<IPrisonerState> _stateMachine = new();
    private readonly List<PrisonerRegularAction> _actionsList = [];
    private readonly Action _updateCurrentRegularAction;
    private readonly Action _onCombatCompleted;
    private Prisoner? _prisoner;
    private PrisonerBehaviorsFactory? _behaviorsFactory;
    private DialogueState? _dialogueState;
    private CombatState? _combatState;
    private IPrisonerState? _dialogueSuspendedState;
    private IPrisonerState? _combatSuspendedState;

    public PrisonerBehaviorController()
    {
        _updateCurrentRegularAction = UpdateCurrentRegularAction;
        _onCombatCompleted = OnCombatCompleted;
    }

    /// <summary>The activity promised in a dialogue, if any.</summary>
    public ActionTaskType? CurrentTaskType { get; set; }

    /// <summary>What the day's progress saves for this prisoner: the kind of the last regular action started.</summary>
    public string? BehaviorId { get; set; }

    public Prisoner Prisoner => _prisoner ??= GetComponent<Prisoner>() ?? throw new InvalidOperationException($"{Name} has no prisoner");

    /// <summary>The area the prisoner is to gather at, or none.</summary>
    public PrisonersCollectionArea? CollectionArea { get; private set; }

    /// <summary>The guard has let the gathered group walk on.</summary>
    public bool TransitToIdleContext { get; private set; }

    public PrisonerBehavior CurrentBehavior { get; private set; } = PrisonerBehavior.Regular;

    /// <summary>The actions waiting their turn, first first.</summary>
    public IReadOnlyList<PrisonerRegularAction> QueuedActions => _actionsList;

    public void Init(PrisonerBehaviorsFactory behaviorsFactory, DialogueController dialogueController)
    {
        _behaviorsFactory = behaviorsFactory;
        _dialogueState = new DialogueState(Prisoner, dialogueController);
    }

    /// <summary>Has the prisoner speak a line while the guard talks to him.</summary>
    public void PlaySpeaking()
    {
        if (CurrentBehavior == PrisonerBehavior.Dialogue)
        {
            _dialogueState?.PlaySpeaking();
        }
    }

    public void SetCurrentTaskType(ActionTaskType? taskType) => CurrentTaskType = taskType;

    public void AddObserver(IPrisonerBehaviorControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonerBehaviorControllerObserver observer) => _observator.RemoveObserver(observer);

    public void AddEventsObserver(IPrisonerBehaviorEventsObserver observer) => _eventsObservator.AddObserver(observer);

    public void RemoveEventsObserver(IPrisonerBehaviorEventsObserver observer) => _eventsObservator.RemoveObserver(observer);

    public void AddBaseBehaviorObserver(IPrisonerBaseBehaviorObserver observer) => _baseBehaviorObservator.AddObserver(observer);

    public void RemoveBaseBehaviorObserver(IPrisonerBaseBehaviorObserver observer) => _baseBehaviorObservator.RemoveObserver(observer);

    /// <summary>
    /// Queues a regular action. It starts at once in regular behaviour; a sleeper gets up first unless
    /// <paramref name="force"/> is set; during a fight or a dialogue it waits its turn.
    /// </summary>
    public void SetRegularBehavior(PrisonerRegularAction action, bool force = false)
    {
        _actionsList.Add(action);
        if (CurrentBehavior != PrisonerBehavior.Regular)
        {
            return;
        }

        if (_stateMachine.CurrentState is SleepingState sleeping && !force)
        {
            sleeping.CompleteState(_updateCurrentRegularAction);
            return;
        }

        UpdateCurrentRegularAction();
    }

    /// <summary>Starts the next queued regular action, or the default chilling when none is queued.</summary>
    public void UpdateCurrentRegularAction()
    {
        if (CurrentBehavior != PrisonerBehavior.Regular || _behaviorsFactory is not { } factory)
        {
            return;
        }

        var action = DefaultAction;
        if (_actionsList.Count > 0)
        {
            action = _actionsList[0];
            _actionsList.RemoveAt(0);
        }

        BehaviorId = action switch
        {
            PrisonerRegularAction.AcceptToPrison => WaitingForAcceptId,
            PrisonerRegularAction.Sleeping or PrisonerRegularAction.SleepingInstantly => SleepingId,
            _ => IdleId,
        };
        _stateMachine.ChangeState(factory.CreateBehavior(this, action, _updateCurrentRegularAction));
        NotifyStatus();
    }

    /// <summary>Starts a fight against <paramref name="attackers"/>; <paramref name="attackInfo"/> is the blow that began it.</summary>
    public void StartCombatBehavior(List<IFighter> attackers, (int Damage, AttackType AttackType) attackInfo)
    {
        if (CurrentBehavior == PrisonerBehavior.Combat)
        {
            MVDebug.LogError($"Behavior Controller: Combat state is already set for {Prisoner.Name}", MVLogLayers.Common);
            return;
        }

        CurrentBehavior = PrisonerBehavior.Combat;
        _combatState = new CombatState(Prisoner, attackers, _onCombatCompleted, attackInfo);
        _combatSuspendedState = _stateMachine.CurrentState;
        _stateMachine.TryChangeForCombatSuspandableState(_combatState);
        NotifyBaseBehavior();
    }

    /// <summary>Holds the prisoner in a dialogue facing <paramref name="target"/>; refused during a fight or another dialogue.</summary>
    public void StartDialogBehavior(Transform target)
    {
        if (_dialogueState is not { } dialogue)
        {
            return;
        }

        switch (CurrentBehavior)
        {
            case PrisonerBehavior.Combat:
                MVDebug.LogError($"Dialogue can't be started during Combat state for {Prisoner.Name}", MVLogLayers.Common);
                return;
            case PrisonerBehavior.Dialogue:
                MVDebug.LogError($"Dialogue state is already run for {Prisoner.Name}", MVLogLayers.Common);
                return;
        }

        if (_stateMachine.CurrentState == dialogue)
        {
            MVDebug.LogError($"Dialogue already started for {Prisoner.Name}", MVLogLayers.Common);
            return;
        }

        CurrentBehavior = PrisonerBehavior.Dialogue;
        dialogue.Init(target, _stateMachine.CurrentState);
        _dialogueSuspendedState = _stateMachine.CurrentState;
        _stateMachine.TryChangeForDialogueSuspandableState(dialogue);
        NotifyBaseBehavior();
    }

    /// <summary>Ends the dialogue with what was shown and chosen; both may be none.</summary>
    public void StopDialogueBehavior(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        // A dialogue cut short by a fight ends when the fight does; a late word from the dialogue must not end the fight.
        if (CurrentBehavior == PrisonerBehavior.Combat)
        {
            return;
        }

        CurrentBehavior = PrisonerBehavior.Regular;
        if (_dialogueSuspendedState is { } suspended)
        {
            _dialogueSuspendedState = null;
            _stateMachine.TryRecoverForDialogueResults(suspended, dialogueData, selectedOption);
        }
        else
        {
            // Talked to before his first action: he leaves the dialogue for his queue.
            _stateMachine.Stop();
            UpdateCurrentRegularAction();
        }

        NotifyBaseBehavior();
    }

    /// <summary>
    /// Tells the prisoner to gather at <paramref name="collectionArea"/>: a chilling prisoner goes at once, a busy
    /// one when his current action ends.
    /// </summary>
    public void CollectAtArea(PrisonersCollectionArea collectionArea)
    {
        CollectionArea = collectionArea;
        if (CurrentBehavior == PrisonerBehavior.Regular && _stateMachine.CurrentState is PrisonerChillingState)
        {
            UpdateCurrentRegularAction();
        }
    }

    /// <summary>The guard lets the gathered group through: a prisoner waiting at his point walks on.</summary>
    public void TransitToTargetIdleContext()
    {
        TransitToIdleContext = true;
        if (_stateMachine.CurrentState is TransitionToIdleContextState transition)
        {
            transition.SetTransitToIdleContext(true, true);
        }
    }

    /// <summary>The prisoner stands ready at his waiting point: from now on he belongs to the room beyond the door.</summary>
    public void ReadyToTransit(IPrisonerState state)
    {
        if (CollectionArea?.TargetIdleStateContext is { } target)
        {
            Prisoner.IdleStateContext = target;
        }

        CollectionArea = null;
    }

    public void StateTransitedToTargetContext(IPrisonerState state)
    {
        TransitToIdleContext = false;
        UpdateCurrentRegularAction();
    }

    /// <summary>Hands the whole group of a flow to the current state, when it is one that takes it.</summary>
    public void SetAdditionalData(Prisoner[] mates, PrisonerInteractionData? interactionData)
    {
        switch (_stateMachine.CurrentState)
        {
            case ReleaseState release:
                release.SetMates(mates);
                break;
            case WaitingForAcceptState waiting:
                waiting.SetAdditionalData(mates);
                break;
        }
    }

    public IPrisonerState? GetCurrentState() => _stateMachine.CurrentState;

    public PrisonerTaskStatus GetCurrentStatus() =>
        _stateMachine.CurrentState is { } state ? new PrisonerTaskStatus(state.IsBusy, state.Location) : default;

    public void StateSentEvent(IState state, IBehaviorEvent behaviorEvent)
    {
        foreach (var observer in _eventsObservator.Observers)
        {
            observer.BehaviorControllerSentEvent(this, behaviorEvent);
        }
    }

    protected override void OnDisable() => _stateMachine.Stop();

    protected override void OnDestroy() => _stateMachine.Stop();

    private void OnCombatCompleted()
    {
        _combatState = null;
        CurrentBehavior = PrisonerBehavior.Regular;
        if (_combatSuspendedState is { } suspended)
        {
            _combatSuspendedState = null;
            _stateMachine.TryRecoverForCombat(suspended);
        }
        else
        {
            // A fight before his first action: he goes on with his queue.
            _stateMachine.Stop();
            UpdateCurrentRegularAction();
        }

        NotifyBaseBehavior();
    }

    private void NotifyStatus()
    {
        if (_observator.Observers is not { Count: > 0 } observers)
        {
            return;
        }

        var status = GetCurrentStatus();
        foreach (var observer in observers)
        {
            observer.PrisonerStateChangedToStatus(this, status);
        }
    }

    private void NotifyBaseBehavior()
    {
        foreach (var observer in _baseBehaviorObservator.Observers)
        {
            observer.PrisonerBehaviorControllerChangedBaseBehavior(this);
        }
    }
}
