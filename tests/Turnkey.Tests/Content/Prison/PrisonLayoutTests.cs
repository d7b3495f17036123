/*
 * Checks the geometry of the built prison floor against its plan, by asking which room volumes
 * hold a point and which solids block it. The fixture builds the prison once, and the tests read
 * its level, volumes and solids without changing them, so their order does not matter. Walkability
 * is found by flood filling a grid laid over the floor, doorway clearance by stepping outwards
 * with `ClearDistance`, and the start points and cells by direct containment tests. Heights count
 * from a floor whose top is at zero.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Content.Prison;

public sealed class PrisonLayoutTests(BuiltPrison prison) : IClassFixture<BuiltPrison>
{
    /// <summary>
    /// Side of a grid square in the walking test; a smaller one follows the walls more closely but
    /// gives more squares to visit.
    /// </summary>
    private const float Cell = 0.25f;
    /// <summary>
    /// Solids are grown by this much across the floor, so that a body can be treated as a single
    /// point.
    /// </summary>
    private const float BodyRadius = 0.3f;
    /// <summary>
    /// A solid whose top is no higher than this is stepped over and blocks nobody.
    /// </summary>
    private const float StepHeight = 0.3f;
    /// <summary>
    /// A solid whose underside is at this height or above is walked under.
    /// </summary>
    private const float HeadHeight = 1.8f;

    [Fact]
    public void Every_room_has_its_volume_under_its_own_name_and_no_two_volumes_overlap()
    {
        Assert.Equal(
            ["Cells Room", "Yard", "Kitchen", "Registry", "Security Room", "Exit Corridor", "Pen", "Workshop", "Bar", "Church", "Fight Club", "Casino"],
            prison.Level.Rooms.Select(r => r.Object.Name));
        Assert.All(prison.Level.Rooms, r => Assert.True(r.Volume.IsTrigger, $"{r.Id} blocks"));

        // A negative overlap is a gap and zero a shared edge: spans 0 to 5 and 5 to 9 overlap by 0
        // and pass. Volumes collide only if both axes exceed 0.01; height is left out, so one
        // volume above another would fail too.
        foreach (var (a, boundsA) in prison.Volumes)
        {
            foreach (var (b, boundsB) in prison.Volumes.Where(v => v.Id != a))
            {
                var overlapX = MathF.Min(boundsA.Max.X, boundsB.Max.X) - MathF.Max(boundsA.Min.X, boundsB.Min.X);
                var overlapZ = MathF.Min(boundsA.Max.Z, boundsB.Max.Z) - MathF.Max(boundsA.Min.Z, boundsB.Min.Z);
                Assert.False(overlapX > 0.01f && overlapZ > 0.01f, $"{a} and {b} overlap");
            }
        }
    }

    /// <summary>
    /// Walks the floor from the guard's start through every opening a body fits through: each place reached lies
    /// in a room's volume (so volumes leave no gaps and no wall leaks to the outside), and every room is reached.
    /// </summary>
    [Fact]
    public void Everywhere_a_body_can_walk_lies_in_a_room_volume_and_every_room_can_be_walked_to()
    {
        // The negative inset widens the grid past the footprint, so a leak through an outer wall
        // reaches squares that lie in no room and fails, where a tighter grid would just end.
        var bounds = FloorPlan.Footprint.Inset(-2f);
        var columns = (int)MathF.Ceiling(bounds.Width / Cell);
        var rows = (int)MathF.Ceiling(bounds.Depth / Cell);
        var blocked = new bool[columns, rows];
        foreach (var solid in prison.Solids.Where(s => s.Max.Y > StepHeight && s.Min.Y < HeadHeight))
        {
            // Every square the grown solid touches is blocked, clamped to the grid. A solid from
            // 1.0 to 1.1 east of the west edge grows to 0.7 to 1.4, which blocks columns 2 to 5.
            for (var c = Math.Max(0, Column(solid.Min.X - BodyRadius)); c <= Math.Min(columns - 1, Column(solid.Max.X + BodyRadius)); c++)
            {
                for (var r = Math.Max(0, Row(solid.Min.Z - BodyRadius)); r <= Math.Min(rows - 1, Row(solid.Max.Z + BodyRadius)); r++)
                {
                    blocked[c, r] = true;
                }
            }
        }

        var start = prison.Level.PlayerStart.Position;
        var reached = new bool[columns, rows];
        var queue = new Queue<(int C, int R)>();
        queue.Enqueue((Column(start.X), Row(start.Z)));
        var roomsReached = new HashSet<string>();
        var cellsReached = 0;
        while (queue.TryDequeue(out var at))
        {
            // Squares are checked when taken out, not when put in, so one may be queued several
            // times yet is counted once. The range tests must come before the array lookups. A
            // blocked start leaves nothing reached, and the room comparison below then fails.
            if (at.C < 0 || at.R < 0 || at.C >= columns || at.R >= rows || blocked[at.C, at.R] || reached[at.C, at.R])
            {
                continue;
            }

            reached[at.C, at.R] = true;
            cellsReached++;
            // The half step gives the square's centre: column 2 lies 0.625 east of the west edge.
            var x = bounds.West + (at.C + 0.5f) * Cell;
            var z = bounds.South + (at.R + 0.5f) * Cell;
            var rooms = prison.VolumesAt(x, z).ToList();
            Assert.True(rooms.Count > 0, $"({x}, {z}) can be walked to but lies in no room");
            roomsReached.UnionWith(rooms);
            // Only the four side neighbours are queued, so the walk cannot slip diagonally between
            // two blocked squares that meet at a corner.
            queue.Enqueue((at.C + 1, at.R));
            queue.Enqueue((at.C - 1, at.R));
            queue.Enqueue((at.C, at.R + 1));
            queue.Enqueue((at.C, at.R - 1));
        }

        // Both sides are sorted because a hash set promises no order.
        Assert.Equal(FloorPlan.Rooms.Select(r => r.Id).Order(), roomsReached.Order());
        // A thousand squares of 0.25 by 0.25 cover 62.5 square metres.
        Assert.True(cellsReached > 1000, $"only {cellsReached} places reached");

        // Rounding down before the cast matters west of the grid: -0.1 / 0.25 is -0.4, which
        // becomes -1 and is rejected, while a bare cast would give column 0.
        int Column(float x) => (int)MathF.Floor((x - bounds.West) / Cell);
        int Row(float z) => (int)MathF.Floor((z - bounds.South) / Cell);
    }

    public static TheoryData<string> DoorwayNames => [.. FloorPlan.Doorways.Select(d => d.Name)];

    [Theory]
    [MemberData(nameof(DoorwayNames))]
    public void A_doorway_is_at_least_two_metres_clear_with_wall_at_both_edges_and_joins_the_rooms_it_names(string name)
    {
        var doorway = prison.Level.Doorway(name);
        var opening = doorway.Opening;
        var middle = opening.MiddlePoint(y: 1.2f);

        var towardsFrom = ClearDistance(middle, -opening.Along);
        var towardsTo = ClearDistance(middle, opening.Along);
        Assert.True(towardsFrom + towardsTo >= 2f, $"{name} is {towardsFrom + towardsTo:0.00} m clear");
        // The upper limit demands a wall right at the edge: an opening 2 wide must be blocked
        // between 0.98 and 1.05 from its middle on either side. With no wall at all
        // `ClearDistance` gives 5, which fails too.
        Assert.InRange(towardsFrom, doorway.Width / 2 - 0.02f, doorway.Width / 2 + 0.05f);
        Assert.InRange(towardsTo, doorway.Width / 2 - 0.02f, doorway.Width / 2 + 0.05f);

        // A point 0.6 to each side of the opening must lie in exactly one volume. The ids are
        // sorted before comparing, as `Across` may point into either of the two rooms.
        var onOneSide = prison.VolumesAt(middle.X - opening.Across.X * 0.6f, middle.Z - opening.Across.Z * 0.6f).ToList();
        var onTheOther = prison.VolumesAt(middle.X + opening.Across.X * 0.6f, middle.Z + opening.Across.Z * 0.6f).ToList();
        Assert.Single(onOneSide);
        Assert.Single(onTheOther);
        Assert.Equal(new[] { doorway.Between.Id, doorway.And.Id }.Order(), onOneSide.Concat(onTheOther).Order());
    }

    [Fact]
    public void The_guard_starts_on_the_cells_room_floor_facing_south()
    {
        var start = prison.Level.PlayerStart;

        Assert.Equal(["Cells Room"], prison.VolumesAt(start.Position.X, start.Position.Z));
        Assert.Equal(180f, start.Yaw);
        Assert.Equal(0f, start.Position.Y);
        // The floor is recognised by a top at exactly zero with the point just below the feet
        // inside it; the next check keeps the point one above the feet free.
        Assert.Contains(prison.Solids, s => s.Max.Y == 0f && s.Contains(start.Position - Vector3.UnitY * 0.1f));
        Assert.DoesNotContain(prison.Solids, s => s.Contains(start.Position + Vector3.UnitY));
    }

    [Fact]
    public void Every_start_point_stands_in_the_room_it_names_facing_south_with_room_to_move()
    {
        foreach (var point in prison.Level.StartPoints)
        {
            Assert.Equal([point.Name], prison.VolumesAt(point.Position.X, point.Position.Z));
            Assert.Equal(180f, point.Yaw);
            // Subtracting the negative step height lifts the bottom of the box: for a point at
            // height 0 it spans 0.3 to 1.8, so the floor underfoot does not count as a collision.
            var body = new Bounds(point.Position - new Vector3(BodyRadius, -StepHeight, BodyRadius), point.Position + new Vector3(BodyRadius, HeadHeight, BodyRadius));
            Assert.DoesNotContain(prison.Solids, s => s.Intersects(body));
        }

        // The loop would pass on an empty list; this makes sure that at least the yard has a start
        // point.
        Assert.Contains(prison.Level.StartPoints, p => p.Name == FloorPlan.Yard.Id);
    }

    [Fact]
    public void Each_cell_lies_whole_in_the_cells_room_with_its_own_volume_and_opens_onto_the_hall()
    {
        Assert.Equal(10, FloorPlan.Cells.Count);
        var cellsRoom = prison.Level.Room("Cells Room").Volume.Bounds;
        foreach (var volume in prison.Level.Cells)
        {
            var cell = volume.Cell;
            var bounds = volume.Volume.Bounds;
            Assert.Equal($"Cell {cell.Number}", volume.Object.Name);
            Assert.True(volume.Volume.IsTrigger);
            Assert.True(cellsRoom.Contains(bounds.Min) && cellsRoom.Contains(bounds.Max), $"cell {cell.Number} sticks out of the cells room");
            Assert.True(bounds.Contains(cell.Area.CentreAt(1f)));

            // Cells open east or west, so their depth runs along the width of the area and their
            // width along its depth.
            Assert.Equal(FloorPlan.CellDepth, cell.Area.Width, 3);
            Assert.Equal(FloorPlan.CellWidth, cell.Area.Depth, 3);
            var centre = cell.Area.CentreAt(1f);
            Assert.Equal(["Cells Room"], prison.VolumesAt(centre.X, centre.Z));
            var intoHall = cell.OpensTowards == Side.East ? 1f : -1f;
            // One unit past the gate, eastwards or westwards as the cell opens, must already be
            // hall.
            var beyondGate = cell.Gate.MiddlePoint() + Vector3.UnitX * intoHall * 1f;
            Assert.True(FloorPlan.Hall.Contains(beyondGate), $"cell {cell.Number} does not open onto the hall");
        }
    }

    /// <summary>How far one can go from a point in a direction before meeting something solid.</summary>
    private float ClearDistance(Vector3 from, Vector3 direction)
    {
        // Solids are sampled at every step, so the answer is the first sampled distance inside one
        // and can overshoot the true edge by up to a step. `direction` must have length one for it
        // to be a distance.
        const float Step = 0.01f;
        const float Farthest = 5f;
        for (var d = 0f; d < Farthest; d += Step)
        {
            var p = from + direction * d;
            if (prison.Solids.Any(s => s.Contains(p)))
            {
                return d;
            }
        }

        return Farthest;
    }
}
