/*
 * Gives each room volume of a level its controller and collects those controllers in one registry.
 * Wire walks the volumes, has Controller choose and fill the right kind of PrisonRoom, and returns
 * the rooms by id. Registry takes that dictionary, so it runs after Wire, and puts a
 * PrisonController on the level's root with the alarm bell as a child object. The class keeps no
 * state of its own: the two calls are linked only by the dictionary, the fixtures and the
 * gatherings passed in.
 */
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Sound;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Content.Scenes;

/// <summary>
/// Makes each room volume of the level a room of the game that tells movers where they are, each with its own
/// controller and the doors, lever and buttons it works with.
/// </summary>
public static class RoomSetup
{
    /// <summary>The string table that names the rooms.</summary>
    public const string RoomNamesTable = "Rooms";

    /// <summary>
    /// Works in a fixed order for each volume: start point, controller, detector. The controller
    /// takes the start point's transform and the detector takes the finished room.
    /// </summary>
    public static IReadOnlyDictionary<string, PrisonRoom> Wire(PrisonLevel level, PrisonFixtures fixtures, RoomPieces pieces, Gatherings gatherings)
    {
        var rooms = new Dictionary<string, PrisonRoom>(StringComparer.Ordinal);
        foreach (var volume in level.Rooms)
        {
            // A start point belongs to the room whose id equals its name, case included. The first
            // match wins, and a room without one gets a null PlayerStartPoint.
            var startPoint = level.StartPoints.FirstOrDefault(p => p.Name == volume.Id);
            var startObject = startPoint is null ? null : volume.Object.AddChild("Player Start Point");
            // Both are null or neither is, so this is a single case: the room has a start point.
            if (startObject is not null && startPoint is not null)
            {
                startObject.Transform.Position = startPoint.Position;
                startObject.Transform.Rotation = Engine.Mathematics.Rotations.Yaw(startPoint.Yaw);
            }

            // The static type here is only PrisonRoom, though the object may be a more specific
            // controller; Registry casts it back.
            var room = volume.Object.Add(Controller(volume, fixtures, pieces, gatherings, new LocalizedString(RoomNamesTable, volume.Id), startObject?.Transform));
            volume.Object.Add(new MovingDetectorCollider { Room = room });
            // Add throws on a repeated key, so two volumes with the same id stop the wiring
            // instead of one room replacing the other.
            rooms.Add(volume.Id, room);
        }

        // Comes after the loop because it is handed the whole dictionary, and the gatherings may
        // need rooms that come late in the level's order.
        GatheringPlaces.Connect(gatherings, rooms);
        return rooms;
    }

    /// <summary>The registry of every room and cell, on the level's root.</summary>
    public static PrisonController Registry(PrisonLevel level, IReadOnlyDictionary<string, PrisonRoom> rooms, PrisonFixtures fixtures, Gatherings gatherings)
    {
        // Throws if the room has no entry or its controller is of another type. A new line in the
        // registry therefore needs a matching volume in the level and a matching case in
        // Controller.
        T Room<T>(Room room)
            where T : PrisonRoom => (T)rooms[room.Id];

        // The initialiser runs from top to bottom before Add is called, so a failed room lookup
        // throws before the bell is made or the registry attached.
        return level.Root.Add(new PrisonController
        {
            AllCells = fixtures.Cells,
            CellRoomController = Room<CellsRoomController>(FloorPlan.CellsRoom),
            RegistryRoomController = Room<RegistryRoomController>(FloorPlan.Registry),
            SecurityRoomController = Room<SecurityRoomController>(FloorPlan.SecurityRoom),
            KitchenRoomController = Room<KitchenRoomController>(FloorPlan.Kitchen),
            YardRoomController = Room<YardRoomController>(FloorPlan.Yard),
            WorkShopController = Room<WorkShopController>(FloorPlan.Workshop),
            BarRoomController = Room<BarRoomController>(FloorPlan.Bar),
            ChurchRoomController = Room<ChurchRoomController>(FloorPlan.Church),
            FightClubRoomController = Room<FightClubRoomController>(FloorPlan.FightClub),
            CasinoRoomController = Room<CasinoRoomController>(FloorPlan.Casino),
            ExitCorridor = Room<ExitCorridor>(FloorPlan.ExitCorridor),
            WayPoint = gatherings.WayPoint,
            AlarmAudioSource = Alarm(level.Root),
        });
    }

    /// <summary>The prison's alarm bell, high over the yard where every room can hear it.</summary>
    private static SFXAudioSource Alarm(GameObject root)
    {
        const float bellHeight = 6f;
        var bell = root.AddChild("Alarm Bell");
        bell.Transform.Position = FloorPlan.Yard.Area.CentreAt(bellHeight);
        // The plain source goes on first, so it is already on the object when the SFXAudioSource
        // arrives.
        bell.Add(new AudioSource());
        return bell.Add(new SFXAudioSource { ConfigName = SoundTuning.Alarm, AudioType = SFXAudioType.Environmental });
    }

    /// <summary>
    /// Chooses by comparing the volume's room with the floor plan: rooms with their own wiring
    /// first, then those behind a bought door, then a plain PrisonRoom. The result is not yet
    /// attached to an object; Wire does that. A null start is passed on as it is.
    /// </summary>
    private static PrisonRoom Controller(RoomVolume volume, PrisonFixtures fixtures, RoomPieces pieces, Gatherings gatherings, LocalizedString name, Transform? start)
    {
        var room = volume.Room;
        if (room == FloorPlan.CellsRoom)
        {
            return new CellsRoomController
            {
                RoomId = room.Id, RoomName = name, PlayerStartPoint = start,
                MainGatesLever = fixtures.Lever,
                YardDoor = fixtures.Door(FloorPlan.YardDoor).Door,
                IdleStateContext = gatherings.CellsRoom,
                ChangeClothesQueueController = gatherings.ClothesQueue,
                ToYardIdleContext = gatherings.CellsRoomToYard,
                FreeStandPoint = gatherings.CellsRoomFreeStand,
                WayPointContainer = gatherings.CellsRoomWayPoint,
            };
        }

        if (room == FloorPlan.Yard)
        {
            // The kitchen receives the same YardToKitchen gathering under another property name,
            // so a change to it affects both rooms.
            return new YardRoomController
            {
                RoomId = room.Id, RoomName = name, PlayerStartPoint = start,
                IdleStateContext = gatherings.Yard,
                ToCellsCollectionArea = gatherings.YardToCellsRoom,
                ToKitchenCollectionArea = gatherings.YardToKitchen,
                CombatArea = gatherings.Duel,
                WayPointContainer = gatherings.YardWayPoint,
                TutorialPrisonersStartPoints = Tutorial.TutorialContent.RiotPointsUnder(volume.Object),
            };
        }

        if (room == FloorPlan.Kitchen)
        {
            return new KitchenRoomController
            {
                RoomId = room.Id, RoomName = name, PlayerStartPoint = start,
                RoomDoor = fixtures.Door(FloorPlan.KitchenDoor).Door,
                CageDoor = fixtures.Door(FloorPlan.CageDoor).Door,
                FoodTable = pieces.Kitchen.FoodTable,
                Tables = pieces.Kitchen.Tables,
                TrayContainer = pieces.Kitchen.TrayContainer,
                TrayTemplate = pieces.Kitchen.TrayTemplate,
                IdleStateContext = gatherings.Kitchen,
                QueueController = gatherings.FoodQueue,
                ToKitchenIdleContext = gatherings.YardToKitchen,
                ToYardIdleContext = gatherings.KitchenToYard,
            };
        }

        if (room == FloorPlan.Registry)
        {
            // Fetched once because both the door and its closer are needed. Without an AutoClose
            // the setup throws here, rather than leaving the registry room with a null closer.
            var penDoor = fixtures.Door(FloorPlan.PenDoor);
            return new RegistryRoomController
            {
                RoomId = room.Id, RoomName = name, PlayerStartPoint = start,
                SpawnArea = Area(volume.Object, "Spawn Area", FloorPlan.PenSpawnArea),
                RegistryDoor = fixtures.Door(FloorPlan.RegistryDoor).Door,
                SecurityDoor = fixtures.Door(FloorPlan.SecurityDoor).Door,
                ExitDoor = fixtures.Door(FloorPlan.ExitDoor).Door,
                CellDoor = penDoor.Door,
                CellDoorAutoClose = penDoor.AutoClose ?? throw new InvalidOperationException("The pen door must close by itself"),
                IdleStateContext = gatherings.Registry,
                ToExitIdleContext = gatherings.RegistryToExit,
                ToYardCollectionArea = gatherings.RegistryToYard,
                WayPointContainer = gatherings.RegistryWayPoint,
            };
        }

        if (room == FloorPlan.SecurityRoom)
        {
            return new SecurityRoomController { RoomId = room.Id, RoomName = name, PlayerStartPoint = start };
        }

        if (room == FloorPlan.ExitCorridor)
        {
            return new ExitCorridor
            {
                RoomId = room.Id, RoomName = name, PlayerStartPoint = start,
                WaitingArea = Area(volume.Object, "Waiting Area", FloorPlan.ExitWaitingArea),
            };
        }

        // Reached only by rooms not handled above. A bought room is recognised by a door whose
        // Between is this room.
        var door = FloorPlan.BoughtRoomDoors.FirstOrDefault(d => d.Between == room);
        if (door is null)
        {
            // Enough for a room that Registry does not ask for by a specific type; its cast would
            // fail on this plain one.
            return new PrisonRoom { RoomId = room.Id, RoomName = name, PlayerStartPoint = start };
        }

        var built = fixtures.Door(door).Door;
        // Looked up before the kind of room is chosen, so a bought room needs a button filed under
        // its id as well as a door.
        var beep = fixtures.BeepButtons[room.Id];
        // The ids are not compile-time constants, so they are compared in guards. A room added to
        // BoughtRoomDoors without an arm here ends in the throw below.
        return room.Id switch
        {
            var id when id == FloorPlan.Workshop.Id => new WorkShopController { RoomId = id, RoomName = name, PlayerStartPoint = start, Door = built, BeepButton = beep, FactoryMachines = pieces.FactoryMachines },
            var id when id == FloorPlan.Bar.Id => new BarRoomController { RoomId = id, RoomName = name, PlayerStartPoint = start, Door = built, BeepButton = beep },
            var id when id == FloorPlan.Church.Id => new ChurchRoomController { RoomId = id, RoomName = name, PlayerStartPoint = start, Door = built, BeepButton = beep },
            var id when id == FloorPlan.FightClub.Id => new FightClubRoomController { RoomId = id, RoomName = name, PlayerStartPoint = start, Door = built, BeepButton = beep },
            var id when id == FloorPlan.Casino.Id => new CasinoRoomController { RoomId = id, RoomName = name, PlayerStartPoint = start, Door = built, BeepButton = beep },
            var id => throw new InvalidOperationException($"No controller for the bought room {id}"),
        };
    }

    /// <summary>A box over part of a room's floor that nothing collides with, for drawing random places from.</summary>
    private static BoxCollider Area(GameObject owner, string name, Area area)
    {
        // The box is a child of the room's object, centred on the given part of the floor plan
        // rather than on the room.
        var holder = owner.AddChild(name);
        holder.Layer = Layers.IgnoreRaycast;
        holder.Transform.Position = area.CentreAt(0f);
        var box = holder.Add(new BoxCollider { IsTrigger = true, Size = new(area.Width, 1f, area.Depth) });
        // Lifts the box by half its height so that it stands on the floor. An area 4 wide and 3
        // deep gives size (4, 1, 3) and centre (0, 0.5, 0), reaching from height 0 to 1.
        box.Center = new(0f, box.Size.Y / 2, 0f);
        return box;
    }
}
