/*
 * Checks the life of coroutines started on a component: when they step, what they can wait for and
 * what ends them. Spawn makes a component in the active scene, StartRoutine runs an iterator up to
 * its first yield at once, and each host.Step then advances it by one frame of 1/60 s. Tests step
 * once before starting a routine, so it begins in frame 1 and expected frame numbers count from
 * there. Each test has its own host and lists, because xUnit creates a new instance per test.
 */
using System.Collections;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Brackets each frame with an entry from Update and one from LateUpdate, which shows where in
    /// the frame a routine is stepped.
    /// </summary>
    private sealed class Logger(List<string> calls) : Component
    {
        protected internal override void Update() => calls.Add($"Update {Time.FrameCount}");

        protected internal override void LateUpdate() => calls.Add($"LateUpdate {Time.FrameCount}");
    }

    private Logger Spawn(string name = "Runner")
    {
        var gameObject = host.Loop.Scenes.Active.Create(name);
        return gameObject.Add(new Logger(calls));
    }

    /// <summary>
    /// Logs in three successive frames: started in frame 1, it writes begins 1, next 2 and ends 3.
    /// The frame count is read when each line runs, not when the iterator is made.
    /// </summary>
    private IEnumerator Steps(List<string> log, string tag)
    {
        log.Add($"{tag} begins {Time.FrameCount}");
        yield return null;
        log.Add($"{tag} next {Time.FrameCount}");
        yield return null;
        log.Add($"{tag} ends {Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_then_once_a_frame_between_update_and_late_update()
    {
        var runner = Spawn();
        host.Step();
        calls.Clear();

        var routine = runner.StartRoutine(Steps(calls, "R"));
        host.Step(3);

        Assert.Equal(
            [
                "R begins 1",
                "Update 2", "R next 2", "LateUpdate 2",
                "Update 3", "R ends 3", "LateUpdate 3",
                "Update 4", "LateUpdate 4",
            ],
            calls);
        // The routine ran off its end in frame 3, so frame 4 has only the component's own entries.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_step_in_the_order_they_were_started_and_one_can_wait_for_another()
    {
        var runner = Spawn();
        host.Step();
        // A list apart from calls keeps the component's Update and LateUpdate entries out of the
        // expected order.
        var log = new List<string>();

        IEnumerator Waiter(Routine other)
        {
            log.Add("W waits");
            yield return other;
            log.Add($"W sees the end at {Time.FrameCount}");
        }

        var first = runner.StartRoutine(Steps(log, "A"));
        // Started after the routine it waits for, so it is stepped after it and sees the end in
        // the same frame 3, ahead of B, which was started later still.
        runner.StartRoutine(Waiter(first));
        runner.StartRoutine(Steps(log, "B"));
        host.Step(3);

        Assert.Equal(
            ["A begins 1", "W waits", "B begins 1", "A next 2", "B next 2", "A ends 3", "W sees the end at 3", "B ends 3"],
            log);
    }

    [Fact]
    public void A_nested_enumerator_runs_in_place_and_its_parent_goes_on_when_it_ends()
    {
        var runner = Spawn();
        host.Step();
        var log = new List<string>();

        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding an enumerator needs no StartRoutine: inner begins in frame 1 with no frame
            // lost, and outer goes on in frame 3, the frame in which inner ends.
            yield return Steps(log, "inner");
            log.Add($"outer again {Time.FrameCount}");
        }

        runner.StartRoutine(Outer());
        host.Step(3);
        Assert.Equal(["outer", "inner begins 1", "inner next 2", "inner ends 3", "outer again 3"], log);
    }

    /// <summary>
    /// Half a second is 30 frames, so the wait ends in frame 31 at full speed and in 61 at half
    /// speed. At scale zero it never ends, and resumedAt keeps its -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 31)]
    [InlineData(0.5f, 0.5f, 61)]
    [InlineData(0f, 0.5f, -1)]
    public void Waiting_scaled_seconds_follows_the_time_scale(float timeScale, float seconds, long expectedFrame)
    {
        var runner = Spawn();
        host.Step();
        Time.TimeScale = timeScale;
        long resumedAt = -1;

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = Time.FrameCount;
        }

        runner.StartRoutine(Wait());
        host.Step(120);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Waiting_real_seconds_ignores_a_time_scale_of_zero_and_conditions_are_tested_each_frame()
    {
        var runner = Spawn();
        host.Step();
        Time.TimeScale = 0f;
        var gate = false;
        var log = new List<string>();

        IEnumerator Wait()
        {
            // A quarter of a second is 15 frames, so this resumes in frame 16 although scaled time
            // stands still.
            yield return new WaitForRealSeconds(0.25f);
            log.Add($"real {Time.FrameCount}");
            yield return new WaitUntil(() => gate);
            log.Add($"until {Time.FrameCount}");
            yield return new WaitWhile(() => gate);
            log.Add($"while {Time.FrameCount}");
        }

        runner.StartRoutine(Wait());
        // Stops at frame 21, with the routine past the real wait and held by the shut gate for
        // five frames.
        host.Step(20);
        gate = true;
        host.Step();
        // Shut again between frames, so WaitWhile, reached in frame 22 with the gate open, lets go
        // in frame 23.
        gate = false;
        host.Step();
        Assert.Equal(["real 16", "until 22", "while 23"], log);
    }

    /// <summary>
    /// The ways to end a routine that the theory below goes through. It has to be public because it
    /// is a parameter type of a public test method.
    /// </summary>
    public enum Ending
    {
        DestroyObject,
        DestroyComponent,
        DisableComponent,
        DeactivateObject,
        DisableAndEnableInOneFrame,
        StopAllRoutines,
    }

    [Theory]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.DisableComponent)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DisableAndEnableInOneFrame)]
    [InlineData(Ending.StopAllRoutines)]
    public void A_routine_ends_with_its_owner(Ending ending)
    {
        var runner = Spawn();
        host.Step();
        var ticks = 0;

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var routine = runner.StartRoutine(Forever());
        host.Step(2);
        // One tick from the run to the first yield at the start, and one from each of the two
        // frames.
        Assert.Equal(3, ticks);

        switch (ending)
        {
            case Ending.DestroyObject:
                runner.GameObject.Destroy();
                break;
            case Ending.DestroyComponent:
                runner.Destroy();
                break;
            case Ending.DisableComponent:
                runner.Enabled = false;
                break;
            case Ending.DeactivateObject:
                runner.GameObject.SetActive(false);
                break;
            case Ending.DisableAndEnableInOneFrame:
                // Enabling again at once must not revive the routine, even though the component is
                // enabled when the next frame begins.
                runner.Enabled = false;
                runner.Enabled = true;
                break;
            case Ending.StopAllRoutines:
                runner.StopAllRoutines();
                break;
        }

        host.Step(3);
        Assert.False(routine.IsRunning);
        // Allows one more tick after the ending but not three, so the test does not fix whether
        // the routine stops at once or during the next frame.
        Assert.InRange(ticks, 3, 4);
        // The count must drop as well; a routine that was stopped but still listed would fail
        // here.
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void A_fault_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        using var logged = new LogCapture();
        var runner = Spawn();
        host.Step();
        var survivor = 0;

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }

        // Started before the counting routine, so the throw in frame 2 comes ahead of the
        // survivor's step in that same frame.
        var faulty = runner.StartRoutine(Faulty());
        runner.StartRoutine(Counting());
        host.Step(3);
        Assert.False(faulty.IsRunning);
        // One count at the start and one in each of three frames, so the fault cost the other
        // routine no step.
        Assert.Equal(4, survivor);
        Assert.Contains("broken routine", Assert.Single(logged.Errors));
    }
}
