using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// A canteen tray: a container with a quota of each kind of food its prisoner asked for. It counts every food
/// put on it and spills its content when it is thrown or falls.
/// </summary>
public sealed class Tray : ContainerObject, IFoodTray
{
    private static readonly Vector3 Down = new(0f, -1f, 0f);

    private readonly Observator<ITrayObserver> _observator = new();
    private readonly List<FoodData> _currentFoodsData = [];
    private Table? _table;
    private Transform? _seat;

    public IReadOnlyList<FoodData> CurrentFoodsData => _currentFoodsData;

    /// <summary>The tray is complete for its prisoner; set by the feeding task.</summary>
    public bool IsFoodCollected { get; set; }

    public void AddObserver(ITrayObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ITrayObserver observer) => _observator.RemoveObserver(observer);

    public void SetInteractable(bool isInteractable) => IsInteractable = isInteractable;

    /// <summary>Takes fresh copies of the records, none of them counted yet.</summary>
    public void SetCurrentFoodsData(IReadOnlyList<FoodData> datas)
    {
        _currentFoodsData.Clear();
        foreach (var data in datas)
        {
            _currentFoodsData.Add(new FoodData(data.FoodType, data.TotalCount));
        }
    }

    public bool IsCanPutObjectByType(FoodType type) =>
        _currentFoodsData.Exists(data => data.FoodType == type && data.CurrentCount < data.TotalCount);

    /// <summary>Counts a food on its record and tells the observers; anything else, or a food nobody asked for, is not counted.</summary>
    public void AddObject(PickableObject obj)
    {
        if (obj is not Food food)
        {
            return;
        }

        var record = _currentFoodsData.Find(data => data.FoodType == food.FoodType && data.CurrentCount < data.TotalCount)
            ?? _currentFoodsData.Find(data => data.FoodType == food.FoodType);
        if (record is null)
        {
            return;
        }

        record.CurrentCount++;
        foreach (var observer in _observator.Observers)
        {
            observer.TrayOnDataChanged(this, record);
        }
    }

    bool IFoodTray.IsCanPutObjectByType(Food food) => IsCanPutObjectByType(food.FoodType) && CanPutObject();

    void IFoodTray.AddObject(Food food) => AddObject(food);

    void IFoodTray.PutObject(Food food)
    {
        if (CanPutObject())
        {
            PutObject(food);
        }
    }

    public void SetFoodCollected(bool isCollected) => IsFoodCollected = isCollected;

    public void SetSeat(Table table, Transform seat)
    {
        _table = table;
        _seat = seat;
    }

    /// <summary>Puts the tray down at its prisoner's seat, lying free on the table.</summary>
    public void SetupOnTable()
    {
        if (_table is null || _seat is null || _table.GetTrayContainerBySeat(_seat) is not { } container)
        {
            return;
        }

        Transform.SetParent(container, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (RigidbodyComponent is { } body)
        {
            body.IsKinematic = false;
        }

        if (ColliderComponent is { } collider)
        {
            collider.Enabled = true;
        }
    }

    public override void OnPicked()
    {
        base.OnPicked();
        IsFoodCollected = false;
        _currentFoodsData.Clear();
    }

    public override void Throw(Vector3 direction)
    {
        base.Throw(direction);
        ReleaseContent(direction);
    }

    public override void FallDown()
    {
        base.FallDown();
        ReleaseContent(Down);
    }

    private void ReleaseContent(Vector3 direction)
    {
        foreach (var obj in _objects)
        {
            obj.Throw(direction);
        }

        _objects.Clear();
        _currentFoodsData.Clear();
    }
}
