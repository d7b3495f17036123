using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>The quick answer over open floor must be the answer the walk cell by cell gives, before and after a door shuts and a crate is put down.</summary>
public sealed class LineOfSightTests : IDisposable
{
    /// <summary>Points a little off the cells' corners and spread over both rooms, the doorway and the walls.</summary>
    private const float Spacing = 0.93f;

    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_line_is_clear_exactly_when_the_walk_cell_by_cell_finds_it_clear_before_and_after_the_floor_changes()
    {
        // A raised block too high to climb, so that some cells are walkable but cannot be stepped into.
        stage.Box("Block", new Vector3(-4f, 0.25f, -2f), new Vector3(1f, 0.5f, 1f));

        // A crate put down on open floor later, away from any wall, so that it closes lines over floor open all round.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(4f, 0.5f, 1.5f);
        var obstacle = crate.Add(new NavigationObstacle { Size = Vector3.One });
        obstacle.Enabled = false;
        stage.Scene.AddRoot(crate);
        stage.Bake();
        stage.Step();
        var points = Points();

        var open = Compare(points);
        stage.Door!.Enabled = true;
        obstacle.Enabled = true;
        stage.Step();
        var shut = Compare(points);

        // Both answers come up often enough in each state for the comparison to mean something.
        Assert.True(open.Clear > 100 && open.Blocked > 100, $"With the door open: {open}");
        Assert.True(shut.Blocked > open.Blocked, $"Shutting the door and putting the crate down blocked no more lines: {open} then {shut}");
    }

    private static (int Clear, int Blocked) Compare(List<Vector3> points)
    {
        var grid = NavigationSystemProbe.Grid;
        var (clear, blocked) = (0, 0);
        foreach (var from in points)
        {
            foreach (var to in points)
            {
                var quick = grid.IsLineClear(from, to);
                Assert.True(quick == grid.IsLineClearCellByCell(from, to), $"From {from} to {to}");
                _ = quick ? clear++ : blocked++;
            }
        }

        return (clear, blocked);
    }

    private static List<Vector3> Points()
    {
        var points = new List<Vector3>();
        for (var x = -NavigationStage.HalfLength - 0.5f; x < NavigationStage.HalfLength + 0.5f; x += Spacing)
        {
            for (var z = -NavigationStage.HalfDepth - 0.5f; z < NavigationStage.HalfDepth + 0.5f; z += Spacing)
            {
                points.Add(new Vector3(x, 0f, z));
            }
        }

        return points;
    }
}
