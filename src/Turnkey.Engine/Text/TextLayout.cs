/*
 * Turns a string and its settings into positioned glyph quads. Layout settles the size, by trial
 * when auto-size is on, then breaks the text into lines, drops or shortens what overflows, and
 * places what is left. The steps share the line list: breaking refills it, overflow handling edits
 * it, and placement reads it to fill the glyph list and the block's measures, so their order
 * matters. Lines hold index ranges into the caller's text rather than copies, so each step must be
 * given the same text.
 */
using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.Text;

/// <summary>
/// Breaks a text into lines and places its glyphs, from the font's metrics alone, so it works the same with or
/// without a window. One instance keeps its buffers between layouts, so laying out again does not allocate.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The character drawn where text is cut short.</summary>
    public const char Ellipsis = '\u2026';

    /// <summary>
    /// Ten halvings narrow the size range by a factor of 1024: from 10 to 72, the answer is within
    /// about 0.06 of the limit.
    /// </summary>
    private const int AutoSizeSteps = 10;

    /// <summary>
    /// Cleared and refilled by every layout and every auto-size trial; the public properties expose
    /// these same lists, so a result lasts only until the next layout.
    /// </summary>
    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];

    public IReadOnlyList<TextLine> Lines => lines;

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    /// <summary>The size the text was laid out at: the asked size, or the fitted one with auto-size.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>The height of the block of lines, from the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    /// <summary>Whether overflow handling left characters out.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>The width of the text's longest line with no wrapping, at a size.</summary>
    public static float MeasureWidth(ReadOnlySpan<char> text, Font font, float size)
    {
        // Glyph measures are in pixels at the font's base size, so this factor converts them to
        // the asked size.
        var scale = size / font.BaseSize;
        float widest = 0f, current = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, current);
                current = 0f;
                continue;
            }

            current += font.GetGlyph(c).Advance * scale;
        }

        // The last line has no newline after it to record its width, so it is compared here.
        // Trailing spaces count, unlike in laid-out lines.
        return MathF.Max(widest, current);
    }

    /// <summary>Lays out <paramref name="text"/>, colouring each character from <paramref name="colors"/> (or white).</summary>
    public void Layout(ReadOnlySpan<char> text, ReadOnlySpan<Color32> colors, in TextSettings settings)
    {
        var size = settings.Size;
        if (settings.AutoSize)
        {
            size = FitSize(text, settings);
        }

        FontSize = size;
        // Needed even after auto-size, because the last size tried may have been one that did not
        // fit and its lines are still in the list.
        BreakLines(text, settings, size, out _);
        ApplyOverflow(text, settings, size);
        Place(text, colors, settings, size);
    }

    /// <summary>
    /// Tries the largest size first, then bisects, keeping high as a size that failed. The result
    /// is the last size that fitted, or the lower bound if no trial did; that bound itself is not
    /// tested.
    /// </summary>
    private float FitSize(ReadOnlySpan<char> text, in TextSettings settings)
    {
        var low = MathF.Min(settings.MinSize, settings.MaxSize);
        var high = settings.MaxSize;
        if (Fits(text, settings, high))
        {
            return high;
        }

        for (var step = 0; step < AutoSizeSteps; step++)
        {
            var middle = (low + high) / 2f;
            if (Fits(text, settings, middle))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>
    /// Overwrites the line list as a side effect. A size that splits a word counts as not fitting,
    /// so auto-size prefers smaller text to broken words; the 0.01 margin absorbs float rounding.
    /// </summary>
    private bool Fits(ReadOnlySpan<char> text, in TextSettings settings, float size)
    {
        BreakLines(text, settings, size, out var brokeWord);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return !brokeWord && widest <= settings.Width + 0.01f && BlockHeight(settings, size, lines.Count) <= settings.Height + 0.01f;
    }

    private static float LineAdvance(in TextSettings settings, float size) => settings.Font.LineHeight * size / settings.Font.BaseSize * settings.LineSpacing;

    /// <summary>
    /// Only the gaps between lines use the line advance; the outer edges are the font's ascent and
    /// descent. Three lines with an advance of 24 and ascent plus descent of 20 give 2 * 24 + 20 =
    /// 68.
    /// </summary>
    private static float BlockHeight(in TextSettings settings, float size, int count)
    {
        if (count == 0)
        {
            return 0f;
        }

        var scale = size / settings.Font.BaseSize;
        return (count - 1) * LineAdvance(settings, size) + (settings.Font.Ascent + settings.Font.Descent) * scale;
    }

    /// <summary>
    /// Greedy wrapping: characters gather until one would cross the width, then the line ends at
    /// its last space, or before that character if it has none. Empty text still yields one empty
    /// line.
    /// </summary>
    private void BreakLines(ReadOnlySpan<char> text, in TextSettings settings, float size, out bool brokeWord)
    {
        lines.Clear();
        brokeWord = false;
        var font = settings.Font;
        var scale = size / font.BaseSize;
        var wrap = settings.Wrap && settings.Width > 0f;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(text, start, i, font, scale);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = font.GetGlyph(c).Advance * scale;
            // A space never starts a wrap; it may hang past the edge and is trimmed later.
            // Requiring i > start gives each line at least one character, so a box narrower than a
            // glyph cannot produce endless empty lines.
            if (wrap && c != ' ' && width + advance > settings.Width && i > start)
            {
                if (lastSpace >= start)
                {
                    AddLine(text, start, lastSpace, font, scale);
                    start = lastSpace + 1;
                }
                else
                {
                    brokeWord = true;
                    AddLine(text, start, i, font, scale);
                    start = i;
                }

                lastSpace = -1;
                // The characters between the break and i move to the new line, so their width is
                // measured again; the current character's advance is added below.
                width = Measure(text, start, i, font, scale);
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            width += advance;
        }

        AddLine(text, start, text.Length, font, scale);
    }

    private void AddLine(ReadOnlySpan<char> text, int start, int end, Font font, float scale)
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }

        lines.Add(new TextLine(start, trimmed, Measure(text, start, trimmed, font, scale), EndsInEllipsis: false));
    }

    private static float Measure(ReadOnlySpan<char> text, int start, int end, Font font, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += font.GetGlyph(text[i]).Advance * scale;
        }

        return width;
    }

    /// <summary>
    /// Expects the lines of this size to be in place. It first drops lines below the box, then
    /// shortens those too wide.
    /// </summary>
    private void ApplyOverflow(ReadOnlySpan<char> text, in TextSettings settings, float size)
    {
        IsTruncated = false;
        if (settings.Overflow == TextOverflow.Overflow)
        {
            return;
        }

        var font = settings.Font;
        var scale = size / font.BaseSize;
        var advance = LineAdvance(settings, size);
        var room = settings.Height - (font.Ascent + font.Descent) * scale;
        // With a height of 50, ascent plus descent of 20 and an advance of 24, room is 30 and 1 +
        // floor(1.25) = 2 lines fit. The first line stays even when the box is too short for it,
        // so the list is never emptied.
        var fitting = room < 0f ? 1 : 1 + (int)MathF.Floor(room / advance + 0.001f);
        if (lines.Count > fitting)
        {
            lines.RemoveRange(fitting, lines.Count - fitting);
            IsTruncated = true;
            var last = lines[^1];
            if (settings.Overflow == TextOverflow.Ellipsis)
            {
                lines[^1] = WithEllipsis(text, last, settings.Width, font, scale);
            }
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A line already ending in an ellipsis is skipped, since it can still be too wide when
            // the box is narrower than the ellipsis itself.
            if (line.Width <= settings.Width + 0.01f || line.EndsInEllipsis)
            {
                continue;
            }

            IsTruncated = true;
            lines[i] = settings.Overflow == TextOverflow.Ellipsis
                ? WithEllipsis(text, line, settings.Width, font, scale)
                : Cut(text, line, settings.Width, font, scale);
        }
    }

    /// <summary>
    /// Keeps the longest run from the line's start that fits: with advances of 10 and a width of
    /// 25, two characters stay and the width becomes 20.
    /// </summary>
    private static TextLine Cut(ReadOnlySpan<char> text, TextLine line, float width, Font font, float scale)
    {
        var end = line.Start;
        var used = 0f;
        while (end < line.End && used + font.GetGlyph(text[end]).Advance * scale <= width)
        {
            used += font.GetGlyph(text[end]).Advance * scale;
            end++;
        }

        return new TextLine(line.Start, end, used, EndsInEllipsis: false);
    }

    /// <summary>
    /// Reserves the ellipsis's width before cutting, then drops spaces left at the cut so the mark
    /// sits against the last word. A short line keeps all its characters and just gains the mark.
    /// </summary>
    private static TextLine WithEllipsis(ReadOnlySpan<char> text, TextLine line, float width, Font font, float scale)
    {
        var ellipsisWidth = font.GetGlyph(Ellipsis).Advance * scale;
        var cut = Cut(text, line, MathF.Max(0f, width - ellipsisWidth), font, scale);
        var end = cut.End;
        while (end > cut.Start && text[end - 1] == ' ')
        {
            end--;
        }

        var used = Measure(text, cut.Start, end, font, scale);
        return new TextLine(cut.Start, end, used + ellipsisWidth, EndsInEllipsis: true);
    }

    private void Place(ReadOnlySpan<char> text, ReadOnlySpan<Color32> colors, in TextSettings settings, float size)
    {
        glyphs.Clear();
        var font = settings.Font;
        var scale = size / font.BaseSize;
        var advance = LineAdvance(settings, size);
        Height = BlockHeight(settings, size, lines.Count);
        Width = 0f;
        foreach (var line in lines)
        {
            Width = MathF.Max(Width, line.Width);
        }

        // Y runs upwards from the box's lower edge, so this is the height of the block's top: in a
        // box of 100, a middle-aligned block of 40 starts at 70 and ends at 30.
        var top = settings.Vertical switch
        {
            VerticalAlignment.Middle => (settings.Height + Height) / 2f,
            VerticalAlignment.Bottom => Height,
            _ => settings.Height,
        };
        var baseline = top - font.Ascent * scale;
        foreach (var line in lines)
        {
            var x = settings.Horizontal switch
            {
                HorizontalAlignment.Center => (settings.Width - line.Width) / 2f,
                HorizontalAlignment.Right => settings.Width - line.Width,
                _ => 0f,
            };

            // The limit is compared with the index in the text, so spaces and newlines use it up
            // too. Lines were broken and aligned from the whole text, so raising the limit reveals
            // characters without moving those already shown.
            for (var i = line.Start; i < line.End && i < settings.MaxVisibleCharacters; i++)
            {
                var color = i < colors.Length ? colors[i] : Color32.White;
                x = Emit(font.GetGlyph(text[i]), font, x, baseline, scale, color, i);
            }

            if (line.EndsInEllipsis && line.End <= settings.MaxVisibleCharacters)
            {
                // The ellipsis has no character of its own in the text, so it takes the colour of
                // the last one kept, or of the line's first when none was.
                var index = Math.Max(line.Start, line.End - 1);
                var color = index < colors.Length ? colors[index] : Color32.White;
                Emit(font.GetGlyph(Ellipsis), font, x, baseline, scale, color, line.End);
            }

            baseline -= advance;
        }
    }

    /// <summary>
    /// Returns the pen position for the next glyph; a shapeless character such as a space moves the
    /// pen but adds no quad.
    /// </summary>
    private float Emit(Glyph glyph, Font font, float x, float baseline, float scale, Color32 color, int index)
    {
        if (glyph.HasShape)
        {
            glyphs.Add(new PlacedGlyph(
                x + glyph.QuadLeft * scale,
                baseline + glyph.QuadBottom * scale,
                glyph.QuadWidth * scale,
                glyph.QuadHeight * scale,
                glyph,
                font,
                color,
                index));
        }

        return x + glyph.Advance * scale;
    }
}
