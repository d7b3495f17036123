/*
 * Build measures the faces, places their glyph cells in rows across one atlas and returns fonts
 * that share it. The GlyphCell objects carry the state between steps: Measure sets their boxes,
 * Build their atlas places, and ToFont and Paint read both. Paint runs later, through the callback
 * given to the atlas, so cells and typefaces must stay unchanged and alive after Build returns.
 */
using SkiaSharp;
using Turnkey.Engine.Text;

namespace Turnkey.Content.Screens;

/// <summary>
/// Makes the interface's typefaces into one distance-field atlas at 48 pixels. The measures and the atlas layout
/// come from the typefaces' metrics straight away; the glyphs are drawn and turned into distances only when the
/// atlas bitmap is first asked for, which the windowless host never does.
/// </summary>
public static class FontAtlasBuilder
{
    /// <summary>The pixel size the glyphs are measured and drawn at.</summary>
    public const float BaseSize = 48f;

    /// <summary>How far the distances reach each side of an edge, in pixels at the base size.</summary>
    public const float Spread = 6f;

    /// <summary>Glyphs are drawn this many times finer than the atlas, then their distances averaged down.</summary>
    private const int Supersample = 2;

    private const int AtlasWidth = 1024;
    /// <summary>
    /// The gap is never painted and stays 0, which reads as far outside a glyph.
    /// </summary>
    private const int CellGap = 1;

    /// <summary>Every character the interface can show: printable ASCII, Latin-1 and a few marks of punctuation.</summary>
    public static readonly string Characters = BuildCharacterSet();

    /// <summary>Measures each typeface and lays out their glyphs in one atlas whose bitmap is made on first use.</summary>
    public static Font[] Build(params (string Name, byte[] FontFile)[] faces)
    {
        // ToArray matters: a lazy query would measure again on the next pass and yield new cells
        // without their atlas places.
        var measured = faces.Select(face => Measure(face.Name, face.FontFile)).ToArray();
        var cursorX = 0;
        var cursorY = 0;
        var rowHeight = 0;
        foreach (var face in measured)
        {
            foreach (var cell in face.Cells)
            {
                // Blank glyphs such as the space take no room in the atlas but keep their advance.
                if (cell.Width == 0)
                {
                    continue;
                }

                // With cells 60 wide, sixteen fit: the next would start at 976 and end at 1036,
                // past 1024, so it opens a new row below the tallest cell of this one.
                if (cursorX + cell.Width > AtlasWidth)
                {
                    cursorX = 0;
                    cursorY += rowHeight + CellGap;
                    rowHeight = 0;
                }

                cell.AtlasX = cursorX;
                cell.AtlasY = cursorY;
                cursorX += cell.Width + CellGap;
                rowHeight = Math.Max(rowHeight, cell.Height);
            }
        }

        // The last row is not yet in cursorY, so its height is added: 400 + 60 gives 460, rounded
        // up to 512.
        var atlasHeight = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(cursorY + rowHeight));
        var atlas = new FontAtlas(AtlasWidth, atlasHeight, BaseSize, Spread, () => Paint(measured, AtlasWidth, atlasHeight));
        return [.. measured.Select(face => face.ToFont(atlas))];
    }

    private static string BuildCharacterSet()
    {
        var set = new List<char>();
        for (var c = ' '; c <= '~'; c++)
        {
            set.Add(c);
        }

        // Starts after U+00A0, so the no-break space is left out.
        for (var c = '\u00A1'; c <= '\u00FF'; c++)
        {
            set.Add(c);
        }

        // Each of these is a single char, which Measure relies on when it matches characters to
        // glyphs by index.
        set.AddRange("\u2026\u2018\u2019\u201C\u201D\u2013\u2014\u2022\u20AC\u2212");
        return new string([.. set]);
    }

    private static MeasuredFace Measure(string name, byte[] fontFile)
    {
        using var data = SKData.CreateCopy(fontFile);
        // Not disposed here, because MeasuredFace keeps the typeface for painting later.
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidOperationException($"The typeface {name} could not be read");
        using var font = NewFont(typeface);
        var glyphIds = font.GetGlyphs(Characters);
        var widths = new float[Characters.Length];
        var bounds = new SKRect[Characters.Length];
        font.GetGlyphWidths(Characters, widths, bounds, null);
        var metrics = font.Metrics;
        var cells = new List<GlyphCell>();
        // Seven pixels: the spread of 6 and one spare, so distances can run out before the cell's
        // border.
        var padding = (int)MathF.Ceiling(Spread) + 1;
        for (var i = 0; i < Characters.Length; i++)
        {
            // Glyph 0 means the typeface lacks the character, so the font gets no entry for it.
            if (glyphIds[i] == 0)
            {
                continue;
            }

            var b = bounds[i];
            var cell = new GlyphCell(Characters[i], glyphIds[i], widths[i]);
            if (b.Width > 0f && b.Height > 0f)
            {
                // Rounds outwards to whole pixels. Bounds from 1.3 to 20.6 give Left 1 - 7 = -6
                // and Width 21 + 7 + 6 = 34.
                cell.Left = (int)MathF.Floor(b.Left) - padding;
                cell.Top = (int)MathF.Floor(b.Top) - padding;
                cell.Width = (int)MathF.Ceiling(b.Right) + padding - cell.Left;
                cell.Height = (int)MathF.Ceiling(b.Bottom) + padding - cell.Top;
            }

            cells.Add(cell);
        }

        // Skia's y axis points down, so its ascent is negative and is negated here.
        return new MeasuredFace(name, typeface, -metrics.Ascent, metrics.Descent, metrics.Descent - metrics.Ascent + metrics.Leading, cells);
    }

    /// <summary>
    /// Measuring and drawing share these settings. Without hinting the outlines scale evenly, so
    /// boxes measured at 48 also fit the glyphs drawn at double size.
    /// </summary>
    private static SKFont NewFont(SKTypeface typeface, float size = BaseSize) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
    };

    private static byte[] Paint(MeasuredFace[] faces, int width, int height)
    {
        var atlas = new byte[width * height];
        foreach (var face in faces)
        {
            var cells = face.Cells.Where(c => c.Width > 0).ToArray();
            // Each worker has its own font, and cells never overlap in the atlas, so the writes
            // need no lock.
            Parallel.ForEach(cells, () => NewFont(face.Typeface, BaseSize * Supersample), (cell, _, font) =>
            {
                PaintCell(cell, font, atlas, width);
                return font;
            }, font => font.Dispose());
        }

        return atlas;
    }

    private static void PaintCell(GlyphCell cell, SKFont font, byte[] atlas, int atlasWidth)
    {
        var fineWidth = cell.Width * Supersample;
        var fineHeight = cell.Height * Supersample;
        var info = new SKImageInfo(fineWidth, fineHeight, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var path = font.GetGlyphPath(cell.GlyphId))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the cell's top left corner to the bitmap's origin, in fine pixels: a Left of
            // -6 shifts the glyph 12 to the right.
            canvas.Translate(-cell.Left * Supersample, -cell.Top * Supersample);
            canvas.DrawPath(path, paint);
        }

        var coverage = bitmap.Bytes;
        var rowBytes = bitmap.RowBytes;
        // Bitmap rows may be longer than the image is wide, while DistanceField expects them
        // packed end to end.
        var packed = new byte[fineWidth * fineHeight];
        for (var y = 0; y < fineHeight; y++)
        {
            Array.Copy(coverage, y * rowBytes, packed, y * fineWidth, fineWidth);
        }

        var distances = DistanceField.Signed(packed, fineWidth, fineHeight);
        for (var y = 0; y < cell.Height; y++)
        {
            for (var x = 0; x < cell.Width; x++)
            {
                var sum = 0f;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        sum += distances[(y * Supersample + sy) * fineWidth + x * Supersample + sx];
                    }
                }

                // The first division averages the samples; the second turns fine pixels into atlas
                // pixels.
                var distance = sum / (Supersample * Supersample) / Supersample;
                // The edge maps to 128, 6 pixels inside to 255 and 6 outside to 1; anything beyond
                // is clamped.
                var value = 128f + distance / Spread * 127f;
                atlas[(cell.AtlasY + y) * atlasWidth + cell.AtlasX + x] = (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
            }
        }
    }

    private sealed class GlyphCell(char character, ushort glyphId, float advance)
    {
        public char Character { get; } = character;

        public ushort GlyphId { get; } = glyphId;

        public float Advance { get; } = advance;

        public int Left { get; set; }

        /// <summary>
        /// Measured downwards from the baseline, so it is negative for a box that starts above it.
        /// </summary>
        public int Top { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        public int AtlasX { get; set; }

        public int AtlasY { get; set; }
    }

    private sealed record MeasuredFace(string Name, SKTypeface Typeface, float Ascent, float Descent, float LineHeight, List<GlyphCell> Cells)
    {
        /// <summary>
        /// Call only after the layout, since the atlas places are copied here. The y axis is
        /// flipped to point up: Top -42 with Height 52 puts the bottom at -10.
        /// </summary>
        public Font ToFont(FontAtlas atlas) => new(
            Name,
            atlas,
            Ascent,
            Descent,
            LineHeight,
            Cells.Select(c => new KeyValuePair<int, Glyph>(
                c.Character,
                new Glyph(c.Advance, c.Left, -(c.Top + c.Height), c.Width, c.Height, c.AtlasX, c.AtlasY))));
    }
}
