using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// The guard rings the gathering area's alarm; every prisoner then walks to a waiting point of the area and reports
/// ready. The step is done once every prisoner still in the prison has.
/// </summary>
public sealed class PrepareToTransitionStep : PrisonTaskStep, IAlarmButtonObserver, IPrisonerBehaviorEventsObserver
{
    private readonly List<Prisoner> _prisoners;
    private readonly PrisonersCollectionArea _collectionArea;
    private readonly SFXAudioSource? _alarm;
    private bool _isObservingAlarm;

    public PrepareToTransitionStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        IReadOnlyList<Prisoner> prisoners,
        PrisonersCollectionArea collectionArea,
        SFXAudioSource? alarm)
        : base(data, taskType, offScreenTarget)
    {
        _prisoners = [.. prisoners];
        Prisoners = [.. prisoners];
        _collectionArea = collectionArea;
        _alarm = alarm;
    }

    /// <summary>Every prisoner the step gathers, as it was built.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; }

    public PrisonersCollectionArea CollectionArea => _collectionArea;

    public override void StartStep()
    {
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
        }

        if (_collectionArea.AlarmButton is { } button)
        {
            button.AddObserver(this);
            _isObservingAlarm = true;
        }
        else
        {
            // An area without a button gathers at once rather than never.
            Gather();
        }
    }

    public override void StopStep()
    {
        StopObservingAlarm();
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.RemoveEventsObserver(this);
        }

        _prisoners.Clear();
    }

    public void OnAlarmButtonPressed(AlarmButton alarmButton)
    {
        _alarm?.Play();
        StopObservingAlarm();
        SetOffscreenTarget(null);
        Gather();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is not PrisonerReadyToTransitEvent ready || !_prisoners.Remove(ready.Prisoner))
        {
            return;
        }

        controller.RemoveEventsObserver(this);
        CompleteIfAllReady();
    }

    private void Gather()
    {
        foreach (var prisoner in _prisoners.ToArray())
        {
            prisoner.BehaviorController.CollectAtArea(_collectionArea);
        }

        CompleteIfAllReady();
    }

    private void CompleteIfAllReady()
    {
        // A prisoner who left the prison on the way will never report.
        _prisoners.RemoveAll(prisoner => !prisoner.Exists());
        if (_prisoners.Count == 0 && !_isObservingAlarm && Status != PrisonersTaskStepStatus.Completed)
        {
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    private void StopObservingAlarm()
    {
        if (_isObservingAlarm && _collectionArea.AlarmButton is { } button)
        {
            button.RemoveObserver(this);
        }

        _isObservingAlarm = false;
    }
}
