using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>A prisoner waits where he stands for clean clothes and puts them on when the guard hands them over.</summary>
public sealed class ChangeClothesState : StateMachine<IState>, IPrisonerState, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly ChangeClothesDialoguesConfig _dialoguesConfig;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onCompleted;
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

    public bool IsBusy => true;

    public StateType Location => StateType.InCell;

    public void OnEnter()
    {
        ChangeState(_prisoner.CreateIdleState(true, StateType.InCell));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialoguesConfig.ReplicaDialogueData, ExpectedObject.Clothes));
        _prisoner.Interactor.AddObjectsObserver(this);
        _isSubscribed = true;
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

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not Clothes)
        {
            return;
        }

        // The clothes are worn now, not carried.
        interactor.RemoveCurrentObject();
        if (obj.GetComponent<PoolableCollectableObject>() is { } collectable)
        {
            collectable.Collect();
        }
        else
        {
            obj.GameObject.SetActive(false);
        }

        _prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        _prisoner.Effects.PlayClothesChangedEffect();
        _eventsHandler.StateSentEvent(this, new PrisonerCompletedReceivingClothesEvent(_prisoner));
        _onCompleted();
    }
}
