/*
 * Runs a small two-bone arm through the engine loop and checks what its animator does to states,
 * events and bones. The constructor builds one controller for the tests: Idle loops and breathes,
 * Swing is triggered and returns to Idle, Hold is triggered with a fade. A test typically sets a
 * trigger, which takes effect when frames are stepped through Run, then reads the animator and the
 * Recorder on the same game object. The Recorder collects events and ended states in the order
 * they arrive, so counts and order can both be checked.
 */
using System.Collections;
using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;

namespace Turnkey.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const float ForearmLength = 0.3f;
    private const float SwingSeconds = 0.6f;
    private const float HitAt = 0.3f;
    private const float BreathSeconds = 0.3f;
    private const float BreathAt = 0.1f;

    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly Recorder recorder = new();
    private readonly Animator animator;

    /// <summary>
    /// The hand sits 0.3 ahead of the shoulder on z, so at rest it is at (0, 0, 0.3). Swing goes
    /// from rest to raised at 0.3 s and back to rest at 0.6 s; its Hit takes the time of the key
    /// before it, and SwingOver the end of the clip. Swing enters and leaves with a zero fade, so
    /// its poses are seen unblended, while Hold fades in over 0.2 s.
    /// </summary>
    public AnimatorTests()
    {
        var skeleton = new Skeleton("Arm", new Bone("Shoulder", null, Vector3.Zero), new Bone("Hand", "Shoulder", new Vector3(0f, 0f, ForearmLength)));
        var rest = new Pose("Rest");
        var raised = new Pose("Raised").Turn("Shoulder", pitch: -90f);
        var controller = new AnimatorController("Test Arm", skeleton)
            .State("Idle", Clip.Loop(BreathSeconds).Key(0f, rest).Raise(BreathAt, Beat.Breath))
            .TriggeredState("Swing", Clip.Once(SwingSeconds)
                .Key(0f, rest)
                .Key(HitAt, raised, Ease.Linear).Raise(Beat.Hit)
                .Key(SwingSeconds, rest)
                .RaiseAtEnd(Beat.SwingOver), fade: 0f)
            .TriggeredState("Hold", Clip.Once(1f).Key(0f, raised), fade: 0.2f)
            .Then("Swing", "Idle", fade: 0f);

        var arm = new GameObject("Arm");
        animator = arm.Add(new Animator { Controller = controller });
        arm.Add(recorder);
        loop.Scenes.Active.AddRoot(arm);
    }

    public enum Beat
    {
        Breath,
        Hit,
        SwingOver,
    }

    public void Dispose() => loop.Dispose();

    /// <summary>Runs frames of <paramref name="frame"/> game seconds; longer than the host's clamp by scaling time.</summary>
    private void Run(float seconds, float frame)
    {
        // A frame above Time.MaximumDeltaTime is sent as that maximum, and the time scale makes up
        // the rest: hostFrame times frame / hostFrame gives the frame asked for. The scale stays
        // set after the run, and the next Run sets it anew.
        var hostFrame = MathF.Min(frame, Time.MaximumDeltaTime);
        Time.TimeScale = frame / hostFrame;
        // The small margin stops rounding in the running sum from adding a frame: 1.5 s in frames
        // of 0.5 s is three steps.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += frame)
        {
            loop.StepAndEnd(hostFrame, input);
        }
    }

    /// <summary>
    /// The angle from no rotation has no sign, so the raised pose, pitched by -90, reads as 90.
    /// </summary>
    private static float ShoulderPitch(Animator animator) =>
        Rotations.Angle(Quaternion.Identity, animator.Bone("Shoulder").LocalRotation);

    /// <summary>
    /// At 0.5 s a frame, the first frame jumps over the hit at 0.3 s and the second over the end at
    /// 0.6 s, so events must be found by the span a frame covers and not by landing on their time.
    /// The 1.5 s run leaves 0.9 s in Idle after the swing.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.5f)]
    public void A_swing_raises_its_hit_and_its_end_once_and_returns_to_idle_at_any_frame_length(float frame)
    {
        animator.SetTrigger("Swing");
        Run(1.5f, frame);

        Assert.Equal(1, recorder.Count(Beat.Hit));
        Assert.Equal(1, recorder.Count(Beat.SwingOver));
        Assert.Equal(["Swing"], recorder.Ended);
        Assert.True(recorder.Events.IndexOf(Beat.Hit) < recorder.Events.IndexOf(Beat.SwingOver));
        Assert.Equal("Idle", animator.CurrentState.Name);
    }

    /// <summary>
    /// Three seconds hold ten passes of 0.3 s, with breaths at 0.1, 0.4 and so on up to 2.8. A
    /// frame of 0.5 s can cover two breaths, and each must still be raised. A loop wrapping round
    /// does not count as a state ending, so Ended stays empty.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.5f)]
    public void A_loop_raises_its_event_once_each_pass_even_when_a_frame_spans_passes(float frame)
    {
        Run(3f, frame);

        Assert.Equal(10, recorder.Count(Beat.Breath));
        Assert.Empty(recorder.Ended);
    }

    /// <summary>
    /// After 0.1 s of the 0.2 s fade the weight is 0.5, halfway from the rest pose at 0 degrees to
    /// the raised one at 90, hence 45. A further 0.15 s passes the end of the fade, where the
    /// weight stays at 1. The last arguments, 3 and 0, are decimal places and not tolerances.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_from_the_pose_left_to_the_new_one_by_its_weight()
    {
        animator.SetTrigger("Hold");
        Run(0.1f, 0.05f);

        Assert.True(animator.CurrentState.IsInTransition);
        Assert.Equal(0.5f, animator.TransitionWeight, 3);
        Assert.Equal(45f, ShoulderPitch(animator), 0);

        Run(0.15f, 0.05f);
        Assert.False(animator.CurrentState.IsInTransition);
        Assert.Equal(1f, animator.TransitionWeight);
        Assert.Equal(90f, ShoulderPitch(animator), 0);
    }

    /// <summary>
    /// The first pass runs 0.4 s, past its hit but short of its end, and is then cut off by the
    /// second trigger. Two hits but one SwingOver and one ended state show that a pass cut short by
    /// its own restart reports no end.
    /// </summary>
    [Fact]
    public void Setting_the_playing_trigger_again_restarts_the_clip_and_only_the_finished_pass_ends()
    {
        animator.SetTrigger("Swing");
        Run(0.4f, 0.05f);
        Assert.Equal(1, recorder.Count(Beat.Hit));

        animator.SetTrigger("Swing");
        Run(0.05f, 0.05f);
        Assert.Equal("Swing", animator.CurrentState.Name);
        // One frame of 0.05 s into a 0.6 s clip is about 0.083; a clip that had not restarted
        // would be at 0.75.
        Assert.InRange(animator.CurrentState.NormalizedTime, 0f, 0.1f);

        Run(1f, 0.05f);
        Assert.Equal(2, recorder.Count(Beat.Hit));
        Assert.Equal(1, recorder.Count(Beat.SwingOver));
        Assert.Equal(["Swing"], recorder.Ended);
    }

    /// <summary>
    /// The trigger is set and withdrawn before any frame runs, so the animator has had no step in
    /// which to act on it.
    /// </summary>
    [Fact]
    public void A_reset_trigger_is_never_acted_on()
    {
        animator.SetTrigger("Swing");
        animator.ResetTrigger("Swing");
        Run(1f, 0.05f);

        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(0, recorder.Count(Beat.Hit));
    }

    [Fact]
    public void Waiting_for_a_state_holds_until_its_pass_ends_or_is_cut_short()
    {
        animator.SetTrigger("Swing");
        // The condition is taken while the trigger is still pending and Idle is playing. It must
        // not count that as the swing having ended: it is false at 0.5 s and true at 0.7 s, past
        // the 0.6 s clip.
        var swingEnded = animator.StateEndCondition("Swing");
        Run(0.5f, 0.05f);
        Assert.False(swingEnded());
        Run(0.2f, 0.05f);
        Assert.True(swingEnded());

        var routineDone = false;
        animator.SetTrigger("Swing");
        recorder.StartRoutine(WaitThen(animator.WaitForStateEnd("Swing"), () => routineDone = true));
        Run(0.2f, 0.05f);
        Assert.False(routineDone);
        // Hold cuts the second swing off after 0.2 s. The wait finishes all the same, but
        // SwingOver stays at one, so code that waits for a state cannot take the end of the wait
        // as proof that the clip played through.
        animator.SetTrigger("Hold");
        Run(0.1f, 0.05f);
        Assert.True(routineDone);
        Assert.Equal(1, recorder.Count(Beat.SwingOver));
    }

    [Fact]
    public void Bones_follow_the_pose_and_carry_what_hangs_from_them()
    {
        var baton = new GameObject("Baton", animator.Bone("Hand"));
        baton.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        Assert.Equal(new Vector3(0f, 0f, ForearmLength + 0.1f), baton.Transform.Position);

        // Play skips the fade that the trigger would use: after one frame of 0.05 s the arm is
        // fully up, where a 0.2 s fade would be a quarter done.
        animator.Play("Hold");
        Run(0.05f, 0.05f);

        // Pitching up by 90 degrees carries a point ahead of the shoulder straight above it.
        AssertNear(new Vector3(0f, ForearmLength + 0.1f, 0f), baton.Transform.Position);

        var renderer = animator.GameObject.Add(new SkinnedMeshRenderer { Mesh = OneTriangle(), Animator = animator });
        // Index 1 is Hand, the second bone given to the skeleton. Its skin matrix takes a point
        // from where it lies at rest to where the pose puts it, so the hand's rest position must
        // land on its raised one.
        var handSkin = renderer.SkinMatrices()[1];
        AssertNear(new Vector3(0f, ForearmLength, 0f), Vector3.Transform(new Vector3(0f, 0f, ForearmLength), handSkin));
    }

    /// <summary>
    /// The swing raises its hit at the key that holds the arm straight up, reached over three frames of 0.1 s: a
    /// listener of the hit sees the arm as the frame before left it, two thirds of the way up, and after the frame
    /// the arm is up, whether or not anything looked at the bones in the frames between.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listener_sees_the_bones_as_the_last_frame_left_them_and_after_the_frame_they_show_its_pose(bool readBetweenFrames)
    {
        const float Frame = 0.1f;
        var seenAtHit = new List<float>();
        // The pitch is read inside the event call, since by the end of the frame the bones have
        // already moved on to the new pose.
        recorder.OnHit = () => seenAtHit.Add(ShoulderPitch(animator));
        animator.SetTrigger("Swing");
        for (var frame = 0; frame < 3; frame++)
        {
            Run(Frame, Frame);
            if (readBetweenFrames)
            {
                _ = animator.Bone("Hand").Position;
            }
        }

        // Two frames of the 0.3 s rise make 0.2 / 0.3 of 90 degrees, which is 60. Here 1f is a
        // tolerance in degrees, and Single also fails if the hit came twice.
        Assert.Equal(60f, Assert.Single(seenAtHit), 1f);
        Assert.Equal(90f, ShoulderPitch(animator), 1f);
        AssertNear(new Vector3(0f, ForearmLength, 0f), animator.Bone("Hand").Position);
    }

    /// <summary>
    /// The first round lets lists, caches and compiled code reach their steady state, and the
    /// second is measured. Triggers are looked up beforehand and the recorder's lists given room,
    /// so that neither the lookup nor a growing list is charged to the animator.
    /// </summary>
    [Fact]
    public void Playing_switching_and_skinning_allocate_nothing_once_warm()
    {
        var renderer = animator.GameObject.Add(new SkinnedMeshRenderer { Mesh = OneTriangle(), Animator = animator });
        var swing = animator.Controller.RequireTrigger("Swing");
        var hold = animator.Controller.RequireTrigger("Hold");
        recorder.Events.Capacity = 1000;
        recorder.Ended.Capacity = 1000;

        void PlayAWhile()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                // A new trigger comes every 40 frames, or 2 s, in turn: Swing at frames 0, 80 and
                // 160, Hold at 40 and 120. Each swing has time to reach its hit and end before
                // Hold comes.
                if (frame % 40 == 0)
                {
                    animator.SetTrigger(frame % 80 == 0 ? swing : hold);
                }

                animator.Step(0.05f);
                _ = renderer.SkinMatrices();
            }
        }

        PlayAWhile();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAWhile();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: an animator that played nothing would allocate nothing
        // too.
        Assert.True(recorder.Count(Beat.Hit) >= 2);
    }

    /// <summary>
    /// Skinning takes four influences a vertex, so three vertices need 12 bone indices and 12
    /// weights. Each vertex gives its full weight to its first influence, bone 0, the shoulder.
    /// </summary>
    private static Mesh OneTriangle() => new("Triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Color32.White, Color32.White, Color32.White])
    {
        Skin = new SkinWeights(new byte[12], [1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f]),
    };

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Runs the action on the routine's first resumption after the wait is met, so a flag set there
    /// shows when the wait let go.
    /// </summary>
    private static IEnumerator WaitThen(WaitUntil wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class Recorder : Component, IAnimationEventListener<Beat>, IAnimatorStateListener
    {
        public List<Beat> Events { get; } = [];

        public List<string> Ended { get; } = [];

        public Action? OnHit { get; set; }

        public int Count(Beat beat) => Events.Count(e => e == beat);

        /// <summary>
        /// The event is stored before OnHit runs, so a handler that looks at Events already finds
        /// the hit in it.
        /// </summary>
        public void OnAnimationEvent(Beat animationEvent)
        {
            Events.Add(animationEvent);
            if (animationEvent == Beat.Hit)
            {
                OnHit?.Invoke();
            }
        }

        public void OnAnimatorStateEnded(Animator animator, string state) => Ended.Add(state);
    }
}
