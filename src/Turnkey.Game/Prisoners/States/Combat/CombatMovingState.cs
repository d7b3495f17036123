/*
 * Chases an opponent by running a MovingState as child and checking the distance each frame. The
 * tick, not the walk's arrival, decides when the chase is over, and it moves the destination as
 * the opponent moves. Completion says only that the chase has ended, whether by reach, distance or
 * absence; the callback has to find out which.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>The fighter closes in on his opponent in his fighting stance, until he is in reach or the guard has run off.</summary>
public sealed class CombatMovingState : StateMachine<IState>, IState
{
    /// <summary>
    /// Measured from the last destination, not the last frame, so small steps add up: three of 0.04
    /// in one direction make 0.12 and update the path, while two do not.
    /// </summary>
    private const float RetargetDistance = 0.1f;

    private readonly Prisoner _prisoner;
    private readonly IFighter _target;
    private readonly float _attackDistance;
    private readonly float _maxDistance;
    private readonly Action _onCompleted;
    private readonly FrameTick _tick;
    private MovingState? _movingState;
    private Vector3 _lastTargetPos;

    public CombatMovingState(Prisoner prisoner, IFighter target, Action onCompleted)
    {
        _prisoner = prisoner;
        _target = target;
        _attackDistance = prisoner.Config.AttackDistance;
        _maxDistance = prisoner.Config.ChaseDistance;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
    }

    public void OnEnter()
    {
        var agent = _prisoner.Agent;
        // Other states, such as sleeping, switch the agent off, so it is turned on before the walk
        // begins.
        agent.Enabled = true;
        agent.IsStopped = false;
        _lastTargetPos = _target.Transform.Position;
        _movingState = new MovingState(_prisoner, _lastTargetPos, null, PrisonerAnimatorTrigger.CombatMoving, PrisonerAnimatorTrigger.CombatIdle, isFollowing: false);
        ChangeState(_movingState);
        _tick.Start();
    }

    public void OnExit()
    {
        _tick.Stop();
        Stop();
    }

    private void Tick(float deltaTime)
    {
        if (!FighterPresence.IsPresent(_target))
        {
            Finish();
            return;
        }

        var targetPos = _target.Transform.Position;
        var distance = Vector3.Distance(_prisoner.Transform.Position, targetPos);

        // Only the guard gets away by distance: another prisoner is chased however far, as the fight never drops him.
        if (distance <= _attackDistance || (distance >= _maxDistance && _target is PlayerCombatController))
        {
            Finish();
            return;
        }

        if (Vector3.Distance(targetPos, _lastTargetPos) > RetargetDistance)
        {
            _lastTargetPos = targetPos;
            _movingState?.UpdateTargetPos(targetPos);
        }
    }

    private void Finish()
    {
        // The tick and the walk end before the callback, which may replace this state at once.
        _tick.Stop();
        Stop();
        _onCompleted();
    }
}
