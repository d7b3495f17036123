using Strivo;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Day;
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

    public const string DefaultRoomId = "Cells Room";

    public required DataProvider DataProvider { get; init; }

    public required SettingsDataProvider SettingsDataProvider { get; init; }

    public required Strivo.Player Player { get; init; }

    public required MovementTracker PlayerMovementTracker { get; init; }

    public required PrisonRoom CellsRoom { get; init; }

    public required SFXSoundSystem SoundSystem { get; init; }

    /// <summary>The registry of every room and cell.</summary>
    public required PrisonController PrisonController { get; init; }

    public required GameObjectPool Pool { get; init; }

    /// <summary>The light of the day, which the day's stages move on.</summary>
    public required EnvironmentController EnvironmentController { get; init; }

    /// <summary>The renderers whose materials the times of day colour, each material under a name of its own.</summary>
    public IReadOnlyList<Engine.Rendering.MeshRenderer> EnvironmentRenderers { get; init; } = [];

    /// <summary>Where built cells, courts and facilities are filed.</summary>
    public BuiltObjectsRegistry? BuiltObjects { get; init; }

    public InventoryController? InventoryController { get; init; }

    public BuildingsController? BuildingsController { get; init; }

    public IBuildingsGui? BuildingsGui { get; init; }

    public Engine.Rendering.Camera? PlayerCamera { get; init; }

    public TargetsController? TargetsController { get; init; }

    public IPrisonTargetsView? PrisonTargetsView { get; init; }

    public IPrisonersGenerator? PrisonersGenerator { get; init; }

    /// <summary>The guard's hand on the world: what he aims at, takes and throws.</summary>
    public PlayerObjectsInteractor? ObjectsInteractor { get; init; }

    /// <summary>The interface: the HUD, the dialogue panel and the popovers.</summary>
    public GUIController? GuiController { get; init; }

    /// <summary>Talking to prisoners.</summary>
    public DialogueController? DialogueController { get; init; }

    /// <summary>The guard's own state machine, serving trays in the canteen.</summary>
    public Turnkey.Game.Player.Trays.PlayerStateMachine PlayerStateMachine { get; } = new();

    /// <summary>The HUD's food panel, shown while the guard fills a tray.</summary>
    public IFoodPanel? FoodPanel { get; init; }

    /// <summary>The helpings the food counter's dishes make, by kind.</summary>
    public FoodsConfig? FoodsConfig { get; init; }

    /// <summary>The guard as a fighter, with his hands' baton.</summary>
    public PlayerCombatController? CombatController { get; init; }

    protected override void Start()
    {
        if (GuiController is { } gui)
        {
            gui.Init();
            if (ObjectsInteractor is { } interactor)
            {
                ObjectsInteractor.Init(gui.HudView, PlayerStateMachine, CombatController, CombatController, PlayerCamera, DialogueController);
                CombatController?.Init(Player, gui, this, interactor);
                DialogueController?.Init(Player, interactor, gui);
            }
        }

        PlayerMovementTracker.Init(PrisonController.CellRoomController);
        EnvironmentController.Init(EnvironmentRenderers);

        if (BuiltObjects is not null)
        {
            InventoryController?.Init(BuiltObjects, Pool, PlayerMovementTracker);
            if (BuildingsGui is not null && PlayerCamera is not null)
            {
                BuildingsController?.Init(DataProvider, BuildingsGui, BuiltObjects, Player.GameObject, PlayerCamera, Pool);
            }
        }

        // No prisoner exists yet at this point of the start, so the kitchen makes its trays when the canteen opens.
        var kitchen = PrisonController.KitchenRoomController;
        kitchen.Init(Pool, PlayerMovementTracker, prisonersCount: 0);
        if (ObjectsInteractor is not null && FoodPanel is not null && FoodsConfig is not null)
        {
            PlayerStateMachine.Init(ObjectsInteractor, FoodPanel, Pool, kitchen.FoodTable, FoodsConfig);
        }

        PrisonController.CellRoomController.Init(PlayerMovementTracker);
        if (PrisonTargetsView is not null && PrisonersGenerator is not null)
        {
            TargetsController?.Init(DataProvider, PrisonTargetsView, PrisonersGenerator);
        }

        SetPlayerOnStartPoint(RoomById(DataProvider.GetPlayerRoomId()));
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

    private PrisonRoom RoomById(string? id) => PrisonController.GetPrisonRoomByID(string.IsNullOrEmpty(id) ? DefaultRoomId : id);
}
