/*
 * Pins the order and timing rules of FrameTick by letting named ticks write into the shared calls
 * list while the test steps the game frame by frame. A tick is started, stopped or restarted
 * between steps or from inside another tick, and the list then shows who ran and in what order.
 */
using Turnkey.Game.Prisoners.States;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States;

/// <summary>The shared frame tick of prisoners' states, in the running game.</summary>
public sealed class FrameTickTests : IDisposable
{
    private readonly GameRun game = new();
    private readonly List<string> calls = [];

    public FrameTickTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tick_runs_once_a_frame_however_often_started_and_changes_made_during_a_frame_count_from_the_next()
    {
        // Declared before the stopper because its callback captures it; it is assigned before the
        // first step, so the callback finds it set.
        FrameTick? late = null;
        var first = new FrameTick(_ => calls.Add("first"));
        var second = new FrameTick(_ => calls.Add("second"));
        var stopper = new FrameTick(_ =>
        {
            calls.Add("stopper");
            second.Stop();
            late!.Start();
        });
        late = new FrameTick(_ => calls.Add("late"));
        first.Start();
        first.Start();
        stopper.Start();
        second.Start();

        game.Host.Step();
        // The stop reaches second in the same frame, before its turn, while late has to wait a
        // frame.
        Assert.Equal(["first", "stopper"], calls);

        calls.Clear();
        stopper.Stop();
        second.Start();
        game.Host.Step();
        // Order follows the latest start: late joined during the first frame, second was restarted
        // after it.
        Assert.Equal(["first", "late", "second"], calls);
    }

    [Fact]
    public void A_tick_that_throws_is_logged_and_the_others_still_run()
    {
        using var log = new LogCapture();
        var failing = new FrameTick(_ => throw new InvalidOperationException("a broken state"));
        var healthy = new FrameTick(_ => calls.Add("healthy"));
        failing.Start();
        healthy.Start();

        game.Host.Step();
        // Stopped after one throw, so a single error is logged while healthy runs in both frames.
        failing.Stop();
        game.Host.Step();

        Assert.Equal(["healthy", "healthy"], calls);
        Assert.Single(log.Errors, e => e.Contains("a broken state", StringComparison.Ordinal));
    }
}
