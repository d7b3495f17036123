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
/// Flat things hung on walls that say what a room is for: the security room's bank of camera screens and the
/// registry's notice board with its pinned sheets. Their boards are part of the walls' mesh; the screens, which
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

    private const float NoticeWidth = 1.3f;
    private const float NoticeHeight = 0.85f;
    private const float FrameWidth = 0.05f;

    /// <summary>Where a board's middle is hung: above the band, below the doors' heads.</summary>
    private const float Middle = 1.78f;

    /// <summary>The screens hang on the security room's back wall between its window and the guitar's corner, the notice board south of the registry's yard door.</summary>
    private const float ScreensAlongWall = -15.75f;
    private const float NoticeAlongWall = -2.3f;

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

    /// <summary>The sheets on the notice board: where each lies on the board (from its middle, metres), its size and colour.</summary>
    private static readonly (Vector2 At, Vector2 Size, Color32 Colour)[] Sheets =
    [
        (new(-0.38f, 0.12f), new(0.3f, 0.4f), Palette.LabelPlate),
        (new(-0.02f, 0.18f), new(0.26f, 0.2f), Palette.NoticeYellow),
        (new(0.34f, 0.08f), new(0.32f, 0.42f), Palette.LabelPlate),
        (new(0.02f, -0.18f), new(0.34f, 0.24f), Palette.NoticeBlue),
        (new(-0.4f, -0.24f), new(0.22f, 0.2f), Palette.NoticeYellow),
    ];

    public static void Paint(LevelParts parts)
    {
        parts.ModelOf(FloorPlan.SecurityRoom).Add(Shapes.Block(
            new(-ScreenBankWidth / 2f, -ScreenBankHeight / 2f, 0f), new(ScreenBankWidth / 2f, ScreenBankHeight / 2f, BoardDepth), BoardBevel).Transformed(ScreenBankPlace), Palette.CastIron);
        var registry = FloorPlan.Registry.Area;
        AddNoticeBoard(parts.ModelOf(FloorPlan.Registry), new Vector3(registry.East - WallFace, Middle, NoticeAlongWall), -Vector3.UnitX);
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

    private static void AddNoticeBoard(ModelBuilder model, Vector3 onWall, Vector3 facing)
    {
        var place = Placing(onWall, facing);
        model.Add(Shapes.Block(new(-NoticeWidth / 2f, -NoticeHeight / 2f, 0f), new(NoticeWidth / 2f, NoticeHeight / 2f, BoardDepth), BoardBevel).Transformed(place), Palette.WoodDark);
        model.Add(Face((-NoticeWidth / 2f) + FrameWidth, (-NoticeHeight / 2f) + FrameWidth, NoticeWidth - (2f * FrameWidth), NoticeHeight - (2f * FrameWidth), BoardDepth + FaceProud).Transformed(place), Palette.Cork);
        foreach (var (at, size, colour) in Sheets)
        {
            model.Add(Face(at.X - (size.X / 2f), at.Y - (size.Y / 2f), size.X, size.Y, BoardDepth + (2f * FaceProud)).Transformed(place), colour);
        }
    }

    /// <summary>A flat rectangle facing +z at depth <paramref name="z"/>, in a board's own space (x across, y up).</summary>
    private static Shape Face(float left, float bottom, float width, float height, float z) =>
        Shapes.Quad(Vector3.UnitZ, new(left, bottom, z), new(left, bottom + height, z), new(left + width, bottom + height, z), new(left + width, bottom, z));

    /// <summary>Turns a board's own space (its back on the wall at z = 0, its face towards +z) onto the wall, facing the way given.</summary>
    private static Matrix4x4 Placing(Vector3 onWall, Vector3 facing) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Yaw(MathF.Atan2(facing.X, facing.Z) * (180f / MathF.PI))) * Matrix4x4.CreateTranslation(onWall);
}
