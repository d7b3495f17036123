/*
 * Runs one timer twice, driven by a per-frame tick. CheckCell starts the first run once the cell
 * is open, and its end triggers the wake-up animation; the animation's callback, OnWakeUp, starts
 * the second, whose end reports completion. The flag _isWakedUp tells Tick which run has ended and
 * tells OnExit whether leaving counts as cancelling.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Cells;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// A sleeper told to get up stays in bed until his cell opens, lies a moment longer, gets up, and stands a moment
/// by his bed before he goes.
/// </summary>
public sealed class WakeUpState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly Action? _onCompleted;
    private readonly Action? _onCancelled;
    private readonly bool _isFirstPrisonerInCell;
    /// <summary>
    /// Kept in a field so that the very delegate that was added to OnToggle can be removed again.
    /// </summary>
    private readonly Action<IWishObject> _onCellToggled;
    private readonly Action _onWakeUp;
    private readonly FrameTick _tick;
    private float _timer;
    private bool _isTimerActive;
    private bool _isWakedUp;
    private bool _isWatchingCell;

    public WakeUpState(Prisoner prisoner, Action? onCompleted, Action? onCancelled)
    {
        _prisoner = prisoner;
        _onCompleted = onCompleted;
        _onCancelled = onCancelled;
        _isFirstPrisonerInCell = prisoner.Cell is { } cell && cell.FirstPrisoner == prisoner;
        _onCellToggled = _ => CheckCell();
        _onWakeUp = OnWakeUp;
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy => true;

    public StateType Location => StateType.InCell;

    public bool IsWakedUp => _isWakedUp;

    public void OnEnter()
    {
        if (_prisoner.Cell is { } cell)
        {
            cell.OnToggle += _onCellToggled;
            _isWatchingCell = true;
        }

        _tick.Start();
        // Must follow the subscription: with the cell already open this call unsubscribes at once,
        // and in the reverse order the handler would stay attached.
        CheckCell();
    }

    public void OnExit()
    {
        if (!_isWakedUp)
        {
            _onCancelled?.Invoke();
        }

        _tick.Stop();
        StopWatchingCell();
    }

    // A prisoner without a cell has no door to wait for.
    private void CheckCell()
    {
        // A closed cell keeps him waiting; a running timer or a finished wake-up keeps a later
        // toggle from drawing a new time.
        if (_isTimerActive || _isWakedUp || _prisoner.Cell is { IsOpened: false })
        {
            return;
        }

        StopWatchingCell();
        var config = _prisoner.Config;
        _timer = GameRandom.Range(config.MinWakeUpTime, config.MaxWakeUpTime);
        _isTimerActive = true;
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        // With 0.02 left and a frame of 0.03 the timer reaches -0.01 and the run ends in this
        // frame.
        _timer -= deltaTime;
        if (_timer > 0f)
        {
            return;
        }

        _isTimerActive = false;
        if (_isWakedUp)
        {
            _tick.Stop();
            _onCompleted?.Invoke();
        }
        else
        {
            WakeUp();
        }
    }

    private void WakeUp()
    {
        _prisoner.AudioSource.SnoringAudioSource.Stop();
        _prisoner.Effects.SetSleepEffectActive(false);
        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetWakeUpTrigger(_isFirstPrisonerInCell), _onWakeUp, _onCancelled, null);
    }

    private void OnWakeUp()
    {
        _isWakedUp = true;
        var config = _prisoner.Config;
        _timer = GameRandom.Range(config.MinIdleTimeAfterWakeUp, config.MaxIdleTimeAfterWakeUp);
        _isTimerActive = true;
        var cell = _prisoner.Cell;
        var index = _prisoner.IndexInCell;
        if (cell is not null && index >= 0 && index < cell.PrisonerTransform.Count)
        {
            var stand = cell.PrisonerTransform[index];
            // He is turned while still away from the stand point; once moved onto it there would
            // be no direction left to face. With two points, index 0 or 1 is used, while -1 or 2
            // leaves him where he is.
            PrisonerFacing.LookAt(_prisoner.Transform, stand.Position);
            _prisoner.Transform.Position = stand.Position;
        }

        _prisoner.Agent.Enabled = true;
    }

    private void StopWatchingCell()
    {
        if (_isWatchingCell && _prisoner.Cell is { } cell)
        {
            cell.OnToggle -= _onCellToggled;
        }

        _isWatchingCell = false;
    }
}
