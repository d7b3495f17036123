using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Sound;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>
/// A small walled room with the guard's eye in the middle of it looking north (+z), his interactor wired to a
/// HUD in its least form and to hands that act at once, and helpers to put things in front of him.
/// </summary>
internal sealed class InteractionStage : IDisposable
{
    public const float EyeHeight = 1.6f;

    /// <summary>Half the room's inner width: the walls stand this far from the guard on each side.</summary>
    public const float HalfRoom = 4f;

    private const float WallThickness = 0.3f;
    private const float WallHeight = 3f;

    public InteractionStage()
    {
        Loop = new EngineLoop();
        Host = new HeadlessHost(Loop);
        Floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfRoom + 1f, 1f, 2f * HalfRoom + 1f));
        Box("Ceiling", new Vector3(0f, WallHeight + 0.5f, 0f), new Vector3(2f * HalfRoom + 1f, 1f, 2f * HalfRoom + 1f));
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var size = side.X != 0f ? new Vector3(WallThickness, WallHeight, 2f * HalfRoom) : new Vector3(2f * HalfRoom, WallHeight, WallThickness);
            Box("Wall", side * (HalfRoom + WallThickness * 0.5f) + new Vector3(0f, WallHeight * 0.5f, 0f), size);
        }

        // The game's sound system, which every sound of a prisoner or the guard joins as it wakes.
        var sounds = Scene.Create("Sounds");
        sounds.Add(new SFXSoundSystem { MainThemeAudioSource = sounds.Add(new AudioSource()), ConfigsSet = SoundTuning.Effects });

        var guard = Scene.Create("Guard");
        guard.Transform.Position = new Vector3(0f, EyeHeight, 0f);
        Camera = guard.Add(new Camera());
        var slot = guard.AddChild("Hand Slot").Transform;
        slot.LocalPosition = new Vector3(0.3f, -0.3f, 0.5f);
        var throwPoint = guard.AddChild("Throw Point").Transform;
        throwPoint.LocalPosition = new Vector3(0f, 0f, 0.5f);
        Hands = new InstantHands(slot, throwPoint);
        Interactor = guard.Add(new PlayerObjectsInteractor { InteractableLayers = LayerMask.DefaultRaycastLayers, ThrowStopLayers = LayerMask.DefaultRaycastLayers, HandController = Hands });
        Interactor.Init(Hud, StateMachine, camera: Camera);
        EngineInput.LockState = CursorLockMode.Locked;
        Step();
    }

    public EngineLoop Loop { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => Loop.Scenes.Active;

    public GameObject Floor { get; }

    public Camera Camera { get; }

    public InstantHands Hands { get; }

    public InteractionHud Hud { get; } = new();

    public PlayerStateMachine StateMachine { get; } = new();

    public PlayerObjectsInteractor Interactor { get; }

    public Transform Eye => Camera.Transform;

    public GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = Scene.Create(name);
        box.Transform.Position = position;
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>A ball resting where a shelf would hold it: kinematic until it is let go.</summary>
    public T Pickable<T>(string name, Vector3 position)
        where T : PickableObject, new()
    {
        var ball = Scene.Create(name);
        ball.Transform.Position = position;
        ball.Add(new Rigidbody { IsKinematic = true });
        ball.Add(new SphereCollider { Radius = 0.15f });
        var pickable = ball.Add(new T { Title = new LocalizedString("Objects", name) });
        pickable.Init();
        return pickable;
    }

    /// <summary>A prisoner made from the game's template, standing where the guard looks, wanting nothing yet.</summary>
    public PrisonerInteractor Prisoner(Vector3 position, DialogueData? dialogue = null)
    {
        var prisoner = PrisonerTemplate.Template.Instantiate(Scene, position - new Vector3(0f, position.Y, 0f), Quaternion.Identity);
        var interactor = prisoner.RequireComponent<PrisonerInteractor>();
        interactor.SetDialogueData(dialogue ?? new DialogueData { PrisonerReplica = new LocalizedString("UI", "ok") });
        return interactor;
    }

    /// <summary>Turns the guard's eye to a yaw (degrees, positive to the right) and a pitch (positive looks down).</summary>
    public void Look(float yaw, float pitch = 0f) => Eye.Rotation = Rotations.Euler(pitch, yaw);

    public void Press(Key key)
    {
        Host.Input.Press(key);
        Step();
        Host.Input.Release(key);
        Step();
    }

    public void Step(int frames = 2) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    public void Dispose() => Host.Dispose();
}
