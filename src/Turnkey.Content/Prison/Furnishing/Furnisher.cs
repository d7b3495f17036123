using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Furniture;
using Turnkey.Content.Props.Machines;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Sound;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Inventory;
using BoughtBuilding = Turnkey.Game.World.Buildings.Building;
using Room = Turnkey.Content.Prison.Plan.Room;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Stands the prison's furniture, shelves, courts, facilities and buildings where the furnishing plan says and
/// wires them: the shelves and homes to the inventory, every building of the tuning to its bought object, and
/// the courts' stations to the props' own points. A court or facility shows its props once it is built.
/// </summary>
public static class Furnisher
{
    /// <summary>Metres within which a stray object is never taken away.</summary>
    public const float SafeDistance = 4f;

    /// <summary>Half-angle of the guard's view within which a stray object is never taken away; wider than his field of view.</summary>
    public const float SafeViewAngle = 60f;

    public const float PinShrinkScale = 0.01f;

    // A building's burst is big enough to read from the build camera a few metres off.
    private const int BurstCount = 64;
    private const float BurstSize = 0.24f;
    private const float BurstMinSpeed = 3f;
    private const float BurstMaxSpeed = 6.5f;
    private const float BurstLifetime = 1.3f;

    private const float FacilityPinDistance = 1.4f;
    private const float North = 0f;
    private const float South = 180f;
    private const float West = -90f;
    private const float GlowEmission = 0.6f;

    /// <summary>The build camera looks at a point this high over what is built, where its middle roughly is.</summary>
    private const float LookHeight = 1f;
    private const float BarLength = 3f;
    private const float PewLength = 2.4f;

    private const string MedicineLabel = "MEDICINE";
    private const string BandagesLabel = "BANDAGES";
    private const string RecreationLabel = "RECREATION";

    /// <summary>How much of a label plate's height its words take.</summary>
    private const float LabelFill = 0.9f;

    /// <summary>How far in front of the label's anchor the words lie.</summary>
    private const float LabelProud = 0.006f;
    private const float FightRingSide = 3.6f;

    private static readonly Material Glow = new("Build Pin Glow") { Emission = GlowEmission };
    private static readonly IReadOnlyList<Color32> BurstColours = [Color32.Hex("#F2B632"), Color32.Hex("#FFF4D2"), Color32.Hex("#E8792C")];

    public static Furnishings Furnish(Scene scene, IReadOnlyDictionary<string, PrisonRoom> rooms, PrisonController prison, bool withLooks)
    {
        var place = new PropPlacer(withLooks);
        var root = scene.Create("Furnishing");
        var wallShelf = Shelves.WallShelf();
        var shelves = new[]
        {
            Shelf<Medical>(place, root, FurnishingPlan.MedicineShelf, wallShelf, CarriedProps.MedicineBox()),
            Shelf<Clothes>(place, root, FurnishingPlan.ClothesShelf, Shelves.ClothesShelf(), CarriedProps.CleanClothes()),
            Shelf<Paper>(place, root, FurnishingPlan.PaperShelf, Shelves.PaperShelf(), CarriedProps.ToiletPaper()),
            Shelf<Bandages>(place, root, FurnishingPlan.BandagesShelf, wallShelf, CarriedProps.BandageBox()),
        };
        RoomFurnishing(place, root);

        var security = FurnishingPlan.SecurityShelf;
        var securityShelfModel = Shelves.WallShelf();
        var securityShelf = place.Place(root, security.Name, securityShelfModel, security.Position, security.Yaw);
        if (withLooks)
        {
            var labels = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            Label(shelves[0].GameObject, wallShelf, labels, MedicineLabel);
            Label(shelves[3].GameObject, wallShelf, labels, BandagesLabel);
            Label(securityShelf, securityShelfModel, labels, RecreationLabel);
        }

        var shelfSlots = PropPlacer.Anchors(securityShelf, securityShelfModel, AnchorKind.Slot);
        var guitar = CarriedProps.Guitar();
        var ball = CarriedProps.Basketball();
        var book = CarriedProps.Book();
        var gloves = CarriedProps.BoxingGloves();
        var bucket = CarriedProps.Bucket();

        var inventoryObject = root.AddChild("Inventory");
        var collection = inventoryObject.Add(new ObjectCollectionSystem { DistanceToReturnWishObject = SafeDistance, LuckAtWishObjectAngel = SafeViewAngle });
        var inventory = inventoryObject.Add(new InventoryController
        {
            MedicineShelf = shelves[0],
            ClothesShelf = shelves[1],
            PaperShelf = shelves[2],
            BandagesShelf = shelves[3],
            GuitarTemplate = Homed<Guitar>(place, guitar),
            BallTemplate = Homed<Ball>(place, ball),
            BookTemplate = Homed<Book>(place, book),
            CleanUpToolsTemplate = CleaningTools(place, bucket, CarriedProps.Mop()),
            BoxingGlovesTemplate = Homed<BoxingGloves>(place, gloves),
            ParcelTemplate = Takeable<Parcel>(place, ParcelProps.Parcel()),
            GuitarContainer = Home(root, FurnishingPlan.GuitarHome.Name, FurnishingPlan.GuitarHome.Position, FurnishingPlan.GuitarHome.Yaw, guitar),
            BallContainer = Home(root, "Ball Home", shelfSlots[FurnishingPlan.BallSlot], security.Yaw, ball),
            BookContainer = Home(root, "Book Home", shelfSlots[FurnishingPlan.BookSlot], security.Yaw, book),
            CleanUpToolsContainer = Home(root, FurnishingPlan.CleanUpToolsHome.Name, FurnishingPlan.CleanUpToolsHome.Position, FurnishingPlan.CleanUpToolsHome.Yaw, bucket),
            BoxingGlovesContainer = Home(root, "Boxing Gloves Home", shelfSlots[FurnishingPlan.BoxingGlovesSlot], security.Yaw, gloves),
            RegistryRoom = rooms[FloorPlan.Registry.Id],
            CellsRoom = rooms[FloorPlan.CellsRoom.Id],
            SecurityRoom = rooms[FloorPlan.SecurityRoom.Id],
        });

        var buildings = Buildings(place, root, rooms, prison);
        var buildCamera = root.AddChild("Build Camera").Add(new Camera());
        var controller = root.AddChild("Buildings").Add(new BuildingsController
        {
            Buildings = buildings,
            BuildCamera = buildCamera,
            PinTemplate = PinTemplate(place),
            ReadyToBuildLabel = new LocalizedString(PrisonTuning.BuildingNamesTable, "Ready To Build"),
        });
        var kitchen = prison.KitchenRoomController;
        return new Furnishings(inventory, collection, controller, kitchen.Tables, shelves, kitchen.TrayContainer);
    }

    /// <summary>The words on a wall shelf's label plate, read from the shelf's open side.</summary>
    private static void Label(GameObject shelf, PropModel model, Dictionary<string, Sprite> pictures, string words)
    {
        var plate = PropPlacer.Anchors(shelf, model, AnchorKind.Label)[0];
        var front = shelf.Transform.TransformDirection(-Vector3.UnitZ);
        SignLettering.Lay(shelf, pictures, words, plate + (front * LabelProud), front, Shelves.LabelHeight * LabelFill, Palette.LabelPlate);
    }

    /// <summary>
    /// Stands the furniture that rooms' controllers are wired to, before the rooms are made: the canteen's, and
    /// the workshop's machines, each hidden until its build shows it.
    /// </summary>
    public static RoomPieces StandRoomPieces(Scene scene, bool withLooks)
    {
        var place = new PropPlacer(withLooks);
        var root = scene.Create("Room Pieces");
        var kitchen = KitchenFurnishing.Stand(root, place);
        var workshop = BackOf(FloorPlan.Workshop);
        var models = new[] { WorkshopMachines.SewingMachine(), WorkshopMachines.Lathe(), WorkshopMachines.WorkbenchPress() };
        var machines = models.Select((model, i) =>
        {
            var machine = place.Place(root, model.Name, model, workshop + new Vector3((i - 1) * FurnishingPlan.MachinePitch, 0f, 0f), North);
            machine.SetActive(false);
            return machine;
        }).ToArray();
        return new RoomPieces(kitchen, machines);
    }

    /// <summary>The furniture that stands from the start: the registry's desk, the yard's benches, circles and ring, and the bought rooms' pieces.</summary>
    private static void RoomFurnishing(PropPlacer place, GameObject root)
    {
        var holder = root.AddChild("Room Furniture");
        var desk = FurnishingPlan.RegistryDesk;
        place.Place(holder, desk.Name, RoomFurniture.RegistryDesk(), desk.Position, desk.Yaw);
        var bench = YardFurniture.Bench(FurnishingPlan.YardBenchLength);
        foreach (var spot in FurnishingPlan.YardBenches)
        {
            place.Place(holder, spot.Name, bench, spot.Position, spot.Yaw);
        }

        var circle = YardFurniture.TalkCircle(FurnishingPlan.TalkCircleRadius);
        for (var i = 0; i < FurnishingPlan.TalkCircles.Count; i++)
        {
            place.Place(holder, $"Talk Circle {i + 1}", circle, FurnishingPlan.TalkCircles[i], North);
        }

        place.Place(holder, "Duel Ring", YardFurniture.DuelRing(FurnishingPlan.DuelRingSide), FurnishingPlan.DuelRing, North);
        place.Place(holder, "Bar Counter", RoomFurniture.BarCounter(BarLength), BackOf(FloorPlan.Bar), North);
        var church = BackOf(FloorPlan.Church);
        place.Place(holder, "Altar", RoomFurniture.Altar(), church, North);
        var pew = RoomFurniture.ChurchPew(PewLength);
        place.Place(holder, "Pew 1", pew, church + new Vector3(0f, 0f, FurnishingPlan.FirstPewRow), South);
        place.Place(holder, "Pew 2", pew, church + new Vector3(0f, 0f, FurnishingPlan.FirstPewRow + FurnishingPlan.PewRowPitch), South);
        var ring = FloorPlan.FightClub.Area.CentreAt(0f) with { Z = FloorPlan.FightClub.Area.South + FurnishingPlan.RingFromBack };
        place.Place(holder, "Fight Ring", YardFurniture.FightClubRing(FightRingSide), ring, North);
        var casino = BackOf(FloorPlan.Casino);
        var table = RoomFurniture.CasinoTable();
        place.Place(holder, "Casino Table 1", table, casino, North);
        place.Place(holder, "Casino Table 2", table, casino + new Vector3(0f, 0f, FurnishingPlan.CasinoTablePitch), North);
    }

    private static Vector3 BackOf(Room room) => room.Area.CentreAt(0f) with { Z = room.Area.South + FurnishingPlan.BackRow };

    private static List<BoughtBuilding> Buildings(PropPlacer place, GameObject root, IReadOnlyDictionary<string, PrisonRoom> rooms, PrisonController prison)
    {
        var yardCentre = FloorPlan.Yard.Area.CentreAt(0f);
        var list = new List<BoughtBuilding>(prison.AllCells.Select(cell => cell.Building));
        list.Add(RoomBuilding(rooms, FloorPlan.Kitchen, PrisonTuning.Kitchen, FloorPlan.Kitchen.Area.CentreAt(0f), -Vector3.UnitX));
        foreach (var bench in new[] { PrisonTuning.WorkshopBench1, PrisonTuning.WorkshopBench2, PrisonTuning.WorkshopBench3 })
        {
            list.Add(RoomBuilding(rooms, FloorPlan.Workshop, bench, FurnishingPlan.RoomPin(FloorPlan.Workshop), Vector3.UnitZ));
        }

        foreach (var (room, config) in new[] { (FloorPlan.Bar, PrisonTuning.Bar), (FloorPlan.Church, PrisonTuning.Church), (FloorPlan.FightClub, PrisonTuning.FightClub), (FloorPlan.Casino, PrisonTuning.Casino) })
        {
            list.Add(RoomBuilding(rooms, room, config, FurnishingPlan.RoomPin(room), Vector3.UnitZ));
        }

        list.Add(Court(root, FurnishingPlan.BoxingCourt, PrisonTuning.PunchingBagsCourt, yardCentre, (holder, view) =>
        {
            var bags = FurnishingPlan.PunchingBags.Select((p, i) => PunchingBag(place, view, $"Punching Bag {i + 1}", p)).ToArray();
            holder.Add(new PunchingBagsCourt { ViewObject = view, Bags = bags, ViewsAnimators = [Animator(holder, view)] });
        }));
        list.Add(Court(root, FurnishingPlan.BasketballCourt, PrisonTuning.BasketballCourt, yardCentre, (holder, view) =>
        {
            var model = YardFurniture.BasketballHoop();
            var hoop = place.Place(view, "Basketball Hoop", model, FurnishingPlan.HoopPost, South, isStatic: false);
            holder.Add(new BasketballCourt
            {
                View = view,
                Animator = Animator(holder, view),
                Hoop = PointAt(hoop, "Hoop", PropPlacer.Anchors(hoop, model, AnchorKind.Target)[0]),
                ThrowPoint = PointAt(hoop, "Throw Point", PropPlacer.Anchors(hoop, model, AnchorKind.Use)[0]),
            });
        }));
        list.Add(Court(root, FurnishingPlan.BarbellsCourt, PrisonTuning.BarbellsCourt, yardCentre, (holder, view) =>
        {
            var benches = FurnishingPlan.BarbellBenches.Select((p, i) => BarbellBench(place, view, $"Barbell Bench {i + 1}", p)).ToArray();
            holder.Add(new BarbellsCourt { View = view, Barbells = benches });
        }));
        list.Add(Court(root, FurnishingPlan.BarsCourt, PrisonTuning.HorizontalBarCourt, yardCentre, (holder, view) =>
        {
            var model = YardFurniture.PullUpBars();
            var bars = place.Place(view, "Pull-up Bars", model, FurnishingPlan.BarsCourt.Area.CentreAt(0f), South, isStatic: false);
            var stations = PropPlacer.Anchors(bars, model, AnchorKind.Use);
            holder.Add(new HorizontalBarCourt
            {
                View = view,
                ViewsAnimators = Animator(holder, view),
                HorizontalBars = [PointAt(bars, "Horizontal Bar", stations[0])],
                Bars = [.. stations.Skip(1).Select((p, i) => PointAt(bars, $"Bars {i + 1}", p))],
            });
        }));

        list.Add(Facility(place, root, FurnishingPlan.Bookshelf, PrisonTuning.Bookshelf, Shelves.Bookshelf(), (holder, view, _) => holder.Add(new Bookshelf { View = view })));
        list.Add(Facility(place, root, FurnishingPlan.Refrigerator, PrisonTuning.Refrigerator, KitchenFurniture.Refrigerator(), (holder, view, _) => holder.Add(new Refrigerator { View = view })));
        list.Add(Facility(place, root, FurnishingPlan.PostBox, PrisonTuning.PostBox, YardFurniture.PostBox(), (holder, view, _) => holder.Add(new PostBox
        {
            View = view,
            ViewAnimator = view.GetComponent<BuildAnimator>(),
            OffScreenTarget = holder.AddChild("Marker").Add(new OffScreenTarget()),
            Title = new LocalizedString(PrisonTuning.BuildingNamesTable, PrisonTuning.PostBox.Id),
        })));
        list.Add(Telephones(place, root));
        list.Add(Facility(place, root, FurnishingPlan.VendingMachine, PrisonTuning.VendingMachine, YardFurniture.VendingMachine(), (holder, view, piece) => holder.Add(new VendingMachine
        {
            View = view,
            PrisonerPoint = PointAt(view, "Buyer", PropPlacer.Anchors(piece, YardFurniture.VendingMachine(), AnchorKind.Use)[0]),
            ProductTemplate = Product(place, CarriedProps.SodaCan()),
        })));
        return list;
    }

    /// <summary>
    /// A bag on its stand: the bag hangs from the stand's hook on a bone of its own, which the bag's animator
    /// swings; its solid box stays at the hook, so that nobody walks through it while it swings.
    /// </summary>
    private static PunchingBag PunchingBag(PropPlacer place, GameObject view, string name, Vector3 position)
    {
        var standModel = YardFurniture.PunchingBagStand();
        var bagModel = YardFurniture.PunchingBag();
        var stand = place.Place(view, name, standModel, position, South, isStatic: false);
        var hook = PointAt(stand, "Bag Hook", PropPlacer.Anchors(stand, standModel, AnchorKind.Rest)[0]).GameObject;
        foreach (var solid in bagModel.Colliders)
        {
            hook.Add(new BoxCollider { Center = solid.Center, Size = solid.Size });
        }

        var animator = hook.Add(new Animator { Controller = PunchingBagClips.Controller });
        place.Dress(animator.Bone(PunchingBagClips.Bone).GameObject.AddChild("Bag"), bagModel);
        var sound = hook.AddChild("Bag Sound");
        sound.Transform.LocalPosition = bagModel.Mesh.Bounds.Center;
        sound.Add(new AudioSource());
        return stand.Add(new PunchingBag
        {
            Animator = animator,
            AttackPoint = PointAt(stand, "Attack Point", PropPlacer.Anchors(stand, standModel, AnchorKind.Use)[0]),
            SingleHitAudioSource = sound.Add(new SFXAudioSource { ConfigName = SoundTuning.PunchingBagHit, AudioType = SFXAudioType.Environmental }),
            SeriesHitAudioSource = sound.Add(new SFXAudioSource { ConfigName = SoundTuning.PunchingBagSeries, AudioType = SFXAudioType.Environmental }),
        });
    }

    /// <summary>A rack with its own bar lying on the high hooks, where the bench's build lays it.</summary>
    private static Barbell BarbellBench(PropPlacer place, GameObject view, string name, Vector3 position)
    {
        var rackModel = YardFurniture.BarbellRack();
        var rack = place.Place(view, name, rackModel, position, South, isStatic: false);
        var rest = PointAt(rack, "Bar Rest", PropPlacer.Anchors(rack, rackModel, AnchorKind.Rest)[0]);
        var bar = rest.GameObject.AddChild("Bar");
        place.Dress(bar, YardFurniture.Barbell());
        return rack.Add(new Barbell
        {
            PrisonerTransform = PointAt(rack, "Lifter", PropPlacer.Anchors(rack, rackModel, AnchorKind.Use)[0]),
            BarbellObject = bar.Transform,
            BarbellContainer = rest,
            Animator = Animator(rack, rack),
        });
    }

    /// <summary>What the vending machine sells: a new object for each sale, taken at once by whoever bought it.</summary>
    private static Template Product(PropPlacer place, PropModel look) => new(look.Name, () =>
    {
        var product = new GameObject(look.Name);
        place.Dress(product, look);
        MakeTakeable(product, look);
        product.Add(new PickableObject { Title = new LocalizedString(KitchenFurnishing.ObjectNamesTable, look.Name) });
        return product;
    });

    private static BoughtBuilding Telephones(PropPlacer place, GameObject root)
    {
        var spot = FurnishingPlan.Telephones;
        var config = PrisonTuning.Telephones;
        var holder = Holder(root, config.Id, spot.Position);
        var view = View(holder, config.Id + " View");
        view.Add(new BuildAnimator { Burst = Burst(holder) });
        var model = YardFurniture.WallTelephone();
        var positions = FurnishingPlan.TelephoneOffsets.Select((offset, i) =>
        {
            var phone = place.Place(view, $"Telephone {i + 1}", model, spot.Position + new Vector3(offset, 0f, 0f), spot.Yaw, isStatic: false);
            return PointAt(phone, "Caller", PropPlacer.Anchors(phone, model, AnchorKind.Use)[0]);
        }).ToArray();
        holder.Add(new Telephones { TelephonesView = view, TelephonePositions = positions });
        var facing = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(spot.Yaw));
        return BuildingOn(holder, config, spot.Position + (facing * FacilityPinDistance), facing);
    }

    /// <summary>A bought room's building on the room's own object, whose controller builds it.</summary>
    private static BoughtBuilding RoomBuilding(IReadOnlyDictionary<string, PrisonRoom> rooms, Room room, BuildingConfig config, Vector3 pinPlace, Vector3 away) =>
        BuildingOn(rooms[room.Id].GameObject, config, pinPlace, away, room.Area.CentreAt(0f));

    private static BoughtBuilding Court(GameObject root, Court court, BuildingConfig config, Vector3 yardCentre, Action<GameObject, GameObject> handler)
    {
        var centre = court.Area.CentreAt(0f);
        var holder = Holder(root, config.Id, centre);
        var view = View(holder, config.Id + " View");
        handler(holder, view);
        var away = yardCentre - centre;
        return BuildingOn(holder, config, FurnishingPlan.CourtPin(court), away.LengthSquared() > 0f ? away : Vector3.UnitZ);
    }

    private static BoughtBuilding Facility(PropPlacer place, GameObject root, Spot spot, BuildingConfig config, PropModel model, Action<GameObject, GameObject, GameObject> handler)
    {
        var holder = Holder(root, config.Id, spot.Position);
        var view = View(holder, config.Id + " View");
        view.Add(new BuildAnimator { Burst = Burst(holder) });
        var piece = place.Place(view, config.Id, model, spot.Position, spot.Yaw, isStatic: false);
        handler(holder, view, piece);
        var facing = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(spot.Yaw));
        return BuildingOn(holder, config, spot.Position + (facing * FacilityPinDistance), facing);
    }

    /// <summary>A building on its holder, its pin at the place given and its camera back from the pin, looking at what is built.</summary>
    private static BoughtBuilding BuildingOn(GameObject holder, BuildingConfig config, Vector3 pinPlace, Vector3 away, Vector3? lookAt = null)
    {
        var pin = PointAt(holder, config.Id + " Pin Place", pinPlace);
        var camera = PointAt(holder, config.Id + " Camera Place", FurnishingPlan.CameraFor(pinPlace, away));
        camera.LookAt((lookAt ?? holder.Transform.Position) + new Vector3(0f, LookHeight, 0f));
        return holder.Add(new BoughtBuilding { Config = config, BuildTokenTransform = pin, CameraTransform = camera });
    }

    private static GameObject Holder(GameObject root, string name, Vector3 position)
    {
        var holder = root.AddChild(name);
        holder.Transform.Position = position;
        return holder;
    }

    /// <summary>The object that shows once built, holding the props.</summary>
    private static GameObject View(GameObject holder, string name) => holder.AddChild(name);

    private static BuildAnimator Animator(GameObject holder, GameObject view) => view.Add(new BuildAnimator { Burst = Burst(holder) });

    private static ParticleBurst Burst(GameObject holder) =>
        holder.AddChild("Build Burst").Add(new ParticleBurst
        {
            Colors = BurstColours,
            UsesRealTime = true,
            Count = BurstCount,
            Size = BurstSize,
            MinSpeed = BurstMinSpeed,
            MaxSpeed = BurstMaxSpeed,
            Lifetime = BurstLifetime,
        });

    /// <summary>The home of a carried object resting on a surface: raised by how far the object reaches below its grip.</summary>
    private static Transform Home(GameObject root, string name, Vector3 surface, float yaw, PropModel look)
    {
        // Lifted with or without looks: the object's box comes from the same mesh, and must stand on the floor in both.
        var point = root.AddChild(name).Transform;
        var lift = -MathF.Min(0f, look.Mesh.Bounds.Min.Y);
        point.Position = surface + new Vector3(0f, lift, 0f);
        point.Rotation = PropPlacer.Facing(yaw);
        return point;
    }

    private static Transform PointAt(GameObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name).Transform;
        point.Position = position;
        return point;
    }

    /// <summary>A shelf stocked with items of one kind, which tells the guard's hands how to hold them.</summary>
    private static Shelf Shelf<T>(PropPlacer place, GameObject root, Spot spot, PropModel shelfModel, PropModel itemModel)
        where T : PickableObject, new()
    {
        var shelf = place.Place(root, spot.Name, shelfModel, spot.Position, spot.Yaw);
        var lift = new Vector3(0f, -MathF.Min(0f, itemModel.Mesh.Bounds.Min.Y), 0f);
        var slots = PropPlacer.Anchors(shelf, shelfModel, AnchorKind.Slot).Take(FurnishingPlan.ShelfSlots)
            .Select((p, i) =>
            {
                var slot = PointAt(shelf, $"Slot {i + 1}", p + lift);
                slot.Rotation = shelf.Transform.Rotation;
                return slot;
            }).ToArray();
        return shelf.Add(new Shelf
        {
            ObjectTemplate = new Template(itemModel.Name, () => Pooled<T>(place, itemModel)),
            Containers = slots,
            OffScreenTarget = shelf.AddChild("Marker").Add(new OffScreenTarget()),
        });
    }

    private static Template PinTemplate(PropPlacer place) => new("Build Pin", () =>
    {
        var pin = new GameObject("Build Pin");
        var sign = BuildWorks.BuildPin();
        place.Dress(pin, sign);

        // The guard's aim has to find the sign to buy what it stands for; the sign moves and shrinks, so it is kinematic.
        var bounds = sign.Mesh.Bounds;
        pin.Add(new Rigidbody { IsKinematic = true });
        pin.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        var glow = pin.AddChild("Ready Glow");
        if (place.WithLooks)
        {
            glow.Add(new MeshRenderer { Mesh = PinModel.Ring(), Material = Glow });
        }

        var marker = pin.AddChild("Marker").Add(new BuildingObjectOffScreenTarget());
        pin.Add(new BuildPin
        {
            OffScreenTarget = marker,
            ReadyVfx = glow,
            DisabledInteractionDataLabel = new LocalizedString(PrisonTuning.BuildingNamesTable, "Not During A Fight"),
            ScaleAnimator = pin.Add(new ScaleAnimator { TargetScale = PinShrinkScale }),
        });
        return pin;
    });

    /// <summary>A box round the look for the guard's aim and for the throw; it rests still until it is let go.</summary>
    private static void MakeTakeable(GameObject item, PropModel look)
    {
        var bounds = look.Mesh.Bounds;
        item.Add(new Rigidbody { IsKinematic = true });
        item.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
    }

    /// <summary>A takeable object named in the HUD by its entry in the objects table, which is its own name.</summary>
    private static GameObject Item<T>(string name)
        where T : PickableObject, new()
    {
        // The marker stays hidden until a task sends the guard to fetch this very object.
        var item = new GameObject(name);
        item.Add(new T
        {
            Title = new LocalizedString(KitchenFurnishing.ObjectNamesTable, name),
            OffScreenTarget = item.AddChild("Marker").Add(new OffScreenTarget()),
        });
        return item;
    }

    /// <summary>
    /// The bucket and the mop as one object: the bucket's box takes the aim, and each part rests on a point of
    /// its own, the mop standing on its head beside the bucket, so that the hands can carry them
    /// apart and a throw puts them back together.
    /// </summary>
    private static Template CleaningTools(PropPlacer place, PropModel bucket, PropModel mop) => new("Bucket And Mop", () =>
    {
        var tools = new GameObject("Bucket And Mop");
        MakeTakeable(tools, bucket);
        var bucketRest = tools.AddChild("Bucket Rest").Transform;
        var mopRest = tools.AddChild("Mop Rest").Transform;
        var floorUnderGrip = bucket.Mesh.Bounds.Min.Y;
        mopRest.LocalPosition = new Vector3(FurnishingPlan.MopBesideBucket, floorUnderGrip - mop.Mesh.Bounds.Min.Y, 0f);
        var bucketPart = bucketRest.GameObject.AddChild("Bucket");
        var mopPart = mopRest.GameObject.AddChild("Mop");
        place.Dress(bucketPart, bucket);
        place.Dress(mopPart, mop);
        tools.Add(new CleanUpTools
        {
            Title = new LocalizedString(KitchenFurnishing.ObjectNamesTable, "Bucket And Mop"),
            // Like every homed object, the marker shows only while a messy cell's task sends the guard for them.
            OffScreenTarget = tools.AddChild("Marker").Add(new OffScreenTarget()),
            Bucket = bucketPart.Transform,
            Mop = mopPart.Transform,
            BucketContainer = bucketRest,
            MopContainer = mopRest,
        });
        tools.Add(new FixedPlaceCollectableObject());
        return tools;
    });

    private static Template Homed<T>(PropPlacer place, params PropModel[] looks)
        where T : PickableObject, new() => new(looks[0].Name, () =>
    {
        var item = Item<T>(looks[0].Name);
        place.Dress(item, looks[0]);
        MakeTakeable(item, looks[0]);
        foreach (var part in looks.Skip(1))
        {
            place.Dress(item.AddChild(part.Name), part);
        }

        item.Add(new FixedPlaceCollectableObject());
        return item;
    });

    /// <summary>A takeable object with no home to be put back in: its task keeps track of where it is.</summary>
    private static Template Takeable<T>(PropPlacer place, PropModel look)
        where T : PickableObject, new() => new(look.Name, () =>
    {
        var item = Item<T>(look.Name);
        place.Dress(item, look);
        MakeTakeable(item, look);
        return item;
    });

    private static GameObject Pooled<T>(PropPlacer place, PropModel look)
        where T : PickableObject, new()
    {
        var item = new GameObject(look.Name);
        place.Dress(item, look);
        MakeTakeable(item, look);
        item.Add(new T { Title = new LocalizedString(KitchenFurnishing.ObjectNamesTable, look.Name) });
        item.Add(new PoolableCollectableObject());
        return item;
    }
}
