using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD's list of the tasks in hand. It is the one place a task is started; it pays a completed task's reward
/// into the save at once, and shows the markers of the selected task's current step (the first task in the list).
/// </summary>
public sealed class GUITasksView : Component, IPrisonTaskObserver, IPrisonTaskOffScreenTargetsObserver
{
    private readonly List<PrisonTask> _tasks = [];
    private DataProvider? _dataProvider;
    private PrisonTask? _selectedTask;

    /// <summary>The tasks in hand, in the order they were added.</summary>
    public IReadOnlyList<PrisonTask> Tasks => _tasks;

    /// <summary>The task whose markers are shown.</summary>
    public PrisonTask? SelectedTask => _selectedTask;

    /// <summary>Gives the list the save that rewards are paid into.</summary>
    public void Init(DataProvider dataProvider) => _dataProvider = dataProvider;

    /// <summary>Adds a row for the task below the others, follows the task and starts it.</summary>
    public void AddTask(PrisonTask task)
    {
        if (_tasks.Contains(task) || task.IsFinished)
        {
            return;
        }

        _tasks.Add(task);
        task.AddTaskObserver(this);
        if (_selectedTask is null)
        {
            Select(task);
        }

        task.StartTask();
    }

    public void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    public void PrisonTaskCompleted(PrisonTask task)
    {
        if (task.IsCompleted)
        {
            PayReward(task.Reward);
        }

        Remove(task);
    }

    public void PrisonTaskFailed(PrisonTask task) => Remove(task);

    public void PrisonTaskOffScreenTargetsChanged(PrisonTask task, OffScreenTarget?[] prev, OffScreenTarget?[] current)
    {
        SetVisible(prev, false);
        SetVisible(current, true);
    }

    private static void SetVisible(OffScreenTarget?[] targets, bool isVisible)
    {
        foreach (var target in targets)
        {
            target?.SetVisible(isVisible);
        }
    }

    private void PayReward(PrisonTaskReward reward)
    {
        if (_dataProvider is not { } data)
        {
            return;
        }

        data.ReceiveTokens(reward.Tokens);
        data.IncreaseMoney(reward.Money, handleReadyToBuild: true);
    }

    private void Remove(PrisonTask task)
    {
        // The finished task drops its observers itself once its observers have heard of it.
        _tasks.Remove(task);
        if (_selectedTask == task)
        {
            SetVisible(task.OffScreenTargets, false);
            _selectedTask = null;
            if (_tasks.Count > 0)
            {
                Select(_tasks[0]);
            }
        }
    }

    private void Select(PrisonTask task)
    {
        _selectedTask = task;
        task.AddOffScreenTargetsObserver(this);
        SetVisible(task.OffScreenTargets, true);
    }
}
