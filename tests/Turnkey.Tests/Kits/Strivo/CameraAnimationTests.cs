/*
 * Checks how the camera animation turns the player's move conditions into animator calls. The
 * constructor puts a recording animator and the animation on the rig's camera, and the tests then
 * change conditions by hand and read what was recorded. Each test disposes the rig through its
 * using block.
 */
using Strivo;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class CameraAnimationTests
{
    private readonly StrivoRig rig = new();
    private readonly RecordingAnimator animator;
    private readonly StrivoCameraAnimation animation;

    public CameraAnimationTests()
    {
        // The body stays put, so the test alone says how it moves.
        rig.Player.Enabled = false;
        var camera = rig.CameraRotation.GameObject;
        animator = camera.Add(new RecordingAnimator());
        animation = camera.Add(new StrivoCameraAnimation { Player = rig.Player });
        // One frame runs before a test begins, so the animation has joined the loop before
        // conditions change.
        rig.Step();
    }

    /// <summary>
    /// The two times bracket the threshold: a fall of 0.55 s lands softly, one of 0.65 s lands
    /// hard.
    /// </summary>
    [Theory]
    [InlineData(0.55f, false)]
    [InlineData(0.65f, true)]
    public void Only_a_landing_after_a_long_enough_fall_plays_the_hard_landing(float secondsInTheAir, bool plays)
    {
        using (rig)
        {
            rig.Player.ChangeMoveCondition(MoveConditions.Fall);
            rig.Host.Run(secondsInTheAir);
            rig.Player.ChangeMoveCondition(MoveConditions.Fell);

            Assert.Equal(plays, animator.Played.Contains($"state {StrivoCameraAnimation.FellNameAnimation}"));
            // The fall time returns to zero after either landing, so one fall does not add to the
            // next.
            Assert.Equal(0f, animation.FallTime);
        }
    }

    [Theory]
    [InlineData(MoveConditions.Walk, 0.5f)]
    [InlineData(MoveConditions.Run, 1f)]
    [InlineData(MoveConditions.Sit, 0f)]
    public void The_sway_blends_towards_the_pace_of_the_move(MoveConditions condition, float blend)
    {
        using (rig)
        {
            // Running for 0.2 s first gives the blend a value to ease from, even for the condition
            // that ends at 0.
            rig.Player.ChangeMoveCondition(MoveConditions.Run);
            rig.Host.Run(0.2f);
            var before = animator.Floats[StrivoCameraAnimation.MoveParameterName];
            rig.Player.ChangeMoveCondition(condition);
            rig.Step();
            var afterOneFrame = animator.Floats[StrivoCameraAnimation.MoveParameterName];
            // Five seconds is long enough for the easing to come within 0.001 of its target.
            rig.Host.Run(5f);

            Assert.Equal(blend, animator.Floats[StrivoCameraAnimation.MoveParameterName], 1e-3f);
            Assert.True(MathF.Abs(afterOneFrame - before) < 0.1f, "the blend jumped instead of easing");
        }
    }

    [Fact]
    public void A_jump_fires_the_jump_move_once()
    {
        using (rig)
        {
            rig.Player.ChangeMoveCondition(MoveConditions.Jump);
            // Repeating the current condition must not fire the trigger again, so the record holds
            // a single entry.
            rig.Player.ChangeMoveCondition(MoveConditions.Jump);
            Assert.Equal([$"trigger {StrivoCameraAnimation.JumpNameAnimation}"], animator.Played);
        }
    }
}
