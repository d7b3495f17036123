/*
 * Gathers a group and completes once gathering has begun and _prisoners is empty. StartStep
 * subscribes to the alarm button and to the prisoners' behaviour controllers; the button press, or
 * the lack of a button, leads to Gather. Ready events and the recurring check for vanished
 * prisoners then shrink _prisoners, and both go through CheckCompleted. Stopping and completing
 * share Unsubscribe, while the list and _isAlarmRung outlive a stop, so a restarted step carries
 * on from there.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// The guard rings the gathering area's alarm; every prisoner of the group then walks to a waiting point of the area
/// and faces its door. Done once each of them has reported ready.
/// </summary>
public sealed class PrepareToTransitionStep : PrisonTaskStep, IAlarmButtonObserver, IPrisonerBehaviorEventsObserver
{
    /// <summary>
    /// Working copy that shrinks as prisoners report or vanish; the Prisoners property holds a
    /// separate copy, so the full group stays readable.
    /// </summary>
    private readonly List<Prisoner> _prisoners;
    private readonly PrisonersCollectionArea _collectionArea;
    private readonly SFXAudioSource? _alarm;
    private readonly FrameTick _goneCheck;
    /// <summary>
    /// Controllers this step is subscribed to. Add returning false keeps a repeated StartStep from
    /// subscribing twice.
    /// </summary>
    private readonly HashSet<PrisonerBehaviorController> _observed = [];
    private bool _isListeningToAlarm;
    /// <summary>
    /// Set by Gather and not reset, so a restart does not ask for a second ring.
    /// </summary>
    private bool _isAlarmRung;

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
        _goneCheck = new FrameTick(_ => DropGonePrisoners());
    }

    /// <summary>The whole group, as it was given.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; }

    public PrisonersCollectionArea CollectionArea => _collectionArea;

    public SFXAudioSource? Alarm => _alarm;

    /// <summary>The prisoners who have not reported ready yet.</summary>
    public IReadOnlyList<Prisoner> WaitingFor => _prisoners;

    public override void StartStep()
    {
        if (!_isAlarmRung && !_isListeningToAlarm && _collectionArea.AlarmButton is { } button)
        {
            button.AddObserver(this);
            _isListeningToAlarm = true;
        }

        foreach (var prisoner in _prisoners)
        {
            if (_observed.Add(prisoner.BehaviorController))
            {
                prisoner.BehaviorController.AddEventsObserver(this);
            }
        }

        _goneCheck.Start();

        // An area without a button gathers at once: nobody could ever ring it.
        if (!_isAlarmRung && !_isListeningToAlarm)
        {
            Gather();
        }
    }

    public override void StopStep() => Unsubscribe();

    public void OnAlarmButtonPressed(AlarmButton alarmButton)
    {
        // A press counts only while the step is listening and has not gathered yet, so a repeated
        // press cannot send the group off again.
        if (_isAlarmRung || !_isListeningToAlarm)
        {
            return;
        }

        _alarm?.Play();
        StopListeningToAlarm();
        SetOffscreenTarget(null);
        Gather();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Remove also acts as the filter: a prisoner outside the group, or one who already
        // reported, is not in the list and the event is dropped. With three waiting, the first
        // report leaves two and a repeat from the same man changes nothing.
        if (behaviorEvent is not PrisonerReadyToTransitEvent ready || !_prisoners.Remove(ready.Prisoner))
        {
            return;
        }

        if (_observed.Remove(controller))
        {
            controller.RemoveEventsObserver(this);
        }

        CheckCompleted();
    }

    private void Gather()
    {
        // Set before the loop, because CheckCompleted ignores an empty list until the alarm has
        // rung; a prisoner reporting during CollectAtArea must already count. The loop runs over a
        // copy, since such a report removes him from _prisoners.
        _isAlarmRung = true;
        foreach (var prisoner in _prisoners.ToArray())
        {
            prisoner.BehaviorController.CollectAtArea(_collectionArea);
        }

        // Covers a group that is empty by now, for which no further report would trigger the
        // check.
        CheckCompleted();
    }

    // A prisoner taken away mid-gathering (released, destroyed) can never report ready; the rest must not wait on him.
    private void DropGonePrisoners()
    {
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) > 0)
        {
            CheckCompleted();
        }
    }

    private void CheckCompleted()
    {
        // An empty list before the alarm does not finish the step: if all prisoners vanish early,
        // completion waits for the call in Gather.
        if (_prisoners.Count > 0 || !_isAlarmRung || Status == PrisonersTaskStepStatus.Completed)
        {
            return;
        }

        // Subscriptions go before the status changes, so the step has let go of button, tick and
        // controllers by the time it reads as completed.
        Unsubscribe();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void StopListeningToAlarm()
    {
        // Both the button press and Unsubscribe come through here, and the flag turns the second
        // call into a no-op.
        if (_isListeningToAlarm)
        {
            _collectionArea.AlarmButton?.RemoveObserver(this);
            _isListeningToAlarm = false;
        }
    }

    private void Unsubscribe()
    {
        StopListeningToAlarm();
        _goneCheck.Stop();
        foreach (var controller in _observed)
        {
            controller.RemoveEventsObserver(this);
        }

        _observed.Clear();
    }
}
