using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// Shelves that stand against a wall, their back at z = 0 and their open face towards -z: the stock shelf with
/// four slots and a label plate, the bookshelf, the clothes shelf and the paper shelf.
/// </summary>
public static class Shelves
{
    private const float Width = 1.2f;
    private const float Depth = 0.4f;
    private const float Board = 0.035f;
    private const float Side = 0.04f;
    private const float BackPanel = -0.02f;
    private const int SlotsAShelf = 4;
    private const float LeanDegrees = 12f;

    /// <summary>
    /// A steel wall shelf: two boards with four slots on the upper one, and a blank label plate on top for the
    /// words of what it holds (laid on its label anchor where it stands). Objects are put on the slots by whoever stocks it.
    /// </summary>
    /// <summary>The height of the wall shelf's label plate.</summary>
    public const float LabelHeight = 0.22f;

    public static PropModel WallShelf()
    {
        float[] boards = [0.35f, 0.95f];
        const float PlateHeight = LabelHeight;
        var top = boards[^1] + Board;
        return new PropModel("Wall Shelf", () => Frame("Wall Shelf", boards, Palette.ShelfSteel)
            .Add(Shapes.Block(new(-Width / 2f + 0.02f, top + 0.32f, -0.05f), new(Width / 2f - 0.02f, top + 0.32f + PlateHeight, -0.02f), 0.012f), Palette.LabelPlate)
            .AddMirrored(Shapes.Block(new(Width / 2f - 0.16f, top, -0.04f), new(Width / 2f - 0.12f, top + 0.34f, -0.02f), 0.005f), Palette.ShelfSteel))
        {
            Colliders = [new(new(-Width / 2f, 0f, -Depth), new(Width / 2f, top, 0f))],
            Anchors = [.. Slots(top), new(AnchorKind.Label, new(0f, top + 0.32f + PlateHeight / 2f, -0.05f)), new(AnchorKind.Use, new(0f, 0f, -0.9f))],
        };
    }

    /// <summary>A wooden bookshelf, three boards full of books in four colours.</summary>
    public static PropModel Bookshelf()
    {
        float[] boards = [0.05f, 0.55f, 1.05f, 1.55f];
        return new PropModel("Bookshelf", () =>
        {
            Color32[] covers = [Palette.BookCover, Palette.BookCoverRed, Palette.BookCoverBlue, Palette.BookCoverYellow];
            var shelf = Frame("Bookshelf", boards, Palette.WoodDark);
            var index = 0;
            foreach (var board in boards.AsSpan(0, boards.Length - 1))
            {
                var x = -Width / 2f + Side + 0.02f;
                while (x < Width / 2f - Side - 0.1f)
                {
                    var thickness = 0.05f + (index % 3) * 0.015f;
                    var height = 0.3f + (index * 7 % 5) * 0.025f;
                    var leans = index % 7 == 5;
                    var book = Shapes.Block(Vector3.Zero, new(thickness, height, Depth - 0.1f), 0f);
                    shelf.Add((leans ? book.Rolled(-LeanDegrees) : book).At(x, board + Board, -Depth + 0.06f), covers[index % covers.Length]);
                    x += thickness + (leans ? height * MathF.Sin(LeanDegrees * MathF.PI / 180f) : 0.006f);
                    index++;
                }
            }

            return shelf;
        })
        {
            Colliders = [new(new(-Width / 2f, 0f, -Depth), new(Width / 2f, boards[^1] + Board, 0f))],
            Anchors = [.. Slots(boards[1] + Board), new(AnchorKind.Use, new(0f, 0f, -0.9f))],
        };
    }

    /// <summary>A shelf stacked with folded orange clothes, four piles, one to each slot.</summary>
    public static PropModel ClothesShelf() => StockedShelf("Clothes Shelf", Palette.WoodLight, (shelf, slot) =>
    {
        const float Layer = 0.055f;
        for (var layer = 0; layer < 3; layer++)
        {
            var colour = layer % 2 == 0 ? Palette.PrisonOrangeFold : Palette.PrisonOrange;
            shelf.Add(Shapes.Block(slot + new Vector3(-0.13f, layer * Layer, -0.12f), slot + new Vector3(0.13f, (layer + 1) * Layer, 0.12f), 0.018f), colour);
        }
    });

    /// <summary>A shelf of toilet paper, three rolls piled in each slot.</summary>
    public static PropModel PaperShelf() => StockedShelf("Paper Shelf", Palette.ShelfSteel, (shelf, slot) =>
    {
        const float Roll = 0.06f;
        const float Height = 0.11f;
        Vector3[] rolls = [new(-Roll, 0f, 0f), new(Roll, 0f, 0f), new(0f, Height, 0f)];
        foreach (var roll in rolls)
        {
            var foot = slot + roll;
            shelf.Add(Shapes.Rod(foot, foot + new Vector3(0f, Height, 0f), Roll - 0.004f, 7, capped: true), Palette.ToiletPaper)
                .Add(Shapes.Rod(foot + new Vector3(0f, Height, 0f), foot + new Vector3(0f, Height + 0.002f, 0f), 0.02f, 5, capped: true), Palette.Cardboard);
        }
    });

    /// <summary>Two boards on side panels with a back panel; the top board is the topmost height given.</summary>
    private static ModelBuilder Frame(string name, float[] boards, Color32 material)
    {
        var top = boards[^1] + Board;
        var frame = new ModelBuilder(name)
            .AddMirrored(Shapes.StandingBlock(new(Width / 2f - Side, 0f, -Depth), new(Width / 2f, top, 0f), 0.012f), material)
            .Add(Shapes.Block(new(-Width / 2f + Side, 0.05f, BackPanel), new(Width / 2f - Side, top, 0f), 0f), material);
        foreach (var board in boards)
        {
            frame.Add(Shapes.Block(new(-Width / 2f + Side, board, -Depth + 0.01f), new(Width / 2f - Side, board + Board, -0.02f), 0.01f), material);
        }

        return frame;
    }

    /// <summary>Four slots across a board whose top is at <paramref name="height"/>, centred front to back.</summary>
    private static IEnumerable<PropAnchor> Slots(float height)
    {
        var pitch = (Width - 2f * Side) / SlotsAShelf;
        for (var i = 0; i < SlotsAShelf; i++)
        {
            yield return new PropAnchor(AnchorKind.Slot, new(-Width / 2f + Side + (i + 0.5f) * pitch, height, -Depth / 2f - 0.01f));
        }
    }

    private static PropModel StockedShelf(string name, Color32 material, Action<ModelBuilder, Vector3> stock)
    {
        float[] boards = [0.1f, 0.6f, 1.1f];
        var stockBoard = boards[1] + Board;
        var top = boards[^1] + Board;
        var slots = Slots(stockBoard).Select(anchor => anchor.Position).ToArray();
        return new PropModel(name, () =>
        {
            var shelf = Frame(name, boards, material);
            foreach (var board in boards.AsSpan(0, boards.Length - 1))
            {
                foreach (var slot in Slots(board + Board))
                {
                    stock(shelf, slot.Position);
                }
            }

            return shelf;
        })
        {
            // Solid below the board the stock stands on, and round its open bay only by the frame, so that the
            // guard's aim reaches what stands in the bay.
            Colliders =
            [
                new(new(-Width / 2f, 0f, -Depth), new(Width / 2f, stockBoard, 0f)),
                new(new(-Width / 2f, top - Board, -Depth), new(Width / 2f, top, 0f)),
                new(new(-Width / 2f, stockBoard, -Depth), new(-Width / 2f + Side, top, 0f)),
                new(new(Width / 2f - Side, stockBoard, -Depth), new(Width / 2f, top, 0f)),
                new(new(-Width / 2f, stockBoard, BackPanel), new(Width / 2f, top, 0f)),
            ],
            Anchors = [.. slots.Select(slot => new PropAnchor(AnchorKind.Slot, slot)), new(AnchorKind.Use, new(0f, 0f, -0.9f))],
        };
    }
}
