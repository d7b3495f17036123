/*
 * Checks when the engine loop resumes code that awaits frames, seconds or a condition, and how
 * delayed calls and cancellation end. xUnit builds a new instance for each test, so each gets its
 * own host, driven by hand in frames of 1/60 s. Each test steps once before starting its sequence,
 * so the sequence begins in frame 1 and the expected frame numbers count on from there. Awaits
 * move on only inside host.Step, which lets a test change the time scale, a gate or an owner
 * between steps and know which frame sees it.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Timing;

public sealed class FrameAwaitTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes its own Update and LateUpdate into the shared log, so a resumed await can be placed
    /// between the two. Other tests use it merely as an owner to destroy.
    /// </summary>
    private sealed class Marker(List<string> log) : Component
    {
        protected internal override void Update() => log.Add($"Update {Time.FrameCount}");

        protected internal override void LateUpdate() => log.Add($"LateUpdate {Time.FrameCount}");
    }

    [Fact]
    public void Awaited_steps_resume_on_the_loop_between_update_and_late_update_of_a_later_frame()
    {
        host.Loop.Scenes.Active.Create("Marker").Add(new Marker(log));
        host.Step();
        // Drops what frame 1 logged, so the expected list can begin at frame 2.
        log.Clear();
        var thread = Environment.CurrentManagedThreadId;

        async Task Sequence()
        {
            await Frames.Next();
            log.Add($"next {Time.FrameCount} on loop {Environment.CurrentManagedThreadId == thread}");
            await Frames.Next(3);
            log.Add($"three later {Time.FrameCount}");
        }

        var task = Sequence();
        // Runs frames 2 to 6. Next resumes in 2, Next(3) in 2 + 3 = 5, and frame 6 shows that
        // nothing more follows.
        host.Step(5);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(
            [
                "Update 2", "next 2 on loop True", "LateUpdate 2",
                "Update 3", "LateUpdate 3", "Update 4", "LateUpdate 4",
                "Update 5", "three later 5", "LateUpdate 5",
                "Update 6", "LateUpdate 6",
            ],
            log);
    }

    /// <summary>
    /// Half a second is 30 frames, so a wait begun in frame 1 ends in 31. At half speed the scaled
    /// wait needs 60 frames and ends in 61; at scale zero it never ends and keeps its -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 31L, 31L)]
    [InlineData(0.5f, 61L, 31L)]
    [InlineData(0f, -1L, 31L)]
    public void Scaled_seconds_follow_the_time_scale_and_real_seconds_do_not(float timeScale, long scaledFrame, long realFrame)
    {
        host.Step();
        Time.TimeScale = timeScale;
        long scaledAt = -1;
        long realAt = -1;

        async Task Scaled()
        {
            await Frames.Seconds(0.5f);
            scaledAt = Time.FrameCount;
        }

        async Task Real()
        {
            await Frames.RealSeconds(0.5f);
            realAt = Time.FrameCount;
        }

        _ = Scaled();
        _ = Real();
        host.Step(100);
        Assert.Equal(scaledFrame, scaledAt);
        Assert.Equal(realFrame, realAt);
    }

    [Fact]
    public void Until_is_tested_once_a_frame_from_the_next_frame_on()
    {
        host.Step();
        var tests = 0;
        var gate = false;

        async Task Wait() => await Frames.Until(() =>
        {
            tests++;
            return gate;
        });

        var task = Wait();
        // Calling Until does not test the condition, even though Wait has already run up to its
        // await.
        Assert.Equal(0, tests);
        host.Step(3);
        gate = true;
        host.Step();
        Assert.True(task.IsCompletedSuccessfully);
        // Three tests in frames 2 to 4 find the gate shut and the fourth, in frame 5, finds it
        // open.
        Assert.Equal(4, tests);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_awaits_on_the_loop_and_nothing_after_them_runs()
    {
        var owner = host.Loop.Scenes.Active.Create("Owner").Add(new Marker(log));
        host.Step();
        var reachedEnd = false;
        var cancelledAt = -1L;

        async Task Sequence(CancellationToken cancellation)
        {
            try
            {
                await Frames.Seconds(10f, cancellation);
                reachedEnd = true;
            }
            catch (OperationCanceledException)
            {
                cancelledAt = Time.FrameCount;
            }
        }

        var task = Sequence(owner.DestroyCancellation);
        host.Step(2);
        owner.GameObject.Destroy();
        host.Step();
        // Destroyed after frame 3, the owner goes through frame 4 with the await still pending;
        // the cancellation reaches the sequence in frame 5.
        Assert.False(task.IsCompleted);
        host.Step();

        // The sequence catches the cancellation itself, so its task ends as successful rather than
        // cancelled.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(reachedEnd);
        Assert.Equal(5, cancelledAt);
        Assert.True(owner.DestroyCancellation.IsCancellationRequested);
        Assert.Equal(0, Frames.WaitingCount);
    }

    [Fact]
    public void A_forgotten_sequence_logs_its_fault_but_not_its_cancellation()
    {
        var owner = host.Loop.Scenes.Active.Create("Owner").Add(new Marker(log));
        host.Step();

        async Task Faulty()
        {
            await Frames.Next();
            throw new InvalidOperationException("broken sequence");
        }

        async Task Cancelled(CancellationToken cancellation) => await Frames.Seconds(5f, cancellation);

        using var logged = new LogCapture();
        Faulty().Forget();
        Cancelled(owner.DestroyCancellation).Forget();
        owner.GameObject.Destroy();
        host.Step(3);
        // Single fails if the cancelled sequence logs an error too.
        Assert.Contains("broken sequence", Assert.Single(logged.Errors));
    }

    [Fact]
    public void Delayed_calls_run_once_in_scaled_or_real_time_and_die_with_their_owner()
    {
        var owner = host.Loop.Scenes.Active.Create("Owner").Add(new Marker(log));
        host.Step();
        Time.TimeScale = 0.5f;
        var calls = new List<string>();

        Delayed.Call(0.5f, () => calls.Add($"scaled {Time.FrameCount}"));
        Delayed.CallInRealTime(0.5f, () => calls.Add($"real {Time.FrameCount}"));
        Delayed.Call(0.1f, () => calls.Add("owned"), owner);
        var cancelled = Delayed.Call(0.1f, () => calls.Add("cancelled"));
        cancelled.Cancel();
        // The owned call would be due 12 frames on at half speed, so destroying the owner now
        // comes well before it.
        owner.GameObject.Destroy();
        host.Step(100);

        Assert.Equal(["real 31", "scaled 61"], calls);
        Assert.Equal(0, Delayed.PendingCount);
    }
}
