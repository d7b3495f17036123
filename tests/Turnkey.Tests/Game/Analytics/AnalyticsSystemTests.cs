/*
 * Plays stretches of the whole game and checks which reports reached the stored event log. The
 * constructor steps the game once and captures the pointer, the tests act through GuardsRounds and
 * GuardAim, and Sent turns the log into lines of an event name and its json parameter. Sent reads
 * the store anew at each call, so a list taken earlier does not grow as play goes on.
 */
using System.Text;
using System.Text.Json;
using Halvane.StandIns;
using Turnkey.Engine.Storage;
using Turnkey.Content.Prison;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Analytics;

/// <summary>What the game reports about play, read back from the local event log of the whole game.</summary>
public sealed class AnalyticsSystemTests : IDisposable
{
    private readonly GameRun game = new();

    public AnalyticsSystemTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The game's events in the event log of the data folder, of this run and those before: each name with the
    /// parameters the metrics service was given.
    /// </summary>
    private static List<string> Sent()
    {
        // A log that does not exist yet counts as an empty one, so an early call gives an empty
        // list instead of failing.
        var text = DataFolder.Store.Read(new StandInSettings().EventLogFileName, Encoding.UTF8.GetString) ?? "";
        // Each line of the log is one JSON object. Lines of other services are dropped first, and
        // only then are the parameters looked at, so just the metrics lines need to have them. An
        // event day_started whose json parameter is {"1":""} comes out as day_started {"1":""}.
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("service").GetString() == LocalMetricsService.Service && e.GetProperty("parameters").TryGetProperty("json", out _))
            .Select(e => $"{e.GetProperty("event").GetString()} {e.GetProperty("parameters").GetProperty("json").GetString()}")];
    }

    [Fact]
    public void The_morning_reports_the_day_its_tasks_the_lever_the_door_and_the_stage_each_with_its_parameters()
    {
        game.Host.Run(3f);
        var morning = Assert.IsType<ToYardStage>(game.Find<PrisonDayController>().CurrentStage);
        var openCells = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[0]);
        var toYard = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[1]);
        Assert.Contains("day_started {\"1\":\"\"}", Sent());
        // The expected id is taken from the task's own config, so a change of the id in the
        // content does not break the test.
        Assert.Contains($"task_started {{\"{openCells.Config!.AnalyticsID}\":\"\"}}", Sent());

        // A task not yet in the HUD's list has reported nothing.
        Assert.DoesNotContain($"task_started {{\"{toYard.Config!.AnalyticsID}\":\"\"}}", Sent());

        GuardsRounds.OpenTheCells(game, openCells);
        Assert.Contains("nonwish_activities {\"main_lever_toggle\":\"\"}", Sent());
        // Single rather than Contains: a second report of the same completion would fail here.
        Assert.Single(Sent(), e => e == $"task_complete {{\"{openCells.Config.AnalyticsID}\":\"\"}}");

        // The yard task reports its start only once the HUD lists it, so the test waits for that
        // before it rings the alarm.
        game.Host.RunUntil(() => game.Find<GUITasksView>().Tasks.Contains(toYard), maxSeconds: 5f);
        var cells = game.Find<PrisonController>().CellRoomController;
        GuardsRounds.Ring(game, cells.ToYardIdleContext.AlarmButton!, FloorPlan.CellsRoom.Area.CentreAt(0f));
        var gathering = Assert.IsType<PrepareToTransitionStep>(toYard.Steps[0]);
        // The gathering step has to be completed before the guard works the yard door.
        game.Host.RunUntil(() => gathering.Status == PrisonersTaskStepStatus.Completed, maxSeconds: GuardsRounds.WalkSeconds);
        GuardsRounds.WorkTheYardDoor(game);
        game.Host.RunUntil(() => morning.CurrentTasks.Count == 0, maxSeconds: GuardsRounds.WalkSeconds);
        // One more second of play before the log is read, so that reports made after the task list
        // has emptied are counted too.
        game.Host.Run(1f);

        var sent = Sent();
        Assert.Contains($"nonwish_activities {{\"door_opened\":\"{cells.YardDoor.Locker.AnalyticsID}\"}}", sent);
        Assert.Contains($"task_complete {{\"{toYard.Config.AnalyticsID}\":\"\"}}", sent);
        Assert.Contains($"stage_completed {{\"{morning.StageID}\":\"\"}}", sent);
        // Matched by the start of the line, so a failure or a declined wish is caught whatever its
        // parameters are.
        Assert.DoesNotContain(sent, e => e.StartsWith("task_failed", StringComparison.Ordinal) || e.StartsWith("wish_decline", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_what_a_listed_task_needs_only_at_a_later_step_reports_a_wish_item()
    {
        var tools = game.Find<Turnkey.Game.World.Inventory.InventoryController>().CleanUpTools!;
        game.Host.RunUntil(() => game.Find<GUITasksView>().Tasks.Count > 0, maxSeconds: 5f);
        var openCells = Assert.IsType<SteppedPrisonersTask>(game.Find<GUITasksView>().Tasks[0]);
        Assert.Contains(openCells.Steps, step => step is Turnkey.Game.Tasks.Morning.CleanCellStep);

        GuardsRounds.Reach(game, tools);
        GuardAim.Tap(game, Turnkey.Engine.Input.Key.E);
        Assert.Same(tools, game.Find<Turnkey.Game.Player.Interaction.PlayerObjectsInteractor>().PickedObject);
        // The tools are already in hand while the task is still at its first step, yet the pick-up
        // is reported as a wish item.
        Assert.Equal(0, openCells.CurrentStepIndex);
        Assert.Contains("pick_up {\"pick_up_wish_item\":\"bucket_and_mop\"}", Sent());
        Assert.DoesNotContain(Sent(), e => e.Contains("pick_up_nonwish_item", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resumed_day_reports_its_start_again_with_the_same_number()
    {
        game.Host.Run(3f);
        game.Restart();
        game.Host.Run(3f);
        // The log outlasts the restart, so the first run's line and the resumed run's line add up
        // to two, both for day 1.
        Assert.Equal(2, Sent().Count(e => e == "day_started {\"1\":\"\"}"));
    }
}
