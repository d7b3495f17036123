using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Release;

/// <summary>
/// The releasees a release step still waits for, and its listening to their events: each is heard from the step's
/// start until he is done with it, and none after the step stops.
/// </summary>
internal sealed class ReleaseStepPrisoners(IReadOnlyList<Prisoner> prisoners, IPrisonerBehaviorEventsObserver observer)
{
    private readonly Prisoner[] _all = [.. prisoners];
    private readonly List<Prisoner> _waiting = [];

    public IReadOnlyList<Prisoner> Waiting => _waiting;

    /// <summary>
    /// Whether the step may count as done: nobody is waited for, and not because every releasee is gone from the
    /// prison, which ends the task unpaid instead.
    /// </summary>
    public bool IsDone => _waiting.Count == 0 && _all.Any(prisoner => prisoner.Exists());

    /// <summary>Starts over with every releasee still in the prison.</summary>
    public void Start()
    {
        Stop();
        foreach (var prisoner in _all)
        {
            if (prisoner.Exists())
            {
                _waiting.Add(prisoner);
                prisoner.BehaviorController.AddEventsObserver(observer);
            }
        }
    }

    /// <summary>Whether he was waited for; he no longer is.</summary>
    public bool Remove(Prisoner prisoner)
    {
        if (!_waiting.Remove(prisoner))
        {
            return false;
        }

        Unobserve(prisoner);
        return true;
    }

    /// <summary>Stops waiting for those gone from the prison (their objects destroyed); whether there were any.</summary>
    public bool DropGone() => _waiting.RemoveAll(prisoner => !prisoner.Exists()) > 0;

    /// <summary>Whether he was waited for; he no longer is, yet is still heard: the caller stops listening to him.</summary>
    public bool Forget(Prisoner prisoner) => _waiting.Remove(prisoner);

    public void Stop()
    {
        foreach (var prisoner in _waiting)
        {
            Unobserve(prisoner);
        }

        _waiting.Clear();
    }

    private void Unobserve(Prisoner prisoner)
    {
        if (prisoner.Exists())
        {
            prisoner.BehaviorController.RemoveEventsObserver(observer);
        }
    }
}
