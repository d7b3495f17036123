/*
 * Asks the baked area directly for paths, reachability and nearest floor points, with no agents
 * involved. The tests shut and open the door by toggling its obstacle and ask again without
 * another bake, so the answers must follow the obstacle's state at once. Path searches are checked
 * by status, end point and corners, while the quick reachability question must agree without
 * running a search. One path object is refilled by each calculation, so its corners have to be
 * read before the next call.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

public sealed class DoorPathTests : IDisposable
{
    /// <summary>
    /// Disposed after each test; the test that expects no area relies on earlier stages having left
    /// none behind.
    /// </summary>
    private readonly NavigationStage stage = new();
    private readonly NavigationPath path = new();

    public void Dispose() => stage.Dispose();

    private NavigationObstacle Door => stage.Door!;

    [Fact]
    public void A_closed_door_makes_the_path_partial_from_the_frame_it_shuts_and_opening_it_makes_it_complete_again()
    {
        var area = stage.Bake();
        stage.Step();

        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(NavigationStage.WestPoint, NavigationStage.EastPoint, path));
        Assert.True(area.HasCompletePath(NavigationStage.WestPoint, NavigationStage.EastPoint));
        Assert.Equal(NavigationStage.EastPoint, path.End);
        // At least one corner must lie in the opening itself, within 0.8 m of its middle, which
        // shows that the route uses the doorway.
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) < 1f && MathF.Abs(c.Z) < NavigationStage.DoorWidth / 2f);

        // No frame passes between shutting the door and asking, and asking searches nothing.
        var searches = NavigationSystemProbe.Grid.Pathfinder.Searches;
        Door.Enabled = true;
        Assert.False(area.HasCompletePath(NavigationStage.WestPoint, NavigationStage.EastPoint));
        Assert.False(area.HasCompletePath(NavigationStage.EastPoint, NavigationStage.WestPoint));
        // Both points are in the west room, so the shut door does not matter to them.
        Assert.True(area.HasCompletePath(NavigationStage.WestPoint, new Vector3(-2f, 0f, -3f)));
        // The counter is compared before CalculatePath is called, so only the reachability
        // questions above can have moved it.
        Assert.Equal(searches, NavigationSystemProbe.Grid.Pathfinder.Searches);
        Assert.Equal(NavigationPathStatus.Partial, area.CalculatePath(NavigationStage.WestPoint, NavigationStage.EastPoint, path));

        // The partial path ends at the reachable point nearest the target: against the dividing wall, facing it.
        var end = path.End;
        Assert.InRange(end.X, -1f, -NavigationStage.WallThickness / 2f);
        // The nearest reachable point shares the target's z of 2.5, well north of the doorway, so
        // the path does not simply stop at the door.
        Assert.Equal(NavigationStage.EastPoint.Z, end.Z, 0.01f);

        Door.Enabled = false;
        Assert.True(area.HasCompletePath(NavigationStage.WestPoint, NavigationStage.EastPoint));
        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(NavigationStage.WestPoint, NavigationStage.EastPoint, path));
        Assert.Equal(NavigationStage.EastPoint, path.End);
    }

    [Fact]
    public void A_door_that_starts_shut_cuts_the_area_from_the_bake_and_the_corners_keep_clear_of_the_walls()
    {
        // Shut before the bake, yet opening it later must be enough to join the rooms, so the bake
        // may not treat the door as solid wall.
        Door.Enabled = true;
        var area = stage.Bake();
        Assert.False(area.HasCompletePath(NavigationStage.WestPoint, NavigationStage.EastPoint));

        Door.Enabled = false;
        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(NavigationStage.WestPoint, NavigationStage.EastPoint, path));

        // Smoothed: start, one corner on each side of the doorway at most, end; every leg over open floor.
        Assert.InRange(path.Corners.Count, 3, 5);
        var grid = NavigationSystemProbe.Grid;
        for (var i = 1; i < path.Corners.Count; i++)
        {
            // Leg i runs from corner i - 1 to corner i, which is why the loop starts at 1.
            Assert.True(grid.IsLineClear(path.Corners[i - 1], path.Corners[i]), $"leg {i} cuts a wall");
        }

        // Straight across the room, nothing to round.
        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(new Vector3(-6f, 0f, -3f), new Vector3(-1f, 0f, 3f), path));
        // Two corners are just the start and the end; both points are in the west room with open
        // floor between them.
        Assert.Equal(2, path.Corners.Count);
    }

    /// <summary>
    /// Points above and below the floor keep their place across it, points in a wall move to the
    /// side they are nearer, and x = 30 is much farther than the 2 m reach. The expected position
    /// in that last case is not checked.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1.2f, 1f, true, -3f, 1f)]
    [InlineData(-3f, -0.3f, 1f, true, -3f, 1f)]
    [InlineData(-0.05f, 1f, 2.5f, true, -0.5f, 2.5f)]
    [InlineData(-3f, 0f, 3.9f, true, -3f, 3.7f)]
    [InlineData(30f, 0f, 0f, false, 0f, 0f)]
    public void Sampling_finds_the_nearest_floor_clear_of_walls(float x, float y, float z, bool found, float expectedX, float expectedZ)
    {
        var area = stage.Bake();
        Assert.Equal(found, area.SamplePosition(new Vector3(x, y, z), 2f, out var hit));
        if (found)
        {
            Assert.Equal(0f, hit.Position.Y, 3);
            // Allows about a quarter of a metre, so the sample need not land exactly on the
            // expected point.
            Assert.Equal(expectedX, hit.Position.X, 0.26f);
            Assert.Equal(expectedZ, hit.Position.Z, 0.26f);
        }
    }

    [Fact]
    public void Without_a_bake_every_answer_is_no_and_paths_are_invalid()
    {
        // The static calls must cope with there being no area at all, answering no or Invalid
        // instead of throwing.
        Assert.Null(NavigationApi.Area);
        Assert.False(NavigationApi.HasCompletePath(NavigationStage.WestPoint, NavigationStage.EastPoint));
        Assert.Equal(NavigationPathStatus.Invalid, NavigationApi.CalculatePath(NavigationStage.WestPoint, NavigationStage.EastPoint, path));
        var area = stage.Bake();
        Assert.Equal(NavigationPathStatus.Invalid, area.CalculatePath(new Vector3(40f, 0f, 0f), NavigationStage.EastPoint, path));
        // A target off the area gives Invalid, not Partial, which is kept for targets on the floor
        // that cannot be reached.
        Assert.Equal(NavigationPathStatus.Invalid, area.CalculatePath(NavigationStage.WestPoint, new Vector3(0f, 0f, 40f), path));
        Assert.Empty(path.Corners);
    }
}
