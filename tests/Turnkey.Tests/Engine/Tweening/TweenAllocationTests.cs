/*
 * Checks that tweens which are constantly finished and replaced stop allocating once their pool
 * has warmed up. One component keeps three tweens alive: an endless pulse, a sequence that
 * rebuilds itself on completion, and a shake that restarts itself. After a long warm-up, the bytes
 * allocated by this thread are compared across 300 frames.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Tests.Engine.Tweening;

public sealed class TweenAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);

    public void Dispose() => host.Dispose();

    /// <summary>A lamp that pulses for ever, a crate that bobs in short rebuilt sequences, and a shaken sign.</summary>
    private sealed class Busy : Component
    {
        /// <summary>
        /// Rebuild and Shake kept as delegates, because turning an instance method into a delegate
        /// on each pass would allocate a new one.
        /// </summary>
        private Action? rebuild;
        private Action? shake;

        public required Transform Crate { get; init; }

        public required Transform Sign { get; init; }

        public int Passes { get; private set; }

        protected internal override void Start()
        {
            // Both fields are set before the first Rebuild and Shake, which pass their current
            // values on to OnComplete.
            rebuild = Rebuild;
            shake = Shake;
            Transform.ScaleTo(1.2f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            Rebuild();
            Shake();
        }

        /// <summary>
        /// Starts the next sequence from the completion of the last. A pass is two stages of 0.2 s,
        /// about 24 frames.
        /// </summary>
        private void Rebuild()
        {
            Passes++;
            Tween.Sequence()
                .Append(Crate.LocalMoveY(0.5f, 0.2f))
                .Join(Crate.LocalRotateTo(new Vector3(0f, 90f, 0f), 0.2f))
                .Append(Crate.LocalMoveY(0f, 0.2f).SetEase(Ease.OutBounce))
                .OnComplete(rebuild!);
        }

        private void Shake() => Sign.ShakePosition(0.3f, 0.1f).OnComplete(shake!);
    }

    [Fact]
    public void A_steady_stream_of_pooled_tweens_allocates_nothing_per_frame()
    {
        var scene = host.Loop.Scenes.Active;
        var crate = scene.Create("Crate");
        var sign = scene.Create("Sign");
        var busy = scene.Create("Lamp").Add(new Busy { Crate = crate.Transform, Sign = sign.Transform });
        // Each pooled tween object grows its point and entry buffers the first few times it takes a new shape.
        host.Step(1200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that sequences really were replaced; 1500 frames give about 60 passes.
        Assert.True(busy.Passes > 10);
        // The pulse, the sequence and the shake. The sequence's three children are not counted
        // separately.
        Assert.Equal(3, Tweens.Count);
        Assert.Equal(0, allocated);
    }
}
