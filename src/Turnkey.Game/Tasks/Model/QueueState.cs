using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Game.Tasks.Model;

/// <summary>
/// The prisoner joins a queue: he walks to his place in it, waits until he is at its front, then stands busy in
/// the place the queue belongs to.
/// </summary>
public sealed class QueueState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly QueueController _queueController;

    public QueueState(StateType location, Prisoner prisoner, QueueController queueController)
    {
        Location = location;
        _prisoner = prisoner;
        _queueController = queueController;
    }

    public bool IsBusy { get; } = true;

    public StateType Location { get; }

    public void OnEnter()
    {
        _queueController.AddPrisoner(_prisoner);
        var place = _queueController.GetQueuePosition(_prisoner);
        ChangeState(_prisoner.CreateMovingState(place, OnArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit() => Stop();

    private void OnArrived() => ChangeState(new QueueWaitingState(_prisoner, _queueController, OnDone));

    private void OnDone() => ChangeState(_prisoner.CreateIdleState(true, Location));
}
