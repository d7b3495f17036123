using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>A prisoner in the canteen waits where he stands for a tray of food, eats it and is done.</summary>
public sealed class KitchenState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly DialogueData _dialogueData;
    private readonly Action _onCompleted;
    private readonly FrameTick _tick;
    private float _eatingTime;
    private bool _isEating;
    private bool _isSubscribed;

    public KitchenState(Prisoner prisoner, DialogueData dialogueData, IStateEventsHandler eventsHandler, KitchenRoomController kitchenRoomController, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialogueData = dialogueData;
        Kitchen = kitchenRoomController;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
    }

    /// <summary>The canteen whose counter and tables serve him.</summary>
    public KitchenRoomController Kitchen { get; }

    public bool IsBusy => true;

    public StateType Location => StateType.InKitchen;

    public void OnEnter()
    {
        _isEating = false;
        ChangeState(_prisoner.CreateIdleState(true, StateType.InKitchen));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialogueData, ExpectedObject.Eat));
        if (!_isSubscribed)
        {
            _prisoner.Interactor.AddObjectsObserver(this);
            _isSubscribed = true;
        }
    }

    public void OnExit()
    {
        _tick.Stop();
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

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not Tray || _isEating)
        {
            return;
        }

        _isEating = true;
        interactor.ResetInteractionData();
        var wish = _prisoner.WishConfig;
        _eatingTime = Math.Max(1, wish.MaxFoodCount) * wish.EatingOneFoodTime;
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.Eating, null, null, null);
        _tick.Start();
    }

    private void Tick(float deltaTime)
    {
        _eatingTime -= deltaTime;
        if (_eatingTime <= 0f)
        {
            _tick.Stop();
            _prisoner.Interactor.DropCurrentObject();
            _onCompleted();
        }
    }
}
