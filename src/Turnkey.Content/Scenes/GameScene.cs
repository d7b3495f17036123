/*
 * Assembles the playable prison in two stages. The first creates the services, the level and its
 * rooms; the second adds the guard, the screens, the prisoners and the controllers, then hands
 * them to one GameController and that in turn to a BootStrap. Objects are wired by passing
 * references, so the order of statements follows what each step needs from earlier ones. Where two
 * parts need each other, one is built first and has its missing property set later. The helpers at
 * the end each make one group of objects for Build and keep nothing themselves.
 */
using Strivo.Input;
using Turnkey.Content.Ads;
using Turnkey.Content.Developer;
using Turnkey.Content.People;
using Turnkey.Content.Rewardables;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Content.Screens;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Content.Screens.Progress;
using Turnkey.Content.Screens.Purchase;
using Turnkey.Content.Screens.Tutorial;
using Turnkey.Content.Tutorial;
using Turnkey.Content.Sounds;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Day;
using Turnkey.Game.Player;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Rewardables;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tutorial;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Targets;

namespace Turnkey.Content.Scenes;

/// <summary>The prison scene: the level and its rooms, the guard with his controls, and the game's services.</summary>
public static class GameScene
{
    public const string Name = "Game Scene";

    public static readonly SceneDefinition Definition = new(Name, Build);

    /// <summary>
    /// The share of loading reported once the level and furnishings stand; the second stage covers
    /// the remaining 0.3.
    /// </summary>
    private const float LevelProgress = 0.7f;

    /// <summary>
    /// As an iterator this does nothing when called; the work runs while the caller enumerates it.
    /// The first step runs down to the yield of 0.7, the second from there to the yield of 1. A
    /// caller that stops after the first value has a level but no guard, screens or GameController,
    /// so the sequence must be read to its end.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        // The frame tick and the sound system outlive the scene on objects of their own, so that a restart keeps
        // them and builds every other service afresh over the saved files.
        if (UpdateHandler.Instance is null)
        {
            scene.Create("Update Handler").Add(new UpdateHandler());
        }

        // The right side runs only when no sound system exists yet, so a rebuild reuses the
        // running one and does not create a second main theme.
        var sound = SFXSoundSystem.Instance ?? SoundSystem(scene);
        var services = scene.Create("Game");
        // This one provider is also given to the purchase and progress screens, the debug options
        // and the GameController, so they work on the same instance.
        var data = services.Add(new DataProvider { PlayerLevelConfig = PrisonTuning.PlayerLevels, PrisonData = PrisonTuning.Prison });
        var settings = services.Add(new SettingsDataProvider());

        MorningLight.Apply();
        var environment = services.Add(new EnvironmentController { EnvConfig = TimesOfDay.Environment });
        // Without a window the looks are left out but the objects are still made. The money
        // pickup, for example, then lacks its renderers, glow and badge, yet keeps its aim box and
        // its RewardableMoney component.
        var level = PrisonBuilder.Build(scene, withLooks: !Application.IsHeadless);
        PrisonNavigation.AddTo(level.Root);
        var fixtures = PrisonFixtures.Build(level);
        var pieces = Furnisher.StandRoomPieces(scene, withLooks: !Application.IsHeadless);
        var gatherings = GatheringPlaces.Build(level, fixtures, withLooks: !Application.IsHeadless);
        // The order here is forced by the arguments: wiring needs the level, fixtures, pieces and
        // gatherings, the registry needs the wired rooms, and furnishing needs both the rooms and
        // the registry.
        var rooms = RoomSetup.Wire(level, fixtures, pieces, gatherings);
        var prison = RoomSetup.Registry(level, rooms, fixtures, gatherings);
        var pool = services.Add(new GameObjectPool());
        var furnishings = Furnisher.Furnish(scene, rooms, prison, withLooks: !Application.IsHeadless);
        var targets = services.Add(new TargetsController());
        // Hands control back to the caller between the stages; the locals above keep their values
        // until enumeration resumes.
        yield return LevelProgress;

        // Comes before the tuner, which takes its input handler. The HUD, the tutorial and the
        // GameController use the same controls further down.
        var touchControls = TouchControlsScreen.Build(scene, GuardTuning.Movement);
        var input = scene.Create("Player Input");
        var tuner = input.Add(new PlayerInputTuner { MobilePlayerInputHandler = touchControls.Input, SensitiveData = GuardTuning.Look() });
        var start = level.PlayerStart;
        var guard = GuardRig.Build(scene.Create("Player").Transform, tuner, start.Position, start.Yaw);
        var fall = GuardFall.Build(guard);
        var hands = HandsRig.BuildWithController(guard);
        // The animator and the camera both come from the same GuardFall, so replacing one means
        // replacing the other with it. Hit and defeat each get a source of their own, so neither
        // sound has to share a player with the other.
        var combat = guard.Body.Add(new PlayerCombatController
        {
            HandController = hands,
            CameraAnimator = fall,
            PlayerCamera = fall.Rig,
            TakeHitAudioSource = GuardSound(guard.Body, SoundTuning.GuardHit),
            DefeateAudioSource = GuardSound(guard.Body, SoundTuning.GuardDown),
        });
        guard.Body.Layer = PrisonLayers.Guard;
        var tracker = guard.Body.Add(new MovementTracker());
        guard.Camera.GameObject.Add(new AudioListener());
        var settingsPopover = SettingsPopoverScreen.Build(scene).Popover;
        // The mask is the default one with the bit of the bars' layer cleared, so interaction
        // reaches through them. If that layer were 8, 1 << 8 is 256 and only that bit would be
        // removed. ThrowStopLayers keeps the default mask unchanged.
        var interactor = guard.Player.GameObject.Add(new PlayerObjectsInteractor
        {
            InteractableLayers = new LayerMask(LayerMask.DefaultRaycastLayers & ~(1 << PrisonLayers.Bars)),
            ThrowStopLayers = LayerMask.DefaultRaycastLayers,
            HandController = new HandControllerHands(hands),
        });

        var hud = HudScreen.Build(scene, touchControls);
        // The HUD borrows its frame counter and debug button from this screen. They must be
        // assigned before GameDebugOptions is built below, since that reads hud.FPSCounter.
        var developerHud = DeveloperHudScreen.Build(scene);
        hud.FPSCounter = developerHud.FrameRate;
        hud.DebugActionButton = developerHud.ActionButton;

        // Every alarm button shows that it rang, for the player who cannot hear it.
        foreach (var alarm in fixtures.Alarms.Values.Concat(fixtures.BeepButtons.Values))
        {
            alarm.AddObserver(hud.AlarmNotice);
        }

        // Created without its tutorial views, because the tutorial needs the purchase and progress
        // screens and those need this controller. HandTutorial and ChiefTutorialView are filled in
        // once the tutorial exists, and the defeat popover's advert once the ads do.
        var gui = services.Add(new GUIController
        {
            HudView = hud,
            DialogueView = DialogueScreen.Build(scene),
            DefeatPopover = DefeatPopoverScreen.Build(scene).Popover,
            SettingsPopover = settingsPopover,
            InputTuner = tuner,
        });
        var dialogue = services.Add(new DialogueController());
        var (ads, bannerFrame) = GameAds.Build(scene);
        gui.DefeatPopover.RewardedAd = ads;
        var purchase = PurchaseScreens.Build(scene, gui, tuner.Pointer, data, pool);
        // Must follow the purchase screens, as it takes their money panel.
        var progress = ProgressScreens.Build(scene, gui, tuner.Pointer, data, purchase.Hud.MoneyPanel, furnishings.Buildings, pool);
        var (prisoners, behaviors, fights) = Prisoners(scene);

        var tasks = services.Add(new TasksController { TaskViewIconsConfig = TaskIcons.Config, TasksConfig = TaskTuning.Tasks });
        // The tutorial receives the same DayTuning.Config, so a change to it reaches both.
        var day = services.Add(new PrisonDayController { PrisonDayConfig = DayTuning.Config, DayView = progress.DayView });
        var tutorial = Tutorial(scene, services, hud, tuner, purchase, progress, touchControls.Root);
        gui.HandTutorial = tutorial.HandView;
        gui.ChiefTutorialView = tutorial.ChiefView;
        // Gathers references to what was built above, so a new service has to be created before
        // this statement. The money pickup controller is the exception: it is built inside the
        // initializer, along with its placement points.
        var game = services.Add(new GameController
        {
            DataProvider = data,
            SettingsDataProvider = settings,
            Player = guard.Player,
            PlayerMovementTracker = tracker,
            SoundSystem = sound,
            PrisonController = prison,
            Pool = pool,
            EnvironmentController = environment,
            InventoryController = furnishings.Inventory,
            BuildingsController = furnishings.Buildings,
            BuildingsGui = purchase.Gui,
            PlayerCamera = guard.Camera,
            TargetsController = targets,
            PrisonTargetsView = purchase.TargetsPopover,
            PrisonersGenerator = prisoners,
            BehaviorsFactory = behaviors,
            CombatSystem = fights,
            ObjectsInteractor = interactor,
            GuiController = gui,
            DialogueController = dialogue,
            CombatController = combat,
            FoodPanel = hud.FoodsPanel,
            FoodsConfig = pieces.Kitchen.Foods,
            TasksController = tasks,
            PrisonDayController = day,
            AdsController = ads,
            RewardableMoneyController = RewardableSetup.Build(scene, withLooks: !Application.IsHeadless),
            MoneyRewardPanel = new NotificationLinks(hud.NotificationView),
            TouchInputHandler = touchControls.Input,
            TutorialController = tutorial,
            LevelController = progress.LevelController,
        });
        // Has to wait for the GameController, which supplies the followers controller.
        hud.PrisonersPanels.Init(hud.PrisonerSprites, combat, game.FollowersController, pool);
        ads.AdsInterstitialTriggersController.CompletedNotice = new NotificationLinks(hud.NotificationView);
        GameAds.Connect(ads, bannerFrame, gui, progress);
        // Evaluated each time the ads ask, so it reads the state of that moment rather than of
        // loading. One condition is enough: an open dialogue makes the game busy even with no
        // purchase running and the guard on his feet.
        ads.IsGameBusy = () => furnishings.Buildings.IsPurchasing || combat.IsDefeated || gui.DialogueView.GameObject.ActiveSelf;
        ads.AdBreakController.Popover = gui.AdBreakPopover;

        // With no frame counter the conditional access passes null instead of throwing.
        GameDebugOptions.Build(scene, data, gui, ads, hud.FPSCounter?.GameObject);
        PickableAnalyticsIds.Apply(scene, pool);
        // Comes last because it holds the finished GameController. It sits on the input object,
        // beside the tuner it is given.
        input.Add(new BootStrap
        {
            InputConfigData = GuardTuning.Input,
            PlayerInputTuner = tuner,
            Player = guard.Player,
            SettingsPopover = settingsPopover,
            SettingsDataProvider = settings,
            GameController = game,
        });
        yield return 1f;
    }

    /// <summary>
    /// Where the prisoners come from: the generator, under whose object every prisoner lives, the factory of their
    /// behaviours and the keeper of who is ready for a fight.
    /// </summary>
    private static (PrisonersGenerator Generator, PrisonerBehaviorsFactory Factory, CombatSystem Fights) Prisoners(Scene scene)
    {
        var holder = scene.Create("Prisoners");
        var factory = holder.Add(new PrisonerBehaviorsFactory { DialogueConfig = PrisonerLines.Dialogues });
        var generator = holder.Add(new PrisonersGenerator
        {
            PrisonerPrefab = PrisonerTemplate.Template,
            PrisonerContainer = holder.Transform,
            PrisonerConfig = PrisonerTuning.Config,
            PrisonerNamesConfig = PrisonerNames.Config,
        });
        // The keeper joins the same holder as the tuple is made. Build takes the three results
        // apart by position, so their order matters there.
        return (generator, factory, holder.Add(FightTuning.Keeper()));
    }

    /// <summary>
    /// The first start's lessons with their screens. The HUD's buttons, money and level come in with the riot; the
    /// targets and buildings buttons only once the lessons are over.
    /// </summary>
    private static TutorialController Tutorial(Scene scene, GameObject services, GUIHUDView hud, PlayerInputTuner tuner, PurchaseScreensParts purchase, ProgressScreensParts progress, GameObject touchControls)
    {
        var views = TutorialScreen.Build(scene, hud, tuner, touchControls);
        // Searches upwards from the action button for the animator that fades the whole group. A
        // missing one stops the build here, rather than leaving a null in the list of parts hidden
        // until the riot.
        var commands = hud.ActionButton.GameObject.GetComponentInParent<GUIFadeAnimator>()
            ?? throw new InvalidOperationException("The HUD's buttons do not fade");
        // HudParts is read by position: entry 0 appears with the riot and entry 1 only after the
        // lessons. Reordering that list would swap when the two are shown, with no error.
        return services.Add(new TutorialController
        {
            PrisonDayConfig = DayTuning.Config,
            Cards = TutorialContent.Cards,
            ChiefView = views.Chief,
            HandView = views.Hand,
            HiddenUntilDone = [purchase.Hud.HudParts[1], progress.BuildingsButtonFade],
            HiddenUntilRiot = [commands, purchase.Hud.HudParts[0], progress.LevelFade],
        });
    }

    /// <summary>A sound of the guard's body on its own player, at his ears.</summary>
    private static SFXAudioSource GuardSound(GameObject body, string config)
    {
        // Each call makes a new child of the body, named after its config, so the sound moves with
        // the guard. The AudioSource is added first and is therefore already there when the
        // SFXAudioSource joins it.
        var holder = new GameObject($"{config} Sound", body.Transform);
        holder.Add(new AudioSource());
        return holder.Add(new SFXAudioSource { ConfigName = config, AudioType = SFXAudioType.Environmental });
    }

    /// <summary>The sound system with the main theme playing softly under the day.</summary>
    private static SFXSoundSystem SoundSystem(Scene scene)
    {
        var system = scene.Create("Sound System");
        // The theme sits on a child of the sound system's object and therefore lives as long as it
        // does. It loops and starts when enabled, so no call here has to play it.
        var music = system.AddChild("Main Theme").Add(new AudioSource
        {
            Clip = GameSounds.MainTheme,
            Loop = true,
            Group = AudioGroup.Music,
            PlayOnEnable = true,
        });
        return system.Add(new SFXSoundSystem { MainThemeAudioSource = music, ConfigsSet = SoundTuning.Effects });
    }
}
