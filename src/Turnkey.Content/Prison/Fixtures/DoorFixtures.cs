using System.Numerics;
using Turnkey.Content.Prison.Building;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Sound;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>
/// Hangs sliding doors in the level's doorways: two leaves that slide apart into the wall (one along the bars for a
/// cell), a lock switch in reach on each side with a lamp that shows the door's state, and the door's sounds.
/// </summary>
public static class DoorFixtures
{
    public const string FixturesTable = "Fixtures";

    /// <summary>A closed leaf stops this far below the frame's head.</summary>
    private const float HeadGap = 0.02f;

    private const float LeafHeight = WallBuilder.ClearHeight - HeadGap;

    /// <summary>How far past the jamb an opened leaf slides, so none of it shows in the opening.</summary>
    private const float PocketOverrun = 0.06f;

    private const float JambWidth = 0.12f;

    /// <summary>How far a doorway's frame stands out of the wall; a bar across the doorway rests on it.</summary>
    private const float FrameProud = 0.05f;
    private const float LockHeight = 1.25f;
    private const float LockBesideJamb = 0.22f;
    /// <summary>The wall's face, where a lock's back lies against it.</summary>
    private const float WallFace = FloorPlan.WallThickness / 2;
    /// <summary>The bars' face, where a lock's back lies against them.</summary>
    private const float BarsFace = 0.03f;

    /// <summary>A lock on bars is clamped over their middle rail.</summary>
    private const float BarsLockHeight = 1.08f;

    /// <summary>A cell's gate runs on the hall side, clear of the wall ends that stand out between the cells.</summary>
    private const float GateProud = 0.2f;

    private const float BlockingDepth = 0.12f;
    private const float LockBarHeight = 1.1f;
    private const float LampAboveCentre = 0.075f;

    /// <summary>How long the bolt takes to draw when a bought room is unlocked with a show.</summary>
    private const float UnlockSeconds = 0.6f;

    /// <summary>The most a leaf waits before it moves when the lever sets many doors going at once.</summary>
    private const float CellGateMaxStagger = 0.45f;

    private static readonly Vector3 LockSize = new(FixtureModels.LockWidth, FixtureModels.LockHeight, FixtureModels.LockDepth);

    /// <summary>A door in a wall's doorway, with two leaves that part into the wall.</summary>
    public static BuiltDoor InDoorway(
        GameObject holder, Doorway doorway, DoorStyle style, bool inBars = false, float? closeAfter = null, bool boughtRoom = false)
    {
        var root = Root(holder, $"{doorway.Name} Door", doorway.Opening);
        var width = doorway.Width;
        var leafWidth = width / 2 - FixtureModels.LeafGap / 2;
        var leafMesh = Leaf(style, leafWidth, doorway == FloorPlan.ExitDoor ? Palette.StreetDoorLeaf : Palette.DoorLeaf);
        var leafDepth = inBars ? -GateProud : 0f;
        var slide = width / 2 + PocketOverrun;
        var parts = new List<DoorMovablePart>();
        foreach (var side in (float[])[-1f, 1f])
        {
            var closed = new Vector3(side * width / 4, 0f, leafDepth);
            parts.Add(AddLeaf(root, side < 0 ? "West Leaf" : "East Leaf", leafMesh, leafWidth, closed, closed + new Vector3(side * slide, 0f, 0f)));
        }

        // In bars the leaves slide along the bars' face, so the lock hangs beyond where they come to rest.
        var face = inBars ? BarsFace : WallFace;
        var along = inBars ? width + PocketOverrun + LockBesideJamb : width / 2 + JambWidth + LockBesideJamb;
        var locker = AddLocker(root, doorway.Name, along, LockHeight, [face, -face]);
        var lockBar = boughtRoom ? AddLockBar(root, width + 2 * JambWidth, (face + FrameProud) * OutsideOf(doorway)) : null;
        return Finish(root, doorway.Name, parts, locker, unlockedOnStart: !boughtRoom, maxStagger: 0f, closeAfter, width,
            inBars ? face + GateProud : face, lockBar);
    }

    /// <summary>A cell's gate: one barred leaf sliding along the bars, locked until the cell is built.</summary>
    public static BuiltDoor CellGate(GameObject holder, Cell cell)
    {
        var root = Root(holder, $"Cell {cell.Number} Gate", cell.Gate);
        var hallSide = HallSide(cell);
        var width = cell.Gate.Length;
        var leafWidth = width + FixtureModels.LeafGap;
        var closed = new Vector3(0f, 0f, hallSide * GateProud);
        var opened = closed + new Vector3(width + PocketOverrun, 0f, 0f);
        var part = AddLeaf(root, "Leaf", Leaf(DoorStyle.Barred, leafWidth, Palette.DoorLeaf), leafWidth, closed, opened);

        // The lock hangs on the bars beside the gate, on the hall side only: nobody inside may let himself out.
        var locker = AddLocker(root, $"cell{cell.Number}", -(width / 2 + LockBesideJamb), BarsLockHeight, [hallSide * BarsFace]);
        var lockBar = AddLockBar(root, width, hallSide * (BarsFace + GateProud + FixtureModels.LeafThickness));
        return Finish(root, $"Cell {cell.Number} Gate", [part], locker, unlockedOnStart: false, CellGateMaxStagger, closeAfter: null, width,
            BarsFace + GateProud, lockBar);
    }

    /// <summary>Which way the second room of a doorway lies, in the door's own space (its z across the wall).</summary>
    private static float OutsideOf(Doorway doorway)
    {
        var centre = doorway.And.Area.CentreAt(0f);
        var across = doorway.Opening.Axis == Axis.AlongX ? centre.Z - doorway.Opening.Line : -(centre.X - doorway.Opening.Line);
        return MathF.Sign(across);
    }

    /// <summary>A striped bar across the doorway on one face, shown while the door is locked for want of buying.</summary>
    private static GameObject AddLockBar(GameObject root, float length, float face)
    {
        var bar = root.AddChild("Lock Bar");
        bar.Transform.LocalPosition = new Vector3(0f, LockBarHeight, face);
        bar.Transform.LocalRotation = Rotations.Yaw(face > 0 ? 0f : 180f);
        bar.Add(new MeshRenderer { Mesh = FixtureModels.LockBar(length), Material = FixtureLooks.Fixture });
        return bar;
    }

    /// <summary>Which way the hall lies from a cell's front, in the gate's own space (its z across the front).</summary>
    private static float HallSide(Cell cell) => cell.OpensTowards == Side.East ? -1f : 1f;

    private static GameObject Root(GameObject holder, string name, Segment opening)
    {
        var root = holder.AddChild(name);
        root.Transform.Position = opening.MiddlePoint();
        root.Transform.Rotation = Rotations.Yaw(opening.Axis == Axis.AlongX ? 0f : -90f);
        return root;
    }

    private static Mesh Leaf(DoorStyle style, float width, Color32 colour) => style == DoorStyle.Barred
        ? FixtureModels.BarredLeaf(width, LeafHeight)
        : FixtureModels.SolidLeaf(width, LeafHeight, colour);

    private static DoorMovablePart AddLeaf(GameObject root, string name, Mesh mesh, float width, Vector3 closed, Vector3 opened)
    {
        var leaf = root.AddChild(name);
        leaf.Transform.LocalPosition = closed;
        leaf.Add(new MeshRenderer { Mesh = mesh, Material = FixtureLooks.Fixture });
        leaf.Add(new BoxCollider
        {
            Center = new Vector3(0f, LeafHeight / 2, 0f),
            Size = new Vector3(width, LeafHeight, BlockingDepth),
        });
        leaf.Add(new Rigidbody { IsKinematic = true });
        var openPoint = root.AddChild($"{name} Open Point");
        openPoint.Transform.LocalPosition = opened;
        return new DoorMovablePart(leaf.Transform, openPoint.Transform);
    }

    /// <summary>The lock switch: one body on each given face (z out of that face), each with its lamp.</summary>
    private static Locker AddLocker(GameObject root, string analyticsId, float along, float height, float[] faces)
    {
        var lockObject = root.AddChild("Lock");
        var lamps = new List<MeshRenderer>();
        foreach (var face in faces)
        {
            var body = lockObject.AddChild(face > 0 ? "Lock Front" : "Lock Back");
            body.Transform.LocalPosition = new Vector3(along, height, face);
            body.Transform.LocalRotation = Rotations.Yaw(face > 0 ? 0f : 180f);
            body.Add(new MeshRenderer { Mesh = FixtureLooks.LockBody, Material = FixtureLooks.Fixture });
            body.Add(new BoxCollider { Center = new Vector3(0f, 0f, LockSize.Z / 2), Size = LockSize });
            var lamp = body.AddChild("Lamp");
            lamp.Transform.LocalPosition = new Vector3(0f, LampAboveCentre, FixtureModels.LockDepth);
            lamps.Add(lamp.Add(new MeshRenderer { Mesh = FixtureLooks.Lamp, Material = FixtureLooks.LampClosed }));
        }

        // A task's marker on the door stands where the lock is, in the wall between its two faces, so that walking
        // to it and looking at it finds the switch rather than the middle of the leaves, which do nothing.
        var markPoint = lockObject.AddChild("Lock Mark");
        markPoint.Transform.LocalPosition = new Vector3(along, height, 0f);
        var click = Sound(lockObject, SoundTuning.LockClick);
        var highlight = lockObject.Add(new ObjectHighligher());
        return lockObject.Add(new Locker
        {
            Highlighter = lit => highlight.SetHighlighted(lit, HighlighterColor.Normal),
            OpenMaterial = FixtureLooks.LampOpen,
            ClosedMaterial = FixtureLooks.LampClosed,
            OpenTitle = new LocalizedString(FixturesTable, "openDoor"),
            CloseTitle = new LocalizedString(FixturesTable, "closeDoor"),
            CantOpenTitle = new LocalizedString(FixturesTable, "lockedDoor"),
            AnalyticsID = analyticsId,
            MeshRenderers = lamps,
            AudioSource = click,
            OffScreenTarget = markPoint.Add(new OffScreenTarget()),
        });
    }

    private static BuiltDoor Finish(
        GameObject root, string name, List<DoorMovablePart> parts, Locker locker, bool unlockedOnStart, float maxStagger, float? closeAfter,
        float width, float depth, GameObject? lockBar)
    {
        var sounds = root.AddChild("Door Sound");
        sounds.Transform.LocalPosition = new Vector3(0f, WallBuilder.ClearHeight / 2, 0f);
        sounds.Add(new AudioSource());
        var open = sounds.Add(new SFXAudioSource { ConfigName = SoundTuning.DoorOpen, AudioType = SFXAudioType.Environmental });
        var close = sounds.Add(new SFXAudioSource { ConfigName = SoundTuning.DoorClose, AudioType = SFXAudioType.Environmental });
        var obstacle = root.AddChild("Navigation Obstacle").Add(new NavigationObstacle
        {
            Center = new Vector3(0f, LeafHeight / 2, 0f),
            Size = new Vector3(width, LeafHeight, depth * 2),
        });
        var door = root.Add(new Door
        {
            NavigationObstacle = obstacle,
            MovableParts = parts,
            Locker = locker,
            OpenAudioSource = open,
            CloseAudioSource = close,
            MaxInitOffset = maxStagger,
            DoorEase = Ease.InOutQuad,
            IsUnlockedOnStart = unlockedOnStart,
            UnlockAnimator = DrawBolt,
            LockDoorObject = lockBar,
        });
        var autoClose = closeAfter is { } seconds ? AddAutoClose(root, width, depth, seconds) : null;
        return new BuiltDoor(name, root, door, autoClose);
    }

    /// <summary>Two detectors, one on each side of the doorway, reaching a few steps into each room.</summary>
    private static DoorAutoclose AddAutoClose(GameObject root, float width, float depth, float seconds)
    {
        const float reach = 2.5f;
        const float height = 2.2f;
        DoorDetector Detector(string name, float side)
        {
            var zone = root.AddChild(name);
            zone.Layer = Layers.IgnoreRaycast;
            zone.Transform.LocalPosition = new Vector3(0f, height / 2, side * (depth + reach / 2));
            zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(width + 1f, height, reach) });
            return zone.Add(new DoorDetector());
        }

        return root.Add(new DoorAutoclose
        {
            AutoCloseDelay = seconds,
            // Only people hold a door open: a thrown ball lying in the doorway does not.
            TargetLayerMask = LayerMask.Of(PrisonLayers.Guard, PrisonLayers.Prisoners),
            FrontRoomDetector = Detector("Front Detector", 1f),
            BackRoomDetector = Detector("Back Detector", -1f),
        });
    }

    private static SFXAudioSource Sound(GameObject owner, string config)
    {
        owner.Add(new AudioSource());
        return owner.Add(new SFXAudioSource { ConfigName = config, AudioType = SFXAudioType.Environmental });
    }

    /// <summary>A bought room's unlocking: a short pause while the bolt draws, then the lamps change and the door may move.</summary>
    private static Tween DrawBolt(Door door) => Tween.Interval(UnlockSeconds);
}
