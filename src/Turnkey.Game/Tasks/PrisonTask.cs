using Merrowpack.Extensions;
using Turnkey.Engine.Localization;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks;

/// <summary>
/// A piece of work the guard is given during the prison day: an ordered list of steps worked through one at a time,
/// paying a reward of tokens and money once it is completed. Every task family derives from it.
/// </summary>
public abstract class PrisonTask
{
    /// <summary>The tokens a task may pay; each task draws one of them.</summary>
    public static readonly IReadOnlyList<int> RewardTokens = [4, 5, 6, 7, 8];

    /// <summary>The money a task may pay; each task draws one of them.</summary>
    public static readonly IReadOnlyList<int> RewardMoney = [6, 8, 10, 12, 14, 16];

    private readonly Observator<IPrisonTaskObserver> _taskObservator = new();
    private readonly Observator<IPrisonTaskOffScreenTargetsObserver> _offScreenTargetsObservator = new();
    private int _currentStepIndex;

    protected PrisonTask()
    {
        var tokens = RewardTokens.RandomObject();
        var money = RewardMoney.RandomObject();
        Reward = new PrisonTaskReward(tokens, money);
    }

    /// <summary>The picture of the task's row on the HUD's task list.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>The task's name on the HUD's task list.</summary>
    public LocalizedString Title { get; set; }

    /// <summary>What fills the placeholders of <see cref="Title"/>, resolved when the task was built.</summary>
    public IReadOnlyList<object?> TitleArguments { get; set; } = [];

    /// <summary>The short label of a group task's row.</summary>
    public LocalizedString ViewLabel { get; set; }

    public TaskGroupType TaskType { get; set; }

    /// <summary>The steps in the order they are worked through; fixed once the task is built.</summary>
    public PrisonTaskStep[] Steps { get; protected set; } = [];

    public bool IsCompleted { get; private set; }

    public bool IsFailed { get; private set; }

    /// <summary>Whether the task has completed or failed: either is final.</summary>
    public bool IsFinished => IsCompleted || IsFailed;

    /// <summary>What completing the task pays, drawn when it is made.</summary>
    public PrisonTaskReward Reward { get; }

    /// <summary>The configuration the task was built from, if any.</summary>
    public TaskConfig? Config { get; protected set; }

    /// <summary>
    /// The step being worked on. Changing it tells the task observers that the step changed, then the marker
    /// observers what the markers were and are; setting the present value tells nobody.
    /// </summary>
    public int CurrentStepIndex
    {
        get => _currentStepIndex;
        set
        {
            if (value == _currentStepIndex)
            {
                return;
            }

            var previous = OffScreenTargets;
            _currentStepIndex = value;
            NotifyStepChanged();

            var current = OffScreenTargets;
            foreach (var observer in _offScreenTargetsObservator.Observers)
            {
                observer.PrisonTaskOffScreenTargetsChanged(this, previous, current);
            }
        }
    }

    /// <summary>The markers of the current step; none while the task has no such step.</summary>
    public OffScreenTarget?[] OffScreenTargets =>
        _currentStepIndex >= 0 && _currentStepIndex < Steps.Length ? Steps[_currentStepIndex].OffScreenTargets : [];

    /// <summary>The title as the player reads it now.</summary>
    public string GetTitleText() => Title.GetLocalizedString(TitleArguments, null);

    public void AddTaskObserver(IPrisonTaskObserver observer) => _taskObservator.AddObserver(observer);

    public void RemoveTaskObserver(IPrisonTaskObserver observer) => _taskObservator.RemoveObserver(observer);

    public void AddOffScreenTargetsObserver(IPrisonTaskOffScreenTargetsObserver observer) => _offScreenTargetsObservator.AddObserver(observer);

    public void RemoveOffScreenTargetsObserver(IPrisonTaskOffScreenTargetsObserver observer) => _offScreenTargetsObservator.RemoveObserver(observer);

    /// <summary>Starts the work; the HUD's task list calls it once, when the task is added.</summary>
    public abstract void StartTask();

    /// <summary>Lets go of whatever the task still holds once it has completed or failed.</summary>
    public abstract void DeinitTask();

    /// <summary>
    /// Marks the task done, tells its observers, drops every observer and lets the task go. A task that has already
    /// completed or failed stays as it is.
    /// </summary>
    public virtual void CompleteTask()
    {
        if (IsFinished)
        {
            return;
        }

        IsCompleted = true;
        foreach (var observer in _taskObservator.Observers)
        {
            observer.PrisonTaskCompleted(this);
        }

        Finish();
    }

    /// <summary>Marks the task failed, tells its observers, drops every observer and lets the task go; it pays nothing.</summary>
    public virtual void FailTask()
    {
        if (IsFinished)
        {
            return;
        }

        IsFailed = true;
        foreach (var observer in _taskObservator.Observers)
        {
            observer.PrisonTaskFailed(this);
        }

        Finish();
    }

    /// <summary>Tells the marker observers that the current step's markers changed.</summary>
    /// <summary>Tells the task observers that the current step, or what it reads, changed.</summary>
    protected void NotifyStepChanged()
    {
        foreach (var observer in _taskObservator.Observers)
        {
            observer.PrisonTaskStepChanged(this);
        }
    }

    protected void NotifyOffScreenTargetsChanged(OffScreenTarget?[] prev, OffScreenTarget?[] current)
    {
        foreach (var observer in _offScreenTargetsObservator.Observers)
        {
            observer.PrisonTaskOffScreenTargetsChanged(this, prev, current);
        }
    }

    private void Finish()
    {
        _taskObservator.RemoveAllObservers();
        _offScreenTargetsObservator.RemoveAllObservers();
        DeinitTask();
    }
}
