using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.Tasks.Model;

/// <summary>
/// The guard takes an object of one kind for a prisoner, who shows it as his wish meanwhile. The step is done as
/// soon as the guard starts picking up an object of exactly that kind.
/// </summary>
public sealed class GetPickableObjectStep : PrisonTaskStep, IPlayerObjectsInteractorObserver
{
    private readonly Type _targetType;
    private readonly Prisoner _prisoner;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly ExpectedObject _expectedObject;
    private bool _isObserving;

    public GetPickableObjectStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        Type targetType,
        ExpectedObject expectedObject,
        Prisoner prisoner,
        PlayerObjectsInteractor interactor)
        : base(data, taskType, offScreenTarget)
    {
        _targetType = targetType;
        _prisoner = prisoner;
        _interactor = interactor;
        _expectedObject = expectedObject;
    }

    /// <summary>The kind of object the guard must take.</summary>
    public Type TargetType => _targetType;

    public override void StartStep()
    {
        Observe(true);
        var dialogue = Data.ReplicaseDialogueData ?? _prisoner.Interactor.DefaultDialogueData;
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(dialogue, _expectedObject));
    }

    /// <summary>Stops listening, and takes back the wish the step showed if the prisoner still shows it.</summary>
    public override void StopStep()
    {
        Observe(false);
        if (_prisoner.Exists() && _prisoner.Interactor.PrisonerInteractionData?.ExpectedObject == _expectedObject)
        {
            _prisoner.Interactor.ResetInteractionData();
        }
    }

    public override bool IsObjectRequired(PickableObject obj) => obj.GetType() == _targetType;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (!IsObjectRequired(obj))
        {
            return;
        }

        Observe(false);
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
