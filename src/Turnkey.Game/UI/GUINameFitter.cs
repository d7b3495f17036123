using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// Keeps a prisoner's name whole on its line. The text shrinks a long name by itself; a name too long even then is
/// said shorter, as a friend would: "Fergus “Porridge” MacAllister" becomes "Fergus “Porridge”", then "Porridge",
/// and "Big Lou Pettibone" becomes "Big Lou", then "Big".
/// Only a name that fits in none of its forms is cut short. Whatever sets the text's value, the fitter follows it.
/// A line that names a prisoner among other words (see <see cref="SetLine"/>) keeps its words and says the name shorter.
/// </summary>
public sealed class GUINameFitter : Component
{
    private static readonly char[] OpeningQuotes = ['\u201C', '"'];
    private static readonly char[] ClosingQuotes = ['\u201D', '"'];

    private string full = "";
    private string name = "";
    private string shown = "";
    private float fittedWidth = -1f;

    public required UiText Text { get; init; }

    /// <summary>The name as it was given, before any shortening.</summary>
    public string FullName => Text.Value == shown ? full : Text.Value;

    protected override void LateUpdate() => Fit();

    /// <summary>Puts the longest form of the name that fits on the text; the text's own value counts as a new name when someone changed it.</summary>
    public void Fit()
    {
        // Not laid out yet: any name would look too long for it.
        var width = Text.RectTransform.Rect.Width;
        if (width <= 0f || (Text.Value == shown && width == fittedWidth))
        {
            return;
        }

        if (Text.Value != shown)
        {
            full = Text.Value;
            name = full;
        }

        fittedWidth = width;
        foreach (var form in Forms(name))
        {
            Text.Value = name.Length == 0 ? full : full.Replace(name, form, StringComparison.Ordinal);
            if (!Text.GetLayout().IsTruncated)
            {
                break;
            }
        }

        shown = Text.Value;
    }

    /// <summary>
    /// Shows a line with a prisoner's name in it, such as a task's title: too long for the text, the name in it is
    /// said shorter, the rest kept. A line without the name is fitted as a name of its own.
    /// </summary>
    public void SetLine(string line, string prisonerName)
    {
        full = line;
        name = prisonerName.Length > 0 && line.Contains(prisonerName, StringComparison.Ordinal) ? prisonerName : line;
        Text.Value = line;
        shown = line;
        fittedWidth = -1f;
        Fit();
    }

    /// <summary>The ways to say a name, longest first, the last of them the one cut short if nothing fits.</summary>
    public static IEnumerable<string> Forms(string name)
    {
        yield return name;
        var open = name.IndexOfAny(OpeningQuotes);
        var close = open < 0 ? -1 : name.IndexOfAny(ClosingQuotes, open + 1);
        if (close <= open + 1)
        {
            // No nickname: a word fewer from the end each time, down to the first name.
            var shorter = name.Trim();
            for (var space = shorter.LastIndexOf(' '); space > 0; space = shorter.LastIndexOf(' '))
            {
                shorter = shorter[..space].TrimEnd();
                yield return shorter;
            }

            yield break;
        }

        var withNickname = name[..(close + 1)].TrimEnd();
        if (withNickname != name)
        {
            yield return withNickname;
        }

        yield return name[(open + 1)..close].Trim();
    }
}
