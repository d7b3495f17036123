/*
 * Takes the prisoner through sitting down, sitting and standing up. OnEnter lines him up with the
 * bench and triggers the first animation, whose callback Seated starts the countdown. Tick then
 * triggers standing up and hands the completion action to the animator.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Prisoners.States.Yard;

/// <summary>The prisoner sits down on a bench seat, sits a while, then stands up again.</summary>
public sealed class BenchSitingState : IState
{
    private readonly Transform _bench;
    private readonly Prisoner _prisoner;
    private readonly FrameTick _tick;
    private readonly Action _seated;
    private float _sitTime;
    private Action? _onCompleted;

    public BenchSitingState(Prisoner prisoner, Transform bench, float sitTime, Action onCompleted)
    {
        _prisoner = prisoner;
        _bench = bench;
        _sitTime = sitTime;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
        _seated = Seated;
    }

    public void OnEnter()
    {
        _prisoner.Transform.Rotation = _bench.Rotation;
        // The agent stays off for the whole sit; OnExit turns it on again, also when he is
        // interrupted.
        _prisoner.Agent.Enabled = false;
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.SitDownInBench, _seated, null, null);
    }

    public void OnExit()
    {
        _prisoner.Agent.Enabled = true;
        _onCompleted = null;
        _tick.Stop();
    }

    private void Seated()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.SitingInBench, null, null, null);
        _tick.Start();
    }

    private void Tick(float deltaTime)
    {
        // Time spent sitting down is not counted, since the tick starts only in Seated.
        _sitTime -= deltaTime;
        if (_sitTime <= 0f)
        {
            // Stopped first, so the trigger to stand up is not sent again on the next frame.
            _tick.Stop();
            _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.StandUpFromBench, _onCompleted, null, null);
        }
    }
}
