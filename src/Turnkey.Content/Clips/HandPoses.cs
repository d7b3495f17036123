using Turnkey.Content.People;
using Turnkey.Engine.Animation;

namespace Turnkey.Content.Clips;

/// <summary>
/// The poses the guard's hands pass through. Arm offsets are in the view's space (x right, y up, z ahead, metres);
/// turns are degrees from rest (pitch down, yaw right). A finger curl below zero closes the hand.
/// </summary>
public static class HandPoses
{
    private const float FistCurl = -62f;
    private const float HoldCurl = -40f;
    private const float OpenCurl = 22f;
    private const float ThumbClosedPitch = 18f;
    private const float ThumbClosedYaw = -24f;
    private const float ThumbOpenYaw = 18f;

    private static readonly HandsSide Right = HandsSide.Right;
    private static readonly HandsSide Left = HandsSide.Left;

    /// <summary>Both hands relaxed low in the view, thumbs up: every bone at rest.</summary>
    public static readonly Pose Ready = new("Ready");

    public static readonly Pose BreatheIn = Both("Breathe In", (pose, side) => pose.Turn(side.Arm, pitch: -1.5f))
        .Move(HandsSkeleton.Root, y: 0.007f);

    /// <summary>The right foot's step: the hands dip and drift left while the right arm swings forward.</summary>
    public static readonly Pose StepRight = new Pose("Step Right")
        .Move(HandsSkeleton.Root, x: -0.012f, y: -0.014f)
        .Turn(Right.Arm, pitch: -3.5f)
        .Turn(Left.Arm, pitch: 3f);

    public static readonly Pose StepLeft = new Pose("Step Left")
        .Move(HandsSkeleton.Root, x: 0.012f, y: -0.014f)
        .Turn(Left.Arm, pitch: -3.5f)
        .Turn(Right.Arm, pitch: 3f);

    public static readonly Pose StepPassing = new Pose("Step Passing").Move(HandsSkeleton.Root, y: 0.006f);

    /// <summary>Both hands dropped out of the view.</summary>
    public static readonly Pose Down = Both("Down", (pose, side) => pose.Turn(side.Arm, pitch: 28f))
        .Move(HandsSkeleton.Root, y: -0.42f, z: -0.06f);

    /// <summary>The hands dropped with the baton tipped forward, so not even its tip shows before it is put away.</summary>
    public static readonly Pose DownWithBaton = Down.With(new Pose("Baton Tipped").Turn(Right.Wrist, pitch: 75f), "Down With Baton");

    /// <summary>The right hand holds something small in front: a ball, a book, a roll of paper, clothes.</summary>
    public static readonly Pose HoldOne = Curl(new Pose("Hold One"), Right, HoldCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.05f, y: 0.04f, z: 0.05f)
        .Turn(Right.Wrist, pitch: -6f, roll: -12f);

    /// <summary>Both hands hold something broad in front, palms up and apart: a tray, a guitar, the bucket and mop.</summary>
    public static readonly Pose HoldTwo = Both("Hold Two", (pose, side) => Curl(pose, side, HoldCurl, closedThumb: false)
        .Move(side.Arm, side.Mirror(new(-0.02f, 0.05f, 0.07f)))
        .Turn(side.Wrist, pitch: -4f, roll: side.Turn(-55f)));

    public static readonly Pose TrayDip = HoldTwo.With(new Pose("Dip").Move(HandsSkeleton.Root, y: -0.035f, z: 0.01f), "Tray Dip");

    /// <summary>The right hand out ahead, open, about to close on something.</summary>
    public static readonly Pose Reach = Curl(new Pose("Reach"), Right, OpenCurl, closedThumb: false)
        .Move(Right.Arm, x: -0.03f, y: 0.04f, z: 0.09f)
        .Turn(Right.Wrist, pitch: -12f);

    public static readonly Pose Grab = Reach.With(Curl(new Pose("Close"), Right, HoldCurl, closedThumb: true), "Grab");

    /// <summary>Both hands out ahead, open and apart, for something broad.</summary>
    public static readonly Pose ReachTwo = Both("Reach Two", (pose, side) => Curl(pose, side, OpenCurl, closedThumb: false)
        .Move(side.Arm, side.Mirror(new(-0.03f, 0.06f, 0.09f)))
        .Turn(side.Wrist, pitch: -8f, roll: side.Turn(-45f)));

    public static readonly Pose GrabTwo = ReachTwo.With(Both("Close Two", (pose, side) => Curl(pose, side, HoldCurl, closedThumb: false)), "Grab Two");

    /// <summary>The held thing pushed out to whoever takes it.</summary>
    public static readonly Pose OfferOne = Curl(new Pose("Offer One"), Right, HoldCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.04f, y: 0.05f, z: 0.11f)
        .Turn(Right.Wrist, pitch: -10f, roll: -20f);

    public static readonly Pose OfferTwo = HoldTwo.With(Both("Push", (pose, side) => pose.Move(side.Arm, side.Mirror(new(-0.02f, 0.06f, 0.11f)))), "Offer Two");

    /// <summary>The right hand drawn back and up beside the head before a throw.</summary>
    public static readonly Pose WindUp = Curl(new Pose("Wind Up"), Right, HoldCurl, closedThumb: true)
        .Move(Right.Arm, x: 0.05f, y: 0.12f, z: -0.03f)
        .Turn(Right.Forearm, pitch: -28f)
        .Turn(Right.Wrist, pitch: -22f);

    public static readonly Pose Release = Curl(new Pose("Release"), Right, OpenCurl, closedThumb: false)
        .Move(Right.Arm, x: -0.04f, y: 0.06f, z: 0.1f)
        .Turn(Right.Forearm, pitch: 8f)
        .Turn(Right.Wrist, pitch: 25f);

    public static readonly Pose WindUpTwo = HoldTwo.With(Both("Lift", (pose, side) => pose.Move(side.Arm, side.Mirror(new(-0.02f, 0.16f, -0.02f))).Turn(side.Forearm, pitch: -25f)), "Wind Up Two");

    public static readonly Pose ReleaseTwo = Both("Release Two", (pose, side) => Curl(pose, side, OpenCurl, closedThumb: false)
        .Move(side.Arm, side.Mirror(new(-0.03f, 0.08f, 0.1f)))
        .Turn(side.Wrist, pitch: 20f, roll: side.Turn(-40f)));

    /// <summary>A flat hand just short of a button, and pressed home on it.</summary>
    public static readonly Pose PressReady = Press(Right, "Press Ready", reach: 0.05f);

    public static readonly Pose PressHome = Press(Right, "Press Home", reach: 0.11f);

    public static readonly Pose LeftPressReady = Press(Left, "Left Press Ready", reach: 0.05f);

    public static readonly Pose LeftPressHome = Press(Left, "Left Press Home", reach: 0.11f);

    /// <summary>The right fist closed on a lever's handle high up, and pulled down low.</summary>
    public static readonly Pose LeverHigh = Lever("Lever High", height: 0.09f);

    public static readonly Pose LeverLow = Lever("Lever Low", height: -0.05f);

    /// <summary>The baton held upright in the right fist, leaning forward and in.</summary>
    public static readonly Pose BatonReady = Curl(new Pose("Baton Ready"), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.02f, y: 0.05f, z: 0.03f)
        .Turn(Right.Wrist, pitch: 38f, roll: -28f);

    public static readonly Pose BatonRaised = Curl(new Pose("Baton Raised"), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: 0.05f, y: 0.17f, z: -0.04f)
        .Turn(Right.Forearm, pitch: -30f)
        .Turn(Right.Wrist, pitch: -30f, roll: -10f);

    public static readonly Pose BatonStruck = Curl(new Pose("Baton Struck"), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.14f, y: 0.01f, z: 0.1f)
        .Turn(Right.Forearm, pitch: 10f)
        .Turn(Right.Wrist, pitch: 80f, yaw: -20f);

    public static readonly Pose BackhandWound = Curl(new Pose("Backhand Wound"), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.15f, y: 0.1f, z: 0.02f)
        .Turn(Right.Wrist, pitch: 15f, roll: -70f);

    public static readonly Pose BackhandStruck = Curl(new Pose("Backhand Struck"), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: 0.1f, y: 0.02f, z: 0.1f)
        .Turn(Right.Wrist, pitch: 55f, roll: 55f);

    /// <summary>Open palms turned up and out: "can't do that".</summary>
    public static readonly Pose ShrugOut = Both("Shrug Out", (pose, side) => Curl(pose, side, OpenCurl, closedThumb: false)
        .Move(side.Arm, side.Mirror(new(0.03f, 0.06f, 0.06f)))
        .Turn(side.Wrist, pitch: -10f, roll: side.Turn(-70f)));

    public static readonly Pose ShrugIn = Both("Shrug In", (pose, side) => Curl(pose, side, OpenCurl, closedThumb: false)
        .Move(side.Arm, side.Mirror(new(0.01f, 0.04f, 0.06f)))
        .Turn(side.Wrist, pitch: -10f, roll: side.Turn(-50f)));

    private static Pose Both(string name, Action<Pose, HandsSide> each)
    {
        var pose = new Pose(name);
        foreach (var side in HandsSide.Both)
        {
            each(pose, side);
        }

        return pose;
    }

    private static Pose Curl(Pose pose, HandsSide side, float curl, bool closedThumb) => pose
        .Turn(side.Fingers, yaw: side.Turn(curl))
        .Turn(side.Thumb, pitch: closedThumb ? ThumbClosedPitch : 0f, yaw: side.Turn(closedThumb ? ThumbClosedYaw : ThumbOpenYaw));

    private static Pose Press(HandsSide side, string name, float reach) => Curl(new Pose(name), side, OpenCurl, closedThumb: true)
        .Move(side.Arm, side.Mirror(new(-0.09f, 0.07f, reach)))
        .Turn(side.Wrist, pitch: -8f, yaw: side.Turn(-10f));

    private static Pose Lever(string name, float height) => Curl(new Pose(name), Right, FistCurl, closedThumb: true)
        .Move(Right.Arm, x: -0.05f, y: height, z: 0.09f)
        .Turn(Right.Forearm, pitch: height > 0f ? -12f : 6f)
        .Turn(Right.Wrist, pitch: 30f, roll: -80f);
}
