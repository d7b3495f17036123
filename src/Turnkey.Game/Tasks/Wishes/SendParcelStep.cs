using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The guard takes the parcel to the post box and posts it. Dropping what he carries on the way spoils the step,
/// and the task goes back to getting the parcel; handing it to the post box is done.
/// </summary>
public sealed class SendParcelStep : PrisonTaskStep, IPlayerObjectsInteractorObserver
{
    private readonly PlayerObjectsInteractor _interactor;
    private bool _isObserving;

    public SendParcelStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTarget) => _interactor = interactor;

    public override void StartStep()
    {
        Status = PrisonersTaskStepStatus.InProgress;
        Observe(true);
    }

    public override void StopStep() => Observe(false);

    public override bool IsObjectRequired(PickableObject obj) => obj is Parcel;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        Observe(false);
        Status = PrisonersTaskStepStatus.Cancelled;
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
        if (target is not PostBox)
        {
            return;
        }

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
            _interactor.AddObserver(this);
        }
        else
        {
            _interactor.RemoveObserver(this);
        }
    }
}
