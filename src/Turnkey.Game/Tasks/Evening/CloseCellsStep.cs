using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Evening;

/// <summary>
/// Lights out: every prisoner goes to bed in his cell, and the step is done once all are asleep and the guard has
/// shut every cell door with the main gates lever. The markers point at whatever the guard must do next.
/// </summary>
public sealed class CloseCellsStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, MainGatesLever mainGatesLever)
    : PrisonTaskStep(data, taskType), IDoorStatusObserver, IPrisonerBehaviorEventsObserver, IPrisonerBaseBehaviorObserver
{
    private readonly List<Prisoner> _sleepingPrisoners = [];
    private bool _isObserving;

    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public MainGatesLever MainGatesLever { get; } = mainGatesLever;

    public override void StartStep()
    {
        foreach (var door in MainGatesLever.Doors)
        {
            door.AddObserver(this);
        }

        foreach (var prisoner in Prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
            prisoner.BehaviorController.AddBaseBehaviorObserver(this);
        }

        MainGatesLever.OnLevelToggled += OnLeverToggled;
        _isObserving = true;
        foreach (var prisoner in Prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Sleeping);
        }

        Update();
    }

    public override void StopStep() => Unobserve();

    public void OnDoorStatusChanged(Door door, bool isOpen) => Update();

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is ComeToCellAndSleepStateEvents.PrisonerSleepingStartedEvent asleep && !_sleepingPrisoners.Contains(asleep.Prisoner))
        {
            _sleepingPrisoners.Add(asleep.Prisoner);
            Update();
        }
    }

    public void PrisonerBehaviorControllerChangedBaseBehavior(PrisonerBehaviorController behaviorController)
    {
        if (behaviorController.CurrentBehavior != PrisonerBehavior.Regular && _sleepingPrisoners.Remove(behaviorController.Prisoner))
        {
            Update();
        }
    }

    private void OnLeverToggled(bool isOpened) => Update();

    /// <summary>Every prisoner asleep; one who left the prison meanwhile will never be, and is not waited for.</summary>
    private bool AllAsleep => Prisoners.All(prisoner => !prisoner.Exists() || _sleepingPrisoners.Contains(prisoner));

    private void Update()
    {
        if (!_isObserving)
        {
            return;
        }

        ChooseMarkers();
        if (AllAsleep && MainGatesLever.Doors.All(door => !door.IsOpen))
        {
            Unobserve();
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    private void ChooseMarkers()
    {
        if (AllAsleep)
        {
            SetOffscreenTarget(MainGatesLever.IsOpened ? MainGatesLever.CloseOffScreenTarget : null);
        }
        else if (MainGatesLever.IsOpened)
        {
            SetOffscreenTargets([.. MainGatesLever.Doors.Where(door => door.IsUnlocked && !door.IsOpen).Select(door => door.OffScreenTarget)]);
        }
        else
        {
            SetOffscreenTarget(MainGatesLever.OpenOffScreenTarget);
        }
    }

    private void Unobserve()
    {
        if (!_isObserving)
        {
            return;
        }

        _isObserving = false;
        MainGatesLever.OnLevelToggled -= OnLeverToggled;
        foreach (var door in MainGatesLever.Doors)
        {
            door.RemoveObserver(this);
        }

        foreach (var prisoner in Prisoners)
        {
            prisoner.BehaviorController.RemoveEventsObserver(this);
            prisoner.BehaviorController.RemoveBaseBehaviorObserver(this);
        }
    }
}
