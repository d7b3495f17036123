namespace Turnkey.Engine.Text;

/// <summary>
/// One typeface's measures: line metrics and the glyphs of the characters it covers, all in pixels at the atlas's
/// base size, and the atlas its glyphs are drawn from. A character it lacks is shown as its fallback glyph.
/// </summary>
public sealed class Font
{
    private const int DirectCount = 256;

    private readonly Glyph[] direct = new Glyph[DirectCount];
    private readonly bool[] hasDirect = new bool[DirectCount];
    private readonly Dictionary<int, Glyph> others = [];

    public Font(string name, FontAtlas atlas, float ascent, float descent, float lineHeight, IEnumerable<KeyValuePair<int, Glyph>> glyphs, int fallback = '?')
    {
        Name = name;
        Atlas = atlas;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        foreach (var (code, glyph) in glyphs)
        {
            if (code is >= 0 and < DirectCount)
            {
                direct[code] = glyph;
                hasDirect[code] = true;
            }
            else
            {
                others[code] = glyph;
            }
        }

        Fallback = TryGetGlyph(fallback, out var found) ? found : default;
    }

    public string Name { get; }

    public FontAtlas Atlas { get; }

    /// <summary>Height above the baseline of the tallest letters, in pixels at the base size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, as a positive number of pixels at the base size.</summary>
    public float Descent { get; }

    /// <summary>The distance from one baseline to the next, in pixels at the base size.</summary>
    public float LineHeight { get; }

    public float BaseSize => Atlas.BaseSize;

    public Glyph Fallback { get; }

    public bool TryGetGlyph(int code, out Glyph glyph)
    {
        if (code is >= 0 and < DirectCount)
        {
            glyph = direct[code];
            return hasDirect[code];
        }

        return others.TryGetValue(code, out glyph);
    }

    /// <summary>The glyph for a character, or the fallback when the font lacks it.</summary>
    public Glyph GetGlyph(int code) => TryGetGlyph(code, out var glyph) ? glyph : Fallback;

    public override string ToString() => Name;
}
