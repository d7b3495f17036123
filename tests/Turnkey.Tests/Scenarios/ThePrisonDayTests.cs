using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.UI;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The prison day in the whole game: its stages in turn, the sky that follows them, and a day resumed after a restart.</summary>
public sealed class ThePrisonDayTests : IDisposable
{
    private const float ArmsLength = 1.2f;

    /// <summary>Longer than a stage's opening (its name, then its first task) and the day bar's fill.</summary>
    private const float StageSeconds = 3f;

    /// <summary>Longer than the slowest sleeper takes to wake, get up and walk out of his cell.</summary>
    private const float LeaveCellsSeconds = 20f;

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
        Assert.Same(morning, game.Find<PrisonDayBar>().TooltipStage);

        GuardAim.StandBefore(game, lever.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        // The step is done once every sleeper has got up and left his cell, a few seconds after the gates open.
        game.Host.RunUntil(() => lever.Status == PrisonersTaskStepStatus.Completed, LeaveCellsSeconds);

        // The rest of the morning's first task is still the guard's: the walk out is not offered before it is done.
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
        var bar = game.Find<PrisonDayBar>();
        game.Host.Run(StageSeconds);
        Assert.Equal(FirstDay, Data.GetDayStages());
        Assert.Equal(FirstDay, Day.Stages.Select(stage => stage.StageID));
        Assert.Equal(1, bar.CurrentDay);

        // The morning and the admitting keep the morning's light; the walk, the canteen and the evening each move it on.
        int[] timeAtStage = [0, 0, 1, 2, 3];
        for (var index = 0; index < FirstDay.Length; index++)
        {
            Assert.Equal(index, Day.CurrentStageIndex);
            Assert.Equal(index, Data.GetCurrentStageIndex());
            Assert.True(Day.CurrentStage!.IsRunning);
            Assert.Equal(index == 0 ? PrisonDayProgressData.StartRoomId : "Yard", Data.GetPlayerRoomId());
            Assert.Equal(timeAtStage[index], environment.CurrentIndex);
            Assert.Equal(times[timeAtStage[index]].SkyboxTint, SkyTint.Current);

            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        // The night: the day counter goes up, the guard is back in the cells room, and day two starts in the morning light.
        Assert.Equal(2, Data.GetCurrentDay());
        Assert.Equal(2, bar.CurrentDay);
        Assert.Equal(0, Day.CurrentStageIndex);
        Assert.IsType<ToYardStage>(Day.CurrentStage);
        Assert.Equal(StageKeys.StartDay, Data.GetDayStages()[0]);
        Assert.Equal(0, environment.CurrentIndex);
        game.Host.Run(environment.Duration);
        Assert.Equal(times[0].SkyboxTint, SkyTint.Current);
        var start = game.Find<PrisonController>().CellRoomController.PlayerStartPoint!.Position;
        Assert.True(Vector3.Distance(start, game.Find<Strivo.Player>().Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_day_saved_in_the_canteen_resumes_there_after_a_restart_with_its_light_and_no_new_newcomers()
    {
        game.Host.Run(StageSeconds);
        for (var i = 0; i < 3; i++)
        {
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        Assert.Equal(StageKeys.FeedPrisoners, Day.CurrentStage!.StageID);
        var prisoners = game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).Order().ToArray();

        game.Restart();
        game.Host.Run(StageSeconds);

        Assert.Equal(FirstDay, Day.Stages.Select(stage => stage.StageID));
        Assert.Equal(3, Day.CurrentStageIndex);
        Assert.True(Day.CurrentStage!.IsRunning);
        Assert.Equal(prisoners, game.Find<PrisonersGenerator>().Prisoners.Select(prisoner => prisoner.ID).Order());
        var bar = game.Find<PrisonDayBar>();
        Assert.All([0, 1, 2], index => Assert.True(bar.IsPointCompleted(index), $"point {index}"));
        Assert.False(bar.IsPointCompleted(3));
        Assert.Equal(3, bar.CurrentIndex);

        // The walk and the canteen have moved the time on twice since the morning.
        var environment = game.Find<EnvironmentController>();
        Assert.Equal(2, environment.CurrentIndex);
        game.Host.Run(environment.Duration);
        Assert.Equal(TimesOfDay.Environment.TimeOfDayConfigs[2].SkyboxTint, SkyTint.Current);
    }
}
