using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Tests.Scenarios;

/// <summary>A walking prisoner's footfalls sound as a foot of his walk comes down, not at a fixed stride.</summary>
public sealed class PrisonerFootfallsTests : IDisposable
{
    /// <summary>How long before a footfall the landing foot must still have been in the air.</summary>
    private const int FramesBefore = 5;

    /// <summary>How close to the floor a planted foot's ankle is, and how high it must have been just before.</summary>
    private const float Planted = 0.015f;
    private const float Lifted = 0.025f;

    /// <summary>While the walk fades in from standing, the first step lifts no foot clear of the floor.</summary>
    private const float FadeIn = 0.25f;

    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();

    public void Dispose()
    {
        machine.Stop();
        crowd.Dispose();
    }

    [Fact]
    public void Each_footfall_meets_a_foot_that_has_just_come_down()
    {
        var yard = crowd.Prison.YardRoomController;
        var prisoner = crowd.Add(new Vector3(-6f, 0f, -2f), yard);
        var arrived = false;
        machine.ChangeState(new MovingState(prisoner, new Vector3(6f, 0f, -2f), () => arrived = true, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false));
        var steps = prisoner.GetComponentInChildren<PrisonerFootsteps>()!;
        var animator = prisoner.AnimatorController.Animator;
        var feet = PrisonerBodySide.Both.Select(side => animator.Bone(side.Foot)).ToArray();
        var history = new List<float[]>();
        var footfalls = new List<(int Frame, float Time)>();
        var host = crowd.Game.Host;
        for (var t = 0f; t < 10f && !arrived; t += host.FrameSeconds)
        {
            var before = steps.StepCount;
            host.Step();
            var floor = prisoner.Transform.Position.Y;
            history.Add([.. feet.Select(foot => foot.Position.Y - floor)]);
            if (steps.StepCount > before)
            {
                footfalls.Add((history.Count - 1, t));
            }
        }

        var lowest = history.Min(h => h.Min());
        var misses = new List<string>();
        foreach (var (frame, time) in footfalls.Where(f => f.Time >= FadeIn))
        {
            var now = history[frame];
            var then = history[frame - FramesBefore];
            if (!Enumerable.Range(0, feet.Length).Any(i => now[i] <= lowest + Planted && then[i] >= lowest + Lifted))
            {
                misses.Add($"at {time:0.00} s the feet are {now[0]:0.000} and {now[1]:0.000} m up, {then[0]:0.000} and {then[1]:0.000} m before");
            }
        }

        Assert.True(arrived);
        Assert.InRange(footfalls.Count, 12, 40);
        Assert.True(misses.Count == 0, string.Join("; ", misses));
    }
}
