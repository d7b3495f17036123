using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Prisoners.Followers;

/// <summary>Gathers the moments prisoners start and stop following the guard into one stream for the HUD.</summary>
public sealed class FollowersController : IPrisonersGeneratorObserver, IPrisonerBehaviorEventsObserver
{
    private readonly List<Prisoner> _prisoners = [];
    private readonly Observator<IFollowersControllerObserver> _observers = new();
    private PrisonersGenerator? _prisonersGenerator;

    public void Init(PrisonersGenerator prisonersGenerator)
    {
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

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        foreach (var observer in _observers.Observers)
        {
            switch (behaviorEvent)
            {
                case FollowStateEvents.OnFollowStarted started:
                    observer.FollowersControllerAddedFollower(this, started.Prisoner);
                    break;
                case FollowStateEvents.OnFollowCompleted completed:
                    observer.FollowersControllerRemovedFollower(this, completed.Prisoner);
                    break;
            }
        }
    }
}
