/*
 * Checks that a routine and an async loop which run on and on cause no managed allocation once
 * they are going. A component starts both in Start, a warm-up of 60 frames takes in their one-time
 * allocations, and the bytes allocated by this thread are then compared across 300 frames.
 */
using System.Collections;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Timing;

public sealed class TimingAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);

    public void Dispose() => host.Dispose();

    private sealed class Blinker : Component
    {
        /// <summary>
        /// Held in static fields and yielded again on each pass, because a new wait object per pass
        /// would itself count as an allocation.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);
        private static readonly WaitForRealSeconds RealPause = new(0.05f);

        public int Blinks { get; private set; }

        public int Awaits { get; private set; }

        protected internal override void Start()
        {
            StartRoutine(Blink());
            // The task is dropped; the loop reports its progress through Awaits and takes the
            // component's destroy token to end.
            _ = Count(DestroyCancellation);
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                Blinks++;
                yield return Pause;
                yield return null;
                yield return RealPause;
            }
        }

        private async Task Count(CancellationToken cancellation)
        {
            while (!cancellation.IsCancellationRequested)
            {
                await Frames.Next(cancellation);
                await Frames.Seconds(0.05f, cancellation);
                Awaits++;
            }
        }
    }

    [Fact]
    public void Long_running_routines_and_awaits_allocate_nothing_per_frame()
    {
        var blinker = host.Loop.Scenes.Active.Create("Blinker").Add(new Blinker());
        host.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a pass because nothing ran. A blink takes about 6 + 1 + 3 = 10 frames and
        // an await pass about 1 + 3 = 4, giving roughly 36 and 90 over the 360 frames.
        Assert.True(blinker.Blinks > 20);
        Assert.True(blinker.Awaits > 50);
        Assert.Equal(0, allocated);
    }
}
