/*
 * Runs one prisoner's visit to the clothes shelf as a chain of inner states. Entering puts him in
 * a QueueState, the queue's ready callback makes him ask for clothes, the interactor's handover
 * callback dresses him and starts the thanks, and the end of the thanks reports him done. The
 * queue and the interactor drive it through observer callbacks, so it listens to both from entry
 * until the handover or the exit. He is taken out of the queue only in OnExit, not when he is
 * dressed.
 */
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// A prisoner queues at the clothes shelf for clean prison clothes, asks for them at the front of the queue, puts
/// them on when the guard hands them over and says thank you.
/// </summary>
public sealed class ChangeClothesState : StateMachine<IState>, IPrisonerState, IPrisonerObjectsInteractorObserver, IQueueControllerObserver
{
    private readonly Prisoner _prisoner;
    private readonly ChangeClothesDialoguesConfig _dialoguesConfig;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onCompleted;
    /// <summary>
    /// True while registered with both the interactor and the queue; the handover and the exit both
    /// unsubscribe, and the flag turns the second call into a no-op.
    /// </summary>
    private bool _isSubscribed;

    public ChangeClothesState(Prisoner prisoner, CellsRoomController cellsRoomController, ChangeClothesDialoguesConfig dialoguesConfig, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        CellsRoom = cellsRoomController;
        _dialoguesConfig = dialoguesConfig;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
    }

    /// <summary>The room whose clothes shelf the clothes come from.</summary>
    public CellsRoomController CellsRoom { get; }

    /// <summary>
    /// Reports not busy to the outside, although the inner QueueState calls itself busy.
    /// </summary>
    public bool IsBusy => false;

    public StateType Location => StateType.InCell;

    private QueueController Queue => CellsRoom.ChangeClothesQueueController;

    public void OnEnter()
    {
        ChangeState(new QueueState(StateType.InCell, _prisoner, Queue));
        _prisoner.Interactor.SetDialogueData(_dialoguesConfig.ReplicaDialogueData);
        Subscribe();
    }

    public void OnExit()
    {
        // Listening stops before he leaves the queue, so changes caused by his removal do not come
        // back to this state.
        Unsubscribe();
        Queue.RemovePrisoner(_prisoner);
        _prisoner.Interactor.ResetInteractionData();
        _prisoner.Interactor.SetDialogueData(null);
        Stop();
    }

    public void QueueControllerOnFirstPrisonerReady(QueueController queueController, Prisoner prisoner)
    {
        // The queue is shared, so the one who is ready may be somebody else.
        if (prisoner == _prisoner)
        {
            ExpectClothes();
        }
    }

    public void QueueControllerOnFirstPrisonerLeft(QueueController queueController, Prisoner prisoner)
    {
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        // Anything but clothes is ignored with the subscription left in place, so he goes on
        // waiting.
        if (obj is not Clothes)
        {
            return;
        }

        Unsubscribe();
        interactor.ResetInteractionData();
        interactor.SetDialogueData(null);

        // The clothes are worn now, not carried: they go back to the shelf's stock.
        interactor.RemoveCurrentObject();
        if (obj.GetComponent<PoolableCollectableObject>() is { } collectable)
        {
            collectable.Collect();
        }
        else
        {
            obj.GameObject.SetActive(false);
        }

        // He is dressed before he says thanks, but ChangeClothesStep counts him only when
        // OnThanked sends its event.
        _prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        _prisoner.Effects.SetSmellEffectActive(false);
        _prisoner.Effects.PlayClothesChangedEffect();
        ChangeState(_prisoner.CreateWishCompleted(_prisoner.Transform, OnThanked, null));
    }

    /// <summary>
    /// Until he is at the front he has only the dialogue set; this adds the clothes he expects.
    /// </summary>
    private void ExpectClothes() =>
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialoguesConfig.ReplicaDialogueData, ExpectedObject.Clothes));

    private void OnThanked()
    {
        // Nothing is checked between the two calls, so the event goes out even if the callback
        // moves him on.
        _onCompleted();
        _eventsHandler.StateSentEvent(this, new PrisonerCompletedReceivingClothesEvent(_prisoner));
    }

    private void Subscribe()
    {
        if (_isSubscribed)
        {
            return;
        }

        _isSubscribed = true;
        _prisoner.Interactor.AddObjectsObserver(this);
        Queue.AddObserver(this);
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        _prisoner.Interactor.RemoveObjectsObserver(this);
        Queue.RemoveObserver(this);
    }
}
