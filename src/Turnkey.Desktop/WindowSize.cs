using System.Globalization;

namespace Turnkey.Desktop;

/// <summary>Reads a window size written as WIDTHxHEIGHT.</summary>
public static class WindowSize
{
    public const int Smallest = 64;
    public const int Largest = 16384;

    /// <summary>Parses "1280x720"; false with a reason when the text is not a usable size.</summary>
    public static bool TryParse(string text, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            error = $"'{text}' is not a size such as 1280x720";
            return false;
        }

        if (width < Smallest || height < Smallest || width > Largest || height > Largest)
        {
            error = $"'{text}' is outside {Smallest} to {Largest} pixels a side";
            return false;
        }

        error = "";
        return true;
    }
}
