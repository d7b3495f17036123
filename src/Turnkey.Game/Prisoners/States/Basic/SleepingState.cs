using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Morning;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>
/// The prisoner walks to his bed, lies down and sleeps until he is told to get up; he then wakes once his cell
/// opens. Cellmates lie head to foot, so the second one's clips are mirrored and his place is offset the other way.
/// </summary>
public sealed class SleepingState : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    /// <summary>Where a sleeper lies relative to his lay-down point, in world axes; his cellmate the other way.</summary>
    public static readonly Vector3 LayDownOffset = new(0f, 0f, -0.4f);

    private readonly Prisoner _prisoner;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action? _onCompleted;
    private readonly Action? _onLayDown;
    private readonly bool _isFirstPrisonerInCell;
    private readonly bool _layDownInstantly;
    private readonly Action _onReadyToSleep;
    private readonly Action _lie;
    private Transform? _targetTransform;
    private bool _isCompleting;
    private bool _isFirstOnEnter = true;
    private bool _isFirstTimeReadyToSleep = true;

    public SleepingState(Prisoner prisoner, IStateEventsHandler eventsHandler, bool layDownInstantly, Action? onCompleted, Action? onLayDown)
    {
        _prisoner = prisoner;
        _eventsHandler = eventsHandler;
        _layDownInstantly = layDownInstantly;
        _onCompleted = onCompleted;
        _onLayDown = onLayDown;
        _isFirstPrisonerInCell = prisoner.Cell is { } cell && cell.FirstPrisoner == prisoner;
        _onReadyToSleep = OnReadyToSleep;
        _lie = Lie;
    }

    public bool IsBusy { get; private set; }

    public StateType Location => StateType.InCell;

    /// <summary>Whether the prisoner lies in bed now.</summary>
    public bool IsLying { get; private set; }

    public void OnEnter()
    {
        var cell = _prisoner.Cell;
        if (_layDownInstantly && _isFirstOnEnter && Slot(cell?.PrisonerTransform) is { } start)
        {
            Place(start.Position, start.Rotation);
        }

        IsBusy = true;
        IsLying = false;
        _isFirstOnEnter = false;
        _targetTransform = Slot(cell?.LayDownTransforms);
        _prisoner.Agent.Enabled = true;
        _prisoner.Interactor.DropCurrentObject();
        var bed = _targetTransform?.Position ?? _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(bed, _onReadyToSleep, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        Stop();
        SetSleepEffects(false);
        IsLying = false;
    }

    /// <summary>Gets the sleeper up: he wakes once his cell is open, and <paramref name="onComplete"/> runs when he stands.</summary>
    public void CompleteState(Action onComplete)
    {
        // A second call while he is already getting up leaves the wake-up running; what was asked of him waits in the queue.
        if (_isCompleting)
        {
            return;
        }

        _isCompleting = true;
        ChangeState(new WakeUpState(_prisoner, onComplete, null));
    }

    public void OnSuspendWithCombat()
    {
        Stop();
        SetSleepEffects(false);
        IsLying = false;
        if (Slot(_prisoner.Cell?.PrisonerTransform) is { } stand)
        {
            Place(stand.Position, _prisoner.Transform.Rotation);
        }
    }

    public void OnContinueAfterCombat()
    {
        if (_isCompleting)
        {
            _onCompleted?.Invoke();
            return;
        }

        OnEnter();
    }

    private void OnReadyToSleep()
    {
        var skipLayDown = _layDownInstantly && _isFirstTimeReadyToSleep;
        _isFirstTimeReadyToSleep = false;
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        _prisoner.Agent.Enabled = false;
        if (_targetTransform is { } target)
        {
            var offset = _isFirstPrisonerInCell ? LayDownOffset : -LayDownOffset;
            _prisoner.Transform.SetPositionAndRotation(target.Position + offset, target.Rotation);
        }

        if (skipLayDown)
        {
            Lie();
            return;
        }

        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetLayDownTrigger(_isFirstPrisonerInCell), _lie, null, null);
    }

    private void Lie()
    {
        IsBusy = false;
        IsLying = true;
        var cell = _prisoner.Cell;
        var place = cell is null ? null : Slot(cell.LayingTransforms, cell.FirstPrisoner == _prisoner ? 0 : 1);
        if (place is not null)
        {
            _prisoner.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        }

        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetLayingTrigger(), null, null, null);
        SetSleepEffects(true);
        _eventsHandler.StateSentEvent(this, new ComeToCellAndSleepStateEvents.PrisonerSleepingStartedEvent(_prisoner));
        _onLayDown?.Invoke();
    }

    private void SetSleepEffects(bool isOn)
    {
        _prisoner.Effects.SetSleepEffectActive(isOn);
        if (_prisoner.AudioSource.SnoringAudioSource is { } snoring)
        {
            if (isOn)
            {
                snoring.PlayLoop();
            }
            else
            {
                snoring.Stop();
            }
        }
    }

    /// <summary>Puts the prisoner down at once, onto the walkable floor when his agent is on.</summary>
    private void Place(Vector3 position, Quaternion rotation)
    {
        _prisoner.Transform.SetPositionAndRotation(position, rotation);
        if (_prisoner.Agent.IsActiveAndEnabled)
        {
            _prisoner.Agent.Warp(position);
        }
    }

    private Transform? Slot(IReadOnlyList<Transform>? points) => Slot(points, _prisoner.IndexInCell);

    // A cell without its points (a save naming a slot it lacks) leaves the prisoner where he stands rather than failing.
    private static Transform? Slot(IReadOnlyList<Transform>? points, int index) =>
        points is not null && index >= 0 && index < points.Count ? points[index] : null;
}
