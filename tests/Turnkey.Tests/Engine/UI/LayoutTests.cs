/*
 * Checks where UI rectangles end up on screen: anchors, canvas scaling, layout groups, content
 * fitting, and when layout runs again. The tests share one path: build a small tree under a fresh
 * UiRig, step at least one frame so that layout runs, then read WorldRect or a counter. A property
 * set after a step shows in WorldRect only after the next one, so changes in mid-test are followed
 * by another Step. Expected numbers assume the 1280 by 720 screen of a plain UiRig, with y growing
 * upwards from the bottom left, unless the test passes or sets another size.
 */
using System.Numerics;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Engine.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Size is the anchor span times the screen plus sizeDelta, and the pivot lands on its anchor
    /// point plus anchoredPosition. In the fifth row the anchors span the full width at the top
    /// edge: width 1280 - 48 = 1232, and the pivot sits at (640, 720 - 8), so x = 640 - 616 = 24
    /// and y = 712 - 64 = 648. In the last row the anchor is at (320, 360) and a pivot of (1, 0)
    /// puts the whole width to its left, at x = 120.
    /// </summary>
    public static TheoryData<float[], float[]> AnchorCases => new()
    {
        // anchorMin.xy, anchorMax.xy, pivot.xy, anchoredPosition.xy, sizeDelta.xy  →  screen x, y, width, height
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f], [590f, 335f, 100f, 50f] },
        { [0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f], [10f, 20f, 100f, 50f] },
        { [1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f], [1170f, 650f, 100f, 50f] },
        { [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f], [20f, 10f, 1240f, 700f] },
        { [0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -8f, -48f, 64f], [24f, 648f, 1232f, 64f] },
        { [0f, 0f, 0f, 1f, 0f, 0f, 24f, 24f, 460f, -48f], [24f, 24f, 460f, 672f] },
        { [0.25f, 0.5f, 0.25f, 0.5f, 1f, 0f, 0f, 0f, 200f, 100f], [120f, 360f, 200f, 100f] },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_with_the_origin_bottom_left(float[] placement, float[] expected)
    {
        // The ten placement numbers are read in pairs, in the order given above the table. A new
        // row must keep that order, as nothing here checks it.
        using var ui = new UiRig();
        var rect = ui.Root.CreateChild("Box").Place(
            new Vector2(placement[0], placement[1]),
            new Vector2(placement[2], placement[3]),
            new Vector2(placement[4], placement[5]),
            new Vector2(placement[6], placement[7]),
            new Vector2(placement[8], placement[9]));
        ui.Step();

        AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rect.WorldRect);
    }

    [Fact]
    public void Offsets_move_the_corners_and_keep_the_rest_of_the_placement()
    {
        using var ui = new UiRig();
        var rect = ui.Root.CreateChild("Box").Stretch();
        // OffsetMin moves the lower left corner in by 16 and 8. OffsetMax is negative to move the
        // upper right corner in by 44 and 4, so the width loses 16 + 44 = 60 and the height 8 + 4
        // = 12.
        rect.OffsetMin = new Vector2(16f, 8f);
        rect.OffsetMax = new Vector2(-44f, -4f);
        ui.Step();

        AssertRect(new Rect(16f, 8f, 1280f - 60f, 720f - 12f), rect.WorldRect);
        // Reading both back shows that setting the second offset left the first one alone,
        // although both are expressed through the same rectangle.
        Assert.Equal(new Vector2(16f, 8f), rect.OffsetMin);
        Assert.Equal(new Vector2(-44f, -4f), rect.OffsetMax);
    }

    /// <summary>
    /// At 800 by 600 the width ratio is 800 / 1280 = 0.625 and the height ratio 600 / 720 = 0.8333,
    /// picked by a match of 0 and 1. At 640 by 720 the ratios are 0.5 and 1, and a half match
    /// expects their geometric mean, sqrt(0.5) = 0.7071, not the average of 0.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(800, 600, 0f, 0.625f)]
    [InlineData(800, 600, 1f, 0.8333333f)]
    [InlineData(640, 720, 0.5f, 0.70710677f)]
    public void The_canvas_scales_with_the_screen_against_the_reference_resolution(int width, int height, float match, float scale)
    {
        using var ui = new UiRig(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        var box = ui.Root.CreateChild("Box").Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f), new Vector2(100f, 100f));
        ui.Step();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 1e-4f);
        // WorldRect is in screen pixels, so position and size both grow with the scale, while
        // Canvas.Size is in canvas units: 2560 pixels at scale 2 are 1280 units.
        AssertRect(new Rect(10f * scale, 10f * scale, 100f * scale, 100f * scale), box.WorldRect);
        Assert.Equal(width / scale, ui.Canvas.Size.X, 1e-2f);
    }

    [Fact]
    public void Setting_the_screen_position_places_the_pivot_there_and_screen_points_map_back_to_local_points()
    {
        // Twice the reference size gives a scale of 2, which keeps screen pixels and local units
        // apart in the numbers below.
        using var ui = new UiRig(2560, 1440);
        var knob = ui.Box(ui.Root, "Knob", 100f, 100f, 80f, 40f);
        knob.Pivot = new Vector2(0.5f, 0.5f);
        ui.Step();

        knob.Position = new Vector2(1000f, 500f);
        ui.Step();

        Assert.Equal(new Vector2(1000f, 500f), knob.WorldPivot);
        // Local points are measured from the pivot in unscaled units: (1080 - 1000) / 2 = 40 and
        // (460 - 500) / 2 = -20. That is the lower right corner of the 80 by 40 knob.
        Assert.True(knob.ScreenPointToLocalPoint(new Vector2(1080f, 460f), out var local));
        Assert.Equal(new Vector2(40f, -20f), local);
        // The knob covers 160 by 80 pixels, so its right edge is at x = 1080 and its bottom edge
        // at y = 460. The two points lie one pixel inside that corner and one pixel beyond the
        // right edge.
        Assert.True(knob.ContainsScreenPoint(new Vector2(1079f, 461f)));
        Assert.False(knob.ContainsScreenPoint(new Vector2(1081f, 500f)));
    }

    [Fact]
    public void A_scaled_parent_shrinks_its_children_about_its_pivot()
    {
        using var ui = new UiRig();
        var parent = ui.Box(ui.Root, "Parent", 100f, 100f, 200f, 100f);
        parent.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the middle would shift the rectangle, so the position moves by half
        // the size as well. Unscaled, it still covers (100, 100) to (300, 200).
        parent.AnchoredPosition = new Vector2(200f, 150f);
        var child = parent.CreateChild("Child").Stretch();
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ui.Step();

        // Halved about the pivot at (200, 150), the parent is 100 by 50 and starts at (200 - 50,
        // 150 - 25). The stretched child has no scale of its own and must fill exactly that.
        AssertRect(new Rect(150f, 125f, 100f, 50f), child.WorldRect);
    }

    [Fact]
    public void A_vertical_group_stacks_from_the_top_with_padding_spacing_and_shares_out_flexible_space()
    {
        using var ui = new UiRig();
        var column = ui.Box(ui.Root, "Column", 0f, 0f, 300f, 400f);
        // The expected rectangles show the padding order: left 10, right 20, top 30, bottom 40.
        // Force expansion is off, so that spare height goes only to the row with a flexible
        // height.
        column.GameObject.Add(new VerticalLayoutGroup { Padding = new Padding(10f, 20f, 30f, 40f), Spacing = 5f, ChildForceExpandHeight = false });
        var fixedRow = ui.Box(column, "Fixed", 0f, 0f, 1f, 1f);
        fixedRow.GameObject.Add(new LayoutElement { PreferredHeight = 50f });
        var flexible = ui.Box(column, "Flexible", 0f, 0f, 1f, 1f);
        flexible.GameObject.Add(new LayoutElement { PreferredHeight = 20f, FlexibleHeight = 1f });
        var last = ui.Box(column, "Last", 0f, 0f, 1f, 1f);
        last.GameObject.Add(new LayoutElement { PreferredHeight = 30f });
        var ignored = ui.Box(column, "Ignored", 7f, 7f, 9f, 9f);
        // An ignored child keeps its own placement and adds neither height nor a gap, which is why
        // only two gaps of 5 count below.
        ignored.GameObject.Add(new LayoutElement { IgnoreLayout = true });
        ui.Step();

        // 400 high less 70 of padding and 10 of spacing leaves 320: 50 and 30 fixed, 240 to the flexible row.
        AssertRect(new Rect(10f, 400f - 30f - 50f, 270f, 50f), fixedRow.WorldRect);
        // Preferred heights add up to 100 of the 320 available. The spare 220 goes to this row on
        // top of its preferred 20, giving 240.
        AssertRect(new Rect(10f, 400f - 30f - 50f - 5f - 240f, 270f, 240f), flexible.WorldRect);
        AssertRect(new Rect(10f, 40f, 270f, 30f), last.WorldRect);
        AssertRect(new Rect(7f, 7f, 9f, 9f), ignored.WorldRect);
    }

    [Fact]
    public void A_horizontal_group_squeezes_towards_the_minimums_when_space_is_short_and_aligns_what_is_left_over()
    {
        using var ui = new UiRig();
        var row = ui.Box(ui.Root, "Row", 0f, 0f, 150f, 40f);
        var group = row.GameObject.Add(new HorizontalLayoutGroup { ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        var a = ui.Box(row, "A", 0f, 0f, 1f, 1f);
        a.GameObject.Add(new LayoutElement { MinWidth = 50f, PreferredWidth = 100f, PreferredHeight = 20f });
        var b = ui.Box(row, "B", 0f, 0f, 1f, 1f);
        b.GameObject.Add(new LayoutElement { MinWidth = 50f, PreferredWidth = 100f, PreferredHeight = 20f });
        ui.Step();

        // The minimums take 100 of the 150 and the preferred widths ask for 100 more. The
        // remaining 50 covers half of that, so both children get 50 + 25 = 75.
        Assert.Equal(75f, a.WorldRect.Width, 1e-3f);
        Assert.Equal(75f, b.WorldRect.X, 1e-3f);
        // The row is 40 high and the child keeps its preferred 20. Without an alignment set it
        // sits at the top, so its lower edge is at 20.
        Assert.Equal(40f - 20f, a.WorldRect.Y, 1e-3f);

        row.SizeDelta = new Vector2(300f, 40f);
        // At 300 wide both children get their preferred 100 and 100 is left over. Centring puts
        // half of it before the first child, x = 50, and half of the spare height below it, y =
        // 10.
        group.ChildAlignment = ChildAlignment.MiddleCenter;
        ui.Step();

        Assert.Equal(100f, a.WorldRect.Width, 1e-3f);
        Assert.Equal(50f, a.WorldRect.X, 1e-3f);
        Assert.Equal(10f, a.WorldRect.Y, 1e-3f);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_upper_left_with_as_many_columns_as_fit()
    {
        using var ui = new UiRig();
        var grid = ui.Box(ui.Root, "Grid", 0f, 0f, 230f, 300f);
        // Padding leaves 220 of the 230. Two columns need 100 + 10 + 100 = 210 and three would
        // need 320, so the third cell opens a second row, whose lower edge is 50 + 10 + 50 = 110
        // below the padding.
        grid.GameObject.Add(new GridLayoutGroup { CellSize = new Vector2(100f, 50f), Spacing = new Vector2(10f, 10f), Padding = new Padding(5f, 5f, 5f, 5f) });
        var cells = Enumerable.Range(0, 3).Select(i => ui.Box(grid, $"Cell {i}", 0f, 0f, 1f, 1f)).ToArray();
        ui.Step();

        AssertRect(new Rect(5f, 300f - 5f - 50f, 100f, 50f), cells[0].WorldRect);
        AssertRect(new Rect(115f, 300f - 5f - 50f, 100f, 50f), cells[1].WorldRect);
        AssertRect(new Rect(5f, 300f - 5f - 110f, 100f, 50f), cells[2].WorldRect);
    }

    [Fact]
    public void A_content_size_fitter_grows_a_label_with_its_text_and_its_group_follows()
    {
        using var ui = new UiRig();
        // The holder starts with no size at all, so the width measured later comes wholly from the
        // fitter.
        var holder = ui.Root.CreateChild("Holder").Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        holder.GameObject.Add(new HorizontalLayoutGroup { Padding = Padding.All(10f), ChildForceExpandWidth = false });
        holder.GameObject.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        var label = holder.CreateChild("Label").GameObject.Add(new UiText { Value = "Short", FontSize = 24f, Wrap = false });
        ui.Step();
        var shortWidth = holder.WorldRect.Width;

        label.Value = "A much longer label";
        ui.Step();

        // The margin of 50 is only a loose sign of growth, since glyph widths depend on the font.
        // The exact checks follow: the holder is the label plus 10 of padding on both sides, by
        // the label's preferred width and by the width it was really given.
        Assert.True(holder.WorldRect.Width > shortWidth + 50f, $"the holder stayed {holder.WorldRect.Width} wide");
        Assert.Equal(label.PreferredWidth + 20f, holder.WorldRect.Width, 1e-2f);
        Assert.Equal(label.RectTransform.WorldRect.Width + 20f, holder.WorldRect.Width, 1e-2f);
    }

    [Fact]
    public void An_unchanged_interface_is_not_laid_out_again_and_a_change_or_a_new_screen_size_lays_it_out_once()
    {
        using var ui = new UiRig();
        var column = ui.Box(ui.Root, "Column", 0f, 0f, 300f, 400f);
        column.GameObject.Add(new VerticalLayoutGroup());
        for (var i = 0; i < 20; i++)
        {
            ui.Box(column, $"Row {i}", 0f, 0f, 1f, 1f).CreateChild("Label").GameObject.Add(new UiText { Value = $"Row {i}" });
        }

        // Lets the first layout settle before the count is taken. LayoutCount is static, so only
        // differences from this value mean anything.
        ui.Step(2);
        var before = UiSystem.LayoutCount;
        ui.Step(30);
        Assert.Equal(before, UiSystem.LayoutCount);

        column.SizeDelta = new Vector2(320f, 400f);
        // Three frames rather than one, so that a layout repeated on the frames after the change
        // would be counted too.
        ui.Step(3);
        Assert.Equal(before + 1, UiSystem.LayoutCount);

        // Width and height are set one after the other, but no frame runs between them, so they
        // must cost a single layout.
        Turnkey.Engine.Input.Screen.Width = 800;
        Turnkey.Engine.Input.Screen.Height = 600;
        ui.Step(3);
        Assert.Equal(before + 2, UiSystem.LayoutCount);
    }

    [Fact]
    public void A_control_hears_when_its_rectangle_changes_size_but_not_when_it_only_moves()
    {
        using var ui = new UiRig();
        var box = ui.Box(ui.Root, "Stick", 10f, 10f, 200f, 200f);
        var probe = box.GameObject.Add(new SizeProbe());
        ui.Step();
        // The first layout gives the box its size and counts as one change.
        Assert.Equal(1, probe.Calls);

        box.AnchoredPosition = new Vector2(50f, 50f);
        ui.Step();
        Assert.Equal(1, probe.Calls);

        // The canvas changes with the screen, but the box is not stretched: its own size stays 200
        // by 200 units, so no call is due.
        Turnkey.Engine.Input.Screen.Width = 800;
        ui.Step();
        Assert.Equal(1, probe.Calls);

        box.SizeDelta = new Vector2(300f, 200f);
        ui.Step();
        Assert.Equal(2, probe.Calls);
    }

    [Fact]
    public void A_steady_interface_allocates_nothing_a_frame()
    {
        using var ui = new UiRig();
        var column = ui.Box(ui.Root, "Column", 0f, 0f, 300f, 400f);
        column.GameObject.Add(new VerticalLayoutGroup());
        for (var i = 0; i < 20; i++)
        {
            var row = ui.Box(column, $"Row {i}", 0f, 0f, 1f, 1f);
            row.GameObject.Add(new Turnkey.Engine.UI.Widgets.Button());
            row.CreateChild("Label").GameObject.Add(new UiText { Value = $"Row {i}" });
        }

        // Rests the mouse inside the column, so that the measured frames include pointer handling
        // over the interface and not just idle layout.
        ui.Host.Input.MousePosition = new Vector2(100f, 100f);
        // Warm-up frames keep one-time allocations, such as those of first layout and first use,
        // out of the measurement.
        ui.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60.0;

        // The counter covers this thread alone. The limit is an average, so up to about 3840 stray
        // bytes over the 60 frames still pass.
        Assert.True(perFrame < 64, $"{perFrame:F0} bytes a frame");
    }

    /// <summary>
    /// Counts the size callbacks it receives; being a component, it hears those of the object it is
    /// added to.
    /// </summary>
    private sealed class SizeProbe : Turnkey.Engine.Scenes.Component, IRectSizeChangedHandler
    {
        public int Calls { get; private set; }

        public void OnRectSizeChanged() => Calls++;
    }

    /// <summary>
    /// Compares all four numbers within 0.01, because scaled layouts carry rounding errors. A NaN
    /// fails as well, since comparisons with it are false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float Tolerance = 1e-2f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance &&
            MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
