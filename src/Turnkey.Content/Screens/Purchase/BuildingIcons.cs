/*
 * Gives each building id a sprite that is made on the first request and shared from then on. For
 * looks in the cache and, on a miss, asks Design for a badge colour and a drawing method, then
 * wraps both in a callback for PaintedSprite. Badge runs inside that callback: it paints the
 * coloured square first and then calls the drawing on top of it. The drawings work in a square of
 * 100 units with y growing downwards, and several paint details in the badge colour so that they
 * look cut out of the white.
 */
using SkiaSharp;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// The buildings' pictures for the purchase popover: a white drawing of what the building is (bars for a cell,
/// a glove for the boxing court, a die for the casino) on a rounded badge in the colour of its kind.
/// </summary>
public static class BuildingIcons
{
    /// <summary>
    /// The sprite's side in pixels. The sizes below are in design units instead, so at 192 pixels
    /// one unit is 1.92 pixels and the 7-unit Line comes out about 13 pixels wide.
    /// </summary>
    private const int Pixels = 192;
    private const float BadgeInset = 4f;
    private const float BadgeRadius = 22f;
    private const float Line = 7f;

    /// <summary>
    /// One colour for each kind of building. Drawings with cut-out details name these fields
    /// directly, so a building moved to another colour in Design needs its drawing changed as well.
    /// </summary>
    private static readonly SKColor CellColor = SKColor.Parse("#4D7FD1");
    private static readonly SKColor RoomColor = SKColor.Parse("#8E5BD0");
    private static readonly SKColor CourtColor = SKColor.Parse("#3FA764");
    private static readonly SKColor FacilityColor = SKColor.Parse("#E08A2E");
    private static readonly SKColor KitchenColor = SKColor.Parse("#2AA6A0");
    /// <summary>
    /// Black at an alpha of 60 out of 255, so the rim darkens whatever badge colour lies under it
    /// and one value serves every kind.
    /// </summary>
    private static readonly SKColor Rim = new(0, 0, 0, 60);
    private static readonly SKColor Glyph = SKColors.White;

    /// <summary>
    /// Lives as long as the process and is never emptied. Ids are compared by exact case, as in
    /// Design's switch, so "bar" and "Bar" are two entries and only the second gets the cocktail.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>The icon of the building with this id; a cell for any id it does not know.</summary>
    public static Sprite For(string id)
    {
        // A null id throws here, before Design could fall back to the cell.
        if (Cache.TryGetValue(id, out var cached))
        {
            return cached;
        }

        // An unknown id is cached under its own name too, so two unknown ids get two sprites with
        // the same cell picture.
        var (color, glyph) = Design(id);
        // Nothing is painted yet: the callback captures the colour and the drawing, and
        // PaintedSprite passes it on to the texture, which calls for the pixels later.
        var sprite = PaintedSprite.Create(id + " Icon", Pixels, canvas => Badge(canvas, color, glyph));
        Cache[id] = sprite;
        return sprite;
    }

    /// <summary>
    /// Picks colour and drawing together, because the cut-outs depend on the pair: Die uses
    /// RoomColor, BoxingGlove and Basketball use CourtColor, and Envelope, VendingMachine and
    /// Fridge use FacilityColor. A new building needs its exact id here, or it shows the cell bars.
    /// </summary>
    private static (SKColor Color, Action<SKCanvas, SKPaint, SKPaint> Glyph) Design(string id) => id switch
    {
        "Kitchen" => (KitchenColor, ForkAndKnife),
        "Workshop 1" or "Workshop 2" or "Workshop 3" => (RoomColor, Hammer),
        "Bar" => (RoomColor, Cocktail),
        "Church" => (RoomColor, Church),
        "Fight Club" => (RoomColor, Burst),
        "Casino" => (RoomColor, Die),
        "Boxing Court" => (CourtColor, BoxingGlove),
        "Basketball Court" => (CourtColor, Basketball),
        "Barbells Court" => (CourtColor, Barbell),
        "Bars Court" => (CourtColor, PullUpBar),
        "Bookshelf" => (FacilityColor, Books),
        "Post Box" => (FacilityColor, Envelope),
        "Telephones" => (FacilityColor, Handset),
        "Vending Machine" => (FacilityColor, VendingMachine),
        "Refrigerator" => (FacilityColor, Fridge),
        _ => (CellColor, CellBars),
    };

    /// <summary>
    /// Draws from back to front: badge, rim, then the white drawing. The canvas arrives already
    /// scaled to design units.
    /// </summary>
    private static void Badge(SKCanvas canvas, SKColor color, Action<SKCanvas, SKPaint, SKPaint> glyph)
    {
        // 100 less an inset of 4 on both sides leaves 92, so the badge runs from 4 to 96. The
        // rim's 3-unit stroke is centred on that edge and reaches 2.5 and 97.5, still inside the
        // sprite.
        var side = PaintedSprite.DesignSize - 2f * BadgeInset;
        var badge = new SKRoundRect(SKRect.Create(BadgeInset, BadgeInset, side, side), BadgeRadius);
        using var fillBadge = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(badge, fillBadge);
        using var rim = new SKPaint { IsAntialias = true, Color = Rim, Style = SKPaintStyle.Stroke, StrokeWidth = 3f };
        canvas.DrawRoundRect(badge, rim);

        // Both white paints are lent to the drawing and disposed when this method returns, so a
        // drawing must finish with them before it returns and must not keep them.
        using var fill = new SKPaint { IsAntialias = true, Color = Glyph };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Color = Glyph,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Line,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        glyph(canvas, fill, stroke);
    }

    /// <summary>
    /// Takes both paints, as the other drawings do, to fit the delegate type that Design returns.
    /// </summary>
    private static void CellBars(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(24f, 22f, 76f, 80f), 6f), stroke);
        // Gives bars at 37, 50 and 63. These steps are exact in floating point, so the last one
        // passes the inclusive test, and the next would be 76, the frame's own right side.
        for (var x = 37f; x <= 63f; x += 13f)
        {
            c.DrawLine(x, 22f, x, 80f, stroke);
        }

        c.DrawLine(24f, 44f, 76f, 44f, stroke);
    }

    private static void ForkAndKnife(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawLine(36f, 20f, 36f, 80f, stroke);
        c.DrawLine(28f, 20f, 28f, 38f, stroke);
        c.DrawLine(44f, 20f, 44f, 38f, stroke);
        // Angles run clockwise from the right, so 0 to 180 is the lower half of the oval. It
        // curves from one outer prong down through the handle at (36, 46) to the other.
        c.DrawArc(new SKRect(28f, 26f, 44f, 46f), 0f, 180f, false, stroke);
        using var bladeShape = new SKPathBuilder();
        bladeShape.MoveTo(60f, 80f);
        bladeShape.LineTo(60f, 20f);
        bladeShape.QuadTo(74f, 30f, 72f, 52f);
        bladeShape.LineTo(62f, 54f);
        bladeShape.Close();
        using var bladePath = bladeShape.Detach();
        c.DrawPath(bladePath, fill);
        c.DrawLine(62f, 54f, 62f, 80f, stroke);
    }

    private static void Hammer(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.Save();
        // A negative angle turns the hammer anticlockwise about the centre of the square. Head and
        // handle are written upright and turned together, and Restore takes the rotation off the
        // canvas again.
        c.RotateDegrees(-40f, 50f, 50f);
        c.DrawRoundRect(new SKRoundRect(new SKRect(46f, 34f, 54f, 84f), 4f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(28f, 18f, 72f, 36f), 5f), fill);
        c.Restore();
    }

    private static void Cocktail(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var glassShape = new SKPathBuilder();
        glassShape.MoveTo(24f, 24f);
        glassShape.LineTo(76f, 24f);
        glassShape.LineTo(50f, 54f);
        glassShape.Close();
        using var glassPath = glassShape.Detach();
        c.DrawPath(glassPath, fill);
        c.DrawLine(50f, 54f, 50f, 76f, stroke);
        c.DrawLine(36f, 78f, 64f, 78f, stroke);
        // The straw is as white as the glass, so only the part above the rim at y 24 stands out.
        c.DrawLine(62f, 16f, 56f, 36f, stroke);
    }

    private static void Church(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var bodyShape = new SKPathBuilder();
        bodyShape.MoveTo(26f, 82f);
        bodyShape.LineTo(26f, 52f);
        bodyShape.LineTo(50f, 34f);
        bodyShape.LineTo(74f, 52f);
        bodyShape.LineTo(74f, 82f);
        bodyShape.Close();
        using var bodyPath = bodyShape.Detach();
        c.DrawPath(bodyPath, fill);
        c.DrawLine(50f, 14f, 50f, 34f, stroke);
        c.DrawLine(42f, 21f, 58f, 21f, stroke);
        // Translucent black over the white body gives a grey door that needs no badge colour. Its
        // corner radius of 7 is half its width of 14, which makes the top a half circle.
        using var door = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        c.DrawRoundRect(new SKRoundRect(new SKRect(43f, 62f, 57f, 82f), 7f, 7f), door);
    }

    private static void Burst(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        const int Points = 10;
        using var starShape = new SKPathBuilder();
        // Walks 20 corners in steps of 18 degrees, outer ones at radius 36 and inner ones at 20.
        // Sine for x and minus cosine for y start at the top and go clockwise: corner 0 is (50,
        // 14), corner 1 about (56.2, 31) and corner 10 (50, 86).
        for (var i = 0; i < Points * 2; i++)
        {
            var radius = i % 2 == 0 ? 36f : 20f;
            var angle = MathF.PI * i / Points;
            var point = new SKPoint(50f + radius * MathF.Sin(angle), 50f - radius * MathF.Cos(angle));
            if (i == 0)
            {
                starShape.MoveTo(point);
            }
            else
            {
                starShape.LineTo(point);
            }
        }

        starShape.Close();
        using var starPath = starShape.Detach();
        c.DrawPath(starPath, fill);
    }

    private static void Die(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(24f, 24f, 76f, 76f), 10f), fill);
        // The pips take the badge's colour and so read as holes through the die.
        using var pip = new SKPaint { IsAntialias = true, Color = RoomColor };
        foreach (var (x, y) in new[] { (36f, 36f), (64f, 36f), (50f, 50f), (36f, 64f), (64f, 64f) })
        {
            c.DrawCircle(x, y, 5f, pip);
        }
    }

    private static void BoxingGlove(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(32f, 14f, 76f, 64f), 22f), fill);
        c.Save();
        // Tilts only the thumb, about a point near its middle. Restore has to come before the
        // cuff, or the cuff would tilt too.
        c.RotateDegrees(-20f, 30f, 50f);
        c.DrawRoundRect(new SKRoundRect(new SKRect(20f, 34f, 40f, 62f), 10f), fill);
        c.Restore();
        c.DrawRoundRect(new SKRoundRect(new SKRect(36f, 58f, 72f, 86f), 6f), fill);
        using var seam = new SKPaint { IsAntialias = true, Color = CourtColor, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(34f, 30f, 58f, 62f), 100f, 110f, false, seam);
        // Cuff and hand overlap between y 58 and 64 and would merge into one white shape; this
        // line just below the overlap parts them.
        c.DrawLine(38f, 66f, 70f, 66f, seam);
    }

    private static void Basketball(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawCircle(50f, 50f, 30f, fill);
        using var seam = new SKPaint { IsAntialias = true, Color = CourtColor, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
        c.DrawLine(20f, 50f, 80f, 50f, seam);
        c.DrawLine(50f, 20f, 50f, 80f, seam);
        // The right side of an oval centred at x 23, bulging to x 40 and ending close to the
        // ball's outline. The next arc mirrors it about x 50, so the two have to change together.
        c.DrawArc(new SKRect(6f, 22f, 40f, 78f), -60f, 120f, false, seam);
        c.DrawArc(new SKRect(60f, 22f, 94f, 78f), 120f, 120f, false, seam);
    }

    private static void Barbell(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawLine(16f, 50f, 84f, 50f, stroke);
        // The plates are mirrored about x 50, a left edge at 24 answering a right edge at 76, with
        // the taller pair inside.
        c.DrawRoundRect(new SKRoundRect(new SKRect(24f, 30f, 34f, 70f), 3f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(66f, 30f, 76f, 70f), 3f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(16f, 36f, 24f, 64f), 3f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(76f, 36f, 84f, 64f), 3f), fill);
    }

    private static void PullUpBar(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawLine(22f, 22f, 22f, 82f, stroke);
        c.DrawLine(78f, 22f, 78f, 82f, stroke);
        c.DrawLine(22f, 26f, 78f, 26f, stroke);
        // The head's top is at 33 and the bar's stroke ends at 29.5, which leaves a gap that keeps
        // the hanging figure apart from the bar.
        c.DrawCircle(50f, 40f, 7f, fill);
        c.DrawLine(40f, 26f, 44f, 48f, stroke);
        c.DrawLine(60f, 26f, 56f, 48f, stroke);
        c.DrawLine(50f, 48f, 50f, 66f, stroke);
        c.DrawLine(50f, 66f, 44f, 80f, stroke);
        c.DrawLine(50f, 66f, 56f, 80f, stroke);
    }

    private static void Books(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(22f, 28f, 36f, 78f), 3f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(40f, 20f, 54f, 78f), 3f), fill);
        c.Save();
        // The pivot lies on the book's bottom edge, so the book leans to the right while its foot
        // stays on the shelf.
        c.RotateDegrees(18f, 66f, 78f);
        c.DrawRoundRect(new SKRoundRect(new SKRect(58f, 32f, 72f, 78f), 3f), fill);
        c.Restore();
        c.DrawLine(18f, 82f, 82f, 82f, stroke);
    }

    private static void Envelope(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(18f, 28f, 82f, 74f), 6f), fill);
        using var flap = new SKPaint { IsAntialias = true, Color = FacilityColor, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeJoin = SKStrokeJoin.Round };
        // Left open on purpose of shape: closing the path would stroke a line across the top and
        // turn the V of the flap into a triangle.
        using var foldShape = new SKPathBuilder();
        foldShape.MoveTo(22f, 32f);
        foldShape.LineTo(50f, 54f);
        foldShape.LineTo(78f, 32f);
        using var foldPath = foldShape.Detach();
        c.DrawPath(foldPath, flap);
    }

    private static void Handset(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var grip = new SKPaint { IsAntialias = true, Color = Glyph, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeCap = SKStrokeCap.Round };
        // Sweeps from 200 to 340 degrees, over the top. Its ends, near (26, 39) and (74, 39), fall
        // inside the two blocks drawn next, which hide the round caps.
        c.DrawArc(new SKRect(24f, 22f, 76f, 74f), 200f, 140f, false, grip);
        c.DrawRoundRect(new SKRoundRect(new SKRect(16f, 38f, 36f, 58f), 6f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(64f, 38f, 84f, 58f), 6f), fill);
        c.DrawRoundRect(new SKRoundRect(new SKRect(34f, 60f, 66f, 82f), 6f), fill);
    }

    private static void VendingMachine(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(28f, 16f, 72f, 84f), 6f), fill);
        using var glass = new SKPaint { IsAntialias = true, Color = FacilityColor };
        c.DrawRoundRect(new SKRoundRect(new SKRect(33f, 22f, 58f, 62f), 3f), glass);
        c.DrawRoundRect(new SKRoundRect(new SKRect(33f, 68f, 58f, 76f), 2f), glass);
        c.DrawRect(new SKRect(62f, 30f, 67f, 44f), glass);
        using var shelf = new SKPaint { IsAntialias = true, Color = Glyph, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        // Three shelves, at y 32, 42 and 52, in white over the coloured glass, so they must be
        // drawn after it.
        for (var y = 32f; y <= 52f; y += 10f)
        {
            c.DrawLine(36f, y, 55f, y, shelf);
        }
    }

    private static void Fridge(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(30f, 14f, 70f, 86f), 8f), fill);
        using var line = new SKPaint { IsAntialias = true, Color = FacilityColor, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round };
        // Parts the doors at y 40; the shorter handle belongs to the upper door and the longer to
        // the lower.
        c.DrawLine(30f, 40f, 70f, 40f, line);
        c.DrawLine(38f, 24f, 38f, 32f, line);
        c.DrawLine(38f, 48f, 38f, 62f, line);
    }
}
