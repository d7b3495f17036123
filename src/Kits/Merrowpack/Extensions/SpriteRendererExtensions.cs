using Turnkey.Engine.Rendering;

namespace Merrowpack.Extensions;

/// <summary>Small helpers for world sprites.</summary>
public static class SpriteRendererExtensions
{
    /// <summary>Replaces the alpha (0 to 1) of the sprite's colour, keeping its red, green and blue.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);
}
