/*
 * Checks that agents walking, replanning and meeting a moving door allocate no managed memory once
 * warmed up. Both phases run the same Frame function, and its counter carries on, so the door
 * keeps its rhythm.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

public sealed class NavigationAllocationTests : IDisposable
{
    /// <summary>
    /// Lets buffers grow and code compile before measuring. The door toggles six times here, so it
    /// is open when measuring starts.
    /// </summary>
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 600;
    private const int DoorPeriodFrames = 90;

    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Agents_shuttling_through_a_door_that_opens_and_shuts_allocate_nothing_a_frame()
    {
        stage.Bake();
        var agents = new List<NavigationAgent>();
        var homes = new List<Vector3>();
        var aways = new List<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            var home = new Vector3(-6f + i * 0.8f, 0f, -3f + i);
            var away = new Vector3(6f - i * 0.8f, 0f, 3f - i);
            agents.Add(stage.Agent($"Shuttle {i}", home, withBody: false));
            homes.Add(home);
            aways.Add(away);
            agents[i].SetDestination(away);
        }

        var frame = 0;
        void Frame()
        {
            frame++;
            if (frame % DoorPeriodFrames == 0)
            {
                stage.Door!.Enabled = !stage.Door.Enabled;
            }

            for (var i = 0; i < agents.Count; i++)
            {
                var agent = agents[i];
                // A partial path also runs out at the shut door; the agent then turns back unless
                // it is still within a metre of home.
                if (agent.RemainingDistance < 0.1f || !agent.HasPath)
                {
                    var atHome = NavigationStage.Across(agent.Transform.Position, homes[i]) < 1f;
                    agent.SetDestination(atHome ? aways[i] : homes[i]);
                }
            }

            stage.Step();
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            Frame();
        }

        // Counts this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var travelled = 0f;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
            // Sums speed times frame time, to prove that the agents were not simply standing
            // still.
            travelled += agents[0].Velocity.Length() * stage.Host.FrameSeconds;
        }

        // Read before the assertions, whose message strings allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(travelled > 5f, $"the first agent walked only {travelled:F1} m");
        Assert.Equal(0, allocated);
    }
}
