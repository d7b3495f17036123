using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>
/// Walks the prisoner to a point over the walkable area. Only a path that reaches the point is walked: while there
/// is none (a locked door in the way) he stands idle and looks again four times a second.
/// </summary>
/// <remarks>
/// A walk that stops getting any nearer (the guard standing in a doorway, a crowd packed round the point) is not
/// waited out for ever: near the point he is done where he stands, and farther off he plans his way again a few
/// times and is then done where he stands too, so whoever waits on his arrival always hears of it.
/// </remarks>
public sealed class MovingState : StateMachine<IState>, IPrisonerState
{
    /// <summary>How close counts as arrived, in metres.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>Seconds between looks for a path while none reaches the point.</summary>
    public const float RefreshPathTime = 0.25f;

    /// <summary>Seconds a walk may go without coming nearer before he stops trying that way.</summary>
    public const float NoHeadwayTime = 4f;

    /// <summary>Within this many metres of the point, a walk that comes no nearer counts as arrived.</summary>
    public const float NearEnoughDistance = 1.5f;

    /// <summary>How many fresh plans a walk held far from its point gets before it ends where it stands.</summary>
    public const int MostReplans = 3;

    /// <summary>Metres nearer that count as headway.</summary>
    private const float Headway = 0.05f;

    /// <summary>Metres between the agent's destination and this walk's point beyond which the agent walks for another.</summary>
    private const float OtherDestination = 0.01f;

    private const float NoVelocity = 0.00001f;

    private readonly Prisoner _prisoner;
    private readonly PrisonerAnimatorTrigger _movingTrigger;
    private readonly Action? _onMoveDone;
    private readonly IdleState _idleState;
    private readonly bool _isFollowing;
    private readonly FrameTick _tick;
    private Vector3 _targetPos;
    private bool _isMoving;
    private bool _isSearching;
    private float _searchTimer;
    private bool _isExit;
    private float _bestRemaining;
    private float _noHeadwayTimer;
    private int _replans;

    public MovingState(Prisoner prisoner, Vector3 targetPos, Action? onMoveDone, PrisonerAnimatorTrigger movingTrigger, PrisonerAnimatorTrigger idleTrigger, bool isFollowing)
    {
        _prisoner = prisoner;
        _targetPos = targetPos;
        _onMoveDone = onMoveDone;
        _movingTrigger = movingTrigger;
        _isFollowing = isFollowing;
        PrisonerAnimatorTrigger[]? idleTriggers = idleTrigger == PrisonerAnimatorTrigger.Idle0 ? null : [idleTrigger];
        _idleState = new IdleState(prisoner, false, StateType.InCell, idleTriggers);
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; } = StateType.InCell;

    public Vector3 TargetPosition => _targetPos;

    /// <summary>Whether the prisoner walks a path now, as against standing while he waits for one.</summary>
    public bool IsWalking => _isMoving;

    public void OnEnter()
    {
        _isExit = false;
        _replans = 0;
        ChangeState(_idleState);
        var agent = _prisoner.Agent;
        agent.Enabled = true;
        if (Vector3.Distance(_prisoner.Transform.Position, _targetPos) < ArrivalDistance)
        {
            GoIdle();
            _onMoveDone?.Invoke();
            return;
        }

        if (!TryPlanPath())
        {
            StartSearch();
        }

        _tick.Start();
    }

    public void OnExit()
    {
        _isExit = true;
        _isSearching = false;
        StopAgent();
        _tick.Stop();
        Stop();
    }

    /// <summary>Walks on to a new point: a walking prisoner is simply steered there, a waiting one looks for a path.</summary>
    public void UpdateTargetPos(Vector3 position)
    {
        _targetPos = position;
        _replans = 0;
        if (_isMoving)
        {
            _prisoner.Agent.SetDestination(position);
            StartHeadway();
            return;
        }

        if (!TryPlanPath() && !_isSearching)
        {
            StartSearch();
        }
    }

    private bool TryPlanPath()
    {
        var agent = _prisoner.Agent;
        if (!_prisoner.Exists() || !agent.IsActiveAndEnabled)
        {
            return false;
        }

        // The cheap question first: the full search runs only once a complete path is known to exist.
        if (!Navigation.HasCompletePath(_prisoner.Transform.Position, _targetPos))
        {
            return false;
        }

        if (!agent.SetDestination(_targetPos) || agent.PathStatus != NavigationPathStatus.Complete)
        {
            agent.ResetPath();
            return false;
        }

        Stop();
        agent.IsStopped = false;
        _prisoner.AnimatorController.SetTrigger(_movingTrigger, null, null, null);
        _isMoving = true;
        _isSearching = false;
        StartHeadway();
        return true;
    }

    private void StartHeadway()
    {
        _bestRemaining = _prisoner.Agent.RemainingDistance;
        _noHeadwayTimer = 0f;
    }

    /// <summary>True when the walk has come no nearer for too long and has been ended or planned again.</summary>
    private bool GaveUpForWantOfHeadway(NavigationAgent agent, float deltaTime)
    {
        // Steered somewhere else by whoever holds the legs now: not this walk's headway to judge.
        if (Vector3.DistanceSquared(agent.Destination, _targetPos) > OtherDestination * OtherDestination)
        {
            StartHeadway();
            return false;
        }

        if (agent.RemainingDistance < _bestRemaining - Headway)
        {
            StartHeadway();
            return false;
        }

        _noHeadwayTimer += deltaTime;
        if (_noHeadwayTimer < NoHeadwayTime)
        {
            return false;
        }

        var near = Vector3.Distance(_prisoner.Transform.Position, _targetPos) <= NearEnoughDistance;
        if (!near && _replans < MostReplans)
        {
            _replans++;
            GoIdle();
            if (!TryPlanPath())
            {
                StartSearch();
            }

            return true;
        }

        MVDebug.Log($"{_prisoner.Name} came no nearer to {_targetPos} than {agent.RemainingDistance:0.00} m and stops where he stands", MVLogLayers.Common);
        GoIdle();
        _onMoveDone?.Invoke();
        return true;
    }

    private void StartSearch()
    {
        _isSearching = true;
        _searchTimer = RefreshPathTime;
    }

    private void GoIdle()
    {
        StopAgent();
        _isMoving = false;
        ChangeState(_idleState);
    }

    private void StopAgent()
    {
        var agent = _prisoner.Agent;
        agent.IsStopped = true;
        agent.Velocity = Vector3.Zero;
        agent.ResetPath();
    }

    private void Tick(float deltaTime)
    {
        if (_isExit)
        {
            return;
        }

        // A talk puts the walk aside and stands him still; he keeps to it until the talk is over.
        if (_prisoner.BehaviorController.CurrentBehavior == PrisonerBehavior.Dialogue)
        {
            return;
        }

        if (_isMoving && _prisoner.Agent.IsStopped)
        {
            // Stood still under the walk (a talk that put it aside): he sets off again from where he is.
            GoIdle();
            if (!TryPlanPath())
            {
                StartSearch();
            }
        }

        if (_isSearching)
        {
            Search(deltaTime);
        }

        if (!_isMoving)
        {
            return;
        }

        var agent = _prisoner.Agent;
        if (agent.PathStatus != NavigationPathStatus.Complete)
        {
            // A door shut on the way: stand and wait for a way through rather than walk into it.
            GoIdle();
            StartSearch();
            return;
        }

        Face(agent, deltaTime);
        if (!_isFollowing && GaveUpForWantOfHeadway(agent, deltaTime))
        {
            return;
        }

        if (!agent.PathPending && agent.RemainingDistance < ArrivalDistance)
        {
            GoIdle();
            if (!_isFollowing)
            {
                _onMoveDone?.Invoke();
            }
        }
    }

    private void Search(float deltaTime)
    {
        _searchTimer -= deltaTime;
        if (_searchTimer > 0f)
        {
            return;
        }

        _searchTimer = RefreshPathTime;
        if (!_prisoner.Exists() || !_prisoner.Agent.IsActiveAndEnabled)
        {
            _isSearching = false;
            return;
        }

        TryPlanPath();
    }

    private void Face(NavigationAgent agent, float deltaTime)
    {
        var velocity = agent.Velocity;
        if (velocity.Length() <= NoVelocity)
        {
            return;
        }

        // Turned at the agent's own pace rather than at once, so the body does not snap round at a corner.
        PrisonerFacing.TurnAlong(_prisoner.Transform, velocity, agent.AngularSpeed * deltaTime);
    }
}
