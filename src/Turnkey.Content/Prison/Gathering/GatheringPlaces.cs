/*
 * Turns the fixed coordinates of the plan classes into scene objects and hands them back as one
 * Gatherings record. Build runs first: it makes a holder under each room's object, and the private
 * helpers hang transforms and components on it, nearly all of them through Point. Connect runs
 * later on the same record, once the rooms exist, because the waiting areas leave Build knowing
 * their door and alarm but not the room they lead to. The code keeps no level state of its own;
 * what the two steps share travels in the record.
 */
using System.Numerics;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Furniture;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Switches;
using static Turnkey.Content.Prison.Gathering.GatheringPlan;
using Room = Turnkey.Content.Prison.Plan.Room;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// Puts the gathering places of the plan into the level, each under its room's volume: the idle contexts with
/// their standing points, seats and talk circles, the waiting points at the doors, the two queues, the duel's
/// places and the shared way point the guard leads prisoners to.
/// </summary>
public static class GatheringPlaces
{
    /// <summary>How high the guard's zone in the ring reaches: above his head, so he is inside it from the first step.</summary>
    private const float TargetZoneHeight = 2.5f;

    /// <summary>How high over the ring's canvas the zone's mark lies.</summary>
    private const float ZoneMarkLift = 0.01f;

    /// <summary>
    /// Static, so every level built in the process shares this one material, and a property changed
    /// on it would show in all of them.
    /// </summary>
    private static readonly Material ZoneMark = new("Duel Zone Mark") { Emission = 0.6f };

    public static Gatherings Build(PrisonLevel level, PrisonFixtures fixtures, bool withLooks)
    {
        // Each call adds a fresh child, so it is called once per room and the result reused; a
        // second call for the same room would split its places over two holders.
        GameObject Holder(Room room) => level.Room(room.Id).Object.AddChild("Gathering Places");

        var cells = Holder(FloorPlan.CellsRoom);
        var yard = Holder(FloorPlan.Yard);
        var kitchen = Holder(FloorPlan.Kitchen);
        var registry = Holder(FloorPlan.Registry);

        // The yard door and the kitchen door each serve two areas, one on either side, so both
        // directions must get the same Door object. The alarms differ by side: the yard door goes
        // with the cells room's alarm on one side and the yard's own on the other.
        var yardDoor = fixtures.Door(FloorPlan.YardDoor).Door;
        var kitchenDoor = fixtures.Door(FloorPlan.KitchenDoor).Door;
        var yardToKitchen = Area(yard, "To Kitchen", YardPlaces.ToKitchenWaiting, kitchenDoor, fixtures.Alarms[PrisonFixtures.YardKitchenAlarm]);
        return new Gatherings(
            CellsRoom: Context(cells, CellsRoomPlaces.Standing, [], Party(cells, CellsRoomPlaces.CircleCentres, CellsRoomPlaces.SmallCircleRadius, CellsRoomPlaces.LargeCircleRadius)),
            Yard: Context(yard, YardPlaces.Standing, BenchSeats(yard), Party(yard, YardPlaces.CircleCentres, YardPlaces.SmallCircleRadius, YardPlaces.LargeCircleRadius)),
            Kitchen: Context(kitchen, KitchenPlaces.Standing, [], Party(kitchen, KitchenPlaces.CircleCentres, KitchenPlaces.SmallCircleRadius, KitchenPlaces.LargeCircleRadius)),
            Registry: Context(registry, RegistryPlaces.Standing, [], party: null),
            CellsRoomToYard: Area(cells, "To Yard", CellsRoomPlaces.ToYardWaiting, yardDoor, fixtures.Alarms[PrisonFixtures.CellsRoomAlarm]),
            YardToCellsRoom: Area(yard, "To Cells Room", YardPlaces.ToCellsWaiting, yardDoor, fixtures.Alarms[PrisonFixtures.YardCellsAlarm]),
            YardToKitchen: yardToKitchen,
            KitchenToYard: Area(kitchen, "To Yard", KitchenPlaces.ToYardWaiting, kitchenDoor, fixtures.Alarms[PrisonFixtures.KitchenAlarm]),
            RegistryToYard: Area(registry, "To Yard", RegistryPlaces.ToYardWaiting, fixtures.Door(FloorPlan.RegistryDoor).Door, alarm: null),
            RegistryToExit: Area(registry, "To Exit", RegistryPlaces.ToExitWaiting, fixtures.Door(FloorPlan.ExitDoor).Door, alarm: null),
            ClothesQueue: Queue(cells, "Clothes Queue", CellsRoomPlaces.ClothesQueue, FurnishingPlan.ClothesShelf.Position),
            FoodQueue: Queue(kitchen, "Food Queue", KitchenPlaces.FoodQueue, KitchenPlaces.CounterMiddle),
            Duel: Duel(yard, withLooks),
            CellsRoomWayPoint: Point(cells, "Way Point Place", CellsRoomPlaces.WayPoint),
            YardWayPoint: Point(yard, "Way Point Place", YardPlaces.WayPoint),
            RegistryWayPoint: Point(registry, "Way Point Place", RegistryPlaces.WayPoint),
            CellsRoomFreeStand: Point(cells, "Free Stand Point", CellsRoomPlaces.FreeStand),
            WayPoint: SharedWayPoint(level.Root));
    }

    /// <summary>Tells each area where it leads, once the rooms stand: the room beyond its door and that room's idle context.</summary>
    public static void Connect(Gatherings gatherings, IReadOnlyDictionary<string, PrisonRoom> rooms)
    {
        // The room must be in the dictionary under its plan id and be a PrisonerRoom, or the
        // lookup or the cast throws. Its idle context is read here and now, so the room must
        // already have been given the one from Build; setting it afterwards would not reach the
        // area.
        void Lead(PrisonersCollectionArea area, Room to)
        {
            var room = (PrisonerRoom)rooms[to.Id];
            area.TargetRoom = room;
            area.TargetIdleStateContext = room.IdleStateContext;
        }

        Lead(gatherings.CellsRoomToYard, FloorPlan.Yard);
        Lead(gatherings.YardToCellsRoom, FloorPlan.CellsRoom);
        Lead(gatherings.YardToKitchen, FloorPlan.Kitchen);
        Lead(gatherings.KitchenToYard, FloorPlan.Yard);
        Lead(gatherings.RegistryToYard, FloorPlan.Yard);

        // Past the exit door nobody idles: the leavers wait in the corridor's own area until they go.
        gatherings.RegistryToExit.TargetRoom = rooms[FloorPlan.ExitCorridor.Id];
    }

    /// <summary>
    /// The context component sits on the holder itself, while its standing points hang on a child.
    /// A null party means the room has no talk circles, as in the registry; an empty seat list
    /// means it has no benches.
    /// </summary>
    private static PrisonerIdleStateContext Context(GameObject holder, IReadOnlyList<Vector3> standing, IReadOnlyList<Transform> seats, CommunicationParty? party)
    {
        var points = holder.AddChild("Standing Points");
        return holder.Add(new PrisonerIdleStateContext
        {
            Config = new PrisonerIdleStateContextConfig { IncludeIdleStanding = true },
            Points = [.. standing.Select((place, i) => Point(points, $"Standing Point {i + 1}", place).GameObject.Add(new StandingPoint()))],
            BenchesSeats = seats,
            CommunicationParty = party,
        });
    }

    private static CommunicationParty Party(GameObject holder, IReadOnlyList<Vector3> centres, float small, float large)
    {
        var party = holder.AddChild("Talk Circles");
        return party.Add(new CommunicationParty
        {
            CirclePoints = [.. centres.Select((centre, i) => Point(party, $"Circle Place {i + 1}", centre))],
            SmallCircleRadius = small,
            LargeCircleRadius = large,
            MinUnitsInGroup = MinUnitsInGroup,
            MaxUnitsInGroup = MaxUnitsInGroup,
        });
    }

    private static PrisonersCollectionArea Area(GameObject holder, string name, IReadOnlyList<Vector3> waiting, Door door, AlarmButton? alarm)
    {
        // The area stands at its first waiting point, so the list needs at least one entry. It is
        // positioned before its points are added, since moving a parent afterwards would carry its
        // children off their planned places.
        var area = holder.AddChild($"Waiting {name}");
        area.Transform.Position = waiting[0];
        return area.Add(new PrisonersCollectionArea
        {
            WaitingPoints = [.. waiting.Select((place, i) => Point(area, $"Waiting Point {i + 1}", place))],
            TargetDoor = door,
            AlarmButton = alarm,
        });
    }

    /// <summary>A queue whose every place faces the one before it, and whose front faces what it queues for.</summary>
    private static QueueController Queue(GameObject holder, string name, IReadOnlyList<Vector3> places, Vector3 servedAt)
    {
        var queue = holder.AddChild(name);
        var points = places.Select((place, i) => Point(queue, $"Queue Place {i + 1}", place)).ToArray();
        // For example, with places at x = 0 and x = -1 and the serving point at x = 1, the first
        // place looks at the serving point and the second at the first, so both face +x.
        for (var i = 0; i < points.Length; i++)
        {
            var ahead = i == 0 ? servedAt : points[i - 1].Position;
            // Height is dropped so that a serving point above the floor, such as a counter top,
            // does not tilt the prisoner at the front.
            var towards = (ahead - points[i].Position) with { Y = 0f };
            // A place directly on, above or below its target has no direction to face, and
            // normalizing a zero vector gives NaN; such a place keeps the rotation it was created
            // with.
            if (towards.LengthSquared() > 0f)
            {
                points[i].Rotation = Rotations.LookRotation(Vector3.Normalize(towards));
            }
        }

        return queue.Add(new QueueController { QueuePositions = points, LookingTarget = Point(queue, "Served At", servedAt with { Y = 0f }) });
    }

    /// <summary>The places on the floor before each yard bench's seats, facing the way a sitter faces.</summary>
    private static Transform[] BenchSeats(GameObject holder)
    {
        var seats = holder.AddChild("Bench Seats");
        // The model is built only to read its seat anchors, once for all benches; nothing is
        // placed from it here.
        var anchors = YardFurniture.Bench(FurnishingPlan.YardBenchLength).AnchorsOf(AnchorKind.Seat).ToArray();
        return [.. FurnishingPlan.YardBenches.SelectMany(bench =>
        {
            // Two rotations are needed because a prop's front is its -z side while a heading of 0
            // points along +z. The anchors belong to the model and take the half turn; the
            // sitter's direction takes the plain yaw. With yaw 0, a seat at x = 0.5 on the model
            // lands at x = -0.5 from the bench, and forward is +z.
            var turned = PropPlacer.Facing(bench.Yaw);
            var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(bench.Yaw));
            return anchors.Select((anchor, i) =>
            {
                // Only the anchor's x, its place along the bench, is kept. Its height and depth
                // are dropped, and SeatStandOff puts the point in front of the bench instead.
                var seat = Point(seats, $"{bench.Name} Seat {i + 1}", bench.Position + Vector3.Transform(anchor with { Y = 0f, Z = 0f }, turned) + (forward * SeatStandOff));
                seat.Rotation = Rotations.Yaw(bench.Yaw);
                return seat;
            });
        })];
    }

    /// <summary>The duel: the duellist's place and the guard's zone in the ring, and the watchers round it, all facing the ring.</summary>
    private static CombatArea Duel(GameObject holder, bool withLooks)
    {
        var duel = holder.AddChild("Duel");
        // Set before the children are added, so that their world positions are not shifted by a
        // later move of the parent.
        duel.Transform.Position = FurnishingPlan.DuelRing;
        var viewers = YardPlaces.Viewers.Select((place, i) =>
        {
            var viewer = Point(duel, $"Viewer Place {i + 1}", place);
            viewer.Rotation = Rotations.LookRotation(Vector3.Normalize((FurnishingPlan.DuelRing - place) with { Y = 0f }));
            return viewer;
        }).ToArray();
        var fighter = Point(duel, "Fighter Place", YardPlaces.Fighter);
        // Unlike the viewers' rotations, which are worked out from the ring's centre, this is a
        // fixed heading: 90 degrees is east.
        fighter.Rotation = Rotations.Yaw(90f);

        var zone = duel.AddChild("Target Zone");
        zone.Layer = Layers.IgnoreRaycast;
        zone.Transform.Position = YardPlaces.TargetZone;
        // The box is centred at half its height, so it rises from the zone's origin: with a height
        // of 2.5 the centre is at 1.25 and the box spans 0 to 2.5.
        var trigger = zone.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, TargetZoneHeight / 2f, 0f),
            Size = new Vector3(TargetZoneSide, TargetZoneHeight, TargetZoneSide),
        });
        // The mark's object is made even without looks, so the target area has a view to refer to
        // in either case; only the mesh is left out.
        var view = zone.AddChild("Zone Mark");
        if (withLooks)
        {
            // The ring mesh already carries a lift of 0.02, so the mark ends up 0.03 above the
            // zone's origin.
            view.Transform.LocalPosition = new Vector3(0f, ZoneMarkLift, 0f);
            view.Add(new MeshRenderer { Mesh = PinModel.Ring(), Material = ZoneMark });
        }

        var area = zone.Add(new TargetArea { View = view, AreaCollider = trigger, OffScreenTarget = zone.AddChild("Marker").Add(new OffScreenTarget()) });
        // Done last, after the area has its view, collider and marker. The zone starts inactive
        // and has to be activated before it can be used.
        area.SetActive(false);
        return duel.Add(new CombatArea { ViewerPositions = viewers, FighterTransform = fighter, TargetArea = area });
    }

    /// <summary>The one way point the guard leads prisoners to, hidden until a step moves it into a room and shows it.</summary>
    private static WayPoint SharedWayPoint(GameObject root)
    {
        // It hangs on the level's root and not on a room, since one way point serves several
        // rooms; the "Way Point Place" transforms made in Build are the spots for it.
        var holder = root.AddChild("Way Point");
        var point = holder.Add(new WayPoint { OffScreenTarget = holder.AddChild("Marker").Add(new OffScreenTarget()) });
        // Deactivates the whole object, so the marker beneath it is hidden along with the way
        // point.
        holder.SetActive(false);
        return point;
    }

    private static Transform Point(GameObject parent, string name, Vector3 position)
    {
        // Writes the world position, so callers pass plan coordinates whatever the parent's own
        // place is. Rotation is left alone; callers that need a facing set it on the returned
        // transform.
        var point = parent.AddChild(name).Transform;
        point.Position = position;
        return point;
    }
}
