using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Cells;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The guard fetches toilet paper from its shelf for the prisoner in front of his cell, then lets him in to the
/// toilet: the marker leads to the shelf, to the prisoner once paper is in hand, back to the shelf when anything
/// is dropped, and to the cell door's locker while it is shut. Done when the prisoner reaches the toilet.
/// </summary>
public sealed class BringPaperStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, Prisoner prisoner, PlayerObjectsInteractor interactor)
    : PrisonTaskStep(data, taskType, offScreenTarget), IPlayerObjectsInteractorObserver, IPrisonerBehaviorEventsObserver
{
    private readonly OffScreenTarget? _shelfOffScreenTarget = offScreenTarget;
    private Cell? _watchedCell;
    private bool _hasPaper;
    private bool _isObserving;

    public Prisoner Prisoner { get; } = prisoner;

    public PlayerObjectsInteractor Interactor { get; } = interactor;

    public override void StartStep() => Observe(true);

    public override void StopStep()
    {
        WatchDoor(null);
        Observe(false);
    }

    public override bool IsObjectRequired(PickableObject obj) => obj is Paper;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is Paper)
        {
            SetOffscreenTarget(Prisoner.Interactor.ObjectsOffScreenTarget);
        }
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        // Once he has his paper, what the guard drops is no longer this step's business.
        if (!_hasPaper)
        {
            SetOffscreenTarget(_shelfOffScreenTarget);
        }
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case ToiletWishEvents.PrisonerReceivedPaperEvent:
                _hasPaper = true;
                WatchDoor(Prisoner.Cell);
                ToiletTrip.PointAtDoor(this, Prisoner.Cell);
                break;
            case ToiletWishEvents.PrisonerCameToToilet:
                WatchDoor(null);
                SetOffscreenTarget(null);
                Observe(false);
                Status = PrisonersTaskStepStatus.Completed;
                break;
        }
    }

    private void DoorToggled(IWishObject cell) => ToiletTrip.PointAtDoor(this, _watchedCell);

    private void WatchDoor(Cell? cell)
    {
        if (_watchedCell is { } watched)
        {
            watched.OnToggle -= DoorToggled;
        }

        _watchedCell = cell;
        if (cell is not null)
        {
            cell.OnToggle += DoorToggled;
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
            Interactor.AddObserver(this);
            Prisoner.BehaviorController.AddEventsObserver(this);
        }
        else
        {
            Interactor.RemoveObserver(this);
            Prisoner.BehaviorController.RemoveEventsObserver(this);
        }
    }
}
