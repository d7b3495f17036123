/*
 * Walks an agent that carries the TestAgent component across kerbs joined by navigation links, and
 * steers it with mouse clicks. The NavigationStage field supplies the scene, the baked mesh and
 * the input, and xUnit builds a fresh one for each test. Kerbs have to stand before Bake, and a
 * step runs after the agent is added before it is given a destination or a click.
 */
using System.Numerics;
using Gantrel.Navigation;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Tests.Engine.Navigation;

namespace Turnkey.Tests.Kits.Gantrel.Navigation;

public sealed class TestAgentTests : IDisposable
{
    private const float KerbHeight = 0.6f;

    private static readonly Vector3 West = new(-4f, 0f, 1f);
    private static readonly Vector3 East = new(4f, 0f, 1f);

    private readonly NavigationStage stage = new(withDoorway: false);

    /// <summary>
    /// Centring the box at half its height puts its foot at y = 0. It spans the full depth, so a
    /// walk from West to East has no way round.
    /// </summary>
    private void Kerb(float x) =>
        stage.Box($"Kerb at {x}", new Vector3(x, KerbHeight / 2f, 0f), new Vector3(0.4f, KerbHeight, NavigationStage.HalfDepth * 2f));

    public void Dispose() => stage.Dispose();

    private void Hop(Vector3 at)
    {
        var hop = new GameObject("Hop over the kerb");
        hop.Transform.Position = at;
        // The ends lie 0.8 either side of the kerb's middle, clear of its half width of 0.2; a hop
        // at x = -2 runs from -2.8 to -1.2.
        hop.Add(new NavigationLink { StartPoint = new Vector3(-0.8f, 0f, 0f), EndPoint = new Vector3(0.8f, 0f, 0f) });
        stage.Scene.AddRoot(hop);
    }

    [Fact]
    public void Each_link_is_crossed_in_a_straight_line_at_the_agent_s_speed_and_the_walk_goes_on()
    {
        Kerb(-2f);
        Kerb(2f);
        stage.Bake();
        Hop(new Vector3(-2f, 0f, -2f));
        Hop(new Vector3(2f, 0f, -2f));
        var prisoner = stage.Agent("Prisoner", West);
        var tool = prisoner.GameObject.Add(new TestAgent());
        stage.Step();
        Assert.True(prisoner.SetDestination(East));

        var crossings = 0;
        var wasCrossing = false;
        var last = prisoner.Transform.Position;
        // The cap of 600 frames ends the loop if the agent gets stuck, and the checks below then
        // fail.
        for (var frame = 0; frame < 600 && Vector3.Distance(prisoner.Transform.Position, East) > 0.1f; frame++)
        {
            stage.Step();
            var now = prisoner.Transform.Position;
            if (tool.IsCrossing)
            {
                Assert.Equal(-2f, now.Z, 1e-3f);
                Assert.InRange(Vector3.Distance(last, now), 0f, (prisoner.Speed / 60f) + 1e-3f);
                // Counts the frame where a crossing begins, not the frames it lasts, so two kerbs
                // give 2.
                crossings += wasCrossing ? 0 : 1;
            }

            wasCrossing = tool.IsCrossing;
            last = now;
        }

        Assert.Equal(2, crossings);
        Assert.InRange(Vector3.Distance(prisoner.Transform.Position, East), 0f, 0.1f);
        Assert.False(prisoner.IsStopped);
    }

    [Fact]
    public void A_click_on_nothing_leaves_the_destination_and_a_click_on_the_floor_sets_it()
    {
        stage.Bake();
        var eye = new GameObject("Eye");
        eye.Transform.Position = new Vector3(0f, 10f, 0f);
        // A quarter turn about X points the camera from y = 10 straight down, so the screen's
        // centre falls on the floor at x = 0, z = 0.
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.Add(new Camera());
        stage.Scene.AddRoot(eye);
        var prisoner = stage.Agent("Prisoner", West);
        prisoner.GameObject.Add(new TestAgent());
        stage.Step();
        var before = prisoner.Destination;

        Click(new Vector2(Screen.Width / 2f, Screen.Height * 4f));
        Assert.Equal(before, prisoner.Destination);

        Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.Equal(0f, prisoner.Destination.X, 0.05f);
        Assert.Equal(0f, prisoner.Destination.Z, 0.05f);
    }

    private void Click(Vector2 at)
    {
        stage.Host.Input.MousePosition = at;
        stage.Host.Input.Press(MouseButton.Left);
        stage.Host.Input.Release(MouseButton.Left);
        stage.Step();
    }
}
