namespace Turnkey.Game.World.Buildings;

/// <summary>What a bought object (a cell, a room, a court, a facility) does when it is built or offered for sale.</summary>
public interface IPurchasablePrisonObjectHandler
{
    /// <summary>What the crosshair shows at the object's lock while it is not built; none once built.</summary>
    void SetInteractionData(BuildingInteractionData? data);

    /// <summary>Shows the built look or hides it; animated plays the build animation.</summary>
    void SetAsBuilt(bool isBuilt, bool isAnimated);
}
