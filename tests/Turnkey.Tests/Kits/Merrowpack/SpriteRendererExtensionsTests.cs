/*
 * Checks that setting a sprite's alpha clamps it to 0..1, scales it to a byte and keeps red, green
 * and blue.
 */
using Merrowpack.Extensions;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class SpriteRendererExtensionsTests
{
    /// <summary>
    /// Half gives 0.5 * 255 = 127.5, which rounds to 128.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 255)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.3f, 0)]
    public void SetAlpha_replaces_only_the_alpha_of_the_colour(float alpha, byte expected)
    {
        var renderer = new SpriteRenderer { Sprite = new Sprite("Dot", new Texture("Dot", 1, 1, new byte[4])), Color = new Color32(10, 200, 30, 77) };
        renderer.SetAlpha(alpha);
        Assert.Equal(new Color32(10, 200, 30, expected), renderer.Color);
    }
}
