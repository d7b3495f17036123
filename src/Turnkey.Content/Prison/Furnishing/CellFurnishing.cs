using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Furniture;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Stands a cell's beds and toilet and marks the places its prisoners' states walk to: where each stands, where
/// each lies down from and lies, the toilet and the spot before it, and two free spots by the gate. Every cell
/// shares one set, turned so that its gate side faces the hall.
/// </summary>
public static class CellFurnishing
{
    /// <summary>A cell's floor inside its walls: across from side wall to side wall, and from the bars to the back wall.</summary>
    public const float InnerWidth = FloorPlan.CellWidth - FloorPlan.WallThickness;

    public const float InnerDepth = FloorPlan.CellDepth - (FloorPlan.WallThickness / 2f) - BarsHalfDepth;

    private const float BarsHalfDepth = 0.1f;

    /// <summary>How far from a bed's middle line a prisoner stands before lying down on it: clear of it by more than a walker's girth.</summary>
    private const float LayDownReach = 0.85f;

    // In the set's own space: the gate at -z, the back wall at +z, x across the cell.
    private const float StandAcross = 0.5f;
    private const float StandFromMiddle = -0.9f;
    private const float FreeAcross = 1.15f;
    private const float FreeFromMiddle = -1.35f;
    private const float TowardsBack = 0f;
    private const float TowardsGate = 180f;
    private const float TowardsRight = 90f;
    private const float TowardsLeft = -90f;

    /// <summary>The furniture's look in a cell that is built, and the faded one of a cell still for sale.</summary>
    public static readonly Material Built = new("Cell Furniture");

    public static readonly Material NotBuilt = new("Cell Furniture For Sale") { Tint = Color32.Hex("#9A9A9A") };

    private static readonly PropModel Set = CellFurniture.CellSet(InnerWidth, InnerDepth);

    /// <summary>Stands the set in the cell's volume and returns its places, slot 0 first.</summary>
    public static CellPlaces Furnish(CellVolume volume, PropPlacer place)
    {
        var cell = volume.Cell;
        var piece = place.Place(volume.Object, "Cell Set", Set, Middle(cell), FacingOf(cell));
        var beds = Set.AnchorsOf(AnchorKind.Bed).ToArray();
        var renderer = piece.GetComponent<MeshRenderer>();
        if (renderer is not null)
        {
            renderer.Material = NotBuilt;
        }

        Transform Point(string name, Vector3 local, float yaw)
        {
            var point = piece.AddChild(name).Transform;
            point.LocalPosition = local;
            point.LocalRotation = Rotations.Yaw(yaw);
            return point;
        }

        var toilet = Set.AnchorsOf(AnchorKind.Target).Single();
        var beforeToilet = Set.AnchorsOf(AnchorKind.Use).Single();
        return new CellPlaces(
            renderer,
            Free: [Point("Free Spot 1", new(-FreeAcross, 0f, FreeFromMiddle), TowardsGate), Point("Free Spot 2", new(FreeAcross, 0f, FreeFromMiddle), TowardsGate)],
            Standing: [Point("Stand 1", new(-StandAcross, 0f, StandFromMiddle), TowardsGate), Point("Stand 2", new(StandAcross, 0f, StandFromMiddle), TowardsGate)],
            Laying: [.. beds.Select((bed, i) => Point($"Bed {i + 1}", bed, TowardsBack))],
            LayDown: [.. beds.Select((bed, i) => Point($"Lie Down {i + 1}", LayDownFrom(bed), bed.X < 0f ? TowardsLeft : TowardsRight))],
            Toilet: Point("Toilet", toilet, TowardsGate),
            BeforeToilet: Point("Before Toilet", beforeToilet, TowardsBack));
    }

    /// <summary>The middle of the cell's free floor, between its bars and its back wall.</summary>
    public static Vector3 Middle(Cell cell)
    {
        var centre = cell.Area.CentreAt(0f);
        var towardsGate = cell.OpensTowards == Side.East ? 1f : -1f;
        var shift = ((FloorPlan.WallThickness / 2f) - BarsHalfDepth) / 2f;
        return centre + new Vector3(towardsGate * shift, 0f, 0f);
    }

    /// <summary>The set's front faces the hall, through the gate.</summary>
    public static float FacingOf(Cell cell) => cell.OpensTowards == Side.East ? 90f : -90f;

    /// <summary>On the floor beside the bed's inner side, level with its middle.</summary>
    private static Vector3 LayDownFrom(Vector3 bed) => new(bed.X - (MathF.Sign(bed.X) * LayDownReach), 0f, bed.Z);
}
