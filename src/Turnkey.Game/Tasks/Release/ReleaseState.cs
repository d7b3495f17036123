/*
 * Chains sub-states by callback: each is given a method that sends an event through the events
 * handler and then changes to the next state. The one joint wait is in the registry, where this
 * prisoner observes his mates' behavior controllers and strikes each off _mates as he reports
 * ready or ceases to exist. Clothes are returned when that list is empty and he is ready himself,
 * whichever comes last. Combat may postpone that change until it ends.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.Tasks.Release.States;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Release;

/// <summary>
/// A prisoner whose days are over leaves the prison: he asks the guard in the yard to let him go, follows him to
/// the registry, waits at a point there until all who leave with him have come, hands back his prison clothes and
/// walks out into the exit corridor. Each step is reported as an event for the release task.
/// </summary>
public sealed class ReleaseState : StateMachine<IState>, IPrisonerState, IDialogueSuspendable, ICombatSuspendable, IPrisonerBehaviorEventsObserver
{
    /// <summary>
    /// Holds each mate once and never the prisoner himself; a mate is observed from the moment he
    /// is added until he is struck off or the state exits.
    /// </summary>
    private readonly List<Prisoner> _mates = [];
    private readonly Prisoner _prisoner;
    private readonly RegistryRoomController _registry;
    private readonly ExitCorridor _exitCorridor;
    private readonly ReleaseDialoguesConfig _dialoguesConfig;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly PrisonerBehaviorsFactory _factory;
    private readonly IStateEventsHandler _eventsHandler;
    /// <summary>
    /// Mates may arrive before he does, so an empty list alone must not start the return of
    /// clothes; this flag records that he has reached his own point.
    /// </summary>
    private bool _isReadyToChangeClothes;
    /// <summary>
    /// Taken on reaching the registry point and handed to ReturnClothesState later, however long
    /// the wait for the mates lasts.
    /// </summary>
    private Vector3 _standingPos;
    private readonly FrameTick _goneMatesCheck;
    private bool _isPaused;
    /// <summary>
    /// A state change held back during combat; null when nothing is pending.
    /// </summary>
    private Action? _onUnpause;

    public ReleaseState(Prisoner prisoner, RegistryRoomController registryRoomController, ExitCorridor exitCorridor, ReleaseDialoguesConfig dialoguesConfig, PlayerObjectsInteractor playerObjectsInteractor, PrisonerBehaviorsFactory factory, IStateEventsHandler eventsHandler)
    {
        _prisoner = prisoner;
        _registry = registryRoomController;
        _exitCorridor = exitCorridor;
        _dialoguesConfig = dialoguesConfig;
        _interactor = playerObjectsInteractor;
        _factory = factory;
        _eventsHandler = eventsHandler;
        _goneMatesCheck = new FrameTick(_ => DropGoneMates());
    }

    /// <summary>The factory of the states a release goes through.</summary>
    public PrisonerBehaviorsFactory Factory => _factory;

    /// <summary>The others leaving with him who have not reached their registry points yet.</summary>
    public IReadOnlyList<Prisoner> Mates => _mates;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter() =>
        ChangeState(new WaitingReleaseAcceptedState(_prisoner, _dialoguesConfig, _interactor, _factory, OnReleaseAccepted));

    public void OnExit()
    {
        _goneMatesCheck.Stop();
        // Unsubscribing comes before the list is cleared, since the list is the only record of
        // whom he observes.
        foreach (var mate in _mates)
        {
            Unobserve(mate);
        }

        _mates.Clear();
        Stop();
    }

    /// <summary>Those leaving together: he hands back his clothes only once every one of them waits in the registry.</summary>
    public void SetMates(IReadOnlyList<Prisoner> mates)
    {
        foreach (var mate in mates)
        {
            // Repeated calls add only newcomers, so no mate is observed twice; one who is already
            // gone is left out, as he could never report.
            if (mate != _prisoner && !_mates.Contains(mate) && mate.Exists())
            {
                _mates.Add(mate);
                mate.BehaviorController.AddEventsObserver(this);
            }
        }
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Remove both tests and strikes off: with mates A and B, A's first report leaves B, a
        // second report from A is ignored, and B's report empties the list.
        if (behaviorEvent is not ReleaseStateEvents.ReadyToChangeClothesEvent ready || !_mates.Remove(ready.Prisoner))
        {
            return;
        }

        Unobserve(ready.Prisoner);
        ReturnClothesOnceMatesWait();
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        // The dialogue's outcome belongs to the sub-state that is running now, so it is passed on;
        // a sub-state that takes no dialogue results leads to the logged error.
        if (CurrentState is IDialogueSuspendable suspendable)
        {
            suspendable.OnRecievedResultsFromDialogue(dialogueData, selectedOption);
            return;
        }

        MVDebug.LogError("Dialogue result can't be handled by the current state", MVLogLayers.Common);
    }

    public void OnSuspendWithCombat()
    {
        _isPaused = true;
        Pause();
    }

    public void OnContinueAfterCombat()
    {
        _isPaused = false;
        // A pending change replaces the paused sub-state, so it runs instead of Continue. The
        // field is cleared first, so the next combat's end does not run the same change again.
        if (_onUnpause is { } onUnpause)
        {
            _onUnpause = null;
            onUnpause();
            return;
        }

        Continue();
    }

    private void OnReleaseAccepted()
    {
        Send(new ReleaseStateEvents.ReleaseAcceptedEvent(_prisoner));
        ChangeState(new FollowPlayerToRoomState(_prisoner, _dialoguesConfig.TransferDialogueData, _interactor.Transform, _registry, _eventsHandler, OnComeToRegistry, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnComeToRegistry()
    {
        Send(new ReleaseStateEvents.PrisonerComeToRegistryEvent(_prisoner));
        ChangeState(new IdleInRegistryState(_prisoner, _registry.ToExitIdleContext, OnReadyToChangeClothes));
    }

    private void OnReadyToChangeClothes()
    {
        // Sent before he looks at his own list, so that those waiting for him can strike him off
        // even if he must go on waiting for others.
        Send(new ReleaseStateEvents.ReadyToChangeClothesEvent(_prisoner));
        _isReadyToChangeClothes = true;
        _standingPos = _prisoner.Transform.Position;
        if (_mates.Count == 0)
        {
            ReturnClothes();
            return;
        }

        // The check runs only from here on. A mate who vanished earlier is still counted above and
        // is dropped on a later tick, which then lets the wait end.
        _goneMatesCheck.Start();
    }

    /// <summary>A mate gone from the prison (his object destroyed) will never come: he is waited for no more.</summary>
    private void DropGoneMates()
    {
        // Those removed here need no unsubscribing, as Unobserve does nothing for a prisoner who
        // no longer exists.
        if (_mates.RemoveAll(mate => !mate.Exists()) > 0)
        {
            ReturnClothesOnceMatesWait();
        }
    }

    private void ReturnClothesOnceMatesWait()
    {
        // Reached from a mate's report or from the check for gone mates; either may come while
        // others are still missing or before he stands at his own point.
        if (_mates.Count > 0 || !_isReadyToChangeClothes)
        {
            return;
        }

        _goneMatesCheck.Stop();
        if (_isPaused)
        {
            // Changing state now would start a new sub-state in the middle of combat, so the
            // change waits for OnContinueAfterCombat.
            _onUnpause = ReturnClothes;
        }
        else
        {
            ReturnClothes();
        }
    }

    private void ReturnClothes() =>
        ChangeState(new ReturnClothesState(_prisoner, _dialoguesConfig.CollectClothesDialogueData, _standingPos, OnClothesCollected));

    private void OnClothesCollected()
    {
        Send(new ReleaseStateEvents.PrisonerClothesCollectedEvent(_prisoner));
        ChangeState(new WaitingToReleaseState(_prisoner, _exitCorridor, OnComeToExit, OnReadyToDestroy));
    }

    /// <summary>
    /// The state goes on after this event: ReleasePrisonerStep counts him as free but keeps
    /// listening for the one that lets it destroy him.
    /// </summary>
    private void OnComeToExit() => Send(new ReleaseStateEvents.PrisonerComeToExitEvent(_prisoner));

    private void OnReadyToDestroy()
    {
        // The machine stops first because ReleasePrisonerStep destroys the prisoner in response to
        // the event.
        Stop();
        Send(new ReleaseStateEvents.PrisonerReadyToDestroyEvent(_prisoner));
    }

    private void Send(IBehaviorEvent behaviorEvent) => _eventsHandler.StateSentEvent(this, behaviorEvent);

    private void Unobserve(Prisoner mate)
    {
        if (mate.Exists())
        {
            mate.BehaviorController.RemoveEventsObserver(this);
        }
    }
}
