/*
 * Holds the prisoner's clips to what the game needs of them: which loop, which moments they raise
 * and when, and where the body is while they play. Most tests build a fresh body, put it in an
 * engine loop and step that by a fixed Frame, reading bones or listening components after each
 * step. The tables of expected loops and moments serve both the test that reads the clips and the
 * one that plays them. WorstStep is the shared measure for the two tests that look for jumps, and
 * a last test checks the limb geometry without a body.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Animation;
using PrisonerAnimationEvent = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorController.PrisonerAnimationEvent;
using T = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorTrigger;

namespace Turnkey.Tests.Content.Clips;

public sealed class PrisonerClipsTests
{
    /// <summary>
    /// The fixed step behind the frame counts below: 60 frames are one second, 150 are two and a
    /// half.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The loops the prison's states expect never to end, as the design lists them.</summary>
    private static readonly T[] ExpectedLoops =
    [
        T.Moving, T.MovingWithTray, T.CombatMoving, T.CombatIdle, T.SitingInBench, T.Laying1, T.Laying2, T.Laying3,
        T.Listening, T.Eating, T.CleanFloor, T.StomachHurt, T.Dribble, T.BallExpectation,
    ];

    /// <summary>The moments each clip must raise, in order; every clip not named here raises none.</summary>
    private static readonly Dictionary<T, PrisonerAnimationEvent[]> ExpectedEvents = new()
    {
        [T.Moving] = [PrisonerAnimationEvent.Step, PrisonerAnimationEvent.Step],
        [T.MovingWithTray] = [PrisonerAnimationEvent.Step, PrisonerAnimationEvent.Step],
        [T.CombatMoving] = [PrisonerAnimationEvent.Step, PrisonerAnimationEvent.Step],
        [T.SlapAttack] = [PrisonerAnimationEvent.Attack],
        [T.BodyAttack] = [PrisonerAnimationEvent.Attack],
        [T.RightHandAttack] = [PrisonerAnimationEvent.Attack],
        [T.SeriesAttack1] = [PrisonerAnimationEvent.Attack],
        [T.SeriesAttack2] = [PrisonerAnimationEvent.Attack],
        [T.PunchingBag] = [PrisonerAnimationEvent.Attack],
        [T.ThrowBall] = [PrisonerAnimationEvent.ThrowBall],
        [T.PickUpBall] = [PrisonerAnimationEvent.PickupBall],
        [T.Dribble] = [PrisonerAnimationEvent.Dribble],
        [T.ReadBook] = [PrisonerAnimationEvent.TurnPage],
        [T.LeaveBook] = [PrisonerAnimationEvent.LeaveObject],
        [T.LeaveGuitar] = [PrisonerAnimationEvent.LeaveObject],
        [T.LeaveTray] = [PrisonerAnimationEvent.LeaveObject],
        [T.GiveParcel] = [PrisonerAnimationEvent.ActivateParcel, PrisonerAnimationEvent.GiveParcel],
        [T.StomachHurt] = [PrisonerAnimationEvent.Splash],
        [T.PullUpBar] = [PrisonerAnimationEvent.BlowingOut],
        [T.PullUpBars] = [PrisonerAnimationEvent.BlowingOut],
    };

    /// <summary>
    /// Made from the enum itself, so a new trigger becomes a test case without being listed here.
    /// </summary>
    public static TheoryData<T> Triggers() => [.. Enum.GetValues<T>()];

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_has_its_state_looping_or_ending_as_the_prison_expects_with_its_moments_inside(T trigger)
    {
        var name = trigger.GetAnimationName();
        var animatorTrigger = PrisonerAnimations.Controller.RequireTrigger(name);
        var clip = animatorTrigger.Target.Clip;
        Assert.Equal(name, animatorTrigger.Target.Name);
        // This holds both ways: a trigger left out of ExpectedLoops must play once, so a new
        // looping clip has to be added there.
        Assert.Equal(ExpectedLoops.Contains(trigger), clip.Loops);
        // No state leads on to another by itself. The body stays in a finished state until a new
        // trigger comes, which the played-through test below relies on.
        Assert.Null(animatorTrigger.Target.Next);

        // Any other type of event in a clip fails here. The end of a clip is not one of its
        // events; listeners hear of it through IAnimatorStateListener.
        var raised = clip.Events.Select(e => Assert.IsType<PrisonerAnimationEvent>(e.Value)).ToArray();
        // Order and number both count, and a trigger with no entry must raise nothing.
        Assert.Equal(ExpectedEvents.GetValueOrDefault(trigger, []), raised);
        foreach (var moment in clip.Events.Where(e => !e.Is(PrisonerAnimationEvent.Step)))
        {
            // A moment at the very start would fire before the hand moves; one at the end, after the clip is over.
            // A footfall only marks a foot coming down, and a walk's loop starts with one.
            Assert.InRange(moment.Time, clip.Length * 0.1f, clip.Length * 0.9f);
        }
    }

    [Fact]
    public void A_built_body_reports_each_play_once_state_ending_once_and_raises_its_moments_through_the_animator()
    {
        // One body plays all the triggers in enum order, so each starts from whatever state the
        // one before left it in.
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        var heard = prisoner.Add(new Heard());
        loop.Scenes.Active.AddRoot(prisoner);
        var input = new InputFrame();

        foreach (var trigger in Enum.GetValues<T>())
        {
            // Drops what the previous trigger raised, so that the lists hold this trigger's events
            // alone.
            heard.Clear();
            var clip = PrisonerAnimations.ClipOf(trigger);
            body.Animator.SetTrigger(trigger.GetAnimationName());
            // Half a second past the clip's end leaves room for the end to be reported, and for a
            // wrong second report to show. A clip of 2 s gets about 150 frames.
            var frames = (int)((clip.Length + 0.5f) / Frame);
            for (var f = 0; f < frames; f++)
            {
                loop.StepAndEnd(Frame, input);
            }

            var expected = ExpectedEvents.GetValueOrDefault(trigger, []);
            if (clip.Loops)
            {
                Assert.Empty(heard.Ended);
                // The extra half second can carry a loop into another pass and raise its moments
                // again, so only a lower bound holds here.
                Assert.True(heard.Moments.Count >= expected.Length, $"{trigger} raised {heard.Moments.Count} moments in a pass");
            }
            else
            {
                Assert.Equal([trigger.GetAnimationName()], heard.Ended);
                Assert.Equal(expected, heard.Moments);
                // Half a second after its end the body must still be in the same state, since
                // nothing has triggered another.
                Assert.Equal(trigger.GetAnimationName(), body.Animator.CurrentState.Name);
            }
        }
    }

    [Fact]
    public void A_knock_out_lying_and_getting_up_take_under_five_seconds_and_prisoners_walk_at_the_walk_s_speed()
    {
        var lying = PrisonerTuning.Config.RestoreAfterDefeatTime;
        var fall = PrisonerAnimations.ClipOf(T.CombatDefeat).Length;
        var rise = PrisonerAnimations.ClipOf(T.CombatRestore).Length;
        Assert.True(fall + lying + rise < 5f, $"falling {fall} s, lying {lying} s and getting up {rise} s take five seconds or more");
        // The config moves the man while the clip moves his feet, so the two speeds must be equal
        // or the feet would slide. The planted-foot test below uses the clip's speed and depends
        // on this.
        Assert.Equal(PrisonerClips.WalkSpeed, PrisonerTuning.Config.MovingSpeed);
    }

    /// <summary>
    /// The flag says which fist must land the blow: true measures the right one, false the left.
    /// </summary>
    [Theory]
    [InlineData(T.RightHandAttack, true)]
    [InlineData(T.SlapAttack, false)]
    [InlineData(T.BodyAttack, true)]
    [InlineData(T.SeriesAttack1, true)]
    [InlineData(T.SeriesAttack2, false)]
    [InlineData(T.PunchingBag, true)]
    public void A_blow_lands_with_its_fist_far_enough_ahead_to_reach_a_man_a_metre_away(T attack, bool right)
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        var fist = right ? body.RightFistPoint : body.LeftFistPoint;
        var reach = prisoner.Add(new FistReach { Fist = fist });
        loop.Scenes.Active.AddRoot(prisoner);
        body.Animator.SetTrigger(attack.GetAnimationName());
        // The blow must come within this one second; otherwise AtBlow stays null and the test
        // fails before any distance is read.
        for (var f = 0; f < 60; f++)
        {
            loop.StepAndEnd(Frame, new InputFrame());
        }

        // A target 1.1 m away has his front a little under a metre from the attacker; the fist's hit sphere does the rest.
        Assert.NotNull(reach.AtBlow);
        // The prisoner is neither moved nor turned, so world axes serve as his own: Z is how far
        // ahead the fist is, Y its height and X how far it strays to either side.
        Assert.InRange(reach.AtBlow.Value.Z, 0.8f, 1.2f);
        Assert.InRange(reach.AtBlow.Value.Y, 0.8f, 1.7f);
        Assert.InRange(MathF.Abs(reach.AtBlow.Value.X), 0f, 0.35f);
    }

    /// <summary>
    /// The flag picks the collider container to compare: a knocked-out man has a different one from
    /// a man lying on a bed or bench.
    /// </summary>
    [Theory]
    [InlineData(T.Laying1, false)]
    [InlineData(T.Laying2, false)]
    [InlineData(T.Laying3, false)]
    [InlineData(T.PushUpBarbell, false)]
    [InlineData(T.CombatDefeat, true)]
    public void Lying_down_the_interaction_collider_lies_along_the_body(T lying, bool defeated)
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        body.Animator.Play(lying.GetAnimationName());
        // Two and a half seconds let the fall of CombatDefeat reach the floor before the body is
        // compared with its collider.
        for (var f = 0; f < 150; f++)
        {
            loop.StepAndEnd(Frame, new InputFrame());
        }

        var container = defeated ? body.DefeatedColliderContainer : body.LayingColliderContainer;
        var middle = container.TransformPoint(new Vector3(0f, PrisonerBody.ColliderMiddle, 0f));
        // The container's own Y axis runs from feet to head, so twice the height of the middle is
        // the top. Checking the top as well as the middle catches a collider lying the wrong way
        // round, whose middle would still fit.
        var head = container.TransformPoint(new Vector3(0f, PrisonerBody.ColliderMiddle * 2f, 0f));
        var chest = body.Animator.Bone(PrisonerBodySkeleton.Chest).Position;
        var skull = body.Animator.Bone(PrisonerBodySkeleton.Head).Position;
        Assert.True(Vector3.Distance(middle, chest) < 0.45f, $"the collider's middle {middle} is far from the chest {chest}");
        Assert.True(Vector3.Distance(head, skull) < 0.6f, $"the collider's top {head} is far from the head {skull}");
    }

    /// <summary>
    /// Asleep, he lies on his bed's place, which stands on the bed's middle line; the second bed is against the cell's
    /// side wall, so a knee, fist or foot past the mattress's edge is in the wall or hangs in the air.
    /// </summary>
    [Theory]
    [InlineData(T.Laying1)]
    [InlineData(T.Laying2)]
    public void Asleep_his_knees_fists_and_feet_stay_over_the_mattress(T lying)
    {
        const float MattressHalfWidth = 0.45f;
        // Bones run through the middle of a limb, so this is added for the flesh around them: a
        // bone may reach 0.45 - 0.07 = 0.38 m from the middle line.
        const float LimbThickness = 0.07f;
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        body.Animator.Play(lying.GetAnimationName());
        var widest = 0f;
        var widestPart = "";
        // All four seconds count, not one settled pose, because the sleeper may move as the loop
        // plays.
        for (var f = 0; f < 240; f++)
        {
            loop.StepAndEnd(Frame, new InputFrame());
            foreach (var side in PrisonerBodySide.Both)
            {
                // A bone's position is the joint it turns at, so the shin gives the knee and the
                // forearm the elbow. The fist has no bone of its own here and is found as a point
                // in the forearm's space.
                var forearm = body.Animator.Bone(side.Forearm);
                (string Part, Vector3 At)[] parts =
                [
                    (side.Shin, body.Animator.Bone(side.Shin).Position),
                    (side.Foot, body.Animator.Bone(side.Foot).Position),
                    (side.Forearm, forearm.Position),
                    (side.Prefix + " Fist", forearm.TransformPoint(PrisonerBodySkeleton.Fist)),
                ];
                foreach (var (part, at) in parts)
                {
                    // The absolute value treats both edges of the bed alike, with the body left on
                    // the middle line at X = 0.
                    if (MathF.Abs(at.X) > widest)
                    {
                        widest = MathF.Abs(at.X);
                        widestPart = part;
                    }
                }
            }
        }

        Assert.True(widest + LimbThickness <= MattressHalfWidth, $"his {widestPart} reaches {widest:0.00} m from the bed's middle line");
    }

    [Fact]
    public void Walking_at_the_authored_speed_a_planted_foot_stays_put_on_the_floor()
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        body.Animator.Play(T.Moving.GetAnimationName());
        var input = new InputFrame();
        var feet = PrisonerBodySide.Both.Select(side => body.Animator.Bone(side.Foot)).ToArray();
        var lowest = float.MaxValue;
        var worstSlide = 0f;
        var planted = new Vector3?[feet.Length];
        var height = body.Figure.Height;
        // The length of a walk cycle is scaled by the figure's height, so the loop below covers
        // two full cycles of this body whatever its size.
        var cycle = PrisonerClips.Walk.Seconds * height;
        var walked = 0f;
        for (var f = 0; f < (int)(cycle * 2f / Frame); f++)
        {
            loop.StepAndEnd(Frame, input);
            // The clip walks on the spot, so the ground covered is added up by hand. At 1.2 m/s,
            // say, that is 0.02 m a frame, and a planted foot must move back by as much.
            walked += PrisonerClips.WalkSpeed * Frame;
            for (var i = 0; i < feet.Length; i++)
            {
                var onFloor = feet[i].Position + new Vector3(0f, 0f, walked);
                lowest = MathF.Min(lowest, feet[i].Position.Y);
                // A foot counts as down while its ankle is less than 4 mm above its standing
                // height, scaled to this body.
                var down = feet[i].Position.Y < (PrisonerBodySkeleton.AnkleHeight * height) + 0.004f;
                if (!down)
                {
                    // Forgets the old spot once the foot lifts, so the next footfall is not
                    // measured against the last one.
                    planted[i] = null;
                    continue;
                }

                // Keeps the spot of the first touch, so a slow drift adds up over the whole stance
                // and cannot hide in small steps from frame to frame.
                planted[i] ??= onFloor;
                worstSlide = MathF.Max(worstSlide, Vector3.Distance(planted[i]!.Value, onFloor));
            }
        }

        Assert.True(worstSlide < 0.03f, $"a planted foot slid {worstSlide:0.000} m");
        // Guards both ways: feet that sink through the floor fail, and so do feet that stay well
        // above it, which would never be planted and would leave the slide at zero.
        Assert.InRange(lowest, (PrisonerBodySkeleton.AnkleHeight * height) - 0.01f, (PrisonerBodySkeleton.AnkleHeight * height) + 0.01f);
    }

    /// <summary>The ways the states chain clips, each played to its end (a loop for a while) before the next.</summary>
    public static TheoryData<T[]> Chains()
    {
        var chains = new TheoryData<T[]>();
        chains.Add([T.Idle0, T.SitDownInBench, T.SitingInBench, T.ReadBook, T.LeaveBook, T.PlayGuitar, T.LeaveGuitar, T.StandUpFromBench, T.Idle1]);
        chains.Add([T.MovingWithTray, T.SitDownForTable, T.LeaveTray, T.Eating, T.StandUpFromTable, T.Moving]);
        chains.Add([T.ToiletSitDown, T.ToiletSitting, T.ToiletIdle, T.ToiletIdle2, T.ToiletStandUp, T.Listening, T.Speaking3]);
        chains.Add([T.ToCombat, T.CombatIdle, T.RightHandAttack, T.SlapAttack, T.BodyAttack, T.SeriesAttack1, T.SeriesAttack2, T.CombatMoving, T.HeadImpact, T.BodyImpact, T.SlapImpact, T.CombatDefeat, T.CombatRestore, T.DuelReaction2]);
        chains.Add([T.Moving, T.LayDown1]);
        chains.Add([T.Idle1, T.LayDown2Mirror]);
        chains.Add([T.Idle0, T.LayDown3]);
        chains.Add([T.Laying1, T.WakeUp1]);
        chains.Add([T.Laying2, T.WakeUp2Mirror]);
        chains.Add([T.Laying3, T.WakeUp3]);
        // The press is listed twice so that the step from the end of a clip back to its own start
        // is measured too; the pull-ups below do the same.
        chains.Add([T.LieDownForBarbell, T.TakeOffBarbell, T.PushUpBarbell, T.PushUpBarbell, T.ReturnBarbell, T.StandUpFromBarbell]);
        chains.Add([T.BarJump, T.PullUpBar, T.PullUpBar, T.BarJumpOff, T.BarsJump, T.PullUpBars, T.BarsJumpOff]);
        chains.Add([T.Dribble, T.ThrowBall, T.BallExpectation, T.PickUpBall, T.StomachHurt, T.StomachHurtEnd, T.TakeMedicine, T.Standing, T.GiveParcel, T.CleanFloor]);
        return chains;
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void No_part_of_him_jumps_between_frames_as_the_clips_follow_each_other(T[] chain)
    {
        // A loop gets 100 frames. A clip that ends gets its whole length and ten frames more, so
        // the next one starts from its held last pose: a clip of 1 s plays for about 70 frames.
        var (distance, where) = WorstStep(chain, play: trigger => PrisonerAnimations.ClipOf(trigger).Loops ? 100 : (int)(PrisonerAnimations.ClipOf(trigger).Length / Frame) + 10);

        // Eight metres a second: a man toppling flat meets the floor head first at about seven; a pop from a bad
        // key or a mismatched end is quicker.
        Assert.True(distance < 8f * Frame, $"{where} jumped {distance:0.000} m in one frame");
    }

    [Fact]
    public void No_part_of_him_jumps_when_a_new_trigger_cuts_in_on_a_clip_early_late_or_at_its_end()
    {
        var cuts = new[] { 9, 31, 80 };
        // Clips that start or end off his feet are left out, because this test comes to each from
        // standing and goes on to a fighting stance, which would be a real leap for them.
        var triggers = Enum.GetValues<T>().Where(t => !StartsOffHisFeet.Contains(t)).ToArray();
        var worst = (Distance: 0f, Where: "");
        for (var t = 0; t < triggers.Length; t++)
        {
            var cut = cuts[t % cuts.Length];
            // Idle0 and CombatIdle get 30 frames each, and the trigger between them its cut: the
            // fifth, at t = 4, gets cuts[1], or 31. When the trigger is itself Idle0 or
            // CombatIdle, both of its turns get the cut.
            var step = WorstStep([T.Idle0, triggers[t], T.CombatIdle], play: trigger => trigger == triggers[t] ? cut : 30);
            worst = step.Distance > worst.Distance ? step : worst;
        }

        // Slightly looser than the chains' limit of 8/60, about 0.133 m, since a cut may come in
        // the middle of a fast move.
        Assert.True(worst.Distance < 0.15f, $"{worst.Where} jumped {worst.Distance:0.000} m in one frame");
    }

    /// <summary>Clips that only ever follow another that left him lying, seated or hanging; the chains play them.</summary>
    private static readonly HashSet<T> StartsOffHisFeet =
    [
        T.WakeUp1, T.WakeUp2, T.WakeUp3, T.WakeUp1Mirror, T.WakeUp2Mirror, T.WakeUp3Mirror, T.Laying1, T.Laying2, T.Laying3, T.CombatRestore,
        T.TakeOffBarbell, T.PushUpBarbell, T.ReturnBarbell, T.StandUpFromBarbell, T.PullUpBar, T.PullUpBars, T.BarJumpOff, T.BarsJumpOff,
        T.SitingInBench, T.StandUpFromBench, T.ReadBook, T.LeaveBook, T.PlayGuitar, T.LeaveGuitar, T.LeaveTray, T.Eating, T.StandUpFromTable,
        T.ToiletSitting, T.ToiletIdle, T.ToiletIdle2, T.ToiletStandUp, T.StomachHurtEnd,

        // These end lying; what follows them is played by the chains.
        T.LayDown1, T.LayDown2, T.LayDown3, T.LayDown1Mirror, T.LayDown2Mirror, T.LayDown3Mirror, T.CombatDefeat, T.LieDownForBarbell,
    ];

    /// <summary>The biggest move of any bone in one frame while the clips play in turn, each for the frames given.</summary>
    private static (float Distance, string Where) WorstStep(T[] chain, Func<T, int> play)
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        var input = new InputFrame();
        var bones = body.Animator.Bones;
        body.Animator.Play(chain[0].GetAnimationName());
        // One step puts him in the first clip's pose before the baseline is taken, so the change
        // from the pose he was built in is not counted as a jump.
        loop.StepAndEnd(Frame, input);
        var last = bones.Select(b => b.Position).ToArray();
        var worst = (Distance: 0f, Where: "");
        foreach (var trigger in chain)
        {
            // The first clip is triggered again although it is already playing, so its restart is
            // measured as well.
            body.Animator.SetTrigger(trigger.GetAnimationName());
            for (var frame = 0; frame < play(trigger); frame++)
            {
                loop.StepAndEnd(Frame, input);
                for (var b = 0; b < bones.Count; b++)
                {
                    var moved = Vector3.Distance(last[b], bones[b].Position);
                    if (moved > worst.Distance)
                    {
                        worst = (moved, $"{bones[b].GameObject.Name} in {trigger} at frame {frame} of {string.Join(", ", chain)}");
                    }

                    // Updated every frame and kept from one trigger to the next, so the first
                    // frame after a change is measured against the last frame of the clip before.
                    last[b] = bones[b].Position;
                }
            }
        }

        return worst;
    }

    [Fact]
    public void The_legs_reach_where_they_are_asked_to()
    {
        // Reach turns a point ahead of and below the hip into joint angles, and AnkleOf turns the
        // angles back into a point, so the two must agree. The cases cover a step ahead, a step
        // behind and a deeply bent knee.
        foreach (var (ahead, below) in new[] { (0f, 0.7f), (0.25f, 0.72f), (-0.3f, 0.7f), (0.45f, 0.45f) })
        {
            var (thigh, shin, foot) = PrisonerLegReach.Reach(ahead, below);
            var ankle = PrisonerLegReach.AnkleOf(thigh, shin);
            Assert.True(Vector2.Distance(new Vector2(ahead, below), ankle) < 0.002f, $"asked for {ahead}, {below}; reached {ankle}");
            Assert.True(shin >= 0f, "a knee bends only forward");
            // The three angles must cancel out, which keeps the sole level whatever the leg does.
            Assert.Equal(0f, thigh + shin + foot, 3);
        }

        // A negative second number asks for a point above the shoulder. The elbow's sign is the
        // opposite of the knee's, as the two joints fold opposite ways.
        foreach (var (ahead, below) in new[] { (0.3f, 0.2f), (0.2f, -0.3f), (0.5f, 0f) })
        {
            var (arm, forearm) = PrisonerLegReach.ArmReach(ahead, below);
            Assert.True(Vector2.Distance(new Vector2(ahead, below), PrisonerLegReach.FistOf(arm, forearm)) < 0.002f);
            Assert.True(forearm <= 0f, "an elbow bends only forward");
        }
    }

    /// <summary>
    /// Moments and ends arrive through different interfaces and are kept apart, so the order
    /// between a moment and an end is not recorded.
    /// </summary>
    private sealed class Heard : Component, IAnimationEventListener<PrisonerAnimationEvent>, IAnimatorStateListener
    {
        public List<PrisonerAnimationEvent> Moments { get; } = [];

        public List<string> Ended { get; } = [];

        public void Clear()
        {
            Moments.Clear();
            Ended.Clear();
        }

        public void OnAnimationEvent(PrisonerAnimationEvent animationEvent) => Moments.Add(animationEvent);

        public void OnAnimatorStateEnded(Animator animator, string state) => Ended.Add(state);
    }

    private sealed class FistReach : Component, IAnimationEventListener<PrisonerAnimationEvent>
    {
        public required Transform Fist { get; init; }

        public Vector3? AtBlow { get; private set; }

        public void OnAnimationEvent(PrisonerAnimationEvent animationEvent)
        {
            if (animationEvent == PrisonerAnimationEvent.Attack)
            {
                // Read inside the event, because by the time the test looks the fist has moved on
                // from where it struck. A second blow would overwrite the first.
                AtBlow = Fist.Position;
            }
        }
    }
}
