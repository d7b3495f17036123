/*
 * Drives a prisoner's meal as a state machine whose inner state is first a queue state, then a
 * seat-taking state. Queue notifications make it announce the prisoner's food wish, or withdraw
 * it, through the events handler, and receiving a tray moves it on to the seat. The received flag
 * divides the two halves: once set, queue notices and further trays are ignored, and a fight no
 * longer leads back to the queue. Completion is reported by the seat-taking state, or from here
 * when a fight interrupts a meal already served.
 */
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>
/// A prisoner's meal: he queues at the food counter, at its head says what food he wants, takes the filled tray
/// from the guard, sits down and eats. A fight before he is served sends him to the back of the queue; one after
/// ends his meal.
/// </summary>
public sealed class KitchenState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, IPrisonerObjectsInteractorObserver, IQueueControllerObserver
{
    private readonly Prisoner _prisoner;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly KitchenRoomController _kitchen;
    private readonly DialogueData _dialogueData;
    private readonly Action _onComplete;
    private Tray? _tray;
    /// <summary>
    /// Not reset on entering, so a prisoner who has been served stays served for the life of this
    /// object.
    /// </summary>
    private bool _isTrayReceived;
    private bool _isSuspended;
    /// <summary>
    /// Mirrors whether both observers are registered, so that repeated requests to observe or stop
    /// observing do nothing.
    /// </summary>
    private bool _isObserving;

    public KitchenState(Prisoner prisoner, DialogueData dialogueData, IStateEventsHandler eventsHandler, KitchenRoomController kitchenRoomController, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialogueData = dialogueData;
        _eventsHandler = eventsHandler;
        _kitchen = kitchenRoomController;
        _onComplete = onCompleted;
    }

    /// <summary>The canteen whose counter and tables serve him.</summary>
    public KitchenRoomController Kitchen => _kitchen;

    /// <summary>Whether the guard has handed him his tray.</summary>
    public bool IsTrayReceived => _isTrayReceived;

    public bool IsBusy => true;

    public StateType Location => StateType.InKitchen;

    public void OnEnter()
    {
        _isSuspended = false;
        _prisoner.Interactor.ResetInteractionData();
        _prisoner.Interactor.SetDialogueData(_dialogueData);
        Observe(true);
        ChangeState(new QueueState(StateType.InCell, _prisoner, _kitchen.QueueController));
    }

    public void OnExit()
    {
        if (!_isSuspended)
        {
            Observe(false);
        }

        _prisoner.Interactor.SetDialogueData(null);
        Stop();
    }

    public void QueueControllerOnFirstPrisonerReady(QueueController queueController, Prisoner prisoner)
    {
        // The queue reports on whoever is at its head, so notices about other prisoners are
        // filtered out here.
        if (prisoner != _prisoner || _isTrayReceived)
        {
            return;
        }

        // The wish covers only dishes the table has now, each count staying below the maximum.
        // With a maximum of 3 and two dishes, draws of 0 and 2 give a wish for two of the second
        // dish alone. With no dishes out, the wish is empty but is still announced.
        var wish = FoodWish.Draw(_kitchen.FoodTable.GetAvailableFoodTypes(), _prisoner.WishConfig.MaxFoodCount);
        _eventsHandler.StateSentEvent(this, new KitchenStateEvents.PrisonerReadyToGetFood(_prisoner, wish));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialogueData, ExpectedObject.Eat));
    }

    public void QueueControllerOnFirstPrisonerLeft(QueueController queueController, Prisoner prisoner)
    {
        // Withdraws the order only if he leaves unserved; leaving because he got his tray must not
        // cancel anything.
        if (prisoner == _prisoner && !_isTrayReceived)
        {
            _prisoner.Interactor.ResetInteractionData();
            _eventsHandler.StateSentEvent(this, new KitchenStateEvents.PrisonerCancelGetFood(_prisoner));
        }
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not Tray tray || _isTrayReceived)
        {
            return;
        }

        _tray = tray;
        // Set before he is taken out of the queue, so that his leaving its head is not taken for a
        // cancelled order.
        _isTrayReceived = true;
        // Keeps the tray from being interacted with during the meal; the seat-taking state turns
        // this back on when it exits.
        tray.SetInteractable(false);
        interactor.ResetInteractionData();
        Observe(false);
        _kitchen.QueueController.RemovePrisoner(_prisoner);
        ChangeState(new TakeSeatState(_prisoner, _kitchen, tray, _onComplete));
    }

    /// <summary>
    /// Gives up the queue place and the inner state but keeps the received flag, which decides how
    /// the meal continues after the fight.
    /// </summary>
    public void OnSuspendWithCombat()
    {
        _isSuspended = true;
        Observe(false);
        _prisoner.Interactor.ResetInteractionData();
        _kitchen.QueueController.RemovePrisoner(_prisoner);
        Stop();
    }

    public void OnContinueAfterCombat()
    {
        if (_isTrayReceived)
        {
            // Served before the fight: the meal is over, and the tray lies where it fell for the kitchen to gather.
            _isSuspended = false;
            _onComplete();
            return;
        }

        // Unserved, he starts over: observers are registered again, he joins the queue anew, and a
        // fresh wish is drawn when he reaches its head.
        OnEnter();
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            _prisoner.Interactor.AddObjectsObserver(this);
            _kitchen.QueueController.AddObserver(this);
        }
        else
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
            _kitchen.QueueController.RemoveObserver(this);
        }
    }
}
