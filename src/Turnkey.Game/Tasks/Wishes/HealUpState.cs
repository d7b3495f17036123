using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Collection;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>A prisoner with a stomach ache holds his belly until the guard brings him medicine, and takes it.</summary>
public sealed class HealUpState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, IDialogueSuspendable, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly Transform _player;
    private readonly Action _onCompleted;
    private readonly Action _healed;
    private bool _isSubscribed;

    public HealUpState(Prisoner prisoner, Transform player, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _player = player;
        _onCompleted = onCompleted;
        _healed = OnHealed;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.StomachHurt, null, null, null);
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_prisoner.Interactor.DefaultDialogueData, ExpectedObject.Medicine));
        if (!_isSubscribed)
        {
            _prisoner.Interactor.AddObjectsObserver(this);
            _isSubscribed = true;
        }
    }

    public void OnExit()
    {
        if (_isSubscribed)
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
            _isSubscribed = false;
        }

        _prisoner.Interactor.ResetInteractionData();
        Stop();
    }

    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => OnEnter();

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption) => OnEnter();

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not Medical)
        {
            return;
        }

        interactor.ResetInteractionData();
        PrisonerFacing.LookAt(_prisoner.Transform, _player.Position);
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.TakeMedicine, _healed, null, null);
    }

    private void OnHealed()
    {
        // The medicine is used up: it goes back where stray objects go.
        if (_prisoner.Interactor.CurrentObject is { } medicine)
        {
            _prisoner.Interactor.RemoveCurrentObject();
            medicine.GetComponent<PoolableCollectableObject>()?.Collect();
        }

        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.StomachHurtEnd, _onCompleted, null, null);
    }
}
