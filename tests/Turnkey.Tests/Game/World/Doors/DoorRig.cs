/*
 * Builds working doors for tests and records what they report. Add assembles the leaves, lamp,
 * lock and optional obstacle under one root, puts the root into the stage's scene and subscribes
 * the rig as an observer. Tests then command the door, advance time with Run, and read the outcome
 * from Told, Progress and the lock's lamp material and title. Doors added to one rig share its
 * scene and its Told list, where the door's name tells them apart.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.World.Doors;
using Turnkey.Tests.Engine.Physics;

namespace Turnkey.Tests.Game.World.Doors;

/// <summary>A running engine with doors of one or more leaves that slide one metre east to open, and what they told.</summary>
internal sealed class DoorRig : IDisposable, IDoorStatusObserver
{
    public const float Slide = 1f;
    public const float MovingSeconds = 1f;

    /// <summary>Long enough for any leaf to arrive, with a frame or two to spare.</summary>
    public const float Arrival = MovingSeconds + 0.1f;

    /// <summary>
    /// Shared instances, so a test can check by reference which lamp material or title the lock has
    /// chosen.
    /// </summary>
    public static readonly Material Open = new("Open lamp");
    public static readonly Material Closed = new("Closed lamp");
    public static readonly LocalizedString OpenTitle = new("Test", "open");
    public static readonly LocalizedString CloseTitle = new("Test", "close");
    public static readonly LocalizedString CantOpenTitle = new("Test", "cant");

    public PhysicsStage Stage { get; } = new();

    /// <summary>Every notification, as "name:open" or "name:closed", in order.</summary>
    public List<string> Told { get; } = [];

    public void Dispose() => Stage.Dispose();

    public void OnDoorStatusChanged(Door door, bool isOpen) => Told.Add($"{door.Name}:{(isOpen ? "open" : "closed")}");

    public Door Add(
        string name = "Door", int parts = 1, bool unlocked = true, float maxInitOffset = 0f, float unlockSeconds = 0f, NavigationObstacle? obstacle = null)
    {
        var root = new GameObject(name);
        var movable = new List<DoorMovablePart>();
        for (var i = 0; i < parts; i++)
        {
            var leaf = root.AddChild($"Leaf {i}");
            // Leaf i is closed at x = 2i and open at 2i + 1, so leaf 1 slides from 2 to 3 and does
            // not reach the next leaf's closed place at 4.
            leaf.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            // The open point hangs on the root and not on the leaf; as the leaf's child it would
            // move away with it.
            var openPoint = root.AddChild($"Leaf {i} Open");
            openPoint.Transform.Position = new Vector3(i * 2f + Slide, 0f, 0f);
            movable.Add(new DoorMovablePart(leaf.Transform, openPoint.Transform));
        }

        var lamp = root.AddChild("Lamp").Add(new MeshRenderer { Mesh = new Mesh("Lamp", [], [], []) });
        var locker = root.AddChild("Lock").Add(new Locker
        {
            OpenMaterial = Open,
            ClosedMaterial = Closed,
            OpenTitle = OpenTitle,
            CloseTitle = CloseTitle,
            CantOpenTitle = CantOpenTitle,
            MeshRenderers = [lamp],
        });
        // The same obstacle object goes into the scene here and to the door below, so a test that
        // keeps it can watch the door switch it.
        if (obstacle is not null)
        {
            root.AddChild("Obstacle").Add(obstacle);
        }

        // With unlockSeconds at zero there is no unlock animator; a positive value supplies a
        // tween that merely lasts that long. MovingDelay is the slide time that Arrival is
        // reckoned from.
        var door = root.Add(new Door
        {
            MovableParts = movable,
            Locker = locker,
            IsUnlockedOnStart = unlocked,
            MaxInitOffset = maxInitOffset,
            MovingDelay = MovingSeconds,
            NavigationObstacle = obstacle,
            UnlockAnimator = unlockSeconds > 0f ? _ => Tween.Interval(unlockSeconds) : null,
        });
        Stage.Scene.AddRoot(root);
        // Subscribed after the door has joined the scene, so Told begins with what the door sends
        // from here on.
        door.AddObserver(this);
        return door;
    }

    public void Run(float seconds) => Stage.Host.Run(seconds);

    /// <summary>How far each leaf has slid from its closed place, in metres.</summary>
    public static float[] Progress(Door door) =>
        [.. door.MovableParts.Select(p => Vector3.Distance(p.Part.Position, p.ClosedPosition))];
}
