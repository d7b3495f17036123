using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.World.Inventory;

/// <summary>The wish objects of the whole game, as the prison's registry and the guard's walks make and take them.</summary>
public sealed class InventoryControllerTests : IDisposable
{
    private const float ArmsLength = 1.2f;
    private const float RoomChangeSeconds = 2f;
    private const float CollectionSeconds = 3f;
    private readonly GameRun game = new();
    private readonly InventoryController inventory;

    public InventoryControllerTests()
    {
        game.Host.Step();
        inventory = game.Find<InventoryController>();
    }

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    /// <summary>Files a building's object in the prison's registry, as its building does once built.</summary>
    private void Build(BuildingConfig config) =>
        Prison.TryAddBuilding(game.Find<BuildingsController>().GetBuildingForBuildingConfig(config)!.Handler);

    [Fact]
    public void A_new_game_without_courts_has_guitar_book_and_mop_at_home_and_no_bandages_gloves_ball_or_parcel()
    {
        Assert.Null(Prison.BarbellsCourt);
        Assert.Null(Prison.HorizontalBarCourt);
        Assert.Same(inventory.GuitarContainer, inventory.Guitar?.Transform.Parent);
        Assert.Same(inventory.BookContainer, inventory.Book?.Transform.Parent);
        Assert.Same(inventory.CleanUpToolsContainer, inventory.CleanUpTools?.Transform.Parent);
        Assert.Same(Prison.SecurityRoomController, inventory.Guitar!.MovementTracker.CurrentRoom);
        Assert.Same(Prison.CellRoomController, inventory.CleanUpTools!.MovementTracker.CurrentRoom);
        Assert.False(inventory.BandagesShelf.GameObject.ActiveSelf);
        Assert.True(inventory.MedicineShelf.GameObject.ActiveSelf);
        Assert.Equal(inventory.PaperShelf.Containers.Count, inventory.PaperShelf.GetObjectsCount());
        Assert.Null(inventory.BoxingGloves);
        Assert.Null(inventory.Ball);
        Assert.Null(inventory.Parcel);
        Assert.Contains(inventory.Guitar.GetComponent<CollectableObject>()!, inventory.ObjectCollectionSystem.Objects);
    }

    [Fact]
    public void Courts_filed_in_the_prison_registry_bring_their_objects_and_the_bandages_shelf()
    {
        Build(PrisonTuning.PunchingBagsCourt);
        Build(PrisonTuning.BasketballCourt);
        Build(PrisonTuning.PostBox);
        Build(PrisonTuning.HorizontalBarCourt);
        Assert.True(inventory.BandagesShelf.GameObject.ActiveSelf);
        Build(PrisonTuning.BarbellsCourt);

        Assert.Same(inventory.BoxingGlovesContainer, inventory.BoxingGloves?.Transform.Parent);
        Assert.Same(inventory.BallContainer, inventory.Ball?.Transform.Parent);
        Assert.NotNull(inventory.Parcel);
        Assert.True(inventory.BandagesShelf.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paper_roll_left_in_the_yard_goes_back_to_the_pool_and_onto_its_shelf_once_the_guard_has_gone()
    {
        var shelf = inventory.PaperShelf;
        var paper = shelf.ObjectAt(shelf.Containers[0])!;
        var collectable = paper.GetComponent<PoolableCollectableObject>()!;
        var collection = inventory.ObjectCollectionSystem;

        // The guard takes it off the shelf, which hangs on the lobby's east wall, so he stands west of it.
        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, paper, shelf.Transform.Position - (3f * Vector3.UnitX), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Same(paper, game.Find<PlayerObjectsInteractor>().PickedObject);
        Assert.Equal(shelf.Containers.Count - 1, shelf.GetObjectsCount());

        // Carried to the far end of the yard and dropped there; then, back in the cells room with his back to the
        // yard, the roll is collected into the pool.
        var guard = game.Find<GameController>().PlayerMovementTracker;
        GuardAim.LookAt(game, new Vector3(10f, 0f, -8f), new Vector3(10f, 0.5f, -10f));
        game.Host.RunUntil(() => guard.CurrentRoom == Prison.YardRoomController, RoomChangeSeconds);
        GuardAim.Tap(game, Key.R);
        GuardAim.LookAt(game, new Vector3(0f, 0f, 30f), new Vector3(0f, 1.6f, 34f));
        game.Host.RunUntil(() => !collection.Objects.Contains(collectable) && !collection.WaitingObjects.Contains(collectable), CollectionSeconds);
        Assert.Equal(shelf.Containers.Count - 1, shelf.GetObjectsCount());

        // Another roll taken, and the guard leaving the room: the shelf fills again, the same roll first.
        shelf.ObjectAt(shelf.Containers[1])!.OnPicked();
        GuardAim.LookAt(game, new Vector3(2f, 0f, -2f), new Vector3(2f, 0.5f, -4f));
        game.Host.RunUntil(() => shelf.GetObjectsCount() == shelf.Containers.Count, RoomChangeSeconds);
        Assert.Same(paper, shelf.ObjectAt(shelf.Containers[0]));
        Assert.Contains(collectable, collection.Objects);
    }
}
