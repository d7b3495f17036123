/*
 * Keeps a prisoner in step with a queue. While the state is active, each queue update replaces the
 * child state with a walk to his current position; on arrival he turns, idles and checks whether
 * he is first. The same check runs on entry, since he may join at the front with no update to
 * follow.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>
/// The prisoner stands in a queue (the clothes shelf, the food counter), moves up each time it moves, and is
/// done once he is at its front.
/// </summary>
public sealed class QueueWaitingState : StateMachine<IState>, IState
{
    private readonly Prisoner _prisoner;
    private readonly QueueController _queueController;
    private readonly Action _onQueueUpdated;
    private readonly Action _onArrived;
    private Action? _onComplete;

    public QueueWaitingState(Prisoner prisoner, QueueController queueController, Action onComplete)
    {
        _prisoner = prisoner;
        _queueController = queueController;
        _onComplete = onComplete;
        _onQueueUpdated = OnQueueUpdated;
        _onArrived = OnArrived;
    }

    public void OnEnter()
    {
        _queueController.OnQueueUpdated += _onQueueUpdated;
        Face();
        CompleteIfFirst();
    }

    public void OnExit()
    {
        // Cleared before anything else, so that a late arrival finds no callback to run.
        _onComplete = null;
        _queueController.OnQueueUpdated -= _onQueueUpdated;
        Stop();
    }

    private void OnQueueUpdated() =>
        ChangeState(_prisoner.CreateMovingState(_queueController.GetQueuePosition(_prisoner), _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));

    private void OnArrived()
    {
        Face();
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        CompleteIfFirst();
    }

    private void CompleteIfFirst()
    {
        if (_queueController.GetFirstPrisonerInQueue() == _prisoner)
        {
            _queueController.SetPrisonerAsReady(_prisoner);
            _onComplete?.Invoke();
        }
    }

    private void Face()
    {
        var index = _queueController.GetQueueIndex(_prisoner);
        // At index 0 he faces the queue's own target, at index 3 the target for index 2. A
        // negative index is treated like the front, and a missing target leaves his facing alone.
        if (index <= 0)
        {
            if (_queueController.LookingTarget is { } front)
            {
                PrisonerFacing.LookAt(_prisoner.Transform, front.Position);
            }
        }
        else if (_queueController.GetLookingTarget(index - 1) is { } ahead)
        {
            PrisonerFacing.LookAt(_prisoner.Transform, ahead.Position);
        }
    }
}
