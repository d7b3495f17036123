/*
 * Runs the real BuildingsController and DataProvider in a small test world, with recording doubles
 * for the screens, the building handlers and the registry. Start wires them together over an
 * in-memory disk, and calling it again plays the part of a restart on the same save. A purchase
 * goes from a pin's action to the popover, then through Choose to the controller's timed sequence,
 * which needs the world to run. The tests read the outcome from the money, the pins and the
 * recorded calls.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Saving;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.World.Buildings;

/// <summary>
/// Listens to the controller itself, so the ids in built come in the order in which buildings were
/// reported finished.
/// </summary>
public sealed class BuildingsControllerTests : IDisposable, IBuildingsControllerObserver
{
    private static readonly LocalizedString Fighting = new("Buildings", "Not during a fight");

    private readonly WorldFixture world = new();
    private readonly MemoryFileSystem disk = new();
    /// <summary>
    /// The prices set the sums used below: bench 100 and cell 300 make up the first level, and the
    /// bar at 200 is the second.
    /// </summary>
    private readonly BuildingConfig yardBench = Config("Bench", 100);
    private readonly BuildingConfig cell = Config("Cell", 300);
    private readonly BuildingConfig bar = Config("Bar", 200);
    /// <summary>
    /// Holds the handlers of the latest Start only, keyed by the same config objects that the
    /// levels use.
    /// </summary>
    private readonly Dictionary<BuildingConfig, RecordingHandler> handlers = [];
    private readonly List<string> built = [];
    private readonly RecordingBuildingsGui gui = new();
    private readonly FiledBuildings registry = new();
    private readonly GameObject guard;
    private readonly Camera guardCamera;
    private DataProvider data;
    private BuildingsController controller;

    public BuildingsControllerTests()
    {
        // The guard and its camera must exist before Start, which passes them to Init.
        guard = world.Scene.Create("Guard Body");
        guardCamera = guard.AddChild("Eyes").Add(new Camera());
        (data, controller) = Start();
    }

    public void Dispose() => world.Dispose();

    private static BuildingConfig Config(string id, int price) => new()
    {
        Id = id,
        Name = id,
        Price = price,
        LocalizedName = new LocalizedString("Buildings", id),
    };

    /// <summary>
    /// Each read makes new level data around the same three configs, so a restarted run still
    /// matches pins and handlers by config.
    /// </summary>
    private PrisonData Prison => new()
    {
        LevelDatas =
        [
            new PrisonLevelData { BuildingConfigs = [yardBench, cell] },
            new PrisonLevelData { BuildingConfigs = [bar] },
        ],
    };

    /// <summary>
    /// A bare pin with just the parts the controller and the pin work on: marker, glow, label and a
    /// scale animator.
    /// </summary>
    private static Template PinTemplate() => new("Pin", () =>
    {
        var root = new GameObject("Pin");
        var marker = root.AddChild("Marker").Add(new BuildingObjectOffScreenTarget());
        var glow = root.AddChild("Glow");
        root.Add(new BuildPin
        {
            OffScreenTarget = marker,
            ReadyVfx = glow,
            DisabledInteractionDataLabel = Fighting,
            ScaleAnimator = root.Add(new ScaleAnimator { TargetScale = 0f }),
        });
        return root;
    });

    /// <summary>Starts the game's buildings over the saved data on the disk, as a fresh run would.</summary>
    private (DataProvider Data, BuildingsController Controller) Start()
    {
        // The scene, the disk, the gui and the built list carry over from one call to the next;
        // the handlers are renewed, so their calls after a restart belong to the new run alone.
        handlers.Clear();
        var services = world.Scene.Create("Game");
        var provider = services.Add(new DataProvider { PlayerLevelConfig = new PlayerLevelConfig(), PrisonData = Prison, Files = new FileStore("/saves", disk) });
        var buildings = new List<Building>();
        foreach (var config in new[] { yardBench, cell, bar })
        {
            var root = world.Scene.Create(config.Id);
            handlers[config] = root.Add(new RecordingHandler());
            buildings.Add(root.Add(new Building
            {
                Config = config,
                BuildTokenTransform = root.AddChild("Pin Place").Transform,
                CameraTransform = root.AddChild("Camera Place").Transform,
            }));
        }

        var buildCamera = world.Scene.Create("Build Camera").Add(new Camera());
        var buildingsController = services.Add(new BuildingsController
        {
            Buildings = buildings,
            BuildCamera = buildCamera,
            PinTemplate = PinTemplate(),
            ReadyToBuildLabel = new LocalizedString("Buildings", "Ready"),
        });
        // Subscribed before Init, so that nothing reported during Init could be missed.
        buildingsController.AddObserver(this);
        // Comes last, when the buildings, the camera and the pin template are in place, because
        // Init already puts up pins and tells the handlers their state.
        buildingsController.Init(provider, gui, registry, guard, guardCamera, world.Pool, new NoFight());
        return (provider, buildingsController);
    }

    void IBuildingsControllerObserver.BuildingControllerOnBuilt(BuildingsController buildingsController, Building building) =>
        built.Add(building.Config.Id);

    /// <summary>
    /// Pins exist for the current level only, so asking for a building of another level throws.
    /// </summary>
    private BuildPin PinOf(BuildingConfig config) => controller.Pins.Single(p => p.BuildingConfig == config);

    /// <summary>
    /// Opens the popover from the pin, says yes and gives the sequence four seconds to play out.
    /// The money must cover the price beforehand: otherwise no popover opens and Choose throws.
    /// </summary>
    private void Buy(BuildingConfig config)
    {
        PinOf(config).PerformAction();
        gui.Choose(true);
        world.Host.Run(4f);
    }

    [Fact]
    public void A_new_level_puts_unlit_pins_on_its_buildings_and_names_the_level_of_the_others()
    {
        Assert.Equal([yardBench, cell], controller.Pins.Select(p => p.BuildingConfig));
        Assert.All(controller.Pins, pin => Assert.False(pin.ReadyVfx.ActiveSelf));
        Assert.All(controller.Pins, pin => Assert.Equal(InteractionIcon.CantBuild, pin.GetInteractionIconForInteractor()));
        Assert.Equal(BuildingsController.NonSelectedIndex, controller.CurrentSelectedIndex);
        Assert.Same(controller.Pins[0].Transform.Parent, controller.Buildings[0].BuildTokenTransform);
        // A building of the current level names no level, while the bar, at index 1 of the levels,
        // shows "2": the label counts from one.
        Assert.Equal("", handlers[yardBench].Data?.RequiredLevel);
        Assert.Equal("2", handlers[bar].Data?.RequiredLevel);
        Assert.Equal(InteractionIcon.CantOpenLock, handlers[bar].Data?.InteractionIcon);
    }

    [Fact]
    public void Money_that_first_covers_a_building_lights_its_pin_marks_it_and_shows_the_tooltip_once()
    {
        // 150 covers the bench at 100 but not the cell at 300; the later 200 makes 350, which
        // covers both. The second pin lights up, yet the tooltip is not shown again.
        data.IncreaseMoney(150, handleReadyToBuild: true);

        Assert.True(PinOf(yardBench).ReadyVfx.ActiveSelf);
        Assert.False(PinOf(cell).ReadyVfx.ActiveSelf);
        Assert.Equal(0, controller.CurrentSelectedIndex);
        Assert.True(PinOf(yardBench).OffScreenTarget.IsVisible);
        Assert.Equal([$"tooltip {yardBench.LocalizedName}"], gui.Calls.Where(c => c.StartsWith("tooltip", StringComparison.Ordinal)));

        data.IncreaseMoney(200, handleReadyToBuild: true);

        Assert.True(PinOf(cell).ReadyVfx.ActiveSelf);
        Assert.Single(gui.Calls, c => c.StartsWith("tooltip", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_spends_the_money_saves_the_building_builds_it_with_its_animation_and_hands_back_the_guard()
    {
        data.IncreaseMoney(350, handleReadyToBuild: true);
        // Drops the tooltip call made when the money came in, so the list below starts with the
        // purchase.
        gui.Calls.Clear();

        Buy(yardBench);

        // The screens finish at once, so this is the exact order in which the controller asks for
        // them. The popover goes and the money panel comes between the first pair of fades, and
        // the HUD returns within the second.
        Assert.Equal(
            ["cursor free", "popover " + yardBench.Id + " affordable", "cursor back", "fade in", "popover gone", "fade out", "money panel in", "spend 100", "money panel out", "skip view", "fade in", "hud shown", "fade out"],
            gui.Calls);
        Assert.Equal(250, data.GetMoneyCount());
        Assert.True(data.IsBuilt(yardBench));
        Assert.Contains("\"Bench\"", System.Text.Encoding.UTF8.GetString(disk.Files["/saves/" + DataProvider.GameDataFileName]), StringComparison.Ordinal);
        // The first call comes from Init and the second from the purchase.
        Assert.Equal(["unbuilt", "built animated"], handlers[yardBench].Calls);
        Assert.Null(handlers[yardBench].Data);
        Assert.Contains(handlers[yardBench], registry.Built);
        Assert.Equal([yardBench.Id], built);
        Assert.False(PinOf(yardBench).GameObject.ActiveSelf);
        Assert.True(guard.ActiveSelf);
        Assert.False(controller.BuildCamera.GameObject.ActiveSelf);
        Assert.Same(guardCamera, Camera.Main);
        Assert.False(controller.IsPurchasing);

        (data, controller) = Start();

        // Everything here was read back from the disk. A building loaded as built is told so
        // without the animation, which is why its only call is "built".
        Assert.True(data.IsBuilt(yardBench));
        Assert.Equal(250, data.GetMoneyCount());
        Assert.Equal(["built"], handlers[yardBench].Calls);
        Assert.False(PinOf(yardBench).GameObject.ActiveSelf);
    }

    [Fact]
    public void Saying_no_leaves_pin_money_and_camera_as_they_were()
    {
        data.IncreaseMoney(150, handleReadyToBuild: true);
        PinOf(yardBench).PerformAction();
        gui.Choose(false);
        world.Host.Run(4f);

        Assert.Equal(150, data.GetMoneyCount());
        Assert.False(data.IsBuilt(yardBench));
        Assert.True(PinOf(yardBench).GameObject.ActiveSelf);
        Assert.True(PinOf(yardBench).ReadyVfx.ActiveSelf);
        Assert.Same(guardCamera, Camera.Main);
        // A refusal slides the popover out in view, whereas a purchase removes it unanimated
        // behind the fade.
        Assert.Contains("popover slides out", gui.Calls);
        Assert.DoesNotContain("fade in", gui.Calls);
        Assert.False(controller.IsPurchasing);
    }

    [Fact]
    public void A_building_the_money_does_not_cover_cannot_be_bought_even_from_a_pin_that_glows_by_mistake()
    {
        data.IncreaseMoney(150, handleReadyToBuild: true);
        // With 150 against a price of 300 the pin is not ready, and its action does not even open
        // the popover.
        PinOf(cell).PerformAction();
        Assert.False(gui.IsPopoverOpen);

        // Forces the pin to ready against the facts. The popover then opens marked as too dear,
        // and a yes still buys nothing, so the money is checked apart from the pin's state.
        PinOf(cell).SetCanBuild(true);
        PinOf(cell).PerformAction();
        Assert.Contains("popover Cell too dear", gui.Calls);
        gui.Choose(true);
        world.Host.Run(4f);

        Assert.Equal(150, data.GetMoneyCount());
        Assert.False(data.IsBuilt(cell));
        Assert.Equal(["unbuilt"], handlers[cell].Calls);
        Assert.Empty(built);
        Assert.False(controller.IsPurchasing);
    }

    [Fact]
    public void A_second_purchase_while_one_is_under_way_is_ignored()
    {
        // 400 covers both buildings, so the second pin can only be turned away because a purchase
        // is under way.
        data.IncreaseMoney(400, handleReadyToBuild: true);
        PinOf(yardBench).PerformAction();
        PinOf(cell).PerformAction();
        // Counted before the choice is made, since closing the popover writes another entry that
        // starts with "popover".
        Assert.Single(gui.Calls, c => c.StartsWith("popover", StringComparison.Ordinal));

        gui.Choose(true);
        // One step into the sequence the popover is answered but the purchase still runs, and the
        // cell's pin must still be ignored.
        world.Host.Step();
        PinOf(cell).PerformAction();
        Assert.False(gui.IsPopoverOpen);
        world.Host.Run(4f);

        Assert.Equal(300, data.GetMoneyCount());
        Assert.False(data.IsBuilt(cell));
        Assert.Equal([yardBench.Id], built);

        // Once the first purchase is over the same pin works again, and 300 less 300 leaves
        // nothing.
        Buy(cell);
        Assert.Equal(0, data.GetMoneyCount());
        Assert.Equal([yardBench.Id, cell.Id], built);
    }

    [Fact]
    public void Buying_the_last_building_of_a_level_puts_the_pins_of_the_next_level_up()
    {
        // 600 is the price of all three buildings, so 200 is left when the first level is
        // complete. The bar then gets a pin and no longer names a required level.
        data.IncreaseMoney(600, handleReadyToBuild: true);
        Buy(yardBench);
        Buy(cell);

        Assert.Equal(1, data.GetPrisonLevel());
        Assert.Equal([bar], controller.Pins.Select(p => p.BuildingConfig));
        Assert.True(controller.Pins[0].GameObject.ActiveSelf);
        Assert.Equal("", handlers[bar].Data?.RequiredLevel);
    }
}
