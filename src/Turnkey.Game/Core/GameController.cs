using Strivo;
using Strivo.Input.PlayerInput;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Ads;
using Turnkey.Game.Analytics;
using Turnkey.Game.Rewardables;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Day;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Followers;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Loading;
using Turnkey.Game.UI.Level;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tutorial;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Core;

/// <summary>
/// The composition root of the game scene: it knows every controller, wires them in one fixed order when the
/// scene starts, places the guard, applies the saved sound and frame-rate settings and puts the prisoners in place.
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

    /// <summary>The light of the day, which the day's stages move on.</summary>
    public required EnvironmentController EnvironmentController { get; init; }

    /// <summary>The renderers whose materials the times of day colour, each material under a name of its own.</summary>
    public IReadOnlyList<Engine.Rendering.MeshRenderer> EnvironmentRenderers { get; init; } = [];

    public required InventoryController InventoryController { get; init; }

    public required BuildingsController BuildingsController { get; init; }

    public required IBuildingsGui BuildingsGui { get; init; }

    public required TargetsController TargetsController { get; init; }

    public required IPrisonTargetsView PrisonTargetsView { get; init; }

    public required PrisonersGenerator PrisonersGenerator { get; init; }

    /// <summary>What every prisoner's regular actions are made into.</summary>
    public required PrisonerBehaviorsFactory BehaviorsFactory { get; init; }

    /// <summary>Keeps which prisoners are ready for a fight and who duels now.</summary>
    public required CombatSystem CombatSystem { get; init; }

    /// <summary>Turns the prison's situation into the day's tasks and hands them to the HUD's list.</summary>
    public required TasksController TasksController { get; init; }

    /// <summary>Runs the prison day stage by stage.</summary>
    public required PrisonDayController PrisonDayController { get; init; }

    /// <summary>Tells the HUD who starts and stops following the guard.</summary>
    public FollowersController FollowersController { get; } = new();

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

    /// <summary>The first start's lessons, which come before the ordinary days until they have been had.</summary>
    public required TutorialController TutorialController { get; init; }
    /// <summary>Brings up the level-up and the day's end in turn; through the day's end the next day begins.</summary>
    public required LevelController LevelController { get; init; }

    /// <summary>The guard's own state machine, serving trays in the canteen.</summary>
    public Turnkey.Game.Player.Trays.PlayerStateMachine PlayerStateMachine { get; } = new();

    /// <summary>When and which ads show; they are on once the main game starts.</summary>
    public required AdsController AdsController { get; init; }

    /// <summary>Places the ad-paid money pickups as the day's stages start.</summary>
    public required RewardableMoneyController RewardableMoneyController { get; init; }

    /// <summary>Where a money pickup's reward is paid.</summary>
    public required IMoneyRewardPanel MoneyRewardPanel { get; init; }

    /// <summary>The touch controls, let go of before a full-screen ad covers them.</summary>
    public required MobilePlayerInputHandler TouchInputHandler { get; init; }

    /// <summary>What the game reports about play, once the scene has started; none without the analytics service.</summary>
    public AnalyticsSystem? AnalyticsSystem { get; private set; }

    private CellsRoomController CellsRoom => PrisonController.CellRoomController;

    /// <summary>
    /// Wires the game in one fixed order, each controller given what it works with, then places the guard, applies
    /// the saved settings, puts the prisoners in place and starts the day.
    /// </summary>
    protected override void Start()
    {
        var kitchen = PrisonController.KitchenRoomController;
        PlayerStateMachine.Init(ObjectsInteractor, FoodPanel, Pool, kitchen.FoodTable, FoodsConfig);

        // The interface first: its HUD fades must be set up before anything may ask for one, and the guard's
        // controllers take its views as they start.
        LevelController.Init(CombatController, DataProvider, PrisonController);
        GuiController.Init();
        DialogueController.Init(Player, ObjectsInteractor, GuiController);
        ObjectsInteractor.Init(GuiController.HudView, PlayerStateMachine, CombatController, CombatController, PlayerCamera, DialogueController);
        CombatController.Init(Player, GuiController, this, ObjectsInteractor);
        PlayerMovementTracker.Init(CellsRoom);
        InventoryController.Init(PrisonController, Pool, PlayerMovementTracker);
        FollowersController.Init(PrisonersGenerator);
        BuildingsController.Init(DataProvider, BuildingsGui, PrisonController, Player.GameObject, PlayerCamera, Pool, CombatController);
        BehaviorsFactory.Init(PrisonController, Player, ObjectsInteractor, InventoryController, PrisonersGenerator, CombatController, CombatSystem);
        PrisonersGenerator.Init(DataProvider, PrisonController, CombatController, BehaviorsFactory, DialogueController);

        // No prisoner exists yet at this point of the start, so the kitchen makes its trays when the canteen opens.
        kitchen.Init(Pool, PlayerMovementTracker, prisonersCount: 0);
        CellsRoom.Init(PlayerMovementTracker);
        PrisonController.RegistryRoomController.Init(PlayerMovementTracker);
        TasksController.Init(DialogueController, PrisonController, BuildingsController, PrisonersGenerator, GuiController, ObjectsInteractor, InventoryController, DataProvider, CombatSystem);
        PrisonDayController.Init(this, TasksController, PrisonersGenerator, DataProvider, CombatController, PrisonController, EnvironmentController);
        CombatSystem.Init(TasksController, GuiController, PrisonDayController, CombatController);
        TargetsController.Init(DataProvider, PrisonTargetsView, PrisonersGenerator);
        EnvironmentController.Init(EnvironmentRenderers);
        AdsController.Init(TouchInputHandler, TasksController, GuiController);
        RewardableMoneyController.Init(Pool, MoneyRewardPanel, AdsController);
        PrisonDayController.AddObserver(new StageRewardables(RewardableMoneyController, PrisonController));
        TutorialController.Init(Player, ObjectsInteractor, CombatController, PrisonersGenerator, GuiController, TasksController, PrisonController, PrisonDayController, SettingsDataProvider, MainDayCompleteHandler);

        // A saved day this prison cannot play on from is set aside before anyone is put in its rooms.
        DataProvider.CheckDayProgress(day => SavedDayCheck.Checked(day, PrisonController, DataProvider));
        SetPlayerOnStartPoint(SavedPlayerRoom());
        SoundSystem.Init(SettingsDataProvider);
        UpdateFPS();
        SetupCommunicationCircles();
        PrisonersGenerator.SetupPrisoners();
        StartAnalytics();
        StartBehindLoadingScreen();
    }

    /// <summary>
    /// Starts the game at once, or, when the run opened on the loading screen, once its bar is full: the screen
    /// then fades away over the running game and is removed.
    /// </summary>
    private void StartBehindLoadingScreen()
    {
        // A screen already fading away (the game restarted as it went) has nothing more to cover.
        if (GUILoadingController.Instance is not { IsCovering: true } loading)
        {
            StartGame();
            return;
        }

        // While the screen covers the start, the keys do not act on the game behind it.
        var pointer = GuiController.InputTuner.Pointer;
        pointer.Hold(loading);
        loading.HidePopover(
            () =>
            {
                pointer.Release(loading);
                pointer.Capture();
                StartGame();
            },
            () => loading.GameObject.Destroy());
    }

    /// <summary>Starts reporting play, with every controller set up and the prisoners in place, before the day starts.</summary>
    private void StartAnalytics()
    {
        if (Halvane.Services.Analytics.AnalyticsService.Instance?.GetAnalyticsController<AppMetricaAnalyticsController>() is not { } sender)
        {
            return;
        }

        AnalyticsSystem = new AnalyticsSystem(
            ObjectsInteractor,
            PrisonersGenerator,
            DataProvider,
            BuildingsController,
            PrisonDayController,
            PrisonController,
            GuiController,
            CombatController,
            FollowersController,
            TasksController,
            sender);
        AnalyticsSystem.ListenTo(LevelController);
        AnalyticsSystem.ListenTo(TutorialController);
        if (GameObject.Scene?.Find<Turnkey.Game.UI.Targets.GUIPrisonBuildingsPopover>(includeInactive: true) is { } buildings)
        {
            AnalyticsSystem.ReportShowing(buildings, sender.SendShowBuildingsPopoverEvent);
        }
    }

    /// <summary>Draws each prisoner room's talk circles for the day ahead.</summary>
    public void SetupCommunicationCircles()
    {
        PrisonerRoom[] rooms = [PrisonController.CellRoomController, PrisonController.YardRoomController, PrisonController.KitchenRoomController];
        foreach (var room in rooms)
        {
            room.IdleStateContext.CommunicationParty?.GeneratePartyCircles();
        }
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

    /// <summary>What shows the end of an ordinary day.</summary>
    private IPrisonDayControllerDayCompleteHandler MainDayCompleteHandler => LevelController;

    /// <summary>
    /// Starts the first start's lessons, with fights held back, until they have been had; after them, and on every
    /// later start, the main game: fights may break out, and the day starts, new or saved.
    /// </summary>
    private void StartGame()
    {
        var isTutorialCompleted = SettingsDataProvider.IsTutorialCompleted();
        TutorialController.HandView.GameObject.SetActive(!isTutorialCompleted);
        if (!isTutorialCompleted)
        {
            CombatSystem.SetSystemEnabled(false);
            AdsController.SetAdsActive(false);
            TutorialController.StartTutorial(OnTutorialCompleted, OnReadyToShowAds);
            return;
        }

        SetupMainGame();
        StartMainGame();
    }

    private void OnTutorialCompleted()
    {
        SettingsDataProvider.SetTutorialCompleted();
        SetupMainGame();
    }

    private void SetupMainGame()
    {
        PrisonDayController.SetDayCompleteHandler(MainDayCompleteHandler);
        PrisonDayController.SetDefaultStagesGenerator();
    }

    private void StartMainGame()
    {
        OnReadyToShowAds();
        PrisonDayController.StartDay();
    }

    /// <summary>The point from which the day may be interrupted: fights may break out and ads may show.</summary>
    private void OnReadyToShowAds()
    {
        CombatSystem.SetSystemEnabled(true);
        AdsController.SetAdsActive(true);
    }
}
