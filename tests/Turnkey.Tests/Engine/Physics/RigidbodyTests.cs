/*
 * Follows rigid bodies as they are dropped, thrown, pushed, carried, put to sleep and taken away.
 * Each test builds a scene on its own stage, steps it so that the bodies go live, acts on a body
 * or its transform, and steps again before comparing poses, speeds and sleep. Hits are read from
 * stage.Heard, the list that the recorders on the balls write to. A frame need not hold a fixed
 * step, which is why many checks wait two frames or more.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    /// <summary>
    /// Adds a line "Listener hit Other" to the list it is given. The balls of one test share the
    /// stage's list, so it holds their hits in the order they were told.
    /// </summary>
    private sealed class CollisionRecorder(List<string> heard) : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => heard.Add($"{GameObject.Name} hit {collision.Collider.GameObject.Name}");
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The caller passes the body in and keeps its own reference for setting speeds later. The
    /// components are added before AddRoot, so the ball joins the scene complete.
    /// </summary>
    private GameObject Ball(string name, Vector3 position, Rigidbody body, float radius = 0.1f)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = position;
        ball.Add(body);
        ball.Add(new SphereCollider { Radius = radius });
        ball.Add(new CollisionRecorder(stage.Heard));
        return stage.Scene.AddRoot(ball);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(120f)]
    public void A_thrown_prop_with_continuous_collision_does_not_pass_a_thin_wall_and_hears_the_hit(float speed)
    {
        stage.Floor();
        stage.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.05f));
        // A fixed step lasts 0.02 s, so at 40 the ball covers 0.8 m in one and at 120 it covers
        // 2.4 m. The wall is 0.05 thick, and a test of end positions alone could miss it.
        var body = new Rigidbody { ContinuousCollision = true, Mass = 0.5f };
        var ball = Ball("Mug", new Vector3(0f, 1.5f, 0f), body);
        stage.Step();
        body.Velocity = new Vector3(0f, 0f, speed);
        stage.Step(60);

        // The wall's near face is at 2.975 and the ball's radius is 0.1, so a stopped ball has its
        // centre near 2.875 or further back.
        Assert.True(ball.Transform.Position.Z < 3f, $"the mug reached z = {ball.Transform.Position.Z}");
        Assert.Contains("Mug hit Wall", stage.Heard);
    }

    [Fact]
    public void A_dropped_prop_lands_on_the_floor_writes_its_pose_back_and_falls_asleep()
    {
        stage.Floor();
        var body = new Rigidbody();
        var ball = Ball("Ball", new Vector3(0f, 2f, 0f), body, radius: 0.25f);
        stage.Step(30);
        // Checked in mid-fall, to show that the pose is written back while the body moves and not
        // only once it rests.
        Assert.True(ball.Transform.Position.Y < 2f && body.Velocity.Y < 0f);

        stage.Host.Run(6f);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.02f);
        // Single fails on a second entry, so lying on the floor must not report the hit again.
        Assert.Equal("Ball hit Floor", stage.Heard.Single());
        Assert.True(body.IsSleeping);

        // A teleport wakes it and it falls again from there, keeping no old speed.
        ball.Transform.Position = new Vector3(3f, 3f, 0f);
        stage.Step(3);
        Assert.False(body.IsSleeping);
        // Three frames from rest drop it only a little. Landing speed or a fall from the old place
        // would take it out of this range.
        Assert.True(ball.Transform.Position.Y is < 3f and > 2.5f);
        Assert.Equal(3f, ball.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// The push is 4 and the mass 2. VelocityChange ignores the mass and gives 4, Impulse divides
    /// by it and gives 2, and Force also multiplies by the fixed step: 4 / 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.Force, 2f * 0.02f)]
    public void Force_modes_change_the_velocity_as_named(ForceMode mode, float expectedSpeed)
    {
        var body = new Rigidbody { Mass = 2f, UseGravity = false };
        Ball("Puck", Vector3.Zero, body);
        stage.Step();
        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        // Two frames make sure of a fixed step. A force must be spent after one: acting in two it
        // would give 0.08.
        stage.Step(2);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_what_is_in_the_way()
    {
        stage.Floor();
        var paddle = stage.Box("Paddle", new Vector3(0f, 0.5f, -2f), new Vector3(2f, 1f, 0.2f));
        paddle.Add(new Rigidbody { IsKinematic = true });
        var crate = stage.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var crateBody = crate.Add(new Rigidbody());
        stage.Step(10);

        for (var i = 0; i < 90; i++)
        {
            paddle.Transform.Position += new Vector3(0f, 0f, 0.04f);
            stage.Step();
        }

        Assert.Equal(-2f + 90 * 0.04f, paddle.Transform.Position.Z, 1e-3f);
        // The paddle ends at z = 1.6, well past the crate's starting place at 0, so the crate can
        // only be ahead of it by having been pushed.
        Assert.True(crate.Transform.Position.Z > paddle.Transform.Position.Z, $"the crate is at {crate.Transform.Position.Z}");
        Assert.False(crateBody.IsKinematic);
    }

    [Fact]
    public void With_nothing_dynamic_about_a_driven_body_is_where_its_transform_is_and_a_prop_dropped_in_later_is_pushed()
    {
        stage.Floor();
        var paddle = stage.Box("Paddle", new Vector3(0f, 0.5f, -2f), new Vector3(2f, 1f, 0.2f));
        paddle.Add(new Rigidbody { IsKinematic = true });
        // Looks back along -Z from z = 10, so it meets the paddle's far face, half its depth of
        // 0.2 beyond its centre.
        var look = new Ray(new Vector3(0f, 0.5f, 10f), -Vector3.UnitZ);
        stage.Step(2);

        // Two frames hold at least one fixed step.
        for (var i = 0; i < 25; i++)
        {
            paddle.Transform.Position += new Vector3(0f, 0f, 0.04f);
            stage.Step(2);
            Assert.True(Turnkey.Engine.Physics.Physics.Raycast(look, out var hit));
            // The tolerance is far below one stride of 0.04, so a body lagging by a single stride
            // would fail.
            Assert.Equal(paddle.Transform.Position.Z + 0.1f, hit.Point.Z, 1e-3f);
        }

        // Turned a quarter in small steps, it is seen end on.
        for (var i = 0; i < 9; i++)
        {
            // Each turn is a further 10 degrees, and the ninth brings it to 90. The 2 m width then
            // lies along Z, so the face seen is 1 m from the centre instead of 0.1.
            paddle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i + 1) * MathF.PI / 18f);
            stage.Step(2);
        }

        Assert.True(Turnkey.Engine.Physics.Physics.Raycast(look, out var endOn));
        Assert.Equal(paddle.Transform.Position.Z + 1f, endOn.Point.Z, 1e-3f);

        paddle.Transform.Rotation = Quaternion.Identity;
        stage.Step();
        // The paddle is now at z = -1, so the crate starts at z = 0, resting on the floor with its
        // centre at 0.25. The 60 strides below take the paddle to 1.4, past that place.
        var crate = stage.Box("Crate", paddle.Transform.Position + new Vector3(0f, -0.25f, 1f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.Add(new Rigidbody());
        stage.Step(10);
        for (var i = 0; i < 60; i++)
        {
            paddle.Transform.Position += new Vector3(0f, 0f, 0.04f);
            stage.Step();
        }

        Assert.True(crate.Transform.Position.Z > paddle.Transform.Position.Z, $"the crate is at {crate.Transform.Position.Z}");
    }

    /// <summary>
    /// Each name picks a branch of the switch below, except "push", which has none of its own and
    /// runs the default. A new name without a branch would run the push too.
    /// </summary>
    public static TheoryData<string> Wakings => ["velocity", "impulse", "force", "spin", "teleport", "push", "floor switched off", "made kinematic and let go"];

    [Theory]
    [MemberData(nameof(Wakings))]
    public void A_prop_asleep_while_the_guard_walks_about_wakes_when_touched(string how)
    {
        var floor = stage.Floor();
        var crateBody = new Rigidbody();
        var crate = stage.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.Add(crateBody);
        var paddle = stage.Box("Paddle", new Vector3(0f, 0.5f, -6f), new Vector3(2f, 1f, 0.2f));
        paddle.Add(new Rigidbody { IsKinematic = true });
        var walker = stage.Walker(new Vector3(8f, 0f, 8f));
        stage.Host.Run(4f);
        Assert.True(crateBody.IsSleeping);

        // Movers well away from it leave it asleep and exactly where it lay.
        var rest = crate.Transform.Position;
        // Over the 30 frames the walker goes from x = 8 to 6.5 and the paddle slides 0.6 sideways
        // at z = -6, both metres from the crate.
        for (var i = 0; i < 30; i++)
        {
            walker.Move(new Vector3(-0.05f, -0.01f, 0f));
            paddle.Transform.Position += new Vector3(0.02f, 0f, 0f);
            stage.Step();
        }

        Assert.True(crateBody.IsSleeping);
        // The comparison is exact on purpose: a sleeping body's pose must not be rewritten with
        // even a rounding error.
        Assert.Equal(rest, crate.Transform.Position);

        switch (how)
        {
            case "velocity":
                crateBody.Velocity = new Vector3(0f, 0f, 2f);
                break;
            case "impulse":
                crateBody.AddForce(new Vector3(0f, 0f, 2f), ForceMode.Impulse);
                break;
            case "force":
                crateBody.AddForce(new Vector3(0f, 0f, 300f));
                break;
            case "spin":
                // The axis lies flat, so the spin turns the crate against the floor. Turning
                // freely about its own centre would leave its position unchanged.
                crateBody.AddTorque(new Vector3(0f, 0f, 40f), ForceMode.VelocityChange);
                break;
            case "teleport":
                crate.Transform.Position += new Vector3(0f, 1f, 0.5f);
                break;
            case "floor switched off":
                floor.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "made kinematic and let go":
                crateBody.IsKinematic = true;
                // The steps on either side of the move let physics take in each change before the
                // next one is made.
                stage.Step(2);
                crate.Transform.Position += new Vector3(0f, 1f, 0.5f);
                stage.Step(2);
                crateBody.IsKinematic = false;
                break;
            default:
                // The paddle sweeps in from the side, in steps short enough to push rather than jump.
                paddle.Transform.Position = new Vector3(0f, 0.5f, -1.5f);
                stage.Step(2);
                // The paddle's front goes from z = -1.4 to 0.2, and the crate's near face lies at
                // -0.25, so they meet in the 29th stride and the rest push.
                for (var i = 0; i < 40; i++)
                {
                    paddle.Transform.Position += new Vector3(0f, 0f, 0.04f);
                    stage.Step();
                }

                break;
        }

        stage.Step(12);
        Assert.NotEqual(rest, crate.Transform.Position);
    }

    [Fact]
    public void Colliders_on_children_make_one_body_with_their_parent()
    {
        stage.Floor();
        var bench = new GameObject("Bench");
        bench.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = bench.Add(new Rigidbody());
        // The legs hang on the bench before it joins the scene, and only the bench has a body.
        // Their undersides are 0.5 below its origin.
        stage.Box("Left leg", new Vector3(-0.5f, 1.75f, 0f), new Vector3(0.1f, 0.5f, 0.4f), parent: bench.Transform);
        stage.Box("Right leg", new Vector3(0.5f, 1.75f, 0f), new Vector3(0.1f, 0.5f, 0.4f), parent: bench.Transform);
        stage.Scene.AddRoot(bench);
        stage.Host.Run(3f);

        // Resting on both legs, the bench's own origin sits half a metre above the floor, level.
        Assert.Equal(0.5f, bench.Transform.Position.Y, 0.02f);
        Assert.True(Vector3.Dot(bench.Transform.Up, Vector3.UnitY) > 0.999f);
        Assert.True(Turnkey.Engine.Physics.Physics.Raycast(new Ray(new Vector3(0.5f, 3f, 0f), -Vector3.UnitY), out var hit));
        Assert.Equal("Right leg", hit.Collider.GameObject.Name);
        // The hit names the leg as the collider but gives the parent's body, as the leg has none
        // of its own.
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_collider_standing_where_it_is()
    {
        stage.Floor();
        var crate = stage.Box("Crate", new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var body = crate.Add(new Rigidbody());
        stage.Step(20);
        body.Destroy();
        // The height is read only after this step, once the removal has been taken in. From there
        // on it must not change at all.
        stage.Step();
        var height = crate.Transform.Position.Y;
        Assert.True(height < 3f);

        stage.Step(30);
        Assert.Equal(height, crate.Transform.Position.Y);
        Assert.True(Turnkey.Engine.Physics.Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out var hit));
        Assert.Same(crate, hit.Collider.GameObject);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0, Turnkey.Engine.Diagnostics.Log.ErrorCount);
    }

    [Fact]
    public void A_carried_prop_let_go_drops_from_rest_and_a_throw_gives_it_just_the_throw()
    {
        var body = new Rigidbody { IsKinematic = true };
        var mug = Ball("Mug", new Vector3(0f, 2f, 0f), body);
        for (var i = 0; i < 30; i++)
        {
            mug.Transform.Position += new Vector3(0.05f, 0f, 0f);
            stage.Step();
        }

        // While carried it moves at the hand's speed.
        Assert.InRange(body.Velocity.X, 2f, 5f);
        body.IsKinematic = false;
        // Given in the same frame as the release, before any step, so letting go must drop the
        // hand's speed and still keep the throw.
        body.AddForce(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        var letGo = mug.Transform.Position;
        stage.Step(12);

        // Any sideways speed left over from the carrying would show here.
        Assert.Equal(letGo.X, mug.Transform.Position.X, 1e-4f);
        Assert.Equal(2f, body.Velocity.Z, 0.01f);
        Assert.True(mug.Transform.Position.Y < letGo.Y - 0.1f);
    }

    [Fact]
    public void Two_props_that_meet_each_hear_of_the_other_once()
    {
        var left = new Rigidbody { UseGravity = false };
        var right = new Rigidbody { UseGravity = false };
        var leftBall = Ball("Left", new Vector3(-1f, 1f, 0f), left, radius: 0.2f);
        var rightBall = Ball("Right", new Vector3(1f, 1f, 0f), right, radius: 0.2f);
        stage.Step();
        left.Velocity = new Vector3(2f, 0f, 0f);
        right.Velocity = new Vector3(-2f, 0f, 0f);
        stage.Step(60);

        // Sorted before comparing, because which ball is told first does not matter. Exactly two
        // entries also rules out repeats.
        Assert.Equal(["Left hit Right", "Right hit Left"], stage.Heard.Order());
        // The radii add up to 0.4, and 0.39 leaves room for a slight overlap. The difference has a
        // sign, so balls that swapped sides would fail.
        Assert.True(rightBall.Transform.Position.X - leftBall.Transform.Position.X > 0.39f);
    }
}
