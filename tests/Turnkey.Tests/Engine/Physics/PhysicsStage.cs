using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

/// <summary>A running engine loop with a windowless host and helpers to build a small physics set.</summary>
internal sealed class PhysicsStage : IDisposable
{
    public const float StandingHeight = 1.8f;

    public PhysicsStage(float frameSeconds = 1f / 60f)
    {
        Loop = new EngineLoop();
        Host = new HeadlessHost(Loop, frameSeconds);
    }

    public EngineLoop Loop { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => Loop.Scenes.Active;

    public List<string> Heard { get; } = [];

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var gameObject = new GameObject(name, parent) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return parent is null ? Scene.AddRoot(gameObject) : gameObject;
    }

    /// <summary>A floor whose top is at height 0.</summary>
    public GameObject Floor(float size = 40f) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A zone that records what enters and leaves it.</summary>
    public GameObject Zone(string name, Vector3 position, Vector3 size)
    {
        var zone = Box(name, position, size, trigger: true);
        zone.Add(new TriggerRecorder(Heard));
        return zone;
    }

    /// <summary>A character controller standing with its feet at <paramref name="feet"/>.</summary>
    public CharacterController Walker(Vector3 feet, string name = "Walker")
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = feet;
        gameObject.Add(new TriggerRecorder(Heard));
        var controller = gameObject.Add(new CharacterController { Center = new Vector3(0f, StandingHeight * 0.5f, 0f), Height = StandingHeight });
        Scene.AddRoot(gameObject);
        return controller;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
