using Strivo;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.Sound;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Core;

/// <summary>
/// The composition root of the game scene: it knows every controller, wires them in one fixed order when the
/// scene starts, places the guard and applies the saved sound and frame-rate settings.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The rate a new installation runs at once start-up is over.</summary>
    public const int LowFrameRate = 30;

    public const int HighFrameRate = 60;

    /// <summary>The guard always starts facing south, so each start point looks at something worth seeing.</summary>
    public const float StartYaw = 180f;

    public required DataProvider DataProvider { get; init; }

    public required SettingsDataProvider SettingsDataProvider { get; init; }

    public required Strivo.Player Player { get; init; }

    public required Engine.Rendering.Camera PlayerCamera { get; init; }

    public required MovementTracker PlayerMovementTracker { get; init; }

    /// <summary>The sound system that outlives the scene; every start hands it this scene's settings.</summary>
    public required SFXSoundSystem SoundSystem { get; init; }

    /// <summary>The registry of every room and cell, and of what is built.</summary>
    public required PrisonController PrisonController { get; init; }

    public required GameObjectPool Pool { get; init; }

    public required InventoryController InventoryController { get; init; }

    public required BuildingsController BuildingsController { get; init; }

    public required IBuildingsGui BuildingsGui { get; init; }

    public required TargetsController TargetsController { get; init; }

    public required IPrisonTargetsView PrisonTargetsView { get; init; }

    public required IPrisonersGenerator PrisonersGenerator { get; init; }

    /// <summary>The guard's hand on the world: what he aims at, takes and throws.</summary>
    public required PlayerObjectsInteractor ObjectsInteractor { get; init; }

    /// <summary>The interface: the HUD, the dialogue panel and the popovers.</summary>
    public required GUIController GuiController { get; init; }

    /// <summary>Talking to prisoners.</summary>
    public required DialogueController DialogueController { get; init; }

    /// <summary>The guard as a fighter, with his hands' baton.</summary>
    public required PlayerCombatController CombatController { get; init; }

    /// <summary>The HUD's food panel, shown while the guard fills a tray.</summary>
    public required IFoodPanel FoodPanel { get; init; }

    /// <summary>The helpings the food counter's dishes make, by kind.</summary>
    public required FoodsConfig FoodsConfig { get; init; }

    /// <summary>The guard's own state machine, serving trays in the canteen.</summary>
    public Turnkey.Game.Player.Trays.PlayerStateMachine PlayerStateMachine { get; } = new();

    private CellsRoomController CellsRoom => PrisonController.CellRoomController;

    protected override void Start()
    {
        GuiController.Init();
        ObjectsInteractor.Init(GuiController.HudView, PlayerStateMachine, CombatController, CombatController, PlayerCamera, DialogueController);
        CombatController.Init(Player, GuiController, this, ObjectsInteractor);
        DialogueController.Init(Player, ObjectsInteractor, GuiController);
        PlayerMovementTracker.Init(CellsRoom);
        InventoryController.Init(PrisonController, Pool, PlayerMovementTracker);
        BuildingsController.Init(DataProvider, BuildingsGui, PrisonController, Player.GameObject, PlayerCamera, Pool, CombatController);

        // No prisoner exists yet at this point of the start, so the kitchen makes its trays when the canteen opens.
        var kitchen = PrisonController.KitchenRoomController;
        kitchen.Init(Pool, PlayerMovementTracker, prisonersCount: 0);
        PlayerStateMachine.Init(ObjectsInteractor, FoodPanel, Pool, kitchen.FoodTable, FoodsConfig);
        CellsRoom.Init(PlayerMovementTracker);
        TargetsController.Init(DataProvider, PrisonTargetsView, PrisonersGenerator);

        SetPlayerOnStartPoint(SavedPlayerRoom());
        SoundSystem.Init(SettingsDataProvider);
        UpdateFPS();
    }

    /// <summary>Puts the guard on a room's start point facing south with a level view; no room means the cells room.</summary>
    public void SetPlayerOnStartPoint(PrisonRoom? room)
    {
        var start = (room ?? CellsRoom).PlayerStartPoint ?? CellsRoom.PlayerStartPoint;
        if (start is not null)
        {
            Player.SetPosition(start.Position);
        }

        Player.SetRotation(StartYaw);
        Player.CameraRotation.SetRotation(0f);
    }

    /// <summary>Applies the saved frame-rate choice: 60 for "FPS60", 30 for "FPS30", anything else leaves it.</summary>
    public void UpdateFPS()
    {
        switch ((TargetFPS)SettingsDataProvider.GetFPS())
        {
            case TargetFPS.FPS60:
                Application.TargetFrameRate = HighFrameRate;
                break;
            case TargetFPS.FPS30:
                Application.TargetFrameRate = LowFrameRate;
                break;
        }
    }

    /// <summary>The room the save puts the guard in; one the prison does not have is damage, and the cells room stands in.</summary>
    private PrisonRoom SavedPlayerRoom()
    {
        var id = DataProvider.GetPlayerRoomId();
        if (string.IsNullOrEmpty(id))
        {
            return CellsRoom;
        }

        if (PrisonController.FindPrisonRoom(id) is { } room)
        {
            return room;
        }

        Log.Warning($"The saved game puts the guard in \"{id}\", which the prison does not have; he starts in the cells room");
        return CellsRoom;
    }
}
