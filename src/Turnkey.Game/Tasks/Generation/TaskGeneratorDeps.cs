/*
 * Gathers the scene's controllers, generators and configs in one object, so a builder takes a
 * single argument instead of eleven. It only stores the references it is given: it creates
 * nothing, checks nothing for null and has no logic of its own.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Game.Tasks.Generation;

/// <summary>Everything a task builder may need of the scene, handed to each builder as it builds.</summary>
public sealed class TaskGeneratorDeps(
    DialogueController dialogueController,
    PrisonController prisonController,
    BuildingsController buildingController,
    PrisonersGenerator prisonersGenerator,
    GUIController guiController,
    PlayerObjectsInteractor playerObjectsInteractor,
    InventoryController inventoryController,
    DataProvider dataProvider,
    TaskViewIconsConfig taskViewIconsConfig,
    TasksConfig tasksConfig,
    CombatSystem combatSystem)
{
    public DialogueController DialogueController { get; } = dialogueController;

    public PrisonController PrisonController { get; } = prisonController;

    /// <summary>
    /// The one dependency that can be replaced after construction. Read it from here at the time of
    /// building, since a reference copied earlier stays with the previous controller.
    /// </summary>
    public BuildingsController BuildingController { get; set; } = buildingController;

    public PrisonersGenerator PrisonersGenerator { get; } = prisonersGenerator;

    public GUIController GUIController { get; } = guiController;

    public PlayerObjectsInteractor PlayerObjectsInteractor { get; } = playerObjectsInteractor;

    public InventoryController InventoryController { get; } = inventoryController;

    public DataProvider DataProvider { get; } = dataProvider;

    public TaskViewIconsConfig TaskViewIconsConfig { get; } = taskViewIconsConfig;

    public TasksConfig TasksConfig { get; } = tasksConfig;

    /// <summary>
    /// DuelStep takes a combat system that must be present, while WatchingFightingState accepts an
    /// absent one and ends the watching at once.
    /// </summary>
    public CombatSystem CombatSystem { get; } = combatSystem;
}
