/*
 * Drives the body's movement states through StrivoRig and checks them from outside: the current
 * state, the position, the motion last asked of the ground and the list of announced move
 * conditions. A test feeds input through rig.Touch, advances the host in frames of 0.01 s with
 * Step or RunUntil, then asserts. The ground is the exact StepGround, so distances can be worked
 * out by hand. Disposing the rig asserts that no error was logged, so every test also checks that.
 */
using System.Numerics;
using Strivo;
using Strivo.Movement;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class MovementStateTests
{
    /// <summary>
    /// Allows a millimetre, since a distance is summed from as many as 100 float steps.
    /// </summary>
    private const float Tolerance = 1e-3f;

    public enum Press
    {
        Sprint,
        Jump,
    }

    /// <summary>
    /// Each input comes twice, once without its flag, where the body must stay in StrivoMovement
    /// and announce nothing, and once with it. The empty lists also show that standing idle from
    /// the start is not announced.
    /// </summary>
    public static TheoryData<PlayerStates, Press, Type, MoveConditions[]> EnabledStates => new()
    {
        { PlayerStates.Move, Press.Sprint, typeof(StrivoMovement), [] },
        { PlayerStates.Move | PlayerStates.Run, Press.Sprint, typeof(StrivoRun), [MoveConditions.Run] },
        { PlayerStates.Move, Press.Jump, typeof(StrivoMovement), [] },
        { PlayerStates.Move | PlayerStates.Jump, Press.Jump, typeof(StrivoJump), [MoveConditions.Jump] },
    };

    [Theory]
    [MemberData(nameof(EnabledStates))]
    public void Sprint_and_jump_lead_only_to_the_states_the_data_enables(PlayerStates available, Press press, Type expected, MoveConditions[] conditions)
    {
        var data = new PlayerData { AvailablePlayerStates = available, WalkSpeed = 4f, RunSpeed = 8f, Gravity = 20f, JumpForce = 6f };
        using var rig = new StrivoRig(data);
        rig.Step();
        // Sprint is a held input that gets frames to take effect, while a jump request must change
        // the state inside SetJumpInput itself, so no step follows it.
        if (press == Press.Sprint)
        {
            rig.Touch.SetSprintInput(true);
            rig.Step();
            rig.Step();
        }
        else
        {
            rig.Touch.SetJumpInput();
        }

        Assert.IsType(expected, rig.State);
        Assert.Equal(conditions, rig.Conditions);
    }

    [Fact]
    public void A_new_data_asset_leaves_the_body_standing()
    {
        using var rig = new StrivoRig(new PlayerData());
        rig.Touch.SetMoveInput(Vector2.UnitY);
        rig.Touch.SetSprintInput(true);
        rig.Touch.SetJumpInput();
        // Half a second with move, sprint and jump all requested: default data must neither move
        // the body nor let it leave the walking state.
        rig.Step(50);

        Assert.Equal(Vector3.Zero, rig.Position);
        Assert.IsType<StrivoMovement>(rig.State);
    }

    [Fact]
    public void Walking_goes_where_the_body_faces_at_walking_speed_and_stopping_is_idle()
    {
        using var rig = new StrivoRig();
        // Without smoothing the body faces 90 degrees from the first frame; a gradual turn would
        // leave some travel on Z and shorten X.
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = 0f;
        rig.Player.SetRotation(90f);
        rig.Touch.SetMoveInput(Vector2.UnitY);
        // 100 frames of 0.01 s make one second, so the distance in metres equals the speed: 4 on
        // X, because a yaw of 90 degrees turns forward from +Z to +X.
        rig.Step(100);

        Assert.Equal(StrivoRig.Tuning.WalkSpeed, rig.Position.X, Tolerance);
        Assert.Equal(0f, rig.Position.Z, Tolerance);

        rig.Touch.SetMoveInput(Vector2.Zero);
        rig.Step(2);
        Assert.Equal([MoveConditions.Walk, MoveConditions.Idle], rig.Conditions);
    }

    [Fact]
    public void Holding_sprint_with_no_move_input_runs_forward_at_running_speed()
    {
        using var rig = new StrivoRig();
        rig.Touch.SetSprintInput(true);
        // The first frame is left out of the measurement, so the 100 frames after it are all at
        // running speed and cover 8 m.
        rig.Step();
        var start = rig.Position;
        rig.Step(100);

        Assert.IsType<StrivoRun>(rig.State);
        Assert.Equal(StrivoRig.Tuning.RunSpeed, rig.Position.Z - start.Z, Tolerance);
        Assert.Equal([MoveConditions.Run], rig.Conditions);
    }

    [Fact]
    public void A_jump_pushes_off_once_flies_and_lands_back_in_walking()
    {
        using var rig = new StrivoRig();
        rig.Step();
        rig.Touch.SetJumpInput();
        rig.Step();
        Assert.True(rig.Position.Y > 0f);

        rig.RunUntil(() => rig.State is StrivoMovement);
        // One more frame after the return to walking lets Idle be announced behind Fell.
        rig.Step();

        Assert.Equal([MoveConditions.Jump, MoveConditions.Fall, MoveConditions.Fell, MoveConditions.Idle], rig.Conditions);
        Assert.Equal(["Jump"], rig.SoundsPlaying);
        Assert.Equal(0f, rig.Position.Y);
        // On the floor the vertical speed must be back at its grounded value; a kept landing speed
        // would carry over into the next fall.
        Assert.Equal(CharacterControllerMovement.GroundedVerticalSpeed, ((CharacterControllerMovement)rig.Player.Movement).VerticalSpeed);
    }

    [Fact]
    public void A_jump_under_a_low_ceiling_ends_its_rise_when_the_head_is_stopped()
    {
        using var rig = new StrivoRig(ground: new StepGround { CeilingY = 0.2f });
        rig.Step();
        rig.Touch.SetJumpInput();
        // Exact equality works here because StepGround clamps the height to CeilingY itself.
        rig.RunUntil(() => rig.Position.Y == 0.2f);

        // The frame after the head meets the ceiling is the first whose height equals the last one.
        rig.Step(2);

        var movement = (CharacterControllerMovement)rig.Player.Movement;
        Assert.True(movement.VerticalSpeed <= 0f, $"still rising at {movement.VerticalSpeed} m/s against the ceiling");
        // The short limit fails a body that hangs under the ceiling instead of dropping 0.2 m.
        rig.RunUntil(() => rig.State is StrivoMovement, maxSeconds: 1f);
    }

    [Fact]
    public void Walking_off_a_ledge_keeps_the_last_grounded_velocity_whatever_the_input_in_the_air()
    {
        using var rig = new StrivoRig(ground: new StepGround { LedgeZ = 0.5f });
        rig.Touch.SetMoveInput(Vector2.UnitY);
        // At 4 m/s the body covers 0.04 m a frame, so it passes the ledge at 0.5 m after about 13
        // frames.
        rig.RunUntil(() => !rig.Ground.IsGrounded);
        rig.Touch.SetMoveInput(-Vector2.UnitX);
        rig.Step();

        var perFrame = StrivoRig.Tuning.WalkSpeed * StrivoRig.FrameSeconds;
        // The sideways input given in the air must not show: the frame's motion is still 0.04 m
        // along Z and nothing along X.
        Assert.Equal(0f, rig.Ground.LastMotion.X, Tolerance);
        Assert.Equal(perFrame, rig.Ground.LastMotion.Z, Tolerance);
        rig.RunUntil(() => rig.Ground.IsGrounded);
        rig.Step();
        // The list ends in Walk, not Idle, because the sideways input is still held at the
        // landing.
        Assert.Equal([MoveConditions.Walk, MoveConditions.Fall, MoveConditions.Fell, MoveConditions.Walk], rig.Conditions);
    }

    [Fact]
    public void Air_control_steers_the_last_grounded_input_with_the_body_facing()
    {
        var data = new PlayerData { WalkSpeed = 4f, Gravity = 20f, AirControl = true };
        using var rig = new StrivoRig(data, ground: new StepGround { LedgeZ = 0.5f });
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = 0f;
        rig.Touch.SetMoveInput(Vector2.UnitY);
        rig.RunUntil(() => !rig.Ground.IsGrounded);
        // Turning after take-off separates the two rules: a kept velocity would go on along Z,
        // while air control turns the same 0.04 m a frame to X.
        rig.Player.SetRotation(90f);
        rig.Step();

        var perFrame = data.WalkSpeed * StrivoRig.FrameSeconds;
        Assert.Equal(perFrame, rig.Ground.LastMotion.X, Tolerance);
        Assert.Equal(0f, rig.Ground.LastMotion.Z, Tolerance);
    }

    [Fact]
    public void Releasing_sprint_in_the_air_walks_at_once_and_the_condition_waits_for_the_landing()
    {
        // A drop of 2 m instead of the default 1 m leaves more time in the air for releasing
        // sprint and checking before the landing.
        using var rig = new StrivoRig(ground: new StepGround { LedgeZ = 0.5f, LowerFloorY = -2f });
        rig.Touch.SetSprintInput(true);
        rig.RunUntil(() => !rig.Ground.IsGrounded);
        rig.Step();
        rig.Touch.SetSprintInput(false);
        rig.Step();

        // State and condition part here: the state follows the input at once, while the condition
        // stays Fall until the ground is reached.
        Assert.IsType<StrivoMovement>(rig.State);
        Assert.Equal(MoveConditions.Fall, rig.Player.CurrentMoveCondition);
        rig.RunUntil(() => rig.Ground.IsGrounded);
        rig.Step();
        // Walk never appears, since no move input was given and the body lands standing.
        Assert.Equal([MoveConditions.Run, MoveConditions.Fall, MoveConditions.Fell, MoveConditions.Idle], rig.Conditions);
    }

    [Fact]
    public void Switching_input_off_mid_air_freezes_the_body_until_it_is_switched_on()
    {
        using var rig = new StrivoRig();
        rig.Step();
        rig.Touch.SetJumpInput();
        rig.Step(10);
        rig.Player.SetInputEnabled(false);
        var frozen = rig.Position;
        // A full second is longer than the rest of the jump, so a body that was still simulated
        // would have landed by now.
        rig.Step(100);

        Assert.Equal(frozen, rig.Position);
        Assert.Equal(MoveConditions.Fall, rig.Player.CurrentMoveCondition);

        rig.Player.SetInputEnabled(true);
        rig.RunUntil(() => rig.State is StrivoMovement, maxSeconds: 2f);
        Assert.Equal(0f, rig.Position.Y);
    }

    [Fact]
    public void A_jump_request_with_no_ground_underfoot_pushes_off_nothing_and_walks_on_after_landing()
    {
        using var rig = new StrivoRig(start: new Vector3(0f, 0.5f, 0f));
        rig.Touch.SetJumpInput();
        // Asked for in mid-air and before any frame has run, the jump state is still entered; what
        // must be missing is the push, with its sound and its Jump condition.
        Assert.IsType<StrivoJump>(rig.State);

        rig.RunUntil(() => rig.State is StrivoMovement, maxSeconds: 1f);
        Assert.Equal(0f, rig.Position.Y);
        Assert.Empty(rig.SoundsPlaying);
        Assert.DoesNotContain(MoveConditions.Jump, rig.Conditions);
    }

    [Fact]
    public void A_jump_request_standing_where_the_ground_ray_finds_nothing_does_not_trap_the_body()
    {
        using var rig = new StrivoRig(new PlayerData
        {
            AvailablePlayerStates = PlayerStates.Move | PlayerStates.Jump,
            WalkSpeed = 4f,
            Gravity = 20f,
            JumpForce = 6f,
            UnderRayDistance = -1f,
        });
        rig.Step();
        rig.Touch.SetJumpInput();
        rig.Step();

        Assert.IsType<StrivoMovement>(rig.State);
        // Being in the walking state is not enough; the body must also still answer to move input.
        rig.Touch.SetMoveInput(Vector2.UnitY);
        rig.Step(10);
        Assert.True(rig.Position.Z > 0f);
    }
}
