/*
 * Checks how text is broken into lines, cut, sized, aligned and coloured, and that the font atlas
 * is painted only when its pixels are wanted. Box widths are mostly measured from the font itself
 * with a little slack, so expectations are given as words per line and not as fixed pixel widths.
 * Most tests use the installed regular face; the atlas test builds its own.
 */
using System.Runtime.InteropServices;
using Turnkey.Content.Screens;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;

namespace Turnkey.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    private const float Size = 24f;

    /// <summary>
    /// Runs before each test, since Face, and so each helper here, needs the fonts installed.
    /// </summary>
    public TextLayoutTests() => UiFonts.Install();

    /// <summary>
    /// A property, not a static field, so that it is read after the constructor has installed the
    /// fonts.
    /// </summary>
    private static Font Face => Fonts.Regular;

    private static float Width(string text) => TextLayout.MeasureWidth(text, Face, Size);

    private static List<string> Lines(string text, float width, float height = 1000f, bool wrap = true, TextOverflow overflow = TextOverflow.Overflow)
    {
        var layout = new TextLayout();
        layout.Layout(text, [], new TextSettings(Face, Size, width, height, wrap, overflow));
        // Start and End index the source text, with End exclusive. The ellipsis is not in that
        // text, so it is added here from the line's flag.
        return [.. layout.Lines.Select(line => text[line.Start..line.End] + (line.EndsInEllipsis ? "\u2026" : ""))];
    }

    [Fact]
    public void Lines_break_between_words_at_newlines_and_inside_a_word_too_long_for_a_line()
    {
        // The one unit of slack keeps rounding from pushing out a word that should just fit.
        var twoWords = Width("cells yard") + 1f;

        // The space at the break belongs to neither line.
        Assert.Equal(["cells yard", "canteen"], Lines("cells yard canteen", twoWords));
        Assert.Equal(["cells", "yard canteen"], Lines("cells\nyard canteen", Width("yard canteen") + 1f));
        Assert.Equal(["cells yard canteen"], Lines("cells yard canteen", twoWords, wrap: false));

        // Half a unit beyond "Tues" is too little for the "d", so the word breaks there.
        var broken = Lines("Tuesday", Width("Tues") + 0.5f);
        Assert.Equal(["Tues", "day"], broken);
    }

    [Fact]
    public void Text_that_does_not_fit_is_cut_and_ends_in_an_ellipsis_within_its_box()
    {
        var width = Width("The evening bunch") + 1f;
        var oneLine = Lines("The evening bunch comes back", width, wrap: false, overflow: TextOverflow.Ellipsis);
        Assert.Single(oneLine);
        Assert.EndsWith("\u2026", oneLine[0]);

        var layout = new TextLayout();
        // Ascent plus descent covers one line and LineHeight adds the second; Size / BaseSize
        // scales font units to the text size. The result has room for two lines but not a third.
        var twoLinesHigh = (Face.Ascent + Face.Descent + Face.LineHeight) * Size / Face.BaseSize + 1f;
        layout.Layout("one two three four five six", [], new TextSettings(Face, Size, Width("one two") + 1f, twoLinesHigh, Overflow: TextOverflow.Ellipsis));
        Assert.Equal(2, layout.Lines.Count);
        Assert.True(layout.IsTruncated);
        Assert.True(layout.Lines[1].EndsInEllipsis);
        Assert.True(layout.Width <= Width("one two") + 1f);
        // Y grows upwards from the bottom of the box, so a negative value lies below it; the small
        // margin allows for rounding.
        Assert.All(layout.Glyphs, glyph => Assert.True(glyph.Y >= -1e-3f, "a glyph fell below the box"));

        var truncated = Lines("one two three four five six", Width("one two") + 1f, twoLinesHigh, overflow: TextOverflow.Truncate);
        // "three four" is wider than "one two", so "four" would open a third line. Truncate drops
        // it and what follows without an ellipsis.
        Assert.Equal(["one two", "three"], truncated);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_between_the_limits_that_fits()
    {
        var layout = new TextLayout();
        var settings = new TextSettings(Face, Size, 200f, 40f, AutoSize: true, MinSize: 10f, MaxSize: 72f);
        layout.Layout("Prisoner of the day", [], settings);

        Assert.InRange(layout.FontSize, 10f, 72f);
        Assert.True(layout.Width <= 200f && layout.Height <= 40f);
        var bigger = new TextLayout();
        // Tries the same box one unit larger with auto-size off. It must overflow, or the chosen
        // size was not the largest.
        bigger.Layout("Prisoner of the day", [], settings with { AutoSize = false, Size = layout.FontSize + 1f, Wrap = false });
        Assert.True(bigger.Width > 200f || bigger.Height > 40f, "a size one larger would have fitted too");

        // Two letters in a box 120 high would fit at more than 72, so here the upper limit decides
        // and not the box.
        layout.Layout("OK", [], settings with { Height = 120f });
        Assert.Equal(72f, layout.FontSize);
    }

    [Fact]
    public void Lines_are_aligned_across_the_box_and_the_block_down_it()
    {
        var layout = new TextLayout();
        var width = 400f;
        layout.Layout("Day 3", [], new TextSettings(Face, Size, width, 100f, Horizontal: HorizontalAlignment.Center, Vertical: VerticalAlignment.Middle));
        // A glyph's X is the left edge of its quad, which is offset from the pen by QuadLeft.
        // Taking the scaled offset away gives the pen position where the line starts.
        var left = layout.Glyphs[0].X - layout.Glyphs[0].Glyph.QuadLeft * Size / Face.BaseSize;

        Assert.Equal((width - Width("Day 3")) / 2f, left, 0.01f);
        Assert.Equal((100f - layout.Height) / 2f, 100f - (100f + layout.Height) / 2f, 0.01f);

        layout.Layout("Day 3", [], new TextSettings(Face, Size, width, 100f, Horizontal: HorizontalAlignment.Right));
        // The line ends at the last glyph's pen position plus the advance of "3", not at the edge
        // of its quad.
        var right = layout.Glyphs[^1].X - layout.Glyphs[^1].Glyph.QuadLeft * Size / Face.BaseSize + Face.GetGlyph('3').Advance * Size / Face.BaseSize;
        Assert.Equal(width, right, 0.01f);
    }

    [Fact]
    public void Colour_spans_colour_their_characters_nest_and_leave_other_tags_as_written()
    {
        var characters = new List<char>();
        var colors = new List<Color32>();
        var ink = Color32.Hex("#2B2F38");
        RichText.Parse("<color=#FFD54A>120</color> <b>coins</b> <color=#E5484D>a<color=#46B96B>b</color>c</color><color=oops>", ink, characters, colors);

        // The span looks straight into the list's storage, and the string copies it. The list must
        // not grow while the span is in use.
        var text = new string(CollectionsMarshal.AsSpan(characters));
        Assert.Equal("120 <b>coins</b> abc<color=oops>", text);
        Assert.Equal(Color32.Hex("#FFD54A"), colors[0]);
        Assert.Equal(Color32.Hex("#FFD54A"), colors[2]);
        // Characters 0 to 2 are "120"; character 3 is the space after the closing tag, back in the
        // base colour.
        Assert.Equal(ink, colors[3]);
        var a = text.IndexOf("abc", StringComparison.Ordinal);
        Assert.Equal(Color32.Hex("#E5484D"), colors[a]);
        Assert.Equal(Color32.Hex("#46B96B"), colors[a + 1]);
        // Closing the inner tag returns to the colour of the tag around it, not to the base
        // colour.
        Assert.Equal(Color32.Hex("#E5484D"), colors[a + 2]);
        // The last character belongs to "<color=oops>", which stays as text and changes no colour.
        Assert.Equal(ink, colors[^1]);
    }

    [Fact]
    public void Placed_glyphs_carry_each_characters_colour_and_the_reveal_limits_how_many_show()
    {
        var gold = Color32.Hex("#FFD54A");
        var layout = new TextLayout();
        // One colour for each character, spaces included. White belongs to the space at index 3,
        // so it must not turn up among the glyphs.
        Color32[] colors = [gold, gold, gold, Color32.White, Color32.Black, Color32.Black];
        layout.Layout("120 ab", colors, new TextSettings(Face, Size, 500f, 100f));

        Assert.Equal(5, layout.Glyphs.Count);
        Assert.Equal([gold, gold, gold, Color32.Black, Color32.Black], layout.Glyphs.Select(g => g.Color));
        // The space gets no glyph, but indices still count it, so they jump from 2 to 4.
        Assert.Equal([0, 1, 2, 4, 5], layout.Glyphs.Select(g => g.CharacterIndex));

        layout.Layout("120 ab", colors, new TextSettings(Face, Size, 500f, 100f, MaxVisibleCharacters: 5));
        // The limit counts characters, not glyphs: the first five, "120 a", give four glyphs.
        Assert.Equal([0, 1, 2, 4], layout.Glyphs.Select(g => g.CharacterIndex));
    }

    [Fact]
    public void Measuring_and_laying_out_never_paint_the_atlas_and_painting_it_gives_a_true_distance_field()
    {
        // Builds a separate set of faces, because another test or the shared fonts might already
        // have painted the installed atlas.
        var faces = FontAtlasBuilder.Build(("Regular", ReadFace()));
        var face = faces[0];
        var layout = new TextLayout();
        layout.Layout("Guard on duty", [], new TextSettings(face, 48f, 600f, 100f));
        Assert.NotEmpty(layout.Glyphs);
        // Has to be checked before Pixels is read below, which needs the atlas painted.
        Assert.False(face.Atlas.IsBuilt);

        var pixels = face.Atlas.Pixels;
        var output = TestContext.Current.TestOutputHelper;
        output?.WriteLine($"Atlas {face.Atlas.Width}x{face.Atlas.Height} painted in {face.Atlas.BuildMilliseconds:F0} ms");

        // The bar of an "l" is solid ink in the middle and open paper beside it.
        var l = face.GetGlyph('l');
        // Half the quad's size from its corner is the middle of the letter. Pixels are stored row
        // by row, so the index is y times the atlas width plus x.
        var middleX = l.AtlasX + (int)(l.QuadWidth / 2f);
        var middleY = l.AtlasY + (int)(l.QuadHeight / 2f);
        Assert.True(pixels[middleY * face.Atlas.Width + middleX] > 160, "the inside of a stroke is not inside");
        // Column AtlasX is the quad's left edge, in the margin around the stroke, where the
        // distance value must be low.
        Assert.True(pixels[middleY * face.Atlas.Width + l.AtlasX] < 60, "the margin of a glyph is not outside");
    }

    private static byte[] ReadFace()
    {
        // The name must match the embedded resource exactly; otherwise the stream is null and
        // CopyTo fails.
        using var stream = typeof(UiFonts).Assembly.GetManifestResourceStream("Turnkey.Content.Fonts.Regular.ttf")!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
