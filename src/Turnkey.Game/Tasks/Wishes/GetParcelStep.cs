using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The guard gets the prisoner's parcel: he asks the prisoner for it, the prisoner holds it out and the guard's
/// hands take it. A parcel already out (dropped on the way to the post box) is simply picked up again. The step is
/// done as soon as the guard starts taking the parcel.
/// </summary>
public sealed class GetParcelStep : PrisonTaskStep, IPlayerObjectsInteractorObserver, IPrisonerDialogueInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly Parcel _parcel;
    private bool _isObservingGuard;
    private bool _isObservingDialogue;
    private Tween _handOver;
    private PrisonerInteractionData? _ask;

    public GetParcelStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, Prisoner prisoner, PlayerObjectsInteractor interactor, Parcel parcel)
        : base(data, taskType, offScreenTarget)
    {
        _prisoner = prisoner;
        _interactor = interactor;
        _parcel = parcel;
    }

    /// <summary>Whether the prisoner is holding his parcel out now.</summary>
    public bool IsHandingOver { get; private set; }

    public override void StartStep()
    {
        if (_parcel.CurrentState != CollectableObjectState.NotActive)
        {
            ObserveGuard(true);
            return;
        }

        var dialogue = Data.TaskDialogueData ?? _prisoner.Interactor.DefaultDialogueData;
        _ask = PrisonerInteractionData.DataForRequiredAction(dialogue);
        _prisoner.Interactor.SetInteractionData(_ask);
        ObserveDialogue(true);
    }

    public override void StopStep()
    {
        ObserveGuard(false);
        ObserveDialogue(false);
        _handOver.Kill();
        TakeBackTheAsk();
    }

    public override bool IsObjectRequired(PickableObject obj) => obj == _parcel;

    public void PrisonerAcceptedDialogueOption(PrisonerInteractor interactor, DialogueOption option)
    {
        if (option.Result != OptionResult.GameAction || _interactor.PickedObject is not null)
        {
            return;
        }

        ObserveDialogue(false);
        TakeBackTheAsk();

        // The dialogue hands the prisoner back to his chilling as it closes, after this; the hand-over waits a frame
        // so that it is what he does next rather than what the chilling replaces.
        _handOver = Tween.DelayedCall(0f, StartHandOver).SetLink(_prisoner);
    }

    /// <summary>The prisoner lets go of the parcel: the guard's hands take it.</summary>
    public void OnPrisonerGiveParcel()
    {
        ObserveGuard(true);
        if (!_interactor.TryToPickObject(_parcel))
        {
            // Hands busy: the parcel falls at the prisoner's feet and the guard picks it up himself.
            _parcel.Throw(_prisoner.Transform.Forward);
        }
    }

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj != _parcel)
        {
            return;
        }

        ObserveGuard(false);
        Status = PrisonersTaskStepStatus.Completed;
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
    }

    private void StartHandOver()
    {
        if (!_prisoner.Exists())
        {
            return;
        }

        IsHandingOver = true;
        if (_prisoner.BehaviorController.GetCurrentState() is PrisonerChillingState chilling)
        {
            chilling.PerformTaskAction(done => new SendParcelState(_prisoner, _parcel, OnPrisonerGiveParcel, () =>
            {
                IsHandingOver = false;
                done();
            }));
            return;
        }

        // Not chilling (the stage moved him on meanwhile): he hands it over where he stands.
        new SendParcelState(_prisoner, _parcel, OnPrisonerGiveParcel, () => IsHandingOver = false).OnEnter();
    }

    /// <summary>Takes back the step's ask for the parcel, if the prisoner still shows it.</summary>
    private void TakeBackTheAsk()
    {
        if (_ask is not null && _prisoner.Exists() && _prisoner.Interactor.PrisonerInteractionData == _ask)
        {
            _prisoner.Interactor.ResetInteractionData();
        }

        _ask = null;
    }

    private void ObserveGuard(bool isObserving)
    {
        if (isObserving == _isObservingGuard)
        {
            return;
        }

        _isObservingGuard = isObserving;
        if (isObserving)
        {
            _interactor.AddObserver(this);
        }
        else
        {
            _interactor.RemoveObserver(this);
        }
    }

    private void ObserveDialogue(bool isObserving)
    {
        if (isObserving == _isObservingDialogue || !_prisoner.Exists())
        {
            return;
        }

        _isObservingDialogue = isObserving;
        if (isObserving)
        {
            _prisoner.Interactor.AddDialogueObserver(this);
        }
        else
        {
            _prisoner.Interactor.RemoveDialogueObserver(this);
        }
    }
}
