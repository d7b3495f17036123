using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.Tasks.Model;

/// <summary>
/// The guard hands the prisoner what he took for him. Dropping anything on the way spoils the step, and the task
/// goes back to the taking; the prisoner's own interactor takes only what he waits for.
/// </summary>
public sealed class GivePickableObjectStep : PrisonTaskStep, IPlayerObjectsInteractorObserver, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly PlayerObjectsInteractor _interactor;
    private bool _isObserving;

    public GivePickableObjectStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, Prisoner prisoner, PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTarget)
    {
        _prisoner = prisoner;
        _interactor = interactor;
        TitleArguments = [prisoner.Name.GetLocalizedString()];
    }

    public override void StartStep() => Observe(true);

    /// <summary>Stops listening, and takes back the wish for an object if the prisoner still shows one.</summary>
    public override void StopStep()
    {
        Observe(false);
        if (_prisoner.Exists() && _prisoner.Interactor.PrisonerInteractionData?.InterType == PrisonerInteractionData.InteractionType.ExpectedObject)
        {
            _prisoner.Interactor.ResetInteractionData();
        }
    }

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
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        interactor.SetInteractionData(null);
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
            _prisoner.Interactor.AddObjectsObserver(this);
            _interactor.AddObserver(this);
        }
        else
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
            _interactor.RemoveObserver(this);
        }
    }
}
