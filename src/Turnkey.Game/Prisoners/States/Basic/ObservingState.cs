/*
 * Keeps a prisoner facing a target: entering puts him in an idle child state and starts a frame
 * tick, which turns him towards the target's current position until the exit stops it.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>The prisoner stands and keeps turning to watch something, usually the guard.</summary>
public sealed class ObservingState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly Transform _target;
    private readonly FrameTick _tick;

    public ObservingState(Prisoner prisoner, Transform target)
    {
        _prisoner = prisoner;
        _target = target;
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy { get; set; }

    public StateType Location { get; set; } = StateType.InCell;

    public void OnEnter()
    {
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        _tick.Start();
    }

    public void OnExit() => _tick.Stop();

    private void Tick(float deltaTime)
    {
        // The target may be gone while he still watches; its position is then not read, and he
        // keeps the direction he last faced.
        if (_target.GameObject.Exists())
        {
            PrisonerFacing.LookAt(_prisoner.Transform, _target.Position);
        }
    }
}
