using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// Decides each frame whether a chilling prisoner turns to watch the guard: when the guard comes near with the
/// object he waits for, or near and empty-handed while he has a task to give.
/// </summary>
public sealed class PrisonerTargetObserver : IPrisonerInteractionDataObserver, IPlayerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly Action<bool> _onObservingStatusChanged;
    private readonly float _maxDistance;
    private readonly Action<float> _onUpdate;
    private bool _hasTask;
    private bool _isWaitingObject;
    private bool _isPlayerHaveObject;
    private bool _isPlayerHaveExpectedObject;
    private bool _shouldObserve;

    /// <summary>
    /// What the callback was last told. A want that changes between frames is applied at once, and the frame
    /// tick compares with what was told, so that a prisoner whose want goes away does not go on watching.
    /// </summary>
    private bool _told;

    public PrisonerTargetObserver(Prisoner prisoner, PlayerObjectsInteractor interactor, Action<bool> onObservingStatusChanged)
    {
        _prisoner = prisoner;
        _interactor = interactor;
        _onObservingStatusChanged = onObservingStatusChanged;
        _maxDistance = prisoner.Config.MaxObservationDistance;
        _onUpdate = OnUpdate;
    }

    public bool IsActive { get; private set; }

    public bool ShouldObserve => _shouldObserve;

    /// <summary>
    /// Starts or stops watching for the guard. Either way, a prisoner who was watching is told so again, since
    /// whoever switches the watcher has just set his pose.
    /// </summary>
    public void SetActive(bool isActive)
    {
        if (isActive == IsActive)
        {
            return;
        }

        IsActive = isActive;
        if (isActive)
        {
            UpdateHandler.OnUpdate += _onUpdate;
            _prisoner.Interactor.AddInteractionDataObserver(this);
            _interactor.AddObserver(this);
            Recompute();
        }
        else
        {
            UpdateHandler.OnUpdate -= _onUpdate;
            _prisoner.Interactor.RemoveInteractionDataObserver(this);
            _interactor.RemoveObserver(this);
        }

        if (_shouldObserve)
        {
            Tell(true);
        }
    }

    public void UpdateCurrentInteractionData() => Apply(_prisoner.Interactor.PrisonerInteractionData);

    public void PrisonerInteractionDataChanged(PrisonerInteractor interactor, PrisonerInteractionData? data) => Apply(data);

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        _isPlayerHaveObject = true;
        _isPlayerHaveExpectedObject = _prisoner.Interactor.CheckCanTakeObject(obj);
        Recompute();
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj) => ForgetHeld();

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target) => ForgetHeld();

    private void ForgetHeld()
    {
        _isPlayerHaveObject = false;
        _isPlayerHaveExpectedObject = false;
        Recompute();
    }

    private void Apply(PrisonerInteractionData? data)
    {
        switch (data)
        {
            case null:
                _hasTask = false;
                _isWaitingObject = false;
                break;
            case { InterType: PrisonerInteractionData.InteractionType.Task }:
                _hasTask = true;
                _isWaitingObject = false;
                break;
            case { InterType: PrisonerInteractionData.InteractionType.ExpectedObject, ExpectedObject: not ExpectedObject.None }:
                _hasTask = false;
                _isWaitingObject = true;
                break;
        }

        Recompute();
    }

    private void Recompute()
    {
        var wants = (_hasTask && !_isPlayerHaveObject) || (_isWaitingObject && _isPlayerHaveExpectedObject);
        _shouldObserve = wants && _prisoner.Exists() && _interactor.Exists() &&
            Vector3.Distance(_prisoner.Transform.Position, _interactor.Transform.Position) <= _maxDistance;
    }

    private void OnUpdate(float deltaTime)
    {
        Recompute();
        if (_shouldObserve != _told)
        {
            Tell(_shouldObserve);
        }
    }

    private void Tell(bool shouldObserve)
    {
        _told = shouldObserve;
        _onObservingStatusChanged(shouldObserve);
    }
}
