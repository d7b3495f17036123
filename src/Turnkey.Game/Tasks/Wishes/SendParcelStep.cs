using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The guard takes the parcel to the post box and posts it. Dropping what he carries on the way spoils the step,
/// and the task goes back to getting the parcel; handing it to the post box is done, and the prisoner says his
/// thanks. Meanwhile, talked to, he says his waiting line.
/// </summary>
public sealed class SendParcelStep : PrisonTaskStep, IPlayerObjectsInteractorObserver
{
    private readonly PlayerObjectsInteractor _interactor;
    private readonly Prisoner _prisoner;
    private bool _isObserving;

    public SendParcelStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, Prisoner prisoner, PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTarget)
    {
        _prisoner = prisoner;
        _interactor = interactor;
    }

    public override void StartStep()
    {
        Status = PrisonersTaskStepStatus.InProgress;
        Observe(true);
        if (Data.ReplicaseDialogueData is { } waiting)
        {
            _prisoner.Interactor.SetDialogueData(waiting);
        }
    }

    public override void StopStep() => Finish();

    public override bool IsObjectRequired(PickableObject obj) => obj is Parcel;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        Finish();
        Status = PrisonersTaskStepStatus.Cancelled;
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
        if (target is not PostBox)
        {
            return;
        }

        Finish();
        if (Data.TaskDialogueData is { } thanks && _prisoner.Exists())
        {
            _prisoner.Interactor.DialogueOffScreenTarget.ShowDialogue(thanks, autohide: true);
        }

        Status = PrisonersTaskStepStatus.Completed;
    }

    /// <summary>Stops listening and gives the prisoner his own line back.</summary>
    private void Finish()
    {
        Observe(false);
        if (_prisoner.Exists())
        {
            _prisoner.Interactor.SetDialogueData(null);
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
            _interactor.AddObserver(this);
        }
        else
        {
            _interactor.RemoveObserver(this);
        }
    }
}
