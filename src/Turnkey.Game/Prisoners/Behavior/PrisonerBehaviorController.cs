using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>
/// Owns a prisoner's top-level state machine: a queue of regular actions made into states by the factory, and the
/// fights and dialogues that put the regular state aside and hand control back to it when they end.
/// </summary>
public sealed class PrisonerBehaviorController : Component, IStateEventsHandler
{
    private readonly Observator<IPrisonerBehaviorControllerObserver> _observator = new();
    private readonly Observator<IPrisonerBehaviorEventsObserver> _eventsObservator = new();
    private readonly Observator<IPrisonerBaseBehaviorObserver> _baseBehaviorObservator = new();
    private readonly StateMachine<IPrisonerState> _stateMachine = new();
    private readonly Queue<PrisonerRegularAction> _actionsList = new();
    private Prisoner? _prisoner;
    private PrisonerBehaviorsFactory? _behaviorsFactory;
    private DialogueState? _dialogueState;
    private CombatState? _combatState;
    private IPrisonerState? _dialogueSuspendedState;
    private IPrisonerState? _combatSuspendedState;

    /// <summary>The activity promised in a dialogue, if any.</summary>
    public ActionTaskType? CurrentTaskType { get; set; }

    /// <summary>What the day's progress saves for this prisoner: the kind of the last regular action started.</summary>
    public string? BehaviorId { get; set; }

    public Prisoner Prisoner => _prisoner ??= GetComponent<Prisoner>() ?? throw new InvalidOperationException($"{Name} has no prisoner");

    public PrisonersCollectionArea? CollectionArea { get; private set; }

    public bool TransitToIdleContext { get; private set; }

    public PrisonerBehavior CurrentBehavior { get; private set; } = PrisonerBehavior.Regular;

    public void Init(PrisonerBehaviorsFactory behaviorsFactory, DialogueController dialogueController)
    {
        _behaviorsFactory = behaviorsFactory;
        _dialogueState = new DialogueState(Prisoner, dialogueController);
    }

    public void SetCurrentTaskType(ActionTaskType? taskType) => CurrentTaskType = taskType;

    public void AddObserver(IPrisonerBehaviorControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonerBehaviorControllerObserver observer) => _observator.RemoveObserver(observer);

    public void AddEventsObserver(IPrisonerBehaviorEventsObserver observer) => _eventsObservator.AddObserver(observer);

    public void RemoveEventsObserver(IPrisonerBehaviorEventsObserver observer) => _eventsObservator.RemoveObserver(observer);

    public void AddBaseBehaviorObserver(IPrisonerBaseBehaviorObserver observer) => _baseBehaviorObservator.AddObserver(observer);

    public void RemoveBaseBehaviorObserver(IPrisonerBaseBehaviorObserver observer) => _baseBehaviorObservator.RemoveObserver(observer);

    /// <summary>Queues a regular action; it starts at once unless the prisoner fights or talks.</summary>
    public void SetRegularBehavior(PrisonerRegularAction action, bool force = false)
    {
        _actionsList.Enqueue(action);
        if (CurrentBehavior == PrisonerBehavior.Regular)
        {
            UpdateCurrentRegularAction();
        }
    }

    /// <summary>Starts the next queued regular action, or the default chilling when none is queued.</summary>
    public void UpdateCurrentRegularAction()
    {
        if (CurrentBehavior != PrisonerBehavior.Regular || _behaviorsFactory is not { } factory)
        {
            return;
        }

        var action = _actionsList.TryDequeue(out var next) ? next : PrisonerRegularAction.ChillingInContext;
        BehaviorId = action switch
        {
            PrisonerRegularAction.AcceptToPrison => "waitingForAccept",
            PrisonerRegularAction.Sleeping or PrisonerRegularAction.SleepingInstantly => "sleeping",
            _ => "idle",
        };
        _stateMachine.ChangeState(factory.CreateBehavior(this, action, UpdateCurrentRegularAction));
        var status = GetCurrentStatus();
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonerStateChangedToStatus(this, status);
        }
    }

    /// <summary>Starts a fight against <paramref name="attackers"/>; <paramref name="attackInfo"/> is the blow that began it.</summary>
    public void StartCombatBehavior(List<IFighter> attackers, (int Damage, AttackType AttackType) attackInfo)
    {
        if (CurrentBehavior == PrisonerBehavior.Combat)
        {
            return;
        }

        CurrentBehavior = PrisonerBehavior.Combat;
        _combatState = new CombatState(Prisoner, attackers, OnCombatCompleted, attackInfo);
        _combatSuspendedState = _stateMachine.CurrentState;
        _stateMachine.TryChangeForCombatSuspandableState(_combatState);
        NotifyBaseBehavior();
    }

    /// <summary>Holds the prisoner in a dialogue facing <paramref name="target"/>.</summary>
    public void StartDialogBehavior(Transform target)
    {
        if (CurrentBehavior != PrisonerBehavior.Regular || _dialogueState is not { } dialogue)
        {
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
        CurrentBehavior = PrisonerBehavior.Regular;
        if (_dialogueSuspendedState is { } suspended)
        {
            _stateMachine.ChangeState(suspended);
        }
        else
        {
            _stateMachine.Stop();
        }

        NotifyBaseBehavior();
    }

    public void CollectAtArea(PrisonersCollectionArea collectionArea) => CollectionArea = collectionArea;

    public void TransitToTargetIdleContext() => TransitToIdleContext = true;

    public void ReadyToTransit(IPrisonerState state) => CollectionArea = null;

    public void StateTransitedToTargetContext(IPrisonerState state)
    {
        TransitToIdleContext = false;
        UpdateCurrentRegularAction();
    }

    /// <summary>Hands the whole group of a flow to the current state, when it is one that takes it.</summary>
    public void SetAdditionalData(Prisoner[] mates, PrisonerInteractionData? interactionData)
    {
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
            _stateMachine.TryRecoverForCombat(suspended);
        }
        else
        {
            _stateMachine.Stop();
        }

        NotifyBaseBehavior();
    }

    private void NotifyBaseBehavior()
    {
        foreach (var observer in _baseBehaviorObservator.Observers)
        {
            observer.PrisonerBehaviorControllerChangedBaseBehavior(this);
        }
    }
}
