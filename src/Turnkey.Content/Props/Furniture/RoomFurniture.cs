/*
 * Builds furniture props around a local origin on the floor, with x along the piece, y up and z =
 * 0 at mid-depth. Public methods fix their sizes, and any seat points that mesh and anchors share,
 * before handing PropModel a lambda that assembles the mesh; colliders and anchors are set beside
 * it from the same numbers. Nothing derives them from the finished mesh, so a shape moved inside a
 * lambda needs its box and points checked too. Stools come from KitchenFurniture, while the desk's
 * computer and chair come from private helpers that take a position and return a builder to merge
 * in.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// The registry desk and the bought rooms' furniture: the bar counter, church pews and altar, and the casino
/// table. Each faces -z, the side where people stand or sit to use it.
/// </summary>
public static class RoomFurniture
{
    /// <summary>
    /// The computer, the papers, the collider and the label and slot points are measured from this
    /// height, so they move with it. The chair's seat height is set separately and does not.
    /// </summary>
    private const float DeskHeight = 0.76f;

    /// <summary>The registry desk with a computer on it and an office chair behind it (at +z).</summary>
    public static PropModel RegistryDesk()
    {
        // The pedestals' inner edges lie at Width / 2 - 0.45, here x = 0.3 and -0.3, which leaves
        // a 0.6 knee space. At a width of 0.9 or less they would meet.
        const float Width = 1.5f;
        const float Depth = 0.75f;
        // The point is the top of the seat cushion, 0.35 behind the desk's rear edge: 0.375 + 0.35
        // gives z = 0.725. The chair's mesh and the seat anchor both use it, so the sitter and the
        // chair stay together.
        var chairSeat = new Vector3(0f, 0.48f, Depth / 2f + 0.35f);
        // The panel between the pedestals closes only the -z side, where visitors stand. The
        // drawer handles and the screen's face are on the +z side, towards the chair.
        return new PropModel("Registry Desk", () => new ModelBuilder("Registry Desk")
            .Add(Shapes.Block(new(-Width / 2f, DeskHeight - 0.05f, -Depth / 2f), new(Width / 2f, DeskHeight, Depth / 2f), 0.02f), Palette.WoodLight)
            .AddMirrored(Shapes.StandingBlock(new(Width / 2f - 0.45f, 0f, -Depth / 2f + 0.03f), new(Width / 2f - 0.03f, DeskHeight - 0.05f, Depth / 2f - 0.03f), 0.02f), Palette.WoodDark)
            .Add(Shapes.Block(new(-Width / 2f + 0.45f, 0.3f, -Depth / 2f + 0.03f), new(Width / 2f - 0.45f, DeskHeight - 0.05f, -Depth / 2f + 0.06f), 0f), Palette.WoodDark)
            .AddMirrored(Shapes.Block(new(Width / 2f - 0.3f, 0.5f, Depth / 2f - 0.03f), new(Width / 2f - 0.18f, 0.53f, Depth / 2f + 0.001f), 0f), Palette.Chrome)
            .Add(Computer(new(0.1f, DeskHeight, 0.05f)))
            .Add(Shapes.Block(new(-0.6f, DeskHeight, -0.1f), new(-0.35f, DeskHeight + 0.06f, 0.2f), 0.008f), Palette.LabelPlate)
            .Add(Chair(chairSeat)))
        {
            // The box covers the desk alone and ends at z = 0.375, so the chair and its seat point
            // lie outside it. The use point is half a unit in front of the desk, at z = -0.875.
            Colliders = [new(new(-Width / 2f, 0f, -Depth / 2f), new(Width / 2f, DeskHeight, Depth / 2f))],
            Anchors =
            [
                new(AnchorKind.Seat, chairSeat), new(AnchorKind.Use, new(0f, 0f, -Depth / 2f - 0.5f)),
                new(AnchorKind.Label, new(0.1f, DeskHeight + 0.3f, 0.0f)), new(AnchorKind.Slot, new(-0.45f, DeskHeight, -0.15f)),
            ],
        };
    }

    /// <summary>A dark wooden bar counter of this length along x with red-topped stools along its front (-z).</summary>
    public static PropModel BarCounter(float length)
    {
        // Checked ahead of the division below and outside the lambda, so the length is tested when
        // the prop is requested, whenever its mesh is built.
        Measure.Positive(length, nameof(length));
        const float Height = 1.05f;
        const float Depth = 0.6f;
        // A stool's seat is 0.36 across, so this pitch leaves 0.44 between neighbours.
        const float StoolPitch = 0.8f;
        const float StoolHeight = 0.72f;
        // The cast drops the fraction; adding Rounding first can lift a quotient that float
        // division left just under a whole number. Max keeps one stool on a counter shorter than
        // the pitch.
        var stools = Math.Max(1, (int)(length / StoolPitch + YardFurniture.Rounding));
        // Centres the row on x = 0: two stools stand at -0.4 and 0.4, three at -0.8, 0 and 0.8.
        // The array is filled once here because the lambda and both sets of anchors read it.
        var seats = Enumerable.Range(0, stools)
            .Select(i => new Vector3((i - (stools - 1) / 2f) * StoolPitch, StoolHeight, -Depth / 2f - 0.45f)).ToArray();
        return new PropModel("Bar Counter", () =>
        {
            // The body's front is set back to z = -0.22 while the top reaches -0.32, which leaves
            // room under the overhang for the gold foot rail.
            var bar = new ModelBuilder("Bar Counter")
                .Add(Shapes.StandingBlock(new(-length / 2f, 0f, -Depth / 2f + 0.08f), new(length / 2f, Height - 0.05f, Depth / 2f), 0.03f), Palette.WoodDark)
                .Add(Shapes.Block(new(-length / 2f - 0.05f, Height - 0.05f, -Depth / 2f - 0.02f), new(length / 2f + 0.05f, Height, Depth / 2f + 0.02f), 0.02f), Palette.BarTop)
                .Add(Shapes.Block(new(-length / 2f, 0.22f, -Depth / 2f + 0.02f), new(length / 2f, 0.26f, -Depth / 2f + 0.08f), 0.01f), Palette.Gold)
                .Add(Shapes.StandingBlock(new(-length / 2f + 0.02f, 0f, -Depth / 2f + 0.06f), new(length / 2f - 0.02f, 0.08f, -Depth / 2f + 0.09f), 0f), Palette.BarsSteel);
            foreach (var seat in seats)
            {
                // Stool takes the top of the seat and drops its stem and base to y = 0 beneath it,
                // so the seat point can be passed as it is.
                bar.Add(KitchenFurniture.Stool(seat, Palette.BarStoolSeat));
            }

            return bar;
        })
        {
            // Stools stay outside the box, which ends at z = -0.3 while they stand at -0.75. The
            // anchors list the seats first and then the slots in the same order, so seat i pairs
            // with the slot at i + stools, straight across on the counter's top.
            Colliders = [new(new(-length / 2f, 0f, -Depth / 2f), new(length / 2f, Height, Depth / 2f))],
            Anchors = [.. seats.Select(seat => new PropAnchor(AnchorKind.Seat, seat)), .. seats.Select(seat => new PropAnchor(AnchorKind.Slot, new(seat.X, Height, 0f)))],
        };
    }

    /// <summary>A wooden church pew of this length along x, its seat facing -z and its back at +z.</summary>
    public static PropModel ChurchPew(float length)
    {
        Measure.Positive(length, nameof(length));
        const float SeatHeight = 0.45f;
        const float Depth = 0.45f;
        const float BackHeight = 0.95f;
        const float SeatPitch = 0.6f;
        // Same count as for bar stools, but at a pitch of 0.6, and at least one place. The seat
        // anchors below are centred in the same way: three places lie at -0.6, 0 and 0.6.
        var seats = Math.Max(1, (int)(length / SeatPitch + YardFurniture.Rounding));
        return new PropModel("Church Pew", () => new ModelBuilder("Church Pew")
            .Add(Shapes.Block(new(-length / 2f, SeatHeight - 0.06f, -Depth / 2f), new(length / 2f, SeatHeight, Depth / 2f), 0.02f), Palette.WoodLight)
            .Add(Shapes.Block(new(-length / 2f, SeatHeight, Depth / 2f - 0.06f), new(length / 2f, BackHeight, Depth / 2f), 0.02f).TippedForward(6f).At(z: -0.03f), Palette.WoodLight)
            .AddMirrored(Shapes.StandingBlock(new(length / 2f, 0f, -Depth / 2f - 0.03f), new(length / 2f + 0.06f, BackHeight - 0.05f, Depth / 2f + 0.05f), 0.02f), Palette.WoodDark)
            .AddMirrored(Shapes.Block(new(length / 2f - 0.01f, BackHeight - 0.1f, Depth / 2f - 0.08f), new(length / 2f + 0.07f, BackHeight, Depth / 2f + 0.08f), 0.02f), Palette.WoodDark))
        {
            // Two boxes, one up to the seat and one for the backrest, leave the space above the
            // seat free for a sitter; a single box of full height would fill it. The lower one is
            // 0.06 longer at each end to take in the end panels.
            Colliders = [new(new(-length / 2f - 0.06f, 0f, -Depth / 2f), new(length / 2f + 0.06f, SeatHeight, Depth / 2f)), new(new(-length / 2f, SeatHeight, Depth / 2f - 0.08f), new(length / 2f, BackHeight, Depth / 2f + 0.02f))],
            Anchors = [.. Enumerable.Range(0, seats).Select(i => new PropAnchor(AnchorKind.Seat, new((i - (seats - 1) / 2f) * SeatPitch, SeatHeight, -0.04f)))],
        };
    }

    /// <summary>A small altar: a table under a white cloth with a gold band, a gold cross and two candles.</summary>
    public static PropModel Altar()
    {
        const float Width = 1.4f;
        // Height of the wooden table. The cloth lies 0.02 above it, which is why the cross and
        // candles start at Height + 0.02.
        const float Height = 0.95f;
        const float Depth = 0.6f;
        return new PropModel("Altar", () => new ModelBuilder("Altar")
            .Add(Shapes.StandingBlock(new(-Width / 2f, 0f, -Depth / 2f), new(Width / 2f, Height, Depth / 2f), 0.03f), Palette.WoodDark)
            .Add(Shapes.Block(new(-Width / 2f - 0.02f, Height - 0.4f, -Depth / 2f - 0.02f), new(Width / 2f + 0.02f, Height + 0.02f, Depth / 2f + 0.02f), 0.02f), Palette.AltarCloth)
            .Add(Shapes.Block(new(-Width / 2f - 0.025f, Height - 0.36f, -Depth / 2f - 0.025f), new(Width / 2f + 0.025f, Height - 0.31f, -Depth / 2f), 0f), Palette.Gold)
            .Add(Shapes.Block(new(-0.03f, Height + 0.02f, -0.03f), new(0.03f, Height + 0.52f, 0.03f), 0.01f), Palette.Gold)
            .Add(Shapes.Block(new(-0.15f, Height + 0.32f, -0.03f), new(0.15f, Height + 0.38f, 0.03f), 0.01f), Palette.Gold)
            .Add(Shapes.StandingBlock(new(-0.12f, Height + 0.02f, -0.08f), new(0.12f, Height + 0.07f, 0.08f), 0.01f), Palette.Gold)
            .AddMirrored(Shapes.Rod(new(0.5f, Height + 0.02f, 0f), new(0.5f, Height + 0.3f, 0f), 0.03f, 6, capped: true), Palette.AltarCloth)
            .AddMirrored(Shapes.Rod(new(0.5f, Height + 0.3f, 0f), new(0.5f, Height + 0.36f, 0f), 0.012f, 4, capped: true), Palette.SafetyYellow))
        {
            // The cross and candles rise above the box. The use point is at z = 0.8, behind the
            // altar, while the gold band is on the -z face, so whoever uses it looks out over the
            // decorated front.
            Colliders = [new(new(-Width / 2f, 0f, -Depth / 2f), new(Width / 2f, Height, Depth / 2f))],
            Anchors = [new(AnchorKind.Use, new(0f, 0f, Depth / 2f + 0.5f))],
        };
    }

    /// <summary>A green-felt casino table with a wooden rim, stacks of chips and a wheel in the middle.</summary>
    public static PropModel CasinoTable()
    {
        const float Width = 1.9f;
        const float Depth = 1.0f;
        const float Height = 0.8f;
        const float Rim = 0.08f;
        // These points lie on the floor, all on the -z side. The stools and the seat anchors each
        // raise them to 0.5, and the two values must stay equal or sitters will float above or
        // sink into the cushions.
        Vector3[] seats = [new(-0.55f, 0f, -Depth / 2f - 0.4f), new(0f, 0f, -Depth / 2f - 0.4f), new(0.55f, 0f, -Depth / 2f - 0.4f)];
        return new PropModel("Casino Table", () =>
        {
            // The felt's top is 0.005 above the wood and the gold ring 0.003 above the felt.
            // Without these steps the surfaces would share a plane and flicker.
            var table = new ModelBuilder("Casino Table")
                .Add(Shapes.StandingBlock(new(-Width / 2f + 0.2f, 0f, -Depth / 2f + 0.2f), new(Width / 2f - 0.2f, Height - 0.08f, Depth / 2f - 0.2f), 0.03f), Palette.WoodDark)
                .Add(Shapes.Block(new(-Width / 2f, Height - 0.08f, -Depth / 2f), new(Width / 2f, Height, Depth / 2f), 0.04f), Palette.WoodDark)
                .Add(Shapes.Block(new(-Width / 2f + Rim, Height - 0.02f, -Depth / 2f + Rim), new(Width / 2f - Rim, Height + 0.005f, Depth / 2f - Rim), 0f), Palette.CasinoFelt)
                .Add(Shapes.FlatRing(new(0f, Height + 0.008f, 0f), 0.3f, 0.03f, 16), Palette.Gold)
                .Add(Shapes.Rod(new(0f, Height, 0.1f), new(0f, Height + 0.06f, 0.1f), 0.18f, 12, capped: true), Palette.WoodLight)
                .Add(Shapes.Rod(new(0f, Height + 0.06f, 0.1f), new(0f, Height + 0.07f, 0.1f), 0.14f, 12, capped: true), Palette.ChipRed)
                .Add(Shapes.Rod(new(0f, Height + 0.06f, 0.1f), new(0f, Height + 0.14f, 0.1f), 0.015f, 5, capped: true), Palette.Gold);
            Vector3[] stacks = [new(-0.6f, Height, -0.2f), new(-0.45f, Height, 0.15f), new(0.55f, Height, -0.15f)];
            foreach (var stack in stacks)
            {
                // The white pile stands 0.07 along x from the red one; with radii of 0.03 that
                // leaves a gap of 0.01.
                table.Add(Shapes.Rod(stack, stack + new Vector3(0f, 0.05f, 0f), 0.03f, 8, capped: true), Palette.ChipRed)
                    .Add(Shapes.Rod(stack + new Vector3(0.07f, 0f, 0f), stack + new Vector3(0.07f, 0.03f, 0f), 0.03f, 8, capped: true), Palette.MedicineWhite);
            }

            foreach (var seat in seats)
            {
                table.Add(KitchenFurniture.Stool(seat with { Y = 0.5f }, Palette.CasinoFelt));
            }

            return table;
        })
        {
            Colliders = [new(new(-Width / 2f, 0f, -Depth / 2f), new(Width / 2f, Height, Depth / 2f))],
            Anchors = [.. seats.Select(seat => new PropAnchor(AnchorKind.Seat, seat with { Y = 0.5f }))],
        };
    }

    /// <summary>A beige computer: a screen on a stand and a keyboard before it, standing at <paramref name="foot"/>.</summary>
    private static ModelBuilder Computer(Vector3 foot) => new ModelBuilder("Computer")
        .Add(Shapes.StandingBlock(foot + new Vector3(-0.1f, 0f, 0.05f), foot + new Vector3(0.1f, 0.03f, 0.2f), 0.01f), Palette.ComputerCase)
        .Add(Shapes.Block(foot + new Vector3(-0.03f, 0.03f, 0.12f), foot + new Vector3(0.03f, 0.15f, 0.16f), 0f), Palette.ComputerCase)
        .Add(Shapes.Block(foot + new Vector3(-0.25f, 0.12f, 0.05f), foot + new Vector3(0.25f, 0.45f, 0.2f), 0.03f), Palette.ComputerCase)
        .Add(Shapes.Block(foot + new Vector3(-0.21f, 0.16f, 0.2f), foot + new Vector3(0.21f, 0.41f, 0.205f), 0f), Palette.Screen)
        .Add(Shapes.StandingBlock(foot + new Vector3(-0.22f, 0f, 0.32f), foot + new Vector3(0.22f, 0.025f, 0.48f), 0.008f), Palette.ComputerCase)
        .Add(Shapes.Block(foot + new Vector3(-0.2f, 0.025f, 0.34f), foot + new Vector3(0.2f, 0.03f, 0.46f), 0f), Palette.LabelInk);

    /// <summary>A navy office chair on a five-spoke base with its back at +z, the seat's top at <paramref name="seat"/>.</summary>
    private static ModelBuilder Chair(Vector3 seat)
    {
        const int Spokes = 5;
        // Hub height of the base, straight below the seat and assuming a floor at y = 0. The stem
        // rises seat.Y - 0.12 from here, so for a seat at 0.48 it ends at 0.42, inside the
        // cushion, whose underside is at 0.40.
        var foot = seat with { Y = 0.06f };
        var chair = new ModelBuilder("Chair")
            .Add(Shapes.Rod(foot, foot + new Vector3(0f, seat.Y - 0.12f, 0f), 0.03f, 6, capped: true), Palette.Chrome)
            .Add(Shapes.Block(seat + new Vector3(-0.24f, -0.08f, -0.22f), seat + new Vector3(0.24f, 0f, 0.22f), 0.035f), Palette.ChairFabric)
            .Add(Shapes.Block(seat + new Vector3(-0.22f, 0.05f, 0.2f), seat + new Vector3(0.22f, 0.55f, 0.27f), 0.035f), Palette.ChairFabric)
            .Add(Shapes.Block(seat + new Vector3(-0.03f, -0.05f, 0.18f), seat + new Vector3(0.03f, 0.1f, 0.24f), 0f), Palette.Chrome);
        for (var i = 0; i < Spokes; i++)
        {
            // Spokes are 72 degrees apart, the first along +x. Each tip is 0.3 from the hub at the
            // same height, and a short upright below it reaches the floor.
            var angle = MathF.Tau * i / Spokes;
            var tip = foot + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.3f;
            chair.Add(Shapes.Rod(foot, tip, 0.02f, 4, capped: true), Palette.DarkRubber)
                .Add(Shapes.Rod(tip with { Y = 0f }, tip, 0.03f, 5, capped: true), Palette.DarkRubber);
        }

        return chair;
    }
}
