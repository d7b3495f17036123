/*
 * Pairs a history of GPU times with the engine's update-pass sampler, both set up by SetEnabled
 * during base construction, and leaves it to the caller to check IsValid before Sample.
 */
using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>GPU milliseconds of the update pass, where the host can time them (this engine cannot, so it never samples).</summary>
public sealed class GpuMetrics : Metrics
{
    public const int HistoryCapacity = 60;

    public CustomPerformanceRecorder<float>? GpuTime { get; private set; }

    public ProfilerSampler? behaviourUpdateRecorder { get; private set; }

    /// <summary>
    /// Sample does not test for GPU support itself; PerformanceAnalytics skips the group while this
    /// is false, so the history stays empty.
    /// </summary>
    public override bool IsValid => IsEnabled && ProfilerSampler.SupportsGpuRecording && behaviourUpdateRecorder is not null;

    public override void SetEnabled(bool value)
    {
        base.SetEnabled(value);
        GpuTime = value ? new CustomPerformanceRecorder<float>("GPU Time", HistoryCapacity) : null;
        behaviourUpdateRecorder ??= ProfilerSampler.Get(Profiler.BehaviourUpdateSampler);
        // The sampler is only ever switched on here; disabling drops the history and leaves the
        // sampler's flag as it was.
        if (behaviourUpdateRecorder is not null && value)
        {
            behaviourUpdateRecorder.Enabled = true;
        }
    }

    public override void Sample()
    {
        if (behaviourUpdateRecorder is { } sampler)
        {
            GpuTime?.SampleValue(NanosecondsToMilliseconds(sampler.GpuElapsedNanoseconds));
        }
    }
}
