namespace Turnkey.Engine.Text;

/// <summary>
/// One character's measures in a font at the atlas's size, in pixels: how far the pen moves, and the quad that
/// holds its distance field (with the field's spread around the shape) relative to the pen on the baseline, y up,
/// and where that quad sits in the atlas (from the atlas's top left).
/// </summary>
public readonly record struct Glyph(
    float Advance,
    float QuadLeft,
    float QuadBottom,
    float QuadWidth,
    float QuadHeight,
    int AtlasX,
    int AtlasY)
{
    /// <summary>Whether the character has a visible shape (a space has none).</summary>
    public bool HasShape => QuadWidth > 0f && QuadHeight > 0f;
}
