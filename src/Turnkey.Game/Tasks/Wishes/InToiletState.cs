/*
 * Takes the prisoner through a toilet visit as a chain of callbacks: walk, turn, sit down, sit,
 * flush, stand up, complete. OnEnter needs paper in his hand and a toilet target in his cell, or
 * it completes immediately. _isActive marks the time between entry and exit, and the later steps
 * check it because tweens and clips can end after he has left. OnExit undoes what the chain
 * switched on, wherever it was cut off.
 */
using System.Numerics;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Collection;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner with his paper walks to the toilet in his cell, turns his back to it, sits, flushes and stands up,
/// hidden behind a marker meanwhile. The paper is used up. Without paper he skips the toilet.
/// </summary>
public sealed class InToiletState : StateMachine<IState>, IState, IPrisonerState
{
    /// <summary>Seconds to turn his back to the toilet.</summary>
    public const float RotationDuration = 0.2f;

    private readonly Prisoner _prisoner;
    private readonly Action _onCompleted;
    private readonly IStateEventsHandler _eventsHandler;
    private Paper? _paper;
    private Tween? _turn;
    private bool _isActive;

    public InToiletState(Prisoner prisoner, Action onCompleted, IStateEventsHandler eventsHandler)
    {
        _prisoner = prisoner;
        _onCompleted = onCompleted;
        _eventsHandler = eventsHandler;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _isActive = true;
        _paper = _prisoner.Interactor.CurrentObject as Paper;
        if (_paper is null || _prisoner.Cell?.ToiletTargetTransform is not { } toilet)
        {
            _onCompleted();
            return;
        }

        ChangeState(_prisoner.CreateMovingState(toilet.Position, AtToilet, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.ToiletIdle));
    }

    public void OnExit()
    {
        _isActive = false;
        // Stops a turn still under way, so its completion doesn't lead to SitDown.
        _turn?.Kill();
        _turn = null;
        _prisoner.Agent.Enabled = true;
        _prisoner.Interactor.DropCurrentObject();
        _prisoner.Interactor.SetCensoredOffScreenTargetVisible(false);
        Stop();
    }

    private void AtToilet()
    {
        // The event goes out before the turn. Its handler may make him leave this state, so
        // _isActive is checked again right after.
        _eventsHandler.StateSentEvent(this, new ToiletWishEvents.PrisonerCameToToilet(_prisoner));
        if (!_isActive)
        {
            return;
        }

        // He faces straight away from the bowl, so that he sits down onto it.
        var body = _prisoner.Transform;
        // Without a bowl, a point one unit behind him stands in, which makes the direction away
        // from it his present facing.
        var bowl = _prisoner.Cell?.ToiletObjectTransform?.Position ?? body.Position - body.Forward;
        // Mirrors the bowl through his body: standing at X 2 with the bowl at X 3, he looks
        // towards X 1. The target below keeps his own Y, so he doesn't tilt.
        var away = body.Position + (body.Position - bowl);
        _turn = body.LookAtTween(new Vector3(away.X, body.Position.Y, away.Z), RotationDuration).OnComplete(SitDown);
    }

    private void SitDown()
    {
        _turn = null;
        if (!_isActive)
        {
            return;
        }

        // Navigation is off while he sits and stands up; OnExit turns it back on.
        _prisoner.Agent.Enabled = false;
        _prisoner.Interactor.SetCensoredOffScreenTargetVisible(true);
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.ToiletSitDown, Sit, null, null);
    }

    private void Sit() => Play(PrisonerAnimatorTrigger.ToiletSitting, Flush);

    private void Flush()
    {
        _prisoner.Cell?.ToiletAudioSource?.Play();
        // Collecting uses the paper up. Clearing the field first keeps it from being collected
        // twice, and the hand is emptied afterwards so that OnExit has no used paper to drop.
        if (_paper is { } paper)
        {
            _paper = null;
            paper.GetComponent<CollectableObject>()?.Collect();
        }

        _prisoner.Interactor.RemoveCurrentObject();
        Play(PrisonerAnimatorTrigger.ToiletStandUp, StoodUp);
    }

    private void StoodUp()
    {
        _prisoner.Interactor.SetCensoredOffScreenTargetVisible(false);
        _prisoner.AnimatorController.SetTrigger(_prisoner.AnimatorController.GetIdleTrigger(), null, null, null);
        _onCompleted();
    }

    private void Play(PrisonerAnimatorTrigger trigger, Action next)
    {
        // A clip that ends after OnExit can't start the next one through here.
        if (_isActive)
        {
            _prisoner.AnimatorController.SetTrigger(trigger, next, null, null);
        }
    }
}
