using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The prison day in the whole game: its stages in turn, the sky that follows them, and a day resumed after a restart.</summary>
public sealed class ThePrisonDayTests : IDisposable
{
    private const float ArmsLength = 1.2f;

    /// <summary>Longer than a stage's opening (its name, then its first task) and the day bar's fill.</summary>
    private const float StageSeconds = 3f;

    /// <summary>Long enough for the residents to wake and come out of their opened cells.</summary>
    private const float WakeSeconds = 40f;

    private static readonly string[] FirstDay = [StageKeys.StartDay, StageKeys.AcceptPrisoners, StageKeys.Walk, StageKeys.FeedPrisoners, StageKeys.ToCell];

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    private PrisonDayController Day => game.Find<PrisonDayController>();

    private DataProvider Data => game.Find<DataProvider>();

    [Fact]
    public void The_morning_offers_the_cells_to_open_first_and_pulling_the_lever_opens_them_while_the_walk_out_waits_its_turn()
    {
        game.Host.Run(StageSeconds);
        var tasks = game.Find<GUITasksView>();
        var morning = Assert.IsType<ToYardStage>(Day.CurrentStage);
        var open = Assert.Single(tasks.Tasks);
        Assert.Equal(2, morning.CurrentTasks.Count);
        Assert.Same(morning.CurrentTasks[0], open);
        var lever = Assert.IsType<ReleasePrisonersFromCellStep>(open.Steps[0]);
        Assert.Equal(PrisonDayProgressData.StartRoomId, Data.GetPlayerRoomId());
        Assert.Same(morning, game.Find<GUIPrisonDayView>().TooltipStage);

        GuardAim.StandBefore(game, lever.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => lever.Status == PrisonersTaskStepStatus.Completed, WakeSeconds);

        // The cells are open and everyone is out; the walk to the yard is offered only once the whole first task is done.
        game.Host.Run(StageSeconds);
        Assert.Same(morning, Day.CurrentStage);
        Assert.Equal(open.IsCompleted ? 1 : 2, morning.CurrentTasks.Count);
        Assert.Equal(open.IsCompleted, tasks.Tasks.Contains(morning.CurrentTasks[^1]));
    }

    [Fact]
    public void Stage_by_stage_the_day_is_saved_the_sky_follows_the_stages_that_move_the_time_and_the_night_brings_day_two()
    {
        var environment = game.Find<EnvironmentController>();
        var times = TimesOfDay.Environment.TimeOfDayConfigs;
        var bar = game.Find<GUIPrisonDayView>();
        var started = new StageWatch(environment, Data);
        Day.AddObserver(started);
        game.Host.Run(StageSeconds);
        Assert.Equal(FirstDay, Data.GetDayStages());
        Assert.Equal(FirstDay, Day.Stages.Select(stage => stage.StageID));
        Assert.Equal(1, bar.CurrentDay);
        Assert.Equal(times[0].SkyboxTint, SkyTint.Current);

        // Each stage that waits on the guard is done by hand; those with no one to take are over as they start.
        while (Data.GetCurrentDay() == 1)
        {
            if (Day.CurrentStage is { IsRunning: true, StageID: StageKeys.Walk })
            {
                Assert.Equal(times[1].SkyboxTint, SkyTint.Current);
            }

            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        ScreenClicks.ContinueToNextDay(game);
        game.Host.Run(StageSeconds);

        // The morning and the admitting keep the morning's light; the walk, the canteen and the evening each move it on.
        Assert.Equal(FirstDay.Append(StageKeys.StartDay), started.Stages.Select(stage => stage.Key));
        Assert.Equal([0, 0, 1, 2, 3, 0], started.Stages.Select(stage => stage.Time));
        Assert.Equal([0, 1, 2, 3, 4, 0], started.Stages.Select(stage => stage.SavedIndex));
        Assert.Equal(["Cells Room", "Yard", "Yard", "Yard", "Yard", "Cells Room"], started.Stages.Select(stage => stage.GuardRoom));

        // The night: the day counter goes up, the guard is back in the cells room, and day two starts in the morning light.
        Assert.Equal(2, bar.CurrentDay);
        Assert.Equal(0, Day.CurrentStageIndex);
        Assert.IsType<ToYardStage>(Day.CurrentStage);
        game.Host.Run(environment.Duration);
        Assert.Equal(times[0].SkyboxTint, SkyTint.Current);
        var start = game.Find<PrisonController>().CellRoomController.PlayerStartPoint!.Position;
        Assert.True(Vector3.Distance(start, game.Find<Strivo.Player>().Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_day_saved_in_the_yard_resumes_there_after_a_restart_with_its_light_and_no_new_newcomers()
    {
        game.Host.Run(StageSeconds);
        for (var i = 0; i < 2; i++)
        {
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        Assert.Equal(StageKeys.Walk, Day.CurrentStage!.StageID);
        var prisoners = game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).Order().ToArray();

        game.Restart();
        game.Host.Run(StageSeconds);

        Assert.Equal(FirstDay, Day.Stages.Select(stage => stage.StageID));
        Assert.Equal(2, Day.CurrentStageIndex);
        Assert.True(Day.CurrentStage!.IsRunning);
        Assert.Equal(prisoners, game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).Order());
        var bar = game.Find<GUIPrisonDayView>();
        Assert.All([0, 1], index => Assert.True(bar.IsPointCompleted(index), $"point {index}"));
        Assert.False(bar.IsPointCompleted(2));
        Assert.Equal(2, bar.CurrentIndex);

        // The walk has moved the time on once since the morning.
        var environment = game.Find<EnvironmentController>();
        Assert.Equal(1, environment.CurrentIndex);
        game.Host.Run(environment.Duration);
        Assert.Equal(TimesOfDay.Environment.TimeOfDayConfigs[1].SkyboxTint, SkyTint.Current);
    }

    [Fact]
    public void A_canteen_and_an_evening_with_nobody_in_the_yard_are_over_as_they_start_and_the_night_still_comes()
    {
        game.Host.Run(StageSeconds);
        for (var i = 0; i < 3; i++)
        {
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        // Everyone is still in the cells, so the walks from the yard have no one to take: no task waits on them.
        game.Host.RunUntil(() => Data.GetCurrentDay() == 2, 2 * StageSeconds);
        ScreenClicks.ContinueToNextDay(game);
        game.Host.Run(StageSeconds);
        Assert.Equal(0, Day.CurrentStageIndex);
        Assert.True(Day.CurrentStage is ToYardStage { IsRunning: true });
    }

    [Fact]
    public void A_morning_worked_through_the_guards_hands_offers_the_walk_out_once_the_cells_are_open_and_then_gives_way_to_the_newcomers()
    {
        // A morning without the cleaning and the clean clothes: the lever, then the alarm and the yard door.
        game.Host.Step();
        Day.StopDay();
        Data.SetDayStagesId([]);
        var stages = new PrisonDayStagesGenerator();
        stages.Init(game.Find<PrisonController>(), game.Find<PrisonersGenerator>(), game.Find<GUIPrisonDayView>(), game.Find<TasksController>(), DayTuning.Config);
        var plain = GenerationParameters.Default(0) with { ChangeClothesStep = false, ClearCellStep = false };
        Day.StartDay(new FixedStages(stages, plain), false);
        game.Host.Run(StageSeconds);

        var morning = Assert.IsType<ToYardStage>(Day.CurrentStage);
        var tasks = game.Find<GUITasksView>();
        var open = Assert.Single(tasks.Tasks);
        var toYard = morning.CurrentTasks[1];
        var cells = game.Find<PrisonController>().CellRoomController;
        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, cells.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => open.IsCompleted, WakeSeconds);

        // The walk out comes a second after the cells are open.
        Assert.DoesNotContain(toYard, tasks.Tasks);
        game.Host.Run(StageSeconds);
        Assert.Contains(toYard, tasks.Tasks);
        Assert.Equal(0.5f, game.Find<GUIPrisonDayView>().CurrentProgress, 0.001f);

        GuardAim.StandBefore(game, cells.ToYardIdleContext.AlarmButton!, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => toYard.CurrentStepIndex == 1, WakeSeconds);
        GuardAim.StandBefore(game, cells.YardDoor.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => toYard.IsCompleted, WakeSeconds);

        // The morning is over: the newcomers' stage starts and the day is saved at it.
        game.Host.Run(StageSeconds);
        Assert.True(Day.CurrentStage is AcceptPrisonersStage { IsRunning: true });
        Assert.Equal(1, Data.GetCurrentStageIndex());
        Assert.Equal("Yard", Data.GetPlayerRoomId());
    }

    /// <summary>A day of the stages the given parameters make, as the first day's lessons will ask for theirs.</summary>
    private sealed class FixedStages(PrisonDayStagesGenerator stages, GenerationParameters parameters) : IPrisonDayControllerStagesGenerator
    {
        public PrisonDayStage[] GenerateStages() => stages.GenerateStages(parameters, StateType.InCell);

        public PrisonDayStage[] LoadStages(List<string> stagesId) => stages.LoadStages(stagesId, parameters);
    }

    /// <summary>What the day looked like as each stage started: its key, the time of day and what was saved.</summary>
    private sealed class StageWatch(EnvironmentController environment, DataProvider data) : IPrisonDayControllerObserver
    {
        public List<(string Key, int Time, int SavedIndex, string GuardRoom)> Stages { get; } = [];

        public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber)
        {
        }

        public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage) =>
            Stages.Add((currentStage.StageID, environment.CurrentIndex, data.GetCurrentStageIndex(), data.GetPlayerRoomId()));

        public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage)
        {
        }

        public void PrisonDayControllerCompletedDay(PrisonDayController controller)
        {
        }
    }
}
