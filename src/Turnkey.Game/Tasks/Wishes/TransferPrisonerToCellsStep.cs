using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The guard walks a prisoner who needs the toilet from the yard to the cells; done when he is in the cells room.</summary>
public sealed class TransferPrisonerToCellsStep(Prisoner prisoner, SubTaskData data, SubtaskType taskType, WayPoint? wayPoint, CellsRoomController targetRoom)
    : PrisonTaskStep(data, taskType), IPrisonerBehaviorEventsObserver
{
    private bool _isObserving;

    public Prisoner Prisoner { get; } = prisoner;

    public WayPoint? WayPoint { get; } = wayPoint;

    public CellsRoomController TargetRoom { get; } = targetRoom;

    public override void StartStep()
    {
        if (ToiletTrip.ShowWayPointIn(WayPoint, TargetRoom.WayPointContainer))
        {
            SetOffscreenTarget(WayPoint!.OffScreenTarget);
        }

        Observe(true);
    }

    public override void StopStep()
    {
        Observe(false);
        ToiletTrip.HideWayPoint(WayPoint);
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is not ToiletWishEvents.PrisonerCameToCellEvent)
        {
            return;
        }

        ToiletTrip.HideWayPoint(WayPoint);
        Observe(false);
        Status = PrisonersTaskStepStatus.Completed;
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
