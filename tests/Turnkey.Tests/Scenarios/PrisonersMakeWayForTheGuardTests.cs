/*
 * Walks the guard and a prisoner towards or past each other in a headless game and checks that
 * their bodies never overlap. Each test steps the host frame by frame and keeps the smallest
 * distance between the two, which must not fall below their two radii. The prisoner is driven by a
 * MovingState or a FollowState in the shared state machine, or just stands there, while the guard
 * is steered by held keys.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Tests.Scenarios;

/// <summary>Prisoners on their way step round the guard or wait for him, and never walk into him.</summary>
public sealed class PrisonersMakeWayForTheGuardTests : IDisposable
{
    /// <summary>Two bodies touching, less a centimetre for the frame's rounding.</summary>
    private const float Touching = PrisonerTemplate.AgentRadius + GuardRig.BodyRadius - 0.01f;

    /// <summary>
    /// From and To lie 12 m apart, so he has to average about 1 m/s, with waits and detours
    /// included.
    /// </summary>
    private const float WalkSeconds = 12f;

    private static readonly Vector3 From = new(-6f, 0f, -2f);
    private static readonly Vector3 To = new(6f, 0f, -2f);

    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();

    public void Dispose()
    {
        // The state holds a prisoner of the crowd, so the machine stops while he still exists.
        machine.Stop();
        crowd.Dispose();
    }

    /// <summary>
    /// The guard standing on the prisoner's line, walking at him head on, walking across his way, and standing on
    /// the very spot he makes for, where he is done at the guard's side.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, null)]
    [InlineData(0f, 0f, null)]
    [InlineData(0f, 0.1f, null)]
    [InlineData(4f, 0f, Key.W)]
    [InlineData(0f, -3f, Key.W)]
    public void He_keeps_clear_of_the_guard_and_still_gets_there(float guardX, float guardZ, Key? walk)
    {
        // The first number is a place on the X axis, the second an offset from the prisoner's
        // line: 0 and -3 put the guard at (0, 0, -5).
        var guardFeet = new Vector3(guardX, 0f, From.Z + guardZ);
        // A guard who will walk from beside the line looks along +Z, across the prisoner's way;
        // one who will walk from on the line looks back at From, head on.
        var facing = walk is null ? To : guardZ < 0f ? guardFeet + new Vector3(0f, 0f, 10f) : From;
        GuardAim.LookAt(crowd.Game, guardFeet, facing with { Y = 1.2f });
        var prisoner = crowd.Add(From, crowd.Prison.YardRoomController);
        var arrived = false;
        machine.ChangeState(new MovingState(prisoner, To, () => arrived = true, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false));

        var guard = crowd.Game.Find<Strivo.Player>().Transform;
        if (walk is { } key)
        {
            GuardAim.CapturePointer(crowd.Game);
            crowd.Game.Host.Input.Press(key);
        }

        var closest = float.MaxValue;
        for (var t = 0f; t < WalkSeconds && !arrived; t += crowd.Game.Host.FrameSeconds)
        {
            crowd.Game.Host.Step();
            closest = MathF.Min(closest, MathUtil.Flat(prisoner.Transform.Position - guard.Position).Length());
            // The guard walks for about two seconds and then stands, which leaves the prisoner the
            // rest of the time to get past him.
            if (t > 2f && walk is { } held)
            {
                crowd.Game.Host.Input.Release(held);
            }
        }

        Assert.True(closest >= Touching, $"he came {closest:0.00} m from the guard");
        Assert.True(arrived, $"he stands at {prisoner.Transform.Position}, not at {To}");
        // This goes by where the guard started. At 6 and 0 he stands on To itself, a distance of
        // 0, so the prisoner may finish beside him and the two radii are added to the allowance.
        var spotTaken = Vector3.Distance(guardFeet, To) < Touching;
        var near = spotTaken ? PrisonerTemplate.AgentRadius + GuardRig.BodyRadius + MovingState.ArrivalDistance : MovingState.ArrivalDistance;
        Assert.True(Vector3.Distance(prisoner.Transform.Position, To) < near, $"he stands {Vector3.Distance(prisoner.Transform.Position, To):0.00} m from {To}");
    }

    /// <summary>One waiting in a group, whose body lets the others through, steps aside as the guard walks into him.</summary>
    [Fact]
    public void A_standing_prisoner_steps_aside_from_a_guard_who_walks_into_him()
    {
        var guard = crowd.Game.Find<Strivo.Player>().Transform;
        GuardAim.LookAt(crowd.Game, From, To with { Y = 1.2f });
        var prisoner = crowd.Add(From + new Vector3(2f, 0f, 0.1f), crowd.Prison.YardRoomController);
        // A trigger collider does not block the guard, so only the prisoner's own step aside can
        // keep the two apart.
        prisoner.SetColliderAsTrigger(true);
        crowd.Game.Host.Run(0.5f);

        GuardAim.CapturePointer(crowd.Game);
        crowd.Game.Host.Input.Press(Key.W);
        var closest = float.MaxValue;
        for (var t = 0f; t < 1.5f; t += crowd.Game.Host.FrameSeconds)
        {
            crowd.Game.Host.Step();
            closest = MathF.Min(closest, MathUtil.Flat(prisoner.Transform.Position - guard.Position).Length());
        }

        crowd.Game.Host.Input.Release(Key.W);
        // The prisoner stood 2 m ahead, so more than 2.5 m covered shows that the guard got past
        // his spot and was not stopped by him.
        Assert.True(MathUtil.Flat(guard.Position - From).Length() > 2.5f, "the guard was held up");
        Assert.True(closest >= Touching, $"the guard walked {closest:0.00} m into him");
    }

    /// <summary>
    /// W first leads the follower forward for two seconds, then S backs the guard towards him for
    /// two more. The closest distance covers both walks, and after a pause the final gap must lie
    /// between touching and the follow offset plus 0.2 m.
    /// </summary>
    [Fact]
    public void A_follower_backs_off_from_a_guard_who_walks_back_into_him_and_stops_short_of_him()
    {
        var guard = crowd.Game.Find<Strivo.Player>().Transform;
        GuardAim.LookAt(crowd.Game, From, To with { Y = 1.2f });
        var prisoner = crowd.Add(From - new Vector3(1.5f, 0f, 0f), crowd.Prison.YardRoomController);
        machine.ChangeState(new FollowState(prisoner, guard, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
        crowd.Game.Host.Run(2f);

        GuardAim.CapturePointer(crowd.Game);
        var closest = float.MaxValue;
        foreach (var key in new[] { Key.W, Key.S })
        {
            crowd.Game.Host.Input.Press(key);
            for (var t = 0f; t < 2f; t += crowd.Game.Host.FrameSeconds)
            {
                crowd.Game.Host.Step();
                closest = MathF.Min(closest, MathUtil.Flat(prisoner.Transform.Position - guard.Position).Length());
            }

            crowd.Game.Host.Input.Release(key);
        }

        crowd.Game.Host.Run(2f);
        Assert.True(closest >= Touching, $"the guard backed {closest:0.00} m from him");
        var standing = MathUtil.Flat(prisoner.Transform.Position - guard.Position).Length();
        Assert.InRange(standing, Touching, FollowState.Offset + 0.2f);
    }
}
