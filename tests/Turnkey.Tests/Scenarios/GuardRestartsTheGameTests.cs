/*
 * Boots the whole game on an in-memory disk holding a small save, restarts it twice through the
 * settings popover, and checks that one working game remains. The constructor seeds the save and
 * starts the run; the test then earns money, restarts, and compares services, scene, balance and
 * update ticks with those from before. The tick counter hangs on a static event, so it tells
 * whether subscriptions outlive a restart. The rest plays on in the restarted game: picking up the
 * guitar, walking, and buying a building with the reloaded money.
 */
using System.Numerics;
using System.Text;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Scenarios;

/// <summary>The settings popover's restart, used twice, gives a game like one just started from the saved files.</summary>
public sealed class GuardRestartsTheGameTests : IDisposable
{
    private const int SavedMoney = 420;
    private const int EarnedMoney = 80;
    private const float FadeSeconds = 0.5f;
    private const float WalkSeconds = 1.5f;
    private const float ArmsLength = 1.2f;
    private const float PurchaseSeconds = 10f;
    private readonly GameRun game;
    private int ticks;

    public GuardRestartsTheGameTests()
    {
        var disk = new MemoryFileSystem();
        // The save must be on the disk before the run is built on it. With two dollar signs,
        // single braces stay literal JSON and double ones interpolate, giving {"money": 420}.
        disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName] = Encoding.UTF8.GetBytes($$"""{"money": {{SavedMoney}}}""");
        game = new GameRun(disk);
        game.Host.Step();
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would outlive this test. Removing one that
        // is not subscribed does nothing, so this holds wherever the test stopped.
        UpdateHandler.OnUpdate -= Tick;
        game.Dispose();
    }

    private void Tick(float deltaTime) => ticks++;

    [Fact]
    public void Restarting_twice_leaves_one_live_game_that_reads_the_save_again_and_plays_on()
    {
        var firstData = game.Find<DataProvider>();
        // Raises the balance from 420 to 500. Finding 500 in a different provider later shows that
        // the earned sum reached the save, since the seeded file alone would give 420.
        firstData.IncreaseMoney(EarnedMoney, handleReadyToBuild: true);
        UpdateHandler.OnUpdate += Tick;
        game.Host.Step();
        // Proves that the subscription counts frames, so that the zero after the restarts means
        // something.
        Assert.Equal(1, ticks);

        RestartFromTheSettings();
        RestartFromTheSettings();

        // One of each service, and the game's own ones belong to the new scene, not the old.
        var scenes = game.Host.Loop.Scenes;
        Assert.Single(scenes.FindAll<GameController>());
        Assert.Single(scenes.FindAll<UpdateHandler>());
        Assert.Single(scenes.FindAll<SFXSoundSystem>());
        var controller = game.Find<GameController>();
        Assert.Same(scenes.Active, controller.GameObject.Scene);
        Assert.True(controller.Player.Exists());
        Assert.Same(scenes.Active, controller.Player.GameObject.Scene);

        // The save was read again by a new provider, and the HUD shows it.
        var data = game.Find<DataProvider>();
        Assert.NotSame(firstData, data);
        Assert.Equal(SavedMoney + EarnedMoney, data.GetMoneyCount());
        Assert.Same(scenes.Active, data.GameObject.Scene);

        // The old game's ticks went with it, and the new game's tick once a frame.
        ticks = 0;
        // The test never unsubscribed its handler, so a count of zero here means the restarts
        // dropped it. The counter is cleared first because frames run during the restarts may have
        // counted.
        game.Host.Step();
        Assert.Equal(0, ticks);
        UpdateHandler.OnUpdate += Tick;
        game.Host.Step(3);
        Assert.Equal(3, ticks);

        // Playing on: the guard's tracker follows him to the guitar, he takes it off its wall and walks off with it.
        GuardAim.CapturePointer(game);
        // The same tracker is read again after the guard has moved, so its room has to change from
        // the cell to the security room.
        var tracker = controller.PlayerMovementTracker;
        Assert.Same(controller.PrisonController.CellRoomController, tracker.CurrentRoom);

        var guitar = game.Find<InventoryController>().Guitar!;
        GuardAim.StandBefore(game, guitar, FloorPlan.SecurityRoom.Area.CentreAt(0f), ArmsLength);
        Assert.Same(game.Find<PrisonController>().SecurityRoomController, tracker.CurrentRoom);
        GuardAim.Tap(game, Key.E);
        Assert.Same(guitar, game.Find<PlayerObjectsInteractor>().PickedObject);

        // Measured after the pick-up, so only the walk counts: more than 1 unit in 1.5 seconds
        // with the key held.
        var start = controller.Player.Transform.Position;
        game.Host.Input.Press(Key.W);
        game.Host.Run(WalkSeconds);
        game.Host.Input.Release(Key.W);
        Assert.True(Vector3.Distance(start, controller.Player.Transform.Position) > 1f, "the guard did not walk");

        // And he buys a building with the saved money.
        var court = PrisonTuning.PunchingBagsCourt;
        GuardAim.Tap(game, Key.R);
        game.Find<BuildingsController>().Pins.Single(p => p.BuildingConfig == court).PerformAction();
        var popover = scenes.Active.Find<GUIBuildingInfoPopover>(includeInactive: true)!;
        // Allows up to four fades, 2 seconds, for the popover to show before it is answered.
        game.Host.RunUntil(() => popover.IsShown, FadeSeconds * 4f);
        popover.OnYes();
        game.Host.RunUntil(() => !game.Find<BuildingsController>().IsPurchasing, PurchaseSeconds);
        Assert.True(data.IsBuilt(court));
        Assert.Equal(SavedMoney + EarnedMoney - court.Price, data.GetMoneyCount());
        Assert.NotNull(game.Find<InventoryController>().BoxingGloves);
    }

    /// <summary>
    /// Opens the popover with Tab and clicks its Restart button with the mouse. The popover is
    /// looked up beforehand so that the last check can tell the new scene's popover from the old
    /// one.
    /// </summary>
    private void RestartFromTheSettings()
    {
        GuardAim.CapturePointer(game);
        var popover = SettingsPopover();
        game.Host.Input.Press(Key.Tab);
        game.Host.Step();
        game.Host.Input.Release(Key.Tab);
        game.Host.RunUntil(() => popover.IsShown, FadeSeconds);

        var restart = popover.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Restart");
        // The button's rectangle is read next, so layout has to be up to date or the click could
        // miss.
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = restart.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step(2);
        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Step();
        Assert.NotSame(popover, SettingsPopover());
    }

    /// <summary>
    /// Searches the active scene on each call, so the answer changes after a restart. Inactive
    /// objects are included because the popover may be closed.
    /// </summary>
    private GUISettingsPopover SettingsPopover() =>
        game.Host.Loop.Scenes.Active.Find<GUISettingsPopover>(includeInactive: true) ?? throw new InvalidOperationException("The game has no settings popover");
}
