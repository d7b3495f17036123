/*
 * Checks when the hand animator runs its callbacks and which of its idle, moving and action flags
 * are set meanwhile. The hands are built on a bare object in an engine loop, without the rest of
 * the game. Each test starts a move, steps the loop through Run, and compares the calls list,
 * which the callbacks fill in the order they fire.
 */
using Turnkey.Content.Clips;
using Turnkey.Content.People;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Tests.Game.Player.Hands;

/// <summary>The hand animator on the built hands, played frame by frame.</summary>
public sealed class HandAnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>The stamps are written to the millisecond.</summary>
    private const float Rounding = 0.001f;

    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly HandAnimator hands;
    private readonly Ball ball;
    private readonly List<string> calls = [];
    /// <summary>
    /// Time played so far. Run raises it only after a step returns, so a callback firing inside a
    /// step has to add one Frame.
    /// </summary>
    private float seconds;

    public HandAnimatorTests()
    {
        var eyes = new GameObject("Eyes");
        hands = HandsRig.Build(eyes.Transform).HandAnimator;
        ball = new GameObject("Ball").Add(new Ball());
        // Only what hangs in the active scene is stepped by the loop, so the hands' root has to be
        // added.
        loop.Scenes.Active.AddRoot(eyes);
        loop.Scenes.Active.AddRoot(ball.GameObject);
    }

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_effect_runs_at_the_clips_moment_and_the_completion_at_its_end_with_the_action_flag_between()
    {
        var clip = HandAnimations.Controller.RequireState(HandAnimatorTrigger.TakeBall.ToAnimatorName()).Clip;
        // Read from the clip itself, so the test follows when the clip's timing is changed.
        var effectAt = clip.TimeOf(HandAnimationEvent.PickUpObject)!.Value;

        // Stamped with the time the frame in progress reaches.
        hands.PlayTakeObject(ball, () => calls.Add($"pick {seconds + Frame:0.000}"), () => calls.Add($"done {seconds + Frame:0.000}"));
        Assert.True(hands.IsActionAnimationPlaying);
        // Stops about two frames early, so rounding in the frame steps cannot let the effect slip
        // in.
        Run(effectAt - 2 * Frame);
        Assert.Empty(calls);

        Run(clip.Length + 0.2f);
        Assert.Equal(2, calls.Count);
        // The text after "pick " is the time stamp. An effect fires in the first frame that
        // reaches its moment, so it may be up to one frame late but never early.
        Assert.InRange(float.Parse(calls[0][5..], System.Globalization.CultureInfo.InvariantCulture), effectAt, effectAt + Frame + Rounding);
        Assert.StartsWith("done", calls[1]);
        Assert.InRange(float.Parse(calls[1][5..], System.Globalization.CultureInfo.InvariantCulture), clip.Length, clip.Length + Frame + Rounding);
        Assert.False(hands.IsActionAnimationPlaying);
    }

    [Fact]
    public void A_trigger_fired_over_a_running_action_replaces_its_callbacks_and_keeps_the_hands_busy_until_its_own_end()
    {
        hands.PlayTakeObject(ball, () => calls.Add("pick"), () => calls.Add("take done"));
        Run(0.1f);
        // Starts while the take is still running. The later list lacks both "pick" and "take
        // done", so the replaced callbacks are dropped, not called early.
        hands.PlayAttack(true, () => calls.Add("hit"), () => calls.Add("swing done"));
        Run(0.05f);
        Assert.True(hands.IsActionAnimationPlaying);

        // A late end of the replaced action is not the current one's.
        hands.OnActionTriggerCompleted(HandAnimatorTrigger.TakeBall);
        Assert.Empty(calls);
        Assert.True(hands.IsActionAnimationPlaying);

        Run(1f);
        Assert.Equal(["hit", "swing done"], calls);
        Assert.False(hands.IsActionAnimationPlaying);
    }

    [Fact]
    public void Arming_runs_hands_down_then_the_baton_take_and_hiding_can_raise_the_hands_after()
    {
        hands.PlayTakeBit(() => calls.Add("ready"), () => calls.Add("armed"));
        Run(0.2f);
        // Arming is two moves in a row; 0.2 s in, the empty hands are still going down.
        Assert.Equal(HandAnimatorTrigger.HandsDown, hands.CurrentTrigger);
        Run(1.2f);
        Assert.Equal(["ready", "armed"], calls);

        // With handsUpOnComplete the raise follows by itself. The hands count as busy through both
        // moves, and the last callback waits for the raise to end.
        hands.PlayHideBit(() => calls.Add("hidden"), handsUpOnComplete: true, () => calls.Add("up"));
        Run(0.5f);
        Assert.Equal(HandAnimatorTrigger.HandsUp, hands.CurrentTrigger);
        Assert.True(hands.IsActionAnimationPlaying);
        Run(1f);
        Assert.Equal(["ready", "armed", "hidden", "up"], calls);
        Assert.False(hands.IsActionAnimationPlaying);
    }

    [Fact]
    public void The_cannot_do_shrug_is_no_action_and_clears_every_flag_at_its_end()
    {
        hands.PlayRun(null);
        Assert.True(hands.IsMovingAnimationPlaying);
        hands.PlayWrongAction(() => calls.Add("shrugged"));
        Assert.False(hands.IsActionAnimationPlaying);
        // The shrug leaves the flag of the loop it interrupts standing until it ends, and then
        // clears all three.
        Assert.True(hands.IsMovingAnimationPlaying);
        Run(1f);
        Assert.Equal(["shrugged"], calls);
        Assert.False(hands.IsMovingAnimationPlaying || hands.IsIdleAnimationPlaying || hands.IsActionAnimationPlaying);
    }

    [Fact]
    public void Loops_set_their_own_flag_and_pick_the_held_objects_loop()
    {
        hands.PlayIdle(ball);
        Assert.Equal(HandAnimatorTrigger.IdleBall, hands.CurrentTrigger);
        Assert.True(hands.IsIdleAnimationPlaying);
        hands.PlayRun(null);
        // With nothing held, the null picks the empty hands' moving loop, and the idle flag gives
        // way to the moving one.
        Assert.Equal(HandAnimatorTrigger.HandsMoving, hands.CurrentTrigger);
        Assert.False(hands.IsIdleAnimationPlaying);
        Assert.True(hands.IsMovingAnimationPlaying);
    }

    [Fact]
    public void Something_that_is_not_worked_by_hand_plays_nothing()
    {
        // Sets a known trigger first, so the check at the end can tell that the interaction
        // changed nothing.
        hands.PlayIdle(null);
        hands.PlayInteract(ball, () => calls.Add("interact"), () => calls.Add("done"), null);
        Run(1f);
        Assert.Empty(calls);
        Assert.Equal(HandAnimatorTrigger.HandsIdle, hands.CurrentTrigger);
        Assert.False(hands.IsActionAnimationPlaying);
    }

    private void Run(float duration)
    {
        // Steps whole frames and rounds up: a duration of 0.02 s plays two frames of 1/60 s.
        for (var t = 0f; t < duration; t += Frame)
        {
            loop.StepAndEnd(Frame, input);
            seconds += Frame;
        }
    }
}
