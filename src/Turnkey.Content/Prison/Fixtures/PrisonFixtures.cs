using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;
using GameCell = Turnkey.Game.World.Cells.Cell;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>Every door, the gates lever and the alarm buttons put into the built level, and the cells made cells.</summary>
public sealed record PrisonFixtures(
    IReadOnlyDictionary<string, BuiltDoor> Doors,
    IReadOnlyList<BuiltDoor> CellGates,
    IReadOnlyList<GameCell> Cells,
    MainGatesLever Lever,
    IReadOnlyDictionary<string, AlarmButton> Alarms,
    IReadOnlyDictionary<string, AlarmButton> BeepButtons)
{
    /// <summary>The doors that close by themselves after this long with nobody near.</summary>
    public const float AutoCloseSeconds = 10f;

    public const string CellsRoomAlarm = "Cells Room Alarm";
    public const string YardCellsAlarm = "Yard Alarm by the Cells";
    public const string YardKitchenAlarm = "Yard Alarm by the Kitchen";
    public const string KitchenAlarm = "Kitchen Alarm";

    /// <summary>Switches sit above the wall's band, at an easy reach.</summary>
    private const float SwitchHeight = 1.35f;
    private const float LeverPivotHeight = 1.5f;
    /// <summary>The wall's face, where a lock's back lies against it.</summary>
    private const float WallFace = FloorPlan.WallThickness / 2;

    /// <summary>The lever stands in the lobby by the yard door, clear of the door's own lock.</summary>
    private const float LeverBesideDoor = 3.6f;

    /// <summary>Alarm buttons sit on the far side of a door from its lock.</summary>
    public const float AlarmBesideDoor = 2.4f;

    private const int LayerCount = 32;

    private static readonly HashSet<Doorway> BarredDoors = [FloorPlan.YardDoor, FloorPlan.CageDoor];
    private static readonly HashSet<Doorway> SelfClosingDoors = [FloorPlan.PenDoor, FloorPlan.KitchenDoor, FloorPlan.ExitDoor];

    public BuiltDoor Door(Doorway doorway) => Doors[doorway.Name];

    public static PrisonFixtures Build(PrisonLevel level)
    {
        var holder = level.Root.AddChild("Fixtures");
        var doorsHolder = holder.AddChild("Doors");
        var doors = new Dictionary<string, BuiltDoor>(StringComparer.Ordinal);
        foreach (var doorway in level.Doorways)
        {
            doors.Add(doorway.Name, DoorFixtures.InDoorway(
                doorsHolder,
                doorway,
                BarredDoors.Contains(doorway) ? DoorStyle.Barred : DoorStyle.Solid,
                inBars: doorway == FloorPlan.CageDoor,
                closeAfter: SelfClosingDoors.Contains(doorway) ? AutoCloseSeconds : null,
                boughtRoom: FloorPlan.BoughtRoomDoors.Contains(doorway)));
        }

        var gatesHolder = holder.AddChild("Cell Gates");
        var gates = level.Cells.Select(volume => DoorFixtures.CellGate(gatesHolder, volume.Cell)).ToList();
        var cells = level.Cells.Select((volume, i) => CellFixtures.Wire(volume, gates[i].Door)).ToList();

        var switches = holder.AddChild("Switches");
        var yardDoor = FloorPlan.YardDoor.Opening;
        var lever = SwitchFixtures.Lever(switches, new Vector3(yardDoor.Middle + LeverBesideDoor, LeverPivotHeight, yardDoor.Line + WallFace), 0f,
            [.. gates.Select(g => g.Door)]);

        var kitchenDoor = FloorPlan.KitchenDoor.Opening;
        var alarms = new Dictionary<string, AlarmButton>(StringComparer.Ordinal)
        {
            [CellsRoomAlarm] = SwitchFixtures.Alarm(switches, CellsRoomAlarm,
                new Vector3(yardDoor.Middle - AlarmBesideDoor, SwitchHeight, yardDoor.Line + WallFace), 0f),
            [YardCellsAlarm] = SwitchFixtures.Alarm(switches, YardCellsAlarm,
                new Vector3(yardDoor.Middle - AlarmBesideDoor, SwitchHeight, yardDoor.Line - WallFace), 180f),
            [YardKitchenAlarm] = SwitchFixtures.Alarm(switches, YardKitchenAlarm,
                new Vector3(kitchenDoor.Line - WallFace, SwitchHeight, kitchenDoor.Middle - AlarmBesideDoor), -90f),
            [KitchenAlarm] = SwitchFixtures.Alarm(switches, KitchenAlarm,
                new Vector3(kitchenDoor.Line + WallFace, SwitchHeight, kitchenDoor.Middle - AlarmBesideDoor), 90f),
        };

        // Each bought room's beep button is inside it, on the wall by its door.
        var beepButtons = new Dictionary<string, AlarmButton>(StringComparer.Ordinal);
        foreach (var doorway in FloorPlan.BoughtRoomDoors)
        {
            var opening = doorway.Opening;
            var room = doorway.Between;
            beepButtons.Add(room.Id, SwitchFixtures.Alarm(switches, $"{room.Id} Beep Button",
                new Vector3(opening.Middle - AlarmBesideDoor, SwitchHeight, opening.Line - WallFace), 180f));
        }

        GuardBarrier(holder, FloorPlan.ExitDoor);
        return new PrisonFixtures(doors, gates, cells, lever, alarms, beepButtons);
    }

    /// <summary>
    /// Fills a doorway with a wall that only the guard meets, so that he cannot follow the released out of the
    /// prison (and be shut in behind a door whose lock will not let him back), while prisoners walk through.
    /// </summary>
    private static void GuardBarrier(GameObject holder, Doorway doorway)
    {
        for (var layer = 0; layer < LayerCount; layer++)
        {
            Physics.IgnoreLayerCollision(PrisonLayers.GuardBarrier, layer, ignore: layer != PrisonLayers.Guard);
        }

        var opening = doorway.Opening;
        var barrier = holder.AddChild($"{doorway.Name} Guard Barrier");
        barrier.Layer = PrisonLayers.GuardBarrier;
        barrier.Transform.Position = opening.MiddlePoint(FloorPlan.OpeningHeight / 2);
        var size = (opening.Along * opening.Length) + (opening.Across * FloorPlan.WallThickness) + (Vector3.UnitY * FloorPlan.OpeningHeight);
        barrier.Add(new BoxCollider { Size = size });
    }
}
