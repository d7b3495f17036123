/*
 * Keeps the update pass's recent durations in a history that SetEnabled, first called by the base
 * constructor, makes or drops, and that Sample extends while PerformanceAnalytics finds IsValid
 * true.
 */
using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>Milliseconds of the components' update pass, frame by frame.</summary>
public sealed class CpuMetrics : Metrics
{
    public const int HistoryCapacity = 60;

    public CustomPerformanceRecorder<float>? CpuTime { get; private set; }

    public ProfilerSampler? behaviourUpdateRecorder { get; private set; }

    public override bool IsValid => IsEnabled && behaviourUpdateRecorder is not null;

    public override void SetEnabled(bool value)
    {
        base.SetEnabled(value);
        CpuTime = value ? new CustomPerformanceRecorder<float>("CPU Time", HistoryCapacity) : null;
        // Looked up again only while still null, so the sampler survives toggling, whereas the
        // history starts empty on each enable.
        behaviourUpdateRecorder ??= ProfilerSampler.Get(Profiler.BehaviourUpdateSampler);
        if (behaviourUpdateRecorder is not null)
        {
            behaviourUpdateRecorder.Enabled = value;
        }
    }

    public override void Sample()
    {
        if (behaviourUpdateRecorder is { } sampler)
        {
            // 2,500,000 ns is stored as 2.5; with the history dropped, nothing is stored.
            CpuTime?.SampleValue(NanosecondsToMilliseconds(sampler.ElapsedNanoseconds));
        }
    }
}
