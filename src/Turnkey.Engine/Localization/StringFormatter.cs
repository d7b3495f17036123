/*
 * Builds the final wording in one left-to-right scan: doubled braces collapse first, then a brace
 * pair is looked up through TryFind, and other characters are copied. Inserted values are never
 * scanned again, so braces inside an argument stay literal. Numbers and dates format with the
 * invariant culture, whatever the player's locale.
 */
using System.Globalization;
using System.Text;

namespace Turnkey.Engine.Localization;

/// <summary>
/// Fills a text's placeholders: <c>{0}</c> from the arguments by position, <c>{name}</c> from the named arguments,
/// either with a format after a colon (<c>{0:N0}</c>); <c>{{</c> and <c>}}</c> are braces. A placeholder with no
/// argument stays as written, so the gap shows.
/// </summary>
public static class StringFormatter
{
    public static string Format(string text, IReadOnlyList<object?>? arguments, IReadOnlyDictionary<string, object?>? named)
    {
        // A lone closing brace also rules out this shortcut, because "}}" must still shrink to
        // "}".
        if (text.IndexOf('{') < 0 && text.IndexOf('}') < 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '{' && i + 1 < text.Length && text[i + 1] == '{')
            {
                result.Append('{');
                i += 2;
                continue;
            }

            if (c == '}' && i + 1 < text.Length && text[i + 1] == '}')
            {
                result.Append('}');
                i += 2;
                continue;
            }

            // An opening brace with no closing one after it, or a single closing brace, gives -1
            // and is copied as ordinary text.
            var close = c == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                result.Append(c);
                i++;
                continue;
            }

            // For "{0:N0}" this is "0:N0", split into name "0" and format "N0"; 1234 then shows as
            // "1,234".
            var inside = text.AsSpan(i + 1, close - i - 1);
            var colon = inside.IndexOf(':');
            var name = colon < 0 ? inside : inside[..colon];
            var format = colon < 0 ? null : inside[(colon + 1)..].ToString();
            if (TryFind(name, arguments, named, out var value))
            {
                // An argument that is present but null adds nothing, unlike a missing one.
                result.Append(value is IFormattable formattable
                    ? formattable.ToString(format, CultureInfo.InvariantCulture)
                    : value?.ToString());
            }
            else
            {
                result.Append(text, i, close - i + 1);
            }

            i = close + 1;
        }

        return result.ToString();
    }

    private static bool TryFind(ReadOnlySpan<char> name, IReadOnlyList<object?>? arguments, IReadOnlyDictionary<string, object?>? named, out object? value)
    {
        value = null;
        // Only plain digits count as a position, so the index can't be negative; "-1" is looked up
        // by name.
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            if (arguments is not null && index < arguments.Count)
            {
                value = arguments[index];
                return true;
            }

            return false;
        }

        return named is not null && named.TryGetValue(name.ToString(), out value);
    }
}
