/*
 * Builds three machines as PropModels, each from a name, a function that assembles coloured
 * shapes, and hand-written colliders and anchors. The sewing machine and the press start from the
 * shared Bench and add parts above its top, while the lathe starts from an empty ModelBuilder.
 * Colliders and anchors are plain numbers in the same local metres as the shapes and do not follow
 * the constants, so a change of size must be carried over to them by hand.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Machines;

/// <summary>
/// The workshop's three machines, each on the floor at its origin with its worker standing at -z: a sewing
/// machine on its table, a lathe on its bed, and a press on a workbench.
/// </summary>
public static class WorkshopMachines
{
    /// <summary>
    /// Shared by Bench and the machines on it; their slot anchors repeat it as 0.8 and must change
    /// with it.
    /// </summary>
    private const float BenchHeight = 0.8f;

    /// <summary>A green sewing machine on a wooden table, a spool on top and orange cloth under the needle.</summary>
    public static PropModel SewingMachine() => new("Sewing Machine", () =>
    {
        // Height of the arm's upper face above the bench, at 1.12 m. The arm, the needle head, the
        // hand wheel and the spool are placed from it, so raising it moves them together, while
        // the needle keeps its place just above the base.
        const float Arm = 0.32f;
        var top = BenchHeight;
        return Bench("Sewing Machine", 1.1f, 0.6f, Palette.WoodLight)
            .Add(Shapes.Block(new(-0.3f, top, -0.1f), new(0.3f, top + 0.08f, 0.14f), 0.02f), Palette.MachineGreen)
            .Add(Shapes.Block(new(0.14f, top + 0.08f, -0.06f), new(0.3f, top + Arm, 0.1f), 0.03f), Palette.MachineGreen)
            .Add(Shapes.Block(new(-0.3f, top + Arm - 0.1f, -0.06f), new(0.3f, top + Arm, 0.1f), 0.03f), Palette.MachineGreen)
            .Add(Shapes.Block(new(-0.3f, top + 0.12f, -0.05f), new(-0.2f, top + Arm - 0.1f, 0.09f), 0.02f), Palette.MachineGreen)
            .Add(Shapes.Rod(new(-0.25f, top + 0.08f, 0.02f), new(-0.25f, top + 0.12f, 0.02f), 0.006f, 4), Palette.Chrome)
            .Add(Shapes.Rod(new(0.33f, top + Arm - 0.1f, 0.02f), new(0.37f, top + Arm - 0.1f, 0.02f), 0.07f, 10, capped: true), Palette.Chrome)
            .Add(Shapes.Rod(new(0.05f, top + Arm, 0.02f), new(0.05f, top + Arm + 0.07f, 0.02f), 0.03f, 8, capped: true), Palette.PrisonOrange)
            .Add(Shapes.Block(new(-0.45f, top, -0.25f), new(-0.05f, top + 0.015f, 0.05f), 0f).Turned(8f), Palette.PrisonOrange);
    })
    {
        // The box matches the 1.1 by 0.6 m bench, and its 1.2 m height just clears the spool,
        // which ends at 1.19. The worker's point lies 0.35 m before the bench edge, and the slot
        // is on the bench top in front of the machine's base.
        Colliders = [new(new(-0.55f, 0f, -0.3f), new(0.55f, 1.2f, 0.3f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.65f)), new(AnchorKind.Slot, new(-0.3f, 0.8f, -0.15f))],
    };

    /// <summary>A blue metal lathe: a long cast-iron bed on two feet, a headstock, a tailstock and a chuck.</summary>
    public static PropModel Lathe() => new("Lathe", () =>
    {
        const float Length = 1.6f;
        const float BedTop = 0.95f;
        var half = Length / 2f;
        // Height of the turning axis, 1.15 m. Chuck, workpiece and tailstock pin share it and meet
        // end to end along x: -0.4 to -0.28, on to 0.35, then to 0.5, where the tailstock begins.
        // Moving one end means moving its neighbour.
        var spindle = BedTop + 0.2f;
        return new ModelBuilder("Lathe")
            .AddMirrored(Shapes.StandingBlock(new(half - 0.35f, 0f, -0.22f), new(half - 0.05f, BedTop - 0.12f, 0.22f), 0.03f), Palette.MachineBlue)
            .Add(Shapes.Block(new(-half, BedTop - 0.12f, -0.14f), new(half, BedTop, 0.14f), 0.02f), Palette.CastIron)
            .Add(Shapes.Block(new(-half, BedTop, -0.18f), new(-half + 0.4f, BedTop + 0.4f, 0.18f), 0.04f), Palette.MachineBlue)
            .Add(Shapes.Block(new(half - 0.3f, BedTop, -0.12f), new(half - 0.1f, BedTop + 0.28f, 0.12f), 0.03f), Palette.MachineBlue)
            .Add(Shapes.Rod(new(-half + 0.4f, spindle, 0f), new(-half + 0.52f, spindle, 0f), 0.1f, 8, capped: true), Palette.Chrome)
            .Add(Shapes.Rod(new(-half + 0.52f, spindle, 0f), new(half - 0.45f, spindle, 0f), 0.04f, 8, capped: true), Palette.WoodPale)
            .Add(Shapes.Rod(new(half - 0.45f, spindle, 0f), new(half - 0.3f, spindle, 0f), 0.02f, 6, capped: true), Palette.Chrome)
            .Add(Shapes.Block(new(-0.15f, BedTop, -0.22f), new(0.1f, BedTop + 0.1f, 0.1f), 0.02f), Palette.CastIron)
            .Add(Shapes.Rod(new(-0.02f, BedTop + 0.05f, -0.22f), new(-0.02f, BedTop + 0.05f, -0.34f), 0.015f, 5, capped: true), Palette.Chrome)
            .Add(RoundShapes.Ball(0.03f, 3, 6).At(-0.02f, BedTop + 0.05f, -0.36f), Palette.DarkRubber)
            .Add(Shapes.Block(new(-half + 0.05f, BedTop + 0.25f, -0.185f), new(-half + 0.2f, BedTop + 0.35f, -0.18f), 0f), Palette.SafetyYellow)
            .Add(Shapes.Block(new(-half + 0.25f, BedTop + 0.1f, -0.185f), new(-half + 0.33f, BedTop + 0.18f, -0.18f), 0f), Palette.MedicalRed);
    })
    {
        // Width and depth follow the bed's length and the feet, and 1.35 is the top of the
        // headstock. The carriage handle reaches past the box towards the worker. The slot's 0.95
        // repeats BedTop.
        Colliders = [new(new(-0.8f, 0f, -0.22f), new(0.8f, 1.35f, 0.22f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.7f)), new(AnchorKind.Slot, new(0.3f, 0.95f, 0.05f))],
    };

    /// <summary>A yellow press bolted to a steel workbench: a column, a head with its lever and a plate below.</summary>
    public static PropModel WorkbenchPress() => new("Workbench Press", () =>
    {
        // Height of the column's top above the bench, 1.5 m from the floor. The head hangs 0.22 m
        // down from it and the ram spans from there to the pressing block, whose height is fixed
        // from the bench, so a taller column only lengthens the ram. The block stops 4 cm above
        // the orange piece.
        const float Column = 0.7f;
        var top = BenchHeight;
        return Bench("Workbench Press", 1.4f, 0.7f, Palette.PaintedSteel)
            .Add(Shapes.Block(new(-0.2f, top, -0.05f), new(0.2f, top + 0.05f, 0.25f), 0.015f), Palette.SafetyYellow)
            .Add(Shapes.Block(new(-0.06f, top + 0.05f, 0.12f), new(0.06f, top + Column, 0.24f), 0.02f), Palette.SafetyYellow)
            .Add(Shapes.Block(new(-0.12f, top + Column - 0.22f, -0.08f), new(0.12f, top + Column, 0.25f), 0.03f), Palette.SafetyYellow)
            .Add(Shapes.Rod(new(0f, top + Column - 0.22f, 0f), new(0f, top + 0.18f, 0f), 0.03f, 8, capped: true), Palette.Chrome)
            .Add(Shapes.Block(new(-0.08f, top + 0.12f, -0.08f), new(0.08f, top + 0.18f, 0.08f), 0.01f), Palette.CastIron)
            .Add(Shapes.Rod(new(0.12f, top + Column - 0.12f, 0.05f), new(0.45f, top + Column + 0.1f, -0.1f), 0.018f, 6, capped: true), Palette.Chrome)
            .Add(RoundShapes.Ball(0.045f, 4, 8).At(0.45f, top + Column + 0.1f, -0.1f), Palette.MedicalRed)
            .Add(Shapes.Block(new(-0.06f, top + 0.05f, -0.06f), new(0.06f, top + 0.08f, 0.06f), 0.005f), Palette.PrisonOrange)
            .Add(Shapes.Block(new(0.35f, top, -0.1f), new(0.6f, top + 0.04f, 0.2f), 0.01f), Palette.WoodPale);
    })
    {
        // The box covers the 1.4 by 0.7 m bench up to the centre of the lever's knob at 1.6. The
        // slot lies on the free side of the bench, away from the pale wood at positive x.
        Colliders = [new(new(-0.7f, 0f, -0.35f), new(0.7f, 1.6f, 0.35f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.75f)), new(AnchorKind.Slot, new(-0.45f, 0.8f, 0f))],
    };

    /// <summary>A sturdy bench with this top, its top at bench height, with a shelf low between its legs.</summary>
    private static ModelBuilder Bench(string name, float width, float depth, Color32 top)
    {
        const float Leg = 0.07f;
        // Centre of a leg, one leg's thickness in from the edge: 0.48 for a 1.1 m top, so the
        // leg's outer side is 3.5 cm inside the edge. Width and depth must exceed 0.14 m, or the
        // centres cross over.
        var x = width / 2f - Leg;
        var z = depth / 2f - Leg;
        // Returned unbuilt, so the caller can go on adding the machine to it. Each mirrored call
        // gives the legs at both ends, one for the front pair and one for the back; the shelf runs
        // between leg centres, so its corners sink into the legs and leave no gap.
        return new ModelBuilder(name)
            .Add(Shapes.Block(new(-width / 2f, BenchHeight - 0.06f, -depth / 2f), new(width / 2f, BenchHeight, depth / 2f), 0.02f), top)
            .AddMirrored(Shapes.StandingBlock(new(x - Leg / 2f, 0f, -z - Leg / 2f), new(x + Leg / 2f, BenchHeight - 0.06f, -z + Leg / 2f), 0.015f), Palette.CastIron)
            .AddMirrored(Shapes.StandingBlock(new(x - Leg / 2f, 0f, z - Leg / 2f), new(x + Leg / 2f, BenchHeight - 0.06f, z + Leg / 2f), 0.015f), Palette.CastIron)
            .Add(Shapes.Block(new(-x, 0.15f, -z), new(x, 0.19f, z), 0.01f), Palette.CastIron);
    }
}
