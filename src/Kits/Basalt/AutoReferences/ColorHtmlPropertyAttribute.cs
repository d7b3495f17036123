using Turnkey.Engine.Rendering;

namespace Basalt.AutoReferences;

/// <summary>An inspector's hint to tint a member's entry; nothing at run time reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ColorHtmlPropertyAttribute : Attribute
{
    /// <summary>A colour from its HTML text ("#RRGGBB" or "#RRGGBBAA"); a text that does not read as one leaves every channel 0.</summary>
    public ColorHtmlPropertyAttribute(string htmlColor, TypeHighlighting typeHighlighting = TypeHighlighting.All)
    {
        Color = TryParse(htmlColor);
        TypeHighlighting = typeHighlighting;
    }

    public ColorHtmlPropertyAttribute(byte r, byte g, byte b, byte a, TypeHighlighting typeHighlighting = TypeHighlighting.All)
    {
        Color = new Color32(r, g, b, a);
        TypeHighlighting = typeHighlighting;
    }

    public Color32 Color { get; }

    public TypeHighlighting TypeHighlighting { get; }

    private static Color32 TryParse(string htmlColor)
    {
        try
        {
            return Color32.Hex(htmlColor ?? "");
        }
        catch (FormatException)
        {
            return new Color32(0, 0, 0, 0);
        }
    }
}
