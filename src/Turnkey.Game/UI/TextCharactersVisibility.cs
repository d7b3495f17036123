using System.Runtime.CompilerServices;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Hides and shows single characters of a text while keeping its layout, by taking a character's colour to clear
/// and back. Changes may be gathered and handed to the text at once, so a run of them lays the text out once.
/// </summary>
public static class TextCharactersVisibility
{
    /// <summary>The colours gathered for each text, pushed to it when asked, and the text they were gathered for.</summary>
    private static readonly ConditionalWeakTable<Text, Gathered> Pending = [];

    /// <summary>
    /// Shows or hides the character at <paramref name="index"/> of what the text shows; an index outside it changes
    /// nothing. The text draws the change once <paramref name="updateVertexData"/> is true, in this call or a later one.
    /// </summary>
    public static void SetSymbolVisible(Text text, int index, bool isVisible, bool updateVertexData)
    {
        var colors = ColorsOf(text);
        if (index >= 0 && index < colors.Length)
        {
            colors[index] = colors[index] with { A = isVisible ? byte.MaxValue : byte.MinValue };
        }

        if (updateVertexData)
        {
            text.SetCharacterColors((Color32[])colors.Clone());
        }
    }

    /// <summary>Shows or hides every character of the text at once.</summary>
    public static void SetAllSymbolsVisible(Text text, bool isVisible)
    {
        var count = ColorsOf(text).Length;
        for (var i = 0; i < count; i++)
        {
            SetSymbolVisible(text, i, isVisible, updateVertexData: false);
        }

        SetSymbolVisible(text, -1, isVisible, updateVertexData: true);
    }

    /// <summary>
    /// The gathered colours of the text, started from its own when it has none or it says something new. A new text
    /// of the same length is new all the same: its letters must not keep the old one's hidden ones.
    /// </summary>
    private static Color32[] ColorsOf(Text text)
    {
        var count = text.CharacterCount;
        if (Pending.TryGetValue(text, out var gathered))
        {
            if (gathered.Source == text.Value && gathered.Colors.Length == count)
            {
                return gathered.Colors;
            }

            // The colours pushed for the old text still lie on the new one's letters; start from the text's own.
            text.SetCharacterColors(null);
        }

        var colors = new Color32[count];
        for (var i = 0; i < count; i++)
        {
            colors[i] = text.CharacterColor(i);
        }

        Pending.AddOrUpdate(text, new Gathered(text.Value, colors));
        return colors;
    }

    private sealed record Gathered(string Source, Color32[] Colors);
}
