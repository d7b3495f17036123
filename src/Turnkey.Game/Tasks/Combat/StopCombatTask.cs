/*
 * Wraps a single StopCombatStep in an inner stepped task and passes that task's end on as its own.
 * StartTask observes the inner task and starts it; its completed and failed callbacks then call
 * CompleteTask or FailTask here. DeinitTask acts on the inner task, not on this one directly.
 */
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// Stop a fight in the yard: one step run by an inner stepped task about the aggressor, whose end is this task's end.
/// </summary>
public sealed class StopCombatTask : PrisonersTask, IPrisonTaskObserver
{
    private readonly SteppedPrisonersTask _steppedPrisonersTask;

    public StopCombatTask(Prisoner fighter, Prisoner target, PlayerObjectsInteractor player, Sprite? icon, TaskConfig config)
    {
        Fighter = fighter;
        Config = config;
        Title = config.TaskTitle;
        ViewLabel = config.TaskLabel;
        Icon = icon;
        TaskType = config.GroupType;
        TitleArguments = [fighter.Name.GetLocalizedString()];
        // The config must hold at least one subtask entry, because index 0 throws on an empty
        // list. The inner task below is given these same Steps.
        Steps = [new StopCombatStep(config.SubTasksData[0], SubtaskType.Interact, fighter, target, player)];
        _steppedPrisonersTask = new SteppedPrisonersTask(config, [fighter], Steps);
    }

    /// <summary>The aggressor.</summary>
    public Prisoner Fighter { get; }

    public override void StartTask()
    {
        // Observing comes before starting, so an end reported during the start still reaches this
        // task.
        _steppedPrisonersTask.AddTaskObserver(this);
        _steppedPrisonersTask.StartTask();
    }

    public override void DeinitTask() => _steppedPrisonersTask.FailTask();

    public override Prisoner[] GetPrisoners() => [Fighter];

    public void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    public void PrisonTaskCompleted(PrisonTask task) => CompleteTask();

    public void PrisonTaskFailed(PrisonTask task) => FailTask();
}
