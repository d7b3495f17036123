using System.Numerics;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Game.UI;

/// <summary>Where an edge arrow stands in a 1920 by 1080 view whose arrows keep 100 from each edge.</summary>
public sealed class OffScreenMarkerGeometryTests
{
    private static readonly Vector2 Centre = new(960f, 540f);
    private static readonly Vector2 Min = new(100f, 100f);
    private static readonly Vector2 Max = new(1820f, 980f);

    [Theory]
    [InlineData(1f, 0f, 1820f, 540f)]
    [InlineData(0f, 1f, 960f, 980f)]
    [InlineData(-3f, -1f, 100f, 253.3333f)]
    [InlineData(1f, -1f, 1400f, 100f)]
    [InlineData(0f, 0f, 960f, 100f)]
    public void The_arrow_stands_where_the_way_to_the_target_leaves_the_frame(float x, float y, float expectedX, float expectedY)
    {
        var point = OffScreenMarkerGeometry.EdgePoint(Centre, new Vector2(x, y), Min, Max);
        Assert.Equal(expectedX, point.X, 2);
        Assert.Equal(expectedY, point.Y, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 58f, 0f)]
    [InlineData(0f, 82f, 1f)]
    [InlineData(0f, 70f, 0.5f)]
    [InlineData(-240f, -50f, 1f)]
    [InlineData(0f, -200f, 1f)]
    public void A_marker_fades_out_as_it_nears_the_box_around_the_crosshair(float x, float y, float expected)
    {
        var alpha = OffScreenMarkerGeometry.ClearOfCentre(new Vector2(x, y), new Vector2(-170f, -112f), new Vector2(170f, 30f), markerRadius: 28f, fadeBand: 24f);
        Assert.Equal(expected, alpha, 2);
    }

    /// <summary>The task list down the left: a card at the top and its steps under it, with a gap between; and a panel along the top.</summary>
    private static readonly Turnkey.Engine.UI.Rect[] Panels =
    [
        new(20f, 860f, 300f, 100f),
        new(40f, 700f, 260f, 120f),
        new(700f, 960f, 200f, 60f),
    ];

    [Theory]
    [InlineData(100f, 500f, 100f, 500f)] // clear of every panel: stays
    [InlineData(100f, 760f, 100f, 670f)] // under the steps: slides down past their foot
    [InlineData(100f, 830f, 100f, 670f)] // in the gap, touching both: off the one, off the next
    [InlineData(100f, 975f, 100f, 670f)] // on the card, no room above it inside the frame: below the whole column
    [InlineData(760f, 980f, 670f, 980f)] // on the top edge under a panel: slides sideways to the nearer end
    [InlineData(1820f, 500f, 1820f, 500f)] // panels on the left leave the right side alone
    public void An_edge_marker_slides_along_its_edge_clear_of_the_panels(float x, float y, float expectedX, float expectedY)
    {
        var point = OffScreenMarkerGeometry.ClearOfPanels(new Vector2(x, y), Min, Max, 30f, Panels);
        Assert.Equal(new Vector2(expectedX, expectedY), point);
    }

    [Theory]
    [InlineData(500f, 500f, 500f, 500f)] // clear of every panel: stays over its target
    [InlineData(280f, 760f, 330f, 760f)] // under the steps near their right side: just off it, level with the target
    [InlineData(100f, 740f, 100f, 670f)] // under the steps at the frame's edge: the way left is out of frame, so below
    [InlineData(290f, 840f, 350f, 840f)] // in the gap between card and steps: beside the card, clear of both
    [InlineData(800f, 950f, 800f, 930f)] // under the top panel: just below it
    public void A_marker_over_its_target_stands_beside_a_panel_that_would_cover_it(float x, float y, float expectedX, float expectedY)
    {
        var point = OffScreenMarkerGeometry.OutFromUnderPanels(new Vector2(x, y), Min, Max, 30f, Panels);
        Assert.Equal(new Vector2(expectedX, expectedY), point);
    }
}
