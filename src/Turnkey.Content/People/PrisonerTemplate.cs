using System.Numerics;
using Turnkey.Content.Sounds;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Sound;
using Turnkey.Game.World;

namespace Turnkey.Content.People;

/// <summary>
/// The one recipe every prisoner is made from: his drawn body, and round it his navigation agent, his colliders,
/// his sounds and effects, and every part of him wired to the prisoner at the root.
/// </summary>
public static class PrisonerTemplate
{
    /// <summary>A prisoner is a little broader than the guard; two pass each other in a 2 m doorway.</summary>
    public const float AgentRadius = 0.35f;

    public const float AgentHeight = 1.8f;

    /// <summary>How far apart two fighters may stand, position to position, for a punch to land.</summary>
    public const float FistReach = 1.1f;

    /// <summary>Health that four blows of the guard's baton take away, the fourth knocking him down.</summary>
    public const int MaxHealth = HandsRig.BatonDamage * BlowsToKnockDown;

    private const int BlowsToKnockDown = 4;

    /// <summary>The shape the guard aims at is a little wider than the body, so a prisoner is easy to pick out.</summary>
    private const float AimRadius = 0.42f;

    private const float TrackerRadius = 0.15f;

    /// <summary>The sphere round a fist at the strike, wide enough to touch a target standing <see cref="FistReach"/> away.</summary>
    private const float FistSphereRadius = 0.45f;

    public static Template Template { get; } = new("Prisoner", Build);

    /// <summary>The canteen's rule for every prisoner: up to three portions, each eaten in a few seconds.</summary>
    public static WishConfig Wish { get; } = new() { MaxFoodCount = 3, EatingOneFoodTime = 2.5f };

    private static GameObject Build()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(PrisonLayers.PrisonerAim, layer);
        }

        var root = new GameObject("Prisoner") { Layer = PrisonLayers.Prisoners };
        var body = PrisonerTemplateStandIn.Build(root);

        var agent = root.Add(new NavigationAgent { Radius = AgentRadius, Height = AgentHeight, UpdateRotation = false });
        var capsule = root.Add(new CapsuleCollider { Radius = AgentRadius, Height = AgentHeight, Center = new Vector3(0f, AgentHeight / 2, 0f) });

        // The room tracker keeps its own small shape, so that taking the fighter out of fights (which switches the
        // body off) never changes the room he is in.
        var roomTracker = root.AddChild("Room Tracker");
        roomTracker.Layer = PrisonLayers.Prisoners;
        roomTracker.Add(new SphereCollider { IsTrigger = true, Radius = TrackerRadius, Center = new Vector3(0f, AgentHeight / 2, 0f) });
        var movementTracker = roomTracker.Add(new MovementTracker());

        var cellTracker = root.AddChild("Cell Tracker");
        cellTracker.Layer = PrisonLayers.Prisoners;
        cellTracker.Add(new SphereCollider { IsTrigger = true, Radius = TrackerRadius, Center = new Vector3(0f, AgentHeight / 2, 0f) });
        var cellEntranceTracker = cellTracker.Add(new CellEntranceTracker());

        var aim = new GameObject("Aim", body.DefaultAim) { Layer = PrisonLayers.PrisonerAim };
        aim.Add(new CapsuleCollider { Radius = AimRadius, Height = AgentHeight, Center = new Vector3(0f, AgentHeight / 2, 0f) });

        var animatorController = body.Animator.GameObject.Add(new PrisonerAnimatorController
        {
            Animator = body.Animator,
            PhysicsCollider = capsule,
            InteractionColliderObject = aim,
            DefaultColliderContainer = body.DefaultAim,
            SittingColliderContainer = body.SittingAim,
            LayingColliderContainer = body.LayingAim,
            DefeatedColliderContainer = body.DefeatedAim,
        });

        var effectsHolder = root.AddChild("Effects");
        var effects = root.Add(new PrisonerEffects
        {
            PoisonEffect = PrisonerTemplateEffects.Smell,
            PoisonPoints = body.PoisonPoints,
            HitPoints = body.HitPoints,
            HitEffects = PrisonerTemplateEffects.Hits(effectsHolder),
            KnockedEffect = PrisonerTemplateEffects.Knocked(new GameObject("Knocked", body.OverHead)),
            FoofSplashEffect = PrisonerTemplateEffects.Splash,
            FoofSplashPoint = body.SplashPoint,
            SleepEffect = PrisonerTemplateEffects.Sleep,
            SleepPoint = body.SleepPoint,
            TornadoEffect = PrisonerTemplateEffects.Clothes(effectsHolder),
        });

        var audio = root.Add(new PrisonerAudioSource
        {
            BlowingOutAudioSource = Sound(root, PrisonerSounds.BlowOut),
            SnoringAudioSource = Sound(root, PrisonerSounds.Snore),
            FoofSplashAudioSource = Sound(root, PrisonerSounds.Splash),
        });

        var fists = new[]
        {
            Fist(body.Fists[0], [AttackType.RightHand, AttackType.Body, AttackType.Series], Sound(body.Fists[0].GameObject, PrisonerSounds.Punch)),
            Fist(body.Fists[1], [AttackType.Slap, AttackType.Series], Sound(body.Fists[1].GameObject, PrisonerSounds.Punch)),
        };
        var combat = root.Add(new PrisonerCombatController { Collider = capsule, MaxHealth = MaxHealth, Weapons = fists });

        var overHead = body.OverHead;
        var interactor = root.Add(new PrisonerInteractor
        {
            DefaultDialogueData = PrisonerLines.Dialogues.DefaultPrisonerReplica,
            Highlighter = root.Add(new ObjectHighligher()),
            DialogueReplicaTransform = overHead,
            OffScreenTarget = Marker(overHead, "Want Marker", new PrisonerOffScreenTarget()),
            CensoredOffScreenTarget = Marker(overHead, "Censored Marker", new CensoredOffScreenTarget()),
            DialogueOffScreenTarget = Marker(overHead, "Speech Bubble", new DialogueOffScreenTarget { Anchor = overHead }),
            ObjectsOffScreenTarget = Marker(overHead, "Task Marker", new OffScreenTarget()),
            CombatTargetOffScreenTarget = Marker(overHead, "Fighter Marker", new OffScreenTarget()),
        });

        root.Add(new Prisoner
        {
            Agent = agent,
            SkinChanger = SkinChanger(root, body),
            Containers = Containers(root, body),
            AnimatorController = animatorController,
            Effects = effects,
            Interactor = interactor,
            BehaviorController = root.Add(new PrisonerBehaviorController()),
            CombatController = combat,
            MovementTracker = movementTracker,
            CellEntranceTracker = cellEntranceTracker,
            AudioSource = audio,
            CapsuleCollider = capsule,
            WishConfig = Wish,
        });
        return root;
    }

    private static Fist Fist(Transform point, AttackType[] attacks, SFXAudioSource hit) => point.GameObject.Add(new Fist
    {
        AttackPoint = point,
        SphereRadius = FistSphereRadius,
        AttacksType = attacks,
        HitAudioSource = hit,
    });

    private static T Marker<T>(Transform overHead, string name, T marker)
        where T : OffScreenTarget => new GameObject(name, overHead).Add(marker);

    private static SFXAudioSource Sound(GameObject owner, string config)
    {
        var holder = new GameObject($"{config} Sound", owner.Transform);
        holder.Add(new AudioSource());
        return holder.Add(new SFXAudioSource { ConfigName = config, AudioType = SFXAudioType.Environmental });
    }

    private static PrisonerContainers Containers(GameObject root, PrisonerTemplateBody body)
    {
        var slot = body.Slots;
        return root.Add(new PrisonerContainers
        {
            FoodContainer = slot["FoodContainer"],
            MedicineContainer = slot["MedicineContainer"],
            TrayContainer = slot["TrayContainer"],
            GuitarMovingContainer = slot["GuitarMovingContainer"],
            GuitarPlayingContainer = slot["GuitarPlayingContainer"],
            GuitarLeavingContainer = slot["GuitarLeavingContainer"],
            BookMovingContainer = slot["BookMovingContainer"],
            BookReadingContainer = slot["BookReadingContainer"],
            BookLeavingContainer = slot["BookLeavingContainer"],
            BallContainer = slot["BallContainer"],
            BallMovingContainer = slot["BallMovingContainer"],
            BarbellContainer = slot["BarbellContainer"],
            BucketContainer = slot["BucketContainer"],
            MopContainer = slot["MopContainer"],
            CleaningMopContainer = slot["CleaningMopContainer"],
            CleaningBucketContainer = slot["CleaningBucketContainer"],
            PaperContainer = slot["PaperContainer"],
            ParcelContainer = slot["ParcelContainer"],
        });
    }

    private static PrisonerSkinChanger SkinChanger(GameObject root, PrisonerTemplateBody body)
    {
        var part = body.Parts;
        var material = body.Materials;
        return root.Add(new PrisonerSkinChanger
        {
            Figure = body.Figure,
            FatBody = part["FatBody"],
            FatHands = part["FatHands"],
            FatShoulders = part["FatShoulders"],
            FatLegs = part["FatLegs"],
            MuscleBody = part["MuscleBody"],
            MuscleHands = part["MuscleHands"],
            MuscleShoulders = part["MuscleShoulders"],
            MuscleLegs = part["MuscleLegs"],
            ThinBody = part["ThinBody"],
            ThinHands = part["ThinHands"],
            ThinShoulders = part["ThinShoulders"],
            ThinLegs = part["ThinLegs"],
            PrisonClothesMaterial = material["PrisonClothesMaterial"],
            FatTshirtBody = part["FatTshirtBody"],
            MuscleTshirtBody = part["MuscleTshirtBody"],
            ThinTshirtBody = part["ThinTshirtBody"],
            JeansMaterial = material["JeansMaterial"],
            Eyebrows1 = part["Eyebrows1"],
            Eyebrows2 = part["Eyebrows2"],
            Eyebrows3 = part["Eyebrows3"],
            Hair1 = part["Hair1"],
            Hair2 = part["Hair2"],
            Hair3 = part["Hair3"],
            Hair4 = part["Hair4"],
            Hair5 = part["Hair5"],
            Hair6 = part["Hair6"],
            Hair7 = part["Hair7"],
            Hair8 = part["Hair8"],
            HairTail = part["HairTail"],
            FatHead = part["FatHead"],
            MuscleHead = part["MuscleHead"],
            ThinHead = part["ThinHead"],
            Nose1 = part["Nose1"],
            Nose2 = part["Nose2"],
            Nose3 = part["Nose3"],
            Nose4 = part["Nose4"],
            HairsColor1 = material["HairsColor1"],
            HairsColor2 = material["HairsColor2"],
            HairsColor3 = material["HairsColor3"],
            HairsColor4 = material["HairsColor4"],
            HairsColor5 = material["HairsColor5"],
            HairsColor6 = material["HairsColor6"],
            HairsColor7 = material["HairsColor7"],
            SkinColor1 = material["SkinColor1"],
            SkinColor2 = material["SkinColor2"],
            SkinColor3 = material["SkinColor3"],
            SkinColor4 = material["SkinColor4"],
            SkinColor5 = material["SkinColor5"],
            SkinColor6 = material["SkinColor6"],
            ThinHandsMeshRenderer = part["ThinHandsMeshRenderer"],
            MuscleHandsMeshRenderer = part["MuscleHandsMeshRenderer"],
            FatHandsMeshRenderer = part["FatHandsMeshRenderer"],
            BoxingGloves = part["BoxingGloves"],
            BandageMaterial = material["BandageMaterial"],
        });
    }
}
