using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>
/// A running loop with a windowless host and a small level of box colliders: two rooms side by side, west and
/// east of a wall along x = 0, joined by one doorway with a door that carries a navigation obstacle.
/// </summary>
internal sealed class NavigationStage : IDisposable
{
    public const float HalfLength = 8f;
    public const float HalfDepth = 4f;
    public const float WallHeight = 3f;
    public const float WallThickness = 0.2f;
    public const float DoorWidth = 1.6f;
    public const float DoorHeight = 2.2f;

    public static readonly Vector3 WestPoint = new(-5f, 0f, 3f);
    public static readonly Vector3 EastPoint = new(5f, 0f, 2.5f);

    public NavigationStage(bool withDoorway = true)
    {
        Loop = new EngineLoop();
        Host = new HeadlessHost(Loop);
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(HalfLength * 2f, 1f, HalfDepth * 2f));
        Box("North wall", new Vector3(0f, WallHeight / 2f, HalfDepth), new Vector3(HalfLength * 2f, WallHeight, WallThickness));
        Box("South wall", new Vector3(0f, WallHeight / 2f, -HalfDepth), new Vector3(HalfLength * 2f, WallHeight, WallThickness));
        Box("West wall", new Vector3(-HalfLength, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f));
        Box("East wall", new Vector3(HalfLength, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f));
        if (!withDoorway)
        {
            return;
        }

        var pier = (HalfDepth * 2f - DoorWidth) / 2f;
        Box("Wall north of the door", new Vector3(0f, WallHeight / 2f, HalfDepth - pier / 2f), new Vector3(WallThickness, WallHeight, pier));
        Box("Wall south of the door", new Vector3(0f, WallHeight / 2f, -HalfDepth + pier / 2f), new Vector3(WallThickness, WallHeight, pier));

        // The leaf stands closed in the doorway; it moves with its door, so the bake must leave it out.
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(0f, DoorHeight / 2f, 0f);
        door.Add(new BoxCollider { Size = new Vector3(WallThickness, DoorHeight, DoorWidth) });
        Door = door.Add(new NavigationObstacle { Size = new Vector3(WallThickness, DoorHeight, DoorWidth) });
        Door.Enabled = false;
        Scene.AddRoot(door);
    }

    public EngineLoop Loop { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => Loop.Scenes.Active;

    /// <summary>The door's obstacle: enabled while the door is closed.</summary>
    public NavigationObstacle? Door { get; }

    public static Bounds Area => new(new Vector3(-HalfLength - 1f, -0.5f, -HalfDepth - 1f), new Vector3(HalfLength + 1f, 0.5f, HalfDepth + 1f));

    public GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.Add(new BoxCollider { Size = size });
        return Scene.AddRoot(box);
    }

    public INavigationArea Bake() => NavigationApi.Bake(new NavigationBakeSettings { Area = Area });

    /// <summary>A prisoner-like walker: a kinematic body with a capsule, moved by its agent.</summary>
    public NavigationAgent Agent(string name, Vector3 position, bool withBody = true)
    {
        var walker = new GameObject(name);
        walker.Transform.Position = position;
        if (withBody)
        {
            walker.Add(new Rigidbody { IsKinematic = true });
            walker.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        }

        var agent = walker.Add(new NavigationAgent());
        Scene.AddRoot(walker);
        return agent;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until every agent stands within <paramref name="tolerance"/> of its target; returns the seconds it took.</summary>
    public float RunUntilArrived(IReadOnlyList<NavigationAgent> agents, IReadOnlyList<Vector3> targets, float tolerance, float maxSeconds)
    {
        var frames = 0;
        Host.RunUntil(
            () =>
            {
                frames++;
                for (var i = 0; i < agents.Count; i++)
                {
                    if (Across(agents[i].Transform.Position, targets[i]) > tolerance || agents[i].Velocity != Vector3.Zero)
                    {
                        return false;
                    }
                }

                return true;
            },
            maxSeconds);
        return (frames - 1) * Host.FrameSeconds;
    }

    public void Dispose() => Host.Dispose();

    public static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
