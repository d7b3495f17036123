using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>The prisoner idles for a set time, then the waiting's action runs.</summary>
public sealed class WaitingState : IdleState
{
    private readonly float _waitTime;
    private readonly FrameTick _tick;
    private Action? _action;
    private float _currentTime;

    public WaitingState(Prisoner prisoner, float waitTime, Action action)
        : base(prisoner, false, StateType.InCell)
    {
        _waitTime = waitTime;
        _action = action;
        _tick = new FrameTick(Tick);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _tick.Start();
    }

    public override void OnExit()
    {
        _action = null;
        _tick.Stop();
    }

    // The time waited is kept if the state is entered again: a pause does not start the wait over.
    private void Tick(float deltaTime)
    {
        _currentTime += deltaTime;
        if (_waitTime <= _currentTime)
        {
            _tick.Stop();
            _action?.Invoke();
        }
    }
}
