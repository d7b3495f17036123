using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// A prisoner's cell is a mess: the guard brings him the mop and bucket and he cleans it. The marker points at the
/// tools until the guard has them, then at the prisoner, and at his gate's lock while he holds them outside it shut.
/// Done once he reports the cell clean.
/// </summary>
public sealed class CleanCellStep : PrisonTaskStep, IPlayerObjectsInteractorObserver, IPrisonerBehaviorEventsObserver, IDoorStatusObserver
{
    private readonly Prisoner _prisoner;
    private readonly OffScreenTarget? _cleanUpToolOffScreenTarget;
    private readonly PlayerObjectsInteractor _interactor;
    private bool _isSubscribed;
    private bool _isHandedOver;
    private Door? _observedGate;

    /// <summary>Making the step scatters the trash in the prisoner's cell at once, before the step starts.</summary>
    public CleanCellStep(SubTaskData data, SubtaskType taskType, OffScreenTarget?[] offScreenTargets, Prisoner prisoner, PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTargets)
    {
        _prisoner = prisoner;
        _interactor = interactor;
        _cleanUpToolOffScreenTarget = offScreenTargets is [var tools, ..] ? tools : null;
        prisoner.Cell?.TrashController.SetTrashesActive();
    }

    public Prisoner Prisoner => _prisoner;

    public PlayerObjectsInteractor Interactor => _interactor;

    public override void StartStep()
    {
        _prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.CleanCell);
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            _prisoner.BehaviorController.AddEventsObserver(this);
            _interactor.AddObserver(this);
            _observedGate = _prisoner.Cell?.CellDoor;
            _observedGate?.AddObserver(this);
        }

        if (_interactor.PickedObject is CleanUpTools tools)
        {
            PlayerObjectsInteractorStartedObjectPicking(_interactor, tools);
        }
    }

    public override void StopStep() => Unsubscribe();

    public override bool IsObjectRequired(PickableObject obj) => obj is CleanUpTools;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is CleanUpTools)
        {
            SetOffscreenTarget(_prisoner.Interactor.ObjectsOffScreenTarget);
        }
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is CleanUpTools)
        {
            SetOffscreenTarget(_cleanUpToolOffScreenTarget);
        }
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
        if (obj is CleanUpTools)
        {
            _isHandedOver = true;
            PointAtTheGate();
        }
    }

    public void OnDoorStatusChanged(Door door, bool isOpen)
    {
        if (_isHandedOver)
        {
            PointAtTheGate();
        }
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case CellCleanStateEvents.OnCleaningCanceledEvent canceled when canceled.Prisoner == _prisoner:
                _isHandedOver = false;
                SetOffscreenTarget(_cleanUpToolOffScreenTarget);
                break;
            case CellCleanStateEvents.OnCellCleanedEvent cleaned when cleaned.Prisoner == _prisoner:
                Unsubscribe();
                Status = PrisonersTaskStepStatus.Completed;
                break;
        }
    }

    // With the tools in his hands he needs nothing more but his way in: a gate shut before him is the guard's to open.
    private void PointAtTheGate()
    {
        var shutOut = _prisoner.Cell is { IsOpened: false } cell && !_prisoner.CellEntranceTracker.IsInsideCell ? cell : null;
        SetOffscreenTarget(shutOut?.LeverOffScreenTarget);
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        if (_observedGate is { } gate && gate.Exists())
        {
            gate.RemoveObserver(this);
        }

        _observedGate = null;
        if (_prisoner.Exists())
        {
            _prisoner.BehaviorController.RemoveEventsObserver(this);
        }

        _interactor.RemoveObserver(this);
    }
}
