using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Player.Trays;

/// <summary>The guard's own state machine: no state, or serving a tray for a prisoner of the canteen.</summary>
public sealed class PlayerStateMachine : StateMachine<PlayerState>
{
    private PlayerObjectsInteractor? _playerInteractor;
    private IFoodPanel? _foodPanel;
    private GameObjectPool? _pool;
    private FoodTable? _foodTable;
    private FoodsConfig? _foodsConfig;

    /// <summary>Takes the HUD's food panel, the pool food comes from and the dishes of the kitchen's food counter.</summary>
    public void Init(PlayerObjectsInteractor interactor, IFoodPanel foodPanel, GameObjectPool pool, FoodTable foodTable, FoodsConfig config)
    {
        _playerInteractor = interactor;
        _foodPanel = foodPanel;
        _pool = pool;
        _foodTable = foodTable;
        _foodsConfig = config;
    }

    /// <summary>Serves <paramref name="tray"/> for <paramref name="data"/>, leaving any serving under way first.</summary>
    public void StartTrayInteraction(Tray tray, FoodTaskData data)
    {
        if (_playerInteractor is null || _foodPanel is null || _pool is null || _foodTable is null || _foodsConfig is null)
        {
            return;
        }

        ChangeState(new TrayInteractionState(_playerInteractor, tray, data, _foodPanel, _foodTable, _pool, _foodsConfig));
    }
}
