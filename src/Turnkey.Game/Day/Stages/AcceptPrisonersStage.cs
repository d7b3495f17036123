/*
 * Admits the whole group through a single task, which is built when the stage starts, offered
 * after the shared opening delays, and marks the prisoners accepted once completed.
 */
using Turnkey.Game.Tasks;

namespace Turnkey.Game.Day.Stages;

/// <summary>The newcomers waiting in the registry are admitted and brought into the prison.</summary>
public sealed class AcceptPrisonersStage : PrisonDayStage
{
    private PrisonTask[] _tasks = [];

    protected override PrisonTask[] CreateTasks()
    {
        _tasks = [TasksController.GenerateAcceptNewPrisonerTasks([.. Prisoners])];
        return _tasks;
    }

    protected override void OnStageStarted()
    {
        // The base class calls CreateTasks before this method, so the array already holds its one
        // task.
        var task = _tasks[0];
        OpenStage(() => AddTask(task));
        foreach (var prisoner in Prisoners)
        {
            prisoner.BehaviorController.SetAdditionalData(Prisoners, null);
        }
    }

    /// <summary>
    /// Runs before observers hear that the stage is done. A failed task also ends the stage, but
    /// skips this acceptance.
    /// </summary>
    protected override void OnPrisonTaskCompleted(PrisonTask task)
    {
        foreach (var prisoner in Prisoners)
        {
            prisoner.SetAsAccepted();
        }
    }
}
