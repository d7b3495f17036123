namespace Turnkey.Game.World.Buildings;

/// <summary>The prison's registry as the buildings see it: where each built object is filed, at start-up and on purchase.</summary>
public interface IBuildingRegistry
{
    /// <summary>Files a built object by its kind; false for a kind that needs nothing filed.</summary>
    bool TryAddBuilding(IPurchasablePrisonObjectHandler handler);
}
