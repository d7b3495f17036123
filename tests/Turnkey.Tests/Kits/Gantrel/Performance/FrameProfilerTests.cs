/*
 * Feeds FrameProfiler and RPFrameProfiler known times and checks how they split and store frames.
 * Some tests call the timer directly through Frame, with a ScriptedStopwatch moved by hand so that
 * the expected splits are exact; others put a timer in the EngineLoop's scene and let the loop and
 * RenderNotifications drive it. A frame is stored when the next step begins, so the tests run one
 * step more than the frames they check.
 */
using Gantrel.Performance;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class FrameProfilerTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly ScriptedStopwatch clock = new();
    private readonly FrameProfiler timer;

    /// <summary>
    /// The timer and the tests share one clock, so moving clock.Now is the same as time passing for
    /// the timer.
    /// </summary>
    public FrameProfilerTests() => timer = new FrameProfiler { stopwatch = clock };

    public void Dispose() => loop.Dispose();

    /// <summary>One scripted frame: update, late update, an optional camera, and the rest of the frame.</summary>
    private void Frame(float hostDelta, double update, double render, double other)
    {
        // Step closes the frame before it: hostDelta is stored as that earlier frame's length,
        // while update, render and other belong to the frame now opening.
        timer.Step(hostDelta);
        clock.Now += update;
        timer.MarkUpdateEnd();
        if (render > 0)
        {
            timer.OnCameraRendering();
            clock.Now += render;
            timer.OnCameraRendered();
        }

        clock.Now += other;
    }

    [Fact]
    public void Each_frame_is_split_into_update_render_and_other_and_stored_a_frame_late()
    {
        Frame(0.016f, 0.004, 0.008, 0.002);
        Assert.Empty(timer.FrameBuffer);
        Assert.True(float.IsNaN(timer.AverageFrameTime));

        Frame(0.017f, 0.003, 0, 0.001);
        var first = Assert.Single(timer.FrameBuffer);
        Assert.Equal(0.017, first.FrameTime, 1e-6);
        Assert.Equal(0.004, first.UpdateTime, 1e-9);
        Assert.Equal(0.008, first.RenderTime, 1e-9);
        Assert.Equal(0.002, first.OtherTime, 1e-9);

        Frame(0.020f, 0, 0, 0);
        var second = timer.FrameBuffer[1];
        Assert.Equal(0d, second.RenderTime);
        Assert.Equal(0.003, second.UpdateTime, 1e-9);
        Assert.Equal(0.001, second.OtherTime, 1e-9);
        Assert.Equal(0.020f, timer.LastFrameTime);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(30, 20)]
    public void The_average_covers_the_newest_twenty_frames(int frames, int averaged)
    {
        for (var i = 1; i <= frames + 1; i++)
        {
            Frame(i / 1000f, 0.001, 0, 0);
        }

        // The first step stores nothing, so the stored lengths are 2 to frames + 1 ms. For 30
        // frames that is 2 to 31, the newest twenty are 12 to 31 and their mean is 21.5 ms; for 5
        // frames it is 2 to 6, with a mean of 4 ms.
        var expected = Enumerable.Range(frames + 2 - averaged, averaged).Average(i => i / 1000.0);
        Assert.Equal(frames, timer.FrameBuffer.Count);
        Assert.Equal(expected, timer.AverageFrameTime, 1e-5);
    }

    [Fact]
    public void A_frame_longer_than_the_engine_s_clamp_shows_its_measured_length()
    {
        Frame(0.016f, 0.01, 0, 0.24);
        // A step of exactly the clamp says nothing of the true length, so the stopwatch's span is
        // stored: 0.01 + 0.24 = 0.25.
        Frame(Turnkey.Engine.Timing.Time.MaximumDeltaTime, 0.001, 0, 0);
        Assert.Equal(0.25, timer.FrameBuffer.Back().FrameTime, 1e-9);
    }

    [Fact]
    public void The_buffer_rolls_at_four_hundred_frames()
    {
        for (var i = 0; i < FrameProfiler.FRAME_BUFFER_SIZE + 11; i++)
        {
            Frame(i / 10_000f, 0, 0, 0.001);
        }

        Assert.Equal(FrameProfiler.FRAME_BUFFER_SIZE, timer.FrameBuffer.Count);
        // Step 0 stores nothing, and the 10 frames past the size push out steps 1 to 10, which
        // leaves step 11 at the front.
        Assert.Equal(11 / 10_000f, timer.FrameBuffer.Front().FrameTime, 1e-7);
    }

    [Fact]
    public void The_pipeline_timer_times_rendering_from_its_start_to_the_frame_s_end_and_goes_on_after_a_pause()
    {
        var holder = loop.Scenes.Active.Create("Pipeline Timer");
        var pipeline = holder.Add(new RPFrameProfiler { stopwatch = clock });
        var input = new InputFrame();
        void DrawnFrame(double beforeRender, double cameras, double afterCameras)
        {
            loop.Step(0.016f, input);
            clock.Now += beforeRender;
            RenderNotifications.BeginCamera();
            clock.Now += cameras / 2;
            RenderNotifications.EndCamera(0, 0);
            RenderNotifications.BeginCamera();
            clock.Now += cameras / 2;
            RenderNotifications.EndCamera(0, 0);
            clock.Now += afterCameras;
            loop.EndFrame();
        }

        DrawnFrame(0.001, 0.004, 0.002);
        DrawnFrame(0.001, 0.004, 0.002);
        DrawnFrame(0.002, 0.006, 0.001);
        DrawnFrame(0, 0, 0);
        // The first frame is stored without a render time. After that the span runs from the first
        // camera to the frame's end: 0.004 + 0.002, then 0.006 + 0.001. The fourth call just
        // closes the third frame.
        Assert.Equal([0d, 0.006, 0.007], pipeline.FrameBuffer.Select(f => Math.Round(f.RenderTime, 9)));
        Assert.Equal(0.002, pipeline.FrameBuffer[2].OtherTime, 1e-9);

        holder.SetActive(false);
        loop.StepAndEnd(0.016f, input);
        holder.SetActive(true);
        DrawnFrame(0, 0.003, 0);
        DrawnFrame(0, 0.003, 0.001);
        DrawnFrame(0, 0, 0);
        // After the pause the timer starts over: one frame without render time, then 0.003 +
        // 0.001.
        Assert.Equal([0d, 0.004], pipeline.FrameBuffer.Skip(pipeline.FrameBuffer.Count - 2).Select(f => Math.Round(f.RenderTime, 9)));
    }

    [Fact]
    public void The_sampler_takes_the_pipeline_timer_when_the_host_draws_through_a_pipeline()
    {
        // The pipeline name has to be in place before the hooks run, because they start the
        // sampler that picks its timer by it.
        RenderNotifications.RenderPipeline = "Forward";
        StartupHooks.RunBeforeFirstScene(loop, typeof(global::Basalt.Services.SelfInstancingMono).Assembly, typeof(PerformanceAnalytics).Assembly);

        Assert.IsType<RPFrameProfiler>(PerformanceAnalytics.Instance!.GetFrameDataProvider());
    }

    [Fact]
    public void In_the_loop_each_stored_frame_takes_the_interval_the_host_measured_for_it()
    {
        // A host hands each step the time since the step before: the length of the frame that just ended.
        var loopTimer = loop.Scenes.Active.Create("Timer").Add(new FrameProfiler());
        float[] hostDeltas = [0.016f, 0.033f, 0.05f, 0.02f, 0.1f, 0.016f];
        var input = new InputFrame();
        foreach (var seconds in hostDeltas)
        {
            loop.StepAndEnd(seconds, input);
        }

        Assert.Equal(hostDeltas.Length - 1, loopTimer.FrameBuffer.Count);
        for (var i = 0; i < loopTimer.FrameBuffer.Count; i++)
        {
            // Frame i was closed by step i + 1, so frame 0 takes 0.033 and the delta of the very
            // first step is not stored.
            Assert.InRange(loopTimer.FrameBuffer[i].FrameTime, hostDeltas[i + 1] * 0.9, hostDeltas[i + 1] * 1.1);
        }
    }

    [Fact]
    public void Against_a_clock_outside_the_game_the_stored_frames_agree_within_a_tenth()
    {
        // Like the desktop host: each step is handed the length of the frame before, as measured outside.
        var real = loop.Scenes.Active.Create("Timer").Add(new FrameProfiler());
        loop.Scenes.Active.Create("Busy").Add(new Engine.Diagnostics.BusyComponent());
        var input = new InputFrame();
        var outside = System.Diagnostics.Stopwatch.StartNew();
        var measured = new List<double>();
        var delta = 1f / 60f;
        for (var i = 0; i < 30; i++)
        {
            var start = outside.Elapsed.TotalSeconds;
            loop.StepAndEnd(delta, input);
            var length = outside.Elapsed.TotalSeconds - start;
            measured.Add(length);
            delta = (float)length;
        }

        // Frame i is stored at step i + 1 and takes the interval that step is handed: the length of step i. The
        // stopwatch's own split of it covers the same span, shifted to start at the timer's update.
        Assert.Equal(measured.Count - 1, real.FrameBuffer.Count);
        double split = 0;
        double outsideTotal = 0;
        // The first three frames are left out. Sums are compared, since a single frame's split is
        // shifted against the outside span.
        for (var i = 3; i < real.FrameBuffer.Count; i++)
        {
            var frame = real.FrameBuffer[i];
            Assert.Equal(measured[i], frame.FrameTime, 1e-6);
            split += frame.OtherTime + frame.UpdateTime + frame.RenderTime;
            outsideTotal += measured[i];
        }

        Assert.InRange(split, outsideTotal * 0.9, outsideTotal * 1.1);
    }

    [Fact]
    public void The_renderer_s_notifications_time_the_render_span_of_every_camera()
    {
        loop.Scenes.Active.Create("Timer").Add(timer);
        timer.Step(0.016f);
        clock.Now += 0.002;
        RenderNotifications.BeginCamera();
        clock.Now += 0.003;
        RenderNotifications.EndCamera(0, 0);
        clock.Now += 0.001;
        RenderNotifications.BeginCamera();
        clock.Now += 0.004;
        RenderNotifications.EndCamera(0, 0);
        timer.Step(0.016f);
        // The span runs from the first BeginCamera to the last EndCamera with the gap between
        // them: 0.003 + 0.001 + 0.004. The 0.002 before it is not render time.
        Assert.Equal(0.008, timer.FrameBuffer.Back().RenderTime, 1e-9);
    }
}
