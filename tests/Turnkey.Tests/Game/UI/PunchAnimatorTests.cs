/*
 * Checks that a punch animation replayed before it has ended still brings its object back to the
 * scale it had at rest.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Game.UI;

public sealed class PunchAnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Punches_in_quick_succession_end_at_the_scale_the_counter_had_before_the_first()
    {
        var counter = host.Loop.Scenes.Active.Create("Counter");
        // Not a scale of one, so a punch that merely resets to one would fail.
        var rest = new Vector3(1.5f, 1.5f, 1f);
        counter.Transform.LocalScale = rest;
        var punch = counter.Add(new GUIPunchAnimator());
        host.Step();

        punch.Play();
        host.Run(0.1f);
        Assert.NotEqual(rest, counter.Transform.LocalScale);
        // Starts while the scale is off its rest. Taking the current scale as the new base would
        // leave the counter wrong at the end.
        punch.Play();
        host.Run(0.05f);
        punch.Play();
        host.Run(punch.PunchDuration + 0.1f);

        Assert.False(punch.IsPlaying);
        Assert.Equal(rest, counter.Transform.LocalScale);
    }
}
