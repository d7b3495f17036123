/*
 * Checks how ShadowRegion.Of turns a world box into a rectangle of shadow map texels, and how
 * Union joins two of them. The sun shines straight down on a level 100 metres square, so with Size
 * at 1000 a texel is about a tenth of a metre and the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Desktop;

public sealed class ShadowRegionTests
{
    private const int Size = 1000;

    private static readonly Bounds Level = new(new Vector3(-50f, 0f, -50f), new Vector3(50f, 10f, 50f));

    private static readonly Matrix4x4 StraightDown = SunShadowFit.WorldToLightClip(-Vector3.UnitY, Level);

    [Fact]
    public void A_caster_covers_its_own_texels_and_a_margin_for_the_filter()
    {
        var box = new Bounds(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f));
        var region = ShadowRegion.Of(box, StraightDown, Size);

        // Two metres of a hundred across a thousand texels is twenty texels, plus the margin each side.
        Assert.InRange(region.X1 - region.X0, 20 + 2 * ShadowRegion.Margin, 22 + 2 * ShadowRegion.Margin);
        // The two spare texels allow for edges that fall inside a texel and are rounded outward.
        Assert.InRange(region.Y1 - region.Y0, 20 + 2 * ShadowRegion.Margin, 22 + 2 * ShadowRegion.Margin);
        Assert.InRange((region.X0 + region.X1) / 2, Size / 2 - 1, Size / 2 + 1);
    }

    [Fact]
    public void A_caster_beyond_the_level_is_clamped_to_the_map_or_left_out()
    {
        // This box runs from x = 45 to 80, across the level's edge at 50, so its region must stop
        // at the last column.
        var straddling = ShadowRegion.Of(new Bounds(new Vector3(45f, 0f, -1f), new Vector3(80f, 1f, 1f)), StraightDown, Size);
        Assert.Equal(Size, straddling.X1);
        Assert.True(ShadowRegion.Of(new Bounds(new Vector3(200f, 0f, 0f), new Vector3(210f, 1f, 1f)), StraightDown, Size).IsEmpty);
        Assert.True(ShadowRegion.Of(Bounds.Empty, StraightDown, Size).IsEmpty);
    }

    [Fact]
    public void The_copy_covers_where_casters_were_and_where_they_are()
    {
        var before = new ShadowRegion(10, 10, 20, 20);
        var now = new ShadowRegion(15, 30, 40, 35);
        // The union takes the smaller starts and larger ends, so it also covers texels in neither
        // region.
        Assert.Equal(new ShadowRegion(10, 10, 40, 35), before.Union(now));
        Assert.Equal(now, ShadowRegion.None.Union(now));
        Assert.Equal(before, before.Union(ShadowRegion.None));
    }
}
