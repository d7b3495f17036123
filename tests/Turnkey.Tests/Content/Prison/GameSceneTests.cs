/*
 * Runs the real game through GameRun and checks what the player meets first: the view, the light,
 * the floor and the open way south. Each test steps the host once before it looks at the scene.
 * xUnit makes a new instance per test, so each gets its own run, which Dispose ends.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Prison;

public sealed class GameSceneTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_opens_in_the_prison_under_the_morning_sun_with_the_view_at_the_guards_start()
    {
        // The log's count is static and may already hold errors from elsewhere, so only the
        // increase during the step is judged.
        var errorsBefore = Log.ErrorCount;
        var scene = game.Scene;
        game.Host.Step();

        Assert.Equal(0, Log.ErrorCount - errorsBefore);
        Assert.NotNull(scene.FindObject("Cells Room")?.GetComponent<BoxCollider>());
        Assert.Contains(RenderRegistry.MeshRenderers, r => r.Mesh.Name == "Cells Room Structure");
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        var start = FloorPlan.PlayerStart;
        Assert.True(Vector3.Distance(start.Position + Vector3.UnitY * GuardRig.EyeHeight, camera.Transform.Position) < 0.05f, $"the view is at {camera.Transform.Position}");
        // A dot product above 0.999 allows the view to stray about two and a half degrees from
        // south.
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.UnitZ) > 0.999f, "the view does not face south");
        Assert.True(RenderSettings.SunDirection.Y < -0.5f, "the sun is not high in the morning sky");
    }

    [Fact]
    public void The_guard_stands_on_a_solid_floor_and_sees_walls_and_bars_but_not_the_room_volumes()
    {
        game.Host.Step();
        var eye = FloorPlan.PlayerStart.Position + Vector3.UnitY * FloorPlan.EyeHeight;

        Assert.True(Physics.Raycast(new Ray(eye, -Vector3.UnitY), out var ground, 5f), "no floor under the start");
        Assert.Equal(0f, ground.Point.Y, 2);

        // Across the hall to the west, the nearest cell's front stops the ray; south, the hall and lobby are open
        // up to the yard door, which lets it through into the yard.
        Assert.True(Physics.Raycast(new Ray(eye, -Vector3.UnitX), out var cellFront, 10f), "the cell front lets the ray through");
        Assert.InRange(cellFront.Point.X, FloorPlan.Hall.West - 0.1f, FloorPlan.Hall.West + 0.1f);
        var hitSouth = Physics.Raycast(new Ray(eye with { Y = 1.2f }, -Vector3.UnitZ), out var south, 60f);
        // South is towards smaller Z. The ray may hit nothing within 60 metres, or something more
        // than a metre past the yard's north edge; an earlier hit means the way is blocked.
        Assert.True(!hitSouth || south.Point.Z < FloorPlan.Yard.Area.North - 1f, $"the way south is blocked at {south.Point}");
    }
}
