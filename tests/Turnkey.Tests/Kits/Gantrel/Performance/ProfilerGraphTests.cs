/*
 * Checks what ProfilerGraphControl draws from scripted frame times: its vertices, its two axis
 * labels and, under a canvas, a painted picture. ScriptedFrames supplies the frames in place of a
 * live profiler. A test adds its frames, calls Rebuild and then runs a loop step before it reads
 * the labels or the picture. The constructor starts the sampler before the graph is made and adds
 * two labels as children, which the graph uses for its lines.
 */
using System.Numerics;
using Gantrel.Performance;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Tests.Kits.Basalt;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class ProfilerGraphTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly ScriptedFrames frames = new();
    private readonly ProfilerGraphControl graph;
    private readonly ProfilerGraphAxisLabel[] labels;

    public ProfilerGraphTests()
    {
        global::Basalt.Services.SelfInstancingMono.CreateSelfInstance(typeof(PerformanceAnalytics))!.Initialize();
        var root = loop.Scenes.Active.Create("Graph");
        graph = root.Add(new ProfilerGraphControl { Size = new Vector2(400, 120), frameDataProvider = frames });
        labels = [MakeLabel(root), MakeLabel(root)];
    }

    public void Dispose() => loop.Dispose();

    private static ProfilerGraphAxisLabel MakeLabel(GameObject root) =>
        root.AddChild("Label").Add(new ProfilerGraphAxisLabel { Text = new Text() });

    private void Frame() => loop.StepAndEnd(1f / 60f, new InputFrame());

    /// <summary>
    /// At 20 units a bar, 410 gives 20.5 and goes down to the even 20, while 430 gives 21.5 and
    /// goes up to 22.
    /// </summary>
    [Theory]
    [InlineData(400, 20)]
    [InlineData(410, 20)]
    [InlineData(430, 22)]
    public void As_many_bars_show_as_fit_the_width_rounded_half_to_even(float width, int bars)
    {
        graph.Size = new Vector2(width, 100);
        Assert.Equal(bars, graph.CalculateVisibleDataPointCount());
    }

    [Fact]
    public void A_fixed_scale_draws_the_target_line_and_the_highest_step_below_it()
    {
        frames.Add(0.016, update: 0.004, render: 0.006, other: 0.0005);
        graph.Rebuild();
        Frame();
        Assert.Equal("16ms (60FPS)", labels[0].Text.Value);
        Assert.Equal("10ms (100FPS)", labels[1].Text.Value);

        // Update and render are tall enough to draw, the half millisecond of other time is under four units and is left out.
        var scale = (120f - 20f) * 60f;
        // Four quads: the update and render bars and the two lines. The scale is 100 * 60 = 6000
        // units a second, so 0.004 s is 24 units high, 0.006 s is 36 and 0.0005 s is 3.
        Assert.Equal(4 * 4, graph.Vertices.Count);
        Assert.Equal(new Vector2(180, -58), graph.Vertices[0]);
        Assert.Equal(-58 + (0.004f * scale) - 2, graph.Vertices[1].Y, 1e-3f);
        // The first bar stops at -58 + 24 - 2 = -36 and the next starts at -34, which leaves a gap
        // of two units.
        Assert.Equal(-58 + (0.004f * scale), graph.Vertices[4].Y, 1e-3f);
        Assert.Equal(194, graph.Vertices[2].X);
    }

    [Theory]
    [InlineData(0.02, "33ms (30FPS)", "16ms (60FPS)")]
    [InlineData(0.3, "200ms (5FPS)", "100ms (10FPS)")]
    public void A_floating_scale_fits_the_worst_frame_on_show(double worst, string topLine, string lowerLine)
    {
        graph.FloatingScale = true;
        frames.Add(0.01).Add(worst).Add(0.01);
        Assert.Equal((float)worst, graph.CalculateMaxFrameTime(), 1e-6f);
        graph.Rebuild();
        Frame();
        Assert.Equal(topLine, labels[0].Text.Value);
        Assert.Equal(lowerLine, labels[1].Text.Value);
    }

    [Fact]
    public void Too_few_labels_are_warned_about_and_the_line_is_still_drawn()
    {
        using var log = new LogCapture();
        foreach (var label in labels)
        {
            label.GameObject.Destroy();
        }

        // The step lets the destruction take effect, so the pool is empty when Rebuild looks for
        // labels.
        Frame();
        graph.Rebuild();
        Assert.Contains("Not enough axis labels in pool (0/0)", log.Warnings);
        // No frames were added, so these are the two lines alone, each a quad of 4 vertices and 6
        // indices.
        Assert.Equal(2 * 4, graph.Vertices.Count);
        Assert.Equal(2 * 6, graph.Triangles.Count);
    }

    [Fact]
    public void On_a_canvas_the_bars_are_painted_into_one_picture_without_laying_the_screen_out_again()
    {
        var root = loop.Scenes.Active.Create("Canvas");
        root.Add(new RectTransform());
        root.Add(new Canvas());
        var host = root.GetComponent<RectTransform>()!.CreateChild("Graph");
        var painted = host.GameObject.Add(new ProfilerGraphControl { Size = new Vector2(400, 120), frameDataProvider = frames });
        frames.Add(0.016, update: 0.008, render: 0.006);
        painted.Rebuild();
        Frame();
        // A new canvas and the picture's element settle in the frame after they appear.
        Frame();
        var shortBar = CountOf(painted.Picture!, painted.LineColours[0]);
        var layouts = UiSystem.LayoutCount;
        var version = painted.Picture!.Version;

        // The total stays at 14 ms while update grows from 8 to 12, so the update bar's own colour
        // must gain pixels.
        frames.Add(0.016, update: 0.012, render: 0.002);
        painted.Rebuild();
        Frame();

        Assert.InRange(shortBar, 1, int.MaxValue);
        Assert.True(CountOf(painted.Picture, painted.LineColours[0]) > shortBar, "the taller bar was not painted");
        Assert.True(painted.Picture.Version > version);
        Assert.Equal(layouts, UiSystem.LayoutCount);
    }

    private static int CountOf(Texture picture, Turnkey.Engine.Rendering.Color32 colour)
    {
        var pixels = picture.Pixels;
        var count = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Pixels are four bytes each, and an exact match at full alpha leaves blended ones
            // out.
            if (pixels[i] == colour.R && pixels[i + 1] == colour.G && pixels[i + 2] == colour.B && pixels[i + 3] == byte.MaxValue)
            {
                count++;
            }
        }

        return count;
    }
}
