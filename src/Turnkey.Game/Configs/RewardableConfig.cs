using Merrowpack.Extensions;

namespace Turnkey.Game.Configs;

/// <summary>The amounts an ad-paid money pickup may hold.</summary>
public sealed class RewardableConfig
{
    public int[] MoneyCounts { get; init; } = [];

    /// <summary>A random amount; 0 when there are none.</summary>
    public int GetRandomMoneyCount() => MoneyCounts.RandomObject();
}
