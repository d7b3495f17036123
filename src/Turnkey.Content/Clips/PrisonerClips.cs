using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Prisoners.Animation;
using static Turnkey.Content.Clips.PrisonerPoses;
using PrisonerAnimationEvent = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorController.PrisonerAnimationEvent;

namespace Turnkey.Content.Clips;

/// <summary>
/// The movements of a prisoner's body, one for each animator trigger. Loops run until the next trigger; every
/// other clip plays once and holds its last pose, and raises its moment (a blow landing, a ball leaving the
/// hand, a page turning) at the frame where the hand does it.
/// </summary>
public static class PrisonerClips
{
    /// <summary>The speed, metres a second, that the walk is authored for: walking at it, the feet keep to the floor.</summary>
    public const float WalkSpeed = 1.8f;

    /// <summary>One stride of each foot at <see cref="WalkSpeed"/>: quick short steps, as chunky legs take.</summary>
    public const float StrideSeconds = 0.56f;

    /// <summary>The height of the seat a prisoner sits down on: benches, stools and the bunk's edge.</summary>
    public const float SeatHeight = 0.45f;

    public const float ToiletSeatHeight = 0.42f;

    /// <summary>
    /// How far behind where he stands, when he starts to sit down, his hips come to rest: he stands just clear of
    /// the seat's front edge, the seat's middle line that far behind him, and sits a little forward of that line.
    /// </summary>
    public const float SeatBehind = GatheringPlan.SeatStandOff - SitForwardOfMiddle;

    private const float SitForwardOfMiddle = 0.13f;

    /// <summary>The middle of his body as he lies asleep or under the bar, from his object.</summary>
    public static readonly Vector3 LyingAt = new(0f, 0.15f, -0.05f);

    /// <summary>The middle of his body once he lies knocked out, from where he stood.</summary>
    public static readonly Vector3 KnockedOutAt = new(0f, 0.15f, -0.75f);

    /// <summary>
    /// The walk: brisk short steps, as chunky legs take, the feet planted at <see cref="WalkSpeed"/>.
    /// </summary>
    public static readonly PrisonerGait Walk = new(WalkSpeed, StrideSeconds, StanceShare: 0.56f, HipsDown: 0.045f, Bob: 0.016f, StepLift: 0.09f, ArmSwing: 30f, Lean: 4f);

    /// <summary>Fists up, stepping shorter and quicker at the same speed, crouched.</summary>
    public static readonly PrisonerGait CombatStep = new(WalkSpeed, 0.5f, StanceShare: 0.55f, HipsDown: 0.08f, Bob: 0.02f, StepLift: 0.07f, ArmSwing: 6f, Lean: 8f);

    /// <summary>The heights of the yard's two pull-up bars: the plain pull-ups take the high one.</summary>
    public const float HighBar = 2.4f;

    public const float LowBar = 2f;

    private const float Breath = 3f;

    /// <summary>How high his fists reach standing with his arms straight up.</summary>
    private const float FistsUpHeight = 1.93f;

    public static Clip Moving() => Walk.Clip(PrisonerAnimatorTrigger.Moving.GetAnimationName(), Calm);

    public static Clip MovingWithTray() => Walk.Clip(PrisonerAnimatorTrigger.MovingWithTray.GetAnimationName(), FistsHolding("Tray Held", 0.34f, 0.36f).With(Calm));

    public static Clip CombatMoving() => CombatStep.Clip(PrisonerAnimatorTrigger.CombatMoving.GetAnimationName(), Guard.With(new Pose("Guard Arms Only")));

    /// <summary>Breathing, a look to one side and the other.</summary>
    public static Clip Idle0() => Once(PrisonerAnimatorTrigger.Idle0, Breath)
        .Key(0f, Stand)
        .Key(0.9f, BreatheIn.With(new Pose("Look Left").Turn(PrisonerBodySkeleton.Head, yaw: -28f)))
        .Key(1.6f, Stand.With(new Pose("Look Left Still").Turn(PrisonerBodySkeleton.Head, yaw: -24f)))
        .Key(2.3f, BreatheIn.With(new Pose("Look Right").Turn(PrisonerBodySkeleton.Head, yaw: 18f)))
        .Key(Breath, Stand);

    /// <summary>Weight on one leg, a scratch of the head.</summary>
    public static Clip Idle1()
    {
        var hip = Planted("Weight Right", new(0.035f, -0.012f, 0f)).Turn(PrisonerBodySkeleton.Chest, roll: -3f);
        var scratch = hip.With(Arm(PrisonerBodySide.Right, "Scratch", arm: -150f, roll: 30f, forearm: -115f)).Turn(PrisonerBodySkeleton.Head, pitch: 10f, roll: 8f);
        var scratching = scratch.With(new Pose("Scratching").Turn(PrisonerBodySide.Right.Forearm, pitch: -128f));
        return Once(PrisonerAnimatorTrigger.Idle1, 3.2f)
            .Key(0f, Stand)
            .Key(0.6f, Stand.With(hip))
            .Key(1.1f, Stand.With(scratch))
            .Key(1.35f, Stand.With(scratching))
            .Key(1.6f, Stand.With(scratch))
            .Key(1.85f, Stand.With(scratching))
            .Key(2.4f, Stand.With(hip))
            .Key(3.2f, Stand);
    }

    public static Clip Standing() => Once(PrisonerAnimatorTrigger.Standing, 0.8f).Key(0f, BreatheIn).Key(0.8f, Stand);

    public static Clip SitDown(PrisonerAnimatorTrigger trigger, Pose seated) => Once(trigger, 1.1f)
        .Key(0f, Stand)
        .Key(0.5f, SittingDown, Ease.InOutSine)
        .Key(0.85f, seated.With(new Pose("Settle").Move(PrisonerBodySkeleton.Hips, y: -0.01f)), Ease.OutQuad)
        .Key(1.1f, seated);

    public static Clip StandUp(PrisonerAnimatorTrigger trigger, Pose seated) => Once(trigger, 1.1f)
        .Key(0f, seated)
        .Key(0.25f, seated.With(new Pose("Lean In").Turn(PrisonerBodySkeleton.Chest, pitch: 30f)))
        .Key(0.65f, SittingDown, Ease.InOutSine)
        .Key(1.1f, Stand, Ease.OutSine);

    public static Clip SitingInBench() => Clip.Loop(3.4f, PrisonerAnimatorTrigger.SitingInBench.GetAnimationName())
        .Key(0f, Seated)
        .Key(1.2f, Seated.With(new Pose("Seated Breath").Turn(PrisonerBodySkeleton.Chest, pitch: 4f).Turn(PrisonerBodySkeleton.Head, yaw: -15f)))
        .Key(2.4f, Seated.With(new Pose("Seated Look").Turn(PrisonerBodySkeleton.Head, yaw: 20f, pitch: -4f)));

    /// <summary>The open book held up before the face; the right hand turns the page.</summary>
    public static Clip ReadBook()
    {
        var reading = Seated.With(FistsHolding("Book Up", 0.3f, 0.08f)).Turn(PrisonerBodySkeleton.Head, pitch: 14f);
        var turning = reading.With(Arm(PrisonerBodySide.Right, "Page", arm: -70f, roll: -14f, forearm: -55f));
        return Once(PrisonerAnimatorTrigger.ReadBook, 3f)
            .Key(0f, reading)
            .Key(1.2f, reading.With(new Pose("Read On").Turn(PrisonerBodySkeleton.Head, pitch: 18f, yaw: -6f)))
            .Key(2f, reading.With(new Pose("Read End").Turn(PrisonerBodySkeleton.Head, pitch: 16f, yaw: 6f)))
            .Key(2.3f, turning).Raise(PrisonerAnimationEvent.TurnPage)
            .Key(3f, reading);
    }

    /// <summary>Sitting, he reaches down and to the right and lets go of the thing by the bench.</summary>
    public static Clip LeaveBeside(PrisonerAnimatorTrigger trigger, Pose from)
    {
        var down = Seated.With(Arm(PrisonerBodySide.Right, "Put Down", arm: -30f, roll: 30f, forearm: -15f))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 30f, roll: -14f)
            .Turn(PrisonerBodySkeleton.Head, pitch: 10f);
        return Once(trigger, 1.1f)
            .Key(0f, from)
            .Key(0.55f, down).Raise(PrisonerAnimationEvent.LeaveObject)
            .Key(1.1f, Seated);
    }

    /// <summary>Strumming across the lap, the head nodding to the beat.</summary>
    public static Clip PlayGuitar()
    {
        // The guitar hangs from the held bone on his lap: the left hand on its neck, the right over the strings.
        var lap = Seated.With(FistsHolding("Guitar Lap", 0.32f, 0.42f))
            .With(Fist(PrisonerBodySide.Left, "Neck Hand", ahead: 0.36f, below: 0.3f, roll: 10f))
            .With(Happy);
        var strumDown = lap.With(Fist(PrisonerBodySide.Right, "Strum Down", ahead: 0.34f, below: 0.5f, roll: -16f)).Turn(PrisonerBodySkeleton.Head, pitch: 12f, roll: 6f);
        var strumUp = lap.With(Fist(PrisonerBodySide.Right, "Strum Up", ahead: 0.36f, below: 0.4f, roll: -18f)).Turn(PrisonerBodySkeleton.Head, pitch: 4f, roll: -4f);
        var clip = Once(PrisonerAnimatorTrigger.PlayGuitar, 2f);
        for (var i = 0; i < 4; i++)
        {
            clip.Key(i * 0.5f, strumUp).Key((i * 0.5f) + 0.25f, strumDown, Ease.OutQuad);
        }

        return clip.Key(2f, strumUp);
    }

    /// <summary>A nod and a thumb up.</summary>
    public static Clip Yes()
    {
        var thumb = Stand.With(Arm(PrisonerBodySide.Right, "Thumb Up", arm: -40f, roll: 10f, forearm: -80f)).With(Happy);
        return Once(PrisonerAnimatorTrigger.Yes, 1.3f)
            .Key(0f, Stand)
            .Key(0.3f, thumb.With(new Pose("Nod Down").Turn(PrisonerBodySkeleton.Head, pitch: 18f)))
            .Key(0.55f, thumb.With(new Pose("Nod Up").Turn(PrisonerBodySkeleton.Head, pitch: -6f)))
            .Key(0.8f, thumb.With(new Pose("Nod Down Again").Turn(PrisonerBodySkeleton.Head, pitch: 14f)))
            .Key(1.3f, Stand);
    }

    /// <summary>Both fists up, a little hop of delight.</summary>
    public static Clip Super()
    {
        var up = Stand.With(Fists("Both Up", 0.15f, -0.45f, 0.15f, -0.45f)).With(Happy).Move(PrisonerBodySkeleton.Root, y: 0.06f);
        return Once(PrisonerAnimatorTrigger.Super, 1.4f)
            .Key(0f, Stand)
            .Key(0.25f, Planted("Dip", new(0f, -0.08f, 0f)).With(Stand), Ease.InQuad)
            .Key(0.5f, up, Ease.OutQuad)
            .Key(0.8f, up.With(new Pose("Land").Move(PrisonerBodySkeleton.Root, y: 0f)), Ease.InQuad)
            .Key(1.4f, Stand);
    }

    /// <summary>Clapping before the chest.</summary>
    public static Clip Bravo() => Clapping(Once(PrisonerAnimatorTrigger.Bravo, 1.6f), 0f, 1.6f, 4, Stand.With(Happy));

    /// <summary>A talk: his hands say as much as his mouth, in one of several ways.</summary>
    public static Clip Speaking(PrisonerAnimatorTrigger trigger, int way)
    {
        var (a, b) = way switch
        {
            0 => (Stand.With(Both("Palms Out", (p, s) => p.Turn(s.Arm, pitch: -30f, roll: s.Turn(18f)).Turn(s.Forearm, pitch: -70f, yaw: s.Turn(30f)))),
                Stand.With(Both("Palms Wide", (p, s) => p.Turn(s.Arm, pitch: -22f, roll: s.Turn(32f)).Turn(s.Forearm, pitch: -60f, yaw: s.Turn(40f))))),
            1 => (Stand.With(Arm(PrisonerBodySide.Right, "Point", arm: -80f, roll: 6f, forearm: -10f)).Turn(PrisonerBodySkeleton.Chest, yaw: -10f),
                Stand.With(Arm(PrisonerBodySide.Right, "Point Shake", arm: -70f, roll: 6f, forearm: -25f)).Turn(PrisonerBodySkeleton.Chest, yaw: -6f)),
            2 => (Stand.With(Arm(PrisonerBodySide.Right, "Count", arm: -40f, roll: 10f, forearm: -95f)).With(Arm(PrisonerBodySide.Left, "Count Hand", arm: -35f, roll: 8f, forearm: -85f)),
                Stand.With(Arm(PrisonerBodySide.Right, "Count On", arm: -44f, roll: 4f, forearm: -100f)).With(Arm(PrisonerBodySide.Left, "Count Hand On", arm: -35f, roll: 8f, forearm: -88f))),
            3 => (Stand.With(Both("Hands On Hips", (p, s) => p.Turn(s.Arm, pitch: 8f, roll: s.Turn(40f)).Turn(s.Forearm, pitch: -70f, yaw: s.Turn(-40f)))).Turn(PrisonerBodySkeleton.Head, yaw: -16f),
                Stand.With(Both("Hands On Hips Shake", (p, s) => p.Turn(s.Arm, pitch: 8f, roll: s.Turn(40f)).Turn(s.Forearm, pitch: -70f, yaw: s.Turn(-40f)))).Turn(PrisonerBodySkeleton.Head, yaw: 16f)),
            4 => (Stand.With(Both("Arms Wide", (p, s) => p.Turn(s.Arm, pitch: -30f, roll: s.Turn(60f)).Turn(s.Forearm, pitch: -20f))).With(Happy),
                Stand.With(Both("Arms Wider", (p, s) => p.Turn(s.Arm, pitch: -40f, roll: s.Turn(75f)).Turn(s.Forearm, pitch: -15f))).With(Happy).Turn(PrisonerBodySkeleton.Chest, pitch: -6f)),
            5 => (Stand.With(Arm(PrisonerBodySide.Left, "Chin", arm: -50f, roll: -10f, forearm: -120f)).Turn(PrisonerBodySkeleton.Head, pitch: -8f, roll: 6f),
                Stand.With(Arm(PrisonerBodySide.Left, "Chin Tap", arm: -55f, roll: -12f, forearm: -126f)).Turn(PrisonerBodySkeleton.Head, pitch: -4f, roll: -4f).With(Arm(PrisonerBodySide.Right, "Open", arm: -30f, roll: 20f, forearm: -50f))),
            _ => (Stand.With(Both("Shrug", (p, s) => p.Turn(s.Arm, pitch: -20f, roll: s.Turn(24f)).Turn(s.Forearm, pitch: -80f, yaw: s.Turn(45f)))).Move(PrisonerBodySkeleton.Chest, y: 0.02f),
                Stand.With(Both("Lean In", (p, s) => p.Turn(s.Arm, pitch: -35f, roll: s.Turn(12f)).Turn(s.Forearm, pitch: -60f))).Turn(PrisonerBodySkeleton.Chest, pitch: 10f)),
        };
        var seconds = 2.4f + (way % 3 * 0.3f);
        var clip = Once(trigger, seconds).Key(0f, Stand);
        var beats = (int)(seconds / 0.4f);
        for (var i = 1; i < beats; i++)
        {
            var pose = (i % 2 == 0 ? a : b).With(i % 2 == 0 ? Talking : Calm);
            clip.Key(i * (seconds / beats), pose);
        }

        return clip.Key(seconds, Stand);
    }

    /// <summary>Arms folded, nodding now and then.</summary>
    public static Clip Listening()
    {
        var folded = Stand.With(Both("Folded", (p, s) => p.Turn(s.Arm, pitch: -30f, roll: s.Turn(-12f)).Turn(s.Forearm, pitch: -100f, yaw: s.Turn(-55f))));
        return Clip.Loop(3.2f, PrisonerAnimatorTrigger.Listening.GetAnimationName())
            .Key(0f, folded)
            .Key(1.2f, folded.With(new Pose("Nod").Turn(PrisonerBodySkeleton.Head, pitch: 14f, roll: 4f)))
            .Key(1.6f, folded.With(new Pose("Nod Up").Turn(PrisonerBodySkeleton.Head, pitch: 2f)))
            .Key(2.4f, folded.With(new Pose("Tilt").Turn(PrisonerBodySkeleton.Head, pitch: 4f, roll: -6f)).Move(PrisonerBodySkeleton.Hips, y: 0.004f));
    }

    /// <summary>Bent over, holding his belly; he heaves, and retches at the splash.</summary>
    public static Clip StomachHurt()
    {
        var bent = Planted("Bent", new(0f, -0.07f, -0.05f), 0.02f, -0.02f)
            .With(Both("Hold Belly", (p, s) => p.Turn(s.Arm, pitch: -24f, roll: s.Turn(-6f)).Turn(s.Forearm, pitch: -72f, yaw: s.Turn(-45f))))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 28f)
            .Turn(PrisonerBodySkeleton.Head, pitch: -10f)
            .With(Hurt, "Bent");
        var heave = bent.With(new Pose("Heave").Turn(PrisonerBodySkeleton.Chest, pitch: 40f).Turn(PrisonerBodySkeleton.Head, pitch: 12f).Move(PrisonerBodySkeleton.Mouth, z: 0.02f));
        return Clip.Loop(2.2f, PrisonerAnimatorTrigger.StomachHurt.GetAnimationName())
            .Key(0f, bent)
            .Key(0.7f, bent.With(new Pose("Sway").Turn(PrisonerBodySkeleton.Chest, pitch: 24f, roll: 4f)))
            .Key(1.1f, heave, Ease.OutQuad).Raise(PrisonerAnimationEvent.Splash)
            .Key(1.5f, bent);
    }

    public static Clip StomachHurtEnd() => Once(PrisonerAnimatorTrigger.StomachHurtEnd, 0.8f)
        .Key(0f, Planted("Bent", new(0f, -0.07f, -0.05f), 0.02f, -0.02f).Turn(PrisonerBodySkeleton.Chest, pitch: 28f).With(Hurt))
        .Key(0.8f, Stand);

    /// <summary>The medicine to his mouth, head back to swallow, and a relieved breath.</summary>
    public static Clip TakeMedicine()
    {
        var toMouth = Stand.With(Arm(PrisonerBodySide.Right, "To Mouth", arm: -55f, roll: -22f, forearm: -118f));
        return Once(PrisonerAnimatorTrigger.TakeMedicine, 1.6f)
            .Key(0f, Stand)
            .Key(0.45f, toMouth)
            .Key(0.8f, toMouth.With(new Pose("Swallow").Turn(PrisonerBodySkeleton.Head, pitch: -24f).Turn(PrisonerBodySkeleton.Chest, pitch: -6f)))
            .Key(1.2f, BreatheIn.With(Happy))
            .Key(1.6f, Stand.With(Happy));
    }

    public static Clip ToCombat() => Once(PrisonerAnimatorTrigger.ToCombat, 0.6f)
        .Key(0f, Stand)
        .Key(0.3f, GuardLow, Ease.OutQuad)
        .Key(0.6f, Guard);

    public static Clip CombatIdle() => Clip.Loop(0.9f, PrisonerAnimatorTrigger.CombatIdle.GetAnimationName())
        .Key(0f, Guard)
        .Key(0.45f, GuardLow);

    /// <summary>A straight right: the hips drive forward over planted feet, the right shoulder turns in, the fist lands at full reach.</summary>
    public static Clip RightHandAttack() => Punch(PrisonerAnimatorTrigger.RightHandAttack, 0.7f, 0.3f, StraightRight);

    /// <summary>A swinging open left hand from the side across the face.</summary>
    public static Clip SlapAttack()
    {
        var wound = Guard.With(Arm(PrisonerBodySide.Left, "Slap Wound", arm: -72f, roll: 45f, forearm: -40f)).Turn(PrisonerBodySkeleton.Chest, pitch: 8f, yaw: -16f);
        return Once(PrisonerAnimatorTrigger.SlapAttack, 0.8f)
            .Key(0f, Guard)
            .Key(0.2f, wound, Ease.OutQuad)
            .Key(0.38f, Lunge(0.2f).With(Arm(PrisonerBodySide.Left, "Slap", arm: -86f, roll: 4f, forearm: -6f, yaw: 12f)).Turn(PrisonerBodySkeleton.Chest, pitch: 12f, yaw: 34f), Ease.InOutSine)
            .Raise(PrisonerAnimationEvent.Attack)
            .Key(0.8f, Guard);
    }

    /// <summary>A low right hook into the body.</summary>
    public static Clip BodyAttack() => Punch(PrisonerAnimatorTrigger.BodyAttack, 0.75f, 0.34f, BodyHook);

    /// <summary>A jab and a straight right; the right lands.</summary>
    public static Clip SeriesAttack1() => Once(PrisonerAnimatorTrigger.SeriesAttack1, 0.95f)
        .Key(0f, Guard)
        .Key(0.18f, Jab, Ease.OutQuad)
        .Key(0.34f, Guard)
        .Key(0.5f, StraightRight, Ease.OutQuad).Raise(PrisonerAnimationEvent.Attack)
        .Key(0.95f, Guard);

    /// <summary>A straight right and a left hook to the body; the hook lands.</summary>
    public static Clip SeriesAttack2() => Once(PrisonerAnimatorTrigger.SeriesAttack2, 1f)
        .Key(0f, Guard)
        .Key(0.2f, StraightRight, Ease.OutQuad)
        .Key(0.38f, Guard)
        .Key(0.56f, LeftHook, Ease.OutQuad).Raise(PrisonerAnimationEvent.Attack)
        .Key(1f, Guard);

    /// <summary>At the bag: a quick jab and a heavy right.</summary>
    public static Clip PunchingBag() => Once(PrisonerAnimatorTrigger.PunchingBag, 1f)
        .Key(0f, Guard)
        .Key(0.16f, Jab, Ease.OutQuad)
        .Key(0.32f, Guard)
        .Key(0.5f, StraightRight, Ease.OutQuad).Raise(PrisonerAnimationEvent.Attack)
        .Key(1f, Guard);

    /// <summary>The head snaps aside from a slap.</summary>
    public static Clip SlapImpact() => Impact(PrisonerAnimatorTrigger.SlapImpact, 0.6f, Guard.With(Hurt).Turn(PrisonerBodySkeleton.Head, yaw: 40f, roll: -14f).Turn(PrisonerBodySkeleton.Chest, yaw: 10f));

    /// <summary>Doubled over by a blow to the belly.</summary>
    public static Clip BodyImpact() => Impact(PrisonerAnimatorTrigger.BodyImpact, 0.75f, Planted("Doubled", new(0f, -0.1f, -0.1f), -0.12f, 0.14f)
        .With(Fists("Cover", 0.2f, 0.1f, 0.22f, 0.05f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: 34f)
        .Turn(PrisonerBodySkeleton.Head, pitch: 10f)
        .With(Hurt, "Doubled"));

    /// <summary>The head thrown back and a stagger.</summary>
    public static Clip HeadImpact() => Impact(PrisonerAnimatorTrigger.HeadImpact, 0.65f, Planted("Rocked", new(0f, -0.05f, -0.1f), -0.12f, 0.14f)
        .With(Fists("Rocked Fists", 0.1f, 0.05f, 0.12f, -0.02f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: -14f, yaw: 6f)
        .Turn(PrisonerBodySkeleton.Head, pitch: -28f, yaw: -8f)
        .With(Hurt, "Rocked"));

    /// <summary>
    /// Knocked out: he staggers and topples backwards flat. Falling and getting up are quick, so that with the
    /// three seconds he lies they stay within five.
    /// </summary>
    public static Clip CombatDefeat()
    {
        var stagger = Planted("Stagger", new(0f, -0.04f, -0.1f), -0.1f, 0.1f)
            .With(Both("Arms Drop", (p, s) => p.Turn(s.Arm, pitch: -30f, roll: s.Turn(30f)).Turn(s.Forearm, pitch: -20f)))
            .Turn(PrisonerBodySkeleton.Chest, pitch: -14f)
            .Turn(PrisonerBodySkeleton.Head, pitch: -22f, yaw: 16f)
            .With(Hurt, "Stagger");
        var toppling = Lying("Toppling", Rotations.Euler(-45f, 0f), new(0f, 0f, 0.08f))
            .With(Both("Arms Up", (p, s) => p.Turn(s.Arm, pitch: -80f, roll: s.Turn(50f)).Turn(s.Forearm, pitch: -20f)))
            .Turn(PrisonerBodySkeleton.Head, pitch: 20f)
            .With(Hurt, "Toppling");
        return Once(PrisonerAnimatorTrigger.CombatDefeat, 0.95f)
            .Key(0f, Guard)
            .Key(0.24f, stagger, Ease.OutSine)
            .Key(0.5f, toppling, Ease.InSine)
            .Key(0.78f, KnockedOut, Ease.InSine)
            .Key(0.85f, RootAt(KnockedOut, "Bounce", new Vector3(0f, 0.19f, 0.2f)), Ease.OutQuad)
            .Key(0.95f, KnockedOut, Ease.InQuad);
    }

    /// <summary>Getting up from flat on his back: sits up where he lies, gets a foot under him, stands and shakes his head.</summary>
    public static Clip CombatRestore()
    {
        // Sitting on the floor where his hips lay, legs out before him, propped on his hands.
        var hipsOnFloor = new Vector3(0f, 0.13f - PrisonerBodySkeleton.HipHeight, KnockedOutAt.Z + 0.1f);
        var sitUp = new Pose("Sit Up")
            .Move(PrisonerBodySkeleton.Root, hipsOnFloor)
            .Turn(PrisonerBodySkeleton.Chest, pitch: 10f)
            .With(Both("Prop", (p, s) => p.Turn(s.Arm, pitch: 35f, roll: s.Turn(22f)).Turn(s.Forearm, pitch: -5f)))
            .With(Both("Knees Up", (p, s) => p.Turn(s.Thigh, pitch: -75f).Turn(s.Shin, pitch: 60f).Turn(s.Foot, pitch: 20f)))
            .Turn(PrisonerBodySkeleton.Head, pitch: 10f, yaw: 15f)
            .With(Hurt, "Sit Up");
        // Half way up the hips stay on the floor and only the back comes up.
        var hips = new Vector3(0f, 0.13f, hipsOnFloor.Z);
        var leanBack = Rotations.Euler(-50f, 0f);
        var halfUp = Lying("Half Up", leanBack, hips - Vector3.Transform(new Vector3(0f, PrisonerBodySkeleton.HipHeight, 0f), leanBack))
            .With(Both("Half Knees", (p, s) => p.Turn(s.Thigh, pitch: -50f).Turn(s.Shin, pitch: 30f)))
            .With(Both("Elbows", (p, s) => p.Turn(s.Arm, pitch: 40f, roll: s.Turn(25f)).Turn(s.Forearm, pitch: -40f)))
            .Turn(PrisonerBodySkeleton.Head, pitch: 25f)
            .With(Hurt, "Half Up");
        var kneel = Planted("Kneel", new(0f, -0.42f, -0.2f), 0.12f, -0.5f)
            .Turn(PrisonerBodySkeleton.Chest, pitch: 28f)
            .With(Arm(PrisonerBodySide.Right, "Hand On Knee", arm: -45f, roll: 6f, forearm: -35f))
            .With(Hurt, "Kneel");
        var shake = Stand.With(Hurt).Turn(PrisonerBodySkeleton.Head, yaw: 18f);
        return Once(PrisonerAnimatorTrigger.CombatRestore, 1f)
            .Key(0f, KnockedOut)
            .Key(0.26f, halfUp, Ease.InSine)
            .Key(0.44f, sitUp, Ease.OutSine)
            .Key(0.66f, kneel, Ease.InOutSine)
            .Key(0.87f, Stand, Ease.OutSine)
            .Key(0.94f, shake)
            .Key(1f, Stand);
    }

    /// <summary>Up on his toes with the ball over his head, and it leaves the hand at full stretch.</summary>
    public static Clip ThrowBall()
    {
        var set = Planted("Set", new(0f, -0.12f, 0f), 0.05f, -0.05f).With(Fists("Ball Up", 0.3f, -0.12f, 0.28f, -0.1f)).Turn(PrisonerBodySkeleton.Head, pitch: -14f);
        var release = Stand.With(Arm(PrisonerBodySide.Right, "Release", arm: -165f, roll: -6f, forearm: -30f))
            .With(Arm(PrisonerBodySide.Left, "Guide", arm: -130f, roll: -4f, forearm: -40f))
            .Move(PrisonerBodySkeleton.Root, y: 0.1f)
            .Turn(PrisonerBodySkeleton.Head, pitch: -22f)
            .With(Both("Toes", (p, s) => p.Turn(s.Foot, pitch: 30f)));
        return Once(PrisonerAnimatorTrigger.ThrowBall, 1.1f)
            .Key(0f, Stand)
            .Key(0.35f, set, Ease.InOutSine)
            .Key(0.55f, release, Ease.OutQuad).Raise(PrisonerAnimationEvent.ThrowBall)
            .Key(0.8f, release.With(new Pose("Down").Move(PrisonerBodySkeleton.Root, y: 0f)), Ease.InQuad)
            .Key(1.1f, Stand.With(new Pose("Watch").Turn(PrisonerBodySkeleton.Head, pitch: -20f)));
    }

    /// <summary>Knees bent, he scoops the ball from the floor before him with the right hand.</summary>
    public static Clip PickUpBall()
    {
        var scoop = Planted("Crouch", new(0f, -0.3f, -0.15f), 0.15f, -0.05f)
            .With(Arm(PrisonerBodySide.Right, "Scoop", arm: -60f, roll: 6f, forearm: -5f))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 45f)
            .Turn(PrisonerBodySkeleton.Head, pitch: -30f);
        return Once(PrisonerAnimatorTrigger.PickUpBall, 1f)
            .Key(0f, Stand)
            .Key(0.45f, scoop, Ease.InOutSine).Raise(PrisonerAnimationEvent.PickupBall)
            .Key(1f, Stand.With(Arm(PrisonerBodySide.Right, "Ball Held", arm: -20f, roll: 8f, forearm: -60f)));
    }

    /// <summary>Bouncing the ball at his right side, the hand pushing it down on each beat.</summary>
    public static Clip Dribble()
    {
        var stance = Planted("Dribble Stance", new(0f, -0.1f, 0f), 0.08f, -0.06f).Turn(PrisonerBodySkeleton.Chest, pitch: 14f).With(Happy);
        var up = stance.With(Arm(PrisonerBodySide.Right, "Hand Up", arm: -28f, roll: 16f, forearm: -50f)).With(Arm(PrisonerBodySide.Left, "Guard Arm", arm: -40f, roll: -30f, forearm: -40f));
        var down = stance.With(Arm(PrisonerBodySide.Right, "Hand Down", arm: -18f, roll: 16f, forearm: -12f)).With(Arm(PrisonerBodySide.Left, "Guard Arm", arm: -40f, roll: -30f, forearm: -40f));
        return Clip.Loop(0.6f, PrisonerAnimatorTrigger.Dribble.GetAnimationName())
            .Key(0f, up)
            .Key(0.18f, down, Ease.InQuad).Raise(PrisonerAnimationEvent.Dribble)
            .Key(0.42f, up, Ease.OutQuad);
    }

    /// <summary>Watching the ball fly: on his toes, fists clenched.</summary>
    public static Clip BallExpectation()
    {
        var watch = Stand.With(Fists("Hope", 0.2f, 0.18f, 0.2f, 0.18f)).Turn(PrisonerBodySkeleton.Head, pitch: -22f).With(Hurt);
        return Clip.Loop(1.2f, PrisonerAnimatorTrigger.BallExpectation.GetAnimationName())
            .Key(0f, watch)
            .Key(0.6f, watch.With(new Pose("Lean").Turn(PrisonerBodySkeleton.Chest, roll: 6f).Turn(PrisonerBodySkeleton.Head, pitch: -26f)));
    }

    /// <summary>Sits on the floor and lies back under the bar.</summary>
    public static Clip LieDownForBarbell()
    {
        var sitFloor = Lying("Sit Floor", Rotations.Euler(-8f, 0f), new(0f, 0f, -0.1f))
            .Move(PrisonerBodySkeleton.Hips, new Vector3(0f, -0.72f, -0.45f))
            .With(Both("Knees", (p, s) => p.Turn(s.Thigh, pitch: -70f).Turn(s.Shin, pitch: 100f).Turn(s.Foot, pitch: -30f)))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 30f)
            .With(Both("Hands Back", (p, s) => p.Turn(s.Arm, pitch: 30f, roll: s.Turn(14f))));
        return Once(PrisonerAnimatorTrigger.LieDownForBarbell, 1.6f)
            .Key(0f, Stand)
            .Key(0.5f, SittingDown)
            .Key(0.95f, sitFloor, Ease.InOutSine)
            .Key(1.6f, UnderBar, Ease.InOutSine);
    }

    public static Clip TakeOffBarbell() => Once(PrisonerAnimatorTrigger.TakeOffBarbell, 1f)
        .Key(0f, UnderBar.With(FistsHolding("Reach Rack", 0.5f, -0.35f)))
        .Key(0.5f, BarPressed)
        .Key(1f, UnderBar);

    /// <summary>One press: the bar up to straight arms with a puff, and back to the chest.</summary>
    public static Clip PushUpBarbell() => Once(PrisonerAnimatorTrigger.PushUpBarbell, 1.3f)
        .Key(0f, UnderBar)
        .Key(0.6f, BarPressed.With(new Pose("Puff").Move(PrisonerBodySkeleton.Mouth, z: 0.015f)), Ease.InOutSine)
        .Key(0.8f, BarPressed)
        .Key(1.3f, UnderBar, Ease.InOutSine);

    public static Clip ReturnBarbell() => Once(PrisonerAnimatorTrigger.ReturnBarbell, 1f)
        .Key(0f, UnderBar)
        .Key(0.5f, BarPressed)
        .Key(1f, UnderBar.With(FistsHolding("Rack", 0.5f, -0.35f)));

    public static Clip StandUpFromBarbell() => Once(PrisonerAnimatorTrigger.StandUpFromBarbell, 1.8f)
        .Key(0f, UnderBar.With(FistsHolding("Rack", 0.5f, -0.35f)))
        .Key(0.3f, UnderBar.With(Arms("Arms Down", arm: 20f, roll: 14f, forearm: -10f)))
        .Key(0.9f, Lying("Sat Up", Rotations.Euler(-8f, 0f), new(0f, 0f, -0.1f))
            .Move(PrisonerBodySkeleton.Hips, new Vector3(0f, -0.72f, -0.45f))
            .With(Both("Knees", (p, s) => p.Turn(s.Thigh, pitch: -70f).Turn(s.Shin, pitch: 100f).Turn(s.Foot, pitch: -30f)))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 30f))
        .Key(1.35f, SittingDown)
        .Key(1.8f, Stand);

    /// <summary>A jump up to a bar: a dip, a spring, and he hangs from it with his feet off the floor.</summary>
    public static Clip JumpUp(PrisonerAnimatorTrigger trigger, float barHeight)
    {
        var hang = Hanging.With(new Pose("Hang At").Move(PrisonerBodySkeleton.Root, y: HangLift(barHeight)));
        return Once(trigger, 0.9f)
            .Key(0f, Stand)
            .Key(0.3f, Planted("Dip", new(0f, -0.14f, 0f)).With(Arms("Reach", arm: -120f, roll: 10f, forearm: -20f)), Ease.InOutSine)
            .Key(0.6f, hang.With(new Pose("Spring").Move(PrisonerBodySkeleton.Root, y: HangLift(barHeight) + 0.04f)), Ease.OutQuad)
            .Key(0.9f, hang);
    }

    /// <summary>One pull-up: chin over the bar, a puff of breath at the top, and down again.</summary>
    public static Clip PullUp(PrisonerAnimatorTrigger trigger, float barHeight)
    {
        var hang = Hanging.With(new Pose("Hang At").Move(PrisonerBodySkeleton.Root, y: HangLift(barHeight)));
        var pulled = Hanging.With(Both("Pulled", (p, s) => p.Turn(s.Arm, pitch: -150f, roll: s.Turn(60f)).Turn(s.Forearm, pitch: -120f, roll: 0f)))
            .Move(PrisonerBodySkeleton.Root, y: HangLift(barHeight) + 0.34f)
            .Turn(PrisonerBodySkeleton.Head, pitch: -6f)
            .With(Angry)
            .Move(PrisonerBodySkeleton.Mouth, z: 0.015f);
        return Once(trigger, 1.4f)
            .Key(0f, hang)
            .Key(0.65f, pulled, Ease.InOutSine).Raise(PrisonerAnimationEvent.BlowingOut)
            .Key(0.8f, pulled)
            .Key(1.4f, hang, Ease.InOutSine);
    }

    public static Clip JumpOff(PrisonerAnimatorTrigger trigger, float barHeight)
    {
        var hang = Hanging.With(new Pose("Hang At").Move(PrisonerBodySkeleton.Root, y: HangLift(barHeight)));
        return Once(trigger, 0.8f)
            .Key(0f, hang)
            .Key(0.35f, Planted("Land", new(0f, -0.16f, 0f)).With(Arms("Arms Out", arm: -30f, roll: 30f, forearm: -30f)), Ease.InQuad)
            .Key(0.8f, Stand, Ease.OutSine);
    }

    public static Clip SitDownForTable() => SitDown(PrisonerAnimatorTrigger.SitDownForTable, Seated);

    /// <summary>Both hands put the tray down on the table before him.</summary>
    public static Clip LeaveTray() => Once(PrisonerAnimatorTrigger.LeaveTray, 1f)
        .Key(0f, Seated.With(FistsHolding("Tray On Lap", 0.3f, 0.45f)))
        .Key(0.5f, Seated.With(FistsHolding("Tray On Table", 0.42f, 0.28f)).Turn(PrisonerBodySkeleton.Chest, pitch: 14f)).Raise(PrisonerAnimationEvent.LeaveObject)
        .Key(1f, AtTable);

    /// <summary>Spoon from the bowl to the mouth, a chew, again.</summary>
    public static Clip Eating()
    {
        var bowl = AtTable.With(Arm(PrisonerBodySide.Right, "Spoon Down", arm: -42f, roll: 6f, forearm: -50f)).Turn(PrisonerBodySkeleton.Head, pitch: 18f);
        var mouth = AtTable.With(Arm(PrisonerBodySide.Right, "Spoon Up", arm: -50f, roll: -18f, forearm: -115f)).Turn(PrisonerBodySkeleton.Head, pitch: 4f).With(Talking);
        return Clip.Loop(1.5f, PrisonerAnimatorTrigger.Eating.GetAnimationName())
            .Key(0f, bowl)
            .Key(0.45f, mouth)
            .Key(0.7f, mouth.With(Happy))
            .Key(0.95f, mouth.With(Talking));
    }

    public static Clip StandUpFromTable() => StandUp(PrisonerAnimatorTrigger.StandUpFromTable, AtTable);

    /// <summary>Mopping: both hands on the handle, swinging it from side to side before him.</summary>
    public static Clip CleanFloor()
    {
        var mop = Planted("Mop Stance", new(0f, -0.08f, 0f), 0.12f, -0.1f).Turn(PrisonerBodySkeleton.Chest, pitch: 18f);
        var leftSwing = mop.With(Arm(PrisonerBodySide.Right, "Mop Right Hand", arm: -40f, roll: -20f, forearm: -40f))
            .With(Arm(PrisonerBodySide.Left, "Mop Left Hand", arm: -55f, roll: -8f, forearm: -70f))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 18f, yaw: -22f);
        var rightSwing = mop.With(Arm(PrisonerBodySide.Right, "Mop Right Hand Out", arm: -50f, roll: 22f, forearm: -30f))
            .With(Arm(PrisonerBodySide.Left, "Mop Left Hand In", arm: -50f, roll: 14f, forearm: -75f))
            .Turn(PrisonerBodySkeleton.Chest, pitch: 18f, yaw: 22f);
        return Clip.Loop(1.6f, PrisonerAnimatorTrigger.CleanFloor.GetAnimationName())
            .Key(0f, leftSwing.With(Calm))
            .Key(0.8f, rightSwing.With(Happy));
    }

    public static Clip ToiletSitDown() => SitDown(PrisonerAnimatorTrigger.ToiletSitDown, SeatedLow);

    public static Clip ToiletSitting() => Once(PrisonerAnimatorTrigger.ToiletSitting, 2f)
        .Key(0f, SeatedLow)
        .Key(1f, SeatedLow.With(new Pose("Strain").Turn(PrisonerBodySkeleton.Chest, pitch: 28f)).With(Angry))
        .Key(2f, SeatedLow);

    public static Clip ToiletStandUp() => StandUp(PrisonerAnimatorTrigger.ToiletStandUp, SeatedLow);

    /// <summary>Elbows on knees, looking about, drumming his fingers.</summary>
    public static Clip ToiletIdle() => Once(PrisonerAnimatorTrigger.ToiletIdle, 2.4f)
        .Key(0f, SeatedLow)
        .Key(0.8f, SeatedLow.With(new Pose("Look Up").Turn(PrisonerBodySkeleton.Head, pitch: -24f, yaw: -20f)))
        .Key(1.6f, SeatedLow.With(new Pose("Look Side").Turn(PrisonerBodySkeleton.Head, pitch: -10f, yaw: 24f)))
        .Key(2.4f, SeatedLow);

    /// <summary>Reads a sheet held up before him, and turns it over.</summary>
    public static Clip ToiletIdle2()
    {
        var reading = SeatedLow.With(Fists("Sheet", 0.3f, 0.0f, 0.3f, 0.02f)).Turn(PrisonerBodySkeleton.Chest, pitch: 8f).Turn(PrisonerBodySkeleton.Head, pitch: 12f);
        return Once(PrisonerAnimatorTrigger.ToiletIdle2, 3f)
            .Key(0f, SeatedLow)
            .Key(0.6f, reading)
            .Key(1.6f, reading.With(new Pose("Read Down").Turn(PrisonerBodySkeleton.Head, pitch: 20f)))
            .Key(2.4f, reading.With(Happy))
            .Key(3f, SeatedLow);
    }

    /// <summary>A hand to his pocket for the parcel, then held out at arm's length to the guard.</summary>
    public static Clip GiveParcel()
    {
        var pocket = Stand.With(Arm(PrisonerBodySide.Right, "Pocket", arm: 10f, roll: 12f, forearm: -20f)).Turn(PrisonerBodySkeleton.Head, pitch: 14f);
        var offer = Stand.With(Arm(PrisonerBodySide.Right, "Offer", arm: -75f, roll: 4f, forearm: -15f)).Turn(PrisonerBodySkeleton.Chest, pitch: 8f).With(Happy);
        return Once(PrisonerAnimatorTrigger.GiveParcel, 1.7f)
            .Key(0f, Stand)
            .Key(0.35f, pocket).Raise(PrisonerAnimationEvent.ActivateParcel)
            .Key(0.9f, offer, Ease.OutQuad).Raise(PrisonerAnimationEvent.GiveParcel)
            .Key(1.2f, offer)
            .Key(1.7f, Stand);
    }

    private const float SleepBreathPitch = -3f;

    /// <summary>Asleep: slow breathing in the lie of that variant.</summary>
    public static Clip Laying(PrisonerAnimatorTrigger trigger, Pose lie)
    {
        // The chest rises a little from where the lie has it, so that a breath never undoes a curl or a raised head.
        var chest = lie.Entries.Where(e => e.Bone == PrisonerBodySkeleton.Chest).Select(e => e.Rotation).DefaultIfEmpty(Quaternion.Identity).First();
        var lifted = Rotations.ToEuler(Quaternion.Concatenate(Rotations.Euler(SleepBreathPitch, 0f), chest));
        var breathIn = lie.With(new Pose("Sleep Breath").Turn(PrisonerBodySkeleton.Chest, pitch: lifted.X, yaw: lifted.Y, roll: lifted.Z).Move(PrisonerBodySkeleton.Mouth, z: 0.008f), lie.Name + " Breath");
        return Clip.Loop(3.6f, trigger.GetAnimationName())
            .Key(0f, lie)
            .Key(1.6f, breathIn)
            .Key(2.2f, breathIn);
    }

    /// <summary>
    /// From standing before the bed (its middle <see cref="BedReach"/> ahead) he turns, sits on its edge and lies
    /// back with his head to his right, or to his left for the mirrored one, ending as he lies asleep.
    /// </summary>
    public static Clip LayDown(PrisonerAnimatorTrigger trigger, Pose lie, bool mirror)
    {
        var sign = mirror ? -1f : 1f;
        var onBed = OnBed(lie, mirror);
        var edge = BedEdge("Bed Edge", mirror)
            .With(Arms("Hands On Bed", arm: 20f, roll: 20f, forearm: -10f));
        return Once(trigger, 2.5f)
            .Key(0f, Stand)
            .Key(0.55f, Turned(Stand, "Turning", yaw: 100f * sign, at: new(0f, 0f, 0.08f)))
            .Key(1.05f, edge, Ease.InOutSine)
            .Key(2f, onBed, Ease.InOutSine)
            .Key(2.5f, onBed);
    }

    /// <summary>Waking from that lie: he sits up on the bed's edge, stands beside it, facing the way he got off, and stretches.</summary>
    public static Clip WakeUp(PrisonerAnimatorTrigger trigger, Pose lie, bool mirror)
    {
        var sign = mirror ? -1f : 1f;
        // He lies on the bed's top, his object's height; the floor is the bed's height below it.
        var floor = -BedTop;
        var edge = Turned(OnBedEdge.With(Arms("Hands On Bed", arm: 20f, roll: 20f, forearm: -10f)), "Sat Up", yaw: 90f * sign, at: new(sign * (BedHalfWidth - OnBedEdgeBy + SeatBehind), floor, 0f)).With(Asleep);
        var up = Turned(Stand, "Up", yaw: 90f * sign, at: new(sign * 0.85f, floor, 0f));
        var stretch = Turned(Stand.With(Both("Stretch", (p, s) => p.Turn(s.Arm, pitch: -170f, roll: s.Turn(25f)).Turn(s.Forearm, pitch: -30f))).Turn(PrisonerBodySkeleton.Chest, pitch: -10f).With(Hurt), "Stretch", yaw: 90f * sign, at: new(sign * 0.85f, floor, 0f));
        return Once(trigger, 2.8f)
            .Key(0f, lie)
            .Key(0.95f, edge, Ease.InOutSine)
            .Key(1.5f, up, Ease.InOutSine)
            .Key(2.1f, stretch)
            .Key(2.8f, up);
    }

    /// <summary>The bed's top over the floor, and how far ahead of the spot he lies down from its middle is.</summary>
    public const float BedTop = 0.52f;

    public const float BedReach = 0.85f;

    /// <summary>A cheer in one of four ways: arms up, a fist pump, claps overhead, a jump.</summary>
    public static Clip Cheering(PrisonerAnimatorTrigger trigger, int way)
    {
        var clip = Once(trigger, 2f).Key(0f, Stand);
        var up = Stand.With(Both("Arms Up", (p, s) => p.Turn(s.Arm, pitch: -165f, roll: s.Turn(25f)).Turn(s.Forearm, pitch: -15f))).With(Happy).With(Talking);
        switch (way)
        {
            case 0:
                clip.Key(0.4f, up).Key(0.8f, up.With(new Pose("Sway").Turn(PrisonerBodySkeleton.Chest, roll: 8f))).Key(1.2f, up.With(new Pose("Sway Back").Turn(PrisonerBodySkeleton.Chest, roll: -8f))).Key(1.6f, up);
                break;
            case 1:
                var pumpUp = Stand.With(Arm(PrisonerBodySide.Right, "Pump Up", arm: -160f, roll: 10f, forearm: -30f)).With(Happy).With(Talking);
                var pumpDown = Stand.With(Arm(PrisonerBodySide.Right, "Pump Down", arm: -100f, roll: 10f, forearm: -110f)).With(Happy);
                clip.Key(0.35f, pumpUp).Key(0.65f, pumpDown).Key(0.95f, pumpUp).Key(1.25f, pumpDown).Key(1.6f, pumpUp);
                break;
            case 2:
                Clapping(clip, 0.2f, 1.8f, 4, Stand.With(Happy).With(Talking), overhead: true);
                break;
            default:
                var crouch = Planted("Crouch", new(0f, -0.12f, 0f)).With(Fists("Fists In", 0.2f, 0.1f, 0.2f, 0.1f)).With(Happy);
                var jump = up.With(new Pose("Jump").Move(PrisonerBodySkeleton.Root, y: 0.22f)).With(Both("Tuck", (p, s) => p.Turn(s.Thigh, pitch: -20f).Turn(s.Shin, pitch: 40f).Turn(s.Foot, pitch: 20f)));
                clip.Key(0.3f, crouch).Key(0.6f, jump, Ease.OutQuad).Key(0.9f, up, Ease.InQuad).Key(1.1f, crouch).Key(1.6f, up);
                break;
        }

        return clip.Key(2f, Stand);
    }

    /// <summary>How a watcher takes the end of a duel: hands on the head, a groan into his hand, a shrug, a laugh.</summary>
    public static Clip DuelReaction(PrisonerAnimatorTrigger trigger, int way)
    {
        var clip = Once(trigger, 1.8f).Key(0f, Stand);
        switch (way)
        {
            case 0:
                var shock = Stand.With(Both("Hands On Head", (p, s) => p.Turn(s.Arm, pitch: -140f, roll: s.Turn(40f)).Turn(s.Forearm, pitch: -115f))).With(Hurt);
                clip.Key(0.35f, shock).Key(1.3f, shock.With(new Pose("Shake").Turn(PrisonerBodySkeleton.Head, yaw: 12f)));
                break;
            case 1:
                var palm = Stand.With(Arm(PrisonerBodySide.Right, "Face Palm", arm: -60f, roll: -24f, forearm: -125f)).Turn(PrisonerBodySkeleton.Head, pitch: 22f).With(Hurt);
                clip.Key(0.4f, palm).Key(1.3f, palm.With(new Pose("Groan").Turn(PrisonerBodySkeleton.Head, pitch: 26f, yaw: -8f)));
                break;
            case 2:
                var shrug = Stand.With(Both("Shrug", (p, s) => p.Turn(s.Arm, pitch: -20f, roll: s.Turn(24f)).Turn(s.Forearm, pitch: -80f, yaw: s.Turn(45f)))).Move(PrisonerBodySkeleton.Chest, y: 0.025f).Turn(PrisonerBodySkeleton.Head, roll: 10f);
                clip.Key(0.4f, shrug).Key(1.2f, shrug);
                break;
            default:
                var laugh = Stand.With(Both("Belly Laugh", (p, s) => p.Turn(s.Arm, pitch: -22f, roll: s.Turn(-4f)).Turn(s.Forearm, pitch: -70f, yaw: s.Turn(-40f)))).With(Happy).With(Talking).Turn(PrisonerBodySkeleton.Head, pitch: -18f);
                clip.Key(0.3f, laugh).Key(0.55f, laugh.With(new Pose("Ha").Turn(PrisonerBodySkeleton.Chest, pitch: 14f))).Key(0.8f, laugh).Key(1.05f, laugh.With(new Pose("Ha Again").Turn(PrisonerBodySkeleton.Chest, pitch: 14f))).Key(1.3f, laugh);
                break;
        }

        return clip.Key(1.8f, Stand);
    }

    private static readonly Pose StraightRight = Lunge(0.16f)
        .With(Fists("Right Out", 0.58f, 0.02f, 0.22f, -0.2f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: 12f, yaw: -32f)
        .Turn(PrisonerBodySkeleton.Head, pitch: 4f, yaw: 20f)
        .With(Angry, "Straight Right");

    private static readonly Pose Jab = Lunge(0.08f)
        .With(Fists("Left Out", 0.2f, -0.2f, 0.56f, 0.0f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: 8f, yaw: 24f)
        .Turn(PrisonerBodySkeleton.Head, pitch: 4f, yaw: -16f)
        .With(Angry, "Jab");

    private static readonly Pose BodyHook = Lunge(0.18f)
        .With(Fists("Hook", 0.58f, 0.2f, 0.22f, -0.2f))
        .Turn(PrisonerBodySide.Right.Arm, pitch: -70f, roll: PrisonerBodySide.Right.Turn(-8f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: 16f, yaw: -36f)
        .Turn(PrisonerBodySkeleton.Head, pitch: 6f, yaw: 24f)
        .With(Angry, "Body Hook");

    private static readonly Pose LeftHook = Lunge(0.22f)
        .With(Fists("Left Hook", 0.2f, -0.2f, 0.58f, 0.1f))
        .Turn(PrisonerBodySide.Left.Arm, pitch: -78f, roll: PrisonerBodySide.Left.Turn(-8f))
        .Turn(PrisonerBodySkeleton.Chest, pitch: 12f, yaw: 36f)
        .Turn(PrisonerBodySkeleton.Head, pitch: 6f, yaw: -24f)
        .With(Angry, "Left Hook");

    /// <summary>At the table after the tray is down: forearms on its edge.</summary>
    private static readonly Pose AtTable = Seated.With(FistsHolding("Forearms On Table", 0.38f, 0.3f)).Turn(PrisonerBodySkeleton.Chest, pitch: 10f);

    /// <summary>How far he rises from standing to hang with his fists on a bar of that height.</summary>
    private static float HangLift(float barHeight) => barHeight - FistsUpHeight;

    private static Clip Once(PrisonerAnimatorTrigger trigger, float seconds) => Clip.Once(seconds, trigger.GetAnimationName());

    /// <summary>The hips driven forward over the fighting stance's planted feet.</summary>
    private static Pose Lunge(float forward) => Planted($"Lunge {forward:0.00}", new(0f, -0.09f, forward), -0.12f, 0.14f);

    private static Clip Punch(PrisonerAnimatorTrigger trigger, float seconds, float lands, Pose blow) => Clip.Once(seconds, trigger.GetAnimationName())
        .Key(0f, Guard)
        .Key(lands * 0.45f, Guard.With(new Pose("Load").Turn(PrisonerBodySkeleton.Chest, pitch: 8f, yaw: 24f)), Ease.OutQuad)
        .Key(lands, blow, Ease.InQuad).Raise(PrisonerAnimationEvent.Attack)
        .Key(lands + 0.12f, blow)
        .Key(seconds, Guard, Ease.InOutSine);

    private static Clip Impact(PrisonerAnimatorTrigger trigger, float seconds, Pose struck) => Clip.Once(seconds, trigger.GetAnimationName())
        .Key(0f, Guard)
        .Key(0.16f, struck, Ease.OutSine)
        .Key(0.32f, struck)
        .Key(seconds, Guard, Ease.InOutSine);

    private static Clip Clapping(Clip clip, float from, float to, int claps, Pose face, bool overhead = false)
    {
        var (ahead, below) = overhead ? (0.12f, -0.5f) : (0.3f, 0.12f);
        var apart = face.With(Fists("Apart", ahead, below, ahead, below)).With(Both("Open", (p, s) => p.Turn(s.Arm, pitch: overhead ? -160f : -50f, roll: s.Turn(overhead ? 30f : 28f))));
        var together = face.With(Fists("Together", ahead, below, ahead, below)).With(Both("Close", (p, s) => p.Turn(s.Arm, pitch: overhead ? -165f : -55f, roll: s.Turn(overhead ? 6f : -6f))));
        var beat = (to - from) / (claps * 2f);
        for (var i = 0; i < claps; i++)
        {
            clip.Key(from + (i * 2f * beat) + beat * 0.2f, apart).Key(from + ((i * 2f) + 1f) * beat, together, Ease.InQuad);
        }

        return clip;
    }

    /// <summary>A pose with the whole figure turned about its feet by <paramref name="yaw"/> and moved.</summary>
    private static Pose Turned(Pose pose, string name, float yaw, Vector3 at) =>
        pose.With(new Pose(name).Turn(PrisonerBodySkeleton.Root, yaw: yaw).Move(PrisonerBodySkeleton.Root, at), name);

    /// <summary>Sitting on the bed's edge with his back to it, turned a little towards the bed's foot.</summary>
    private static Pose BedEdge(string name, bool mirror)
    {
        var sign = mirror ? -1f : 1f;
        return Turned(OnBedEdge, name, yaw: 180f - (20f * sign), at: new(0f, 0f, BedReach - BedHalfWidth + OnBedEdgeBy - SeatBehind));
    }

    private static readonly Pose OnBedEdge = Sitting("On Bed Edge", BedTop);

    /// <summary>Half the bed's width, and how far in from its edge he sits on it.</summary>
    private const float BedHalfWidth = 0.45f;

    private const float OnBedEdgeBy = 0.12f;

    /// <summary>The lie of a variant in the lay-down's frame: on the bed ahead, head to his right (left when mirrored).</summary>
    private static Pose OnBed(Pose lie, bool mirror)
    {
        var turn = Rotations.Yaw(mirror ? -90f : 90f);
        var root = lie.Entries.First(e => e.Bone == PrisonerBodySkeleton.Root);
        var moved = new Pose(lie.Name + " On Bed");
        var euler = Rotations.ToEuler(Quaternion.Concatenate(root.Rotation, turn));
        moved.Turn(PrisonerBodySkeleton.Root, pitch: euler.X, yaw: euler.Y, roll: euler.Z)
            .Move(PrisonerBodySkeleton.Root, Vector3.Transform(root.Offset, turn) + new Vector3(0f, BedTop, BedReach));
        return lie.With(moved, moved.Name);
    }
}
