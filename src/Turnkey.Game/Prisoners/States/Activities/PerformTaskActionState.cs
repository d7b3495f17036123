/*
 * Carries out a fulfilled wish as a chain of sub-states joined by callbacks. OnEnter readies the
 * object and any bandages or gloves, then enters WishCompletedState with StartActivity as its
 * callback. StartActivity switches to the state that matches the task type and hands it Done,
 * which drops what the prisoner holds and reports completion to the owner. A new task type needs a
 * case in both PrepareObject and StartActivity, since each throws on a type it does not list.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.World;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Game.Prisoners.States.Activities;

/// <summary>
/// A promised yard wish fulfilled: the prisoner puts on bandages or gloves when the activity needs them, thanks
/// the guard, and then reads, plays or trains as promised.
/// </summary>
public sealed class PerformTaskActionState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly Transform _player;
    private readonly PrisonController _prisonController;
    private readonly InventoryController _inventoryController;
    private readonly ActionTaskType _taskType;
    private readonly Action _onComplete;
    private readonly Action _startActivity;
    private readonly Action _done;

    public PerformTaskActionState(Prisoner prisoner, Transform player, PrisonController prisonController, InventoryController inventoryController, ActionTaskType taskType, Action onComplete)
    {
        _prisoner = prisoner;
        _player = player;
        _prisonController = prisonController;
        _inventoryController = inventoryController;
        _taskType = taskType;
        _onComplete = onComplete;
        _startActivity = StartActivity;
        _done = Done;
    }

    public bool IsBusy { get; set; }

    public StateType Location { get; set; } = StateType.InCell;

    public void OnEnter()
    {
        // Done first because the thank-you state receives the result, which is null for the bars
        // and the barbells.
        var pickableObject = PrepareObject();
        ChangeState(new WishCompletedState(_prisoner, StateType.InKitchen, _player, _startActivity, pickableObject));
    }

    /// <summary>
    /// Leaving early does not report completion; only Done calls _onComplete.
    /// </summary>
    public void OnExit() => Stop();

    private PickableObject? PrepareObject()
    {
        var interactor = _prisoner.Interactor;
        switch (_taskType)
        {
            case ActionTaskType.HorizontalBars:
            case ActionTaskType.Barbells:
                // Only bandages are collected; anything else in his hands is just removed by the
                // call below.
                if (interactor.CurrentObject is Bandages bandages)
                {
                    bandages.GetComponent<PoolableCollectableObject>()?.Collect();
                }

                // Empties his hands, as from here the bandages exist only as the look of his skin.
                interactor.RemoveCurrentObject();
                _prisoner.SkinChanger.SetBandageActive(true);
                return null;
            case ActionTaskType.Boxing:
                var gloves = _inventoryController.BoxingGloves;
                // Without gloves in the inventory the glove piece is still shown, and the
                // thank-you state gets null.
                if (gloves is not null)
                {
                    // The world's gloves are put out of use and hidden, since the figure's own
                    // glove piece is shown in their stead.
                    gloves.SetState(CollectableObjectState.NotActive);
                    gloves.GameObject.SetActive(false);
                }

                _prisoner.SkinChanger.SetBoxingGlovesActive(true);
                return gloves;
            case ActionTaskType.Read:
            case ActionTaskType.PlayGuitar:
            case ActionTaskType.Basketball:
                // The book, guitar or ball stays in his hands; Done drops it after the activity.
                return interactor.CurrentObject;
            default:
                throw new ArgumentOutOfRangeException(nameof(_taskType), _taskType, null);
        }
    }

    private void StartActivity()
    {
        IState activity = _taskType switch
        {
            ActionTaskType.Read => new ReadBookState(_prisoner, _done),
            ActionTaskType.PlayGuitar => new PlayGuitarState(_prisoner, _done),
            ActionTaskType.HorizontalBars => new HorizontalBarsState(_prisoner, _prisonController.HorizontalBarCourt, _done),
            ActionTaskType.Barbells => new PushUpState(_prisoner, _prisonController.BarbellsCourt, _done),
            ActionTaskType.Boxing => new AttackBagState(_prisoner, _prisonController.PunchingBagsCourt, _done),
            ActionTaskType.Basketball => new PlayBasketballState(_prisoner, _prisonController.BasketballCourt, _done),
            _ => throw new ArgumentOutOfRangeException(nameof(_taskType), _taskType, null),
        };
        ChangeState(activity);
    }

    private void Done()
    {
        // Dropped before the owner is told, because the callback may move the prisoner on to
        // something else.
        _prisoner.Interactor.DropCurrentObject();
        _onComplete();
    }
}
