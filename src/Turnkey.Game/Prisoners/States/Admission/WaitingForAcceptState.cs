/*
 * Admits a newcomer in steps, each a sub-state: idle until SetAdditionalData brings his group, a
 * walk to a waiting point, then WaitingInRegistryState, whose agreed dialogue leads to OnAccepted.
 * Group members observe one another's behaviour controllers, and _mates holds those whose arrival
 * has not been heard of yet. The dialogue opens once that list is empty and he has arrived
 * himself, whichever comes last. OnExit gives back the waiting point and the observer
 * registrations.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Prisoners.States.Admission;

/// <summary>
/// A newcomer's admission: he walks to a waiting point in the registry, waits for his whole group, is let in by
/// the guard in a dialogue, changes into prison clothes and goes to gather for the walk to the yard.
/// </summary>
public sealed class WaitingForAcceptState : StateMachine<IState>, IPrisonerState, IDialogueSuspendable, ICombatSuspendable, IPrisonerBehaviorEventsObserver
{
    /// <summary>
    /// Mates still on their way; each is observed for as long as he is listed.
    /// </summary>
    private readonly List<Prisoner> _mates = [];
    private readonly Prisoner _prisoner;
    private readonly WaitingForAcceptDialoguesConfig _dialoguesConfig;
    private readonly PrisonersGenerator _prisonersGenerator;
    private readonly RegistryRoomController _registryRoomController;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onComplete;
    /// <summary>
    /// The point taken from the registry, kept so that OnExit can free it; null when none was free
    /// or none has been asked for.
    /// </summary>
    private Transform? _waypoint;
    private bool _isAccepted;

    public WaitingForAcceptState(Prisoner prisoner, WaitingForAcceptDialoguesConfig dialoguesConfig, PrisonersGenerator prisonersGenerator, RegistryRoomController registryRoomController, IStateEventsHandler eventsHandler, Action onComplete)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _prisonersGenerator = prisonersGenerator;
        _registryRoomController = registryRoomController;
        _eventsHandler = eventsHandler;
        _onComplete = onComplete;
    }

    public bool IsBusy => false;

    public StateType Location => StateType.WaitingForAccept;

    public bool IsAccepted => _isAccepted;

    /// <summary>
    /// He only stands here; the walk begins when SetAdditionalData is called.
    /// </summary>
    public void OnEnter() => ChangeState(new IdleState(_prisoner, false, StateType.InCell));

    public void OnExit()
    {
        // Frees the point for another newcomer and forgets it, so a second exit does not reset a
        // point someone else may hold by then.
        if (_waypoint is { } waypoint)
        {
            _registryRoomController.ToExitIdleContext?.ResetPoint(waypoint);
            _waypoint = null;
        }

        // UnobserveMate leaves the list alone, so it can be walked here and cleared afterwards.
        foreach (var mate in _mates)
        {
            UnobserveMate(mate);
        }

        _mates.Clear();
        Stop();
    }

    /// <summary>Hands the newcomer his group: he walks to a waiting point and is admitted once they all stand at theirs.</summary>
    public void SetAdditionalData(IReadOnlyList<Prisoner> mates)
    {
        foreach (var mate in mates)
        {
            // Skips himself, mates already listed and those who are gone, so nobody is observed
            // twice or waited for in vain.
            if (mate != _prisoner && !_mates.Contains(mate) && mate.Exists())
            {
                _mates.Add(mate);
                mate.BehaviorController.AddEventsObserver(this);
            }
        }

        // A repeated call keeps the point he already has instead of taking a second one.
        if (_waypoint is null)
        {
            _waypoint = _registryRoomController.ToExitIdleContext?.GetFreeWaitingPointTransform();
        }

        // With every waiting point taken he waits where he stands rather than not at all.
        var target = _waypoint?.Position ?? _prisoner.Transform.Position;
        ChangeState(new MovingState(_prisoner, target, OnArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false));
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Remove both tests and updates: an arrival of someone not listed, or a second one of the
        // same mate, returns false and is ignored. With two mates the count goes from 2 to 1 to 0,
        // and only the last arrival goes on to open the dialogue.
        if (behaviorEvent is not WaitingForAcceptStateEvents.PrisonerComeToAcceptPointEvent arrived || !_mates.Remove(arrived.Prisoner))
        {
            return;
        }

        UnobserveMate(arrived.Prisoner);
        // If he is still walking when the last mate arrives, nothing happens here; OnArrived finds
        // the list empty and passes that on.
        if (_mates.Count == 0 && CurrentState is WaitingInRegistryState waiting)
        {
            waiting.SetCanShowDialogue();
        }
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        // The answer belongs to the sub-state, which decides between admitting him and asking
        // again.
        if (CurrentState is IDialogueSuspendable waiting)
        {
            waiting.OnRecievedResultsFromDialogue(dialogueData, selectedOption);
            return;
        }

        MVDebug.LogError("Dialogue result can't be handled by the current state", MVLogLayers.Common);
    }

    // A fight leaves the sub-state current: afterwards it starts over (a walk walks again, a wait asks again).
    public void OnSuspendWithCombat() => Pause();

    public void OnContinueAfterCombat() => Continue();

    private void OnArrived()
    {
        // Tells his arrival through the events handler, in the same kind of event he awaits from
        // his mates.
        _eventsHandler.StateSentEvent(this, new WaitingForAcceptStateEvents.PrisonerComeToAcceptPointEvent(_prisoner));
        // The last argument is true when all his mates arrived before him, so the dialogue is
        // offered on entering; otherwise SetCanShowDialogue opens it later.
        ChangeState(new WaitingInRegistryState(_prisoner, _dialoguesConfig.AcceptPrisonerDialogueData, _prisonersGenerator, OnAccepted, _mates.Count == 0));
    }

    private void OnAccepted()
    {
        // Set once and not cleared again, so IsAccepted stays true after this state has been left.
        _isAccepted = true;
        _prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        _prisoner.Effects.PlayClothesChangedEffect();
        _prisoner.IdleStateContext = _registryRoomController.IdleStateContext;
        // Without a yard collection area he is still admitted, only not sent to gather.
        if (_registryRoomController.ToYardCollectionArea is { } toYard)
        {
            _prisoner.BehaviorController.CollectAtArea(toYard);
        }

        // Called last, so the owner finds him already changed and with his new idle context.
        _onComplete();
    }

    private void UnobserveMate(Prisoner mate)
    {
        // A mate who is gone is left alone, as his behaviour controller should not be used any
        // more.
        if (mate.Exists())
        {
            mate.BehaviorController.RemoveEventsObserver(this);
        }
    }
}
