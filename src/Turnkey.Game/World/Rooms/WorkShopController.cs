using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Rooms;

/// <summary>The workshop: bought in steps, each build unlocking the door (again) and showing its next machine.</summary>
public sealed class WorkShopController : PurchasableRoomController
{
    private int _buildingLevel = -1;

    /// <summary>One machine per workshop build, inactive until that build.</summary>
    public IReadOnlyList<GameObject> FactoryMachines { get; init; } = [];

    public int BuildingLevel => _buildingLevel;

    public override void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        base.SetAsBuilt(isBuilt, isAnimated);
        if (!isBuilt)
        {
            return;
        }

        _buildingLevel++;
        if (_buildingLevel < FactoryMachines.Count)
        {
            FactoryMachines[_buildingLevel].SetActive(true);
        }
    }
}
