using System.Globalization;
using System.Text;

namespace Turnkey.Engine.Diagnostics;

/// <summary>Splits a command line into words and reads a word as a parameter's type.</summary>
public static class ConsoleArguments
{
    private const char Quote = '"';

    /// <summary>The types a console command's parameters may have.</summary>
    public static bool IsSupported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string);

    public static string TypeName(Type type) =>
        type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(bool) ? "bool" : "string";

    /// <summary>
    /// The words of a line, split at white space; a double-quoted run is one word, quotes removed. Each word's start
    /// in the line is added to <paramref name="starts"/> when it is given. An unclosed quote runs to the end.
    /// </summary>
    public static List<string> Split(string line, List<int>? starts = null)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == Quote)
            {
                if (!inWord)
                {
                    inWord = true;
                    starts?.Add(i);
                }

                quoted = !quoted;
                continue;
            }

            if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }

                continue;
            }

            if (!inWord)
            {
                inWord = true;
                starts?.Add(i);
            }

            word.Append(c);
        }

        if (inWord)
        {
            words.Add(word.ToString());
        }

        return words;
    }

    /// <summary>Reads <paramref name="text"/> as <paramref name="type"/>; false when it is not a value of that type.</summary>
    public static bool TryParse(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = text;
            return true;
        }

        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            value = whole;
            return true;
        }

        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real))
        {
            value = real;
            return true;
        }

        if (type == typeof(bool))
        {
            if (bool.TryParse(text, out var flag))
            {
                value = flag;
                return true;
            }

            if (text is "1" or "0")
            {
                value = text == "1";
                return true;
            }
        }

        return false;
    }

    /// <summary>What a word of the type should look like, for the message about a bad argument.</summary>
    public static string Expectation(Type type) =>
        type == typeof(int) ? "a whole number" : type == typeof(float) ? "a number" : type == typeof(bool) ? "true or false" : "a text";
}
