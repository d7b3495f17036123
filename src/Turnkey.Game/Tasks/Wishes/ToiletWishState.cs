using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.World;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// A prisoner who needs the toilet: he waits at a standing point of the yard until the guard agrees to take him,
/// follows him to the cells, waits in front of his cell for paper, uses the toilet, asks to go back and follows the
/// guard to the yard. Each stage starts the next; the toilet task's steps hear of the turning points as events.
/// </summary>
public sealed class ToiletWishState : StateMachine<IState>, IPrisonerState, IDialogueSuspendable, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly ToiletDialoguesConfig _dialoguesConfig;
    private readonly PrisonController _prisonController;
    private readonly Strivo.Player _player;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onCompleted;
    private StandingPoint? _initStandingPoint;

    public ToiletWishState(Prisoner prisoner, ToiletDialoguesConfig dialoguesConfig, PrisonController prisonController, Strivo.Player player, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _prisonController = prisonController;
        _player = player;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
    }

    /// <summary>He may be taken for other things meanwhile: a fight pauses the trip and it goes on afterwards.</summary>
    public bool IsBusy => false;

    public StateType Location => StateType.InCell;

    public void OnEnter()
    {
        _initStandingPoint = _prisoner.IdleStateContext?.GetFreePoint(_prisoner.Transform.Position, _prisoner.Config.MovingDistance, null);
        ChangeState(new PrepareToToiletWishState(_prisoner, _initStandingPoint, AskToGo));
    }

    public void OnExit() => Stop();

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (CurrentState is IDialogueSuspendable waiting)
        {
            waiting.OnRecievedResultsFromDialogue(dialogueData, selectedOption);
            return;
        }

        // Agreed while he was still on his way to his point: he asked to go, so he goes at once.
        if (CurrentState is PrepareToToiletWishState && selectedOption?.Result == OptionResult.AcceptTask)
        {
            FollowToCells();
            return;
        }

        // A talk while he walks or follows was only a word: what he was doing goes on after it.
        MVDebug.Log($"Toilet wish of {_prisoner.Name}: the talk ended while {CurrentState?.GetType().Name ?? "nothing"} ran, which waits for no answer", MVLogLayers.Common);
    }

    public void OnSuspendWithCombat() => Pause();

    public void OnContinueAfterCombat() => Continue();

    private void AskToGo() => ChangeState(new ToiletWishStartedState(_prisoner, _initStandingPoint, _dialoguesConfig.ConvoyToCellsDialogueData, FollowToCells));

    private void FollowToCells() => ChangeState(new FollowPlayerToRoomState(
        _prisoner,
        _dialoguesConfig.ConvoyToCellsReplicasDialogueData,
        _player.Transform,
        _prisonController.CellRoomController,
        _eventsHandler,
        AtCells,
        PrisonerAnimatorTrigger.ToiletIdle));

    private void AtCells()
    {
        Send(new ToiletWishEvents.PrisonerCameToCellEvent(_prisoner));
        ChangeState(new ReceivePaperToiletState(_prisoner, _dialoguesConfig.BringPaperDialogueData, GotPaper));
    }

    private void GotPaper()
    {
        Send(new ToiletWishEvents.PrisonerReceivedPaperEvent(_prisoner));
        ChangeState(new InToiletState(_prisoner, LeaveCell, _eventsHandler));
    }

    private void LeaveCell() => ChangeState(new LeftCellToiletState(_prisoner, _dialoguesConfig.ConvoyToYardDialogueData, FollowToYard));

    private void FollowToYard()
    {
        Send(new ToiletWishEvents.PrisonerStartFollowToYardEvent(_prisoner));
        ChangeState(new FollowPlayerToRoomState(_prisoner, null, _player.Transform, _prisonController.YardRoomController, _eventsHandler, AtYard, PrisonerAnimatorTrigger.Idle0));
    }

    private void AtYard()
    {
        Send(new ToiletWishEvents.PrisonerComeToYardEvent(_prisoner));
        _onCompleted();
    }

    private void Send(IBehaviorEvent behaviorEvent) => _eventsHandler.StateSentEvent(this, behaviorEvent);
}
