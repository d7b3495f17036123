/*
 * Covers the ground in flat tiles and lays the painted markings just above them. Paint sends each
 * surface to the model of the room it belongs to, with the grass outside going to the shared
 * grounds. Room tiles and yard cells both pass through AddShadedTile, which asks the corner
 * occlusion whether shade reaches them and cuts them finer only there. Markings and grass skip
 * that step and go in as whole tiles. Colours in the yard are picked cell by cell from the cell's
 * centre, so verge and court edges follow the one-metre grid.
 */
using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// Lays the floors: each indoor room's tiles or boards in two subtle tones, the yard's asphalt with its green
/// verge along the fence and its painted courts, and grass all round outside.
/// </summary>
public static class FloorBuilder
{
    private const float YardCell = 1f;

    /// <summary>The largest square a floor is cut into, so that the shade of its corners fades smoothly.</summary>
    private const float ShadeCell = 0.5f;

    /// <summary>
    /// Taken off before rounding up, so that a float error cannot add a row or column.
    /// </summary>
    private const float Tolerance = 1e-3f;
    private const float LineWidth = 0.08f;
    /// <summary>
    /// Height of the markings above the floor; at the same height the two surfaces would flicker
    /// through each other.
    /// </summary>
    private const float PaintLift = 0.01f;
    private const float CentreCircleRadius = 1.2f;
    private const int CircleSegments = 24;
    private const float KeyDepth = 1.8f;
    private const float KeyWidth = 2.6f;

    /// <summary>The asphalt's slabs, each a little lighter or darker than its neighbours.</summary>
    private const float AsphaltSlab = 2f;
    private const uint AsphaltTones = 5;

    private const float WaitingLineWidth = 0.1f;

    /// <summary>How far inside a waiting box's north line its second stripe runs.</summary>
    private const float WaitingMouth = 0.3f;

    private const float DashLength = 1f;
    private const float DashPitch = 2f;

    private const float GroundCell = 1f;

    /// <summary>How far the grass reaches past the buildings, out into the fog.</summary>
    private const float GroundReach = 300f;

    public static void Paint(LevelParts parts)
    {
        foreach (var room in FloorPlan.Rooms.Where(r => r.IsIndoor))
        {
            AddTiles(parts.ModelOf(room), parts.Occlusion, room.Area, RoomLooks.Of(room));
        }

        AddYard(parts.ModelOf(FloorPlan.Yard), parts.Occlusion);
        AddGrounds(parts.ModelOf(LevelParts.Grounds));
        AddWaitingBox(parts.ModelOf(FloorPlan.ExitCorridor), FloorPlan.ExitWaitingArea);
        AddWaitingBox(parts.ModelOf(FloorPlan.Pen), FloorPlan.PenSpawnArea);
    }

    /// <summary>A box painted in safety yellow round a place where prisoners stand and wait, with a stripe across its mouth.</summary>
    private static void AddWaitingBox(ModelBuilder model, Area area)
    {
        // Moved in by half a line, so the paint's outer edge lies on the area's own edge.
        var outline = area.Inset(WaitingLineWidth / 2);
        var half = WaitingLineWidth / 2;
        void Line(float west, float south, float east, float north) =>
            model.Add(Shapes.Tile(west, south, east, north, PaintLift), Palette.SafetyYellow);

        Line(outline.West - half, outline.South - half, outline.East + half, outline.South + half);
        Line(outline.West - half, outline.North - half, outline.East + half, outline.North + half);
        // The side lines stop at the inner edges of the north and south lines, so no corner is
        // painted twice.
        Line(outline.West - half, outline.South + half, outline.West + half, outline.North - half);
        Line(outline.East - half, outline.South + half, outline.East + half, outline.North - half);
        var mouth = outline.North - WaitingMouth;
        Line(outline.West + half, mouth - half, outline.East - half, mouth + half);
    }

    private static void AddTiles(ModelBuilder model, CornerOcclusion shade, Area area, RoomLook look)
    {
        // Fits whole tiles by changing their size slightly: a width of 4.3 m with 0.5 m tiles
        // gives 9 columns of about 0.478 m. At least one is laid, however small the room.
        var columns = Math.Max(1, (int)MathF.Round(area.Width / look.TileSize));
        var rows = Math.Max(1, (int)MathF.Round(area.Depth / look.TileSize));
        var tileWidth = area.Width / columns;
        var tileDepth = area.Depth / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // A checker alternates in both directions; any other pattern changes tone by row
                // only, which gives strips running west to east.
                var light = look.Pattern == FloorPattern.Checker ? (row + column) % 2 == 0 : row % 2 == 0;
                var west = area.West + column * tileWidth;
                var south = area.South + row * tileDepth;
                AddShadedTile(model, shade, west, south, west + tileWidth, south + tileDepth, light ? look.FloorLight : look.FloorDark);
            }
        }
    }

    private static void AddYard(ModelBuilder model, CornerOcclusion shade)
    {
        var yard = FloorPlan.Yard.Area;
        // The limit sits half a cell short of the edge, so a small float error in the running sum
        // cannot add an extra column. From 0 to 20 the last cell starts at 19. This counts on yard
        // sides of whole metres.
        for (var west = yard.West; west < yard.East - 0.5f * YardCell; west += YardCell)
        {
            for (var south = yard.South; south < yard.North - 0.5f * YardCell; south += YardCell)
            {
                var x = west + YardCell / 2;
                var z = south + YardCell / 2;
                AddShadedTile(model, shade, west, south, west + YardCell, south + YardCell, YardSurfaceAt(x, z));
            }
        }

        foreach (var court in FloorPlan.Courts)
        {
            AddCourtLines(model, court);
        }

        foreach (var walkway in FloorPlan.YardWalkways)
        {
            AddDashes(model, walkway);
        }
    }

    /// <summary>A dashed yellow line down the middle of a walkway between two doors.</summary>
    private static void AddDashes(ModelBuilder model, Segment walkway)
    {
        // Only whole pitches are used, centred on the walkway: 7 m gives 3 dashes over the middle
        // 6 m, and less than 2 m gives none.
        var dashes = (int)MathF.Floor(walkway.Length / DashPitch);
        var start = walkway.Middle - dashes * DashPitch / 2;
        // Holds the full line width, and it is added on both sides, so a dash is 0.16 wide, twice
        // a court line.
        var half = LineWidth;
        for (var i = 0; i < dashes; i++)
        {
            var a = walkway.PointAt(start + i * DashPitch + (DashPitch - DashLength) / 2);
            var b = walkway.PointAt(start + i * DashPitch + (DashPitch + DashLength) / 2);
            // Widens the box in both directions and then takes the lengthwise part back, so the
            // dash keeps its 1 m length whichever axis the walkway follows.
            var min = Vector3.Min(a, b) - new Vector3(half, 0f, half) + walkway.Along * half;
            var max = Vector3.Max(a, b) + new Vector3(half, 0f, half) - walkway.Along * half;
            model.Add(Shapes.Tile(min.X, min.Z, max.X, max.Z, PaintLift), Palette.WalkwayPaint);
        }
    }

    /// <summary>A tile, cut into squares small enough to carry the baked shade smoothly where a wall stands near.</summary>
    private static void AddShadedTile(ModelBuilder model, CornerOcclusion shade, float west, float south, float east, float north, Color32 colour)
    {
        // Out of reach of any shade one tile is enough, which keeps open floor cheap.
        if (!shade.Reaches(west, south, east, north))
        {
            model.Add(Shapes.Tile(west, south, east, north), colour);
            return;
        }

        // A 1 m yard cell becomes 2 by 2 squares. Without the tolerance, a width a hair over 1 m
        // would round up to 3. The squares get the plain colour; cutting only adds the corners
        // that shade can vary between.
        var columns = Math.Max(1, (int)MathF.Ceiling((east - west) / ShadeCell - Tolerance));
        var rows = Math.Max(1, (int)MathF.Ceiling((north - south) / ShadeCell - Tolerance));
        var width = (east - west) / columns;
        var depth = (north - south) / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var w = west + column * width;
                var s = south + row * depth;
                model.Add(Shapes.Tile(w, s, w + width, s + depth), colour);
            }
        }
    }

    private static Color32 YardSurfaceAt(float x, float z)
    {
        // The order of the tests sets what wins: the verge covers a court that comes too near the
        // fence, and a court covers the asphalt.
        if (FloorPlan.YardFence.Any(f => DistanceTo(f, x, z) < FloorPlan.VergeWidth))
        {
            return Palette.YardVerge;
        }

        foreach (var court in FloorPlan.Courts)
        {
            if (court.Area.Contains(x, z))
            {
                return CourtPaint(court.Sport);
            }
        }

        return AsphaltAt(x, z);
    }

    /// <summary>
    /// The asphalt laid in slabs of slightly different wear, so a wide open stretch reads as a surface and not
    /// as flat grey; the same place always gets the same tone.
    /// </summary>
    private static Color32 AsphaltAt(float x, float z)
    {
        // Floor, not a plain cast: a cast rounds towards zero and would merge the slabs on either
        // side of zero into one of double width.
        var slabX = (int)MathF.Floor(x / AsphaltSlab);
        var slabZ = (int)MathF.Floor(z / AsphaltSlab);
        // Mixes the slab's two indices into a number that depends on nothing else, and lets
        // overflow and negative values wrap instead of throwing. Slab (0, 0) gives 0, the worn
        // tone; slab (1, 0) gives 73856093, whose remainder by 5 is 3, the plain one. Two of the
        // five remainders stand out and three stay plain.
        var mix = unchecked((uint)((slabX * 73856093) ^ (slabZ * 19349663))) % AsphaltTones;
        return mix switch
        {
            0 => Palette.YardAsphaltWorn,
            1 => Palette.YardAsphaltPatched,
            _ => Palette.YardAsphalt,
        };
    }

    /// <summary>
    /// A sport without a case of its own gets the bars court's paint.
    /// </summary>
    private static Color32 CourtPaint(CourtSport sport) => sport switch
    {
        CourtSport.Basketball => Palette.BasketballCourtPaint,
        CourtSport.Boxing => Palette.BoxingCourtPaint,
        CourtSport.Barbells => Palette.BarbellCourtPaint,
        _ => Palette.BarsCourtPaint,
    };

    private static void AddCourtLines(ModelBuilder model, Court court)
    {
        // Inset by a full line width, so the painted outline ends 0.04 inside the court's edge.
        var outline = court.Area.Inset(LineWidth);
        AddOutline(model, outline);
        var centre = outline.CentreAt(PaintLift);
        var halfLine = LineWidth / 2;

        // Every court is halved across its long side; a basketball court also has its circle and two keys.
        AddLine(model, centre.X - halfLine, outline.South + halfLine, centre.X + halfLine, outline.North - halfLine);
        if (court.Sport != CourtSport.Basketball)
        {
            return;
        }

        model.Add(Shapes.FlatRing(centre, CentreCircleRadius, LineWidth, CircleSegments), Palette.CourtLine);
        var keySouth = centre.Z - KeyWidth / 2;
        var keyNorth = centre.Z + KeyWidth / 2;
        // Each key starts on the court's end line and reaches 1.8 m inwards, centred on the middle
        // of the court. Its outer side repeats part of the outline in the same paint.
        AddOutline(model, new Area(West: outline.West, East: outline.West + KeyDepth, South: keySouth, North: keyNorth));
        AddOutline(model, new Area(West: outline.East - KeyDepth, East: outline.East, South: keySouth, North: keyNorth));
    }

    /// <summary>
    /// Centres the lines on the area's edges. The south and north lines take the corners and the
    /// other two fit between them, as in the waiting boxes.
    /// </summary>
    private static void AddOutline(ModelBuilder model, Area area)
    {
        var half = LineWidth / 2;
        AddLine(model, area.West - half, area.South - half, area.East + half, area.South + half);
        AddLine(model, area.West - half, area.North - half, area.East + half, area.North + half);
        AddLine(model, area.West - half, area.South + half, area.West + half, area.North - half);
        AddLine(model, area.East - half, area.South + half, area.East + half, area.North - half);
    }

    private static void AddLine(ModelBuilder model, float west, float south, float east, float north) =>
        model.Add(Shapes.Tile(west, south, east, north, PaintLift), Palette.CourtLine);

    /// <summary>Grass over every metre of the grounds that no room covers, in east–west strips, and far out beyond.</summary>
    private static void AddGrounds(ModelBuilder model)
    {
        var footprint = FloorPlan.Footprint;
        for (var south = footprint.South; south < footprint.North - 0.5f * GroundCell; south += GroundCell)
        {
            // West edge of the grass strip now being gathered, or null while over a room. Joining
            // cells this way gives one tile for a run of open ground instead of one for each
            // metre.
            float? stripWest = null;
            // Runs one step past the east edge, where open is forced to false, so that a strip
            // reaching the edge is still closed and drawn. With a footprint from 0 to 10 and a
            // room from 3 to 6, the strips are 0 to 3 and 6 to 10.
            for (var west = footprint.West; west <= footprint.East + 0.5f * GroundCell; west += GroundCell)
            {
                var open = west < footprint.East - 0.5f * GroundCell
                           && !FloorPlan.Rooms.Any(r => r.Area.Contains(west + GroundCell / 2, south + GroundCell / 2));
                if (open && stripWest is null)
                {
                    stripWest = west;
                }
                else if (!open && stripWest is { } start)
                {
                    model.Add(Shapes.Tile(start, south, west, south + GroundCell), Palette.Grass);
                    stripWest = null;
                }
            }
        }

        // The negative inset grows the footprint. The south and north tiles span the full width,
        // corners included, and the west and east ones fill only the footprint's depth, so the
        // four meet without overlapping.
        var far = footprint.Inset(-GroundReach);
        model.Add(Shapes.Tile(far.West, far.South, far.East, footprint.South), Palette.Grass);
        model.Add(Shapes.Tile(far.West, footprint.North, far.East, far.North), Palette.Grass);
        model.Add(Shapes.Tile(far.West, footprint.South, footprint.West, footprint.North), Palette.Grass);
        model.Add(Shapes.Tile(footprint.East, footprint.South, far.East, footprint.North), Palette.Grass);
    }

    private static float DistanceTo(Segment segment, float x, float z)
    {
        var along = segment.Axis == Axis.AlongX ? x : z;
        var across = segment.Axis == Axis.AlongX ? z : x;
        var beyond = MathF.Max(0f, MathF.Max(segment.From - along, along - segment.To));
        var off = across - segment.Line;
        return MathF.Sqrt(beyond * beyond + off * off);
    }
}
