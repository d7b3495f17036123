/*
 * Releases the whole group through one task, setting the prisoners' behaviour as the stage starts
 * and emptying the group when the task completes.
 */
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Day.Stages;

/// <summary>The prisoners whose days are over are taken out to the exit and let go.</summary>
public sealed class ReleasePrisonersStage : PrisonDayStage
{
    private SteppedPrisonersTask? _releaseTask;

    protected override PrisonTask[] CreateTasks()
    {
        _releaseTask = TasksController.GenerateReleaseTask([.. Prisoners]);
        return [_releaseTask];
    }

    protected override void OnStageStarted()
    {
        // Already set, because the base class calls CreateTasks first.
        var task = _releaseTask!;
        OpenStage(() => AddTask(task));
        foreach (var prisoner in Prisoners)
        {
            // Applied at once, while the task itself is offered about two seconds later; without
            // an action the prisoners keep their current behaviour.
            if (task.InitAction is { } action)
            {
                prisoner.BehaviorController.SetRegularBehavior(action, force: false);
            }

            prisoner.BehaviorController.SetAdditionalData(Prisoners, null);
        }
    }

    /// <summary>
    /// Emptied before observers are told of completion, so they no longer find the released
    /// prisoners here; a failed task leaves the group as it was.
    /// </summary>
    protected override void OnPrisonTaskCompleted(PrisonTask task) => Prisoners = [];
}
