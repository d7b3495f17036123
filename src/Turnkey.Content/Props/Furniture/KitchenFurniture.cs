using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// The canteen: tables with their stools, the queue rails, the three big dishes behind the counter, the tray
/// stack and the refrigerator. Pieces face -z; the refrigerator's back is at z = 0.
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

    /// <summary>A big steel pot of one dish with a ladle in it, for the serving counter's top.</summary>
    public static PropModel ServingDish(Food food)
    {
        const float Radius = 0.24f;
        const float Height = 0.3f;
        return new PropModel($"Pot of {food}", () =>
        {
            var colour = food switch
            {
                Food.Soup => Palette.Soup,
                Food.Porridge => Palette.Porridge,
                _ => Palette.Stew,
            };
            ReadOnlySpan<Vector2> pot = [new(0f, 0f), new(Radius - 0.02f, 0f), new(Radius, 0.03f), new(Radius, Height), new(Radius - 0.02f, Height), new(Radius - 0.02f, Height - 0.05f)];
            return new ModelBuilder($"Pot of {food}")
                .Add(RoundShapes.Lathe(pot, 14), Palette.Chrome)
                .Add(RoundShapes.Torus(Radius, 0.015f, 14, 4).At(y: Height), Palette.Chrome)
                .Add(Shapes.Rod(new(0f, Height - 0.05f, 0f), new(0f, Height - 0.045f, 0f), Radius - 0.02f, 14, capped: true), colour)
                .AddMirrored(Shapes.Rod(new(Radius - 0.01f, Height - 0.06f, 0f), new(Radius + 0.07f, Height - 0.06f, 0f), 0.018f, 5, capped: true), Palette.DarkRubber)
                .Add(Shapes.Rod(new(0.06f, Height - 0.06f, 0.04f), new(0.12f, Height + 0.28f, 0.12f), 0.012f, 5, capped: true), Palette.Chrome)
                .Add(RoundShapes.Ball(0.05f, 3, 6).Scaled(new(1f, 0.5f, 1f)).At(0.05f, Height - 0.06f, 0.03f), Palette.Chrome);
        })
        {
            Colliders = [new(new(-Radius, 0f, -Radius), new(Radius, Height, Radius))],
            Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.7f))],
        };
    }

    /// <summary>A stack of blue trays on a low steel trolley, for filling orders from.</summary>
    public static PropModel TrayStack()
    {
        const int Trays = 8;
        const float TrayPitch = 0.035f;
        const float Deck = 0.5f;
        var top = Deck + Trays * TrayPitch;
        return new PropModel("Tray Stack", () =>
        {
            var stack = new ModelBuilder("Tray Stack")
                .Add(Shapes.Block(new(-0.28f, Deck - 0.04f, -0.21f), new(0.28f, Deck, 0.21f), 0.012f), Palette.Chrome)
                .AddMirrored(Shapes.StandingBlock(new(0.22f, 0f, -0.18f), new(0.26f, Deck - 0.04f, -0.14f), 0.008f), Palette.Chrome)
                .AddMirrored(Shapes.StandingBlock(new(0.22f, 0f, 0.14f), new(0.26f, Deck - 0.04f, 0.18f), 0.008f), Palette.Chrome)
                .Add(Shapes.Block(new(-0.26f, 0.08f, -0.19f), new(0.26f, 0.11f, 0.19f), 0.008f), Palette.Chrome);
            for (var i = 0; i < Trays; i++)
            {
                var y = Deck + i * TrayPitch;
                stack.Add(Shapes.Block(new(-0.23f, y, -0.17f), new(0.23f, y + TrayPitch - 0.006f, 0.17f), 0.008f), Palette.TrayPlastic);
            }

            return stack;
        })
        {
            Colliders = [new(new(-0.28f, 0f, -0.21f), new(0.28f, top, 0.21f))],
            Anchors = [new(AnchorKind.Slot, new(0f, top, 0f)), new(AnchorKind.Use, new(0f, 0f, -0.6f))],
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
