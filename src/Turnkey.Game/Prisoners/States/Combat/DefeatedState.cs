/*
 * Runs a knockout as a chain of animator callbacks around one countdown. OnEnter switches the
 * agent off and triggers the fall, OnFallen starts the frame tick, and Tick counts down and calls
 * Restore, whose trigger leads to OnRestored. That last step gives back the agent and full health
 * before it reports completion. The countdown is set only in the constructor, so each knockout
 * needs a new instance.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>Knocked out: he falls, lies a few seconds seeing stars, gets up with his full health, and the fight is over.</summary>
public sealed class DefeatedState : IState
{
    private readonly Prisoner _prisoner;
    private readonly Action _onCompleted;
    private readonly Action _onFallen;
    private readonly Action _onRestored;
    private readonly FrameTick _tick;
    private float _restoreTime;
    /// <summary>
    /// True from the fall's callback until the countdown ends or the state is left; it is already
    /// false while he gets up.
    /// </summary>
    private bool _isTimerActive;

    public DefeatedState(Prisoner prisoner, Action onCompleted)
    {
        _prisoner = prisoner;
        _onCompleted = onCompleted;
        _restoreTime = prisoner.Config.RestoreAfterDefeatTime;
        _onFallen = OnFallen;
        _onRestored = OnRestored;
        _tick = new FrameTick(Tick);
    }

    /// <summary>Whether he lies on the ground waiting to get up.</summary>
    public bool IsLying => _isTimerActive;

    public void OnEnter()
    {
        _prisoner.Agent.Enabled = false;
        var animator = _prisoner.AnimatorController;
        animator.SetPrisonerDefeated(true);
        animator.SetTrigger(PrisonerAnimatorTrigger.CombatDefeat, _onFallen, null, null);
    }

    public void OnExit()
    {
        _isTimerActive = false;
        _tick.Stop();
    }

    private void OnFallen()
    {
        _isTimerActive = true;
        _tick.Start();
        _prisoner.Effects.PlayKnockedEffect();
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        // With 0.05 left, a frame of 0.1 brings this to -0.05 and ends the wait.
        _restoreTime -= deltaTime;
        if (_restoreTime <= 0f)
        {
            _isTimerActive = false;
            _tick.Stop();
            Restore();
        }
    }

    private void Restore()
    {
        _prisoner.Effects.StopKnockedEffect();
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.CombatRestore, _onRestored, null, null);
    }

    private void OnRestored()
    {
        _prisoner.Agent.Enabled = true;
        _prisoner.AnimatorController.SetPrisonerDefeated(false);
        var fighter = _prisoner.CombatController;
        // Health is refilled before the completion callback, so whatever that callback starts
        // finds him at MaxHealth.
        fighter.UpdateHealth(fighter.MaxHealth);
        _onCompleted();
    }
}
