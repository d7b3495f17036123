using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>The fighter's stance: he faces his opponent and waits, until the opponent steps out of reach.</summary>
public sealed class CombatIdleState : IState
{
    /// <summary>How far beyond the attack distance the opponent may step before the stance ends, in metres.</summary>
    public const float Offset = 0.1f;

    private readonly Prisoner _prisoner;
    private readonly IFighter _target;
    private readonly float _attackDistance;
    private readonly FrameTick _tick;
    private Action? _onCompleted;

    public CombatIdleState(Prisoner prisoner, IFighter target, Action onCompleted)
    {
        _prisoner = prisoner;
        _target = target;
        _attackDistance = prisoner.Config.AttackDistance;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
    }

    public void OnEnter()
    {
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.CombatIdle, null, null, null);
        _tick.Start();
    }

    public void OnExit()
    {
        _onCompleted = null;
        _tick.Stop();
    }

    private void Tick(float deltaTime)
    {
        var present = FighterPresence.IsPresent(_target);
        var targetPos = _target.Transform.Position;
        if (present)
        {
            PrisonerFacing.LookAt(_prisoner.Transform, targetPos);
        }

        if (!present || Vector3.Distance(_prisoner.Transform.Position, targetPos) > _attackDistance + Offset)
        {
            var completed = _onCompleted;
            _onCompleted = null;
            _tick.Stop();
            completed?.Invoke();
        }
    }
}
