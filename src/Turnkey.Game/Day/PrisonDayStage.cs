using Turnkey.Engine.Localization;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;

namespace Turnkey.Game.Day;

/// <summary>
/// One stretch of the prison day (the morning, admitting, releasing, the yard, the canteen, the evening). It asks
/// for its tasks when it starts, offers them to the guard in its own order, and is done once none is left; a
/// failed task counts as done. It also carries what the rest of the day reads of it: whether cells close by
/// themselves, how many fights may break out, whether the time of day moves on, and its looks in the day bar.
/// </summary>
public abstract class PrisonDayStage : IPrisonTaskObserver
{
    /// <summary>How long after a stage starts its name shows over the day bar.</summary>
    public const float TooltipDelay = 1f;

    /// <summary>How long after the name shows the stage offers its first task.</summary>
    public const float FirstTaskDelay = 1f;

    private readonly Observator<IPrisonDayStageObserver> _observator = new();
    private readonly List<PrisonTask> _currentTasks = [];
    private PrisonController? _prison;
    private TasksController? _tasks;
    private IPrisonDayView? _dayView;
    private int _initialNumberOfTasks;

    /// <summary>The stage's name, shown over its point of the day bar as it starts.</summary>
    public LocalizedString NotificationMessage { get; private set; }

    public bool IsAutoCloseCell { get; private set; }

    /// <summary>How many fights the yard's trouble may start during the stage.</summary>
    public int MaxNumberOfCombatTasks { get; private set; }

    /// <summary>Whether starting the stage moves the time of day on.</summary>
    public bool IsUpdateDayTime { get; private set; }

    public StageSpritesPair StageSpritesPair { get; private set; }

    /// <summary>The stage's key, which the saved day keeps.</summary>
    public string StageID { get; private set; } = "";

    /// <summary>The tasks not yet completed or failed.</summary>
    public IReadOnlyList<PrisonTask> CurrentTasks => _currentTasks;

    /// <summary>Started and not yet stopped: only a running stage offers tasks.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The prisoners the stage is about.</summary>
    public Prisoner[] Prisoners { get; protected set; } = [];

    protected PrisonController Prison => _prison ?? throw NotInitialised();

    protected TasksController TasksController => _tasks ?? throw NotInitialised();

    public void Init(
        PrisonController prisonController,
        IPrisonDayView dayView,
        TasksController tasksController,
        Prisoner[] prisoners,
        LocalizedString notificationMessage,
        StageSpritesPair stageSpritesPair,
        bool isAutoCloseCell,
        int maxNumberOfCombatTasks,
        string stageId,
        bool isUpdateDayTime)
    {
        _prison = prisonController;
        _dayView = dayView;
        _tasks = tasksController;
        Prisoners = prisoners;
        NotificationMessage = notificationMessage;
        StageSpritesPair = stageSpritesPair;
        IsAutoCloseCell = isAutoCloseCell;
        MaxNumberOfCombatTasks = maxNumberOfCombatTasks;
        StageID = stageId;
        IsUpdateDayTime = isUpdateDayTime;
    }

    public void AddObserver(IPrisonDayStageObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonDayStageObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Makes the stage's tasks and opens it; a stage left with no task is done at once.</summary>
    public void StartDayStage()
    {
        IsRunning = true;
        _currentTasks.AddRange(CreateTasks());
        _initialNumberOfTasks = _currentTasks.Count;
        foreach (var task in _currentTasks)
        {
            task.AddTaskObserver(this);
        }

        if (_currentTasks.Count == 0)
        {
            NotifyCompleted();
        }

        OnStageStarted();
    }

    public void StopDayStage()
    {
        IsRunning = false;
        OnStageStopped();
    }

    public bool IsStageCompleted() => _currentTasks.Count == 0;

    public virtual void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    public virtual void PrisonTaskCompleted(PrisonTask task)
    {
        OnPrisonTaskCompleted(task);
        TaskDone(task);
    }

    public virtual void PrisonTaskFailed(PrisonTask task)
    {
        OnPrisonTaskFailed(task);
        TaskDone(task);
    }

    protected virtual void OnStageStarted()
    {
    }

    protected virtual void OnStageStopped()
    {
    }

    protected virtual void OnPrisonTaskCompleted(PrisonTask task)
    {
    }

    protected virtual void OnPrisonTaskFailed(PrisonTask task)
    {
    }

    protected abstract PrisonTask[] CreateTasks();

    /// <summary>The opening every stage shares: a second later its name over the day bar, a second after that its first task.</summary>
    protected void OpenStage(Action offerFirstTask)
    {
        After(TooltipDelay, () =>
        {
            _dayView?.ShowTooltipForStage(this);
            After(FirstTaskDelay, offerFirstTask);
        });
    }

    /// <summary>Puts a task on the guard's list, which starts it.</summary>
    protected void AddTask(PrisonTask? task)
    {
        if (task is not null)
        {
            TasksController.AddTask(task);
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, unless the stage has stopped by then.</summary>
    protected void After(float seconds, Action action) =>
        Tween.DelayedCall(seconds, () =>
        {
            if (IsRunning)
            {
                action();
            }
        }).SetRealTime().SetLink(Prison);

    private void TaskDone(PrisonTask task)
    {
        if (!_currentTasks.Remove(task))
        {
            return;
        }

        task.RemoveTaskObserver(this);
        if (_currentTasks.Count > 0)
        {
            var remaining = _currentTasks.Count;
            var progress = remaining == _initialNumberOfTasks ? 0f : 1f - ((float)remaining / _initialNumberOfTasks);
            foreach (var observer in _observator.Observers)
            {
                observer.PrisonDayStageUpdatedProgress(this, progress);
            }

            return;
        }

        NotifyCompleted();
    }

    private void NotifyCompleted()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonDayStageCompleted(this);
        }
    }

    private static InvalidOperationException NotInitialised() => new("A day stage is used before it is initialised");
}
