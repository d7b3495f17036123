using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs;

/// <summary>The item shown with a player level.</summary>
public sealed class PlayerItemConfig
{
    public Sprite? RewardIcon { get; init; }

    public string Name { get; init; } = "";

    public int RewardID { get; init; }
}
