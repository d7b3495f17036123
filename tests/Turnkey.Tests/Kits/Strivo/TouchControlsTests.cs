/*
 * Drives the joystick, look field, run field and jump button with a simulated mouse and checks
 * what the player, camera and controls do in answer. Press, MoveTo and Release each change the
 * host's input and then step the rig once, so the assertions after them read a processed frame.
 * The constructor subscribes to the joystick's drag event and steps once before a test acts. xUnit
 * builds a new instance per test, so the rig and the recorded drags are not shared between tests.
 */
using System.Numerics;
using Strivo;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class TouchControlsTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private static readonly Vector2 PressPoint = new(300f, 300f);

    private readonly StrivoRig rig = new(realTouch: true);
    private readonly List<Vector2> dragged = [];

    public TouchControlsTests()
    {
        rig.Screens.Joystick.OnJoystickDragged += dragged.Add;
        rig.Step();
    }

    private StrivoScreens Screens => rig.Screens;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row pairs a finger offset with the input it should give. An offset of 50 gives 0.5,
    /// while 200 is held at 1. The diagonal (300, 300) is cut to length 1, about (0.71, 0.71),
    /// rather than to (1, 1).
    /// </summary>
    public static TheoryData<Vector2, Vector2> Drags => new()
    {
        { new Vector2(200f, 0f), new Vector2(1f, 0f) },
        { new Vector2(50f, 0f), new Vector2(0.5f, 0f) },
        { new Vector2(0f, -50f), new Vector2(0f, -0.5f) },
        { new Vector2(300f, 300f), Vector2.Normalize(Vector2.One) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_the_stick_walks_the_body_the_way_it_points(Vector2 offset, Vector2 expected)
    {
        Press(PressPoint);
        MoveTo(PressPoint + offset);

        var stick = Screens.Joystick;
        AssertClose(expected, stick.InputV);
        AssertClose(expected, rig.Player.Input.MoveDirection);
        // The handle moves with the limited input, not with the finger: an input of length 1 puts
        // it half the stick size from its anchor, however far the finger went.
        AssertClose(expected * StrivoScreens.StickSize / 2f, Screens.Joystick.Handle.RectTransform.AnchoredPosition);
        Assert.True(stick.IsDragActive);
        Assert.Equal(1f, stick.Alpha);

        // Only the direction is compared, so both vectors are normalised and the walking speed
        // does not matter. Screen X maps to world X and screen Y to world Z.
        rig.Host.Run(0.5f);
        var walked = new Vector2(rig.Position.X, rig.Position.Z);
        AssertClose(Vector2.Normalize(expected), Vector2.Normalize(walked));
    }

    [Fact]
    public void Releasing_the_stick_stops_the_walk_once_and_later_drags_are_ignored()
    {
        Press(PressPoint);
        MoveTo(PressPoint + new Vector2(0f, 80f));
        // Forgets the values raised by the press and the drag, so the list then holds only what
        // the release raises: a single zero.
        dragged.Clear();

        Release();
        var stick = Screens.Joystick;
        Assert.Equal([Vector2.Zero], dragged);
        Assert.Equal(Vector2.Zero, rig.Player.Input.MoveDirection);
        Assert.False(stick.IsDragActive);
        Assert.Equal(stick.StartJostick, stick.JoystickBase.RectTransform.AnchoredPosition);

        // The button is up by now, so this move must add nothing to the list.
        MoveTo(PressPoint + new Vector2(80f, 0f));
        Assert.Equal([Vector2.Zero], dragged);

        // The alpha was 1 during the drag; three seconds leave time for it to fade to its resting
        // value.
        rig.Host.Run(3f);
        Assert.Equal(stick.JoystickFadingAlpha, stick.Alpha, 1e-2f);
    }

    [Fact]
    public void Resetting_the_controls_mid_drag_stops_walking_and_looking_at_once()
    {
        Press(PressPoint);
        // The one mouse pointer is already held by the stick, so the look field is marked as
        // pressed by hand. The next move then feeds both controls, and the reset has something to
        // clear in each.
        Screens.TouchField.IsPressed = true;
        MoveTo(PressPoint + new Vector2(0f, 80f));
        Assert.NotEqual(Vector2.Zero, Screens.TouchField.TouchDist);

        Screens.MobileInput.ResetInput();

        Assert.Equal(Vector2.Zero, rig.Player.Input.MoveDirection);
        Assert.False(Screens.TouchField.IsPressed);
        Assert.Equal(Vector2.Zero, Screens.TouchField.TouchDist);
        Assert.False(Screens.Joystick.IsDragActive);
    }

    [Fact]
    public void Sliding_a_finger_over_the_look_field_turns_the_body_and_tilts_the_camera()
    {
        // Without horizontal smoothing the yaw can be compared with an exact figure, the finger's
        // travel times the sensitivity.
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = 0f;
        var sensitivity = rig.Tuner.SensitiveData.Sensitivity;
        Press(StrivoScreens.LookFieldPoint);
        MoveTo(StrivoScreens.LookFieldPoint + new Vector2(30f, 0f));
        // The yaw is read after a first move, so the difference checked below comes from the
        // second one alone, from 30 to 60.
        var yaw = rig.Player.PlayerRotation.LookDirection;
        MoveTo(StrivoScreens.LookFieldPoint + new Vector2(60f, 0f));

        Assert.True(Screens.TouchField.IsPressed);
        Assert.Equal(30f * sensitivity, rig.Player.PlayerRotation.LookDirection - yaw, 1e-2f);

        var pitch = rig.CameraRotation.LookDirection;
        MoveTo(StrivoScreens.LookFieldPoint + new Vector2(60f, 30f));

        // The camera may tick before the look field within a frame, so it can see the motion one frame late.
        rig.Step();
        Assert.True(rig.CameraRotation.LookDirection < pitch, "a finger moving up should tilt the view up");

        Release();
        Assert.Equal(Vector2.Zero, Screens.TouchField.TouchDist);
    }

    [Fact]
    public void The_run_field_sprints_only_while_the_finger_is_inside_it()
    {
        Press(StrivoScreens.RunFieldCentre);
        Assert.True(Screens.RunField.InRunField);
        rig.Step();
        Assert.IsType<StrivoRun>(rig.State);

        // Only Y changes, and the button stays down: leaving the field is enough to end the
        // sprint.
        MoveTo(new Vector2(StrivoScreens.RunFieldCentre.X, 300f));
        rig.Step();
        Assert.False(Screens.RunField.InRunField);
        Assert.IsType<StrivoMovement>(rig.State);

        // Coming back with the button still held counts as inside again, so the release below is
        // checked from within the field.
        MoveTo(StrivoScreens.RunFieldCentre);
        Assert.True(Screens.RunField.InRunField);
        Release();
        Assert.False(Screens.RunField.InRunField);
    }

    [Fact]
    public void Tapping_the_jump_button_jumps()
    {
        Press(StrivoScreens.JumpButtonCentre);
        Release();
        Assert.IsType<StrivoJump>(rig.State);
        Assert.Contains(MoveConditions.Jump, rig.Conditions);
    }

    /// <summary>
    /// Compares each component on its own, since computed vectors rarely match exactly.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    private void Press(Vector2 point)
    {
        // The position is set before the button goes down, so the press lands on this point when
        // the step processes it.
        rig.Host.Input.MousePosition = point;
        rig.Host.Input.Press(MouseButton.Left);
        rig.Step();
    }

    private void MoveTo(Vector2 point)
    {
        rig.Host.Input.MousePosition = point;
        rig.Step();
    }

    private void Release()
    {
        rig.Host.Input.Release(MouseButton.Left);
        rig.Step();
    }
}
