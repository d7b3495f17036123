using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// The duellist walks to the ring and the others gather round to watch; done once he stands at his point and the
/// guard has stepped into the ring. Those busy healing, on the way to the toilet or waiting for admission go on with
/// it but cannot be talked to until the duel is over.
/// </summary>
public sealed class PrepareToDuelStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    /// <summary>The pause, in real seconds, between the duel's acceptance and the walk to the ring.</summary>
    public const float StartDelay = 0.5f;

    private readonly Prisoner[] _viewers;
    private readonly Prisoner _fighterPrisoner;
    private DelayedCall? _pendingStart;
    private bool _isObserving;

    public PrepareToDuelStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, IReadOnlyList<Prisoner> prisoners, Prisoner fighterPrisoner)
        : base(data, taskType, offScreenTarget)
    {
        _viewers = [.. prisoners];
        _fighterPrisoner = fighterPrisoner;
    }

    /// <summary>Those who watch, the step's own copy of the list it was given.</summary>
    public IReadOnlyList<Prisoner> Viewers => _viewers;

    public Prisoner FighterPrisoner => _fighterPrisoner;

    public override void StartStep()
    {
        _pendingStart?.Cancel();
        _pendingStart = Delayed.CallInRealTime(StartDelay, SetOffDuel, _fighterPrisoner);
    }

    /// <summary>The duel is off before it began: the duellist is no longer heard, and no one is kept from talking.</summary>
    public override void StopStep()
    {
        _pendingStart?.Cancel();
        _pendingStart = null;
        Unobserve();
        DuelEnd.ReleaseViewers(_viewers);
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is not PrepareForDuelCompletedEvent ready || ready.Prisoner != _fighterPrisoner)
        {
            return;
        }

        Unobserve();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void SetOffDuel()
    {
        _pendingStart = null;
        if (!_fighterPrisoner.Exists())
        {
            return;
        }

        var duellist = _fighterPrisoner.BehaviorController;

        // The challenge is made in a dialogue: a dialogue not yet over would take him back to what he was doing and
        // leave the walk to the ring queued behind it, so the duel waits for it to end.
        if (duellist.CurrentBehavior == PrisonerBehavior.Dialogue)
        {
            _pendingStart = Delayed.CallInRealTime(StartDelay, SetOffDuel, _fighterPrisoner);
            return;
        }

        duellist.AddEventsObserver(this);
        _isObserving = true;
        duellist.SetRegularBehavior(PrisonerRegularAction.PrepareForDuel);
        foreach (var viewer in _viewers)
        {
            if (!viewer.Exists())
            {
                continue;
            }

            if (DuelEnd.KeepsOnWhileWatched(viewer))
            {
                viewer.Interactor.AddDisableReason(InteractionDataDisableReason.WatchingDuel);
            }
            else
            {
                viewer.BehaviorController.SetRegularBehavior(PrisonerRegularAction.WatchingFight);
            }
        }
    }

    private void Unobserve()
    {
        if (_isObserving)
        {
            _isObserving = false;
            _fighterPrisoner.BehaviorController.RemoveEventsObserver(this);
        }
    }
}
