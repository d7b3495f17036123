/*
 * Checks when the task from WaitForAnimationEndByState ends, using a small animator with a looping
 * Idle and a one-shot Swing that returns to Idle. The headless host advances in frames of a
 * sixtieth of a second, and the task is looked at between frames, so results are compared with
 * ranges and not exact times.
 */
using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class AnimatorExtensionsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float BreathSeconds = 0.3f;
    private const float SwingSeconds = 0.6f;

    private readonly HeadlessHost host = new(new EngineLoop(), Frame);
    private readonly Animator animator;

    public AnimatorExtensionsTests()
    {
        var skeleton = new Skeleton("Arm", new Bone("Shoulder", null, Vector3.Zero));
        // Both clips use the same pose because only their lengths matter here.
        var rest = new Pose("Rest");
        var controller = new AnimatorController("Arm", skeleton)
            .State("Idle", Clip.Loop(BreathSeconds).Key(0f, rest))
            .TriggeredState("Swing", Clip.Once(SwingSeconds).Key(0f, rest), fade: 0f)
            .Then("Swing", "Idle", fade: 0f);
        var arm = host.Loop.Scenes.Active.Create("Arm");
        animator = arm.Add(new Animator { Controller = controller });
        // One frame lets the animator enter Idle before a test begins.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives up at the limit without throwing, and also stops for a faulted task, so callers have
    /// to check the result or the task themselves.
    /// </summary>
    private float SecondsUntil(Task task, float limit = 3f)
    {
        var seconds = 0f;
        while (!task.IsCompleted && seconds < limit)
        {
            host.Step();
            seconds += Frame;
        }

        return seconds;
    }

    [Fact]
    public void A_wait_for_a_state_that_is_not_yet_playing_ends_only_after_it_has_started_and_ended()
    {
        var wait = animator.WaitForAnimationEndByState("Swing");
        // Half a second covers more than one Idle loop of 0.3, so the end of some other state must
        // not end the wait.
        host.Run(0.5f);
        Assert.False(wait.IsCompleted);

        animator.SetTrigger("Swing");
        Assert.InRange(SecondsUntil(wait), SwingSeconds - 0.05f, SwingSeconds + 0.1f);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_looping_state_ends_the_wait_at_the_end_of_its_first_loop()
    {
        // Half the loop has already played, so about 0.15 seconds remain; a wait that counted a
        // full loop from its start would take 0.3.
        host.Run(BreathSeconds / 2f);
        var wait = animator.WaitForAnimationEndByState("Idle");

        Assert.InRange(SecondsUntil(wait), BreathSeconds / 2f - 0.05f, BreathSeconds / 2f + 0.05f);
    }

    [Fact]
    public void A_state_left_for_another_before_its_end_ends_the_wait_then()
    {
        animator.SetTrigger("Swing");
        host.Step();
        var wait = animator.WaitForAnimationEndByState("Swing");
        host.Run(0.1f);
        // Swing has played for little more than 0.1 of its 0.6 seconds, so the wait must end
        // because the state was left.
        animator.Play("Idle");

        Assert.InRange(SecondsUntil(wait), 0f, 0.05f);
    }

    [Fact]
    public void An_animator_that_stops_existing_faults_the_wait()
    {
        var wait = animator.WaitForAnimationEndByState("Swing");
        animator.GameObject.Destroy();

        SecondsUntil(wait, limit: 0.2f);
        Assert.True(wait.IsFaulted);
    }
}
