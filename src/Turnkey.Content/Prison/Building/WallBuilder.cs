using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// Builds the walls as pale concrete in three courses (a deeper dado, the wall, the course above the openings) under a coping,
/// a coloured band at hip height on every face that looks into a room, and a frame round each doorway.
/// </summary>
public static class WallBuilder
{
    private const float Thickness = FloorPlan.WallThickness;
    private const float Bevel = 0.03f;

    private const float DadoTop = 0.95f;
    private const float BandBottom = 0.8f;
    private const float BandTop = 1.1f;
    private const float BandProud = 0.03f;
    private const float BandSink = 0.05f;
    private const float BandBevel = 0.012f;

    private const float CopingDepth = 0.1f;
    private const float CopingBottom = FloorPlan.WallHeight - CopingDepth;
    private const float CopingOverhang = 0.035f;
    private const float CopingBevel = 0.02f;

    private const float FrameWidth = 0.12f;
    private const float FrameProud = 0.05f;
    private const float FrameBevel = 0.025f;

    /// <summary>How far above the opening's top the solid lintel begins, so the frame's head sits under it.</summary>
    public const float ClearHeight = FloorPlan.OpeningHeight - FrameWidth;

    private const float Tolerance = 1e-3f;

    /// <summary>The walls' solid boxes: each piece from the floor to the top, and each lintel above its opening.</summary>
    public static void Block(WallLayout layout, LevelParts parts)
    {
        foreach (var piece in layout.Pieces)
        {
            parts.AddSolid(LevelParts.OwnerOf(piece.Solid), Footing.Box(piece.Solid, Thickness, 0f, FloorPlan.WallHeight));
        }

        foreach (var lintel in layout.Lintels)
        {
            parts.AddSolid(LevelParts.OwnerOf(lintel), Footing.Box(lintel, Thickness, ClearHeight, FloorPlan.WallHeight), shadesFloor: false);
        }
    }

    /// <summary>The solid wall pieces, floor to top, of each room: what nothing is seen through.</summary>
    public static ILookup<Room, Bounds> SightBlockers(WallLayout layout) =>
        layout.Pieces.ToLookup(piece => LevelParts.OwnerOf(piece.Solid), piece => Footing.Box(piece.Solid, Thickness, 0f, FloorPlan.WallHeight));

    /// <summary>The walls as they look: the courses, the coping, the bands and the doorways' frames.</summary>
    public static void Paint(WallLayout layout, LevelParts parts)
    {
        foreach (var piece in layout.Pieces)
        {
            parts.ModelOf(LevelParts.OwnerOf(piece.Solid))
                .Add(Footing.Bevelled(Footing.Box(piece.Visible, Thickness, 0f, DadoTop), Bevel), Palette.ConcreteDado)
                .Add(Footing.Bevelled(Footing.Box(piece.Visible, Thickness, DadoTop, FloorPlan.OpeningHeight), Bevel), Palette.Concrete);
        }

        foreach (var run in layout.Runs)
        {
            parts.ModelOf(LevelParts.OwnerOf(run))
                .Add(Footing.Bevelled(Footing.Box(run, Thickness, FloorPlan.OpeningHeight, CopingBottom), Bevel), Palette.Concrete)
                .Add(Footing.Bevelled(Footing.Box(run, Thickness + 2 * CopingOverhang, CopingBottom, FloorPlan.WallHeight), CopingBevel), Palette.Coping);
        }

        foreach (var space in BandSpaces())
        {
            AddBands(space, layout, parts);
        }

        foreach (var doorway in layout.FramedDoorways)
        {
            AddFrame(doorway, parts);
        }
    }

    /// <summary>The rectangles whose walls carry bands: the cells room as lobby, hall and cells, every other indoor room, and the yard.</summary>
    public static IEnumerable<BandSpace> BandSpaces()
    {
        var cellsBand = RoomLooks.Of(FloorPlan.CellsRoom).Band;
        yield return new BandSpace(FloorPlan.Lobby, FloorPlan.CellsRoom, cellsBand);
        yield return new BandSpace(FloorPlan.Hall, FloorPlan.CellsRoom, cellsBand);
        foreach (var cell in FloorPlan.Cells)
        {
            yield return new BandSpace(cell.Area, FloorPlan.CellsRoom, cellsBand);
        }

        foreach (var room in FloorPlan.Rooms.Where(r => r.IsIndoor && r != FloorPlan.CellsRoom))
        {
            yield return new BandSpace(room.Area, room, RoomLooks.Of(room).Band);
        }

        yield return new BandSpace(FloorPlan.Yard.Area, FloorPlan.Yard, null);
    }

    private static void AddBands(BandSpace space, WallLayout layout, LevelParts parts)
    {
        var model = parts.ModelOf(space.Owner);
        var area = space.Area;
        var faces = new (Segment Edge, float Inward)[]
        {
            (area.SouthEdge, 1f), (area.NorthEdge, -1f), (area.WestEdge, 1f), (area.EastEdge, -1f),
        };

        foreach (var (edge, inward) in faces)
        {
            // Bands along x reach into the corners; bands along z stop at their faces.
            var cornerTrim = Thickness / 2 + (edge.Axis == Axis.AlongZ ? BandProud : 0f);
            var from = edge.From + cornerTrim;
            var to = edge.To - cornerTrim;
            foreach (var piece in layout.PiecesOn(edge))
            {
                var start = piece.Visible.From > from + Tolerance ? piece.Visible.From + BandProud : from;
                var end = piece.Visible.To < to - Tolerance ? piece.Visible.To - BandProud : to;
                foreach (var (bandFrom, bandTo, colour) in AroundInsets(edge, start, end).SelectMany(b => Colours(space, edge, inward, b.From, b.To)))
                {
                    var face = inward * Thickness / 2;
                    var box = Footing.Box(edge.WithSpan(bandFrom, bandTo), face - inward * BandSink, face + inward * BandProud, BandBottom, BandTop);
                    model.Add(Footing.Bevelled(box, BandBevel), colour);
                }
            }
        }
    }

    /// <summary>The stretches of a band left once it stops short of the street door's frame, which stands where it would run.</summary>
    private static IEnumerable<(float From, float To)> AroundInsets(Segment edge, float from, float to)
    {
        var door = FloorPlan.StreetDoor;
        if (!door.IsCollinearWith(edge) || door.To < from || door.From > to)
        {
            yield return (from, to);
            yield break;
        }

        yield return (from, door.From - BandProud);
        yield return (door.To + BandProud, to);
    }

    /// <summary>The band's stretches and colours: one colour for a room, or the yard's stretches split by the building behind them.</summary>
    private static IEnumerable<(float From, float To, Color32 Colour)> Colours(BandSpace space, Segment edge, float inward, float from, float to)
    {
        if (to - from < Tolerance)
        {
            yield break;
        }

        if (space.Colour is { } colour)
        {
            yield return (from, to, colour);
            yield break;
        }

        var cuts = FloorPlan.Rooms
            .SelectMany(r => edge.Axis == Axis.AlongX ? new[] { r.Area.West, r.Area.East } : [r.Area.South, r.Area.North])
            .Where(c => c > from + Tolerance && c < to - Tolerance)
            .Append(from).Append(to).Distinct().Order().ToList();
        (float From, float To, Color32 Colour)? pending = null;
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var behind = LevelParts.RoomAt(edge.PointAt((cuts[i] + cuts[i + 1]) / 2) - edge.Across * inward * Thickness);
            Color32? colourBehind = RoomLooks.Has(behind) ? RoomLooks.Of(behind).Band : null;
            if (pending is { } run && colourBehind == run.Colour)
            {
                pending = run with { To = cuts[i + 1] };
                continue;
            }

            if (pending is { } done)
            {
                yield return done;
            }

            pending = colourBehind is { } c ? (cuts[i], cuts[i + 1], c) : null;
        }

        if (pending is { } last)
        {
            yield return last;
        }
    }

    private static void AddFrame(Doorway doorway, LevelParts parts)
    {
        var owner = doorway.Between.IsIndoor ? doorway.Between : doorway.And;
        var colour = doorway == FloorPlan.ExitDoor ? Palette.ExitDoorFrame : Palette.DoorFrame;
        var opening = doorway.Opening;
        var depth = Thickness + 2 * FrameProud;
        var model = parts.ModelOf(owner);
        var westJamb = opening.WithSpan(opening.From - FrameWidth, opening.From);
        var eastJamb = opening.WithSpan(opening.To, opening.To + FrameWidth);
        var head = opening.WithSpan(opening.From - FrameWidth, opening.To + FrameWidth);
        model.Add(Footing.Bevelled(Footing.Box(westJamb, depth, 0f, ClearHeight), FrameBevel), colour);
        model.Add(Footing.Bevelled(Footing.Box(eastJamb, depth, 0f, ClearHeight), FrameBevel), colour);
        model.Add(Footing.Bevelled(Footing.Box(head, depth, ClearHeight, FloorPlan.OpeningHeight), FrameBevel), colour);
    }
}
