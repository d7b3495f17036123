using System.Numerics;
using Turnkey.Content.Prison.Building;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>
/// Flat things hung on walls that say what a room is for: the security room's bank of camera screens, the
/// registry's notice board with its pinned sheets and a board in each bought room. Their boards are part of the walls' mesh; the screens, which
/// glow, are a mesh of their own.
/// </summary>
public static class WallBoards
{
    private const float WallFace = FloorPlan.WallThickness / 2f;
    private const float BoardDepth = 0.05f;
    private const float BoardBevel = 0.015f;
    private const float FaceProud = 0.004f;

    private const float ScreenBankWidth = 1.3f;
    private const float ScreenBankHeight = 0.8f;
    private const int ScreenColumns = 2;
    private const int ScreenRows = 2;
    private const float ScreenGap = 0.06f;

    private const float FrameWidth = 0.05f;

    /// <summary>Where a board's middle is hung: above the band, below the doors' heads.</summary>
    private const float Middle = 1.78f;

    /// <summary>The screens hang on the security room's back wall between its window and the guitar's corner, the notice board south of the registry's yard door.</summary>
    private const float ScreensAlongWall = -15.75f;
    private const float NoticeAlongWall = -2.3f;

    // The pen's height chart reaches from the floor's half-metre line to two metres and ten.
    private const float ChartBottom = 0.5f;
    private const float ChartHeight = 1.6f;
    private const float ChartWidth = 0.6f;
    private const float ChartStep = 0.1f;
    private const int ChartSteps = 16;
    private const int ChartLongEvery = 5;

    /// <summary>How far the bought rooms' boards hang from the rooms' doors, along their west walls.</summary>
    private const float BoughtBoardFromDoor = 4.6f;

    /// <summary>How much of a screen's height the floor it shows takes.</summary>
    private const float ScreenHorizon = 0.4f;

    private const float ScreenGlow = 0.85f;

    private static readonly Material ScreenLight = new("Camera Screens") { Emission = ScreenGlow };

    /// <summary>What each screen shows, above and below its horizon: the yard, the hall, the hall, the yard.</summary>
    private static readonly (Color32 Above, Color32 Below)[] ScreenViews =
    [
        (Palette.MonitorSky, Palette.MonitorGrass), (Palette.MonitorHall, Palette.MonitorFloor),
        (Palette.MonitorHall, Palette.MonitorFloor), (Palette.MonitorSky, Palette.MonitorGrass),
    ];

    private static readonly Matrix4x4 ScreenBankPlace =
        Placing(new Vector3(ScreensAlongWall, Middle, FloorPlan.SecurityRoom.Area.North - WallFace), -Vector3.UnitZ);

    /// <summary>
    /// Every board but the screens: the registry's notices, and one on each bought room's west wall, where the
    /// morning sun falls, saying what the room is for: the workshop's tools, the bar's chalked menu, the church's
    /// hymn numbers, the fight club's bill and the casino's cards.
    /// </summary>
    private static readonly IReadOnlyList<Board> Boards =
    [
        HeightChart(),
        new(FloorPlan.Registry, new Vector3(FloorPlan.Registry.Area.East - WallFace, Middle, NoticeAlongWall), -Vector3.UnitX,
            new(1.3f, 0.85f), Palette.WoodDark, Palette.Cork,
            [
                new(new(-0.38f, 0.12f), new(0.3f, 0.4f), Palette.LabelPlate),
                new(new(-0.02f, 0.18f), new(0.26f, 0.2f), Palette.NoticeYellow),
                new(new(0.34f, 0.08f), new(0.32f, 0.42f), Palette.LabelPlate),
                new(new(0.02f, -0.18f), new(0.34f, 0.24f), Palette.NoticeBlue),
                new(new(-0.4f, -0.24f), new(0.22f, 0.2f), Palette.NoticeYellow),
            ]),
        OnWestWall(FloorPlan.Workshop, new(1.5f, 0.8f), Palette.WoodDark, Palette.WoodPale,
        [
            new(new(-0.5f, -0.06f), new(0.05f, 0.42f), Palette.WoodDark),
            new(new(-0.5f, 0.17f), new(0.22f, 0.08f), Palette.CastIron),
            new(new(-0.2f, 0f), new(0.05f, 0.46f), Palette.Chrome),
            new(new(-0.2f, 0.22f), new(0.12f, 0.07f), Palette.Chrome),
            new(new(0.16f, 0.04f), new(0.4f, 0.13f), Palette.Chrome),
            new(new(0.41f, 0.04f), new(0.1f, 0.16f), Palette.LeverKnob),
            new(new(0.56f, -0.02f), new(0.03f, 0.3f), Palette.CastIron),
            new(new(0.56f, -0.2f), new(0.06f, 0.12f), Palette.SafetyYellow),
        ]),
        OnWestWall(FloorPlan.Bar, new(1.1f, 0.8f), Palette.WoodDark, Palette.Chalkboard,
        [
            new(new(-0.15f, 0.22f), new(0.56f, 0.04f), Palette.LabelPlate),
            new(new(-0.2f, 0.08f), new(0.46f, 0.03f), Palette.LabelPlate),
            new(new(-0.14f, -0.04f), new(0.58f, 0.03f), Palette.LabelPlate),
            new(new(-0.22f, -0.16f), new(0.42f, 0.03f), Palette.LabelPlate),
            new(new(0.36f, -0.02f), new(0.12f, 0.16f), Palette.NoticeYellow),
            new(new(0.36f, 0.08f), new(0.12f, 0.04f), Palette.LabelPlate),
        ]),
        OnWestWall(FloorPlan.Church, new(0.6f, 0.8f), Palette.WoodDark, Palette.WoodLight,
        [
            new(new(0f, 0.22f), new(0.4f, 0.12f), Palette.LabelPlate),
            new(new(0f, 0.04f), new(0.4f, 0.12f), Palette.LabelPlate),
            new(new(0f, -0.14f), new(0.4f, 0.12f), Palette.LabelPlate),
        ]),
        OnWestWall(FloorPlan.FightClub, new(0.8f, 1.0f), Palette.FightClubBand, Palette.LabelPlate,
        [
            new(new(0f, 0.32f), new(0.6f, 0.1f), Palette.LabelInk),
            new(new(-0.18f, 0.02f), new(0.2f, 0.24f), Palette.BoxingGlove),
            new(new(0.18f, 0.02f), new(0.2f, 0.24f), Palette.BoxingGlove),
            new(new(0f, -0.28f), new(0.5f, 0.06f), Palette.FightClubBand),
        ]),
        OnWestWall(FloorPlan.Casino, new(1.0f, 0.7f), Palette.Gold, Palette.CasinoFelt,
        [
            new(new(-0.28f, 0f), new(0.18f, 0.26f), Palette.LabelPlate),
            new(new(0f, 0f), new(0.18f, 0.26f), Palette.LabelPlate),
            new(new(0.28f, 0f), new(0.18f, 0.26f), Palette.LabelPlate),
            new(new(-0.28f, 0f), new(0.06f, 0.06f), Palette.ChipRed),
            new(new(0f, 0f), new(0.06f, 0.06f), Palette.LabelInk),
            new(new(0.28f, 0f), new(0.06f, 0.06f), Palette.ChipRed),
        ]),
    ];

    public static void Paint(LevelParts parts)
    {
        parts.ModelOf(FloorPlan.SecurityRoom).Add(Shapes.Block(
            new(-ScreenBankWidth / 2f, -ScreenBankHeight / 2f, 0f), new(ScreenBankWidth / 2f, ScreenBankHeight / 2f, BoardDepth), BoardBevel).Transformed(ScreenBankPlace), Palette.CastIron);
        foreach (var board in Boards)
        {
            AddBoard(parts.ModelOf(board.Room), board);
        }
    }

    /// <summary>The camera screens in their bank, lit from within: each shows a stretch of floor under a wall or the sky.</summary>
    public static void Light(GameObject holder)
    {
        var screens = new ModelBuilder("Camera Screens");
        var width = (ScreenBankWidth - ((ScreenColumns + 1) * ScreenGap)) / ScreenColumns;
        var height = (ScreenBankHeight - ((ScreenRows + 1) * ScreenGap)) / ScreenRows;
        for (var row = 0; row < ScreenRows; row++)
        {
            for (var column = 0; column < ScreenColumns; column++)
            {
                var left = (-ScreenBankWidth / 2f) + ScreenGap + (column * (width + ScreenGap));
                var bottom = (-ScreenBankHeight / 2f) + ScreenGap + (row * (height + ScreenGap));
                var (above, below) = ScreenViews[(row * ScreenColumns) + column];
                var horizon = height * ScreenHorizon;
                screens.Add(Face(left, bottom + horizon, width, height - horizon, BoardDepth + FaceProud).Transformed(ScreenBankPlace), above)
                    .Add(Face(left, bottom, width, horizon, BoardDepth + FaceProud).Transformed(ScreenBankPlace), below);
            }
        }

        holder.AddChild("Camera Screens").Add(new MeshRenderer { Mesh = screens.Build(), Material = ScreenLight, IsStatic = true });
    }

    /// <summary>A board on its wall: its backing, the panel inside the backing's frame, and the marks on the panel.</summary>
    private static void AddBoard(ModelBuilder model, Board board)
    {
        var place = Placing(board.OnWall, board.Facing);
        var half = board.Size / 2f;
        model.Add(Shapes.Block(new(-half.X, -half.Y, 0f), new(half.X, half.Y, BoardDepth), BoardBevel).Transformed(place), board.Backing);
        model.Add(Face(-half.X + FrameWidth, -half.Y + FrameWidth, board.Size.X - (2f * FrameWidth), board.Size.Y - (2f * FrameWidth), BoardDepth + FaceProud).Transformed(place), board.Panel);
        for (var i = 0; i < board.Marks.Count; i++)
        {
            // Each mark lies a hair over the one before, so overlapping marks never fight for the same depth.
            var mark = board.Marks[i];
            var z = BoardDepth + (FaceProud * (i + 2));
            model.Add(Face(mark.At.X - (mark.Size.X / 2f), mark.At.Y - (mark.Size.Y / 2f), mark.Size.X, mark.Size.Y, z).Transformed(place), mark.Colour);
        }
    }

    /// <summary>The pen's height chart, against which each newcomer stands for his photograph: a line every ten centimetres, a long one every half metre.</summary>
    private static Board HeightChart()
    {
        var marks = new List<Mark>();
        for (var step = 1; step < ChartSteps; step++)
        {
            var y = (-ChartHeight / 2f) + (step * ChartStep);
            var isLong = step % ChartLongEvery == 0;
            marks.Add(new(new(isLong ? 0f : -ChartWidth / 4f, y), new(isLong ? ChartWidth - (2f * FrameWidth) : ChartWidth / 2f - FrameWidth, isLong ? 0.02f : 0.01f), Palette.LabelInk));
        }

        var pen = FloorPlan.Pen.Area;
        return new(FloorPlan.Pen, new Vector3(pen.CentreAt(0f).X, ChartBottom + (ChartHeight / 2f), pen.North - WallFace), -Vector3.UnitZ,
            new(ChartWidth, ChartHeight), Palette.LabelInk, Palette.LabelPlate, marks);
    }

    private static Board OnWestWall(Room room, Vector2 size, Color32 backing, Color32 panel, IReadOnlyList<Mark> marks) =>
        new(room, new Vector3(room.Area.West + WallFace, Middle, room.Area.North - BoughtBoardFromDoor), Vector3.UnitX, size, backing, panel, marks);

    /// <summary>A flat rectangle facing +z at depth <paramref name="z"/>, in a board's own space (x across, y up).</summary>
    private static Shape Face(float left, float bottom, float width, float height, float z) =>
        Shapes.Quad(Vector3.UnitZ, new(left, bottom, z), new(left, bottom + height, z), new(left + width, bottom + height, z), new(left + width, bottom, z));

    /// <summary>Turns a board's own space (its back on the wall at z = 0, its face towards +z) onto the wall, facing the way given.</summary>
    private static Matrix4x4 Placing(Vector3 onWall, Vector3 facing) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Yaw(MathF.Atan2(facing.X, facing.Z) * (180f / MathF.PI))) * Matrix4x4.CreateTranslation(onWall);

    /// <summary>A rectangle painted or pinned on a board: its middle from the board's middle and its size, in metres.</summary>
    private sealed record Mark(Vector2 At, Vector2 Size, Color32 Colour);

    /// <summary>A board hung on a room's wall, its back at <paramref name="OnWall"/>, facing into the room.</summary>
    private sealed record Board(Room Room, Vector3 OnWall, Vector3 Facing, Vector2 Size, Color32 Backing, Color32 Panel, IReadOnlyList<Mark> Marks);
}
