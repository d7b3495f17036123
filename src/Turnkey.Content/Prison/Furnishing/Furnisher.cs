using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Room = Turnkey.Content.Prison.Plan.Room;
using Turnkey.Game.World.Buildings;
using BoughtBuilding = Turnkey.Game.World.Buildings.Building;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Stands the prison's furniture, shelves, courts, facilities and buildings where the furnishing plan says and
/// wires them: the shelves and homes to the inventory, every building of the tuning to its bought object, and
/// the courts' stations. The bought objects' looks are their views, which the props fill.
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

    private static readonly Material Painted = new("Furnishing");
    private static readonly Material Glow = new("Build Pin Glow") { Emission = 0.6f };
    private static readonly IReadOnlyList<Color32> BurstColours = [Color32.Hex("#F2B632"), Color32.Hex("#FFF4D2"), Color32.Hex("#E8792C")];

    public static Furnishings Furnish(Scene scene, IReadOnlyDictionary<string, PrisonRoom> rooms, PrisonController prison)
    {
        var root = scene.Create("Furnishing");
        var shelves = new[]
        {
            Shelf(root, FurnishingPlan.MedicineShelf, "Medicine"),
            Shelf(root, FurnishingPlan.ClothesShelf, "Clothes"),
            Shelf(root, FurnishingPlan.PaperShelf, "Toilet Paper"),
            Shelf(root, FurnishingPlan.BandagesShelf, "Bandages"),
        };
        var tables = FurnishingPlan.Tables.Select((place, i) => Table(root, $"Table {i + 1}", place)).ToArray();

        var inventoryObject = root.AddChild("Inventory");
        var collection = inventoryObject.Add(new ObjectCollectionSystem { DistanceToReturnWishObject = SafeDistance, LuckAtWishObjectAngel = SafeViewAngle });
        var inventory = inventoryObject.Add(new InventoryController
        {
            MedicineShelf = shelves[0],
            ClothesShelf = shelves[1],
            PaperShelf = shelves[2],
            BandagesShelf = shelves[3],
            GuitarTemplate = Homed<Guitar>("Guitar"),
            BallTemplate = Homed<Ball>("Basketball"),
            BookTemplate = Homed<Book>("Book"),
            CleanUpToolsTemplate = Homed<CleanUpTools>("Bucket And Mop"),
            BoxingGlovesTemplate = Homed<BoxingGloves>("Boxing Gloves"),
            ParcelTemplate = new Template("Parcel", () => Item<Parcel>("Parcel")),
            GuitarContainer = Point(root, FurnishingPlan.GuitarHome),
            BallContainer = Point(root, FurnishingPlan.BallHome),
            BookContainer = Point(root, FurnishingPlan.BookHome),
            CleanUpToolsContainer = Point(root, FurnishingPlan.CleanUpToolsHome),
            BoxingGlovesContainer = Point(root, FurnishingPlan.BoxingGlovesHome),
            RegistryRoom = rooms[FloorPlan.Registry.Id],
            CellsRoom = rooms[FloorPlan.CellsRoom.Id],
            SecurityRoom = rooms[FloorPlan.SecurityRoom.Id],
        });

        var buildings = Buildings(root, rooms, prison);
        var buildCamera = root.AddChild("Build Camera").Add(new Camera());
        var controller = root.AddChild("Buildings").Add(new BuildingsController
        {
            Buildings = buildings,
            BuildCamera = buildCamera,
            PinTemplate = PinTemplate(),
            ReadyToBuildLabel = new LocalizedString(PrisonTuning.BuildingNamesTable, "Ready To Build"),
        });
        return new Furnishings(inventory, collection, controller, new BuiltObjectsRegistry(prison), tables, shelves);
    }

    private static List<BoughtBuilding> Buildings(GameObject root, IReadOnlyDictionary<string, PrisonRoom> rooms, PrisonController prison)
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
            var bags = FurnishingPlan.PunchingBags.Select((p, i) =>
            {
                var bag = view.AddChild($"Punching Bag {i + 1}");
                bag.Transform.Position = p;
                var attack = bag.AddChild("Attack Point").Transform;
                attack.Position = p + FurnishingPlan.BoxerStep;
                return bag.Add(new PunchingBag { AttackPoint = attack });
            }).ToArray();
            holder.Add(new PunchingBagsCourt { ViewObject = view, Bags = bags, ViewsAnimators = [Animator(holder, view)] });
        }));
        list.Add(Court(root, FurnishingPlan.BasketballCourt, PrisonTuning.BasketballCourt, yardCentre, (holder, view) =>
            holder.Add(new BasketballCourt
            {
                View = view,
                Animator = Animator(holder, view),
                Hoop = PointAt(view, "Hoop", FurnishingPlan.Hoop),
                ThrowPoint = PointAt(view, "Throw Point", FurnishingPlan.ThrowPoint),
            })));
        list.Add(Court(root, FurnishingPlan.BarbellsCourt, PrisonTuning.BarbellsCourt, yardCentre, (holder, view) =>
        {
            var benches = FurnishingPlan.BarbellBenches.Select((p, i) =>
            {
                var bench = view.AddChild($"Barbell Bench {i + 1}");
                bench.Transform.Position = p;
                return bench.Add(new Barbell
                {
                    PrisonerTransform = PointAt(bench, "Lifter", p + FurnishingPlan.LifterStep),
                    BarbellObject = PointAt(bench, "Bar", p),
                    BarbellContainer = PointAt(bench, "Bar Rest", p),
                    Animator = Animator(bench, bench),
                });
            }).ToArray();
            holder.Add(new BarbellsCourt { View = view, Barbells = benches });
        }));
        list.Add(Court(root, FurnishingPlan.BarsCourt, PrisonTuning.HorizontalBarCourt, yardCentre, (holder, view) =>
            holder.Add(new HorizontalBarCourt
            {
                View = view,
                ViewsAnimators = Animator(holder, view),
                HorizontalBars = [PointAt(view, "Horizontal Bar", FurnishingPlan.HorizontalBar)],
                Bars = [PointAt(view, "Parallel Bars", FurnishingPlan.ParallelBars)],
            })));

        list.Add(Facility(root, FurnishingPlan.Bookshelf, PrisonTuning.Bookshelf, (holder, view) => holder.Add(new Bookshelf { View = view })));
        list.Add(Facility(root, FurnishingPlan.Refrigerator, PrisonTuning.Refrigerator, (holder, view) => holder.Add(new Refrigerator { View = view })));
        list.Add(Facility(root, FurnishingPlan.PostBox, PrisonTuning.PostBox, (holder, view) => holder.Add(new PostBox
        {
            View = view,
            ViewAnimator = Animator(holder, view),
            OffScreenTarget = holder.AddChild("Marker").Add(new OffScreenTarget()),
            Title = new LocalizedString(PrisonTuning.BuildingNamesTable, PrisonTuning.PostBox.Id),
        })));
        list.Add(Facility(root, FurnishingPlan.Telephones, PrisonTuning.Telephones, (holder, view) => holder.Add(new Telephones
        {
            TelephonesView = view,
            TelephonePositions = [.. FurnishingPlan.TelephonePositions.Select((p, i) => PointAt(view, $"Telephone {i + 1}", p))],
        })));
        list.Add(Facility(root, FurnishingPlan.VendingMachine, PrisonTuning.VendingMachine, (holder, view) => holder.Add(new VendingMachine
        {
            View = view,
            PrisonerPoint = PointAt(view, "Buyer", FurnishingPlan.VendingPrisonerPoint),
        })));
        return list;
    }

    /// <summary>A bought room's building on the room's own object, whose controller builds it.</summary>
    private static BoughtBuilding RoomBuilding(IReadOnlyDictionary<string, PrisonRoom> rooms, Room room, BuildingConfig config, Vector3 pinPlace, Vector3 away)
    {
        var holder = rooms[room.Id].GameObject;
        return BuildingOn(holder, config, pinPlace, away, room.Area.CentreAt(0f));
    }

    private static BoughtBuilding Court(GameObject root, Court court, BuildingConfig config, Vector3 yardCentre, Action<GameObject, GameObject> handler)
    {
        var centre = court.Area.CentreAt(0f);
        var holder = Holder(root, config.Id, centre);
        var view = View(holder, config.Id + " View");
        handler(holder, view);
        var away = yardCentre - centre;
        return BuildingOn(holder, config, FurnishingPlan.CourtPin(court), away.LengthSquared() > 0f ? away : Vector3.UnitZ);
    }

    private static BoughtBuilding Facility(GameObject root, Spot spot, BuildingConfig config, Action<GameObject, GameObject> handler)
    {
        var holder = Holder(root, config.Id, spot.Position);
        holder.Transform.Rotation = Rotations.Yaw(spot.Yaw);
        var view = View(holder, config.Id + " View");
        view.Add(new BuildAnimator { Burst = Burst(holder) });
        handler(holder, view);
        var facing = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(spot.Yaw));
        return BuildingOn(holder, config, spot.Position + (facing * 1.2f), facing);
    }

    /// <summary>A building on its holder, its pin at the place given and its camera back from the pin, looking at the holder.</summary>
    private static BoughtBuilding BuildingOn(GameObject holder, BuildingConfig config, Vector3 pinPlace, Vector3 away, Vector3? lookAt = null)
    {
        var pin = PointAt(holder, config.Id + " Pin Place", pinPlace);
        var camera = PointAt(holder, config.Id + " Camera Place", FurnishingPlan.CameraFor(pinPlace, away));
        camera.LookAt((lookAt ?? holder.Transform.Position) + new Vector3(0f, 1f, 0f));
        return holder.Add(new BoughtBuilding { Config = config, BuildTokenTransform = pin, CameraTransform = camera });
    }

    private static GameObject Holder(GameObject root, string name, Vector3 position)
    {
        var holder = root.AddChild(name);
        holder.Transform.Position = position;
        return holder;
    }

    /// <summary>The object that shows once built; the props hang their meshes under it.</summary>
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

    private static Transform Point(GameObject root, Spot spot)
    {
        var point = root.AddChild(spot.Name).Transform;
        point.Position = spot.Position;
        point.Rotation = Rotations.Yaw(spot.Yaw);
        return point;
    }

    private static Transform PointAt(GameObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name).Transform;
        point.Position = position;
        return point;
    }

    private static Shelf Shelf(GameObject root, Spot spot, string item)
    {
        var shelf = root.AddChild(spot.Name);
        shelf.Transform.Position = spot.Position;
        shelf.Transform.Rotation = Rotations.Yaw(spot.Yaw);
        var slots = Enumerable.Range(0, FurnishingPlan.ShelfSlots).Select(i =>
        {
            var slot = shelf.AddChild($"Slot {i + 1}").Transform;
            slot.LocalPosition = FurnishingPlan.ShelfSlot(i);
            return slot;
        }).ToArray();
        return shelf.Add(new Shelf
        {
            ObjectTemplate = new Template(item, () => Pooled(item)),
            Containers = slots,
            OffScreenTarget = shelf.AddChild("Marker").Add(new OffScreenTarget()),
        });
    }

    private static Table Table(GameObject root, string name, Vector3 place)
    {
        var table = root.AddChild(name);
        table.Transform.Position = place;
        var offsets = new[] { new Vector3(-FurnishingPlan.SeatOffset, 0f, -0.45f), new Vector3(FurnishingPlan.SeatOffset, 0f, -0.45f), new Vector3(-FurnishingPlan.SeatOffset, 0f, 0.45f), new Vector3(FurnishingPlan.SeatOffset, 0f, 0.45f) };
        var seats = offsets.Select((o, i) => PointAt(table, $"Seat {i + 1}", place + o)).ToArray();
        var trays = offsets.Select((o, i) => PointAt(table, $"Tray Place {i + 1}", place + new Vector3(o.X * (1f - FurnishingPlan.TrayInset), FurnishingPlan.TrayHeight, o.Z * 0.4f))).ToArray();
        return table.Add(new Table { Seats = seats, TrayContainers = trays });
    }

    private static Template PinTemplate() => new("Build Pin", () =>
    {
        var pin = new GameObject("Build Pin");
        pin.Add(new MeshRenderer { Mesh = PinModel.Post(), Material = Painted });
        var glow = pin.AddChild("Ready Glow");
        glow.Add(new MeshRenderer { Mesh = PinModel.Ring(), Material = Glow });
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

    private static GameObject Item<T>(string name)
        where T : PickableObject, new()
    {
        var item = new GameObject(name);
        item.Add(new T());
        return item;
    }

    private static Template Homed<T>(string name)
        where T : PickableObject, new() => new(name, () =>
    {
        var item = Item<T>(name);
        item.Add(new FixedPlaceCollectableObject());
        return item;
    });

    private static GameObject Pooled(string name)
    {
        var item = new GameObject(name);
        item.Add(new PickableObject());
        item.Add(new PoolableCollectableObject());
        return item;
    }
}
