/*
 * Measures how many bytes a frame allocates with the bare loop and again with the sampler and an
 * idle LogsWidget added, and compares the two. BytesPerFrame warms the loop up and then averages
 * over MeasuredFrames.
 */
using Basalt.Services;
using Gantrel.Logs;
using Gantrel.Performance;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class SamplerAllocationTests : IDisposable
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 300;

    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();

    public void Dispose() => loop.Dispose();

    private long BytesPerFrame()
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            Frame();
        }

        // Counted for this thread alone, and after the warm-up, so first-use allocations stay out
        // of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
        }

        // Whole division: fewer than 300 stray bytes over the run come out as 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
    }

    private void Frame()
    {
        RenderNotifications.BeginCamera();
        RenderNotifications.EndCamera(10, 200);
        loop.StepAndEnd(1f / 60f, input);
    }

    [Fact]
    public void The_sampler_its_frame_timer_and_an_idle_log_view_allocate_next_to_nothing_a_frame()
    {
        // Has to come before the sampler exists, as the same loop is used for both readings.
        var bare = BytesPerFrame();
        SelfInstancingMono.CreateSelfInstance(typeof(PerformanceAnalytics))!.Initialize();
        loop.Scenes.Active.Create("Logs").Add(new LogsWidget()).Initialize();
        var sampled = BytesPerFrame();

        // The heap's sizes are read every thirty frames and that read allocates a little; the rest allocates nothing.
        Assert.InRange(sampled - bare, 0, 64);
    }
}
