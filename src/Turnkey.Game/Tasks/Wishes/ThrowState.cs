/*
 * Runs one throw in two phases: the throwing clip, whose event releases the ball, then a countdown
 * fed by the frame tick. The clip's end arms the countdown, and its expiry calls back. Leaving
 * clears the callback, so an instance serves a single throw.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner shoots the ball at the hoop and watches it for a moment, then calls back.</summary>
public sealed class ThrowState : IState
{
    private readonly Prisoner _prisoner;
    private readonly Ball _ball;
    private readonly Transform _hoopTransform;
    private readonly FrameTick _tick;
    private float _expectationTime;
    private bool _isTimerActive;
    private Action? _onCompleted;

    public ThrowState(Prisoner prisoner, Ball ball, Transform hoopTransform, float expectationTime, Action onCompleted)
    {
        _prisoner = prisoner;
        _ball = ball;
        _hoopTransform = hoopTransform;
        _expectationTime = expectationTime;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
    }

    public void OnEnter()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.ThrowBall, Thrown, null, OnEvent);
        // Ticks arrive from the start but count nothing until Thrown sets the timer flag.
        _tick.Start();
    }

    public void OnExit()
    {
        _onCompleted = null;
        _isTimerActive = false;
        _tick.Stop();
    }

    private void OnEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.ThrowBall)
        {
            _ball.ThrowBall(_hoopTransform.Position);
        }
    }

    private void Thrown()
    {
        // A null callback means the state was left; going on would play the waiting clip over
        // whatever he does next.
        if (_onCompleted is null)
        {
            return;
        }

        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.BallExpectation, null, null, null);
        _isTimerActive = true;
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        // With 1.0 to wait and ticks of 0.4, this leaves 0.6, 0.2, then -0.2, so the third tick
        // completes.
        _expectationTime -= deltaTime;
        if (_expectationTime <= 0f)
        {
            // Cleared before the call so later ticks cannot complete twice.
            _isTimerActive = false;
            _onCompleted?.Invoke();
        }
    }
}
