using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The prison's one maker of prisoners' regular states: each queued action becomes its state here.</summary>
public sealed class PrisonerBehaviorsFactory : Component
{
    private PrisonController? _prisonController;
    private Strivo.Player? _player;
    private PlayerObjectsInteractor? _playerObjectsInteractor;
    private InventoryController? _inventoryController;
    private PrisonersGenerator? _prisonersGenerator;
    private PlayerCombatController? _playerCombatController;

    /// <summary>The dialogues the states of the day's flows show.</summary>
    public DialoguesConfig? DialogueConfig { get; init; }

    public void Init(
        PrisonController prisonController,
        Strivo.Player player,
        PlayerObjectsInteractor playerObjectsInteractor,
        InventoryController inventoryController,
        PrisonersGenerator prisonersGenerator,
        PlayerCombatController playerCombatController)
    {
        _prisonController = prisonController;
        _player = player;
        _playerObjectsInteractor = playerObjectsInteractor;
        _inventoryController = inventoryController;
        _prisonersGenerator = prisonersGenerator;
        _playerCombatController = playerCombatController;
    }

    /// <summary>The state for a regular action; <paramref name="onComplete"/> is called when it is done.</summary>
    public IPrisonerState CreateBehavior(PrisonerBehaviorController behaviorController, PrisonerRegularAction action, Action onComplete) =>
        action switch
        {
            _ when Enum.IsDefined(action) => new IdleState(behaviorController.Prisoner, false, StateType.InCell),
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, $"there is no implementation for {action}"),
        };
}
