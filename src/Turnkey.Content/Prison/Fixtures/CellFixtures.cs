using System.Numerics;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Buildings;
using GameCell = Turnkey.Game.World.Cells.Cell;
using TrashController = Turnkey.Game.World.Cells.TrashController;
using Turnkey.Game.World.Doors;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>Makes each cell volume a cell of the game: its building, its gate, its furniture and the litter that an untidy day leaves in it.</summary>
public static class CellFixtures
{
    public const int TrashPiecesPerCell = 10;

    private const float TrashInset = 0.7f;
    /// <summary>The build camera looks into the cell at about the height of its furniture.</summary>
    private const float LookHeight = 1f;
    private const float CameraHeight = 2.2f;
    private const float CameraBack = 2.6f;

    /// <summary>The spread of the litter over the floor, as shares of the cell's width and depth.</summary>
    private static readonly Vector2[] TrashSpread =
    [
        new(0.1f, 0.2f), new(0.35f, 0.75f), new(0.6f, 0.3f), new(0.85f, 0.6f), new(0.2f, 0.95f),
        new(0.5f, 0.05f), new(0.75f, 0.9f), new(0.95f, 0.15f), new(0.05f, 0.55f), new(0.55f, 0.55f),
    ];

    private static readonly Mesh[] TrashLooks = [.. Enumerable.Range(0, TrashPiecesPerCell).Select(FixtureModels.Trash)];

    /// <summary>How far along the bars from the gate's middle a prisoner waits for it, on the side away from its lock.</summary>
    private const float WaitBesideGate = 1f;

    /// <summary>
    /// Where one of the cell's prisoners waits while its gate is shut: on the hall's floor before the gate, to the
    /// side away from the lock, so that he stands neither in the way through the room nor between the guard and the lock.
    /// </summary>
    public static Vector3 BeforeGate(Cell cell, Vector3 lockAt)
    {
        var gateMiddle = cell.Gate.MiddlePoint();
        var awayFromLock = MathF.Sign(gateMiddle.Z - lockAt.Z);
        return FurnishingPlan.CellPin(cell) + new Vector3(0f, 0f, awayFromLock * WaitBesideGate);
    }

    /// <summary>The lock's body on the bars, beside the gate; the lock's own object stands at the gate's middle.</summary>
    public static Transform LockBodyOf(Door gate) =>
        gate.Locker.GameObject.GetComponentInChildren<BoxCollider>()?.Transform
        ?? throw new InvalidOperationException($"The lock of {gate.GameObject.Name} has no body");

    public static GameCell Wire(CellVolume volume, Door gate)
    {
        var cell = volume.Cell;
        var centre = cell.Area.CentreAt(0f);
        var trashes = new List<GameObject>();
        var litter = volume.Object.AddChild("Trash");
        var inner = cell.Area.Inset(TrashInset);
        for (var i = 0; i < TrashPiecesPerCell; i++)
        {
            var piece = litter.AddChild($"Trash {i + 1}");
            var share = TrashSpread[i];
            piece.Transform.Position = new Vector3(inner.West + inner.Width * share.X, 0f, inner.South + inner.Depth * share.Y);
            piece.Add(new MeshRenderer { Mesh = TrashLooks[i], Material = FixtureLooks.Fixture });
            piece.SetActive(false);
            trashes.Add(piece);
        }

        var trash = volume.Object.Add(new TrashController { Trashes = trashes });
        var pin = volume.Object.AddChild("Build Pin");
        // The pin stands on the hall's floor before the gate, where the guard can walk up to it.
        pin.Transform.Position = FurnishingPlan.CellPin(cell);
        var camera = volume.Object.AddChild("Build Camera");
        var hallwards = cell.OpensTowards == Side.East ? Vector3.UnitX : -Vector3.UnitX;
        camera.Transform.Position = centre + hallwards * (FloorPlan.CellDepth / 2 + CameraBack) + new Vector3(0f, CameraHeight, 0f);
        camera.Transform.Rotation = Rotations.LookRotation((centre with { Y = LookHeight }) - camera.Transform.Position);
        var building = volume.Object.Add(new Game.World.Buildings.Building
        {
            Config = PrisonTuning.Cells[cell.Number - 1],
            BuildTokenTransform = pin.Transform,
            CameraTransform = camera.Transform,
        });
        var places = CellFurnishing.Furnish(volume, new PropPlacer(!Application.IsHeadless));
        var beforeGate = volume.Object.AddChild("Before Gate");
        beforeGate.Transform.Position = BeforeGate(cell, LockBodyOf(gate).Position);
        var flush = places.Toilet.GameObject.AddChild("Toilet Sound");
        flush.Add(new AudioSource());
        return volume.Object.Add(new GameCell
        {
            CellDoor = gate,
            Building = building,
            TrashController = trash,
            ObjectsInsideRenderer = places.Furniture,
            ObjectsInsideBuiltMaterial = CellFurnishing.Built,
            ObjectsInsideNonBuiltMaterial = CellFurnishing.NotBuilt,
            FreeTransform = places.Free,
            PrisonerTransform = places.Standing,
            LayingTransforms = places.Laying,
            LayDownTransforms = places.LayDown,
            ToiletObjectTransform = places.Toilet,
            ToiletTargetTransform = places.BeforeToilet,
            BeforeGateTransform = beforeGate.Transform,
            ToiletAudioSource = flush.Add(new SFXAudioSource { ConfigName = SoundTuning.ToiletFlush, AudioType = SFXAudioType.Environmental }),
        });
    }
}
