using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.Tasks.Release;

/// <summary>
/// The guard unlocks the registry's exit and the releasees walk out: each is free, and gone from the saved prison,
/// as he enters the exit corridor, and is taken away after a while at its far end. The step is done once the last
/// one is free; the exit locks again the next time it shuts.
/// </summary>
public sealed class ReleasePrisonerStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver, IDoorStatusObserver
{
    private readonly ReleaseStepPrisoners _prisoners;
    private readonly List<Prisoner> _leaving = [];
    private readonly PrisonersGenerator _prisonersGenerator;
    private readonly PrisonersCollectionArea _area;
    private readonly Door? _exitDoor;
    private readonly OffScreenTarget? _offScreenTarget;
    private readonly FrameTick _goneCheck;
    private bool _isPrisonersReleased;
    private bool _isObservingDoor;

    public ReleasePrisonerStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        IReadOnlyList<Prisoner> prisoners,
        PrisonersCollectionArea toExitIdleContext,
        PrisonersGenerator prisonersGenerator)
        : base(data, taskType, offScreenTarget)
    {
        _prisoners = new ReleaseStepPrisoners(prisoners, this);
        _area = toExitIdleContext;
        _exitDoor = toExitIdleContext.TargetDoor;
        _offScreenTarget = offScreenTarget;
        _prisonersGenerator = prisonersGenerator;
        _goneCheck = new FrameTick(_ => DropGone());
    }

    /// <summary>Those not free yet.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners.Waiting;

    public PrisonersCollectionArea ToExitIdleContext => _area;

    public PrisonersGenerator PrisonersGenerator => _prisonersGenerator;

    public bool IsPrisonersReleased => _isPrisonersReleased;

    public override void StartStep()
    {
        _isPrisonersReleased = false;
        _exitDoor?.Locker.SetCanOpen(true);
        ObserveDoor(true);
        _prisoners.Start();
        _goneCheck.Start();
        UpdateMarker();
        if (_prisoners.IsDone)
        {
            ReleaseAll();
        }
    }

    /// <summary>
    /// The task ended early (the day moved on): nobody more is waited for, though the freed are still taken away
    /// in their time, and the exit locks again at once when shut, or the next time it shuts.
    /// </summary>
    public override void StopStep()
    {
        _goneCheck.Stop();
        _prisoners.Stop();
        _isPrisonersReleased = true;
        LockWhenShut();
    }

    public void OnDoorStatusChanged(Door door, bool isOpen)
    {
        if (_isPrisonersReleased)
        {
            LockWhenShut();
            return;
        }

        UpdateMarker();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case ReleaseStateEvents.PrisonerComeToExitEvent free when _prisoners.Forget(free.Prisoner):
                // Still heard after he is free, past the step's end: he is taken away later.
                _leaving.Add(free.Prisoner);
                _prisonersGenerator.RemovePrisoner(free.Prisoner);
                if (_prisoners.Waiting.Count == 0)
                {
                    ReleaseAll();
                }

                break;
            case ReleaseStateEvents.PrisonerReadyToDestroyEvent gone when _leaving.Remove(gone.Prisoner):
                gone.Prisoner.BehaviorController.RemoveEventsObserver(this);
                _prisonersGenerator.DestroyPrisoner(gone.Prisoner);
                break;
        }
    }

    private void DropGone()
    {
        if (_prisoners.DropGone() && _prisoners.IsDone)
        {
            ReleaseAll();
        }
    }

    private void ReleaseAll()
    {
        _goneCheck.Stop();
        _isPrisonersReleased = true;
        _area.ResetPoints();
        SetOffscreenTarget(null);
        Status = PrisonersTaskStepStatus.Completed;
        LockWhenShut();
    }

    private void UpdateMarker() => SetOffscreenTarget(_exitDoor is { IsOpen: true } ? null : _offScreenTarget);

    private void LockWhenShut()
    {
        if (_exitDoor is null || _exitDoor.IsOpen)
        {
            return;
        }

        ObserveDoor(false);
        _exitDoor.Locker.SetCanOpen(false);
    }

    private void ObserveDoor(bool isObserving)
    {
        if (_exitDoor is null || isObserving == _isObservingDoor)
        {
            return;
        }

        _isObservingDoor = isObserving;
        if (isObserving)
        {
            _exitDoor.AddObserver(this);
        }
        else
        {
            _exitDoor.RemoveObserver(this);
        }
    }
}
