/*
 * Checks the camera's pitch and the body's yaw as two separate things: the target angle in
 * LookDirection and the transform that eases towards it. Angles come either from a direct call or
 * from scripted touch input, and a frame must run before the transforms follow. Each test builds
 * its own rig and sets the smoothing or sensitivity its numbers depend on.
 */
using System.Numerics;
using Strivo;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class CameraRotationTests
{
    private const float Tolerance = 1e-2f;

    /// <summary>A look speed large enough to turn 100 degrees in one frame at sensitivity 1.</summary>
    private const float HugeLookSpeed = 100f / StrivoRig.FrameSeconds;

    /// <summary>
    /// The pitch target is clamped to -90..90 as it is set, with no frame needed. Negative infinity
    /// also ends at -90.
    /// </summary>
    [Theory]
    [InlineData(200f, 90f)]
    [InlineData(-200f, -90f)]
    [InlineData(45f, 45f)]
    [InlineData(float.NegativeInfinity, -90f)]
    public void Setting_the_pitch_keeps_it_within_the_limits(float angle, float expected)
    {
        using var rig = new StrivoRig();
        rig.CameraRotation.SetRotation(angle);
        Assert.Equal(expected, rig.CameraRotation.LookDirection);
    }

    [Theory]
    [InlineData(HugeLookSpeed, 90f)]
    [InlineData(-HugeLookSpeed, -90f)]
    public void Look_input_that_would_pass_the_limit_stops_at_it(float lookSpeed, float expected)
    {
        using var rig = new StrivoRig();
        rig.Touch.SetLookInput(new Vector2(0f, lookSpeed));
        // At sensitivity 1 three frames would add up to 300 degrees, so the target must be held at
        // the limit on the way.
        rig.Step(3);
        Assert.Equal(expected, rig.CameraRotation.LookDirection);
    }

    /// <summary>
    /// The share per frame is smoothing times frame time. The numbers correspond to a frame of 0.01
    /// s: 30 * 10 * 0.01 = 3 and 30 * 30 * 0.01 = 9. Smoothing 0 means no easing, so the full 30 is
    /// reached in one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(10f, 3f)]
    [InlineData(30f, 9f)]
    public void Pitch_and_yaw_ease_by_the_smoothing_speed_share_of_each_frame(float smoothing, float expectedAfterOneFrame)
    {
        using var rig = new StrivoRig();
        rig.Tuner.SensitiveData.RotateSpeedSmoothVertical = smoothing;
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = smoothing;
        rig.CameraRotation.SetRotation(30f);
        rig.Player.SetRotation(30f);
        rig.Step();

        Assert.Equal(expectedAfterOneFrame, rig.CameraRotation.Transform.LocalEulerAngles.X, Tolerance);
        Assert.Equal(expectedAfterOneFrame, rig.Player.Transform.EulerAngles.Y, Tolerance);
    }

    [Fact]
    public void The_yaw_target_grows_past_a_full_turn_while_the_body_turns_smoothly_through_it()
    {
        using var rig = new StrivoRig();
        rig.Tuner.SensitiveData.Sensitivity = 1f;
        // Without smoothing the body reaches its target in the same frame, so both can be compared
        // after the last step.
        rig.Tuner.SensitiveData.RotateSpeedSmoothHorizontal = 0f;
        const float degreesPerFrame = 10f;
        rig.Touch.SetLookInput(new Vector2(degreesPerFrame / StrivoRig.FrameSeconds, 0f));
        rig.Step(50);

        // Fifty frames of 10 degrees give a target of 500, which is not wrapped. The body's Euler
        // angle is, so it reads 500 - 360 = 140.
        Assert.Equal(500f, rig.Player.PlayerRotation.LookDirection, Tolerance);
        Assert.Equal(140f, rig.Player.Transform.EulerAngles.Y, Tolerance);
    }

    [Fact]
    public void Switched_off_look_input_turns_neither_camera_nor_body()
    {
        using var rig = new StrivoRig();
        rig.Player.SetInputEnabled(false);
        rig.Touch.SetLookInput(new Vector2(1000f, 1000f));
        rig.Step(10);

        Assert.Equal(0f, rig.CameraRotation.LookDirection);
        Assert.Equal(0f, rig.Player.PlayerRotation.LookDirection);
        // The transform is checked as well as the targets, since a turn could reach it without
        // changing them.
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, rig.CameraRotation.Transform.Rotation), Tolerance);
    }
}
