/*
 * Plays scripted tutorials through the tutorial controller on an engine loop that moves when a
 * test steps it, and checks the order of stage calls and the events that follow. Launch provides
 * the settings, runs the startup hooks and subscribes to the controller, so a test calls it before
 * it begins a tutorial. Stages write their start, update and end into one list, while the
 * controller's done and break events go into another. Comparing both lists between frames shows
 * what happened inside a call and what had to wait for the next frame.
 */
using Basalt.Services;
using Basalt.TutorialSystem;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Storage;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class TutorialTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly InputFrame input = new();
    private readonly List<string> calls = [];
    private readonly List<string> events = [];

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// Advances game time by a sixtieth of a second, so ten calls cover about 0.17 seconds however
    /// fast the test itself runs.
    /// </summary>
    private void Frame() => loop.StepAndEnd(1f / 60f, input);

    private TutorialController Launch(params TutorialBehavior[] tutorials)
    {
        var settings = new TutorialSettings();
        settings.Behaviors.AddRange(tutorials);
        // The settings must be in place before the startup hooks run, because the controller that
        // appears there registers its tutorials from them.
        SettingsResources.Provide(settings);
        StartupHooks.RunBeforeFirstScene(loop, typeof(TutorialController).Assembly);
        Frame();
        var controller = TutorialController.Instance ?? throw new InvalidOperationException("no tutorial service");
        // The handlers are attached after the first frame, so the event list holds nothing raised
        // during startup.
        controller.OnTutorialDone += id => events.Add($"done {id}");
        controller.OnTutorialBreak += id => events.Add($"break {id}");
        return controller;
    }

    [Fact]
    public void Stages_run_one_after_another_a_frame_at_a_time_and_the_finished_tutorial_is_remembered()
    {
        // The number is how many updates a stage stays running before the one that finishes it:
        // "a" with 1 gets two updates, "b" with 0 gets one.
        var tutorial = new TutorialBehavior
        {
            Id = "cells",
            Stages = [new ScriptedStage("a", 1, calls), new ScriptedStage("b", 0, calls, StageState.Failure), new ScriptedStage("c", 1, calls)],
        };
        var controller = Launch(tutorial);

        // Begin starts the first stage and gives it its first update at once, without waiting for
        // a frame.
        tutorial.Begin();
        Assert.Equal(["a.Start", "a.Update"], calls);
        Assert.Same(tutorial, controller.ActiveTutorial);

        Frame();
        // One frame finishes "a", runs "b" from start to end and goes on to "c", which still needs
        // another update. The failure that "b" reports does not stop the sequence.
        Assert.Equal(["a.Start", "a.Update", "a.Update", "a.End", "b.Start", "b.Update", "b.End", "c.Start", "c.Update"], calls);
        Assert.Empty(events);

        Frame();
        Assert.Equal(["done cells"], events);
        Assert.Null(controller.ActiveTutorial);
        Assert.True(tutorial.IsTutorialCompleted);
        Assert.Equal(1, Preferences.GetInt("TutorialBehavior : cells"));
        // The assertion also fails on null, so the sequencer has to exist and be idle.
        Assert.False(tutorial.Sequencer?.IsPlaying);
    }

    [Fact]
    public void A_tutorial_without_stages_is_done_within_its_begin_and_again_on_the_next()
    {
        var empty = new TutorialBehavior { Id = "empty" };
        Launch(empty);

        // No frame is stepped here: with nothing to play, the done event comes from within Begin,
        // and being completed does not block the second call.
        empty.Begin();
        empty.Begin();

        Assert.Equal(["done empty", "done empty"], events);
        Assert.False(empty.Sequencer?.IsPlaying);
    }

    [Fact]
    public void Stopping_ends_the_current_stage_once_and_readies_the_tutorial_for_a_fresh_begin()
    {
        var tutorial = new TutorialBehavior { Id = "yard", Stages = [new ScriptedStage("a", 5, calls)] };
        var other = new TutorialBehavior { Id = "canteen" };
        Launch(tutorial, other);

        tutorial.Begin();
        // Refused because "yard" is still active; the error names the running tutorial, not the
        // one that was asked for.
        other.Begin();
        Assert.Contains("Tutorial with id \"yard\" already launched.", log.Errors);

        tutorial.Stop();
        // The extra frame proves that a stopped stage gets neither another update nor a second
        // end.
        Frame();
        Assert.Equal(["a.Start", "a.Update", "a.End"], calls);
        Assert.Equal(["break yard"], events);
        // The interrupted stage counts as remaining again, so a new Begin would play it from its
        // start.
        Assert.Equal(1, tutorial.Sequencer?.RemainingStages);
        Assert.False(tutorial.IsTutorialCompleted);

        tutorial.Stop();
        Assert.Contains("No active tutorials.", log.Warnings);
    }

    [Fact]
    public void A_tutorial_done_early_plays_no_more_stages_and_can_be_begun_again()
    {
        var tutorial = new TutorialBehavior { Id = "cells", Stages = [new ScriptedStage("a", 5, calls), new ScriptedStage("b", 0, calls)] };
        Launch(tutorial);

        tutorial.Begin();
        // Ends the running stage and drops the rest, which is why "b" never appears in the calls,
        // even after two more frames.
        tutorial.Done();
        Frame();
        Frame();
        Assert.Equal(["a.Start", "a.Update", "a.End"], calls);
        Assert.Equal(["done cells"], events);
        Assert.True(tutorial.IsTutorialCompleted);
        Assert.False(tutorial.Sequencer?.IsPlaying);

        // Finished is finished, however it came about: a second begin is done at once, as after a full run.
        tutorial.Begin();
        Assert.Equal(["done cells", "done cells"], events);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_or_finishing_from_inside_a_stages_first_update_ends_the_routine_there(bool done)
    {
        // Declared before the stage because the stage's callback captures the variable; the
        // callback reads it during Begin, when it has long been assigned.
        TutorialBehavior? tutorial = null;
        var first = new ScriptedStage("a", 5, calls) { OnFirstUpdate = () => (done ? (Action)tutorial!.Done : tutorial!.Stop)() };
        tutorial = new TutorialBehavior { Id = "yard", Stages = [first, new ScriptedStage("b", 0, calls)] };
        Launch(tutorial);

        // The first update runs inside Begin, so the callback stops or finishes the tutorial while
        // its own routine is still executing.
        tutorial.Begin();
        Frame();
        Frame();
        Assert.Equal(["a.Start", "a.Update", "a.End"], calls);
        Assert.Equal([done ? "done yard" : "break yard"], events);
        Assert.False(tutorial.Sequencer?.IsPlaying);
        // Finishing leaves no stages to play, while stopping puts both back for another run.
        Assert.Equal(done ? 0 : 2, tutorial.Sequencer?.RemainingStages);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Refusals_name_what_is_missing_and_a_repeated_id_keeps_the_rest_registered()
    {
        var controller = Launch(new TutorialBehavior { Id = "a" }, new TutorialBehavior { Id = "a" }, new TutorialBehavior { Id = "b" });

        Assert.Equal(["a", "b"], controller.Tutorials.Keys);
        Assert.Contains(log.Warnings, w => w.Contains("\"a\" is listed twice"));
        Assert.False(controller.TryBeginTutorial("gym"));
        Assert.Contains("There is no tutorial with id \"gym\" in tutorials collection.", log.Errors);
    }

    [Fact]
    public void A_delayed_call_waits_game_time_and_can_be_stopped()
    {
        var controller = Launch();
        var fired = 0;
        // At a sixtieth of a second per frame, 0.1 seconds takes about six frames: one is too few
        // and eleven are plenty. Had the stopped call fired too, the count would be 11 instead of
        // 1.
        controller.Invoke(() => fired++, 0.1f);
        var stopped = controller.Invoke(() => fired += 10, 0.1f);
        stopped.Stop();

        Frame();
        Assert.Equal(0, fired);
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }

        Assert.Equal(1, fired);
    }
}
