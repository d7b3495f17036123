namespace Turnkey.Game.World.Buildings;

/// <summary>The prison's registry as the buildings see it: where a built object is filed.</summary>
public interface IBuildingRegistry
{
    /// <summary>Files a built object; filing the same object twice keeps one.</summary>
    bool TryAddBuilding(IPurchasablePrisonObjectHandler handler);
}
