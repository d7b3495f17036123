using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Release;

/// <summary>
/// The guard talks each releasee in the yard into following him and leads them to the registry. Once all of them
/// follow, a way point inside the registry shows where to go; the step is done when every one has entered it.
/// </summary>
public sealed class TransferPrisonersToRegistry : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly ReleaseStepPrisoners _prisoners;
    private readonly RegistryRoomController _targetRoom;
    private readonly WayPoint? _wayPoint;
    private readonly List<Prisoner> _followers = [];
    private readonly FrameTick _goneCheck;

    public TransferPrisonersToRegistry(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, RegistryRoomController registry, WayPoint? wayPoint)
        : base(data, taskType)
    {
        _prisoners = new ReleaseStepPrisoners(prisoners, this);
        _targetRoom = registry;
        _wayPoint = wayPoint;
        _goneCheck = new FrameTick(_ => DropGone());
    }

    /// <summary>Those not in the registry yet.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners.Waiting;

    public RegistryRoomController Registry => _targetRoom;

    public WayPoint? WayPoint => _wayPoint;

    /// <summary>Those who agreed to go and follow the guard.</summary>
    public IReadOnlyList<Prisoner> Followers => _followers;

    public override void StartStep()
    {
        _followers.Clear();
        _prisoners.Start();
        _goneCheck.Start();
        CompleteWhenNoneLeft();
    }

    public override void StopStep()
    {
        _goneCheck.Stop();
        _prisoners.Stop();
        HideWayPoint();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case ReleaseStateEvents.ReleaseAcceptedEvent accepted when _prisoners.Waiting.Contains(accepted.Prisoner) && !_followers.Contains(accepted.Prisoner):
                _followers.Add(accepted.Prisoner);
                ShowWayPointOnceAllFollow();
                break;
            case ReleaseStateEvents.PrisonerComeToRegistryEvent arrived when _prisoners.Remove(arrived.Prisoner):
                _followers.Remove(arrived.Prisoner);
                CompleteWhenNoneLeft();
                break;
        }
    }

    /// <summary>A releasee gone from the prison is neither waited for nor followed by: the others go on without him.</summary>
    private void DropGone()
    {
        if (!_prisoners.DropGone())
        {
            return;
        }

        _followers.RemoveAll(follower => !_prisoners.Waiting.Contains(follower));
        ShowWayPointOnceAllFollow();
        CompleteWhenNoneLeft();
    }

    private void ShowWayPointOnceAllFollow()
    {
        if (_followers.Count > 0 && _followers.Count == _prisoners.Waiting.Count)
        {
            ShowWayPoint();
        }
    }

    private void ShowWayPoint()
    {
        if (_wayPoint is null)
        {
            SetOffscreenTarget(_targetRoom.RegistryDoor.OffScreenTarget);
            return;
        }

        if (_targetRoom.WayPointContainer is { } container)
        {
            _wayPoint.Transform.SetParent(container, false);
            _wayPoint.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _wayPoint.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            _wayPoint.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        _wayPoint.GameObject.SetActive(true);
        SetOffscreenTarget(_wayPoint.OffScreenTarget);
    }

    private void HideWayPoint()
    {
        if (_wayPoint.Exists())
        {
            _wayPoint!.GameObject.SetActive(false);
        }
    }

    private void CompleteWhenNoneLeft()
    {
        if (_prisoners.IsDone)
        {
            _goneCheck.Stop();
            HideWayPoint();
            Status = PrisonersTaskStepStatus.Completed;
        }
    }
}
