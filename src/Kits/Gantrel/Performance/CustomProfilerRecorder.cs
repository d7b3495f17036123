using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>
/// The history of one engine profiler counter: it samples the counter's last frame value, which it also reads live
/// as its current value. A counter the engine does not provide reads 0.
/// </summary>
public sealed class CustomProfilerRecorder : CustomPerformanceRecorder<long>
{
    public const string ArgumentWarning = "You don't need to pass the value to SampleValue() of CustomProfilerRecorder.";

    private readonly ProfilerRecorder recorder;

    public CustomProfilerRecorder(ProfilerCategory category, string name, int capacity)
        : base(name, capacity) =>
        recorder = ProfilerRecorder.StartNew(category, name, capacity, ProfilerRecorderOptions.Default);

    /// <summary>Whether the engine provides the counter.</summary>
    public bool IsProvided => recorder.Valid;

    public override long CurrentValue
    {
        get => recorder.LastValue;
        set => base.CurrentValue = value;
    }

    /// <summary>Samples the counter; an argument is ignored (and a non-zero one warned about).</summary>
    public override void SampleValue(long value = 0)
    {
        if (value != 0)
        {
            Log.Warning(ArgumentWarning);
        }

        base.SampleValue(recorder.LastValue);
    }
}
