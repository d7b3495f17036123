/*
 * Exercises the kit's timer, child clean-up, raycast and grid tools against a real engine loop.
 * The test class itself is the timer's listener: a probe component on the timer's object passes
 * each tick on, and the ticks collect in a list that the timer test compares. Timer and
 * destruction results depend on frames, so those tests step or end frames by hand, while the
 * raycast and grid tests read their results straight after the call.
 */
using System.Numerics;
using Merrowpack.Common;
using Merrowpack.Extensions;
using Merrowpack.Tools;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class KitToolsTests : IDisposable, IPlayfieldTimerHandler
{
    /// <summary>
    /// One sixteenth is exact in binary, so sixteen frames add up to exactly 1 second and the tick
    /// falls on a known frame.
    /// </summary>
    private const float Sixteenth = 1f / 16f;
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly List<int> ticks = [];

    public void Dispose() => loop.Dispose();

    void IPlayfieldTimerHandler.TimerTicked(GameTimer timer, string key, object? parameter, int ticksNumber) => ticks.Add(ticksNumber);

    /// <summary>
    /// Stands on the timer's own object and forwards to the test, which is not a component. The
    /// cast is needed because the test implements the handler explicitly.
    /// </summary>
    private sealed class TickProbe(KitToolsTests owner) : Component, IPlayfieldTimerHandler
    {
        public void TimerTicked(GameTimer timer, string key, object? parameter, int ticksNumber) =>
            ((IPlayfieldTimerHandler)owner).TimerTicked(timer, key, parameter, ticksNumber);
    }

    private void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            loop.StepAndEnd(seconds, input);
        }
    }

    /// <summary>
    /// Playing reports tick 0, and fifteen frames (0.9375 s) add nothing. The sixteenth reaches 1 s
    /// and reports 1, and sixteen more report 2.
    /// </summary>
    [Fact]
    public void A_timer_reports_its_tick_when_played_and_then_each_new_whole_tick()
    {
        var owner = loop.Scenes.Active.Create("Timers");
        owner.Add(new TickProbe(this));
        var timer = owner.Add(new GameTimer());
        timer.AddTimer("shift", null);

        timer.Play("shift");
        Frames(15, Sixteenth);
        Assert.Equal([0], ticks);
        Frames(1, Sixteenth);
        Assert.Equal([0, 1], ticks);
        Frames(16, Sixteenth);
        Assert.Equal([0, 1, 2], ticks);

        // Clearing first leaves just the restart in the list: by the end of one frame it holds -1
        // and then 0, so counting does not resume from 2.
        ticks.Clear();
        timer.Stop("shift");
        timer.Play("shift");
        Frames(1, Sixteenth);
        Assert.Equal([-1, 0], ticks);
    }

    [Fact]
    public void Destroying_all_children_detaches_them_at_once_either_way()
    {
        foreach (var immediate in (bool[])[false, true])
        {
            var parent = loop.Scenes.Active.Create("Shelf");
            var items = new[] { parent.AddChild("A"), parent.AddChild("B"), parent.AddChild("C") };

            parent.Transform.DestroyAllChilds(immediate);

            Assert.Equal(0, parent.Transform.ChildCount);
            Assert.Null(parent.Transform.FirstChild());
            // Detaching is immediate in both modes, but a deferred child is not yet destroyed
            // here. It goes when the frame ends.
            Assert.All(items, item => Assert.Equal(immediate, item.IsDestroyed));
            loop.EndFrame();
            Assert.All(items, item => Assert.False(item.Exists()));
        }
    }

    [Fact]
    public void The_closest_hit_is_the_first_of_equal_distances()
    {
        // The hits share collider, point and normal, so distance is all that sets them apart.
        var wall = new GameObject("Wall").Add(new BoxCollider());
        RaycastHit Hit(float distance) => new(wall, Vector3.Zero, Vector3.UnitY, distance);
        var hits = new[] { Hit(3f), Hit(1f), Hit(1f) };

        Assert.Equal(hits[1], hits.GetClosestHit());
        Assert.Equal(1, Array.IndexOf(hits, hits.GetClosestHit()));
    }

    /// <summary>
    /// Child i lands in column i % 3 and row i / 3. Child 5 is in column 2, row 1: X = 10 + 2 * 2 =
    /// 14 and Z = 5 * 1 = 5.
    /// </summary>
    [Fact]
    public void A_matrix_of_three_lays_nine_children_in_three_rows_from_the_start_x()
    {
        var scene = loop.Scenes.Active;
        var start = scene.Create("Start");
        start.Transform.Position = new Vector3(10f, 0f, 0f);
        var container = scene.Create("Beds");
        var beds = Enumerable.Range(0, 9).Select(i => container.AddChild($"Bed {i}")).ToArray();
        var tool = scene.Create("Tool").Add(new TransformsMatrixDistribution
        {
            StartPoint = start.Transform,
            ObjectsContainer = container.Transform,
            HorizontalOffset = new Vector3(2f, 0f, 0f),
            VerticalOffset = new Vector3(0f, 0f, 5f),
            MatrixSize = new Vector2(3f, 3f),
        });

        tool.Distribute();

        Assert.Equal([10f, 12f, 14f, 10f, 12f, 14f, 10f, 12f, 14f], beds.Select(b => b.Transform.Position.X));
        Assert.Equal([0f, 0f, 0f, 5f, 5f, 5f, 10f, 10f, 10f], beds.Select(b => b.Transform.Position.Z));
    }
}
