/*
 * Runs two inner states in turn, a walk to the standing point and an idle there, and sets the
 * dialogue request in the arrival callback. The dialogue's result then either ends the state
 * through the completion callback or calls OnEnter again, which repeats the walk, the idle and the
 * request.
 */
using System.Numerics;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Tasks.Release.States;

/// <summary>
/// At his waiting point a releasee asks to hand back his prison clothes; agreeing in the dialogue puts him in his
/// own clothes and completes it, any other answer has him ask again.
/// </summary>
public sealed class ReturnClothesState : StateMachine<IState>, IState, IDialogueSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly DialogueData _dialogueData;
    private readonly Vector3 _standingPos;
    private readonly Action _onComplete;

    public ReturnClothesState(Prisoner prisoner, DialogueData dialogueData, Vector3 standingPos, Action onComplete)
    {
        _prisoner = prisoner;
        _dialogueData = dialogueData;
        _standingPos = standingPos;
        _onComplete = onComplete;
    }

    public void OnEnter() =>
        ChangeState(_prisoner.CreateMovingState(_standingPos, OnArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));

    public void OnExit()
    {
        // Withdraws the request even when the state is left before any answer, so it does not
        // outlast the state.
        _prisoner.Interactor.ResetInteractionData();
        Stop();
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        // A null option does not match the pattern either, so it counts as a refusal and falls
        // through to OnEnter.
        if (selectedOption is { Result: OptionResult.GameAction })
        {
            _prisoner.Interactor.ResetInteractionData();
            _prisoner.SkinChanger.SetClothesType(ClothesType.NonPrison);
            _prisoner.Effects.PlayClothesChangedEffect();
            _onComplete();
            return;
        }

        OnEnter();
    }

    private void OnArrived()
    {
        // The finished walk gives way to idling first, so he is standing still when the request is
        // set.
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(_dialogueData));
    }
}
