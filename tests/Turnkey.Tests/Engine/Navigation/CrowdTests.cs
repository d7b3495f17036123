/*
 * Sends two equal groups of agents through one doorway in opposite directions and requires all of
 * them to arrive within a minute. Each case sets the group size and how tightly the targets are
 * packed. A frame handler also counts walking pairs that come too close, but that figure is only
 * reported.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

public sealed class CrowdTests
{
    /// <summary>
    /// Metres between centres, equal to the radius of one agent's capsule.
    /// </summary>
    private const float Touching = 0.3f;

    /// <summary>Two blocks of agents swap rooms through the one doorway, onto places packed close together.</summary>
    [Theory]
    [InlineData(12, 0.7f)]
    [InlineData(20, 0.7f)]
    [InlineData(12, 0.3f)]
    public void A_crowd_swapping_rooms_through_one_doorway_never_jams(int perSide, float spacing)
    {
        using var stage = new NavigationStage();
        stage.Bake();
        var agents = new List<NavigationAgent>();
        var targets = new List<Vector3>();
        for (var i = 0; i < perSide; i++)
        {
            // Six to a column: agent 7 gets row 1, column 1, and twenty a side fill three columns
            // and two places of a fourth.
            var row = i % 6;
            var column = i / 6;
            var westTarget = new Vector3(2f + column * spacing, 0f, -2f + row * spacing);
            var eastTarget = new Vector3(-2f - column * spacing, 0f, -2f + row * spacing);
            agents.Add(stage.Agent($"West {i}", new Vector3(-7f + column * 0.8f, 0f, -3f + row * 1.1f)));
            agents.Add(stage.Agent($"East {i}", new Vector3(7f - column * 0.8f, 0f, -3f + row * 1.1f)));
            targets.Add(westTarget);
            targets.Add(eastTarget);
            // The western agent was added first, so it is second from the end.
            agents[^2].SetDestination(westTarget);
            agents[^1].SetDestination(eastTarget);
        }

        var touchingPairs = 0;
        var frames = 0;
        stage.Loop.FrameStarting += () =>
        {
            frames++;
            for (var a = 0; a < agents.Count; a++)
            {
                for (var b = a + 1; b < agents.Count; b++)
                {
                    // Standing agents are left out, since targets only 0.3 m apart would otherwise
                    // count as touching.
                    var bothWalk = agents[a].Velocity != Vector3.Zero && agents[b].Velocity != Vector3.Zero;
                    touchingPairs += bothWalk && NavigationStage.Across(agents[a].Transform.Position, agents[b].Transform.Position) < Touching ? 1 : 0;
                }
            }
        };

        var seconds = stage.RunUntilArrived(agents, targets, 0.1f, maxSeconds: 60f);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{perSide * 2} agents swapped rooms in {seconds:F1} s; walking pairs closer than {Touching} m: {touchingPairs / (float)frames:F2} a frame");
    }
}
