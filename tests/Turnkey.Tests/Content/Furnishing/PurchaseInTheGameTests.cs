/*
 * Plays the purchase of a building from its pin to the saved file and across a restart, and checks
 * that a fight suspends purchases. A pin's action opens the confirmation popover, OnYes accepts
 * it, and running the game on lets the payment, building and save take place. Money comes from
 * DataProvider, so each test controls exactly what the guard can afford.
 */
using Turnkey.Content.Tuning;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Game.Player.Combat;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Furnishing;

public sealed class PurchaseInTheGameTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the pin up afresh on each call, so it still answers correctly after a restart. Pins
    /// without a building are passed over.
    /// </summary>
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
        // Five seconds give a purchase wrongly begun without enough money time to show up in the
        // data.
        game.Host.Run(5f);
        Assert.False(data.IsBuilt(court));

        // The extra 50 shows that exactly the price is taken: at a price of 200, 250 less 200
        // leaves the 50 asserted below.
        data.IncreaseMoney(court.Price + 50, handleReadyToBuild: true);
        Assert.True(PinFor(court.Id).CanBuild);
        PinFor(court.Id).PerformAction();
        var popover = game.Scene.Find<GUIBuildingInfoPopover>(includeInactive: true)!;
        game.Host.RunUntil(() => popover.IsShown, 2f);
        popover.OnYes();
        // Accepting does not finish the job at once, so the game runs on before the data and the
        // disk are read.
        game.Host.Run(8f);

        Assert.True(data.IsBuilt(court));
        Assert.Equal(50, data.GetMoneyCount());
        // Reads the bytes on the run's disk, proving the purchase was saved before the restart and
        // not just held in memory.
        Assert.Contains(court.Id, System.Text.Encoding.UTF8.GetString(game.Disk.Files[GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName]), StringComparison.Ordinal);
        Assert.NotNull(game.Find<InventoryController>().BoxingGloves);

        game.Restart();
        game.Host.Step();

        var again = game.Find<DataProvider>();
        Assert.True(again.IsBuilt(court));
        Assert.Equal(50, again.GetMoneyCount());
        var building = game.Find<BuildingsController>().GetBuildingForBuildingConfig(court)!;
        Assert.True(building.GameObject.Transform.Find(court.Id + " View")!.GameObject.ActiveSelf);
        // Once built, the court's view is shown and its pin hidden, so it cannot be bought twice.
        Assert.False(PinFor(court.Id).GameObject.ActiveSelf);
        Assert.NotNull(game.Find<InventoryController>().BoxingGloves);
    }

    /// <summary>That every building has its place in the prison is the content check's.</summary>
    [Fact]
    public void Each_level_offers_a_cell_or_a_court()
    {
        Assert.All(PrisonTuning.Prison.LevelDatas, level => Assert.Contains(level.BuildingConfigs, c => c.Type == Turnkey.Game.Configs.BuildingsType.Cell || c.Id.Contains("Court", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fight_takes_the_purchase_off_every_pin_until_the_last_enemy_has_gone()
    {
        game.Host.Step();
        var court = PrisonTuning.PunchingBagsCourt;
        // The guard can afford the court from the start, so the refusals below come from the fight
        // and not from a lack of money.
        game.Find<DataProvider>().IncreaseMoney(court.Price, handleReadyToBuild: true);
        var combat = game.Find<PlayerCombatController>();
        var pins = game.Find<BuildingsController>().Pins;
        var pin = PinFor(court.Id);
        var popover = game.Scene.Find<GUIBuildingInfoPopover>(includeInactive: true)!;
        var brawler = game.Scene.Create("Brawler").Add(new TestFighter());
        var second = game.Scene.Create("Second Brawler").Add(new TestFighter());

        // Two prisoners pick the guard as their target, as their fists do before the first punch.
        combat.NotifyTargetedForAttack(brawler);
        combat.NotifyTargetedForAttack(second);
        Assert.All(pins, p => Assert.Equal(p.DisabledInteractionDataLabel, p.Title));
        Assert.Equal(InteractionIcon.CantBuild, pin.GetInteractionIconForInteractor());
        pin.PerformAction();
        game.Host.Run(1f);
        Assert.False(popover.IsShown);

        // The two enemies drop out in different ways, one going down and one leaving. After the
        // first, the other still targets the guard, so the pin must stay disabled.
        brawler.GoDown();
        Assert.Equal(pin.DisabledInteractionDataLabel, pin.Title);
        second.LeaveFight(combat);
        Assert.NotEqual(pin.DisabledInteractionDataLabel, pin.Title);
        Assert.Equal(InteractionIcon.Build, pin.GetInteractionIconForInteractor());
        pin.PerformAction();
        game.Host.RunUntil(() => popover.IsShown, 2f);
    }
}
