namespace Turnkey.Game.Configs;

/// <summary>The item shown with a player level.</summary>
public sealed class PlayerItemConfig
{
    public string Name { get; init; } = "";

    public int RewardID { get; init; }
}
