using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Player.Trays;

/// <summary>
/// The guard holds a tray for a prisoner's order: the food panel shows the order, each dish of the food counter
/// puts its food onto the tray, and the feeding task hears when the tray is complete.
/// </summary>
public sealed class TrayInteractionState : PlayerState, ITrayObserver, IFoodInteractor
{
    private readonly Tray _tray;
    private readonly List<FoodData> _foodsData;
    private readonly IFoodTaskController _foodTaskController;
    private readonly FoodTaskData _taskData;
    private readonly IFoodPanel _foodPanel;
    private readonly GameObjectPool _pool;
    private readonly FoodsConfig _config;
    private readonly FoodTable _foodTable;

    public TrayInteractionState(PlayerObjectsInteractor interactor, Tray tray, FoodTaskData taskData, IFoodPanel foodPanel, FoodTable foodTable, GameObjectPool pool, FoodsConfig config)
        : base(interactor)
    {
        _tray = tray;
        _taskData = taskData;
        _foodsData = [.. taskData.FoodsData];
        _foodPanel = foodPanel;
        _foodTable = foodTable;
        _pool = pool;
        _config = config;
        _foodTable.SetInteractorController(this);
        _foodTaskController = taskData.FoodTaskController;
        _foodTaskController.SetFoodCollected(false);
    }

    public Tray Tray => _tray;

    public override void OnEnter()
    {
        _tray.SetCurrentFoodsData(_foodsData);
        _tray.AddObserver(this);
        _foodTaskController.OnFoodTaskDataChanged(_foodsData);
        _foodPanel.SetTaskData(_foodsData, _taskData);
        _foodPanel.SetActive(true);

        // The serving this one replaced let go of the dishes as it was left, after this one took them.
        _foodTable.SetInteractorController(this);
    }

    public override void OnExit()
    {
        _foodPanel.SetActive(false);
        _tray.RemoveObserver(this);
        _foodTable.SetInteractorController(null);
    }

    public void OnFoodViewInteracted(FoodType type)
    {
        var hands = _playerInteractor.HandController;
        if (!_tray.IsCanPutObjectByType(type) || hands is null || !hands.CanDoAction)
        {
            return;
        }

        // A kind without any template makes no food: the dish does nothing rather than fail.
        if (_config.GetRandomFoodPrefabByType(type) is not { } template)
        {
            return;
        }

        var instance = _pool.Get(template);
        if (instance.GetComponent<Food>() is not { } food)
        {
            _pool.Pool(instance);
            return;
        }

        food.SetFoodType(type);
        if (instance.GetComponent<PoolableCollectableObject>() is { } collectable && _tray.MovementTracker.DefaultRoom is { } room)
        {
            collectable.Init(_pool, room);
        }

        hands.TakeObject(food, null);
    }

    public void TrayOnDataChanged(Tray tray, FoodData foodData)
    {
        _foodPanel.UpdateFoodCount(foodData);
        var records = tray.CurrentFoodsData;
        var complete = true;
        foreach (var record in records)
        {
            complete &= record.CurrentCount == record.TotalCount;
        }

        if (complete)
        {
            _foodTaskController.SetFoodCollected(true);
        }
        else
        {
            _foodTaskController.OnFoodTaskDataChanged(records);
        }
    }
}
