using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Tests.Game.World.Inventory;

public sealed class InventoryControllerTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly BuiltObjectsRegistry registry = new();
    private readonly PrisonRoom security;
    private readonly InventoryController inventory;

    public InventoryControllerTests()
    {
        security = world.Scene.Create("Security Room").Add(new PrisonRoom { RoomId = "Security Room", RoomName = default });
        var root = world.Scene.Create("Inventory");
        root.Add(new ObjectCollectionSystem { DistanceToReturnWishObject = 3f, LuckAtWishObjectAngel = 50f });
        inventory = root.Add(new InventoryController
        {
            MedicineShelf = Shelf("Medicine"),
            ClothesShelf = Shelf("Clothes"),
            PaperShelf = Shelf("Paper"),
            BandagesShelf = Shelf("Bandages"),
            GuitarTemplate = WorldFixture.HomedItem<Guitar>("Guitar"),
            BallTemplate = WorldFixture.HomedItem<Ball>("Ball"),
            BookTemplate = WorldFixture.HomedItem<Book>("Book"),
            CleanUpToolsTemplate = WorldFixture.HomedItem<CleanUpTools>("Bucket and Mop"),
            BoxingGlovesTemplate = WorldFixture.HomedItem<BoxingGloves>("Gloves"),
            ParcelTemplate = new Template("Parcel", () => { var p = new GameObject("Parcel"); p.Add(new Parcel()); return p; }),
            GuitarContainer = world.Point("Guitar Hook", new Vector3(-18f, 1f, 8f)),
            BallContainer = world.Point("Ball Rack", new Vector3(-17f, 0.5f, 8f)),
            BookContainer = world.Point("Book Place", new Vector3(-16f, 1f, 8f)),
            CleanUpToolsContainer = world.Point("Mop Corner", new Vector3(6f, 0f, 14f)),
            BoxingGlovesContainer = world.Point("Gloves Hook", new Vector3(-15f, 1f, 8f)),
            RegistryRoom = world.Registry,
            CellsRoom = world.Cells,
            SecurityRoom = security,
        });
        inventory.Init(registry, world.Pool, world.Guard);
    }

    public void Dispose() => world.Dispose();

    private Shelf Shelf(string name)
    {
        var root = world.Scene.Create(name + " Shelf");
        var slots = Enumerable.Range(0, 4).Select(i => root.AddChild($"Slot {i}").Transform).ToArray();
        return root.Add(new Shelf { ObjectTemplate = WorldFixture.PooledItem(name), Containers = slots });
    }

    private T Built<T>(T court)
        where T : Component, IPurchasablePrisonObjectHandler
    {
        registry.TryAddBuilding(court);
        return court;
    }

    [Fact]
    public void A_new_game_without_courts_has_guitar_book_and_mop_at_home_and_no_bandages_gloves_ball_or_parcel()
    {
        Assert.Same(inventory.GuitarContainer, inventory.Guitar?.Transform.Parent);
        Assert.Same(inventory.BookContainer, inventory.Book?.Transform.Parent);
        Assert.Same(inventory.CleanUpToolsContainer, inventory.CleanUpTools?.Transform.Parent);
        Assert.Same(security, inventory.Guitar!.MovementTracker.CurrentRoom);
        Assert.Same(world.Cells, inventory.CleanUpTools!.MovementTracker.CurrentRoom);
        Assert.False(inventory.BandagesShelf.GameObject.ActiveSelf);
        Assert.True(inventory.MedicineShelf.GameObject.ActiveSelf);
        Assert.Equal(4, inventory.PaperShelf.GetObjectsCount());
        Assert.Null(inventory.BoxingGloves);
        Assert.Null(inventory.Ball);
        Assert.Null(inventory.Parcel);
        Assert.Equal(3 + (4 * 4), inventory.ObjectCollectionSystem.Objects.Count);
    }

    [Fact]
    public void Courts_filed_as_built_bring_their_objects_and_the_bandages_shelf()
    {
        var world2 = world.Scene.Create("Courts");
        Built(world2.AddChild("Boxing").Add(new PunchingBagsCourt { ViewObject = world2, Bags = [] }));
        Built(world2.AddChild("Basketball").Add(new BasketballCourt { View = world2, Hoop = world2.Transform, ThrowPoint = world2.Transform }));
        Built(world2.AddChild("Post").Add(new PostBox { View = world2 }));
        Built(world2.AddChild("Bars").Add(new HorizontalBarCourt { View = world2, HorizontalBars = [], Bars = [] }));
        Built(world2.AddChild("Barbells").Add(new BarbellsCourt { View = world2, Barbells = [] }));

        Assert.Same(inventory.BoxingGlovesContainer, inventory.BoxingGloves?.Transform.Parent);
        Assert.Same(inventory.BallContainer, inventory.Ball?.Transform.Parent);
        Assert.NotNull(inventory.Parcel);
        Assert.True(inventory.BandagesShelf.GameObject.ActiveSelf);
    }

    [Fact]
    public void Shelf_items_leave_the_collection_system_when_they_go_back_to_the_pool()
    {
        var paper = inventory.PaperShelf.ObjectAt(inventory.PaperShelf.Containers[0])!;
        var collectable = paper.GetComponent<PoolableCollectableObject>()!;
        paper.OnPicked();
        paper.Transform.SetParent(null);
        paper.Transform.Position = new Vector3(0f, 0f, -40f);
        WorldFixture.Carry(paper, world.Yard);
        paper.FallDown();

        world.Host.Step();

        Assert.DoesNotContain(collectable, inventory.ObjectCollectionSystem.Objects);
        Assert.DoesNotContain(collectable, inventory.ObjectCollectionSystem.WaitingObjects);
        Assert.Equal(3, inventory.PaperShelf.GetObjectsCount());

        inventory.PaperShelf.ObjectAt(inventory.PaperShelf.Containers[1])!.OnPicked();
        world.WalkGuardInto(world.Yard);
        Assert.Equal(4, inventory.PaperShelf.GetObjectsCount());
        Assert.Same(paper, inventory.PaperShelf.ObjectAt(inventory.PaperShelf.Containers[0]));
        Assert.Contains(collectable, inventory.ObjectCollectionSystem.Objects);
    }
}
