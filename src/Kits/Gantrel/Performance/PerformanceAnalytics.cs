using System.Collections;
using System.Text;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Timing;

namespace Gantrel.Performance;

/// <summary>
/// The always-running performance sampler. Each frame it samples memory, render, GPU, CPU and frame-rate measures
/// into histories of 60 values and then raises <see cref="OnUpdateFinished"/>; it also owns the frame timer the
/// frame charts read. It makes itself before the first scene and lives across scenes.
/// </summary>
public sealed class PerformanceAnalytics : MonoSingleton<PerformanceAnalytics>
{
    private const int ReportCapacity = 500;
    private const float MaxDeltaPeriodSeconds = 1f;

    private IFrameDataProvider? frameDataProvider;

    static PerformanceAnalytics() => EngineStatics.Register(() => OnUpdateFinished = null);

    /// <summary>Raised once a frame after every group has sampled.</summary>
    public static event Action? OnUpdateFinished;

    public RenderMetrics? RenderMetrics { get; private set; }

    public MemoryMetrics? MemoryMetrics { get; private set; }

    public GpuMetrics? GPUMetrics { get; private set; }

    public FpsMetrics? FPSMetrics { get; private set; }

    public CpuMetrics? CPUMetrics { get; private set; }

    /// <summary>Pauses (false) or resumes (true) the sampling; the ended per-second routine is not started again.</summary>
    public static void SetActive(bool value) => Instance?.GameObject.SetActive(value);

    public override void Initialize()
    {
        base.Initialize();
        if (GameObject.IsDestroyPending || GameObject.IsDestroyed)
        {
            return;
        }

        RenderMetrics = new RenderMetrics();
        MemoryMetrics = new MemoryMetrics();
        GPUMetrics = new GpuMetrics();
        FPSMetrics = new FpsMetrics();
        CPUMetrics = new CpuMetrics();
        StartRoutine(MaxDeltaRoutine());
        GetFrameDataProvider();
    }

    /// <summary>
    /// The frame timer, made on this object on first request: the render pipeline's variant when the host draws
    /// through one, else the camera-by-camera one.
    /// </summary>
    public IFrameDataProvider GetFrameDataProvider() =>
        frameDataProvider ??= RenderNotifications.RenderPipeline is null ? GameObject.Add(new FrameProfiler()) : GameObject.Add(new RPFrameProfiler());

    /// <summary>Every history as a line of text, then the mean and the two medians of the frame rate.</summary>
    public string CollectAllAvailableData()
    {
        var text = new StringBuilder(ReportCapacity);
        object?[] lines =
        [
            MemoryMetrics?.TextureCount, MemoryMetrics?.TextureMemory, MemoryMetrics?.GcReservedMemory,
            MemoryMetrics?.GcUsedMemory, MemoryMetrics?.TotalReservedMemory, MemoryMetrics?.TotalUsedMemory,
            RenderMetrics?.Batches, RenderMetrics?.Vertices, RenderMetrics?.DrawCalls, RenderMetrics?.ShadowCaster,
            RenderMetrics?.SetPassCalls, GPUMetrics?.GpuTime, CPUMetrics?.CpuTime, FPSMetrics?.Fps, FPSMetrics?.MaxDeltaTimes,
        ];
        foreach (var line in lines)
        {
            text.Append(line).Append(Environment.NewLine);
        }

        text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "AverageFPS: {0}", FPSMetrics?.AverageFPS ?? 0f).Append(Environment.NewLine);
        text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "FpsMedianSamples: {0}", FPSMetrics?.FpsMedianSamples ?? 0).Append(Environment.NewLine);
        text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "FpsMedianTotal: {0}", FPSMetrics?.FpsMedianTotal ?? 0).Append(Environment.NewLine);
        return text.ToString();
    }

    /// <summary>Samples every group, then tells the readers.</summary>
    public void SampleFrame()
    {
        Sample(MemoryMetrics);
        Sample(RenderMetrics);
        Sample(GPUMetrics);
        Sample(CPUMetrics);
        Sample(FPSMetrics);
        OnUpdateFinished?.Invoke();
    }

    protected override void Update() => SampleFrame();

    private static void Sample(Metrics? metrics)
    {
        if (metrics is { IsValid: true })
        {
            metrics.Sample();
        }
    }

    private IEnumerator MaxDeltaRoutine()
    {
        var max = 0f;
        var timer = MaxDeltaPeriodSeconds;
        yield return null;
        while (true)
        {
            var delta = Time.DeltaTime;
            if (delta > max)
            {
                max = delta;
            }

            timer -= delta;
            if (timer <= 0f)
            {
                FPSMetrics?.MaxDeltaTimes?.SampleValue(max);
                max = 0f;
                timer = MaxDeltaPeriodSeconds;
            }

            yield return null;
        }
    }
}
