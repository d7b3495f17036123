using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.World;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// A prisoner who needs the toilet fidgets and asks the guard to take him to the cells; once the guard agrees he
/// follows him there, and the trip is over when he is in the cells room.
/// </summary>
public sealed class ToiletWishState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, IDialogueSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly ToiletDialoguesConfig _dialoguesConfig;
    private readonly PrisonController _prisonController;
    private readonly Strivo.Player _player;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onCompleted;
    private bool _isFollowing;

    public ToiletWishState(Prisoner prisoner, ToiletDialoguesConfig dialoguesConfig, PrisonController prisonController, Strivo.Player player, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _prisonController = prisonController;
        _player = player;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        if (_isFollowing)
        {
            Follow();
            return;
        }

        ChangeState(new ToiletIdleState(_prisoner, null));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(_dialoguesConfig.ConvoyToCellsDialogueData));
    }

    public void OnExit()
    {
        _prisoner.Interactor.ResetInteractionData();
        Stop();
    }

    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => OnEnter();

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption is { Result: OptionResult.AcceptTask or OptionResult.GameAction })
        {
            _isFollowing = true;
        }

        OnEnter();
    }

    private void Follow()
    {
        _prisoner.Interactor.ResetInteractionData();
        ChangeState(new FollowPlayerToRoomState(_prisoner, _dialoguesConfig.ConvoyToCellsReplicasDialogueData, _player.Transform, _prisonController.CellRoomController, _eventsHandler, _onCompleted, PrisonerAnimatorTrigger.ToiletIdle));
    }
}
