using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// An activity on a bench with the object the guard brought: the prisoner takes a free seat near him, sits, plays
/// his clip a number of times, lays the object down and stands up. Leaving early gives the seat back and throws
/// the object forward. Without the object in hand, or with no seat free, it ends at once.
/// </summary>
public abstract class BenchActivityState : StateMachine<IState>, IPrisonerState
{
    private readonly PrisonerIdleStateContext? _context;
    private readonly Action _onCompleted;
    private readonly Action _arrived;
    private readonly Action _seated;
    private readonly Action _looped;
    private readonly Action _standUp;
    private readonly Action<PrisonerAnimatorController.PrisonerAnimationEvent> _loopEvent;
    private readonly Action<PrisonerAnimatorController.PrisonerAnimationEvent> _leaveEvent;
    private Transform? _benchTransform;
    private int _count;
    private bool _isActive;

    protected BenchActivityState(Prisoner prisoner, Action onCompleted, int minCount, int maxCount)
    {
        Prisoner = prisoner;
        _context = prisoner.IdleStateContext;
        _onCompleted = onCompleted;
        _count = GameRandom.Range(minCount, maxCount);
        _arrived = Arrived;
        _seated = Seated;
        _looped = Looped;
        _standUp = StandUp;
        _loopEvent = OnLoopEvent;
        _leaveEvent = OnLeaveEvent;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    /// <summary>The seat taken, while the activity holds one.</summary>
    public Transform? BenchTransform => _benchTransform;

    protected Prisoner Prisoner { get; }

    /// <summary>The object the activity is played with, held now.</summary>
    protected PickableObject? Held { get; private set; }

    /// <summary>The clip played over and over.</summary>
    protected abstract PrisonerAnimatorTrigger LoopTrigger { get; }

    /// <summary>The clip that lays the object down.</summary>
    protected abstract PrisonerAnimatorTrigger LeaveTrigger { get; }

    public void OnEnter()
    {
        _isActive = true;
        Held = TakeObject(Prisoner.Interactor.CurrentObject);
        if (Held is null)
        {
            _onCompleted();
            return;
        }

        _benchTransform = _context?.GetClothesSeat(Prisoner.Transform.Position, Prisoner.Config.MovingDistance);
        if (_benchTransform is null)
        {
            _onCompleted();
            return;
        }

        _context!.SetSeatFree(_benchTransform, false);
        ChangeState(Prisoner.CreateMovingState(_benchTransform.Position, _arrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _isActive = false;
        Prisoner.Agent.Enabled = true;
        if (Held is not null)
        {
            PutAway();
        }

        Prisoner.Interactor.DropCurrentObject();
        if (_benchTransform is { } seat)
        {
            _context?.SetSeatFree(seat, true);
            _benchTransform = null;
        }

        Stop();
    }

    /// <summary>The object if it is the one this activity needs, else none.</summary>
    protected abstract PickableObject? TakeObject(PickableObject? current);

    /// <summary>Seated: the object goes into his hands for the activity.</summary>
    protected abstract void StartPlaying();

    /// <summary>A moment of the loop clip.</summary>
    protected virtual void OnLoopEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
    }

    /// <summary>Done: the object is made quiet and put where he lays it down; <paramref name="layDown"/> plays the laying down.</summary>
    protected abstract void StopPlaying(Action layDown);

    /// <summary>Left early: the object is made quiet, with no more clips.</summary>
    protected abstract void PutAway();

    protected void Play(PrisonerAnimatorTrigger trigger, Action? onCompleted, Action<PrisonerAnimatorController.PrisonerAnimationEvent>? onEvent = null)
    {
        if (_isActive)
        {
            Prisoner.AnimatorController.SetTrigger(trigger, onCompleted, null, onEvent);
        }
    }

    private void Arrived()
    {
        if (!_isActive || _benchTransform is null)
        {
            return;
        }

        Stop();
        Prisoner.Transform.Rotation = _benchTransform.Rotation;
        Prisoner.Agent.Enabled = false;
        Play(PrisonerAnimatorTrigger.SitDownInBench, _seated);
    }

    private void Seated()
    {
        if (!_isActive)
        {
            return;
        }

        StartPlaying();
        Play(LoopTrigger, _looped, _loopEvent);
    }

    private void Looped()
    {
        if (!_isActive)
        {
            return;
        }

        _count--;
        if (_count > 0)
        {
            Play(LoopTrigger, _looped, _loopEvent);
            return;
        }

        StopPlaying(() => Play(LeaveTrigger, _standUp, _leaveEvent));
    }

    private void OnLeaveEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent != PrisonerAnimatorController.PrisonerAnimationEvent.LeaveObject || Held is not { } held)
        {
            return;
        }

        Held = null;
        held.FallDown();
        Prisoner.Interactor.RemoveCurrentObject();
    }

    private void StandUp() => Play(PrisonerAnimatorTrigger.StandUpFromBench, _onCompleted);
}
