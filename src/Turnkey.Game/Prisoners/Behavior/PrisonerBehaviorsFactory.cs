/*
 * Builds the state object that PrisonerBehaviorController puts into its state machine for a
 * regular action. Init must supply the prison, player and other collaborators first, because
 * CreateBehavior throws as soon as it finds no prison. The controller passes its own
 * UpdateCurrentRegularAction as the completion callback, so a state that calls it makes the
 * controller take the next queued action and come back here. Actions that need no dialogues are
 * tried first, then the talking ones, which turn into chilling when no dialogues are wired.
 * Chilling in turn becomes a walk to a gathering area when the controller has one set.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States.Activities;
using Turnkey.Game.Prisoners.States.Admission;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Duel;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.Tasks.Release;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The prison's one maker of prisoners' regular states: each queued action becomes its state here.</summary>
public sealed class PrisonerBehaviorsFactory : Component
{
    private PrisonController? _prisonController;
    private Strivo.Player? _player;
    private PlayerObjectsInteractor? _playerObjectsInteractor;
    private CombatSystem? _combatSystem;
    private InventoryController? _inventoryController;
    private PrisonersGenerator? _prisonersGenerator;
    private PlayerCombatController? _playerCombatController;
    private bool _hasReportedMissingDialogues;

    /// <summary>The dialogues the states of the day's flows show.</summary>
    public DialoguesConfig? DialogueConfig { get; init; }

    public CombatSystem? CombatSystem => _combatSystem;

    /// <summary>
    /// Overwrites all the stored collaborators, so a later call that leaves out combatSystem also
    /// clears an earlier one. Null is allowed there: chilling and watching a fight pass it on as it
    /// is, while preparing for a duel demands it.
    /// </summary>
    public void Init(
        PrisonController prisonController,
        Strivo.Player player,
        PlayerObjectsInteractor playerObjectsInteractor,
        InventoryController inventoryController,
        PrisonersGenerator prisonersGenerator,
        PlayerCombatController playerCombatController,
        CombatSystem? combatSystem = null)
    {
        _prisonController = prisonController;
        _player = player;
        _playerObjectsInteractor = playerObjectsInteractor;
        _inventoryController = inventoryController;
        _prisonersGenerator = prisonersGenerator;
        _playerCombatController = playerCombatController;
        _combatSystem = combatSystem;
    }

    /// <summary>The state for a regular action; <paramref name="onComplete"/> is called when it is done.</summary>
    public IPrisonerState CreateBehavior(PrisonerBehaviorController behaviorController, PrisonerRegularAction action, Action onComplete)
    {
        var prisoner = behaviorController.Prisoner;
        // Checked before the action is looked at, so even Idle, which uses nothing from the
        // prison, throws when Init has not run.
        var prison = Require(_prisonController);
        // These actions have to stay ahead of the dialogue check below: they work with no
        // DialogueConfig, and moved after it they would turn into chilling as well.
        switch (action)
        {
            case PrisonerRegularAction.Idle:
                return new IdleState(prisoner, false, StateType.InCell);
            case PrisonerRegularAction.ChillingInContext:
                return Chilling(behaviorController, onComplete);
            case PrisonerRegularAction.Sleeping:
                return new SleepingState(prisoner, behaviorController, false, onComplete, null);
            case PrisonerRegularAction.SleepingInstantly:
                return new SleepingState(prisoner, behaviorController, true, onComplete, null);
            case PrisonerRegularAction.HealUp:
                return new HealUpState(prisoner, Require(_player).Transform, behaviorController, onComplete);
            case PrisonerRegularAction.PrepareForDuel:
                return new PrepareForDuelState(prisoner, Require(_playerCombatController), Require(_combatSystem), Require(prison.YardRoomController.CombatArea), behaviorController, onComplete);
            // The viewer position is asked for while the state is being made, not when the
            // prisoner sets off.
            case PrisonerRegularAction.WatchingFight:
                return new WatchingFightingState(prisoner, Require(prison.YardRoomController.CombatArea).GetFreeViewerPosition(), _combatSystem, onComplete);
        }

        if (DialogueConfig is not { } dialogues)
        {
            // Without the dialogues no flow can talk to the guard: the prisoner chills instead of standing stuck.
            ReportMissingDialogues(action);
            // The caller's callback goes along, so the queue can still move on when the substitute
            // state completes. A gathering area set on the controller applies here too and sends
            // him there instead.
            return Chilling(behaviorController, onComplete);
        }

        // ReleaseState is the one state here that gets no onComplete; it receives the factory and
        // the controller instead.
        return action switch
        {
            PrisonerRegularAction.AcceptToPrison => new WaitingForAcceptState(prisoner, dialogues.WaitingForAcceptDialoguesConfig, Require(_prisonersGenerator), prison.RegistryRoomController, behaviorController, onComplete),
            PrisonerRegularAction.CleanCell => new CleanCellState(prisoner, dialogues.CleanCellDialoguesConfig, behaviorController, onComplete),
            PrisonerRegularAction.ChangeClothes => new ChangeClothesState(prisoner, prison.CellRoomController, dialogues.ChangeClothesDialoguesConfig, behaviorController, onComplete),
            PrisonerRegularAction.WantsToToilet => new ToiletWishState(prisoner, dialogues.ToiletDialogueConfig, prison, Require(_player), behaviorController, onComplete),
            PrisonerRegularAction.Eat => new KitchenState(prisoner, dialogues.GetEatDialogueData, behaviorController, prison.KitchenRoomController, onComplete),
            PrisonerRegularAction.Release => new ReleaseState(prisoner, prison.RegistryRoomController, prison.ExitCorridor, dialogues.ReleaseDialoguesConfig, Require(_playerObjectsInteractor), this, behaviorController),
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, $"there is no implementation for {action}"),
        };
    }

    /// <summary>The activity a fulfilled yard wish leads to.</summary>
    public PerformTaskActionState CreatePerformTaskActionState(Prisoner prisoner, ActionTaskType taskType, Action onComplete) =>
        new(prisoner, Require(_player).Transform, Require(_prisonController), Require(_inventoryController), taskType, onComplete);

    private IPrisonerState Chilling(PrisonerBehaviorController behaviorController, Action onComplete)
    {
        var prisoner = behaviorController.Prisoner;
        // CollectAtArea sets the area and ReadyToTransit clears it; in between, chilling means
        // walking there. Queued actions still go first: with Eat queued, he eats, and only when
        // the queue is empty does the default chilling action lead here.
        if (behaviorController.CollectionArea is { } area)
        {
            // The controller starts the next action itself once he arrives, so the state gets no callback of its own:
            // a second one would start the action after that too, skipping whatever was queued.
            return new TransitionToIdleContextState(prisoner, area, behaviorController, null);
        }

        return new PrisonerChillingState(prisoner, _combatSystem, Require(_playerObjectsInteractor), this, onComplete);
    }

    private void ReportMissingDialogues(PrisonerRegularAction action)
    {
        // One error per factory is enough, as the cause is the same for all talking actions. If
        // Eat comes first and Release later, the log names Eat alone.
        if (_hasReportedMissingDialogues)
        {
            return;
        }

        _hasReportedMissingDialogues = true;
        Log.Error($"The prisoners' behaviours have no dialogues wired, so {action} and the other talking flows fall back to chilling");
    }

    /// <summary>
    /// Turns a nullable dependency into a non-null one or throws, naming the missing type: without
    /// a player the message says the factory lacks its Player. It also guards the yard's
    /// CombatArea, which comes from the prison and not from Init, hence the two causes in the
    /// message.
    /// </summary>
    private T Require<T>(T? dependency)
        where T : class =>
        dependency ?? throw new InvalidOperationException($"{nameof(PrisonerBehaviorsFactory)} lacks its {typeof(T).Name}: it is used before Init, or the prison has none");
}
