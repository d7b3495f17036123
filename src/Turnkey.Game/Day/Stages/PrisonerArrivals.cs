using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Transition;

namespace Turnkey.Game.Day.Stages;

/// <summary>
/// Waits for a group of prisoners to reach their places in a room, and says so once. A prisoner who is gone (let
/// go, or destroyed) is no longer waited for, so the group's last arrival is never waited for in vain.
/// </summary>
public sealed class PrisonerArrivals(PrisonerIdleStateContext? target, Action onAllArrived) : IPrisonerBehaviorEventsObserver
{
    private readonly HashSet<Prisoner> _arrived = [];
    private Prisoner[] _prisoners = [];
    private bool _isWatching;

    /// <summary>How many of the group have got there.</summary>
    public int ArrivedCount => _arrived.Count;

    public void Watch(Prisoner[] prisoners)
    {
        Stop();
        _prisoners = prisoners;
        _arrived.Clear();
        _isWatching = true;
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Exists())
            {
                prisoner.BehaviorController.AddEventsObserver(this);
            }
        }

        CheckAllArrived();
    }

    public void Stop()
    {
        if (!_isWatching)
        {
            return;
        }

        _isWatching = false;
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Exists())
            {
                prisoner.BehaviorController.RemoveEventsObserver(this);
            }
        }
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (!_isWatching || behaviorEvent is not TransitionStateEvents.PrisonerReachedTargetContextEvent reached)
        {
            return;
        }

        if (target is not null && reached.TargetContext is { } context && context != target)
        {
            return;
        }

        _arrived.Add(reached.Prisoner);
        CheckAllArrived();
    }

    private void CheckAllArrived()
    {
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Exists() && !_arrived.Contains(prisoner))
            {
                return;
            }
        }

        Stop();
        onAllArrived();
    }
}
