/*
 * Stocks the prison with the things prisoners ask for and keeps them under the collection system
 * found on the same game object. Init has to run first: it stores the pool and tracker, subscribes
 * to the prison controller and the pool, sets up the shelves and makes the three objects that
 * exist from the start. After that the work is driven by notices: pool notices add or remove
 * collectables, and building notices make the gloves, ball or parcel or reveal the bandages shelf.
 * OnDestroy ends both subscriptions.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.World.Inventory;

/// <summary>
/// The stock of what prisoners wish for: the four shelves and the single objects with a home (guitar, book,
/// cleaning tools, and the gloves and ball once their courts stand) plus the parcel. Every collectable object
/// the pool hands out is put in the care of the collection system, which brings stray objects home.
/// </summary>
public sealed class InventoryController : Component, IPoolObserver, IPrisonControllerObserver
{
    private PrisonController? _prisonController;
    private GameObjectPool? _pool;
    private MovementTracker? _playerMovementTracker;
    private ObjectCollectionSystem? _objectCollectionSystem;

    public required Shelf MedicineShelf { get; init; }

    public required Shelf ClothesShelf { get; init; }

    public required Shelf PaperShelf { get; init; }

    public required Shelf BandagesShelf { get; init; }

    public required Template GuitarTemplate { get; init; }

    public required Template BallTemplate { get; init; }

    public required Template BookTemplate { get; init; }

    public required Template CleanUpToolsTemplate { get; init; }

    public required Template BoxingGlovesTemplate { get; init; }

    public required Template ParcelTemplate { get; init; }

    public required Transform GuitarContainer { get; init; }

    public required Transform BallContainer { get; init; }

    public required Transform BookContainer { get; init; }

    public required Transform CleanUpToolsContainer { get; init; }

    public required Transform BoxingGlovesContainer { get; init; }

    /// <summary>The room of the desk and the medicine and bandages shelves.</summary>
    public required PrisonRoom RegistryRoom { get; init; }

    public required PrisonRoom CellsRoom { get; init; }

    public required PrisonRoom SecurityRoom { get; init; }

    /// <summary>
    /// Null until Init makes it, like the book and the cleaning tools; the ball, gloves and parcel
    /// stay null until their building is reported.
    /// </summary>
    public Guitar? Guitar { get; set; }

    public Ball? Ball { get; set; }

    public Book? Book { get; set; }

    public CleanUpTools? CleanUpTools { get; set; }

    public BoxingGloves? BoxingGloves { get; set; }

    public Parcel? Parcel { get; set; }

    /// <summary>
    /// Looked up on first use and then cached, so it works whether or not Init has run; the
    /// component must sit on this same game object.
    /// </summary>
    public ObjectCollectionSystem ObjectCollectionSystem =>
        _objectCollectionSystem ??= GameObject.RequireComponent<ObjectCollectionSystem>();

    public void Init(PrisonController prisonController, GameObjectPool pool, MovementTracker playerMovementTracker)
    {
        _prisonController = prisonController;
        prisonController.AddObserver(this);
        _pool = pool;
        // Subscribing comes before the first Pool.Get below, so that collectables created during
        // Init are reported here too.
        pool.AddObserver(this);
        _playerMovementTracker = playerMovementTracker;
        ObjectCollectionSystem.Init(playerMovementTracker);
        // Reads the pool, tracker and prison controller from the fields, so it must follow their
        // assignment above.
        InitShelves();
        Guitar = MakeHomed<Guitar>(GuitarTemplate, GuitarContainer, SecurityRoom);
        Book = MakeHomed<Book>(BookTemplate, BookContainer, SecurityRoom);
        CleanUpTools = MakeHomed<CleanUpTools>(CleanUpToolsTemplate, CleanUpToolsContainer, CellsRoom);
    }

    void IPoolObserver.PoolOnObjectCreated(GameObject obj)
    {
        if (obj.GetComponent<CollectableObject>() is { } collectable)
        {
            ObjectCollectionSystem.AddObject(collectable);
        }
    }

    void IPoolObserver.PoolOnObjectPooled(GameObject obj)
    {
        if (obj.GetComponent<CollectableObject>() is { } collectable)
        {
            ObjectCollectionSystem.RemoveObject(collectable);
        }
    }

    public void PrisonControllerOnBuildPunchingBagsCourt(PrisonController prisonController, PunchingBagsCourt punchingBagsCourt) =>
        BoxingGloves = MakeHomed<BoxingGloves>(BoxingGlovesTemplate, BoxingGlovesContainer, SecurityRoom);

    public void PrisonControllerOnBuildBasketballCourt(PrisonController prisonController, BasketballCourt basketballCourt) =>
        Ball = MakeHomed<Ball>(BallTemplate, BallContainer, SecurityRoom);

    /// <summary>
    /// Unlike the gloves and ball, the parcel gets no container or default room here.
    /// </summary>
    public void PrisonControllerOnBuildPostBox(PrisonController prisonController, PostBox postBox) =>
        Parcel = Pool.Get(ParcelTemplate).RequireComponent<Parcel>();

    public void PrisonControllerOnBuildBarbellsCourt(PrisonController prisonController, BarbellsCourt barbellsCourt) => ShowBandagesShelf();

    public void PrisonControllerOnBuildHorizontalBarCourt(PrisonController prisonController, HorizontalBarCourt horizontalBarCourt) => ShowBandagesShelf();

    protected override void OnDestroy()
    {
        // Both fields are still null if the object is destroyed before Init, and then there is
        // nothing to unsubscribe.
        _prisonController?.RemoveObserver(this);
        _pool?.RemoveObserver(this);
    }

    private GameObjectPool Pool => _pool ?? throw new InvalidOperationException($"{Name} is not initialised");

    private void InitShelves()
    {
        var tracker = _playerMovementTracker ?? throw new InvalidOperationException($"{Name} is not initialised");
        MedicineShelf.Init(Pool, RegistryRoom, tracker);
        ClothesShelf.Init(Pool, CellsRoom, tracker);
        PaperShelf.Init(Pool, CellsRoom, tracker);
        BandagesShelf.Init(Pool, RegistryRoom, tracker);
        // Hidden only while neither court stands. The courts are read directly because one filed
        // before Init subscribed sent its notice too early to be heard here. The shelf is already
        // initialised by now, so showing it later takes no more than activating it.
        if (_prisonController?.HorizontalBarCourt is null && _prisonController?.BarbellsCourt is null)
        {
            BandagesShelf.GameObject.SetActive(false);
        }
    }

    private void ShowBandagesShelf()
    {
        // Either court may call this; with both built, the second call finds the shelf active and
        // changes nothing.
        if (!BandagesShelf.GameObject.ActiveSelf)
        {
            BandagesShelf.GameObject.SetActive(true);
        }
    }

    private T MakeHomed<T>(Template template, Transform container, PrisonRoom defaultRoom)
        where T : PickableObject
    {
        var obj = Pool.Get(template);
        // Reuses the component if the object already carries one, so a second is not added.
        var collectable = obj.GetComponent<FixedPlaceCollectableObject>() ?? obj.Add(new FixedPlaceCollectableObject());
        collectable.Init(container, defaultRoom);
        // Done after Init, so the system receives an object that already knows its home. A
        // component added just above could not have been found by a pool notice sent during Get,
        // hence the explicit call.
        ObjectCollectionSystem.AddObject(collectable);
        return obj.RequireComponent<T>();
    }
}
