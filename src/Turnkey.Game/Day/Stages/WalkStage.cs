using Merrowpack.Extensions;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Tasks;

namespace Turnkey.Game.Day.Stages;

/// <summary>
/// The yard walk: a pool of wishes and duels is drawn for the stage's prisoners, and one or two at a time are put
/// in prisoners' mouths, to be offered to the guard in a dialogue; each task done brings the next offers.
/// </summary>
public sealed class WalkStage(WalkStageTasksConfig config) : PrisonDayStage
{
    /// <summary>The most tasks offered at once.</summary>
    public const int MaxOffered = 2;

    /// <summary>How long after a yard task fails the next ones are offered.</summary>
    public const float OfferAfterFailureDelay = 1.5f;

    private readonly List<PrisonersTask> _tasksPool = [];

    public WalkStageTasksConfig Config { get; private set; } = config;

    /// <summary>The tasks not yet offered.</summary>
    public IReadOnlyList<PrisonersTask> TasksPool => _tasksPool;

    /// <summary>Replaces what the walk asks for; only before the stage starts does it change anything.</summary>
    public void SetWalkStageTasksConfig(WalkStageTasksConfig tasksConfig) => Config = tasksConfig;

    protected override PrisonTask[] CreateTasks()
    {
        _tasksPool.AddRange(TasksController.GenerateYardTasks(Prisoners, Config));
        return [.. _tasksPool];
    }

    protected override void OnStageStarted() => OpenStage(OfferTasks);

    protected override void OnPrisonTaskCompleted(PrisonTask task) => OfferTasks();

    protected override void OnPrisonTaskFailed(PrisonTask task)
    {
        if (task is PrisonersTask prisonersTask)
        {
            _tasksPool.Remove(prisonersTask);
        }

        After(OfferAfterFailureDelay, OfferTasks);
    }

    private void OfferTasks()
    {
        if (_tasksPool.Count == 0)
        {
            return;
        }

        var count = GameRandom.Range(1, Math.Min(MaxOffered, _tasksPool.Count) + 1);
        foreach (var task in _tasksPool.RemoveRandomObjects(count))
        {
            foreach (var prisoner in task.GetPrisoners())
            {
                if (task.InitAction is { } action)
                {
                    prisoner.BehaviorController.SetRegularBehavior(action, force: false);
                }

                if (task.Config?.StartTaskDialogueData is { } dialogue)
                {
                    prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForTask(dialogue, task));
                }
            }
        }
    }
}
