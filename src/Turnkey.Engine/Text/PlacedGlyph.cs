using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.Text;

/// <summary>
/// One character ready to draw: its quad in the text's own units relative to the text rectangle's lower left
/// corner, its glyph (for the atlas position), its colour, and its index among the text's visible characters.
/// </summary>
public readonly record struct PlacedGlyph(float X, float Y, float Width, float Height, Glyph Glyph, Font Font, Color32 Color, int CharacterIndex);
