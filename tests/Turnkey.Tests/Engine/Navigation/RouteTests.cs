/*
 * Builds a small walled floor in a headless engine, bakes navigation over it and checks the routes
 * found between two fixed points. The constructor puts floor, walls and disabled door obstacles
 * into the active scene and only then bakes, so the tests can shut or open doorways by switching
 * obstacles, with no second bake. Each test computes a route into one shared path object, and the
 * helpers CrossingZ and AssertLegsClear read the corners left there by the latest call. xUnit
 * makes a new instance for each case, so door states do not carry over.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>
/// Routes across a row of three rooms, west, middle and east: two doorways into the middle room from the west
/// (north and south) and one out of it to the east, in the middle. Which doorway a route takes, and whether it is
/// complete, depends on which doors are shut.
/// </summary>
public sealed class RouteTests : IDisposable
{
    private const float RoomWidth = 8f;
    private const float HalfDepth = 4f;
    private const float WallHeight = 3f;
    private const float WallThickness = 0.2f;
    private const float DoorWidth = 1.6f;
    private const float DoorHeight = 2.2f;
    private const float WestWallX = -RoomWidth / 2f;
    private const float EastWallX = RoomWidth / 2f;
    private const float NorthDoorZ = 2.5f;
    private const float SouthDoorZ = -2.5f;
    private const float EastDoorZ = 0f;

    /// <summary>
    /// Start and Target share the z of the south doorway in the west wall, which makes that way the
    /// shorter one: about 20.9 through the south against 22.7 through the north.
    /// </summary>
    private static readonly Vector3 Start = new(-10f, 0f, -2.5f);
    private static readonly Vector3 Target = new(10f, 0f, -2.5f);

    private readonly HeadlessHost host = new(new EngineLoop());
    private readonly NavigationObstacle westNorth;
    private readonly NavigationObstacle westSouth;
    private readonly NavigationObstacle eastDoor;
    /// <summary>
    /// Refilled by each CalculatePath call. The helpers read it directly, so they must run before
    /// the next route is computed.
    /// </summary>
    private readonly NavigationPath path = new();

    /// <summary>
    /// The rooms span x from -12 to 12 and z from -4 to 4, with the floor's top at height 0. The
    /// doors are added but disabled when the bake runs, and the bake comes last because it needs
    /// the finished scene.
    /// </summary>
    public RouteTests()
    {
        const float length = 3f * RoomWidth;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(length, 1f, HalfDepth * 2f));
        Box(new Vector3(0f, WallHeight / 2f, HalfDepth), new Vector3(length, WallHeight, WallThickness));
        Box(new Vector3(0f, WallHeight / 2f, -HalfDepth), new Vector3(length, WallHeight, WallThickness));
        Box(new Vector3(-length / 2f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f));
        Box(new Vector3(length / 2f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f));
        WallWithDoorways(WestWallX, NorthDoorZ, SouthDoorZ);
        WallWithDoorways(EastWallX, EastDoorZ);
        westNorth = Door(WestWallX, NorthDoorZ);
        westSouth = Door(WestWallX, SouthDoorZ);
        eastDoor = Door(EastWallX, EastDoorZ);
        // The area reaches 1 beyond the outer walls on each side and from 0.5 below to 0.5 above
        // the floor's top.
        NavigationApi.Bake(new NavigationBakeSettings
        {
            Area = new Bounds(new Vector3(-length / 2f - 1f, -0.5f, -HalfDepth - 1f), new Vector3(length / 2f + 1f, 0.5f, HalfDepth + 1f)),
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the current bake; the probe throws if nothing has been
    /// baked.
    /// </summary>
    private static INavigationArea Area => NavigationSystemProbe.Grid;

    /// <summary>
    /// Pairs the shut door with the z where the route should cross the west wall. "none" matches
    /// neither name compared in the test, so both west doors stay open and the shorter south way is
    /// expected.
    /// </summary>
    public static TheoryData<string, float> Closings => new()
    {
        { "none", SouthDoorZ },
        { "west south", NorthDoorZ },
        { "west north", SouthDoorZ },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void A_route_takes_the_nearer_open_doorway_and_walks_only_open_floor(string shut, float westCrossingZ)
    {
        westNorth.Enabled = shut == "west north";
        westSouth.Enabled = shut == "west south";

        Assert.Equal(NavigationPathStatus.Complete, Area.CalculatePath(Start, Target, path));
        Assert.Equal(Target, path.End);
        // The tolerance is half a door's width, so the crossing must lie within the doorway. The
        // two west doorways are 5 apart and cannot be mistaken for each other.
        Assert.Equal(westCrossingZ, CrossingZ(WestWallX), 0.8f);
        Assert.Equal(EastDoorZ, CrossingZ(EastWallX), 0.8f);
        AssertLegsClear();

        // No longer than the straight legs between the doorways, give or take the rounding of the cells.
        var shortest = Vector3.Distance(Start, new Vector3(WestWallX, 0f, westCrossingZ)) +
                       Vector3.Distance(new Vector3(WestWallX, 0f, westCrossingZ), new Vector3(EastWallX, 0f, EastDoorZ)) +
                       Vector3.Distance(new Vector3(EastWallX, 0f, EastDoorZ), Target);
        // With the south door open the legs are 6, 8.38 and 6.5, together 20.88, so lengths from
        // 19.88 to about 21.93 pass. The lower bound is looser than zero because a route may cut
        // the corner inside a doorway instead of passing through its centre.
        Assert.InRange(path.Length, shortest - 1f, shortest * 1.05f);
    }

    [Fact]
    public void Shutting_the_only_way_on_ends_the_route_against_the_wall_nearest_the_target_and_opening_it_goes_through_again()
    {
        eastDoor.Enabled = true;
        Assert.Equal(NavigationPathStatus.Partial, Area.CalculatePath(Start, Target, path));
        // The end must lie in the middle room within 1 of the east wall's centre line and short of
        // its near face, so x is between 3 and 3.9.
        Assert.InRange(path.End.X, EastWallX - 1f, EastWallX - WallThickness / 2f);
        // Target lies behind a solid piece of the east wall, and the point of the middle room
        // closest to it has the same z.
        Assert.Equal(Target.Z, path.End.Z, 0.3f);
        Assert.Equal(SouthDoorZ, CrossingZ(WestWallX), 0.8f);
        AssertLegsClear();

        // Shutting the doorway the partial route used sends it round by the other.
        westSouth.Enabled = true;
        Assert.Equal(NavigationPathStatus.Partial, Area.CalculatePath(Start, Target, path));
        Assert.Equal(NorthDoorZ, CrossingZ(WestWallX), 0.8f);

        // Both obstacles must be cleared here: the east door to make the target reachable, the
        // south door to bring back the shorter way.
        eastDoor.Enabled = false;
        westSouth.Enabled = false;
        Assert.Equal(NavigationPathStatus.Complete, Area.CalculatePath(Start, Target, path));
        Assert.Equal(Target, path.End);
        Assert.Equal(SouthDoorZ, CrossingZ(WestWallX), 0.8f);
        AssertLegsClear();

        // Every door of the west room shut: the route stays at home, as near the target as the room allows.
        westNorth.Enabled = true;
        // With both west doors shut the east door, though open, cannot be reached, so the end
        // falls on the west side of the first wall, at x between -5 and -4.1.
        westSouth.Enabled = true;
        Assert.Equal(NavigationPathStatus.Partial, Area.CalculatePath(Start, Target, path));
        Assert.InRange(path.End.X, WestWallX - 1f, WestWallX - WallThickness / 2f);
        Assert.Equal(Target.Z, path.End.Z, 0.3f);
    }

    [Fact]
    public void A_route_back_the_other_way_takes_the_same_doorways()
    {
        // Start and target are swapped, so the path must end exactly on Start. CrossingZ works on
        // legs running in either direction, which lets the same checks serve here.
        Assert.Equal(NavigationPathStatus.Complete, Area.CalculatePath(Target, Start, path));
        Assert.Equal(Start, path.End);
        Assert.Equal(SouthDoorZ, CrossingZ(WestWallX), 0.8f);
        Assert.Equal(EastDoorZ, CrossingZ(EastWallX), 0.8f);
        AssertLegsClear();
    }

    /// <summary>Where the path's legs cross the wall at <paramref name="x"/>; fails unless they cross it exactly once.</summary>
    private float CrossingZ(float x)
    {
        var crossings = new List<float>();
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var (a, b) = (path.Corners[i - 1], path.Corners[i]);
            // The product is zero or negative when the leg's ends lie on opposite sides of the
            // wall or one end is on it. A leg along the wall has equal x values and is left out,
            // since the interpolation below would divide by zero.
            if ((a.X - x) * (b.X - x) <= 0f && a.X != b.X)
            {
                // Interpolates z along the leg. From (-6, -2.5) to (-2, -1.5) in x and z, the wall
                // at x = -4 is met halfway, at z = -2.
                crossings.Add(a.Z + (b.Z - a.Z) * (x - a.X) / (b.X - a.X));
            }
        }

        return Assert.Single(crossings);
    }

    /// <summary>
    /// Tests each leg against the grid in its present state, so it must run before any door is
    /// switched again.
    /// </summary>
    private void AssertLegsClear()
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            Assert.True(NavigationSystemProbe.Grid.IsLineClear(path.Corners[i - 1], path.Corners[i]), $"leg {i} cuts a wall or a shut door");
        }
    }

    /// <summary>
    /// Builds the wall as full-height boxes between the doorways, leaving the openings clear to the
    /// top. The doorways must not overlap or reach past the ends of the wall, or a piece would get
    /// a negative length.
    /// </summary>
    private void WallWithDoorways(float x, params float[] doorwayZs)
    {
        var edges = new List<float> { -HalfDepth };
        foreach (var z in doorwayZs.Order())
        {
            edges.Add(z - DoorWidth / 2f);
            edges.Add(z + DoorWidth / 2f);
        }

        edges.Add(HalfDepth);
        // Edges come in pairs, the start and end of each solid piece. For doorways at -2.5 and 2.5
        // they are -4, -3.3, -1.7, 1.7, 3.3 and 4, which gives three pieces.
        for (var i = 0; i < edges.Count; i += 2)
        {
            var (from, to) = (edges[i], edges[i + 1]);
            Box(new Vector3(x, WallHeight / 2f, (from + to) / 2f), new Vector3(WallThickness, WallHeight, to - from));
        }
    }

    private NavigationObstacle Door(float x, float z)
    {
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(x, DoorHeight / 2f, z);
        var obstacle = door.Add(new NavigationObstacle { Size = new Vector3(WallThickness, DoorHeight, DoorWidth) });
        // Doors start open; a test shuts one by enabling its obstacle.
        obstacle.Enabled = false;
        host.Loop.Scenes.Active.AddRoot(door);
        return obstacle;
    }

    private void Box(Vector3 position, Vector3 size)
    {
        var box = new GameObject("Wall");
        box.Transform.Position = position;
        box.Add(new BoxCollider { Size = size });
        host.Loop.Scenes.Active.AddRoot(box);
    }
}
