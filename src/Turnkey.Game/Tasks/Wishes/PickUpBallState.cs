/*
 * Plays the pick-up clip and moves the ball into the prisoner's ball container at the clip's
 * PickupBall event, not at its end. The clip's completion then calls back, unless OnExit has
 * already cleared the callback, so an interrupted pick-up never leads on to the next throw.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner bends for the ball that came down from the hoop and takes it back in hand.</summary>
public sealed class PickUpBallState(Prisoner prisoner, Ball ball, Action onCompleted) : IState
{
    private Action? _onCompleted = onCompleted;

    public void OnEnter() => prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.PickUpBall, Completed, null, OnEvent);

    public void OnExit() => _onCompleted = null;

    private void OnEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.PickupBall)
        {
            ball.OnPicked();
            HeldObject.PutInto(ball.Transform, prisoner.Containers.BallMovingContainer);
        }
    }

    private void Completed() => _onCompleted?.Invoke();
}
