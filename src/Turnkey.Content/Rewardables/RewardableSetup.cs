using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Rewardables;

namespace Turnkey.Content.Rewardables;

/// <summary>The money pickups' controller with its placement points in the cells room, the yard and the kitchen.</summary>
public static class RewardableSetup
{
    /// <summary>The amounts a pickup may hold: about two tasks' pay, so an ad is worth watching.</summary>
    public static readonly RewardableConfig Config = new() { MoneyCounts = [20, 25, 30, 40] };

    public static RewardableMoneyController Build(Scene scene, bool withLooks)
    {
        var holder = scene.Create("Rewardable Money");
        return holder.Add(new RewardableMoneyController
        {
            CellsRoomContainers = Points(holder, "Cells Room", FloorPlan.CellsRoomMoneySpots),
            YardRoomContainers = Points(holder, "Yard", FloorPlan.YardMoneySpots),
            KitchenRoomContainers = Points(holder, "Kitchen", FloorPlan.KitchenMoneySpots),
            RewardableMoneyPrefab = MoneyBundle.Template(withLooks),
            Config = Config,
        });
    }

    private static Transform[] Points(GameObject holder, string room, IReadOnlyList<Vector3> spots) =>
        [.. spots.Select((spot, i) =>
        {
            var point = holder.AddChild($"{room} Spot {i + 1}").Transform;
            point.Position = spot;
            return point;
        })];
}
