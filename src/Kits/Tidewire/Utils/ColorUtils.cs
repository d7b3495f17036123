using Tidewire.Shared;
using Turnkey.Engine.Rendering;

namespace Tidewire.Utils;

/// <summary>The colours of the kinds of console line, and colour tags for text.</summary>
public static class ColorUtils
{
    public static string GetHex(LogMessageType logMessageType) => GetHex(logMessageType.ToString());

    public static string GetHex(string logMessageType) => logMessageType switch
    {
        nameof(LogMessageType.Unimportant) => "#ababab",
        nameof(LogMessageType.Info) => "#ffffff",
        nameof(LogMessageType.Warning) => "#fceba8",
        nameof(LogMessageType.Error) => "#cc6666",
        _ => throw new ArgumentOutOfRangeException(nameof(logMessageType), logMessageType, "Not a kind of console line"),
    };

    /// <summary>The kind's colour; transparent black should its text not read as a colour.</summary>
    public static Color32 GetColor(LogMessageType logMessageType)
    {
        try
        {
            return Color32.Hex(GetHex(logMessageType));
        }
        catch (FormatException)
        {
            return Color32.Clear;
        }
    }

    public static string ColorText(string hex, string text) => "<color=" + hex + ">" + text + "</color>";
}
