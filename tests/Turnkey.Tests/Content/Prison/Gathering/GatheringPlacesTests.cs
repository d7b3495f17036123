using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Prison.Gathering;

/// <summary>
/// The prisoners' gathering places as the real prison stands them: how many each room has, and the rules of the
/// floor plan every one keeps, since a place a prisoner cannot walk to leaves him stuck for good. That every one
/// can be walked to from the guard's start is the content check's, which reads them from <see cref="GatheringPoints"/>.
/// </summary>
public sealed class GatheringPlacesTests : IDisposable
{
    /// <summary>How near a place a walkable cell of the prisoners' floor must lie for the place to count as on it.</summary>
    private const float WalkableReach = 0.1f;

    /// <summary>Two standing places closer than this put two prisoners into each other; a bench's seats are nearer, as sitters are.</summary>
    private const float ShoulderRoom = 0.75f;

    /// <summary>How far inside its room a way point keeps from the room's edges, so that followers trailing the guard are in the room too.</summary>
    private const float Deep = 2.5f;

    /// <summary>Where a standing prisoner's body is widest; furniture lower than this is stepped over or sat on.</summary>
    private const float WaistHeight = 0.9f;

    /// <summary>A walker's half-width.</summary>
    private const float Girth = 0.3f;

    /// <summary>How far from a wall fixture the guard stands to press it.</summary>
    private const float ArmsLength = 0.7f;

    /// <summary>How far the guard's middle keeps from a waiting prisoner's as he walks by: his girth, the prisoner's and a gap.</summary>
    private const float PassingRoom = 1f;

    /// <summary>How far from the guard's zone the duellist waits, at most.</summary>
    private const float DuelReach = 10f;

    private readonly GameRun game = new();
    private readonly PrisonController prison;

    public GatheringPlacesTests()
    {
        game.Host.Step();
        prison = game.Find<PrisonController>();
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<string, int, int, int> RoomCounts => new()
    {
        // room, standing points, bench seats, talk places when every circle is small
        { FloorPlan.CellsRoom.Id, 22, 0, 20 },
        { FloorPlan.Yard.Id, 22, 9, 20 },
        { FloorPlan.Kitchen.Id, 22, 0, 5 },
        { FloorPlan.Registry.Id, 22, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(RoomCounts))]
    public void Each_room_has_its_standing_points_seats_and_talk_places_on_its_own_walkable_floor(string roomId, int standing, int seats, int talkPlaces)
    {
        var room = Room(roomId);
        var context = room.IdleStateContext;
        var party = context.CommunicationParty;

        Assert.Equal(standing, context.Points.Count);
        Assert.Equal(seats, context.BenchesSeats.Count);
        Assert.Equal(talkPlaces, (party?.CirclePoints.Count ?? 0) * (party?.MinUnitsInGroup ?? 0));
        Assert.True(context.IncludeIdleStanding);

        AssertReachable(room, context.Points.Select(p => p.Transform).Concat(context.BenchesSeats));
        AssertApart([.. context.Points.Select(p => p.Transform)]);

        // Standing points lie in their own room alone: not in a cell, not across a wall in the next room.
        Assert.All(context.Points, point => Assert.Equal([roomId], RoomsAt(point.Transform.Position)));
        Assert.All(context.Points, point => Assert.DoesNotContain(FloorPlan.Cells, cell => cell.Area.Contains(point.Transform.Position)));
    }

    [Fact]
    public void With_everything_bought_and_built_no_gathering_place_stands_in_a_wall_or_a_piece_of_furniture()
    {
        var buildings = game.Find<BuildingsController>();
        foreach (var building in buildings.Buildings)
        {
            building.SetBuilt(true, isAnimated: false);
        }

        foreach (var pin in buildings.Pins)
        {
            pin.GameObject.SetActive(false);
        }

        game.Host.Step();
        var solids = game.Scene.FindAll<Collider>()
            .Where(c => c.IsActiveAndEnabled && !c.IsTrigger && c.GetComponentInParent<Prisoner>() is null && c.GetComponentInParent<CharacterController>() is null)
            .Select(c => (c.GameObject.Name, Bounds: c.Bounds))
            .Where(solid => solid.Bounds.Max.Y > WaistHeight)
            .ToArray();
        Assert.Contains(solids, solid => Widened(solid.Bounds).Contains(new Vector3(FloorPlan.CellsRoom.Area.West, WaistHeight, FloorPlan.Hall.CentreAt(0f).Z)));
        foreach (var (name, position) in GatheringPoints.Of(game))
        {
            var waist = position with { Y = WaistHeight };
            var inside = solids.FirstOrDefault(solid => Widened(solid.Bounds).Contains(waist));
            Assert.True(inside == default, $"{name} at {position} stands in {inside.Name}");
        }
    }

    /// <summary>A box widened by a walker's girth on the floor, so a place that touches it counts as in it.</summary>
    private static Bounds Widened(Bounds box) =>
        new(box.Min - new Vector3(Girth, 0f, Girth), box.Max + new Vector3(Girth, 0f, Girth));

    /// <summary>Each waiting area, by its room and the room it leads to.</summary>
    private static readonly (string From, string To)[] Routes =
    [
        (FloorPlan.CellsRoom.Id, FloorPlan.Yard.Id),
        (FloorPlan.Yard.Id, FloorPlan.CellsRoom.Id),
        (FloorPlan.Yard.Id, FloorPlan.Kitchen.Id),
        (FloorPlan.Kitchen.Id, FloorPlan.Yard.Id),
        (FloorPlan.Registry.Id, FloorPlan.Yard.Id),
        (FloorPlan.Registry.Id, FloorPlan.ExitCorridor.Id),
    ];

    public static TheoryData<string, string> Areas => [.. Routes];

    [Theory]
    [MemberData(nameof(Areas))]
    public void Each_waiting_area_gathers_in_its_room_short_of_the_door_to_where_it_leads(string fromId, string toId)
    {
        var from = Room(fromId);
        var area = Collection(from, toId);
        var expected = fromId == FloorPlan.Registry.Id && toId == FloorPlan.Yard.Id ? GatheringPlan.RegistryToYardWaitingPoints : GatheringPlan.WaitingPoints;

        Assert.Equal(expected, area.WaitingPoints.Count);
        Assert.Equal(toId, area.TargetRoom?.RoomId);
        Assert.NotNull(area.TargetDoor);

        // The alarm calls everyone to the doors between the cells, the yard and the kitchen; the registry has none.
        Assert.Equal(fromId != FloorPlan.Registry.Id, area.AlarmButton is not null);
        if (area.TargetRoom is PrisonerRoom target)
        {
            Assert.Same(target.IdleStateContext, area.TargetIdleStateContext);
        }

        AssertReachable(from, area.WaitingPoints);
        AssertApart(area.WaitingPoints);
        Assert.All(area.WaitingPoints, point => Assert.Equal([fromId], RoomsAt(point.Position)));
    }

    /// <summary>Each area whose alarm the guard rings before he lets the crowd through its door.</summary>
    public static TheoryData<string, string> AlarmedAreas => [.. Routes.Where(route => route.From != FloorPlan.Registry.Id)];

    [Theory]
    [MemberData(nameof(AlarmedAreas))]
    public void The_crowd_at_a_door_leaves_the_guard_a_way_along_the_wall_from_its_alarm_to_its_lock(string fromId, string toId)
    {
        // He rings, everyone gathers before the door, and he still has to reach the lock's plate on his side of
        // the wall, which hangs beside the doorway and not in it.
        var area = Collection(Room(fromId), toId);
        var alarm = area.AlarmButton!.Transform;
        var alarmStand = Flat(alarm.Position + (alarm.Forward * ArmsLength));
        var plate = area.TargetDoor!.Locker.GameObject.GetComponentsInChildren<Collider>()
            .Select(collider => collider.Transform)
            .OrderBy(face => Vector3.Distance(Flat(face.Position), alarmStand))
            .First();
        var lockStand = Flat(plate.Position + (plate.Forward * ArmsLength));

        foreach (var point in area.WaitingPoints)
        {
            var distance = DistanceToSegment(Flat(point.Position), alarmStand, lockStand);
            Assert.True(distance >= PassingRoom, $"{point.GameObject.Name} at {point.Position} stands {distance:F2} m from the way between {alarmStand} and {lockStand}");
        }
    }

    private static Vector3 Flat(Vector3 point) => point with { Y = 0f };

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + (along * t));
    }

    [Fact]
    public void The_queues_the_duel_and_the_way_points_stand_where_their_room_needs_them()
    {
        var cells = prison.CellRoomController;
        var kitchen = prison.KitchenRoomController;
        var yard = prison.YardRoomController;
        var registry = prison.RegistryRoomController;

        Assert.Equal(GatheringPlan.ClothesQueuePlaces, cells.ChangeClothesQueueController.QueuePositions.Count);
        Assert.Equal(GatheringPlan.FoodQueuePlaces, kitchen.QueueController.QueuePositions.Count);
        foreach (var (room, queue) in new (PrisonerRoom, QueueController)[] { (cells, cells.ChangeClothesQueueController), (kitchen, kitchen.QueueController) })
        {
            AssertReachable(room, queue.QueuePositions);
            AssertApart(queue.QueuePositions);
            Assert.All(queue.QueuePositions, place => Assert.Equal([room.RoomId], RoomsAt(place.Position)));

            // The front faces what it queues for, and everyone behind faces the back of the one ahead.
            var front = queue.QueuePositions[0];
            Assert.True(Vector3.Dot(((queue.LookingTarget!.Position - front.Position) with { Y = 0f }), front.Forward) > 0f, $"{front.GameObject.Name} turns its back on the counter");
        }

        var duel = yard.CombatArea;
        Assert.Equal(GatheringPlan.DuelViewers, duel.ViewerPositions.Count);
        AssertReachable(yard, duel.ViewerPositions.Append(duel.FighterTransform!));
        AssertApart(duel.ViewerPositions);
        var zone = duel.TargetArea!;
        Assert.False(zone.IsActive);
        Assert.True(Vector3.Distance(zone.Transform.Position, duel.FighterTransform!.Position) < DuelReach);
        AssertReachable(yard, [zone.Transform]);

        foreach (var (room, point) in new (PrisonerRoom, Transform?)[] { (cells, cells.WayPointContainer), (yard, yard.WayPointContainer), (registry, registry.WayPointContainer) })
        {
            Assert.NotNull(point);
            AssertReachable(room, [point]);
            var area = Plan(room.RoomId).Area.Inset(Deep);
            Assert.True(area.Contains(point.Position), $"the way point of {room.RoomId} at {point.Position} is not deep inside it");
        }

        Assert.NotNull(prison.WayPoint);
        Assert.False(prison.WayPoint.GameObject.ActiveSelf);
        AssertReachable(cells, [cells.FreeStandPoint!]);
    }

    /// <summary>How far the guard's middle keeps from an idling prisoner's to get by him: the guard's width, his half and the prisoner's.</summary>
    private const float GuardClearance = GuardRig.BodyRadius * 2f;

    /// <summary>How far inside the room from its doorway the guard's walk to a way point starts, past the door's leaf.</summary>
    private const float PastTheDoor = 1.2f;

    /// <summary>Each room the guard leads prisoners into, by the doorway he leads them through.</summary>
    public static TheoryData<string, string> LedInThrough => new()
    {
        { FloorPlan.Yard.Id, FloorPlan.YardDoor.Name },
        { FloorPlan.Yard.Id, FloorPlan.RegistryDoor.Name },
        { FloorPlan.CellsRoom.Id, FloorPlan.YardDoor.Name },
        { FloorPlan.Registry.Id, FloorPlan.RegistryDoor.Name },
    };

    [Theory]
    [MemberData(nameof(LedInThrough))]
    public void The_guard_walks_from_the_door_to_each_way_point_past_everyone_idling_in_the_room(string roomId, string doorName)
    {
        // The guard leads his followers to the way point while the room's own prisoners stand, sit and talk in
        // their places: a way point ringed by them, or one whose way runs through them, is one he never reaches.
        var room = Room(roomId);
        var area = Plan(roomId).Area;
        var door = FloorPlan.Doorways.Single(d => d.Name == doorName);
        var inward = door.Opening.Across * MathF.Sign(Vector3.Dot(area.CentreAt(0f) - door.Opening.MiddlePoint(), door.Opening.Across));
        var start = door.Opening.MiddlePoint() + (inward * PastTheDoor);
        var wayPoint = Flat(WayPointPlace(room).Position);

        var context = room.IdleStateContext;
        var idlers = context.Points.Select(p => ($"{p.GameObject.Name}", p.Transform.Position))
            .Concat(context.BenchesSeats.Select(s => (s.GameObject.Name, s.Position)))
            .Concat(context.CommunicationParty is { } party ? GatheringPoints.CirclePlaces(party) : [])
            .Select(idler => (idler.Item1, Position: Flat(idler.Item2)))
            .ToArray();

        var nearest = idlers.MinBy(idler => Vector3.Distance(idler.Position, wayPoint));
        Assert.True(Vector3.Distance(nearest.Position, wayPoint) >= GuardClearance, $"the way point of {roomId} at {wayPoint} has {nearest.Item1} at {nearest.Position} beside it");

        // The guard and his followers walk the floor's own path there, as a player heads for the marker.
        var path = new NavigationPath();
        Assert.Equal(NavigationPathStatus.Complete, Navigation.CalculatePath(start, wayPoint, path));
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var (from, to) = (Flat(path.Corners[i - 1]), Flat(path.Corners[i]));
            var inTheWay = idlers.MinBy(idler => DistanceToSegment(idler.Position, from, to));
            var distance = DistanceToSegment(inTheWay.Position, from, to);
            Assert.True(distance >= GuardClearance, $"the way from {doorName} to the way point of {roomId} passes {distance:F2} m from {inTheWay.Item1} at {inTheWay.Position}, between {from} and {to}");
        }
    }

    private static Transform WayPointPlace(PrisonerRoom room) => room switch
    {
        CellsRoomController cells => cells.WayPointContainer!,
        YardRoomController yard => yard.WayPointContainer!,
        RegistryRoomController registry => registry.WayPointContainer!,
        _ => throw new ArgumentException($"nobody is led into {room.RoomId}"),
    };

    [Theory]
    [MemberData(nameof(RoomCounts))]
    public void No_two_kinds_of_place_in_a_room_send_prisoners_onto_each_other(string roomId, int standing, int seats, int talkPlaces)
    {
        _ = (standing, seats, talkPlaces);
        var room = Room(roomId);
        var kinds = new List<(string Kind, Vector3[] Places)> { ("standing", [.. room.IdleStateContext.Points.Select(p => p.Transform.Position)]) };
        if (room.IdleStateContext.CommunicationParty is { } party)
        {
            kinds.AddRange(GatheringPoints.CirclePlaces(party).GroupBy(place => place.Name).Select(shape => (shape.Key, shape.Select(place => place.Position).ToArray())));
        }

        foreach (var (_, to) in Routes.Where(route => route.From == roomId))
        {
            kinds.Add(($"waiting for {to}", [.. Collection(room, to).WaitingPoints.Select(p => p.Position)]));
        }

        switch (room)
        {
            case CellsRoomController cells:
                kinds.Add(("clothes queue", [.. cells.ChangeClothesQueueController.QueuePositions.Select(p => p.Position)]));
                break;
            case KitchenRoomController kitchen:
                kinds.Add(("food queue", [.. kitchen.QueueController.QueuePositions.Select(p => p.Position)]));
                break;
            case YardRoomController yard:
                kinds.Add(("duel", [.. yard.CombatArea.ViewerPositions.Append(yard.CombatArea.FighterTransform!).Select(p => p.Position)]));
                break;
        }

        foreach (var (kind, places) in kinds)
        {
            foreach (var (other, otherPlaces) in kinds.Where(k => string.CompareOrdinal(k.Kind, kind) > 0 && !SharesGroundOnPurpose(roomId, kind, k.Kind)))
            {
                var clash = places.SelectMany(p => otherPlaces.Select(q => (p, q))).FirstOrDefault(pair => Vector3.Distance(pair.p, pair.q) < ShoulderRoom);
                Assert.True(clash == default, $"{kind} at {clash.p} is on {other} at {clash.q}");
            }
        }
    }

    /// <summary>The kitchen's idle stand where its way out gathers, since nobody idles once the gathering starts; a day draws each circle at one size only.</summary>
    private static bool SharesGroundOnPurpose(string roomId, string kind, string other) =>
        (roomId == FloorPlan.Kitchen.Id && (kind, other) is ("standing", "waiting for Yard") or ("waiting for Yard", "standing"))
        || (kind.Contains(" of ", StringComparison.Ordinal) && kind.Split(" of ")[0] == other.Split(" of ")[0]);

    /// <summary>A point in a room is one a prisoner can walk to from the room's middle ways, with the doors as they are.</summary>
    private static void AssertReachable(PrisonRoom room, IEnumerable<Transform> points)
    {
        foreach (var point in points)
        {
            AssertReachable(room, point.Position, $"{point.GameObject.Name} of {room.RoomId} at {point.Position}");
        }
    }

    private static void AssertReachable(PrisonRoom room, Vector3 point, string what)
    {
        var from = room.PlayerStartPoint!.Position;
        Assert.True(Navigation.SamplePosition(point, WalkableReach, out _), $"{what} is off the walkable floor");
        Assert.True(Navigation.HasCompletePath(from, point), $"{what} cannot be walked to");
    }

    private static void AssertApart(IReadOnlyList<Transform> points) => AssertApart([.. points.Select(p => p.Position)], points.FirstOrDefault()?.Parent?.GameObject.Name ?? "");

    private static void AssertApart(IReadOnlyList<Vector3> points, string what)
    {
        for (var i = 0; i < points.Count; i++)
        {
            for (var j = i + 1; j < points.Count; j++)
            {
                Assert.True(Vector3.Distance(points[i], points[j]) >= ShoulderRoom, $"{what}: {points[i]} and {points[j]} are too close");
            }
        }
    }

    private static Room Plan(string id) => FloorPlan.Rooms.Single(room => room.Id == id);

    private static string[] RoomsAt(Vector3 point) =>
        [.. FloorPlan.Rooms.Where(room => room.Area.Inset(FloorPlan.WallThickness).Contains(point)).Select(room => room.Id)];

    private static PrisonersCollectionArea Collection(PrisonerRoom from, string toId) => (from, toId) switch
    {
        (CellsRoomController cells, _) => cells.ToYardIdleContext,
        (YardRoomController yard, var to) when to == FloorPlan.CellsRoom.Id => yard.ToCellsCollectionArea,
        (YardRoomController yard, _) => yard.ToKitchenCollectionArea,
        (KitchenRoomController kitchen, _) => kitchen.ToYardIdleContext,
        (RegistryRoomController registry, var to) when to == FloorPlan.Yard.Id => registry.ToYardCollectionArea,
        (RegistryRoomController registry, _) => registry.ToExitIdleContext,
        _ => throw new ArgumentException($"{from.RoomId} gathers for no {toId}"),
    };

    private PrisonerRoom Room(string id) => (PrisonerRoom)prison.GetPrisonRoomByID(id);
}
