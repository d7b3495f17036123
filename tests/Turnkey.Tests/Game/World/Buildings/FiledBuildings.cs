using Turnkey.Game.World.Buildings;

namespace Turnkey.Tests.Game.World.Buildings;

/// <summary>The prison's registry reduced to the list of what the buildings filed, in order.</summary>
public sealed class FiledBuildings : IBuildingRegistry
{
    public List<IPurchasablePrisonObjectHandler> Built { get; } = [];

    public bool TryAddBuilding(IPurchasablePrisonObjectHandler handler)
    {
        Built.Add(handler);
        return true;
    }
}
