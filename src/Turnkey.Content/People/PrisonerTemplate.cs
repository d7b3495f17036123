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
    /// <summary>Half a prisoner's width; two pass each other easily in a 2 m doorway.</summary>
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

    private const int LayerCount = 32;

    /// <summary>The sphere round a fist at the strike, wide enough to touch a target standing <see cref="FistReach"/> away.</summary>
    private const float FistSphereRadius = 0.45f;

    public static Template Template { get; } = new("Prisoner", Build);

    /// <summary>The canteen's rule for every prisoner: up to three portions, each eaten in a few seconds.</summary>
    public static WishConfig Wish { get; } = new() { MaxFoodCount = 3, EatingOneFoodTime = 2.5f };

    private static GameObject Build()
    {
        PrisonLayers.KeepAimClear();
        for (var layer = 0; layer < LayerCount; layer++)
        {
            Physics.IgnoreLayerCollision(PrisonLayers.CellTracker, layer, ignore: layer != PrisonLayers.CellVolumes);
        }

        var root = new GameObject("Prisoner") { Layer = PrisonLayers.Prisoners };
        var body = PrisonerBody.Build(root);

        var agent = root.Add(new NavigationAgent { Radius = AgentRadius, Height = AgentHeight, UpdateRotation = false });

        // The body, both trackers and the aim move as one with the agent, so they make one body that goes where it
        // is put, moved into the physics world once a step rather than once for each of them.
        root.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var capsule = root.Add(new CapsuleCollider { Radius = AgentRadius, Height = AgentHeight, Center = new Vector3(0f, AgentHeight / 2, 0f) });

        // The room tracker keeps its own small shape, so that taking the fighter out of fights (which switches the
        // body off) never changes the room he is in.
        var roomTracker = root.AddChild("Room Tracker");
        roomTracker.Layer = PrisonLayers.Prisoners;
        roomTracker.Add(new SphereCollider { IsTrigger = true, Radius = TrackerRadius, Center = new Vector3(0f, AgentHeight / 2, 0f) });
        var movementTracker = roomTracker.Add(new MovementTracker());

        var cellTracker = root.AddChild("Cell Tracker");
        cellTracker.Layer = PrisonLayers.CellTracker;
        cellTracker.Add(new SphereCollider { IsTrigger = true, Radius = TrackerRadius, Center = new Vector3(0f, AgentHeight / 2, 0f) });
        var cellEntranceTracker = cellTracker.Add(new CellEntranceTracker());

        var aim = new GameObject("Aim", body.DefaultColliderContainer) { Layer = PrisonLayers.Aim };
        aim.Add(new CapsuleCollider { Radius = AimRadius, Height = AgentHeight, Center = new Vector3(0f, AgentHeight / 2, 0f) });

        var animatorController = body.Animator.GameObject.Add(new PrisonerAnimatorController
        {
            Animator = body.Animator,
            PhysicsCollider = capsule,
            InteractionColliderObject = aim,
            DefaultColliderContainer = body.DefaultColliderContainer,
            SittingColliderContainer = body.SittingColliderContainer,
            LayingColliderContainer = body.LayingColliderContainer,
            DefeatedColliderContainer = body.DefeatedColliderContainer,
        });

        var effectsHolder = root.AddChild("Effects");
        var effects = root.Add(new PrisonerEffects
        {
            PoisonEffect = PrisonerTemplateEffects.Smell,
            PoisonPoints = body.PoisonPoints,
            HitPoints = body.HitPoints,
            HitEffects = PrisonerTemplateEffects.Hits(effectsHolder),
            KnockedEffect = PrisonerTemplateEffects.Knocked(new GameObject("Knocked", body.OverHeadPoint)),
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
            Fist(body.RightFistPoint, [AttackType.RightHand, AttackType.Body, AttackType.Series], Sound(body.RightFistPoint.GameObject, PrisonerSounds.Punch)),
            Fist(body.LeftFistPoint, [AttackType.Slap, AttackType.Series], Sound(body.LeftFistPoint.GameObject, PrisonerSounds.Punch)),
        };
        var combat = root.Add(new PrisonerCombatController
        {
            Collider = capsule,
            MaxHealth = MaxHealth,
            Weapons = fists,
            TakeHitAudioSource = Sound(root, PrisonerSounds.Ow),
            DefeatAudioSource = Sound(root, PrisonerSounds.Fall),
        });
        var steps = Sound(root, PrisonerSounds.Step);
        body.Animator.GameObject.Add(new PrisonerFootsteps { Agent = agent, StepAudioSource = steps, StepPlayer = steps.GameObject.RequireComponent<AudioSource>() });

        var overHead = body.OverHeadPoint;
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
            SkinChanger = body.SkinChanger,
            Containers = body.Containers,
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
}
