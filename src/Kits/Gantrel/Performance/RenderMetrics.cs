/*
 * Keeps one recorder per render counter, and only while enabled. SetEnabled creates or drops them
 * together, and Sample then takes one value from each.
 */
using Turnkey.Engine.Diagnostics;

namespace Gantrel.Performance;

/// <summary>What the renderer drew, frame by frame: draw calls and vertices (the other counters read 0 in this engine).</summary>
public sealed class RenderMetrics : Metrics
{
    public const int HistoryCapacity = 60;

    public CustomProfilerRecorder? SetPassCalls { get; private set; }

    public CustomProfilerRecorder? DrawCalls { get; private set; }

    public CustomProfilerRecorder? Vertices { get; private set; }

    public CustomProfilerRecorder? Batches { get; private set; }

    public CustomProfilerRecorder? ShadowCaster { get; private set; }

    public override bool IsValid => IsEnabled;

    public override void SetEnabled(bool value)
    {
        base.SetEnabled(value);
        // Enabling again replaces each recorder with a new one, so history held by the old ones is
        // no longer reached from here. Disabling leaves null, which readers must allow for.
        SetPassCalls = Make(value, "SetPass Calls Count");
        DrawCalls = Make(value, "Draw Calls Count");
        Vertices = Make(value, "Vertices Count");
        Batches = Make(value, "Static Batches Count");
        ShadowCaster = Make(value, "Shadow Casters Count");
    }

    public override void Sample()
    {
        // The null checks make sampling do nothing while the recorders are absent.
        SetPassCalls?.SampleValue();
        DrawCalls?.SampleValue();
        Vertices?.SampleValue();
        Batches?.SampleValue();
        ShadowCaster?.SampleValue();
    }

    private static CustomProfilerRecorder? Make(bool enabled, string name) =>
        enabled ? new CustomProfilerRecorder(ProfilerCategory.Render, name, HistoryCapacity) : null;
}
