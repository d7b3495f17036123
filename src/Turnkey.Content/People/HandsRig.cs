using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Sound;

namespace Turnkey.Content.People;

/// <summary>
/// The guard's first-person hands, hung from his eyes so they move with his view: one skinned mesh on the hands'
/// skeleton, played by the hands' animator, and the baton, hidden until he arms himself.
/// </summary>
public static class HandsRig
{
    /// <summary>Where a closed fist holds a handle, in the wrist's space: inside the curled fingers, by the palm.</summary>
    public static readonly Vector3 GripInWrist = new(-0.034f, 0f, 0.068f);

    /// <summary>The steel cap at the baton's far end, where a blow lands.</summary>
    public static readonly Vector3 BatonTip = new(0f, 0.45f, 0f);

    /// <summary>Between the two fists, where a tray or a guitar is held out in front.</summary>
    public static readonly Vector3 BothHandsHold = new(0f, -0.25f, 0.45f);

    /// <summary>
    /// The guitar across the guard's front, from the both-hands hold: its body low at his right hand, its neck
    /// rising to the left past his left hand, so the view ahead stays clear.
    /// </summary>
    public static readonly Vector3 GuitarFromHold = new(-0.1f, 0.02f, 0.12f);

    /// <summary>How far the guitar's neck leans to the left of upright, in degrees.</summary>
    public const float GuitarLean = 50f;

    /// <summary>A little below and ahead of the eyes, clear of the guard's own body.</summary>
    public static readonly Vector3 ThrowFromEyes = new(0f, -0.2f, 0.5f);

    /// <summary>A blow of the baton; a prisoner goes down after five.</summary>
    public const int BatonDamage = 20;

    /// <summary>At most this many overhead chops before the backhand.</summary>
    public const int MaxChopsInARow = 3;

    /// <summary>The hands as modelled, for the 16:9 screen they were shaped on; wider screens only show more of the world beside them.</summary>
    public static readonly HandsSettings WideScreenHands = new(16f / 9f, Vector3.Zero, Vector3.One);

    /// <summary>
    /// On a 4:3 screen the sides of the view are cut away, so the hands sit a little farther off and lower, a little
    /// closer together, and stay whole inside the picture.
    /// </summary>
    public static readonly HandsSettings NarrowScreenHands = new(4f / 3f, new Vector3(0f, -0.02f, 0.06f), new Vector3(0.9f, 1f, 1f));

    /// <summary>Adds the hands under the guard's eyes.</summary>
    public static HandsRigParts Build(GuardRigParts guard) => Build(guard.Camera.Transform);

    /// <summary>Adds the guard's hands and their controller.</summary>
    public static HandController BuildWithController(GuardRigParts guard) => BuildController(guard, Build(guard));

    /// <summary>Adds the hands under <paramref name="eyes"/>, an object that looks where the player looks.</summary>
    public static HandsRigParts Build(Transform eyes)
    {
        var hands = new GameObject("Hands", eyes);
        hands.Add(new HandsScaler { MinRatioHandsScale = NarrowScreenHands, MaxRatioHandsScale = WideScreenHands });
        var animator = hands.Add(new Animator { Controller = HandAnimations.Controller });
        var renderer = hands.Add(new SkinnedMeshRenderer
        {
            Mesh = Mesh,
            Animator = animator,

            // Hands hung from the view would cast a shadow with no body above it.
            CastShadows = false,
        });

        var rightGrip = Grip(animator, HandsSide.Right);
        var leftGrip = Grip(animator, HandsSide.Left);
        var handAnimator = hands.Add(new HandAnimator { Animator = animator });
        var baton = new GameObject("Baton", rightGrip);
        baton.Add(new MeshRenderer { Mesh = BatonMesh, CastShadows = false });
        var tip = new GameObject("Baton Tip", baton.Transform);
        tip.Transform.LocalPosition = BatonTip;
        var bit = baton.Add(new Bit
        {
            AttackPoint = tip.Transform,
            Damage = BatonDamage,
            HitAudioSource = Sound(hands, SoundTuning.BatonHit),
            MissAudioSource = Sound(hands, SoundTuning.BatonSwing),
        });
        baton.SetActive(false);
        return new HandsRigParts(hands, animator, renderer, rightGrip, leftGrip, baton, handAnimator, bit);
    }

    /// <summary>
    /// Adds the hands under the guard's eyes with the controller that works them: one-handed things sit in the
    /// right fist, two-handed ones between the hands, the mop in the left; thrown things leave from just below
    /// the eyes.
    /// </summary>
    public static HandController BuildController(GuardRigParts guard, HandsRigParts rig)
    {
        var eyes = guard.Camera.Transform;
        var throwPoint = Point("Throw Point", eyes, ThrowFromEyes);
        var both = Point("Both Hands", rig.Hands.Transform, BothHandsHold);
        return rig.Hands.Add(new HandController
        {
            HandAnimator = rig.HandAnimator,
            ThrowPoint = throwPoint,
            Player = guard.Player,
            Bit = rig.Bit,
            MaxMainAttackSeries = MaxChopsInARow,
            TakeObjectAudioSource = Sound(rig.Hands, SoundTuning.Take),
            MovingAudioSource = Sound(rig.Hands, SoundTuning.Walking),
            ThrowObjectAudioSource = Sound(rig.Hands, SoundTuning.Throw),
            TransferObjectAudioSource = Sound(rig.Hands, SoundTuning.Give),
            BallContainer = Point("Ball", rig.RightGrip, Vector3.Zero),
            GuitarContainer = Guitar(both),
            BookContainer = Point("Book", rig.RightGrip, Vector3.Zero),
            PaperOrMedicineContainer = Point("Paper or Medicine", rig.RightGrip, Vector3.Zero),
            BucketContainer = Point("Bucket", rig.RightGrip, Vector3.Zero),
            MopContainer = Point("Mop", rig.LeftGrip, Vector3.Zero),
            ClothesContainer = Point("Clothes", rig.RightGrip, Vector3.Zero),
            OtherObjectsContainer = Point("Other Objects", rig.RightGrip, Vector3.Zero),
            TrayContainer = Point("Tray", both, Vector3.Zero),
            FoodContainer = Point("Food", rig.RightGrip, Vector3.Zero),
            BoxingGlovesContainer = Point("Boxing Gloves", rig.RightGrip, Vector3.Zero),
            BandagesContainer = Point("Bandages", rig.RightGrip, Vector3.Zero),
            ParcelContainer = Point("Parcel", rig.RightGrip, Vector3.Zero),
        });
    }

    private static Mesh Mesh { get; } = HandsMesh.Build(HandsSkeleton.Skeleton);

    private static Mesh BatonMesh { get; } = HandsBaton.Build();

    /// <summary>A sound of the hands on its own player, so that a loop never cuts off another sound.</summary>
    private static SFXAudioSource Sound(GameObject hands, string config)
    {
        var holder = new GameObject($"{config} Sound", hands.Transform);
        holder.Add(new AudioSource());
        return holder.Add(new SFXAudioSource { ConfigName = config, AudioType = SFXAudioType.Environmental });
    }

    private static Transform Guitar(Transform both)
    {
        var point = Point("Guitar", both, GuitarFromHold);
        point.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GuitarLean * Rotations.DegToRad);
        return point;
    }

    private static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var point = new GameObject(name, parent);
        point.Transform.LocalPosition = localPosition;
        return point.Transform;
    }

    private static Transform Grip(Animator animator, HandsSide side)
    {
        var grip = new GameObject($"{side.Prefix} Grip", animator.Bone(side.Wrist));
        grip.Transform.LocalPosition = side.Mirror(GripInWrist);
        return grip.Transform;
    }
}
