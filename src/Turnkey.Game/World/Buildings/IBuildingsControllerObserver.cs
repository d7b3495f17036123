namespace Turnkey.Game.World.Buildings;

/// <summary>Told when a purchase has built a building.</summary>
public interface IBuildingsControllerObserver
{
    void BuildingControllerOnBuilt(BuildingsController buildingsController, Building building);
}
