/*
 * Checks the doors, cell gates, lever and alarm buttons that PrisonFixtures puts into a prison
 * built from FloorPlan. The constructor builds the level, records the solid boxes of its structure
 * and then adds the fixtures, and the tests compare the fixtures' collider bounds with those boxes
 * and with the plan's openings and areas. Door checks work in coordinates along and across an
 * opening, so the same code serves doorways that run along either axis. Ordinary doors and cell
 * gates share one check of their leaves.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Doors;

namespace Turnkey.Tests.Content.Fixtures;

public sealed class FixtureTests
{
    /// <summary>How close a fixture's back must come to a wall or bars to count as standing on them.</summary>
    private const float Contact = 0.02f;

    private const float LeastDoorWidth = 2f;
    /// <summary>
    /// Added to the doorway's own width below, so a lock of a 2 m doorway may stand up to 3 m past
    /// its edge.
    /// </summary>
    private const float LockReachAlongWall = 1f;

    private readonly PrisonLevel level;
    private readonly PrisonFixtures fixtures;
    private readonly List<Bounds> structure;

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a prison of its own.
    /// </summary>
    public FixtureTests()
    {
        var scene = new Scene("Fixtures Under Test");
        level = PrisonBuilder.Build(scene, withLooks: false);
        // Must be collected before PrisonFixtures.Build runs: a fixture's own collider in this
        // list would touch itself and make RestsOnStructure pass for a fixture hanging in the air.
        // Triggers are left out because they hold nothing up.
        structure = [.. level.Root.GetComponentsInChildren<BoxCollider>().Where(c => !c.IsTrigger).Select(c => c.Bounds)];
        fixtures = PrisonFixtures.Build(level);
    }

    /// <summary>
    /// Cases carry only the doorway's name, and the tests look it up again with Single, so names in
    /// the plan must be unique.
    /// </summary>
    public static TheoryData<string> OrdinaryDoors => [.. FloorPlan.Doorways.Select(d => d.Name)];

    /// <summary>
    /// Grows the box by Contact on every side and looks for any structural box it then meets. A
    /// back 0.01 m off a wall counts as resting on it, one 0.05 m off does not.
    /// </summary>
    private bool RestsOnStructure(Bounds bounds)
    {
        var grown = new Bounds(bounds.Min - new Vector3(Contact), bounds.Max + new Vector3(Contact));
        return structure.Any(s => s.Intersects(grown));
    }

    private static List<Bounds> LockBodies(Door door) =>
        [.. door.Locker.GameObject.GetComponentsInChildren<BoxCollider>().Select(c => c.Bounds)];

    private static float Across(Segment line, Vector3 point) => line.Axis == Axis.AlongX ? point.Z - line.Line : point.X - line.Line;

    /// <summary>
    /// Position measured on the same axis as the opening's From and To, so it can be compared with
    /// them directly.
    /// </summary>
    private static float Along(Segment line, Vector3 point) => line.Axis == Axis.AlongX ? point.X : point.Z;

    [Theory]
    [MemberData(nameof(OrdinaryDoors))]
    public void An_ordinary_door_is_wide_and_has_a_lock_on_the_wall_in_reach_from_each_side_where_its_marker_stands(string name)
    {
        var doorway = FloorPlan.Doorways.Single(d => d.Name == name);
        var door = fixtures.Door(doorway).Door;
        var locks = LockBodies(door);

        Assert.True(doorway.Width >= LeastDoorWidth, $"{name} is {doorway.Width} m wide");
        Assert.NotNull(door.OffScreenTarget);
        Assert.Equal(2, locks.Count);
        Assert.True(Math.Sign(Across(doorway.Opening, locks[0].Center)) != Math.Sign(Across(doorway.Opening, locks[1].Center)), "both locks on one side");
        foreach (var body in locks)
        {
            var along = Along(doorway.Opening, body.Center);
            // Positive only outside the opening. With an opening from 4 to 6, a lock at 6.3 gives
            // max(-2.3, 0.3) = 0.3, while one at 5 gives -1 and fails the range below, since it
            // would stand in the way through.
            var beyondOpening = MathF.Max(doorway.Opening.From - along, along - doorway.Opening.To);
            Assert.InRange(beyondOpening, 0f, doorway.Opening.Length + LockReachAlongWall);
            Assert.InRange(body.Center.Y, 0.9f, 1.5f);
            Assert.True(RestsOnStructure(body), $"a lock of {name} hangs in the air at {body.Center}");

            // A task marks the door by its lock: walked to and looked at, the marker leads to the switch, not to
            // the middle of the leaves, where E does nothing.
            var mark = door.OffScreenTarget!.Transform.Position;
            Assert.InRange(Along(doorway.Opening, mark) - along, -Contact, Contact);
            Assert.InRange(mark.Y - body.Center.Y, -Contact, Contact);
            // The marker must be closer to the opening's line than the lock's centre is, which
            // keeps it from standing out into the room.
            Assert.True(MathF.Abs(Across(doorway.Opening, mark)) < MathF.Abs(Across(doorway.Opening, body.Center)), $"the marker of {name} stands out of its wall");
        }
    }

    [Theory]
    [MemberData(nameof(OrdinaryDoors))]
    public void Closed_leaves_fill_their_doorway_and_opened_ones_clear_it(string name)
    {
        var doorway = FloorPlan.Doorways.Single(d => d.Name == name);
        AssertLeavesFillAndClear(fixtures.Door(doorway).Door, doorway.Opening);
    }

    [Fact]
    public void Each_cell_gate_fills_its_gap_and_has_its_lock_on_the_bars_on_the_hall_side_only()
    {
        // Zip pairs by index and stops at the shorter list, so without this count a missing gate
        // would go unnoticed. Gates must come in the order of the plan's cells.
        Assert.Equal(FloorPlan.Cells.Count, fixtures.CellGates.Count);
        foreach (var (cell, gate) in FloorPlan.Cells.Zip(fixtures.CellGates))
        {
            AssertLeavesFillAndClear(gate.Door, cell.Gate);
            var body = Assert.Single(LockBodies(gate.Door));
            Assert.True(FloorPlan.Hall.Contains(body.Center), $"cell {cell.Number}'s lock is at {body.Center}");
            Assert.True(RestsOnStructure(body));
        }
    }

    [Fact]
    public void The_lever_stands_on_the_lobby_wall_and_lists_every_cell_gate()
    {
        var lever = fixtures.Lever;
        var bounds = lever.GameObject.RequireComponent<BoxCollider>().Bounds;

        Assert.True(FloorPlan.Lobby.Contains(bounds.Center), $"the lever is at {bounds.Center}");
        Assert.InRange(bounds.Center.Z, 12f, 17f);
        Assert.True(RestsOnStructure(bounds));
        // Compares element by element, so the lever must list the gates' doors in the same order
        // as CellGates.
        Assert.Equal(fixtures.CellGates.Select(g => g.Door), lever.Doors);
        Assert.NotNull(lever.OpenOffScreenTarget);
        Assert.NotSame(lever.OpenOffScreenTarget, lever.CloseOffScreenTarget);
    }

    [Fact]
    public void Released_prisoners_wait_outside_the_exit_doors_detectors()
    {
        var autoClose = fixtures.Door(FloorPlan.ExitDoor).AutoClose!;
        var waiting = FloorPlan.ExitWaitingArea;
        // The waiting area is flat, so it is given a height of 2 m to stand for the people in it.
        // Neither detector may meet this box, or waiting prisoners would be within its reach.
        var waitingBox = new Bounds(new Vector3(waiting.West, 0f, waiting.South), new Vector3(waiting.East, 2f, waiting.North));
        foreach (var detector in (DoorDetector[])[autoClose.FrontRoomDetector, autoClose.BackRoomDetector])
        {
            Assert.False(detector.GameObject.RequireComponent<BoxCollider>().Bounds.Intersects(waitingBox));
        }
    }

    [Theory]
    [InlineData(PrisonFixtures.CellsRoomAlarm, "Cells Room")]
    [InlineData(PrisonFixtures.YardCellsAlarm, "Yard")]
    [InlineData(PrisonFixtures.YardKitchenAlarm, "Yard")]
    [InlineData(PrisonFixtures.KitchenAlarm, "Kitchen")]
    [InlineData("Bar", "Bar")]
    [InlineData("Casino", "Casino")]
    [InlineData("Church", "Church")]
    [InlineData("Fight Club", "Fight Club")]
    [InlineData("Workshop", "Workshop")]
    public void Each_alarm_button_is_on_a_wall_of_its_room(string name, string roomId)
    {
        // The name is looked up among the alarms first, and among the beep buttons only when no
        // alarm has it.
        var button = fixtures.Alarms.GetValueOrDefault(name) ?? fixtures.BeepButtons[name];
        var bounds = button.GameObject.RequireComponent<BoxCollider>().Bounds;

        Assert.True(level.Room(roomId).Room.Area.Contains(bounds.Center), $"{name} is at {bounds.Center}");
        Assert.True(RestsOnStructure(bounds), $"{name} hangs in the air at {bounds.Center}");
        Assert.NotNull(button.OffScreenTarget);
    }

    /// <summary>
    /// Needs the door still closed, because the leaves' present bounds are taken as the closed ones
    /// and the open ones are worked out from them without moving anything.
    /// </summary>
    private static void AssertLeavesFillAndClear(Door door, Segment opening)
    {
        var closed = door.MovableParts.Select(p => p.Part.GameObject.RequireComponent<BoxCollider>().Bounds).ToList();
        var from = closed.Min(b => Along(opening, b.Min));
        var to = closed.Max(b => Along(opening, b.Max));
        Assert.True(from <= opening.From + 0.01f && to >= opening.To - 0.01f, $"leaves span {from}..{to} over {opening.From}..{opening.To}");
        // The span alone would miss a hole between leaves, so their widths are summed too. Two
        // leaves covering 0 to 0.8 and 1.2 to 2 span a 2 m opening but cover only 1.6 m, and fail.
        var covered = closed.Sum(b => Along(opening, b.Max) - Along(opening, b.Min));
        Assert.True(covered >= opening.Length - 0.05f, $"leaves cover {covered} of {opening.Length}");
        Assert.All(closed, b => Assert.True(b.Min.Y <= 0.05f && b.Max.Y >= 2.2f, $"a leaf stands {b.Min.Y}..{b.Max.Y}"));
        var obstacle = door.NavigationObstacle!.Bounds;
        Assert.True(Along(opening, obstacle.Min) <= opening.From + 0.01f && Along(opening, obstacle.Max) >= opening.To - 0.01f, "the way stays open beside the obstacle");
        // Both faces of the obstacle must lie at least 0.05 m from the opening's line.
        Assert.True(MathF.Abs(Across(opening, obstacle.Min)) >= 0.05f && MathF.Abs(Across(opening, obstacle.Max)) >= 0.05f, "the obstacle is too thin to cut the way");

        foreach (var (part, bounds) in door.MovableParts.Zip(closed))
        {
            // Moving the closed bounds by the way from the present to the open position gives the
            // opened leaf. In an opening from 0 to 2, a leaf at 0 to 1 shifted by -1 ends at -1 to
            // 0 and clears it. This holds for leaves that slide without turning.
            var shift = part.OpenPosition.Position - part.Part.Position;
            var low = Along(opening, bounds.Min + shift);
            var high = Along(opening, bounds.Max + shift);
            Assert.True(high <= opening.From + 0.01f || low >= opening.To - 0.01f, $"an opened leaf still spans {low}..{high}");
        }
    }
}
