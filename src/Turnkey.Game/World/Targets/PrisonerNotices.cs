using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Game.World.Targets;

/// <summary>
/// Announces prisoners' arrivals and releases to whoever listens, until the prisoners' generator announces them
/// itself; the day's stages call it when a newcomer is accepted and when a prisoner walks out.
/// </summary>
public sealed class PrisonerNotices : IPrisonersGenerator
{
    private readonly Observator<IPrisonersGeneratorObserver> observers = new();

    public void AddObserver(IPrisonersGeneratorObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IPrisonersGeneratorObserver observer) => observers.RemoveObserver(observer);

    public void Added(Component prisoner)
    {
        foreach (var observer in observers.Observers)
        {
            observer.PrisonersGeneratorAddedNewPrisoner(this, prisoner);
        }
    }

    public void Released(Component prisoner)
    {
        foreach (var observer in observers.Observers)
        {
            observer.PrisonersGeneratorReleasedPrisoner(this, prisoner);
        }
    }
}
