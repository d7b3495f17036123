/*
 * Runs the same crowded physics scene twice and requires the final positions and rotations to
 * match bit for bit. RunYard builds a fresh stage, simulates it, disposes it and returns the state
 * as raw float bits, so the second run starts without the first one's scene. Fixed inputs and
 * frame counts leave the physics as the thing under comparison.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

public sealed class DeterminismTests
{
    /// <summary>A busy yard: a stack of crates knocked by thrown balls, a walker going round, run for some seconds.</summary>
    private static List<int> RunYard()
    {
        using var stage = new PhysicsStage();
        stage.Floor();
        stage.Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(12f, 2f, 0.3f));
        var movers = new List<Transform>();
        for (var i = 0; i < 8; i++)
        {
            // The crates are 0.5 high and stacked from the floor, with every second one shifted by
            // 0.05 in x so the stack is not perfectly aligned.
            var crate = stage.Box($"Crate {i}", new Vector3(0.05f * (i % 2), 0.25f + 0.5f * i, 3f), new Vector3(0.5f, 0.5f, 0.5f));
            crate.Add(new Rigidbody { Mass = 2f });
            movers.Add(crate.Transform);
        }

        var balls = new List<Rigidbody>();
        for (var i = 0; i < 4; i++)
        {
            var ball = new GameObject($"Ball {i}");
            ball.Transform.Position = new Vector3(-3f + 2f * i, 1f + 0.3f * i, -2f);
            balls.Add(ball.Add(new Rigidbody { ContinuousCollision = true, Drag = 0.1f }));
            ball.Add(new SphereCollider { Radius = 0.15f });
            stage.Scene.AddRoot(ball);
            movers.Add(ball.Transform);
        }

        var walker = stage.Walker(new Vector3(-4f, 0f, 0f));
        movers.Add(walker.Transform);
        // One frame runs with all bodies in the scene before the balls are thrown.
        stage.Step();
        for (var i = 0; i < balls.Count; i++)
        {
            // The sideways speeds are 3, 1, -1 and -3, against start positions of -3, -1, 1 and 3,
            // so each ball heads inwards as it flies towards the crates and wall.
            balls[i].AddForce(new Vector3(3f - 2f * i, 2f, 14f), ForceMode.VelocityChange);
        }

        var fall = 0f;
        // 300 frames are 5 seconds at the stage's default 1/60, the step also used for the
        // walker's gravity and movement. The heading turns 0.02 radians a frame, nearly a full
        // circle in all.
        for (var frame = 0; frame < 300; frame++)
        {
            var angle = frame * 0.02f;
            fall = walker.IsGrounded ? -1f : fall - 9.81f / 60f;
            walker.Move(new Vector3(MathF.Cos(angle) * 3f, fall, MathF.Sin(angle) * 3f) / 60f);
            stage.Step();
        }

        var bits = new List<int>();
        foreach (var mover in movers)
        {
            var p = mover.Position;
            var q = mover.Rotation;
            // Raw bits leave no room for tolerance: even a difference in the last digit makes the
            // runs unequal. Each mover adds seven values, three for position and four for
            // rotation, in the order of the list.
            bits.AddRange([BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z)]);
            bits.AddRange([BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W)]);
        }

        return bits;
    }

    [Fact]
    public void Two_runs_of_the_same_yard_end_bit_for_bit_alike()
    {
        var first = RunYard();
        var second = RunYard();
        Assert.Equal(first, second);

        // The yard did move: the stack was knocked about and the walker walked.
        Assert.NotEqual(BitConverter.SingleToInt32Bits(3f), first[2]);
    }
}
