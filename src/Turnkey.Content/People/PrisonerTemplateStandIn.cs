/*
 * Builds a prisoner's body from bones, named empty points and timed clips alone, so that code
 * which needs those handles can run with nothing drawn. One skeleton and one animator controller
 * are made when the class is initialised and shared by each body. Build hangs a new Body object
 * under the given prisoner, looks up its bones by name and returns the points, parts and materials
 * in one record. BuildController goes through the whole trigger enum, so a trigger added there
 * gets a state without a change here. The three name lists become the keys of the returned
 * dictionaries.
 */
using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>A plain body for the prisoner until the drawn one stands: bones, clips of the right lengths and every point.</summary>
internal static class PrisonerTemplateStandIn
{
    private const float ClipSeconds = 0.6f;
    /// <summary>
    /// Has to stay within ClipSeconds, or the blow would fall after the clip has ended; 0.3 of 0.6
    /// seconds puts it halfway.
    /// </summary>
    private const float StrikeSeconds = 0.3f;

    /// <summary>
    /// Triggers whose clip repeats. A trigger left out plays once and goes back to idle, so a new
    /// lasting pose must be listed here or it ends after 0.6 seconds.
    /// </summary>
    private static readonly HashSet<PrisonerAnimatorTrigger> Loops =
    [
        PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.MovingWithTray, PrisonerAnimatorTrigger.CombatMoving,
        PrisonerAnimatorTrigger.CombatIdle, PrisonerAnimatorTrigger.SitingInBench, PrisonerAnimatorTrigger.Laying1,
        PrisonerAnimatorTrigger.Laying2, PrisonerAnimatorTrigger.Laying3, PrisonerAnimatorTrigger.Listening,
        PrisonerAnimatorTrigger.Eating, PrisonerAnimatorTrigger.CleanFloor, PrisonerAnimatorTrigger.StomachHurt,
        PrisonerAnimatorTrigger.Dribble, PrisonerAnimatorTrigger.BallExpectation,
    ];

    /// <summary>
    /// Triggers whose clip raises the attack event. None of them is in Loops, so one swing raises
    /// it once.
    /// </summary>
    private static readonly HashSet<PrisonerAnimatorTrigger> Strikes =
    [
        PrisonerAnimatorTrigger.SlapAttack, PrisonerAnimatorTrigger.BodyAttack, PrisonerAnimatorTrigger.RightHandAttack,
        PrisonerAnimatorTrigger.SeriesAttack1, PrisonerAnimatorTrigger.SeriesAttack2,
    ];

    /// <summary>
    /// Head and hands hang directly from Root, which sits at zero, so their offsets are also their
    /// places in the body: the hands are 1.1 up and 0.45 forward. Build finds the bones by these
    /// exact names.
    /// </summary>
    private static readonly Skeleton Skeleton = new(
        "Stand-in prisoner",
        new Bone("Root", null, Vector3.Zero),
        new Bone("Head", "Root", new Vector3(0f, 1.6f, 0f)),
        new Bone("Hand.R", "Root", new Vector3(0.25f, 1.1f, 0.45f)),
        new Bone("Hand.L", "Root", new Vector3(-0.25f, 1.1f, 0.45f)));

    /// <summary>
    /// Static fields are initialised from top to bottom and BuildController reads Loops, Strikes
    /// and Skeleton, so this field must stay below all three; moved above them, it would find them
    /// null.
    /// </summary>
    private static readonly AnimatorController Controller = BuildController();

    public static PrisonerTemplateBody Build(GameObject prisoner)
    {
        var body = prisoner.AddChild("Body");
        var animator = body.Add(new Animator { Controller = Controller });
        var figure = body.Add(new StandInFigure());
        var root = animator.Bone("Root");
        var head = animator.Bone("Head");
        var right = animator.Bone("Hand.R");
        var left = animator.Bone("Hand.L");
        // Makes an empty child whose position is relative to its parent, so a point made under a
        // bone follows that bone.
        Transform Point(Transform parent, string name, Vector3 at)
        {
            var point = new GameObject(name, parent).Transform;
            point.LocalPosition = at;
            return point;
        }

        // The two slots with Bucket in their name go to the left hand and the others to the right,
        // so a prisoner can hold a mop and a bucket at once. A name listed twice would make
        // ToDictionary throw.
        var slots = SlotNames.ToDictionary(name => name, name => Point(name.Contains("Bucket", StringComparison.Ordinal) ? left : right, name, Vector3.Zero), StringComparer.Ordinal);
        var hits = new[] { Point(head, "Hit Head", Vector3.Zero), Point(root, "Hit Body", new Vector3(0f, 1.1f, 0f)) };
        foreach (var hit in hits)
        {
            // Each hit point gets a child of its own, 0.2 in front of it.
            Point(hit, "Puff", new Vector3(0f, 0f, 0.2f));
        }

        return new PrisonerTemplateBody(
            animator,
            figure,
            PartNames.ToDictionary(name => name, name => new PrisonerSkinPart(name), StringComparer.Ordinal),
            MaterialNames.ToDictionary(name => name, name => new Material(name), StringComparer.Ordinal),
            slots,
            Point(root, "Default Aim", Vector3.Zero),
            Point(root, "Sitting Aim", new Vector3(0f, -0.4f, 0f)),
            Point(root, "Laying Aim", new Vector3(0f, -0.6f, 0f)),
            Point(root, "Defeated Aim", new Vector3(0f, -0.7f, 0f)),
            [Point(right, "Right Fist", Vector3.Zero), Point(left, "Left Fist", Vector3.Zero)],
            hits,
            [Point(root, "Smell", new Vector3(0f, 1.2f, 0f))],
            Point(head, "Sleep", new Vector3(0f, 0.3f, 0f)),
            Point(head, "Splash", new Vector3(0f, 0f, 0.2f)),
            Point(head, "Over Head", new Vector3(0f, 0.45f, 0f)));
    }

    public static readonly string[] SlotNames =
    [
        "FoodContainer", "MedicineContainer", "TrayContainer", "GuitarMovingContainer", "GuitarPlayingContainer",
        "GuitarLeavingContainer", "BookMovingContainer", "BookReadingContainer", "BookLeavingContainer", "BallContainer",
        "BallMovingContainer", "BarbellContainer", "BucketContainer", "MopContainer", "CleaningMopContainer",
        "CleaningBucketContainer", "PaperContainer", "ParcelContainer",
    ];

    public static readonly string[] PartNames =
    [
        "FatBody", "FatHands", "FatShoulders", "FatLegs", "MuscleBody", "MuscleHands", "MuscleShoulders", "MuscleLegs",
        "ThinBody", "ThinHands", "ThinShoulders", "ThinLegs", "FatTshirtBody", "MuscleTshirtBody", "ThinTshirtBody",
        "Eyebrows1", "Eyebrows2", "Eyebrows3", "Hair1", "Hair2", "Hair3", "Hair4", "Hair5", "Hair6", "Hair7", "Hair8",
        "HairTail", "FatHead", "MuscleHead", "ThinHead", "Nose1", "Nose2", "Nose3", "Nose4", "ThinHandsMeshRenderer",
        "MuscleHandsMeshRenderer", "FatHandsMeshRenderer", "BoxingGloves",
    ];

    public static readonly string[] MaterialNames =
    [
        "PrisonClothesMaterial", "JeansMaterial", "HairsColor1", "HairsColor2", "HairsColor3", "HairsColor4", "HairsColor5",
        "HairsColor6", "HairsColor7", "SkinColor1", "SkinColor2", "SkinColor3", "SkinColor4", "SkinColor5", "SkinColor6",
        "BandageMaterial",
    ];

    /// <summary>
    /// Works in two passes: the first adds a state for every trigger, the second links the one-shot
    /// states to idle, so both ends of each link exist by the time it is made.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Stand-in prisoner", Skeleton);
        var idle = PrisonerAnimatorTrigger.Idle0.GetAnimationName();
        foreach (var trigger in Enum.GetValues<PrisonerAnimatorTrigger>())
        {
            var name = trigger.GetAnimationName();
            var clip = Loops.Contains(trigger) ? Clip.Loop(ClipSeconds, name) : Clip.Once(ClipSeconds, name);
            if (Strikes.Contains(trigger))
            {
                clip.Raise(StrikeSeconds, PrisonerAnimatorController.PrisonerAnimationEvent.Attack);
            }

            controller.TriggeredState(name, clip);
        }

        // Idle0 is not in Loops either, so it is linked to itself and idling goes on by replaying
        // the clip.
        foreach (var trigger in Enum.GetValues<PrisonerAnimatorTrigger>().Where(t => !Loops.Contains(t)))
        {
            controller.Then(trigger.GetAnimationName(), idle);
        }

        return controller;
    }

    private sealed class StandInFigure : Component, IPrisonerFigure
    {
        /// <summary>
        /// Empty because this body draws nothing from its parts, so a change of parts leaves
        /// nothing to rebuild.
        /// </summary>
        public void PartsChanged()
        {
        }
    }
}
