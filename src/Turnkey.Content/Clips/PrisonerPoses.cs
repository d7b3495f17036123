using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Content.Clips;

/// <summary>
/// The poses a prisoner passes through, and his face's moods. Every bone rests unturned, so a turn means the same
/// on each: pitch forward is negative for a limb hanging down (it swings the hand or foot forward) and positive
/// for the chest and head (a bow, a nod); a knee bends with positive pitch, an elbow with negative. Offsets are
/// metres in the parent bone's space. Poses that keep feet on the floor bend the legs to reach them.
/// </summary>
public static class PrisonerPoses
{
    private const string Root = PrisonerBodySkeleton.Root;
    private const string Hips = PrisonerBodySkeleton.Hips;
    private const string Chest = PrisonerBodySkeleton.Chest;
    private const string Head = PrisonerBodySkeleton.Head;
    private const string Mouth = PrisonerBodySkeleton.Mouth;
    private const string Held = PrisonerBodySkeleton.Held;
    private const float HipJointDrop = 0.04f;

    /// <summary>How far behind the bed's middle line the side sleeper's spine lies, his curled knees and fists reaching forward.</summary>
    private const float OnSideBackOffMiddle = 0.295f;

    // Lying on the back in a bunk: where his feet's root lies, how far the knees come up and the head and shoulders
    // rise on the pillow, and how wide the elbows of hands clasped behind the head go.
    private const float BackLieHeight = 0.15f;
    private const float BackLieFeet = -1.17f;
    private const float BackKneesUp = 45f;
    private const float OpenKneeUp = 20f;
    private const float PillowLift = 16f;
    private const float PillowNod = 8f;
    private const float HandsBehindHeadSpread = 15f;

    // Curled on his side in a bunk: his hips' height and his feet's root, and how far chest and head bend into the curl.
    private const float SideLieHeight = 0.38f;
    private const float SideLieFeet = -1.04f;
    private const float SideCurl = 29f;
    private const float SideNod = 18f;

    private static readonly PrisonerBodySide Right = PrisonerBodySide.Right;
    private static readonly PrisonerBodySide Left = PrisonerBodySide.Left;

    // Faces. The lids ride on the brows: brows down far enough close the eyes.
    public static readonly Pose Calm = new Pose("Calm").Move(Mouth, y: 0.002f);

    public static readonly Pose Happy = Both("Happy", (pose, side) => pose.Move(side.Brow, y: 0.011f))
        .Move(Mouth, y: 0.009f, z: 0.004f);

    public static readonly Pose Angry = Both("Angry", (pose, side) => pose.Turn(side.Brow, roll: side.Turn(24f)).Move(side.Brow, y: -0.01f))
        .Move(Mouth, y: -0.009f);

    public static readonly Pose Hurt = Both("Hurt", (pose, side) => pose.Turn(side.Brow, roll: side.Turn(-20f)).Move(side.Brow, y: 0.006f))
        .Move(Mouth, y: -0.006f, z: 0.016f);

    public static readonly Pose Asleep = Both("Asleep", (pose, side) => pose.Move(side.Brow, y: -0.049f))
        .Move(Mouth, y: -0.002f);

    /// <summary>The mouth open mid-word; talk alternates it with the face it talks in.</summary>
    public static readonly Pose Talking = new Pose("Talking").Move(Mouth, y: 0.003f, z: 0.012f);

    /// <summary>Standing easy: arms a little out from the body and bent, face calm.</summary>
    public static readonly Pose Stand = Arms("Stand", arm: 2f, roll: 7f, forearm: -10f).With(Calm, "Stand");

    public static readonly Pose BreatheIn = Stand.With(Arms("In", arm: 1f, roll: 8.5f, forearm: -12f), "Breathe In")
        .Turn(Chest, pitch: -2.5f)
        .Turn(Head, pitch: -1.5f)
        .Move(Hips, y: 0.004f);

    /// <summary>Fists up before the chin, left foot forward, knees soft, chin down, scowling.</summary>
    public static readonly Pose Guard = Planted("Guard", new(0f, -0.06f, 0f), rightAhead: -0.12f, leftAhead: 0.14f)
        .With(Fists("Fists", 0.19f, -0.22f, 0.24f, -0.18f))
        .Turn(Chest, pitch: 8f, yaw: 14f)
        .Turn(Head, pitch: 4f, yaw: -10f)
        .With(Angry, "Guard");

    public static readonly Pose GuardLow = Guard.With(Planted("Low", new(0f, -0.085f, 0f), rightAhead: -0.12f, leftAhead: 0.14f), "Guard Low");

    /// <summary>Sitting on a seat <see cref="PrisonerClips.SeatHeight"/> high, <see cref="PrisonerClips.SeatBehind"/> behind him, hands on his thighs.</summary>
    public static readonly Pose Seated = Sitting("Seated", PrisonerClips.SeatHeight)
        .With(Arms("Hands On Knees", arm: -28f, roll: 9f, forearm: -48f));

    public static readonly Pose SeatedLow = Sitting("Seated Low", PrisonerClips.ToiletSeatHeight)
        .With(Arms("Elbows On Knees", arm: -24f, roll: 12f, forearm: -70f))
        .Turn(Chest, pitch: 22f)
        .Turn(Head, pitch: -14f);

    /// <summary>Half way down to a seat: hips back, chest over the knees, arms forward to balance.</summary>
    public static readonly Pose SittingDown = Planted("Sitting Down", new(0f, -0.2f, -0.2f))
        .With(Arms("Balance", arm: -35f, roll: 8f, forearm: -30f))
        .Turn(Chest, pitch: 26f)
        .Turn(Head, pitch: -16f);

    /// <summary>
    /// A lie on the back, feet to -z and head to +z, on a surface level with his object: knees drawn up and head
    /// and shoulders raised on the pillow, so that the tallest man fits a bunk between its head and foot boards.
    /// </summary>
    public static readonly Pose OnBack = Lying("On Back", Rotations.Euler(-90f, 180f), new(0f, BackLieHeight, BackLieFeet))
        .With(Arms("Arms By His Sides", arm: -4f, roll: 8f, forearm: -18f))
        .With(KneesUp("Knees Up", BackKneesUp))
        .Turn(Chest, pitch: PillowLift)
        .Turn(Head, pitch: PillowNod)
        .With(Asleep, "On Back");

    public static readonly Pose OnBackOpenArms = Lying("On Back Open", Rotations.Euler(-90f, 180f), new(0f, BackLieHeight, BackLieFeet))
        .With(Both("Hands Behind Head", (pose, side) => pose.Turn(side.Arm, pitch: -150f, roll: side.Turn(HandsBehindHeadSpread)).Turn(side.Forearm, pitch: -125f)))
        .With(KneesUp("Knees Up", BackKneesUp))
        .Turn(Right.Thigh, pitch: -BackKneesUp - OpenKneeUp)
        .Turn(Right.Shin, pitch: 2f * (BackKneesUp + OpenKneeUp))
        .Turn(Right.Foot, pitch: -BackKneesUp - OpenKneeUp)
        .Turn(Chest, pitch: PillowLift)
        .Turn(Head, pitch: PillowNod)
        .With(Asleep, "On Back Open");

    /// <summary>
    /// Curled on his left side facing +x, head to +z, his back towards -x so that the curl, not his spine, is
    /// centred on the bed: his knees and fists stay over a mattress beside a wall.
    /// </summary>
    public static readonly Pose OnSide = Lying("On Side", Rotations.Euler(0f, 90f, 90f), new(-OnSideBackOffMiddle, SideLieHeight, SideLieFeet))
        .With(Both("Curled Arms", (pose, side) => pose.Turn(side.Arm, pitch: -45f, roll: side.Turn(4f)).Turn(side.Forearm, pitch: -80f)))
        .With(Both("Curled Legs", (pose, side) => pose.Turn(side.Thigh, pitch: -50f).Turn(side.Shin, pitch: 75f).Turn(side.Foot, pitch: 10f)))
        .Turn(Chest, pitch: SideCurl)
        .Turn(Head, pitch: SideNod)
        .With(Asleep, "On Side");

    /// <summary>Flat out on his back where he fell, head to -z, arms flung out, out cold.</summary>
    public static readonly Pose KnockedOut = Lying("Knocked Out", Rotations.Euler(-90f, 0f), new(0f, 0.15f, 0.2f))
        .With(Both("Flung", (pose, side) => pose.Turn(side.Arm, pitch: -20f, roll: side.Turn(70f)).Turn(side.Forearm, pitch: -30f)))
        .Turn(Right.Thigh, pitch: -8f, roll: 6f)
        .Turn(Left.Thigh, pitch: -22f, roll: -4f)
        .Turn(Left.Shin, pitch: 30f)
        .Turn(Head, yaw: 25f)
        .With(Asleep)
        .With(new Pose("Open Mouth").Move(Mouth, y: -0.006f, z: 0.014f), "Knocked Out");

    /// <summary>Lying on the floor on his back, head to +z, with the bar held over his chest.</summary>
    public static readonly Pose UnderBar = Lying("Under Bar", Rotations.Euler(-90f, 180f), new(0f, 0.15f, -1.1f))
        .With(FistsHolding("Bar At Chest", ahead: 0.2f, below: -0.1f))
        .Turn(Right.Thigh, pitch: -45f).Turn(Right.Shin, pitch: 90f).Turn(Right.Foot, pitch: -45f)
        .Turn(Left.Thigh, pitch: -45f).Turn(Left.Shin, pitch: 90f).Turn(Left.Foot, pitch: -45f)
        .With(Angry, "Under Bar");

    public static readonly Pose BarPressed = UnderBar.With(FistsHolding("Bar Up", ahead: 0.56f, below: -0.05f), "Bar Pressed");

    /// <summary>Both arms straight up to a bar over his head, fists on it.</summary>
    public static readonly Pose Hanging = Both("Hanging", (pose, side) => pose.Turn(side.Arm, pitch: -178f, roll: side.Turn(12f)).Turn(side.Forearm, pitch: -2f))
        .Turn(Right.Thigh, pitch: -12f).Turn(Right.Shin, pitch: 35f)
        .Turn(Left.Thigh, pitch: -6f).Turn(Left.Shin, pitch: 25f)
        .Turn(Head, pitch: -12f)
        .With(Calm, "Hanging");

    /// <summary>Arms and legs for the guard's front: the arms as given, the rest of the body untouched.</summary>
    public static Pose Arms(string name, float arm, float roll, float forearm) =>
        Both(name, (pose, side) => pose.Turn(side.Arm, pitch: arm, roll: side.Turn(roll)).Turn(side.Forearm, pitch: forearm));

    /// <summary>One arm set, the other left as it is.</summary>
    public static Pose Arm(PrisonerBodySide side, string name, float arm, float roll, float forearm, float yaw = 0f) =>
        new Pose(name).Turn(side.Arm, pitch: arm, yaw: yaw, roll: side.Turn(roll)).Turn(side.Forearm, pitch: forearm);

    /// <summary>Both fists brought to points ahead of and below each shoulder (right first), in the chest's frame.</summary>
    public static Pose Fists(string name, float rightAhead, float rightBelow, float leftAhead, float leftBelow)
    {
        var (ra, rf) = PrisonerLegReach.ArmReach(rightAhead, rightBelow);
        var (la, lf) = PrisonerLegReach.ArmReach(leftAhead, leftBelow);
        return new Pose(name)
            .Turn(Right.Arm, pitch: ra, roll: Right.Turn(14f)).Turn(Right.Forearm, pitch: rf)
            .Turn(Left.Arm, pitch: la, roll: Left.Turn(14f)).Turn(Left.Forearm, pitch: lf);
    }

    /// <summary>One fist brought to a point ahead of and below its shoulder, the arm swung out (or in, below zero) by <paramref name="roll"/>.</summary>
    public static Pose Fist(PrisonerBodySide side, string name, float ahead, float below, float roll)
    {
        var (arm, forearm) = PrisonerLegReach.ArmReach(ahead, below);
        return new Pose(name).Turn(side.Arm, pitch: arm, roll: side.Turn(roll)).Turn(side.Forearm, pitch: forearm);
    }

    /// <summary>Both fists at one point ahead of and below the shoulders, and the held bone between them.</summary>
    public static Pose FistsHolding(string name, float ahead, float below)
    {
        var (arm, forearm) = PrisonerLegReach.ArmReach(ahead, below);
        var shoulder = PrisonerBodySkeleton.Shoulder;
        var held = new Vector3(0f, shoulder.Y - below, ahead) - PrisonerBodySkeleton.HeldAt;
        return Both(name, (pose, side) => pose.Turn(side.Arm, pitch: arm, roll: side.Turn(4f)).Turn(side.Forearm, pitch: forearm))
            .Move(Held, held);
    }

    /// <summary>Standing with the hips moved by <paramref name="hips"/> and each foot flat on the floor where asked, the legs bent to reach.</summary>
    public static Pose Planted(string name, Vector3 hips, float rightAhead = 0f, float leftAhead = 0f, float pitch = 0f, float rightTilt = 0f, float leftTilt = 0f)
    {
        var pose = new Pose(name).Move(Hips, hips);
        if (pitch != 0f)
        {
            pose.Turn(Hips, pitch: pitch);
        }

        var below = PrisonerBodySkeleton.HipHeight + hips.Y - HipJointDrop - PrisonerBodySkeleton.AnkleHeight;
        foreach (var side in PrisonerBodySide.Both)
        {
            var ahead = (side == Right ? rightAhead : leftAhead) - hips.Z;
            var tilt = side == Right ? rightTilt : leftTilt;
            var (thigh, shin, foot) = PrisonerLegReach.Reach(ahead, below, tilt, pitch);
            pose.Turn(side.Thigh, pitch: thigh).Turn(side.Shin, pitch: shin).Turn(side.Foot, pitch: foot);
        }

        return pose;
    }

    /// <summary>A pose that sets both sides alike through <paramref name="each"/>, mirrored.</summary>
    public static Pose Both(string name, Func<Pose, PrisonerBodySide, Pose> each)
    {
        var pose = new Pose(name);
        foreach (var side in PrisonerBodySide.Both)
        {
            each(pose, side);
        }

        return pose;
    }

    /// <summary>Both knees drawn up by <paramref name="degrees"/>, the shins back down and the feet flat.</summary>
    public static Pose KneesUp(string name, float degrees) =>
        Both(name, (pose, side) => pose.Turn(side.Thigh, pitch: -degrees).Turn(side.Shin, pitch: 2f * degrees).Turn(side.Foot, pitch: -degrees));

    /// <summary>The whole figure laid down by turning and moving its root; the limbs as at rest.</summary>
    public static Pose Lying(string name, Quaternion turn, Vector3 at)
    {
        var pose = new Pose(name).Move(Root, at);
        var euler = Rotations.ToEuler(turn);
        return pose.Turn(Root, pitch: euler.X, yaw: euler.Y, roll: euler.Z);
    }

    /// <summary>A laid-down pose with its root moved to <paramref name="at"/> and still turned as it was.</summary>
    public static Pose RootAt(Pose lying, string name, Vector3 at)
    {
        var root = lying.Entries.First(e => e.Bone == Root);
        return lying.With(Lying(name, root.Rotation, at), name);
    }

    /// <summary>Sitting on a seat of that height behind him, feet flat before it.</summary>
    public static Pose Sitting(string name, float seat)
    {
        var hips = new Vector3(0f, seat + 0.13f - PrisonerBodySkeleton.HipHeight, -PrisonerClips.SeatBehind);
        return Planted(name, hips)
            .Turn(Chest, pitch: 6f)
            .With(Calm, name);
    }
}
