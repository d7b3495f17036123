using System.Numerics;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Collection;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// A helping of canteen food. It lives in the pool and rides on trays; once thrown it goes back to the pool
/// after a while unless someone picks it up again.
/// </summary>
public sealed class Food : PickableObject
{
    public const float DefaultTimeToDestroy = 20f;

    private bool _isDropped;
    private float _timer;

    public float TimeToDestroy { get; init; } = DefaultTimeToDestroy;

    public FoodType FoodType { get; set; }

    public bool IsDropped => _isDropped;

    public void SetFoodType(FoodType foodType) => FoodType = foodType;

    public override void Init()
    {
        if (RigidbodyComponent is { } body)
        {
            body.IsKinematic = true;
        }

        if (ColliderComponent is { } collider)
        {
            collider.Enabled = true;
        }

        _isDropped = false;
        _timer = TimeToDestroy;
        GameObject.SetActive(true);
    }

    public override void OnPicked()
    {
        base.OnPicked();
        _isDropped = false;
        _timer = TimeToDestroy;
    }

    public override void Throw(Vector3 direction)
    {
        base.Throw(direction);
        _isDropped = true;
    }

    public override void Dispose()
    {
        _isDropped = false;
        _timer = TimeToDestroy;
        GameObject.SetActive(false);
        SetState(CollectableObjectState.NotActive);
    }

    protected override void Update()
    {
        if (!_isDropped)
        {
            return;
        }

        _timer -= Time.DeltaTime;
        if (_timer <= 0f)
        {
            _isDropped = false;
            GetComponent<PoolableCollectableObject>()?.Collect();
        }
    }
}
