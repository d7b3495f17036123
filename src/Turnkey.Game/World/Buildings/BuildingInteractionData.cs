using Turnkey.Engine.Localization;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.World.Buildings;

/// <summary>What the crosshair shows at the lock of an unbuilt room or cell: its name and the level that sells it.</summary>
public sealed class BuildingInteractionData(LocalizedString buildingName, string requiredLevel, InteractionIcon interactionIcon)
{
    public LocalizedString BuildingName { get; set; } = buildingName;

    /// <summary>The 1-based prison level that makes the building buyable; empty for the current level.</summary>
    public string RequiredLevel { get; set; } = requiredLevel;

    public InteractionIcon InteractionIcon { get; set; } = interactionIcon;
}
