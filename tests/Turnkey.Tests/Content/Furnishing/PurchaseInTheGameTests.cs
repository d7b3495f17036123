using Turnkey.Content.Tuning;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Furnishing;

public sealed class PurchaseInTheGameTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    private BuildPin PinFor(string id) =>
        game.Find<BuildingsController>().Pins.Single(p => p.BuildingConfig?.Id == id);

    [Fact]
    public void A_building_bought_in_the_game_costs_its_price_is_saved_and_stands_built_after_a_restart()
    {
        game.Host.Step();
        var data = game.Find<DataProvider>();
        var court = PrisonTuning.PunchingBagsCourt;
        Assert.Equal(PrisonTuning.Prison.LevelDatas[0].BuildingConfigs.Length, game.Find<BuildingsController>().Pins.Count);
        Assert.False(PinFor(court.Id).CanBuild);

        PinFor(court.Id).PerformAction();
        game.Host.Run(5f);
        Assert.False(data.IsBuilt(court));

        data.IncreaseMoney(court.Price + 50, handleReadyToBuild: true);
        Assert.True(PinFor(court.Id).CanBuild);
        PinFor(court.Id).PerformAction();
        var popover = game.Scene.Find<GUIBuildingInfoPopover>(includeInactive: true)!;
        game.Host.RunUntil(() => popover.IsShown, 2f);
        popover.OnYes();
        game.Host.Run(8f);

        Assert.True(data.IsBuilt(court));
        Assert.Equal(50, data.GetMoneyCount());
        Assert.Contains(court.Id, System.Text.Encoding.UTF8.GetString(game.Disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName]), StringComparison.Ordinal);
        Assert.NotNull(game.Find<InventoryController>().BoxingGloves);

        game.Restart();
        game.Host.Step();

        var again = game.Find<DataProvider>();
        Assert.True(again.IsBuilt(court));
        Assert.Equal(50, again.GetMoneyCount());
        var building = game.Find<BuildingsController>().GetBuildingForBuildingConfig(court)!;
        Assert.True(building.GameObject.Transform.Find(court.Id + " View")!.GameObject.ActiveSelf);
        Assert.False(PinFor(court.Id).GameObject.ActiveSelf);
        Assert.NotNull(game.Find<InventoryController>().BoxingGloves);
    }

    /// <summary>That every building has its place in the prison is the content check's.</summary>
    [Fact]
    public void Each_level_offers_a_cell_or_a_court()
    {
        Assert.All(PrisonTuning.Prison.LevelDatas, level => Assert.Contains(level.BuildingConfigs, c => c.Type == Turnkey.Game.Configs.BuildingsType.Cell || c.Id.Contains("Court", StringComparison.Ordinal)));
    }
}
