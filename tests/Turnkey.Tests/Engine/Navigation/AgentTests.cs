/*
 * Drives navigation agents through a small two-room level frame by frame and checks where they end
 * up, how their path status changes and how they treat doors, walls and each other. xUnit builds a
 * new instance for each test, so each one starts with its own stage and disposes it afterwards. A
 * test normally bakes the area, places agents, gives them destinations, then runs the host for a
 * set time or until a condition holds. The obstacle on the door is the switch between one joined
 * area and two separate rooms. Frame handlers and run conditions double as samplers for things
 * that must hold along the way.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Tests.Engine.Physics;

namespace Turnkey.Tests.Engine.Navigation;

public sealed class AgentTests : IDisposable
{
    /// <summary>
    /// Metres across the floor; RunUntilArrived ignores height and also waits for the velocity to
    /// be exactly zero.
    /// </summary>
    private const float ArrivalTolerance = 0.1f;

    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Enabled means shut. The stage is built with its doorway here, so the obstacle is never null.
    /// </summary>
    private NavigationObstacle Door => stage.Door!;

    [Fact]
    public void An_agent_waits_at_a_shut_door_walks_through_once_it_opens_and_arrives_within_a_tenth_of_a_metre()
    {
        Door.Enabled = true;
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);

        // A destination behind a shut door is still accepted; only the path status tells that the
        // way is cut.
        Assert.True(prisoner.SetDestination(NavigationStage.EastPoint));
        Assert.Equal(NavigationPathStatus.Partial, prisoner.PathStatus);
        stage.Host.Run(4f);
        // The dividing wall lies along x = 0, so this range means the agent walked up from x = -5
        // and waits on the west side.
        Assert.InRange(prisoner.Transform.Position.X, -1f, 0f);
        Assert.Equal(Vector3.Zero, prisoner.Velocity);

        // Opening the door is enough: the agent takes the way that has opened.
        Door.Enabled = false;
        stage.Step();
        Assert.Equal(NavigationPathStatus.Complete, prisoner.PathStatus);
        // The wall reaches only to x = 0.1, so beyond 1 the agent is through the doorway but still
        // walking to x = 5, which the velocity and facing checks need.
        stage.Host.RunUntil(() => prisoner.Transform.Position.X > 1f, maxSeconds: 5f);
        Assert.True(prisoner.Velocity.X > 0f);
        Assert.True(prisoner.Transform.Forward.X > 0.5f, "the agent faces where it walks");

        stage.RunUntilArrived([prisoner], [NavigationStage.EastPoint], ArrivalTolerance, maxSeconds: 10f);
        Assert.True(prisoner.RemainingDistance < ArrivalTolerance);
        Assert.Equal(0f, prisoner.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_physics_sees_an_agent_walk_into_a_zone()
    {
        var heard = new List<string>();
        var zone = new GameObject("Doorway");
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        // Centred one metre up, the zone spans x from -0.5 to 0.5 and the full width of the
        // doorway, so there is no way round it. The agent needs its body and capsule for the
        // physics to notice it.
        zone.Add(new BoxCollider { Size = new Vector3(1f, 2f, NavigationStage.DoorWidth), IsTrigger = true });
        zone.Add(new TriggerRecorder(heard));
        stage.Scene.AddRoot(zone);
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);
        prisoner.SetDestination(NavigationStage.EastPoint);

        stage.RunUntilArrived([prisoner], [NavigationStage.EastPoint], ArrivalTolerance, maxSeconds: 10f);
        // Comparing the whole list also fails on a repeated enter or exit, not just on a missing
        // one.
        Assert.Equal(["Doorway enter Prisoner", "Doorway exit Prisoner"], heard);
    }

    [Fact]
    public void A_door_shutting_in_front_of_a_walking_agent_makes_its_path_partial_in_that_frame_and_stops_it_at_the_door()
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);
        prisoner.SetDestination(NavigationStage.EastPoint);
        // Two metres into the walk and three short of the wall, the agent is moving and has room
        // to stop.
        stage.Host.RunUntil(() => prisoner.Transform.Position.X > -3f, maxSeconds: 5f);
        Assert.Equal(NavigationPathStatus.Complete, prisoner.PathStatus);

        Door.Enabled = true;
        // One frame is all the agent gets to notice the door; no new destination is set.
        stage.Step();
        Assert.Equal(NavigationPathStatus.Partial, prisoner.PathStatus);
        stage.Host.Run(3f);
        // The west face of the leaf is at x = -0.1, so the upper bound keeps the agent's centre at
        // least 0.2 m off it.
        Assert.InRange(prisoner.Transform.Position.X, -1f, -0.3f);

        Door.Enabled = false;
        stage.RunUntilArrived([prisoner], [NavigationStage.EastPoint], ArrivalTolerance, maxSeconds: 10f);
    }

    [Fact]
    public void An_agent_caught_in_the_doorway_when_the_door_shuts_steps_out_on_the_side_it_can_still_reach_from()
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);
        prisoner.SetDestination(NavigationStage.EastPoint);
        // The leaf fills x from -0.1 to 0.1, so past -0.05 the agent stands inside it when it
        // shuts.
        stage.Host.RunUntil(() => prisoner.Transform.Position.X > -0.05f, maxSeconds: 5f);

        Door.Enabled = true;
        stage.Host.Run(2f);
        Assert.True(prisoner.HasPath);
        // A negative cell index means there is no walkable cell at that position, so zero or more
        // shows the agent has left the blocked strip.
        Assert.True(NavigationSystemProbe.Grid.WalkableCellAt(prisoner.Transform.Position) >= 0, $"still in the door at {prisoner.Transform.Position}");
        Assert.Equal(Vector3.Zero, prisoner.Velocity);

        // Whichever side it stepped out on, it gets to the target once the door opens.
        Door.Enabled = false;
        stage.RunUntilArrived([prisoner], [NavigationStage.EastPoint], ArrivalTolerance, maxSeconds: 10f);
    }

    [Fact]
    public void Eight_agents_crossing_one_doorway_both_ways_all_arrive()
    {
        // Crowd bakes the stage itself and hands out the destinations, so the handler below finds
        // a grid from its first frame.
        var (agents, targets) = Crowd(stage);
        var offTheFloor = 0;
        // Adds up agents per frame, so one agent off the floor for three frames counts three. The
        // handler must be attached before the run to see the whole crossing.
        stage.Loop.FrameStarting += () => offTheFloor += agents.Count(a => NavigationSystemProbe.Grid.WalkableCellAt(a.Transform.Position) < 0);
        var seconds = stage.RunUntilArrived(agents, targets, ArrivalTolerance, maxSeconds: 40f);
        Assert.Equal(0, offTheFloor);
        TestContext.Current.TestOutputHelper?.WriteLine($"eight agents crossed one doorway both ways in {seconds:F2} s with {NavigationSystemProbe.Grid.Pathfinder.Searches} path searches");
        foreach (var agent in agents)
        {
            Assert.True(agent.RemainingDistance < ArrivalTolerance);
        }
    }

    [Fact]
    public void Two_agents_meeting_head_on_step_aside_and_pass_instead_of_walking_through_each_other()
    {
        stage.Bake();
        var west = stage.Agent("West", new Vector3(-7f, 0f, -2f));
        var east = stage.Agent("East", new Vector3(-1f, 0f, -2f));
        west.SetDestination(new Vector3(-1.5f, 0f, -2f));
        east.SetDestination(new Vector3(-6.5f, 0f, -2f));
        // Starts at infinity so that the first measured distance replaces it.
        var closest = float.PositiveInfinity;
        // The condition is evaluated as the run goes on, so it also records the smallest gap. It
        // ends the run once the western agent is a metre past the eastern one.
        stage.Host.RunUntil(
            () =>
            {
                closest = MathF.Min(closest, NavigationStage.Across(west.Transform.Position, east.Transform.Position));
                return west.Transform.Position.X > east.Transform.Position.X + 1f;
            },
            maxSeconds: 10f);

        TestContext.Current.TestOutputHelper?.WriteLine($"two agents meeting head on passed {closest:F2} m apart");
        // Capsules of radius 0.3 touch at 0.6 m between centres, so 0.4 allows some brushing,
        // while walking straight through would bring the gap close to zero.
        Assert.True(closest > 0.4f, $"they came within {closest:F2} m");
        stage.RunUntilArrived([west, east], [new Vector3(-1.5f, 0f, -2f), new Vector3(-6.5f, 0f, -2f)], ArrivalTolerance, maxSeconds: 10f);
    }

    [Fact]
    public void Agents_standing_in_the_doorway_do_not_keep_others_from_arriving()
    {
        stage.Bake();
        // Neither loiterer gets a destination. Both stand within the doorway's width, z from -0.8
        // to 0.8, and the first target below lies only about 0.6 m from the nearer one.
        var loiterers = new[] { stage.Agent("Loiterer", new Vector3(0f, 0f, 0.2f)), stage.Agent("Other loiterer", new Vector3(0.6f, 0f, -0.3f)) };
        var west = stage.Agent("West", NavigationStage.WestPoint);
        var east = stage.Agent("East", NavigationStage.EastPoint);
        west.SetDestination(new Vector3(0.6f, 0f, 0.4f));
        east.SetDestination(NavigationStage.WestPoint);

        stage.RunUntilArrived([west, east], [new Vector3(0.6f, 0f, 0.4f), NavigationStage.WestPoint], ArrivalTolerance, maxSeconds: 20f);
        // Exact equality: an agent without a destination must not be nudged at all by those
        // squeezing past.
        Assert.Equal(new Vector3(0f, 0f, 0.2f), loiterers[0].Transform.Position);
    }

    [Fact]
    public void A_crowd_walks_the_same_way_every_run()
    {
        var first = Walk(stage);
        // The baked area is reached through static members, so the first stage goes before the
        // second is built. The test's own Dispose calls this a second time, which it has to bear.
        stage.Dispose();
        using var again = new NavigationStage();
        // Positions are compared exactly and in agent order, so any dependence on timing or on
        // unordered collections would show up here.
        Assert.Equal(first, Walk(again));

        static List<Vector3> Walk(NavigationStage stage)
        {
            var (agents, _) = Crowd(stage);
            stage.Host.Run(4f);
            return [.. agents.Select(a => a.Transform.Position)];
        }
    }

    /// <summary>Four agents in each room, each sent to a place in the other room, all through the one doorway.</summary>
    private static (List<NavigationAgent> Agents, List<Vector3> Targets) Crowd(NavigationStage stage)
    {
        stage.Bake();
        var agents = new List<NavigationAgent>();
        var targets = new List<Vector3>();
        float[] rows = [-3f, -1f, 1f, 3f];
        for (var i = 0; i < rows.Length; i++)
        {
            var west = stage.Agent($"West {i}", new Vector3(-4f - i * 0.5f, 0f, rows[i]));
            // The eastern rows are taken from the end, so East 0 starts at z = 3 while its target
            // is at z = -3. That makes the eastern agents cross over as well as pass through.
            var east = stage.Agent($"East {i}", new Vector3(4f + i * 0.5f, 0f, rows[^(i + 1)]));
            Assert.True(west.SetDestination(new Vector3(3f + i, 0f, rows[i])));
            Assert.True(east.SetDestination(new Vector3(-3f - i, 0f, rows[i])));
            // Agents and targets are added in step, because RunUntilArrived pairs them by index.
            agents.Add(west);
            targets.Add(new Vector3(3f + i, 0f, rows[i]));
            agents.Add(east);
            targets.Add(new Vector3(-3f - i, 0f, rows[i]));
        }

        return (agents, targets);
    }

    /// <summary>
    /// The cases are a point 1.5 m above the floor, one inside the north wall, one inside the
    /// dividing wall just east of its middle, which comes out on the east side, and one far
    /// outside, which is refused and stays where it was.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1.5f, 1f, true, -3f, 1f)]
    [InlineData(-3f, 0f, 3.95f, true, -3f, 3.5f)]
    [InlineData(0.05f, 0f, 2.5f, true, 0.5f, 2.5f)]
    [InlineData(-30f, 0f, 0f, false, -30f, 0f)]
    public void An_agent_snaps_onto_the_area_when_enabled(float x, float y, float z, bool placed, float expectedX, float expectedZ)
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", new Vector3(x, y, z));
        Assert.Equal(placed, prisoner.IsOnArea);
        // The float 0.3f is a tolerance in metres, whereas the whole number 3 further down counts
        // decimal places.
        Assert.Equal(expectedX, prisoner.Transform.Position.X, 0.3f);
        Assert.Equal(expectedZ, prisoner.Transform.Position.Z, 0.3f);
        // An agent that is not on the area refuses a destination, even a reachable one.
        Assert.Equal(placed, prisoner.SetDestination(NavigationStage.EastPoint));
        if (placed)
        {
            Assert.Equal(0f, prisoner.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void An_agent_with_a_stopping_distance_stops_that_far_short()
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", new Vector3(-6f, 0f, -2f));
        prisoner.StoppingDistance = 1f;
        prisoner.SetDestination(new Vector3(-1f, 0f, -2f));
        stage.Host.Run(4f);
        Assert.Equal(Vector3.Zero, prisoner.Velocity);
        // The target is at x = -1 and the stopping distance is 1, so the agent halts at -2 after
        // walking four metres, with one metre still remaining.
        Assert.Equal(-2f, prisoner.Transform.Position.X, 0.05f);
        Assert.Equal(1f, prisoner.RemainingDistance, 0.05f);
    }

    [Fact]
    public void Agents_enabled_before_the_bake_are_placed_by_it_and_warping_moves_at_once()
    {
        // No area exists yet, so the agent keeps its height of 1 until the bake puts it on the
        // floor.
        var early = stage.Agent("Early", new Vector3(-3f, 1f, 1f));
        Assert.False(early.IsOnArea);
        stage.Bake();
        Assert.True(early.IsOnArea);
        Assert.Equal(new Vector3(-3f, 0f, 1f), early.Transform.Position);

        early.SetDestination(NavigationStage.EastPoint);
        // Warping also drops the agent to the floor, from 0.5 to 0, and discards the path it was
        // following.
        Assert.True(early.Warp(new Vector3(5f, 0.5f, -2f)));
        Assert.Equal(new Vector3(5f, 0f, -2f), early.Transform.Position);
        Assert.False(early.HasPath);
        Assert.False(early.Warp(new Vector3(50f, 0f, 0f)));
    }

    [Fact]
    public void An_agent_moved_by_hand_walks_on_from_where_it_was_put_and_never_through_a_wall()
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);
        var target = new Vector3(-1f, 0f, -3f);
        prisoner.SetDestination(target);
        stage.Step(10);

        // The target is in the west room, so from here a straight line to it would cut through the
        // dividing wall.
        prisoner.Transform.Position = new Vector3(5f, 0.4f, 3f);
        var throughWall = false;
        // Read after the move, so that the jump from west to east is not taken for a crossing.
        var last = prisoner.Transform.Position;
        stage.Loop.FrameStarting += () =>
        {
            var now = prisoner.Transform.Position;
            // A change of sign in x means the agent crossed the wall's line in the last frame; it
            // must then be within 0.8 m of the doorway's middle.
            if (MathF.Sign(now.X) != MathF.Sign(last.X))
            {
                throughWall |= MathF.Abs(now.Z) > NavigationStage.DoorWidth / 2f;
            }

            last = now;
        };

        stage.RunUntilArrived([prisoner], [target], ArrivalTolerance, maxSeconds: 10f);
        Assert.False(throughWall);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_let_go()
    {
        stage.Bake();
        var prisoner = stage.Agent("Prisoner", NavigationStage.WestPoint);
        var path = new NavigationPath();
        // Calculating only fills the given path; the agent follows it once SetPath hands it over.
        Assert.True(prisoner.CalculatePath(NavigationStage.EastPoint, path));
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        Assert.True(prisoner.SetPath(path));
        prisoner.IsStopped = true;
        stage.Host.Run(1f);
        Assert.Equal(NavigationStage.WestPoint, prisoner.Transform.Position);
        Assert.True(prisoner.HasPath);

        prisoner.IsStopped = false;
        stage.RunUntilArrived([prisoner], [NavigationStage.EastPoint], ArrivalTolerance, maxSeconds: 10f);
        prisoner.ResetPath();
        Assert.False(prisoner.HasPath);
        // Without a path the remaining distance is zero too, so a small value alone does not prove
        // arrival.
        Assert.Equal(0f, prisoner.RemainingDistance);
    }
}
