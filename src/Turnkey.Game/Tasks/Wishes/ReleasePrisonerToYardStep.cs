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
/// while it is shut, then the way point in the yard once he follows; done when he is back in the yard. A gate shut on
/// him while he follows points at its locker again, for no way out of the cell leads to the way point.
/// </summary>
public sealed class ReleasePrisonerToYardStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly Cell? _cell;
    private bool _isObserving;
    private bool _isWatchingDoor;
    private bool _isFollowing;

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
                _isFollowing = ToiletTrip.ShowWayPointIn(WayPoint, TargetRoom.WayPointContainer);
                PointTheWay();
                break;
            case ToiletWishEvents.PrisonerComeToYardEvent:
                WatchDoor(false);
                Observe(false);
                ToiletTrip.HideWayPoint(WayPoint);
                Status = PrisonersTaskStepStatus.Completed;
                break;
        }
    }

    private void DoorToggled(IWishObject cell) => PointTheWay();

    /// <summary>
    /// Before he follows, the shut door is all there is to point at; once he follows, the way point, unless his gate
    /// is shut with him still behind it.
    /// </summary>
    private void PointTheWay()
    {
        if (!_isFollowing)
        {
            ToiletTrip.PointAtDoor(this, _cell);
        }
        else if (_cell is { IsOpened: false } && _cell.IsInside(Prisoner.Transform.Position))
        {
            SetOffscreenTarget(_cell.LeverOffScreenTarget);
        }
        else
        {
            SetOffscreenTarget(WayPoint!.OffScreenTarget);
        }
    }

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
