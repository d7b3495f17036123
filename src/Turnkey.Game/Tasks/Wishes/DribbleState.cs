/*
 * Runs a frame countdown beside the dribble clip. OnEnter starts both: clip events bounce the
 * ball, while Tick lowers _dribbleTime and calls back when it runs out. OnExit stops the tick and
 * drops the callback, so nothing completes after the state is left.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner bounces the ball at the throw point for a while, then calls back once.</summary>
public sealed class DribbleState : IState
{
    private readonly Prisoner _prisoner;
    private readonly Ball _ball;
    private readonly FrameTick _tick;
    private float _dribbleTime;
    private Action? _onCompleted;

    public DribbleState(Prisoner prisoner, Ball ball, float dribbleTime, Action onCompleted)
    {
        _prisoner = prisoner;
        _ball = ball;
        _dribbleTime = dribbleTime;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
    }

    public void OnEnter()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.Dribble, null, null, OnEvent);
        _tick.Start();
    }

    public void OnExit()
    {
        _onCompleted = null;
        _tick.Stop();
    }

    private void OnEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.Dribble)
        {
            _ball.Dribble();
        }
    }

    private void Tick(float deltaTime)
    {
        _dribbleTime -= deltaTime;
        if (_dribbleTime <= 0f)
        {
            // Raised before the callback runs, so a further tick can't reach zero and complete
            // again. With 0.01 left and a 0.02 frame, the time falls to -0.01 and this branch runs
            // once.
            _dribbleTime = float.MaxValue;
            _onCompleted?.Invoke();
        }
    }
}
