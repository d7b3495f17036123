/*
 * Tests two things: how PrisonDayStage reports progress to its observers, and how
 * PrisonDayStagesGenerator turns a list of keys into stages. The class is itself the observer and
 * writes each call into reports, so one list shows both the values and their order. The progress
 * tests start a CountedStage through Started; the generator tests take the controllers they need
 * from a running game.
 */
using Turnkey.Game.Day;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Day;

/// <summary>How a stage counts its tasks down, and how the generator hands the day's prisoners to its stages.</summary>
public sealed class PrisonDayStageTests : IDisposable, IPrisonDayStageObserver
{
    private readonly GameRun game = new();
    private readonly List<string> reports = [];

    public void Dispose() => game.Dispose();

    void IPrisonDayStageObserver.PrisonDayStageUpdatedProgress(PrisonDayStage stage, float progress) => reports.Add($"{progress:0.00}");

    void IPrisonDayStageObserver.PrisonDayStageCompleted(PrisonDayStage stage) => reports.Add("done");

    [Fact]
    public void A_stage_of_four_tasks_reports_a_quarter_for_each_done_or_failed_and_completes_without_a_fourth_report()
    {
        var stage = Started(4);
        var tasks = stage.CurrentTasks.ToArray();
        tasks[2].CompleteTask();
        tasks[0].FailTask();
        // Failing the same task again must not count: a repeat that did would add a report and
        // finish the stage one task early.
        tasks[0].FailTask();
        tasks[3].CompleteTask();
        Assert.False(stage.IsStageCompleted());
        tasks[1].CompleteTask();

        // Each finished task adds 1/4. The last one gives "done" in place of "1.00".
        Assert.Equal(["0.25", "0.50", "0.75", "done"], reports);
        Assert.True(stage.IsStageCompleted());
    }

    [Fact]
    public void A_stage_with_no_task_completes_as_it_starts()
    {
        Started(0);
        Assert.Equal(["done"], reports);
    }

    [Theory]
    [InlineData(new[] { StageKeys.StartDay, StageKeys.AcceptPrisoners, StageKeys.Walk, StageKeys.ToCell }, 5)]
    [InlineData(new[] { StageKeys.StartDay, StageKeys.Walk, StageKeys.ToCell }, 4)]
    public void A_day_rebuilt_from_its_keys_gives_the_later_stages_the_newcomers_it_admits(string[] keys, int laterPrisoners)
    {
        game.Host.Run(1f);
        var generator = new PrisonDayStagesGenerator();
        generator.Init(game.Find<PrisonController>(), game.Find<PrisonersGenerator>(), game.Find<GUIPrisonDayView>(), game.Find<TasksController>(), Turnkey.Content.Tuning.DayTuning.Config);

        var stages = generator.LoadStages([.. keys]);

        Assert.Equal(keys, stages.Select(stage => stage.StageID));
        Assert.Equal(4, stages[0].Prisoners.Length);
        // The prison starts with four prisoners. With AcceptPrisoners among the keys the later
        // stages get one more, 5; without it they stay at 4.
        Assert.All(stages.Where(stage => stage.StageID is StageKeys.Walk or StageKeys.ToCell), stage => Assert.Equal(laterPrisoners, stage.Prisoners.Length));
        // A key the generator cannot turn into a stage is refused with an exception and not
        // skipped.
        Assert.Throws<InvalidDataException>(() => generator.LoadStages(["walk_stage_3"]));
    }

    [Fact]
    public void Only_the_first_walk_moves_the_time_of_day_and_the_cells_close_by_themselves_between_morning_and_evening()
    {
        game.Host.Run(1f);
        var generator = new PrisonDayStagesGenerator();
        generator.Init(game.Find<PrisonController>(), game.Find<PrisonersGenerator>(), game.Find<GUIPrisonDayView>(), game.Find<TasksController>(), Turnkey.Content.Tuning.DayTuning.Config);

        var stages = generator.LoadStages([.. StageKeys.All]);

        // The three lists run in the order of StageKeys.All, one entry a stage, so adding or
        // moving a key means changing all of them. Here the fourth to sixth stages have the flag
        // set.
        Assert.Equal([false, false, false, true, true, true, false], stages.Select(stage => stage.IsUpdateDayTime));
        Assert.Equal([false, true, true, true, true, false, true], stages.Select(stage => stage.IsAutoCloseCell));
        Assert.Equal([1, 0, 0, 3, 1, 1, 3], stages.Select(stage => stage.MaxNumberOfCombatTasks));
    }

    /// <summary>
    /// The observer must be added before StartDayStage, because a stage without tasks completes
    /// inside that call and its only report would be missed.
    /// </summary>
    private PrisonDayStage Started(int tasks)
    {
        game.Host.Step();
        var stage = new CountedStage(tasks);
        stage.Init(game.Find<PrisonController>(), game.Find<GUIPrisonDayView>(), game.Find<TasksController>(), [], default, default, true, 0, "counted", false);
        stage.AddObserver(this);
        stage.StartDayStage();
        return stage;
    }

    /// <summary>A stage of a given number of bare tasks, which the test finishes by hand.</summary>
    private sealed class CountedStage(int count) : PrisonDayStage
    {
        /// <summary>
        /// The tasks get no prisoners and no steps, so they finish only when a test calls
        /// CompleteTask or FailTask.
        /// </summary>
        protected override PrisonTask[] CreateTasks() => [.. Enumerable.Range(0, count).Select(_ => new SteppedPrisonersTask(null, [], []))];
    }
}
