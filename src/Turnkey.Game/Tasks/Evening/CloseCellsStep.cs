/*
 * Tracks two conditions, prisoners in bed and gates shut, and completes the step when they hold
 * together. StartStep subscribes to doors, prisoners and lever, then sends the prisoners to sleep;
 * later events update the set of sleepers and call Refresh, which chooses the markers and then
 * tests for completion. A frame tick drops prisoners who no longer exist, so the list can shrink
 * while the step runs. Completion and StopStep both go through Unsubscribe, which does nothing the
 * second time.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Evening;

/// <summary>
/// Every prisoner goes to bed and the guard locks the cells with the main gates lever. Done at the moment both hold:
/// everybody lying in bed and every gate shut.
/// </summary>
public sealed class CloseCellsStep : PrisonTaskStep, IDoorStatusObserver, IPrisonerBehaviorEventsObserver, IPrisonerBaseBehaviorObserver
{
    private readonly List<Prisoner> _prisoners;
    private readonly HashSet<Prisoner> _sleepingPrisoners = [];
    private readonly MainGatesLever _mainGatesLever;
    private readonly Action<bool> _onLeverToggled;
    private readonly FrameTick _goneCheck;
    /// <summary>
    /// The controllers subscribed to, kept apart from _prisoners because that list loses those who
    /// are gone, and unsubscribing must still go through each controller that was added.
    /// </summary>
    private readonly List<PrisonerBehaviorController> _observed = [];
    private bool _isSubscribed;

    public CloseCellsStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, MainGatesLever mainGatesLever)
        : base(data, taskType)
    {
        _prisoners = [.. prisoners];
        _mainGatesLever = mainGatesLever;
        _onLeverToggled = _ => Refresh();
        _goneCheck = new FrameTick(_ => DropGonePrisoners());
    }

    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public MainGatesLever MainGatesLever => _mainGatesLever;

    /// <summary>The prisoners counted in bed now.</summary>
    public IReadOnlyCollection<Prisoner> SleepingPrisoners => _sleepingPrisoners;

    /// <summary>
    /// True for an empty list too, so if all the prisoners are gone, shut gates alone complete the
    /// step.
    /// </summary>
    private bool IsEverybodyAsleep => _prisoners.TrueForAll(_sleepingPrisoners.Contains);

    public override void StartStep()
    {
        // Subscribed before the order to sleep, so a sleep event sent while the order is given is
        // still counted.
        Subscribe();
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Sleeping);
        }

        ChooseMarkers();
        CheckCompleted();
    }

    public override void StopStep() => Unsubscribe();

    public void OnDoorStatusChanged(Door door, bool isOpen) => Refresh();

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Events about prisoners outside this step's list are ignored, so the set holds only those
        // it waits for.
        if (behaviorEvent is ComeToCellAndSleepStateEvents.PrisonerSleepingStartedEvent asleep && _prisoners.Contains(asleep.Prisoner))
        {
            _sleepingPrisoners.Add(asleep.Prisoner);
            Refresh();
        }
    }

    public void PrisonerBehaviorControllerChangedBaseBehavior(PrisonerBehaviorController behaviorController)
    {
        // A sleeper whose base behaviour stops being regular no longer counts: 3 of 3 in bed
        // becomes 2 of 3, and he needs a new sleep event to count again. Remove returns false for
        // one not counted, which spares a needless refresh.
        if (behaviorController.CurrentBehavior != PrisonerBehavior.Regular && _sleepingPrisoners.Remove(behaviorController.Prisoner))
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        ChooseMarkers();
        CheckCompleted();
    }

    private void ChooseMarkers()
    {
        if (Status == PrisonersTaskStepStatus.Completed)
        {
            return;
        }

        if (IsEverybodyAsleep)
        {
            // With all in bed, what remains is closing the gates; once the lever is shut there is
            // nothing to point at.
            SetOffscreenTarget(_mainGatesLever.IsOpened ? _mainGatesLever.CloseOffScreenTarget : null);
            return;
        }

        if (!_mainGatesLever.IsOpened)
        {
            // Nobody gets into a shut cell.
            SetOffscreenTarget(_mainGatesLever.OpenOffScreenTarget);
            return;
        }

        // The lever is open but someone is still up, so each door that is unlocked yet still
        // closed gets a marker. With four doors, one open and one locked, two markers are shown.
        SetOffscreenTargets([.. _mainGatesLever.Doors.Where(door => door.IsUnlocked && !door.IsOpen).Select(door => door.OffScreenTarget)]);
    }

    private void CheckCompleted()
    {
        // The doors themselves are asked, not the lever, so one door left open holds the step back
        // even when the lever is shut.
        if (Status == PrisonersTaskStepStatus.Completed || !IsEverybodyAsleep || _mainGatesLever.Doors.Any(door => door.IsOpen))
        {
            return;
        }

        // Comes before the status change, because setting Status calls the step's observers at
        // once, and by then this step should no longer react to doors or prisoners.
        Unsubscribe();
        Status = PrisonersTaskStepStatus.Completed;
    }

    // A prisoner taken away (released, destroyed) never lies down; the others must not wait on him.
    private void DropGonePrisoners()
    {
        // Dropping someone can itself finish the step: with five prisoners, four in bed and the
        // fifth gone, it becomes four of four. The refresh is needed because no other event need
        // follow.
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) > 0)
        {
            _sleepingPrisoners.RemoveWhere(prisoner => !prisoner.Exists());
            Refresh();
        }
    }

    private void Subscribe()
    {
        if (_isSubscribed)
        {
            return;
        }

        _isSubscribed = true;
        foreach (var door in _mainGatesLever.Doors)
        {
            door.AddObserver(this);
        }

        foreach (var prisoner in _prisoners)
        {
            var controller = prisoner.BehaviorController;
            controller.AddEventsObserver(this);
            controller.AddBaseBehaviorObserver(this);
            _observed.Add(controller);
        }

        _mainGatesLever.OnLevelToggled += _onLeverToggled;
        _goneCheck.Start();
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        foreach (var door in _mainGatesLever.Doors)
        {
            door.RemoveObserver(this);
        }

        foreach (var controller in _observed)
        {
            // A controller may be gone before the step ends, and those are skipped.
            if (controller.Exists())
            {
                controller.RemoveEventsObserver(this);
                controller.RemoveBaseBehaviorObserver(this);
            }
        }

        _observed.Clear();
        _mainGatesLever.OnLevelToggled -= _onLeverToggled;
        _goneCheck.Stop();
    }
}
