using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>
/// The guard serves the canteen: he takes a tray, fills it at the counter with the food the prisoner at the head
/// of the queue asks for and hands it to him, one prisoner after another. The HUD points at the tray stack, the
/// dishes still missing from the tray, then at the prisoner; the step is done once every prisoner has his tray.
/// </summary>
public sealed class FeedPrisonersStep : PrisonTaskStep, IFoodTaskController, IPlayerObjectsInteractorObserver, IPrisonerBehaviorEventsObserver
{
    private readonly Prisoner[] _all;
    private readonly List<Prisoner> _prisoners;
    private readonly KitchenRoomController _kitchen;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly List<OffScreenTarget?> _markers = [];
    private readonly FrameTick _goneCheck;
    private Prisoner? _currentPrisoner;
    private bool _isObserving;

    public FeedPrisonersStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        IReadOnlyList<Prisoner> prisoners,
        KitchenRoomController kitchen,
        PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTarget)
    {
        _all = [.. prisoners];
        _prisoners = [.. prisoners];
        _kitchen = kitchen;
        _interactor = interactor;
        _goneCheck = new FrameTick(_ => DropGone());
    }

    /// <summary>The prisoners not served yet.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public KitchenRoomController Kitchen => _kitchen;

    public PlayerObjectsInteractor Interactor => _interactor;

    /// <summary>The prisoner at the head of the queue whose food the guard is filling, if any.</summary>
    public Prisoner? CurrentPrisoner => _currentPrisoner;

    public override bool IsObjectRequired(PickableObject obj) => obj is Tray;

    public override void StartStep()
    {
        // Those gone from the prison (released, or lost to a broken save) are never waited for.
        _prisoners.RemoveAll(prisoner => !prisoner.Exists());
        Observe(true);
        if (_prisoners.Count == 0)
        {
            if (_all.Any(prisoner => prisoner.Exists()))
            {
                Complete();
            }

            return;
        }

        if (_interactor.PickedObject is Tray tray)
        {
            PlayerObjectsInteractorStartedObjectPicking(_interactor, tray);
        }
    }

    public override void StopStep()
    {
        Observe(false);
        if (_currentPrisoner is not null)
        {
            _currentPrisoner = null;
            _interactor.SetTask(null);
        }
    }

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is not Tray tray)
        {
            return;
        }

        if (tray.CurrentFoodsData.Count > 0)
        {
            OnFoodTaskDataChanged(tray.CurrentFoodsData);
        }
        else
        {
            SetOffscreenTargets(null);
        }
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is not Tray tray)
        {
            return;
        }

        tray.SetFoodCollected(false);
        SetOffscreenTarget(_kitchen.FoodTable.OffScreenTarget);
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
        if (target is not PrisonerInteractor { Prisoner: var prisoner } || !_prisoners.Remove(prisoner))
        {
            return;
        }

        prisoner.BehaviorController.RemoveEventsObserver(this);
        if (_currentPrisoner == prisoner)
        {
            _currentPrisoner = null;
        }

        _prisoners.RemoveAll(waiting => !waiting.Exists());
        if (_prisoners.Count > 0)
        {
            SetOffscreenTarget(_kitchen.FoodTable.OffScreenTarget);
            return;
        }

        Complete();
    }

    public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
    {
        _markers.Clear();
        foreach (var food in foodsData)
        {
            if (food.CurrentCount < food.TotalCount && _kitchen.FoodTable.GetViewByType(food.FoodType) is { } view)
            {
                _markers.Add(view.OffScreenTarget);
            }
        }

        SetOffscreenTargets([.. _markers]);
    }

    public void SetFoodCollected(bool isCollected)
    {
        if (!isCollected)
        {
            return;
        }

        if (_interactor.PickedObject is Tray tray)
        {
            tray.SetFoodCollected(true);
        }

        SetOffscreenTarget(_currentPrisoner?.Interactor.ObjectsOffScreenTarget);
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case KitchenStateEvents.PrisonerReadyToGetFood ready when _prisoners.Contains(ready.Prisoner):
                _currentPrisoner = ready.Prisoner;
                _interactor.SetTask(new FoodTaskData
                {
                    FoodTaskController = this,
                    FoodsData = ready.Data,
                    PrisonerName = ready.Prisoner.Name.GetLocalizedString(),
                    Prisoner = ready.Prisoner,
                });
                break;
            case KitchenStateEvents.PrisonerCancelGetFood cancel when cancel.Prisoner == _currentPrisoner:
                _currentPrisoner = null;
                _interactor.SetTask(null);
                break;
        }
    }

    /// <summary>A prisoner gone from the prison (his object destroyed) is not waited for; his order goes with him.</summary>
    private void DropGone()
    {
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) == 0)
        {
            return;
        }

        if (_currentPrisoner is { } current && !current.Exists())
        {
            _currentPrisoner = null;
            _interactor.SetTask(null);
        }

        // Every one of them gone ends the task unpaid, by the tasks controller, rather than as served.
        if (_prisoners.Count == 0 && _all.Any(prisoner => prisoner.Exists()))
        {
            Complete();
        }
    }

    private void Complete()
    {
        Observe(false);
        SetOffscreenTargets(null);
        Status = PrisonersTaskStepStatus.Completed;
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
            _goneCheck.Start();
        }
        else
        {
            _goneCheck.Stop();
        }

        PrisonerEventsSubscription.Set(_prisoners, this, isObserving);

        if (isObserving)
        {
            _interactor.AddObserver(this);
        }
        else
        {
            _interactor.RemoveObserver(this);
        }
    }
}
