/*
 * Checks the profiler's recorders and samplers against frames stepped by hand. A recorder names a
 * counter and a capacity, and takes one sample as each frame ends. Rendering is imitated by
 * calling RenderNotifications directly, so the counts are known, and the calls must come before
 * the Frame that is to record them. Samplers instead time a stretch of the loop, tried with a
 * component that spins for a known span.
 */
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Engine.Diagnostics;

public sealed class ProfilerTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();

    public void Dispose() => loop.Dispose();

    private void Frame(float seconds = 1f / 60f) => loop.StepAndEnd(seconds, input);

    /// <summary>
    /// Five frames go into a ring of three, so the counts 1 and 2 are overwritten and 3, 4 and 5
    /// remain. Index 0 is the oldest sample kept, and LastValue the newest.
    /// </summary>
    [Fact]
    public void A_recorder_keeps_the_newest_frames_in_a_ring_oldest_first()
    {
        using var recorder = ProfilerRecorder.StartNew(ProfilerCategory.Render, ProfilerCounterNames.DrawCalls, 3);
        for (var calls = 1; calls <= 5; calls++)
        {
            RenderNotifications.BeginCamera();
            RenderNotifications.EndCamera(calls, calls * 10);
            Frame();
        }

        Assert.True(recorder.Valid);
        Assert.Equal(3, recorder.Count);
        Assert.Equal([3L, 4L, 5L], Enumerable.Range(0, recorder.Count).Select(recorder.GetSample));
        Assert.Equal(5, recorder.LastValue);
    }

    /// <summary>
    /// Two cameras in one frame add up to 100 + 50 = 150 triangles, and the next frame, with no
    /// camera, records 0 instead of carrying the sum on. Vertices are three to a triangle, hence
    /// 450.
    /// </summary>
    [Fact]
    public void Sum_counters_start_again_each_frame_and_gauges_read_the_frame_clock()
    {
        using var triangles = ProfilerRecorder.StartNew(ProfilerCategory.Render, ProfilerCounterNames.Triangles, 4);
        using var vertices = ProfilerRecorder.StartNew(ProfilerCategory.Render, ProfilerCounterNames.Vertices, 4);
        using var frameTime = ProfilerRecorder.StartNew(ProfilerCategory.Scripts, ProfilerCounterNames.FrameTime, 4);
        RenderNotifications.EndCamera(2, 100);
        RenderNotifications.EndCamera(1, 50);
        Frame(0.025f);
        Frame(0.04f);

        Assert.Equal([150L, 0L], [triangles.GetSample(0), triangles.GetSample(1)]);
        Assert.Equal(450, vertices.GetSample(0));
        // Frame time is in nanoseconds, so 0.025 s is 25,000,000; the margin of 1,000 takes up the
        // rounding of a float.
        Assert.InRange(frameTime.GetSample(0), 24_999_000, 25_001_000);
        Assert.InRange(frameTime.LastValue, 39_999_000, 40_001_000);
    }

    /// <summary>
    /// Asking for an unknown counter is no error: the recorder comes back with Valid false and
    /// reads 0, so a caller should check Valid before trusting a zero.
    /// </summary>
    [Fact]
    public void A_counter_the_engine_lacks_reads_zero_and_memory_reads_the_heap()
    {
        using var textures = ProfilerRecorder.StartNew(ProfilerCategory.Memory, "Texture Count");
        using var heap = ProfilerRecorder.StartNew(ProfilerCategory.Memory, ProfilerCounterNames.GcUsedMemory);
        Frame();
        Assert.False(textures.Valid);
        Assert.Equal(0, textures.LastValue);
        Assert.True(heap.LastValue > 0);
    }

    [Fact]
    public void The_update_sampler_times_the_update_pass()
    {
        var sampler = ProfilerSampler.Get(Profiler.BehaviourUpdateSampler)!;
        sampler.Enabled = true;
        var busy = loop.Scenes.Active.Create("Busy").Add(new BusyComponent());
        Frame();
        Frame();
        Assert.Null(ProfilerSampler.Get("Nothing"));
        // The component spins for at least 2 ms in an update, which sets the floor. The ceiling of
        // one second is loose, because a busy machine can stretch the pass.
        Assert.InRange(sampler.ElapsedNanoseconds, BusyComponent.SpinNanoseconds, 1_000_000_000);
        Assert.True(busy.Updates > 0);
    }
}
