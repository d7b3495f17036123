using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Admission;

/// <summary>
/// The guard opens the registry's holding cell and the newcomers walk out to their waiting points. While the cell
/// door is shut the HUD points the way to it: first at the registry's door from the yard while the guard is outside
/// and that door is shut (the pen lies straight behind it, so a marker on the pen's lock would lead him to a wall),
/// then at the cell door itself. The step is done once every newcomer stands at his point.
/// </summary>
public sealed class BringPrisonersToRegistryStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver, IDoorStatusObserver
{
    private readonly IReadOnlyList<Prisoner> _prisoners;
    private readonly RegistryRoomController _registryRoomController;
    private readonly HashSet<Prisoner> _arrived = [];
    private readonly FrameTick _goneCheck;
    private bool _isObserving;

    public BringPrisonersToRegistryStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, RegistryRoomController registry)
        : base(data, taskType)
    {
        _prisoners = prisoners;
        _registryRoomController = registry;
        _goneCheck = new FrameTick(_ =>
        {
            // The guard's room is not told to the step, so the way in is looked at again each frame.
            UpdateOffScreenTarget();
            CompleteOnceAllArrived();
        });
    }

    /// <summary>The newcomers, the task's own list.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public RegistryRoomController Registry => _registryRoomController;

    public override void StartStep()
    {
        _arrived.Clear();
        Observe(true);
        UpdateOffScreenTarget();
    }

    public override void StopStep() => Observe(false);

    public void OnDoorStatusChanged(Door door, bool isOpen) => UpdateOffScreenTarget();

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Counted once a prisoner: a newcomer who walks to his point again after a fight does not count twice.
        if (behaviorEvent is not WaitingForAcceptStateEvents.PrisonerComeToAcceptPointEvent arrived
            || !_prisoners.Contains(arrived.Prisoner)
            || !_arrived.Add(arrived.Prisoner))
        {
            return;
        }

        CompleteOnceAllArrived();
    }

    /// <summary>
    /// Done once every newcomer still in the prison stands at his point; one gone is not waited for, and all of them
    /// gone ends the task unpaid instead.
    /// </summary>
    private void CompleteOnceAllArrived()
    {
        if (_isObserving && _prisoners.Any(prisoner => prisoner.Exists()) && _prisoners.All(prisoner => _arrived.Contains(prisoner) || !prisoner.Exists()))
        {
            Observe(false);
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    private void UpdateOffScreenTarget()
    {
        var pen = _registryRoomController.CellDoor;
        var wayIn = _registryRoomController.RegistryDoor;
        var target = pen.IsOpen ? null
            : !wayIn.IsOpen && !_registryRoomController.IsGuardInside ? wayIn.OffScreenTarget
            : pen.OffScreenTarget;
        var shown = OffScreenTargets.Length == 1 ? OffScreenTargets[0] : null;
        if (target != shown || OffScreenTargets.Length > 1)
        {
            SetOffscreenTarget(target);
        }
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            _goneCheck.Start();
        }
        else
        {
            _goneCheck.Stop();
        }

        PrisonerEventsSubscription.Set(_prisoners, this, isObserving);

        if (isObserving)
        {
            _registryRoomController.CellDoor.AddObserver(this);
        }
        else
        {
            _registryRoomController.CellDoor.RemoveObserver(this);
        }
    }
}
