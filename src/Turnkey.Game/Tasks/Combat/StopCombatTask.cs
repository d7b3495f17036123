using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// Stop a fight in the yard: one step run by an inner stepped task about the aggressor, whose end is this task's end.
/// </summary>
public sealed class StopCombatTask : PrisonersTask, IPrisonTaskObserver
{
    private const string LogTag = "StopCombat";

    private readonly Prisoner _prisoner;
    private readonly SteppedPrisonersTask _steppedPrisonersTask;

    public StopCombatTask(Prisoner fighter, Prisoner target, PlayerObjectsInteractor player, Sprite? icon, TaskConfig config)
    {
        _prisoner = fighter;
        Config = config;
        Title = config.TaskTitle;
        ViewLabel = config.TaskLabel;
        Icon = icon;
        TaskType = config.GroupType;
        TitleArguments = [fighter.Name.GetLocalizedString()];
        Steps = [new StopCombatStep(config.SubTasksData[0], SubtaskType.Interact, fighter, target, player)];
        _steppedPrisonersTask = new SteppedPrisonersTask(config, [fighter], Steps);
    }

    /// <summary>The aggressor.</summary>
    public Prisoner Fighter => _prisoner;

    public override void StartTask()
    {
        Log("StopCombatTask started for " + _prisoner.Name.GetLocalizedString());
        _steppedPrisonersTask.AddTaskObserver(this);
        _steppedPrisonersTask.StartTask();
    }

    /// <summary>Lets go of the inner task and its step, so that a knock-out after the end reaches nothing.</summary>
    public override void DeinitTask()
    {
        _steppedPrisonersTask.RemoveTaskObserver(this);
        _steppedPrisonersTask.DeinitTask();
        Log("StopCombatTask deinited for " + _prisoner.Name.GetLocalizedString());
    }

    public override Prisoner[] GetPrisoners() => [_prisoner];

    public void PrisonTaskStepChanged(PrisonTask task) => CurrentStepIndex = task.CurrentStepIndex;

    public void PrisonTaskCompleted(PrisonTask task) => CompleteTask();

    public void PrisonTaskFailed(PrisonTask task) => FailTask();

    private static void Log(string message) =>
        MVDebug.Log(message, MVLogLayers.SteppedPrisonersTask, MVLogMessageType.Info, tag: LogTag);
}
