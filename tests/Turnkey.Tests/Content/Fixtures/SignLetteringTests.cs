/*
 * Paints one word as a sign and reads the texture's raw bytes to check that the letters are
 * opaque, the border is clear and the colour stays white. The constructor installs the fonts
 * before anything is painted.
 */
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Screens;

namespace Turnkey.Tests.Content.Fixtures;

public sealed class SignLetteringTests
{
    private const int BytesPerPixel = 4;

    public SignLetteringTests() => UiFonts.Install();

    [Fact]
    public void A_signs_words_are_painted_solid_across_its_middle_with_clear_margins_all_round()
    {
        var texture = SignLettering.Paint("EXIT");
        var pixels = texture.Pixels;
        Assert.Equal(texture.Width * texture.Height * BytesPerPixel, pixels.Length);
        // Pixels lie row by row, four bytes each with alpha last: in a texture 10 wide, pixel (2,
        // 1) has its alpha at 12 * 4 + 3 = 51.
        byte Alpha(int x, int y) => pixels[((y * texture.Width) + x) * BytesPerPixel + 3];

        var middle = texture.Height / 2;
        var solid = Enumerable.Range(0, texture.Width).Count(x => Alpha(x, middle) == byte.MaxValue);
        Assert.True(solid > texture.Width / 5, $"only {solid} solid pixels across the middle");
        // Alpha is never negative, so a sum of zero means both edges are clear.
        Assert.All(Enumerable.Range(0, texture.Width), x => Assert.Equal(0, Alpha(x, 0) + Alpha(x, texture.Height - 1)));
        Assert.All(Enumerable.Range(0, texture.Height), y => Assert.Equal(0, Alpha(0, y) + Alpha(texture.Width - 1, y)));

        // Colour stays white under clear pixels too, so filtering never darkens the letters' edges.
        Assert.All(Enumerable.Range(0, pixels.Length / BytesPerPixel), i => Assert.Equal(byte.MaxValue, pixels[i * BytesPerPixel]));
    }
}
