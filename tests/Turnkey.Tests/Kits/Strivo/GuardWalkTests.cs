/*
 * Walks the authored guard through a small yard with real colliders and character physics. Build
 * assembles floor, optional wall, controls, guard and bootstrap, and each test then drives the
 * guard by scripted touch input or by a real key press while the host steps at 60 frames a second.
 * The tests read positions, move conditions and look targets to judge walking, jumping, view sway
 * and teleporting. Disposal also fails a test that logged errors.
 */
using System.Numerics;
using Strivo;
using Strivo.Example;
using Strivo.Input;
using Turnkey.Content.People;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>The authored guard on real physics: a floor box, a wall, and the package's own start-up.</summary>
public sealed class GuardWalkTests : IDisposable
{
    /// <summary>
    /// Also sets the start: the guard's feet begin at Z = -14, half this length behind the centre.
    /// </summary>
    private const float YardLength = 28f;
    private const float WallZ = 10f;
    private const float WallThickness = 1f;

    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);

    public void Dispose()
    {
        // The count is read first and asserted last, so the host is released even when the
        // assertion fails.
        var errors = Log.ErrorCount;
        host.Dispose();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Walking_into_a_wall_stops_the_guard_at_it_on_his_feet()
    {
        Build(withWall: true, out var touch, out var guard, InputType.Mobile);
        touch.SetMoveInput(Vector2.UnitY);
        host.Run(5f);

        // The near face is at 10 - 0.5 = 9.5, and the body's centre stops one radius short of it.
        // The range accepts a gap of up to 0.1 and an overlap of 0.01.
        var wallFace = WallZ - WallThickness / 2f;
        var z = guard.Body.Transform.Position.Z;
        Assert.InRange(z, wallFace - GuardRig.BodyRadius - 0.1f, wallFace - GuardRig.BodyRadius + 0.01f);
        Assert.Equal(0f, guard.Body.Transform.Position.Y, 0.05f);
        Assert.True(guard.Controller.IsGrounded);
        // The input is still held, so the condition remains Walk although the wall blocks the way.
        Assert.Equal(MoveConditions.Walk, guard.Player.CurrentMoveCondition);

        // Another second of pushing must neither creep into the wall nor slide back.
        host.Run(1f);
        Assert.Equal(z, guard.Body.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void Holding_forward_the_guard_crosses_the_yard_in_about_six_seconds()
    {
        Build(withWall: false, out _, out var guard, InputType.KeyboardMouse);
        var start = guard.Body.Transform.Position.Z;
        // This test takes the keyboard path, unlike the ones that script touch input. Crossing 28
        // units in 5.5 to 6.5 s means an average pace of about 4.3 to 5.1 a second.
        host.Input.Press(Key.W);
        host.RunUntil(() => guard.Body.Transform.Position.Z - start >= YardLength, maxSeconds: 10f);

        Assert.InRange(Time.Now, 5.5f, 6.5f);
    }

    [Fact]
    public void The_guard_jumps_from_the_floor_but_not_from_mid_air()
    {
        Build(withWall: false, out var touch, out var guard, InputType.Mobile);
        // Half a second lets the guard settle on the floor, which the jump needs.
        host.Run(0.5f);
        touch.SetJumpInput();
        host.RunUntil(() => guard.Player.CurrentMoveCondition == MoveConditions.Fall, maxSeconds: 1f);
        var peak = 0f;
        // The condition also samples the height whenever it is evaluated, so the peak is gathered
        // while waiting for the movement state that marks the landing.
        host.RunUntil(() =>
        {
            peak = MathF.Max(peak, guard.Body.Transform.Position.Y);
            return guard.Player.StateMachine.CurrentState is StrivoMovement;
        });
        Assert.InRange(peak, 0.5f, 0.7f);

        // Lifting him to 5 and running one step puts him in the air before the second jump is
        // asked for.
        guard.Player.SetPosition(new Vector3(0f, 5f, 0f));
        host.Step();
        var seen = new List<MoveConditions>();
        // Listening starts here so that the first, valid jump is not in the list.
        guard.Player.OnMoveCondition += seen.Add;
        touch.SetJumpInput();
        host.Run(0.1f);
        Assert.True(guard.Body.Transform.Position.Y < 5f, "the guard pushed off thin air");
        Assert.DoesNotContain(MoveConditions.Jump, seen);
    }

    [Fact]
    public void The_view_sways_a_few_centimetres_while_the_guard_walks_and_settles_when_he_stops()
    {
        Build(withWall: false, out var touch, out var guard, InputType.Mobile);
        var eyes = guard.CameraRotation.Transform;
        // The resting place is taken before any walking and serves as the zero point for both
        // measurements.
        var rest = eyes.LocalPosition;
        touch.SetMoveInput(Vector2.UnitY);
        var widest = 0f;
        // The 120 frames are two seconds of walking, and the largest distance from rest is kept.
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            widest = MathF.Max(widest, Vector3.Distance(rest, eyes.LocalPosition));
        }

        Assert.InRange(widest, 0.005f, 0.05f);

        touch.SetMoveInput(Vector2.Zero);
        host.Run(3f);
        // Once he stops, the sway must fade to within 2 mm rather than freeze at its last offset.
        Assert.True(Vector3.Distance(rest, eyes.LocalPosition) < 0.002f, $"the view rests {eyes.LocalPosition - rest} away");
    }

    /// <summary>
    /// Both cases walk into the same trigger, and the tag alone decides whether he is moved.
    /// </summary>
    [Theory]
    [InlineData(GuardRig.PlayerTag, true)]
    [InlineData("Untagged", false)]
    public void Walking_into_a_teleporter_moves_only_the_tagged_player_and_turns_him(string tag, bool teleports)
    {
        Build(withWall: false, out var touch, out var guard, InputType.Mobile);
        guard.Body.Tag = tag;
        var target = new GameObject("Arrival");
        target.Transform.Position = new Vector3(5f, 0f, 20f);
        host.Loop.Scenes.Active.AddRoot(target);
        var pad = new GameObject("Teleporter");
        // The pad is 4 ahead of the start at Z = -14, straight in his path.
        pad.Transform.Position = new Vector3(0f, 1f, -10f);
        pad.Add(new BoxCollider { Size = new Vector3(4f, 2f, 1f), IsTrigger = true });
        pad.Add(new PlayerTeleport { TeleportPoint = target.Transform, PlayerRotationAngle = 90f });
        host.Loop.Scenes.Active.AddRoot(pad);
        guard.CameraRotation.SetRotation(20f);

        touch.SetMoveInput(Vector2.UnitY);
        // Z above 15 is reached by teleporting. Otherwise the time limit ends the wait: 1.5 s at
        // his pace is about 7, which takes him past the pad to roughly -7.
        host.RunUntil(() => guard.Body.Transform.Position.Z > 15f || Time.Now > 1.5f);

        var position = guard.Body.Transform.Position;
        // Height is left out, and half a unit is allowed because he may walk on after arriving.
        Assert.Equal(teleports, Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(5f, 20f)) < 0.5f);
        Assert.Equal(teleports ? 90f : 0f, guard.Player.PlayerRotation.LookDirection);
        // The teleport sets the yaw but must leave the pitch of 20 alone.
        Assert.Equal(20f, guard.CameraRotation.LookDirection);
    }

    [Fact]
    public void A_player_tagged_collider_without_a_player_is_left_where_it_is()
    {
        Build(withWall: false, out _, out _, InputType.Mobile);
        var target = new GameObject("Arrival");
        target.Transform.Position = new Vector3(5f, 0f, 20f);
        var pad = new GameObject("Teleporter");
        pad.Transform.Position = new Vector3(0f, 1f, 0f);
        pad.Add(new BoxCollider { Size = new Vector3(4f, 2f, 1f), IsTrigger = true });
        pad.Add(new PlayerTeleport { TeleportPoint = target.Transform, PlayerRotationAngle = 90f });
        // The crate carries the player's tag but no player component, so the tag check passes and
        // there is nobody to teleport.
        var crate = new GameObject("Crate") { Tag = GuardRig.PlayerTag };
        crate.Transform.Position = new Vector3(0f, 0f, -3f);
        var mover = crate.Add(new CharacterController { Center = new Vector3(0f, 0.9f, 0f) });
        host.Loop.Scenes.Active.AddRoot(target);
        host.Loop.Scenes.Active.AddRoot(pad);
        host.Loop.Scenes.Active.AddRoot(crate);

        // Thirty moves of 0.1 bring the crate from -3 to about 0, inside the pad. A teleport would
        // have put it at Z = 20.
        for (var i = 0; i < 30; i++)
        {
            mover.Move(new Vector3(0f, 0f, 0.1f));
            host.Step();
        }

        Assert.InRange(crate.Transform.Position.Z, -0.5f, 0.5f);
    }

    /// <summary>
    /// Builds the yard and hands back the scripted controls and the guard's parts. The tuner is
    /// made before the guard because the guard's builder takes it, and the bootstrap comes last
    /// because it refers to both.
    /// </summary>
    private void Build(bool withWall, out ScriptedInput source, out GuardRigParts parts, InputType type)
    {
        var root = new GameObject("Yard");
        var floor = root.AddChild("Floor");
        // A box 1 high centred at -0.5 has its top at Y = 0, the height at which the guard's feet
        // are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxCollider { Size = new Vector3(20f, 1f, 80f) });
        if (withWall)
        {
            var wall = root.AddChild("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, WallZ);
            wall.Add(new BoxCollider { Size = new Vector3(20f, 3f, WallThickness) });
        }

        var screens = new StrivoScreens(root.Transform, GuardTuning.Movement);
        source = root.AddChild("Scripted controls").Add(new ScriptedInput());
        var tuner = root.AddChild("Input").Add(new PlayerInputTuner { MobilePlayerInputHandler = source, SensitiveData = GuardTuning.Look() });
        parts = GuardRig.Build(root.Transform, tuner, feet: new Vector3(0f, 0f, -YardLength / 2f), yaw: 0f);
        root.AddChild("Start-up").Add(new StrivoBootstrap
        {
            InputConfigData = new InputConfig { InitialInputType = type },
            PlayerInputTuner = tuner,
            SettingsInputTuner = screens.BuildSettingsTuner(root.Transform, tuner),
            Player = parts.Player,
            Settings = screens.Settings,
        });
        // The tree joins the scene only when complete, so the bootstrap enters it with the player,
        // tuner and settings already in place.
        host.Loop.Scenes.Active.AddRoot(root);
    }
}
