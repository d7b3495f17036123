using System.Globalization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Day;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// Watches what a stall is measured by: the day, its stage and the steps of the tasks in hand. This is the
/// soak's own yardstick and never steers the player.
/// </summary>
internal sealed class ProgressWatch(SceneManager scenes)
{
    private string last = "";
    private double since;

    private T? Find<T>()
        where T : class => scenes.Find<T>();

    public int Day => Find<DataProvider>()?.GetCurrentDay() ?? 0;

    public int Money => Find<DataProvider>()?.GetMoneyCount() ?? 0;

    public int Built => Find<DataProvider>() is { } data ? data.PrisonData.LevelDatas.Sum(level => level.BuildingConfigs.Count(data.IsBuilt)) : 0;

    /// <summary>The money in hand and the prices of the buildings bought: what the game has paid so far.</summary>
    public int Earned => Find<DataProvider>() is { } data
        ? data.GetMoneyCount() + data.PrisonData.LevelDatas.Sum(level => level.BuildingConfigs.Where(data.IsBuilt).Sum(building => building.Price))
        : 0;

    public bool OwnsEverything => Find<DataProvider>() is { } data && data.PrisonData.LevelDatas.All(level => level.BuildingConfigs.All(data.IsBuilt));

    public string Stage => Find<PrisonDayController>()?.CurrentStage?.StageID ?? "none";

    public string Task => Find<GUITasksView>()?.SelectedTask is { } task ? $"{task.GetTitleText()} (step {task.CurrentStepIndex + 1} of {task.Steps.Length})" : "none";

    /// <summary>Where the selected task's prisoners are and what they are doing.</summary>
    public string TaskPrisoners => Find<GUITasksView>()?.SelectedTask is PrisonersTask task
        ? string.Join("; ", task.GetPrisoners().Where(p => p.Exists()).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Name.GetLocalizedString()} at ({p.Transform.Position.X:F1}, {p.Transform.Position.Z:F1}) in {StateOf(p)}, data {p.Interactor.PrisonerInteractionData?.InterType}")))
        : "";

    /// <summary>A prisoner's state and the step of it he is at, as "ToiletWishState/FollowState".</summary>
    private static string StateOf(Turnkey.Game.Prisoners.Prisoner prisoner)
    {
        var state = prisoner.BehaviorController.GetCurrentState();
        var inner = state is Turnkey.Game.Core.StateMachine<Turnkey.Game.Core.IState> machine ? machine.CurrentState : null;
        return inner is null ? state?.GetType().Name ?? "none" : $"{state!.GetType().Name}/{inner.GetType().Name}";
    }

    /// <summary>The titles of the tasks in hand, in the list's order.</summary>
    public string TaskList => string.Join("; ", Find<GUITasksView>()?.Tasks.Select(task => $"{task.GetTitleText()} ({task.CurrentStepIndex + 1}/{task.Steps.Length})") ?? []);

    /// <summary>Every prisoner's state and whether he can be talked to, for a stall's detail.</summary>
    public string Everyone => string.Join("; ", (scenes.Active?.FindAll<Turnkey.Game.Prisoners.Prisoner>() ?? []).Select(p =>
        string.Create(CultureInfo.InvariantCulture, $"{p.Name.GetLocalizedString()} at ({p.Transform.Position.X:F1}, {p.Transform.Position.Z:F1}) {p.BehaviorController.GetCurrentState()?.GetType().Name} {string.Join('+', p.Interactor.DisableReasons)}")));

    /// <summary>
    /// Game seconds since the day last moved on: its stage, its tasks' steps, or how many of their marks show
    /// (a prisoner fed or a tray served takes his mark away within one step). Money is no measure of it: an ad
    /// break pays its coins on a day that stands still.
    /// </summary>
    public double StillFor(double now)
    {
        var day = Find<PrisonDayController>();
        var tasks = Find<GUITasksView>();
        var signature = string.Join(
            '|',
            Day,
            day?.CurrentStageIndex ?? -1,
            day?.CurrentStage?.CurrentTasks.Count(task => task.IsFinished) ?? -1,
            string.Join(',', tasks?.Tasks.Select(task => $"{task.GetHashCode()}:{task.CurrentStepIndex}:{task.OffScreenTargets.Count(target => target is { IsVisible: true })}") ?? []));
        if (signature != last)
        {
            last = signature;
            since = now;
        }

        return now - since;
    }
}
