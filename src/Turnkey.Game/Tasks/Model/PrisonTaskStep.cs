using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Tasks.Model;

/// <summary>
/// One step of a task: its title, its kind, the markers the HUD shows while it is current, and its status, which
/// its task follows to go on, go back or fail.
/// </summary>
public class PrisonTaskStep
{
    private readonly Observator<IPrisonTaskStepObserver> _observator = new();
    private PrisonersTaskStepStatus _status = PrisonersTaskStepStatus.InProgress;
    private bool _isWaiting;

    public PrisonTaskStep(SubTaskData data, SubtaskType taskType, OffScreenTarget?[] offScreenTargets)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        TaskType = taskType;
        OffScreenTargets = offScreenTargets ?? [];
    }

    /// <summary>A step with one marker; an absent one still takes its place in the list, and the HUD skips it.</summary>
    public PrisonTaskStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget)
        : this(data, taskType, [offScreenTarget])
    {
    }

    public PrisonTaskStep(SubTaskData data, SubtaskType taskType)
        : this(data, taskType, Array.Empty<OffScreenTarget?>())
    {
    }

    /// <summary>Setting a different status tells every step observer; the same one tells nobody.</summary>
    public PrisonersTaskStepStatus Status
    {
        get => _status;
        set
        {
            if (value == _status)
            {
                return;
            }

            _status = value;
            foreach (var observer in _observator.Observers)
            {
                observer.PrisonersTaskStepStatusChanged(this, value);
            }
        }
    }

    /// <summary>The step's name, its data's own: the waiting one while the step waits on the prisoners, if it has one.</summary>
    public LocalizedString Title => _isWaiting && !Data.WaitingTitle.IsEmpty() ? Data.WaitingTitle : Data.StepTitle;

    /// <summary>Whether the guard's part is done and the step waits on the prisoners alone.</summary>
    public bool IsWaiting => _isWaiting;

    /// <summary>What fills the placeholders of <see cref="Title"/>, resolved when the step was built.</summary>
    public IReadOnlyList<object?> TitleArguments { get; protected set; } = [];

    public SubtaskType TaskType { get; }

    /// <summary>The data the step was built from: its title and dialogues.</summary>
    public SubTaskData Data { get; }

    /// <summary>The markers the HUD shows while the step is current; absent entries are skipped. Setting it tells nobody.</summary>
    public OffScreenTarget?[] OffScreenTargets { get; set; }

    /// <summary>The title as the player reads it now.</summary>
    public string GetTitleText() => Title.GetLocalizedString(TitleArguments, null);

    public void AddObserver(IPrisonTaskStepObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonTaskStepObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>One marker, or none for an absent one; the step observers hear of the change.</summary>
    public void SetOffscreenTarget(OffScreenTarget? target) => SetOffscreenTargets(target is null ? [] : [target]);

    /// <summary>New markers (none for an absent list); the step observers hear what they were and are.</summary>
    public void SetOffscreenTargets(OffScreenTarget?[]? targets)
    {
        var previous = OffScreenTargets;
        var current = targets ?? [];
        OffScreenTargets = current;
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonersTaskStepOffScreenTargetsChanged(this, previous, current);
        }
    }

    /// <summary>Marks whether the step now waits on the prisoners alone; a change of its title tells the step observers.</summary>
    protected void SetWaiting(bool isWaiting)
    {
        if (isWaiting == _isWaiting)
        {
            return;
        }

        var before = GetTitleText();
        _isWaiting = isWaiting;
        if (GetTitleText() == before)
        {
            return;
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PrisonersTaskStepTitleChanged(this);
        }
    }

    /// <summary>Puts a finished step back in progress, telling its observers.</summary>
    public void ResetStepStatus() => Status = PrisonersTaskStepStatus.InProgress;

    /// <summary>Starts listening for what finishes the step.</summary>
    public virtual void StartStep()
    {
    }

    /// <summary>
    /// Stops listening without finishing: the step's task ended before the step did (its prisoner left, the day
    /// moved on), and nothing the guard does later may reach it.
    /// </summary>
    public virtual void StopStep()
    {
    }

    /// <summary>Whether the step needs this object taken.</summary>
    public virtual bool IsObjectRequired(PickableObject obj) => false;
}
