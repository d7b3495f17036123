/*
 * Adds the geometry of the windows and the street door to the models held by LevelParts, and
 * registers no solid boxes. Paint picks the model of the room that owns each line and builds a
 * framed panel in it; windows also get bars on both faces, and those owned by the church get
 * coloured strips. Strips and bars work out their spacing by the same formula, so the two must
 * change together if the bars are to stay on the strips' joints.
 */
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// What is set into a wall without opening it: barred windows of sky-blue glass, and the exit corridor's street door.
/// Each is a frame standing proud of both faces round a panel that stands a little less proud.
/// </summary>
public static class InsetBuilder
{
    private const float Thickness = FloorPlan.WallThickness;
    private const float FrameWidth = 0.08f;
    private const float FrameProud = 0.04f;
    private const float PanelProud = 0.015f;
    private const float FrameBevel = 0.015f;

    private const float BarRadius = 0.018f;
    private const int BarSides = 6;
    private const float BarSpacing = 0.16f;
    /// <summary>
    /// Reach of a bar's outer surface from the wall's face. With a radius of 0.018 a bar fills
    /// 0.034 to 0.07, clear of the coloured glass at 0.019.
    /// </summary>
    private const float BarProud = 0.07f;

    private const float StreetDoorHeight = 2.2f;

    /// <summary>How far coloured glass stands in front of the clear pane behind it.</summary>
    private const float GlassProud = 0.004f;

    public static void Paint(LevelParts parts)
    {
        foreach (var window in FloorPlan.Windows)
        {
            var owner = LevelParts.OwnerOf(window);
            var model = parts.ModelOf(owner);
            AddFramedPanel(model, window, FloorPlan.WindowSill, FloorPlan.WindowHead, Palette.WindowFrame, Palette.WindowGlass);
            if (owner == FloorPlan.Church)
            {
                AddColouredPanes(model, window);
            }

            AddWindowBars(model, window);
        }

        var door = FloorPlan.StreetDoor;
        // A bottom of 0 leaves out the sill and takes the leaf down to the floor.
        AddFramedPanel(parts.ModelOf(LevelParts.OwnerOf(door)), door, 0f, StreetDoorHeight, Palette.ExitDoorFrame, Palette.StreetDoorLeaf);
    }

    private static void AddFramedPanel(ModelBuilder model, Segment span, float bottom, float top, Color32 frame, Color32 panel)
    {
        var depth = Thickness + 2 * FrameProud;
        // The jambs take FrameWidth off each end at full height, and head, sill and panel fit
        // between them, so a span must be longer than 0.16.
        var inner = span.WithSpan(span.From + FrameWidth, span.To - FrameWidth);
        model.Add(Footing.Bevelled(Footing.Box(span.WithSpan(span.From, inner.From), depth, bottom, top), FrameBevel), frame);
        model.Add(Footing.Bevelled(Footing.Box(span.WithSpan(inner.To, span.To), depth, bottom, top), FrameBevel), frame);
        model.Add(Footing.Bevelled(Footing.Box(inner, depth, top - FrameWidth, top), FrameBevel), frame);
        if (bottom > 0f)
        {
            model.Add(Footing.Bevelled(Footing.Box(inner, depth, bottom, bottom + FrameWidth), FrameBevel), frame);
        }

        var panelBottom = bottom > 0f ? bottom + FrameWidth : bottom;
        model.Add(Footing.Bevelled(Footing.Box(inner, Thickness + 2 * PanelProud, panelBottom, top - FrameWidth), 0f), panel);
    }

    /// <summary>Coloured glass over the clear pane, in upright strips that the bars divide, on the church's side only.</summary>
    private static void AddColouredPanes(ModelBuilder model, Segment window)
    {
        Color32[] panes = [Palette.ChurchGlassAzure, Palette.ChurchGlassGold, Palette.ChurchGlassRuby, Palette.ChurchGlassGold];
        var inner = window.WithSpan(window.From + FrameWidth, window.To - FrameWidth);
        // Rounds to whole strips near BarSpacing, then stretches them to fill: an inner length of
        // 1.0 gives 6.25, so 6 strips about 0.167 wide. The minimum of 1 keeps a narrow window
        // from dividing by zero.
        var count = Math.Max(1, (int)MathF.Round(inner.Length / BarSpacing));
        var width = inner.Length / count;
        // Probes one full thickness from the line, half a thickness beyond the wall's face, to
        // learn which side the church is on.
        var inward = LevelParts.RoomAt(window.MiddlePoint() + window.Across * Thickness) == FloorPlan.Church ? 1f : -1f;
        var offset = window.Across * (inward * (Thickness / 2 + PanelProud + GlassProud));
        var bottom = FloorPlan.WindowSill + FrameWidth;
        var top = FloorPlan.WindowHead - FrameWidth;
        for (var i = 0; i < count; i++)
        {
            var from = inner.From + i * width;
            var to = from + width;
            model.Add(Shapes.Quad(window.Across * inward,
                inner.PointAt(from, bottom) + offset, inner.PointAt(from, top) + offset, inner.PointAt(to, top) + offset, inner.PointAt(to, bottom) + offset),
                panes[i % panes.Length]);
        }
    }

    private static void AddWindowBars(ModelBuilder model, Segment window)
    {
        var inner = window.WithSpan(window.From + FrameWidth, window.To - FrameWidth);
        var count = Math.Max(1, (int)MathF.Round(inner.Length / BarSpacing));
        var spacing = inner.Length / count;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var offset = window.Across * side * (Thickness / 2 + BarProud - BarRadius);
            // Runs from 1 to count - 1, so bars stand between strips and not against the jambs; a
            // count of 1 gives no bars.
            for (var i = 1; i < count; i++)
            {
                var along = inner.From + i * spacing;
                // Each end runs 0.04 past the panel's edge, so the bar overlaps sill and head
                // instead of stopping at the glass.
                var from = inner.PointAt(along, FloorPlan.WindowSill + FrameWidth / 2) + offset;
                var to = inner.PointAt(along, FloorPlan.WindowHead - FrameWidth / 2) + offset;
                model.Add(Shapes.Rod(from, to, BarRadius, BarSides), Palette.BarsSteel);
            }
        }
    }
}
