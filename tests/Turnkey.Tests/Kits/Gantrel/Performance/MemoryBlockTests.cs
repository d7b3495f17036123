/*
 * Checks the memory and heap blocks of the profiler display against known figures. The nested
 * Figures class implements IMemoryFigures with fixed sizes, of which Allocated and HeapUsed can be
 * changed, so a test knows what text to expect and can tell a refreshed block from one still
 * showing its last reading. Blocks are added to the loop's active scene with their texts and
 * slider already set, and the loop's steps supply the time.
 */
using Gantrel.Performance;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Kits.Gantrel.Performance;

public sealed class MemoryBlockTests : IDisposable
{
    private const long Megabyte = 1L << 20;

    private readonly EngineLoop loop = new();
    private readonly Figures figures = new();

    public void Dispose() => loop.Dispose();

    [Fact]
    public void A_block_refreshes_when_shown_then_at_most_once_a_second()
    {
        var root = loop.Scenes.Active.Create("Memory");
        var block = root.Add(new ProfilerMemoryBlock
        {
            Slider = root.AddChild("Bar").Add(new Slider()),
            TotalAllocatedText = new Text(),
            CurrentUsedText = new Text(),
            Figures = figures,
        });
        global::Basalt.Services.SelfInstancingMono.CreateSelfInstance(typeof(PerformanceAnalytics))!.Initialize();
        Assert.Equal("Reserved: <color=#FFFFFF>300</color>MB", block.TotalAllocatedText.Value);
        Assert.Equal("<color=#FFFFFF>120</color>MB", block.CurrentUsedText.Value);

        var input = new InputFrame();
        loop.StepAndEnd(0.1f, input);
        figures.Allocated = 150 * Megabyte;
        for (var i = 0; i < 5; i++)
        {
            loop.StepAndEnd(0.1f, input);
        }

        // 0.6 s have passed since the block was shown, so the change to 150 must not show yet; six
        // more steps make 1.2 s and cross the one second limit.
        Assert.Equal("<color=#FFFFFF>120</color>MB", block.CurrentUsedText.Value);
        for (var i = 0; i < 6; i++)
        {
            loop.StepAndEnd(0.1f, input);
        }

        Assert.Equal("<color=#FFFFFF>150</color>MB", block.CurrentUsedText.Value);
        Assert.Equal(150f, block.Slider.Value);
    }

    [Fact]
    public void The_heap_block_says_so_when_the_heap_cannot_be_measured()
    {
        // Set before the block is added, since its support check is read below without a step
        // having run.
        figures.HeapUsed = 0;
        var root = loop.Scenes.Active.Create("Heap");
        var message = root.AddChild("Not supported");
        var block = root.Add(new ProfilerMonoBlock
        {
            Slider = root.AddChild("Bar").Add(new Slider()),
            TotalAllocatedText = new Text(),
            CurrentUsedText = new Text(),
            NotSupportedMessage = message,
            Figures = figures,
        });
        Assert.False(block.isSupported);
        Assert.True(message.ActiveSelf);
        Assert.False(block.Slider.GameObject.ActiveSelf);
        // The 64 comes from CollectorTotal and not from HeapSize, which is 80; the 5 odd bytes
        // vanish in whole megabytes.
        Assert.Equal("Total: <color=#FFFFFF>64</color>MB", block.TotalAllocatedText.Value);
    }

    private sealed class Figures : IMemoryFigures
    {
        public long Allocated { get; set; } = 120 * Megabyte;

        public long TotalReserved => 300 * Megabyte;

        public long TotalAllocated => Allocated;

        public long HeapSize => 80 * Megabyte;

        public long HeapUsed { get; set; } = 40 * Megabyte;

        public long CollectorTotal => (64 * Megabyte) + 5;
    }
}
