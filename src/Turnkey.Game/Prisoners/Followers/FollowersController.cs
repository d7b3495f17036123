using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Prisoners.Followers;

/// <summary>
/// Turns the moments prisoners start and stop following the guard from room to room into one stream for the
/// HUD's follower portraits. It watches every prisoner the generator makes and stops watching one once he is
/// released; it keeps no list of who follows now, only passes the moments on.
/// </summary>
public sealed class FollowersController : IPrisonersGeneratorObserver, IPrisonerBehaviorEventsObserver
{
    private readonly List<Prisoner> _prisoners = [];
    private readonly Observator<IFollowersControllerObserver> _observers = new();
    private PrisonersGenerator? _prisonersGenerator;

    /// <summary>The prisoners watched now, in the order they came.</summary>
    public IReadOnlyList<Prisoner> WatchedPrisoners => _prisoners;

    /// <summary>Starts watching the generator's prisoners; called before it sets them up, so that none is missed.</summary>
    public void Init(PrisonersGenerator prisonersGenerator)
    {
        _prisonersGenerator?.RemoveObserver(this);
        _prisonersGenerator = prisonersGenerator;
        prisonersGenerator.AddObserver(this);
    }

    public void AddObserver(IFollowersControllerObserver observer) => _observers.AddObserver(observer);

    public void RemoveObserver(IFollowersControllerObserver observer) => _observers.RemoveObserver(observer);

    public void PrisonersGeneratorAddedNewPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
        if (prisoner is Prisoner added && !_prisoners.Contains(added))
        {
            _prisoners.Add(added);
            added.BehaviorController.AddEventsObserver(this);
        }
    }

    public void PrisonersGeneratorReleasedPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
        if (prisoner is Prisoner released && _prisoners.Remove(released))
        {
            released.BehaviorController.RemoveEventsObserver(this);
        }
    }

    /// <summary>Passes on every start and end of a follow, a repeated start too; other events are not its business.</summary>
    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case FollowStateEvents.OnFollowStarted started:
                foreach (var observer in _observers.Observers)
                {
                    observer.FollowersControllerAddedFollower(this, started.Prisoner);
                }

                break;
            case FollowStateEvents.OnFollowCompleted completed:
                foreach (var observer in _observers.Observers)
                {
                    observer.FollowersControllerRemovedFollower(this, completed.Prisoner);
                }

                break;
        }
    }
}
