namespace Turnkey.Game.Saving;

/// <summary>One built building, by its id.</summary>
public sealed class BuildingData
{
    public string id = "";
}
