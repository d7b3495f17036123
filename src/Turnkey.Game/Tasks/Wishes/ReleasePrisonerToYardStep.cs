using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The guard lets the prisoner out of his cell and walks him back to the yard: the cell door's locker is pointed at
/// while it is shut, then the way point in the yard once he follows; done when he is back in the yard.
/// </summary>
public sealed class ReleasePrisonerToYardStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly Cell? _cell;
    private bool _isObserving;
    private bool _isWatchingDoor;

    public ReleasePrisonerToYardStep(SubTaskData data, SubtaskType taskType, Prisoner prisoner, YardRoomController targetRoom, WayPoint? wayPoint)
        : base(data, taskType)
    {
        Prisoner = prisoner;
        TargetRoom = targetRoom;
        WayPoint = wayPoint;
        _cell = prisoner.Cell;
    }

    public Prisoner Prisoner { get; }

    public YardRoomController TargetRoom { get; }

    public WayPoint? WayPoint { get; }

    public override void StartStep()
    {
        WatchDoor(true);
        ToiletTrip.PointAtDoor(this, _cell);
        Observe(true);
    }

    public override void StopStep()
    {
        WatchDoor(false);
        Observe(false);
        ToiletTrip.HideWayPoint(WayPoint);
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case ToiletWishEvents.PrisonerStartFollowToYardEvent:
                WatchDoor(false);
                SetOffscreenTarget(ToiletTrip.ShowWayPointIn(WayPoint, TargetRoom.WayPointContainer) ? WayPoint!.OffScreenTarget : null);
                break;
            case ToiletWishEvents.PrisonerComeToYardEvent:
                Observe(false);
                ToiletTrip.HideWayPoint(WayPoint);
                Status = PrisonersTaskStepStatus.Completed;
                break;
        }
    }

    private void DoorToggled(IWishObject cell) => ToiletTrip.PointAtDoor(this, _cell);

    private void WatchDoor(bool isWatching)
    {
        if (_cell is null || isWatching == _isWatchingDoor)
        {
            return;
        }

        _isWatchingDoor = isWatching;
        if (isWatching)
        {
            _cell.OnToggle += DoorToggled;
        }
        else
        {
            _cell.OnToggle -= DoorToggled;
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
            Prisoner.BehaviorController.AddEventsObserver(this);
        }
        else
        {
            Prisoner.BehaviorController.RemoveEventsObserver(this);
        }
    }
}
