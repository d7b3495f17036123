/*
 * Records six engine memory counters, each in its own history. The base constructor calls
 * SetEnabled(true), which makes the recorders through Make, and PerformanceAnalytics calls Sample
 * once a frame while the group is enabled. Disabling sets every recorder to null, so readers must
 * allow for null.
 */
using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>The managed heap's and the process's reserved and used bytes, and the textures', frame by frame.</summary>
public sealed class MemoryMetrics : Metrics
{
    public const int HistoryCapacity = 60;

    public CustomProfilerRecorder? GcReservedMemory { get; private set; }

    public CustomProfilerRecorder? GcUsedMemory { get; private set; }

    public CustomProfilerRecorder? TotalReservedMemory { get; private set; }

    public CustomProfilerRecorder? TotalUsedMemory { get; private set; }

    public CustomProfilerRecorder? TextureCount { get; private set; }

    public CustomProfilerRecorder? TextureMemory { get; private set; }

    public override bool IsValid => IsEnabled;

    public override void SetEnabled(bool value)
    {
        // Every call with true replaces all six recorders, so earlier samples are lost even if the
        // group was already enabled.
        base.SetEnabled(value);
        GcReservedMemory = Make(value, "GC Reserved Memory");
        GcUsedMemory = Make(value, "GC Used Memory");
        TotalReservedMemory = Make(value, "Total Reserved Memory");
        TotalUsedMemory = Make(value, "Total Used Memory");
        TextureCount = Make(value, "Texture Count");
        TextureMemory = Make(value, "Texture Memory");
    }

    public override void Sample()
    {
        // No argument is passed because the recorder reads the counter itself and warns about a
        // non-zero one.
        GcReservedMemory?.SampleValue();
        GcUsedMemory?.SampleValue();
        TotalReservedMemory?.SampleValue();
        TotalUsedMemory?.SampleValue();
        TextureCount?.SampleValue();
        TextureMemory?.SampleValue();
    }

    /// <summary>
    /// The name both selects the engine counter and titles the history's text, so changing it
    /// changes what is measured.
    /// </summary>
    private static CustomProfilerRecorder? Make(bool enabled, string name) =>
        enabled ? new CustomProfilerRecorder(ProfilerCategory.Memory, name, HistoryCapacity) : null;
}
