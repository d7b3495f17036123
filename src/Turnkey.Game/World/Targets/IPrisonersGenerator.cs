namespace Turnkey.Game.World.Targets;

/// <summary>What the prison's targets need of the prisoners' generator: to hear of arrivals and releases.</summary>
public interface IPrisonersGenerator
{
    void AddObserver(IPrisonersGeneratorObserver observer);

    void RemoveObserver(IPrisonersGeneratorObserver observer);
}
