using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.People;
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

    public static TheoryData<T> Triggers() => [.. Enum.GetValues<T>()];

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_has_its_state_looping_or_ending_as_the_prison_expects_with_its_moments_inside(T trigger)
    {
        var name = trigger.GetAnimationName();
        var animatorTrigger = PrisonerAnimations.Controller.RequireTrigger(name);
        var clip = animatorTrigger.Target.Clip;
        Assert.Equal(name, animatorTrigger.Target.Name);
        Assert.Equal(ExpectedLoops.Contains(trigger), clip.Loops);
        Assert.Null(animatorTrigger.Target.Next);

        var raised = clip.Events.Select(e => Assert.IsType<PrisonerAnimationEvent>(e.Value)).ToArray();
        Assert.Equal(ExpectedEvents.GetValueOrDefault(trigger, []), raised);
        foreach (var moment in clip.Events)
        {
            // A moment at the very start would fire before the hand moves; one at the end, after the clip is over.
            Assert.InRange(moment.Time, clip.Length * 0.1f, clip.Length * 0.9f);
        }
    }

    [Fact]
    public void A_built_body_reports_each_play_once_state_ending_once_and_raises_its_moments_through_the_animator()
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        var heard = prisoner.Add(new Heard());
        loop.Scenes.Active.AddRoot(prisoner);
        var input = new InputFrame();

        foreach (var trigger in Enum.GetValues<T>())
        {
            heard.Clear();
            var clip = PrisonerAnimations.ClipOf(trigger);
            body.Animator.SetTrigger(trigger.GetAnimationName());
            var frames = (int)((clip.Length + 0.5f) / Frame);
            for (var f = 0; f < frames; f++)
            {
                loop.StepAndEnd(Frame, input);
            }

            var expected = ExpectedEvents.GetValueOrDefault(trigger, []);
            if (clip.Loops)
            {
                Assert.Empty(heard.Ended);
                Assert.True(heard.Moments.Count >= expected.Length, $"{trigger} raised {heard.Moments.Count} moments in a pass");
            }
            else
            {
                Assert.Equal([trigger.GetAnimationName()], heard.Ended);
                Assert.Equal(expected, heard.Moments);
                Assert.Equal(trigger.GetAnimationName(), body.Animator.CurrentState.Name);
            }
        }
    }

    [Fact]
    public void A_knock_out_and_getting_up_leave_time_to_lie_within_five_seconds()
    {
        var fall = PrisonerAnimations.ClipOf(T.CombatDefeat).Length;
        var rise = PrisonerAnimations.ClipOf(T.CombatRestore).Length;
        Assert.True(fall + rise <= 3.2f, $"falling {fall} s and getting up {rise} s leave too little of five seconds to lie");
    }

    [Theory]
    [InlineData(T.RightHandAttack)]
    [InlineData(T.SlapAttack)]
    [InlineData(T.BodyAttack)]
    [InlineData(T.SeriesAttack1)]
    [InlineData(T.SeriesAttack2)]
    public void A_blow_lands_with_a_fist_far_enough_ahead_to_reach_a_man_a_metre_away(T attack)
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        var reach = prisoner.Add(new FistReach { Fists = [body.RightFistPoint, body.LeftFistPoint] });
        loop.Scenes.Active.AddRoot(prisoner);
        body.Animator.SetTrigger(attack.GetAnimationName());
        for (var f = 0; f < 60; f++)
        {
            loop.StepAndEnd(Frame, new InputFrame());
        }

        // A target 1.1 m away has his chest a little under a metre from the attacker; the fist's hit sphere does the rest.
        Assert.NotNull(reach.AtBlow);
        Assert.InRange(reach.AtBlow.Value.Z, 0.8f, 1.2f);
        Assert.InRange(reach.AtBlow.Value.Y, 0.8f, 1.7f);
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
        var cycle = PrisonerClips.Walk.Seconds * height;
        var walked = 0f;
        for (var f = 0; f < (int)(cycle * 2f / Frame); f++)
        {
            loop.StepAndEnd(Frame, input);
            walked += PrisonerClips.WalkSpeed * Frame;
            for (var i = 0; i < feet.Length; i++)
            {
                var onFloor = feet[i].Position + new Vector3(0f, 0f, walked);
                lowest = MathF.Min(lowest, feet[i].Position.Y);
                var down = feet[i].Position.Y < (PrisonerBodySkeleton.AnkleHeight * height) + 0.004f;
                if (!down)
                {
                    planted[i] = null;
                    continue;
                }

                planted[i] ??= onFloor;
                worstSlide = MathF.Max(worstSlide, Vector3.Distance(planted[i]!.Value, onFloor));
            }
        }

        Assert.True(worstSlide < 0.03f, $"a planted foot slid {worstSlide:0.000} m");
        Assert.InRange(lowest, (PrisonerBodySkeleton.AnkleHeight * height) - 0.01f, (PrisonerBodySkeleton.AnkleHeight * height) + 0.01f);
    }

    [Fact]
    public void The_legs_reach_where_they_are_asked_to()
    {
        foreach (var (ahead, below) in new[] { (0f, 0.7f), (0.25f, 0.72f), (-0.3f, 0.7f), (0.45f, 0.45f) })
        {
            var (thigh, shin, foot) = PrisonerLegReach.Reach(ahead, below);
            var ankle = PrisonerLegReach.AnkleOf(thigh, shin);
            Assert.True(Vector2.Distance(new Vector2(ahead, below), ankle) < 0.002f, $"asked for {ahead}, {below}; reached {ankle}");
            Assert.True(shin >= 0f, "a knee bends only forward");
            Assert.Equal(0f, thigh + shin + foot, 3);
        }

        foreach (var (ahead, below) in new[] { (0.3f, 0.2f), (0.2f, -0.3f), (0.5f, 0f) })
        {
            var (arm, forearm) = PrisonerLegReach.ArmReach(ahead, below);
            Assert.True(Vector2.Distance(new Vector2(ahead, below), PrisonerLegReach.FistOf(arm, forearm)) < 0.002f);
            Assert.True(forearm <= 0f, "an elbow bends only forward");
        }
    }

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
        public required Transform[] Fists { get; init; }

        public Vector3? AtBlow { get; private set; }

        public void OnAnimationEvent(PrisonerAnimationEvent animationEvent)
        {
            if (animationEvent == PrisonerAnimationEvent.Attack)
            {
                AtBlow = Fists.Select(f => f.Position).MaxBy(p => p.Z);
            }
        }
    }
}
