/*
 * Drives the player from simulated keys and mouse, and checks the layers between device and
 * player. A pointer must be captured before keys and mouse count, a handler turns them into
 * directions, and a proxy passes the chosen handler on to the player. The tests cover walking,
 * running and jumping, frame-rate independence of the mouse, capture and release of the pointer,
 * locking the proxy, and switching between keyboard and touch.
 */
using System.Numerics;
using Strivo;
using Strivo.Input;
using Strivo.Input.PlayerInput;
using Turnkey.Engine.Input;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class KeyboardInputTests
{
    private const float Sensitivity = 0.1f;
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Smoothing is zero so a look shows its full angle after one frame, and the low fixed
    /// sensitivity goes into the expected angle. The frame time is set after the rig is built.
    /// </summary>
    private static StrivoRig KeyboardRig(float frameSeconds = StrivoRig.FrameSeconds)
    {
        var rig = new StrivoRig(inputType: InputType.KeyboardMouse);
        rig.Host.FrameSeconds = frameSeconds;
        rig.Tuner.SensitiveData.Sensitivity = Sensitivity;
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = 0f;
        rig.Tuner.SensitiveData.RotateSpeedSmoothVertical = 0f;
        return rig;
    }

    /// <summary>
    /// Gives the handler the tuner currently uses, so its meaning follows the selected input type.
    /// </summary>
    private static OldPlayerInputHandler Keyboard(StrivoRig rig) => rig.Tuner.GetCurrentPlayerInputHandler();

    [Fact]
    public void Held_movement_keys_walk_and_letting_go_stops_the_walk()
    {
        using var rig = KeyboardRig();
        // Walking depends on a captured pointer, so this precondition is checked before the key is
        // pressed.
        Assert.True(rig.Tuner.Pointer.IsCaptured);
        rig.Host.Input.Press(Key.W);
        rig.Host.Run(1f);
        Assert.Equal(Vector2.UnitY, rig.Player.Input.MoveDirection);
        Assert.Equal(MoveConditions.Walk, rig.Player.CurrentMoveCondition);

        rig.Host.Input.Release(Key.W);
        // The direction may take some frames to reach zero after the release, so the stopping
        // place is recorded only once it has.
        rig.RunUntil(() => rig.Player.Input.MoveDirection == Vector2.Zero, maxSeconds: 1f);
        var stoppedAt = rig.Position;
        rig.Host.Run(0.5f);
        Assert.Equal(stoppedAt, rig.Position);
        Assert.Equal(MoveConditions.Idle, rig.Player.CurrentMoveCondition);
    }

    [Fact]
    public void Space_jumps_and_left_shift_runs_while_held()
    {
        using var rig = KeyboardRig();
        rig.Host.Input.Press(Key.LeftShift);
        rig.Step(2);
        Assert.IsType<StrivoRun>(rig.State);

        rig.Host.Input.Release(Key.LeftShift);
        rig.Step(2);
        Assert.IsType<StrivoMovement>(rig.State);

        // Pressed and released before the frame runs: a tap shorter than a frame must still cause
        // a jump.
        rig.Host.Input.Press(Key.Space);
        rig.Host.Input.Release(Key.Space);
        rig.Step();
        Assert.IsType<StrivoJump>(rig.State);
        Assert.Contains(MoveConditions.Jump, rig.Conditions);
    }

    /// <summary>
    /// The look speed is motion divided by frame time, and turning multiplies by frame time again,
    /// so it cancels out. That is why the expected angle has no frame time in it.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_mouse_turns_the_same_angle_for_the_same_motion_at_any_frame_rate(float frameSeconds)
    {
        using var rig = KeyboardRig(frameSeconds);
        const float pixels = 50f;
        // The vertical motion is negative because moving the mouse that way raises the pitch
        // value, so both angles share one expected number.
        rig.Host.Input.MouseDelta = new Vector2(pixels, -pixels);
        rig.Step();

        var expected = pixels * EngineInput.MouseAxisPerPixel * OldPlayerInputHandler.ReferenceFrameRate * OldPlayerInputHandler.MouseLookScale * Sensitivity;
        Assert.Equal(expected, rig.Player.PlayerRotation.LookDirection, Tolerance);
        Assert.Equal(expected, rig.CameraRotation.LookDirection, Tolerance);
    }

    /// <summary>
    /// A speed cannot be worked out over zero time, so the handler must keep the last one. Zero
    /// time multiplied by that speed then turns nothing.
    /// </summary>
    [Fact]
    public void A_frame_of_no_time_keeps_the_look_speed_and_turns_nothing()
    {
        using var rig = KeyboardRig();
        rig.Host.Input.MouseDelta = new Vector2(10f, 0f);
        rig.Step();
        var speed = Keyboard(rig).LookDirection;
        var yaw = rig.Player.PlayerRotation.LookDirection;

        rig.Host.FrameSeconds = 0f;
        // The vertical part differs from the earlier motion, so a speed taken from this frame
        // would show in the comparison.
        rig.Host.Input.MouseDelta = new Vector2(10f, 5f);
        rig.Step();
        rig.Step();

        Assert.Equal(speed, Keyboard(rig).LookDirection);
        Assert.Equal(yaw, rig.Player.PlayerRotation.LookDirection);
    }

    /// <summary>
    /// The ways the test below frees the pointer: a key, loss of window focus, or an object that
    /// holds it.
    /// </summary>
    public enum Freeing
    {
        Escape,
        FocusLost,
        Held,
    }

    [Theory]
    [InlineData(Freeing.Escape)]
    [InlineData(Freeing.FocusLost)]
    [InlineData(Freeing.Held)]
    public void A_free_pointer_neither_looks_nor_walks_until_a_click_on_the_world_captures_it(Freeing freeing)
    {
        using var rig = KeyboardRig();
        var pointer = rig.Tuner.Pointer;
        // A hold belongs to an object, and the same object must be passed to release it.
        var holder = new object();
        switch (freeing)
        {
            case Freeing.Escape:
                rig.Host.Input.Press(Key.Escape);
                rig.Host.Input.Release(Key.Escape);
                break;
            case Freeing.FocusLost:
                rig.Host.Input.HasFocus = false;
                break;
            case Freeing.Held:
                pointer.Hold(holder);
                break;
        }

        rig.Step();
        Assert.False(pointer.IsCaptured);
        Assert.Equal(CursorLockMode.None, EngineInput.LockState);

        // Regaining focus alone must not capture the pointer, so the held key and the mouse motion
        // that follow have no effect.
        rig.Host.Input.HasFocus = true;
        rig.Host.Input.Press(Key.W);
        rig.Host.Input.MouseDelta = new Vector2(100f, 0f);
        rig.Host.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Position);
        Assert.Equal(0f, rig.Player.PlayerRotation.LookDirection);

        // The hold ends before the click, so the click can capture. In the other two cases this
        // object holds nothing, and the capture must still work.
        pointer.Release(holder);
        rig.Host.Input.Press(MouseButton.Left);
        rig.Host.Input.Release(MouseButton.Left);
        rig.Step();
        Assert.True(pointer.IsCaptured);
        Assert.Equal(CursorLockMode.Locked, EngineInput.LockState);
        rig.Host.Run(0.5f);
        // The movement key has been down all along, so walking begins without a new press.
        Assert.True(rig.Position.Z > 0f);
    }

    [Fact]
    public void A_click_on_the_interface_leaves_the_pointer_free()
    {
        using var rig = KeyboardRig();
        var pointer = rig.Tuner.Pointer;
        // Pretends the pointer is over the interface, which makes the click belong to it and not
        // to the world.
        pointer.IsOverInterface = static () => true;
        // The keyboard rig starts with a captured pointer, so it must be freed for the click to
        // have anything to change.
        pointer.Free();
        rig.Host.Input.Press(MouseButton.Left);
        rig.Step();
        Assert.False(pointer.IsCaptured);
    }

    [Fact]
    public void A_locked_proxy_reads_nothing_and_lets_no_jump_through_until_unlocked()
    {
        using var rig = new StrivoRig();
        var jumps = 0;
        rig.Player.Input.OnJumpAction += () => jumps++;
        rig.Touch.SetMoveInput(Vector2.UnitY);
        rig.Touch.SetSprintInput(true);
        rig.Touch.SetLookInput(Vector2.One);

        // The touch source keeps its values. The proxy merely reports zero and false in their
        // place until it is unlocked.
        rig.Tuner.IsLockInput = true;
        // A jump made while locked is dropped, not saved up: the count is 0 now and just 1 at the
        // end.
        rig.Touch.SetJumpInput();
        var proxy = rig.Player.Input;
        Assert.Equal((Vector2.Zero, false, 0f, 0), (proxy.MoveDirection, proxy.IsSprint, proxy.CalculatedHorizontalLookDirection, jumps));

        rig.Tuner.IsLockInput = false;
        // Unlocking twice must not connect the jump event twice, or the next jump would count as
        // 2.
        rig.Tuner.IsLockInput = false;
        rig.Touch.SetJumpInput();
        Assert.Equal((Vector2.UnitY, true, 1), (proxy.MoveDirection, proxy.IsSprint, jumps));
    }

    /// <summary>
    /// Setting the type takes effect at once: no frame runs between a change and its checks.
    /// </summary>
    [Fact]
    public void Switching_the_input_kind_swaps_the_source_the_touch_controls_and_the_pointer()
    {
        using var rig = KeyboardRig();
        var type = rig.Bootstrap.CurrentInputType;
        Assert.False(rig.Touch.GameObject.ActiveSelf);
        Assert.Same(Keyboard(rig), ((ProxyPlayerInputHandler)rig.Player.Input).CurrentSource);

        type.Value = InputType.Mobile;
        Assert.True(rig.Touch.GameObject.ActiveSelf);
        Assert.Same(rig.Touch, ((ProxyPlayerInputHandler)rig.Player.Input).CurrentSource);
        Assert.False(rig.Tuner.Pointer.IsCaptured);
        Assert.True(EngineInput.MouseActsAsTouch);

        type.Value = InputType.KeyboardMouse;
        // Setting the same value again must change nothing. The jump count at the end would show a
        // source connected more than once.
        type.Value = InputType.KeyboardMouse;
        Assert.True(rig.Tuner.Pointer.IsCaptured);
        Assert.False(EngineInput.MouseActsAsTouch);

        var jumps = 0;
        rig.Player.Input.OnJumpAction += () => jumps++;
        rig.Host.Input.Press(Key.Space);
        rig.Step();
        Assert.Equal(1, jumps);
    }
}
