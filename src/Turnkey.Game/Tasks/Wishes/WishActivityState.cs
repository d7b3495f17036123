using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// An activity a fulfilled wish leads to, played where the prisoner stands: its clip a number of times, then its
/// closing clip, then the activity is done. Each activity says which clips and how many times.
/// </summary>
public abstract class WishActivityState : IState
{
    private readonly Action _onCompleted;
    private readonly Action _playNext;
    private readonly Action _finish;
    private int _repeatsLeft;
    private bool _isActive;

    protected WishActivityState(Prisoner prisoner, Action onCompleted)
    {
        Prisoner = prisoner;
        _onCompleted = onCompleted;
        _playNext = PlayNext;
        _finish = Finish;
    }

    protected Prisoner Prisoner { get; }

    /// <summary>The clip played over and over.</summary>
    protected abstract PrisonerAnimatorTrigger ActionTrigger { get; }

    /// <summary>The clip that ends the activity (putting the object away), or none.</summary>
    protected virtual PrisonerAnimatorTrigger? EndTrigger => null;

    public void OnEnter()
    {
        _isActive = true;
        var (min, max) = RepeatRange();
        _repeatsLeft = Math.Max(1, GameRandom.Range(min, max));
        PlayNext();
    }

    public void OnExit()
    {
        _isActive = false;
        OnActivityEnded();
    }

    /// <summary>How many times the clip plays: a draw from the lower bound up to, not including, the upper.</summary>
    protected abstract (int Min, int Max) RepeatRange();

    /// <summary>Takes off what the activity put on (gloves, bandages).</summary>
    protected virtual void OnActivityEnded()
    {
    }

    private void PlayNext()
    {
        if (!_isActive)
        {
            return;
        }

        if (_repeatsLeft-- > 0)
        {
            Prisoner.AnimatorController.SetTrigger(ActionTrigger, _playNext, null, null);
        }
        else if (EndTrigger is { } end)
        {
            Prisoner.AnimatorController.SetTrigger(end, _finish, null, null);
        }
        else
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (_isActive)
        {
            _onCompleted();
        }
    }
}
