using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.Text;

/// <summary>
/// Reads the one markup texts understand, colour spans such as <c>&lt;color=#FFD54A&gt;120&lt;/color&gt;</c>, which
/// may nest. Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichText
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>
    /// Fills <paramref name="characters"/> with the text to show and <paramref name="colors"/> with each one's colour,
    /// <paramref name="baseColor"/> outside any span.
    /// </summary>
    public static void Parse(string source, Color32 baseColor, List<char> characters, List<Color32> colors)
    {
        characters.Clear();
        colors.Clear();
        Span<Color32> stack = stackalloc Color32[16];
        var depth = 0;
        var current = baseColor;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                if (TryOpen(source, i, out var color, out var length))
                {
                    if (depth < stack.Length)
                    {
                        stack[depth++] = current;
                    }

                    current = color;
                    i += length;
                    continue;
                }
                else if (string.CompareOrdinal(source, i, CloseTag, 0, CloseTag.Length) == 0 && depth > 0)
                {
                    current = stack[--depth];
                    i += CloseTag.Length;
                    continue;
                }
            }

            characters.Add(source[i]);
            colors.Add(current);
            i++;
        }
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string source)
    {
        var characters = new List<char>(source.Length);
        Parse(source, Color32.White, characters, []);
        return new string([.. characters]);
    }

    private static bool TryOpen(string source, int start, out Color32 color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(source, start, OpenTag, 0, OpenTag.Length) != 0)
        {
            return false;
        }

        var end = source.IndexOf('>', start + OpenTag.Length);
        if (end < 0)
        {
            return false;
        }

        var value = source.AsSpan(start + OpenTag.Length, end - start - OpenTag.Length).Trim('"');
        if (value.Length is not (7 or 9) || value[0] != '#' || !uint.TryParse(value[1..], System.Globalization.NumberStyles.HexNumber, null, out var bits))
        {
            return false;
        }

        color = value.Length == 7
            ? new Color32((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits)
            : new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        length = end - start + 1;
        return true;
    }
}
