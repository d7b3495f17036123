using System.Text;
using System.Text.RegularExpressions;

namespace Tidewire.Utils;

/// <summary>Text routines of the console.</summary>
public static class StringUtils
{
    private static readonly Regex Tag = new("<.*?>", RegexOptions.CultureInvariant);

    /// <summary>The text without its rich-text tags.</summary>
    public static string RemoveTags(string text) => Tag.Replace(text, "");

    /// <summary>A space before every capital letter and digit, ends trimmed: "MaxBufferSize2" reads "Max Buffer Size 2".</summary>
    public static string AddSpaces(string camelizedName)
    {
        var text = new StringBuilder(camelizedName.Length * 2);
        foreach (var c in camelizedName)
        {
            if (char.IsUpper(c) || char.IsDigit(c))
            {
                text.Append(' ');
            }

            text.Append(c);
        }

        return text.ToString().Trim();
    }
}
