using System.Numerics;
using Turnkey.Content;
using Turnkey.Content.Prison;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Content.Prison;

public sealed class GameSceneTests : IDisposable
{
    private readonly EngineLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_game_opens_in_the_prison_under_the_morning_sun_with_the_view_at_the_guards_start()
    {
        var errorsBefore = Log.ErrorCount;
        var scene = Boot.Start(loop);
        loop.StepAndEnd(1f / 60f, new InputFrame());

        Assert.Equal(0, Log.ErrorCount - errorsBefore);
        Assert.NotNull(scene.FindObject("Cells Room")?.GetComponent<BoxCollider>());
        Assert.Contains(RenderRegistry.MeshRenderers, r => r.Mesh.Name == "Cells Room Structure");
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        var start = FloorPlan.PlayerStart;
        Assert.Equal(start.Position + Vector3.UnitY * FloorPlan.EyeHeight, camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.UnitZ) > 0.999f, "the view does not face south");
        Assert.True(RenderSettings.SunDirection.Y < -0.5f, "the sun is not high in the morning sky");
    }
}
