using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// The canteen: tables with their stools, the queue rails, the three pans of food on the counter, the tray
/// trolley and the refrigerator. Pieces face -z; the refrigerator's back is at z = 0.
/// </summary>
public static class KitchenFurniture
{
    private const float TableHeight = 0.76f;
    private const float StoolHeight = 0.46f;

    /// <summary>A canteen table for four with a steel stool fixed at each side, two along each long edge.</summary>
    public static PropModel DiningTable()
    {
        const float Length = 1.6f;
        const float Width = 0.8f;
        const float StoolOut = 0.62f;
        const float StoolAlong = 0.4f;
        Vector3[] seats =
        [
            new(-StoolAlong, StoolHeight, -StoolOut), new(StoolAlong, StoolHeight, -StoolOut),
            new(-StoolAlong, StoolHeight, StoolOut), new(StoolAlong, StoolHeight, StoolOut),
        ];
        return new PropModel("Dining Table", () =>
        {
            var table = new ModelBuilder("Dining Table")
                .Add(Shapes.Block(new(-Length / 2f, TableHeight - 0.05f, -Width / 2f), new(Length / 2f, TableHeight, Width / 2f), 0.025f), Palette.TableTop)
                .Add(Shapes.Block(new(-Length / 2f + 0.05f, TableHeight - 0.09f, -Width / 2f + 0.05f), new(Length / 2f - 0.05f, TableHeight - 0.05f, Width / 2f - 0.05f), 0f), Palette.PaintedSteel)
                .AddMirrored(Shapes.StandingBlock(new(Length / 2f - 0.3f, 0f, -0.05f), new(Length / 2f - 0.2f, TableHeight - 0.09f, 0.05f), 0.015f), Palette.PaintedSteel)
                .AddMirrored(Shapes.StandingBlock(new(Length / 2f - 0.4f, 0f, -Width / 2f + 0.05f), new(Length / 2f - 0.1f, 0.04f, Width / 2f - 0.05f), 0.01f), Palette.PaintedSteel)
                .AddMirrored(Shapes.Block(new(StoolAlong - 0.02f, 0.1f, -StoolOut), new(StoolAlong + 0.02f, 0.14f, StoolOut), 0.005f), Palette.PaintedSteel);
            foreach (var seat in seats)
            {
                table.Add(Stool(seat, Palette.StoolSeat));
            }

            return table;
        })
        {
            Colliders = [new(new(-Length / 2f, 0f, -Width / 2f), new(Length / 2f, TableHeight, Width / 2f))],
            Anchors = [.. seats.Select(seat => new PropAnchor(AnchorKind.Seat, seat)), .. seats.Select(seat => new PropAnchor(AnchorKind.Slot, new(seat.X, TableHeight, seat.Z * 0.45f)))],
        };
    }

    /// <summary>A run of chrome rail on posts, waist high, to keep the food queue in line along x.</summary>
    public static PropModel QueueRail(float length)
    {
        Measure.Positive(length, nameof(length));
        const float RailHeight = 0.95f;
        const float PostPitch = 1.5f;
        var posts = Math.Max(2, (int)MathF.Ceiling(length / PostPitch) + 1);
        return new PropModel("Queue Rail", () =>
        {
            var rail = new ModelBuilder("Queue Rail")
                .Add(Shapes.Rod(new(-length / 2f, RailHeight, 0f), new(length / 2f, RailHeight, 0f), 0.025f, 6), Palette.Chrome)
                .Add(Shapes.Rod(new(-length / 2f, RailHeight * 0.5f, 0f), new(length / 2f, RailHeight * 0.5f, 0f), 0.018f, 6), Palette.Chrome);
            for (var i = 0; i < posts; i++)
            {
                var x = -length / 2f + i * length / (posts - 1);
                rail.Add(Shapes.Rod(new(x, 0f, 0f), new(x, RailHeight + 0.04f, 0f), 0.035f, 8, capped: true), Palette.Chrome)
                    .Add(Shapes.Rod(new(x, 0f, 0f), new(x, 0.03f, 0f), 0.12f, 8, capped: true), Palette.PaintedSteel);
            }

            return rail;
        })
        {
            Colliders = [new(new(-length / 2f, 0f, -0.05f), new(length / 2f, RailHeight + 0.04f, 0.05f))],
        };
    }

    /// <summary>
    /// A steel serving pan of one kind of food for the counter's top, heaped with its helpings so that the kind
    /// reads from across the kitchen: buns and rolls, apples and oranges, drumsticks and sausages.
    /// </summary>
    public static PropModel ServingDish(FoodType food)
    {
        const float Length = 0.42f;
        const float Width = 0.3f;
        const float Height = 0.07f;
        const float Wall = 0.012f;
        const float Floor = 0.012f;
        const int Across = 3;
        const int Deep = 2;

        // Each helping is turned a little further than the last, so that the heap looks tumbled, not stacked.
        const float TurnEach = 37f;
        const float HeapLift = 0.04f;
        return new PropModel($"Pan of {food}", () =>
        {
            var pan = new ModelBuilder($"Pan of {food}")
                .Add(Shapes.Block(new(-Length / 2f, 0f, -Width / 2f), new(Length / 2f, Floor, Width / 2f), 0.006f), Palette.Chrome)
                .AddMirrored(Shapes.Block(new(Length / 2f - Wall, 0f, -Width / 2f), new(Length / 2f, Height, Width / 2f), 0.004f), Palette.Chrome)
                .Add(Shapes.Block(new(-Length / 2f + Wall, 0f, -Width / 2f), new(Length / 2f - Wall, Height, -Width / 2f + Wall), 0.004f), Palette.Chrome)
                .Add(Shapes.Block(new(-Length / 2f + Wall, 0f, Width / 2f - Wall), new(Length / 2f - Wall, Height, Width / 2f), 0.004f), Palette.Chrome)
                .Add(Shapes.Block(new(-Length / 2f - 0.015f, Height - 0.01f, -Width / 2f - 0.015f), new(Length / 2f + 0.015f, Height, Width / 2f + 0.015f), 0.004f), Palette.Chrome);

            // Two layers: a bed of helpings and a few more heaped on it, so the pan looks generously full.
            var pitchX = (Length - 4f * Wall) / Across;
            var pitchZ = (Width - 4f * Wall) / Deep;
            var index = 0;
            for (var row = 0; row < Deep; row++)
            {
                for (var column = 0; column < Across; column++)
                {
                    var at = new Vector3((column - (Across - 1) / 2f) * pitchX, Floor, (row - (Deep - 1) / 2f) * pitchZ);
                    Helpings.AddHelping(pan, food, index, at, index * TurnEach);
                    index++;
                }
            }

            foreach (var x in (ReadOnlySpan<float>)[-pitchX / 2f, pitchX / 2f])
            {
                Helpings.AddHelping(pan, food, index, new Vector3(x, Floor + HeapLift, 0f), index * TurnEach);
                index++;
            }

            return pan;
        })
        {
            Colliders = [new(new(-Length / 2f, 0f, -Width / 2f), new(Length / 2f, Height + 0.06f, Width / 2f))],
            Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.9f))],
        };
    }

    /// <summary>A low steel trolley that the kitchen's trays are stacked on, its deck the bottom tray's place.</summary>
    public static PropModel TrayTrolley()
    {
        const float Deck = 0.5f;
        return new PropModel("Tray Trolley", () => new ModelBuilder("Tray Trolley")
            .Add(Shapes.Block(new(-0.28f, Deck - 0.04f, -0.21f), new(0.28f, Deck, 0.21f), 0.012f), Palette.Chrome)
            .AddMirrored(Shapes.StandingBlock(new(0.22f, 0f, -0.18f), new(0.26f, Deck - 0.04f, -0.14f), 0.008f), Palette.Chrome)
            .AddMirrored(Shapes.StandingBlock(new(0.22f, 0f, 0.14f), new(0.26f, Deck - 0.04f, 0.18f), 0.008f), Palette.Chrome)
            .Add(Shapes.Block(new(-0.26f, 0.08f, -0.19f), new(0.26f, 0.11f, 0.19f), 0.008f), Palette.Chrome)
            .AddMirrored(Shapes.Rod(new(0.24f, 0.03f, -0.16f), new(0.24f, 0.03f, 0.16f), 0.03f, 8, capped: true), Palette.DarkRubber))
        {
            Colliders = [new(new(-0.28f, 0f, -0.21f), new(0.28f, Deck, 0.21f))],
            Anchors = [new(AnchorKind.Slot, new(0f, Deck, 0f)), new(AnchorKind.Use, new(0f, 0f, -0.6f))],
        };
    }

    /// <summary>A tall two-door white refrigerator with chrome handles, its back at z = 0.</summary>
    public static PropModel Refrigerator()
    {
        const float Width = 0.8f;
        const float Height = 1.9f;
        const float Depth = 0.7f;
        const float Split = 1.25f;
        return new PropModel("Refrigerator", () => new ModelBuilder("Refrigerator")
            .Add(Shapes.StandingBlock(new(-Width / 2f, 0f, -Depth), new(Width / 2f, Height, 0f), 0.05f), Palette.Fridge)
            .Add(Shapes.Block(new(-Width / 2f + 0.02f, Split - 0.01f, -Depth - 0.006f), new(Width / 2f - 0.02f, Split + 0.01f, -Depth + 0.02f), 0f), Palette.ShelfSteel)
            .Add(Shapes.Block(new(-Width / 2f + 0.02f, 0f, -Depth - 0.006f), new(Width / 2f - 0.02f, 0.08f, -Depth + 0.02f), 0f), Palette.ShelfSteel)
            .Add(Shapes.Block(new(Width / 2f - 0.12f, Split + 0.08f, -Depth - 0.06f), new(Width / 2f - 0.08f, Split + 0.45f, -Depth), 0.012f), Palette.Chrome)
            .Add(Shapes.Block(new(Width / 2f - 0.12f, Split - 0.5f, -Depth - 0.06f), new(Width / 2f - 0.08f, Split - 0.1f, -Depth), 0.012f), Palette.Chrome)
            .Add(Shapes.Block(new(-0.2f, Split + 0.3f, -Depth - 0.004f), new(0.0f, Split + 0.45f, -Depth), 0f), Palette.KitchenBand))
        {
            Colliders = [new(new(-Width / 2f, 0f, -Depth), new(Width / 2f, Height, 0f))],
            Anchors = [new(AnchorKind.Use, new(0f, 0f, -1.2f))],
        };
    }

    /// <summary>A round stool of this seat colour on one steel stem, its seat top at <paramref name="seat"/>.</summary>
    internal static ModelBuilder Stool(Vector3 seat, Color32 colour)
    {
        const float SeatRadius = 0.18f;
        const float Cushion = 0.07f;
        var foot = seat with { Y = 0f };
        return new ModelBuilder("Stool")
            .Add(Shapes.Rod(foot, foot + new Vector3(0f, seat.Y - Cushion, 0f), 0.03f, 6, capped: true), Palette.PaintedSteel)
            .Add(Shapes.Rod(foot, foot + new Vector3(0f, 0.03f, 0f), 0.16f, 8, capped: true), Palette.PaintedSteel)
            .Add(RoundShapes.Lathe([new(0f, 0f), new(SeatRadius - 0.02f, 0f), new(SeatRadius, Cushion * 0.6f), new(SeatRadius - 0.03f, Cushion), new(0f, Cushion)], 10)
                .At(foot + new Vector3(0f, seat.Y - Cushion, 0f)), colour);
    }
}
