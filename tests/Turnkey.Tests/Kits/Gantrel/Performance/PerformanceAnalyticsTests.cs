/*
 * Tests the PerformanceAnalytics sampler and the histories and rate metrics it fills. Start runs
 * the startup hooks against the loop and returns the static Instance; after that Frame steps the
 * loop and the sampler takes its values from it. Camera figures are reported through
 * RenderNotifications before the frame that samples them. The recorder and FpsMetrics tests
 * further down use those classes on their own, without the sampler.
 */
using Basalt.Services;
using Gantrel.Performance;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class PerformanceAnalyticsTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();

    public void Dispose() => loop.Dispose();

    private void Frame(float seconds = 1f / 60f) => loop.StepAndEnd(seconds, input);

    private PerformanceAnalytics Start()
    {
        StartupHooks.RunBeforeFirstScene(loop, typeof(SelfInstancingMono).Assembly, typeof(PerformanceAnalytics).Assembly);
        return PerformanceAnalytics.Instance ?? throw new InvalidOperationException("The sampler did not start");
    }

    [Fact]
    public void The_sampler_starts_before_the_first_scene_and_samples_every_frame()
    {
        var analytics = Start();
        var raised = 0;
        PerformanceAnalytics.OnUpdateFinished += () => raised++;
        Assert.IsType<FrameProfiler>(analytics.GetFrameDataProvider());
        Assert.Same(analytics.GetFrameDataProvider(), analytics.GetFrameDataProvider());

        RenderNotifications.EndCamera(7, 30);
        Frame();
        for (var i = 0; i < 70; i++)
        {
            RenderNotifications.EndCamera(7, 30);
            Frame(0.02f);
        }

        Assert.Equal(71, raised);
        var fps = analytics.FPSMetrics!.Fps!;
        Assert.Equal(FpsMetrics.HistoryCapacity, fps.Count);
        Assert.Equal(50, fps.CurrentValue);
        Assert.Equal(7, analytics.RenderMetrics!.DrawCalls!.CurrentValue);
        Assert.All(analytics.RenderMetrics.DrawCalls, v => Assert.Equal(7, v));
        // The vertex count is three times the 30 given to EndCamera.
        Assert.Equal(90, analytics.RenderMetrics.Vertices!.CurrentValue);
        Assert.True(analytics.MemoryMetrics!.GcUsedMemory!.CurrentValue > 0);
        Assert.Equal(FpsMetrics.HistoryCapacity, analytics.CPUMetrics!.CpuTime!.Count);
        Assert.Empty(analytics.GPUMetrics!.GpuTime!);
        // This history gains one entry per second of play, and 1/60 + 70 * 0.02 is about 1.42 s,
        // so one entry is sure and a second depends on where the seconds fall.
        Assert.InRange(analytics.FPSMetrics.MaxDeltaTimes!.Count, 1, 2);
        Assert.Equal(0.02f, analytics.FPSMetrics.MaxDeltaTimes.CurrentValue, 1e-6f);

        PerformanceAnalytics.SetActive(false);
        Frame();
        Assert.Equal(71, raised);
    }

    [Fact]
    public void The_text_report_lists_every_history_then_the_mean_and_medians()
    {
        var analytics = Start();
        Frame();
        var lines = analytics.CollectAllAvailableData().Split(Environment.NewLine);
        // The report ends with a line break, so Split gives 18 lines of text and one empty string.
        // The mean and the two medians sit at indices 15 to 17.
        Assert.Equal(19, lines.Length);
        Assert.StartsWith("Texture Count: [", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("FPS: [", lines[13], StringComparison.Ordinal);
        Assert.StartsWith("AverageFPS: ", lines[15], StringComparison.Ordinal);
        Assert.Equal("", lines[18]);
    }

    [Fact]
    public void A_stopped_clock_takes_no_rate_sample_and_holds_the_per_second_maximum()
    {
        var analytics = Start();
        Frame();
        var fps = analytics.FPSMetrics!;
        var (samples, mean) = (fps.Fps!.Count, fps.AverageFPS);
        // Frames still run but their game time is 0. At full speed 120 frames would be two
        // seconds, enough for the per-second maximum to gain an entry if it ran on real time.
        Time.TimeScale = 0f;
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        // No time passed, so there is no rate to count: the run's mean and medians keep what they had.
        Assert.Equal((samples, mean), (fps.Fps.Count, fps.AverageFPS));
        // Dividing by a zero delta gives infinity, which cast to int can come out as int.MinValue,
        // so that key would betray a sampled standstill.
        Assert.DoesNotContain(int.MinValue, fps.fpsStat.Keys);
        Assert.Empty(fps.MaxDeltaTimes!);

        Time.TimeScale = 1f;
        Frame();
        Assert.Equal(samples + 1, fps.Fps.Count);
        Assert.True(fps.AverageFPS > 0f);
    }

    [Fact]
    public void Histories_roll_and_print_oldest_first()
    {
        var history = new CustomPerformanceRecorder<int>("FPS", 60);
        Assert.Equal("FPS: []", history.ToString());
        for (var i = 1; i <= 61; i++)
        {
            history.SampleValue(i);
        }

        Assert.Equal(60, history.Count);
        // 61 samples into 60 places drop the 1, so the oldest left is 2.
        Assert.Equal(2, history.Peek());
        Assert.Equal(61, history.CurrentValue);

        var unnamed = new CustomPerformanceRecorder<float>("", 3);
        unnamed.SampleValue(1.5f);
        unnamed.SampleValue(2f);
        Assert.Equal("[1.5, 2]", unnamed.ToString());
    }

    [Fact]
    public void A_counter_history_ignores_a_value_given_to_it_and_warns()
    {
        using var log = new LogCapture();
        var history = new CustomProfilerRecorder(ProfilerCategory.Render, ProfilerCounterNames.DrawCalls, 60);
        RenderNotifications.EndCamera(4, 0);
        Frame();
        history.SampleValue(99);
        // The history takes the counter's own 4, reported through EndCamera, and drops the 99.
        Assert.Equal([4L], history);
        Assert.Equal([CustomProfilerRecorder.ArgumentWarning], log.Warnings);
    }

    [Theory]
    [InlineData(new[] { 30, 60, 45, 50 }, 50, 45)]
    [InlineData(new[] { 30, 60, 60, 60 }, 60, 60)]
    [InlineData(new[] { 30, 30, 60, 60 }, 60, 30)]
    [InlineData(new int[0], 0, 0)]
    public void The_medians_take_the_upper_middle_sample_and_the_rate_where_half_the_frames_are_counted(int[] rates, int samples, int total)
    {
        var metrics = new FpsMetrics();
        foreach (var rate in rates)
        {
            // The rate is cut down to a whole number, and the extra half keeps float error from
            // dropping 30 to 29.
            metrics.SampleDelta(1f / (rate + 0.5f));
        }

        Assert.Equal(samples, metrics.FpsMedianSamples);
        // For 30, 60, 45, 50 the sorted samples are 30, 45, 50, 60: the upper middle is 50, while
        // a count by rate reaches half of the 4 frames at 45.
        Assert.Equal(total, metrics.FpsMedianTotal);
        Assert.Equal(rates.Length == 0 ? 0f : (float)rates.Average(), metrics.AverageFPS, 1e-3f);
    }

    [Fact]
    public void A_frame_of_a_sixtieth_samples_sixty()
    {
        var metrics = new FpsMetrics();
        metrics.SampleDelta(0.0166f);
        Assert.Equal(60, metrics.Fps!.CurrentValue);
    }
}
