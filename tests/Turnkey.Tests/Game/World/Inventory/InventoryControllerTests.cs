using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Physics;
using Turnkey.Game.Configs;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.World.Inventory;

/// <summary>The wish objects of the whole game, as the prison's registry and the guard's walks make and take them.</summary>
public sealed class InventoryControllerTests : IDisposable
{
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

        // Taken off the shelf and dropped at the far end of the yard, behind the guard's back in the cells room.
        GuardAim.LookAt(game, new Vector3(0f, 0f, 30f), new Vector3(0f, 1.6f, 34f));
        paper.OnPicked();
        Assert.Equal(shelf.Containers.Count - 1, shelf.GetObjectsCount());
        paper.Transform.SetParent(null);
        paper.Transform.Position = new Vector3(10f, 0.5f, -10f);
        Physics.SyncTransforms();
        paper.FallDown();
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
