using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner in bandaged hands takes a free bar of the court, does his pull-ups and jumps off. Leaving at any
/// moment gives the bar back and takes the bandage off; the court is forgotten then, so a second entry ends at once.
/// </summary>
public sealed class HorizontalBarsState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly Action _onCompleted;
    private readonly Action _arrived;
    private HorizontalBarCourt? _court;
    private Transform? _horizontalBarTransform;

    public HorizontalBarsState(Prisoner prisoner, HorizontalBarCourt? court, Action onCompleted)
    {
        _prisoner = prisoner;
        _court = court;
        _onCompleted = onCompleted;
        _arrived = Arrived;
    }

    /// <summary>The court of the bars, until the state is left.</summary>
    public HorizontalBarCourt? Court => _court;

    /// <summary>The bar taken, while he holds one.</summary>
    public Transform? Bar => _horizontalBarTransform;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _horizontalBarTransform = _court?.GetBar();
        if (_horizontalBarTransform is null)
        {
            _onCompleted();
            return;
        }

        ChangeState(_prisoner.CreateMovingState(_horizontalBarTransform.Position, _arrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _prisoner.SkinChanger.SetBandageActive(false);
        if (_court is { } court && _horizontalBarTransform is { } bar)
        {
            court.SetBarFree(bar);
        }

        _court = null;
        _horizontalBarTransform = null;
        Stop();
    }

    private void Arrived()
    {
        if (_court is not { } court || _horizontalBarTransform is not { } bar)
        {
            return;
        }

        _prisoner.Transform.Rotation = bar.Rotation;
        var count = GameRandom.Range(_prisoner.Config.MinPullUpCount, _prisoner.Config.MaxPullUpCount);
        ChangeState(court.IsHorizontalBar(bar)
            ? new HorizontalBarPullUpState(_prisoner, count, _onCompleted)
            : new HorizontalBarsPullUpState(_prisoner, count, _onCompleted));
    }
}
