using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>
/// The meshes of the prison's fixtures, each in its own space: x along the wall, y up, z out of the wall's face
/// (a door leaf is centred on its own middle, a wall fixture has its back on z = 0).
/// </summary>
public static class FixtureModels
{
    public const float LeafThickness = 0.06f;
    public const float LeafGap = 0.02f;

    public const float LockWidth = 0.16f;
    public const float LockHeight = 0.26f;
    public const float LockDepth = 0.07f;

    public const float LeverPlateWidth = 0.34f;
    public const float LeverPlateHeight = 0.5f;
    public const float LeverPlateDepth = 0.05f;
    public const float LeverLength = 0.36f;

    public const float AlarmBoxSize = 0.24f;
    public const float AlarmBoxDepth = 0.12f;
    public const float AlarmCapRadius = 0.075f;
    public const float AlarmCapHeight = 0.05f;

    public const float LampRadius = 0.022f;

    private const float Bevel = 0.012f;
    private const float SmallBevel = 0.006f;
    private const int RoundSides = 10;
    private const float LeafRail = 0.07f;
    private const float LeafBarRadius = 0.018f;
    private const float LeafBarSpacing = 0.13f;
    private const int BarSides = 6;

    /// <summary>A solid steel leaf: a panel with a raised border, a kick plate and a small barred window.</summary>
    public static Mesh SolidLeaf(float width, float height, Color32 colour)
    {
        var model = new ModelBuilder("Solid door leaf");
        var half = new Vector3(width, height, LeafThickness) * 0.5f;
        var rim = Darker(colour);
        model.Add(Shapes.Block(new Vector3(-half.X, 0f, -half.Z), new Vector3(half.X, height, half.Z), Bevel), colour);
        foreach (var face in (float[])[-1f, 1f])
        {
            var z = face * (half.Z + 0.006f);
            model.Add(Shapes.Block(new Vector3(-half.X + 0.04f, 0.05f, z - 0.006f), new Vector3(half.X - 0.04f, 0.32f, z + 0.006f), SmallBevel), rim);
            model.Add(Shapes.Block(new Vector3(-half.X + 0.04f, height * 0.5f - 0.03f, z - 0.006f), new Vector3(half.X - 0.04f, height * 0.5f + 0.03f, z + 0.006f), SmallBevel), rim);
        }

        var windowWidth = MathF.Min(0.34f, width * 0.4f);
        var windowBottom = height * 0.62f;
        var windowTop = height * 0.84f;
        model.Add(Shapes.Block(new Vector3(-windowWidth / 2, windowBottom, -half.Z - 0.008f), new Vector3(windowWidth / 2, windowTop, half.Z + 0.008f), SmallBevel), Palette.WindowGlass);
        for (var x = -windowWidth / 2 + windowWidth / 4; x < windowWidth / 2 - 0.01f; x += windowWidth / 4)
        {
            model.Add(Shapes.Rod(new Vector3(x, windowBottom, 0f), new Vector3(x, windowTop, 0f), LeafBarRadius * 0.7f, BarSides), rim);
        }

        foreach (var face in (float[])[-1f, 1f])
        {
            model.Add(Shapes.Block(new Vector3(-windowWidth / 2 - 0.03f, windowBottom - 0.03f, face * half.Z - 0.012f), new Vector3(windowWidth / 2 + 0.03f, windowBottom, face * half.Z + 0.012f), SmallBevel), rim);
            model.Add(Shapes.Block(new Vector3(-windowWidth / 2 - 0.03f, windowTop, face * half.Z - 0.012f), new Vector3(windowWidth / 2 + 0.03f, windowTop + 0.03f, face * half.Z + 0.012f), SmallBevel), rim);
        }

        return model.Build();
    }

    /// <summary>A barred leaf: a flat frame round upright bars, with a middle rail, in the bars' own steel.</summary>
    public static Mesh BarredLeaf(float width, float height)
    {
        var model = new ModelBuilder("Barred door leaf");
        var halfWidth = width * 0.5f;
        var halfDepth = LeafThickness * 0.5f;
        foreach (var y in (float[])[0.04f, height * 0.45f, height - LeafRail - 0.02f])
        {
            model.Add(Shapes.Block(new Vector3(-halfWidth, y, -halfDepth), new Vector3(halfWidth, y + LeafRail, halfDepth), Bevel), Palette.GatePost);
        }

        foreach (var x in (float[])[-halfWidth, halfWidth - LeafRail])
        {
            model.Add(Shapes.Block(new Vector3(x, 0f, -halfDepth), new Vector3(x + LeafRail, height - 0.02f, halfDepth), Bevel), Palette.GatePost);
        }

        var inner = width - 2 * LeafRail;
        var count = Math.Max(1, (int)MathF.Round(inner / LeafBarSpacing));
        for (var i = 1; i < count; i++)
        {
            var x = -halfWidth + LeafRail + inner * i / count;
            model.Add(Shapes.Rod(new Vector3(x, 0.04f, 0f), new Vector3(x, height - 0.04f, 0f), LeafBarRadius, BarSides), Palette.BarsSteel);
        }

        return model.Build();
    }

    /// <summary>A lock switch's body: a dark box with a pale face plate and a keyhole below its lamp.</summary>
    public static Mesh LockBody()
    {
        var model = new ModelBuilder("Lock");
        model.Add(Shapes.Block(new Vector3(-LockWidth / 2, -LockHeight / 2, 0f), new Vector3(LockWidth / 2, LockHeight / 2, LockDepth), Bevel), Palette.LockBody);
        model.Add(Shapes.Block(new Vector3(-LockWidth / 2 + 0.025f, -LockHeight / 2 + 0.025f, LockDepth - 0.004f), new Vector3(LockWidth / 2 - 0.025f, 0.02f, LockDepth + 0.01f), SmallBevel), Palette.LockFace);
        model.Add(Shapes.Rod(new Vector3(0f, -0.035f, LockDepth), new Vector3(0f, -0.035f, LockDepth + 0.014f), 0.014f, 8, capped: true), Palette.Keyhole);
        model.Add(Shapes.Block(new Vector3(-0.005f, -0.075f, LockDepth + 0.004f), new Vector3(0.005f, -0.04f, LockDepth + 0.014f), 0f), Palette.Keyhole);
        return model.Build();
    }

    /// <summary>A round lamp standing out of a face; white, so its material gives it its colour.</summary>
    public static Mesh Lamp()
    {
        var model = new ModelBuilder("Lamp");
        model.Add(Shapes.Rod(Vector3.Zero, new Vector3(0f, 0f, 0.02f), LampRadius, RoundSides, capped: true), Color32.White);
        model.Add(Shapes.Rod(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, 0.028f), LampRadius * 0.7f, RoundSides, capped: true), Color32.White);
        return model.Build();
    }

    /// <summary>The gates lever's wall plate, with a pivot boss at its middle and a slot the handle swings along.</summary>
    public static Mesh LeverPlate()
    {
        var model = new ModelBuilder("Lever plate");
        model.Add(Shapes.Block(new Vector3(-LeverPlateWidth / 2, -LeverPlateHeight / 2, 0f), new Vector3(LeverPlateWidth / 2, LeverPlateHeight / 2, LeverPlateDepth), Bevel), Palette.LeverPlate);
        model.Add(Shapes.Block(new Vector3(-0.03f, -0.19f, LeverPlateDepth - 0.004f), new Vector3(0.03f, 0.19f, LeverPlateDepth + 0.006f), SmallBevel), Palette.LockBody);
        model.Add(Shapes.Rod(new Vector3(0f, 0f, LeverPlateDepth), new Vector3(0f, 0f, LeverPlateDepth + 0.05f), 0.05f, RoundSides, capped: true), Palette.LockBody);
        model.Add(Shapes.Block(new Vector3(-LeverPlateWidth / 2 - 0.02f, LeverPlateHeight / 2, 0f), new Vector3(LeverPlateWidth / 2 + 0.02f, LeverPlateHeight / 2 + 0.05f, LeverPlateDepth + 0.03f), Bevel), Palette.AlarmBox);
        return model.Build();
    }

    /// <summary>The lever's handle, from its pivot upwards: a steel arm with a red ball grip.</summary>
    public static Mesh LeverHandle()
    {
        var model = new ModelBuilder("Lever handle");
        model.Add(Shapes.Rod(Vector3.Zero, new Vector3(0f, LeverLength, 0f), 0.018f, 8, capped: true), Palette.LeverHandle);
        model.Add(Shapes.BevelledBox(new Vector3(0.07f, 0.09f, 0.07f), 0.025f).At(0f, LeverLength, 0f), Palette.LeverKnob);
        return model.Build();
    }

    /// <summary>An alarm button's yellow box with a dark collar round the hole the cap sits in.</summary>
    public static Mesh AlarmBoxModel()
    {
        var model = new ModelBuilder("Alarm box");
        var half = AlarmBoxSize / 2;
        model.Add(Shapes.Block(new Vector3(-half, -half, 0f), new Vector3(half, half, AlarmBoxDepth), Bevel * 1.5f), Palette.AlarmBox);
        model.Add(Shapes.Rod(new Vector3(0f, 0f, AlarmBoxDepth), new Vector3(0f, 0f, AlarmBoxDepth + 0.015f), AlarmCapRadius * 0.8f, RoundSides, capped: true), Palette.AlarmStem);
        foreach (var y in (float[])[-half + 0.03f, half - 0.03f])
        {
            model.Add(Shapes.Rod(new Vector3(-half + 0.03f, y, AlarmBoxDepth), new Vector3(-half + 0.03f, y, AlarmBoxDepth + 0.006f), 0.008f, 6, capped: true), Palette.LockBody);
            model.Add(Shapes.Rod(new Vector3(half - 0.03f, y, AlarmBoxDepth), new Vector3(half - 0.03f, y, AlarmBoxDepth + 0.006f), 0.008f, 6, capped: true), Palette.LockBody);
        }

        return model.Build();
    }

    /// <summary>The red mushroom cap, from its stem on z = 0 outwards: a stem, a wide domed head.</summary>
    public static Mesh AlarmCapModel()
    {
        var model = new ModelBuilder("Alarm cap");
        model.Add(Shapes.Rod(Vector3.Zero, new Vector3(0f, 0f, 0.025f), AlarmCapRadius * 0.45f, RoundSides, capped: true), Palette.AlarmStem);
        model.Add(Shapes.Rod(new Vector3(0f, 0f, 0.025f), new Vector3(0f, 0f, 0.025f + AlarmCapHeight * 0.6f), AlarmCapRadius, RoundSides * 2, capped: true), Palette.AlarmCap);
        model.Add(Shapes.Rod(new Vector3(0f, 0f, 0.025f + AlarmCapHeight * 0.6f), new Vector3(0f, 0f, 0.025f + AlarmCapHeight), AlarmCapRadius * 0.72f, RoundSides * 2, capped: true), Palette.AlarmCap);
        return model.Build();
    }

    /// <summary>A hazard-striped bar with dark end caps, barred across a door that is not yet bought.</summary>
    public static Mesh LockBar(float length)
    {
        var model = new ModelBuilder("Lock bar");
        const float thick = 0.08f;
        const float stripe = 0.2f;
        var half = length / 2;
        var count = (int)MathF.Ceiling(length / stripe);
        for (var i = 0; i < count; i++)
        {
            var from = -half + i * stripe;
            var to = MathF.Min(from + stripe, half);
            model.Add(Shapes.Block(new Vector3(from, -thick / 2, 0f), new Vector3(to, thick / 2, thick), 0.01f), i % 2 == 0 ? Palette.AlarmBox : Palette.AlarmStem);
        }

        foreach (var end in (float[])[-half, half])
        {
            model.Add(Shapes.Block(new Vector3(end - 0.05f, -thick * 0.8f, 0f), new Vector3(end + 0.05f, thick * 0.8f, thick * 1.3f), Bevel), Palette.LockBody);
        }

        return model.Build();
    }

    /// <summary>The litter of an untidy cell, one look for each piece: a crumpled sheet, a can, a peel.</summary>
    public static Mesh Trash(int piece)
    {
        var model = new ModelBuilder("Trash");
        switch (piece % 3)
        {
            case 0:
                model.Add(Shapes.BevelledBox(new Vector3(0.12f, 0.07f, 0.1f), 0.03f).Turned(piece * 37f).At(0f, 0.035f, 0f), Palette.TrashPaper);
                break;
            case 1:
                model.Add(Shapes.Rod(new Vector3(-0.06f, 0.032f, 0f), new Vector3(0.06f, 0.032f, 0f), 0.032f, 8, capped: true).Turned(piece * 53f), Palette.TrashCan);
                break;
            default:
                model.Add(Shapes.Block(new Vector3(-0.08f, 0f, -0.025f), new Vector3(0.08f, 0.02f, 0.025f), 0.008f).Turned(piece * 71f), Palette.TrashPeel);
                break;
        }

        return model.Build();
    }

    private static Color32 Darker(Color32 colour) => Color32.Lerp(colour, Color32.Black, 0.25f);
}
