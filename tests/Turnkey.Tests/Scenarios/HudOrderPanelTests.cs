/*
 * Feeds the HUD's order panel one prisoner's order after another through Show, then switches it
 * off and on, running the game between steps to see which food rows, counts and fades result.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>The HUD's canteen order panel in the real game, between servings.</summary>
public sealed class HudOrderPanelTests : IDisposable
{
    private readonly GameRun game = new();
    private readonly GUIFoodPanel panel;

    public HudOrderPanelTests()
    {
        game.Host.Step();
        panel = game.Find<GUIController>().HudView.FoodsPanel;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_order_shows_only_its_own_foods_and_the_panel_fades_out_after_the_serving()
    {
        // The bakes start at 1 of 1, so their done mark is due at once, while the meat is still at
        // 0 of 2.
        Show("Frankie", new FoodData(FoodType.Bakes, 1) { CurrentCount = 1 }, new FoodData(FoodType.Meat, 2));
        game.Host.Run(1f);
        Assert.Equal(1f, panel.GetComponent<Turnkey.Engine.UI.CanvasGroup>()!.Alpha, 2);
        Assert.True(panel.ViewOf(FoodType.Bakes)!.DoneMark.ActiveSelf);

        // The next prisoner wants fruit, and meat with a quota of none: neither the bakes nor the meat stay up.
        Show("Knuckles", new FoodData(FoodType.Fruits, 3), new FoodData(FoodType.Meat, 0));
        Assert.Equal("Knuckles", panel.PrisonerName.Value);
        Assert.False(panel.ViewOf(FoodType.Bakes)!.GameObject.ActiveSelf);
        Assert.False(panel.ViewOf(FoodType.Meat)!.GameObject.ActiveSelf);
        Assert.True(panel.ViewOf(FoodType.Fruits)!.GameObject.ActiveSelf);
        // CurrentCount was not set, so the label counts from 0 towards the quota of 3.
        Assert.Equal("0 / 3", panel.ViewOf(FoodType.Fruits)!.CountLabel.Value);
        Assert.False(panel.ViewOf(FoodType.Fruits)!.DoneMark.ActiveSelf);

        panel.SetActive(false);
        // Switching off only starts the fade: the object stays active now and is inactive once the
        // second has run.
        Assert.True(panel.GameObject.ActiveSelf);
        game.Host.Run(1f);
        Assert.False(panel.GameObject.ActiveSelf);

        // Shown again while it still fades out, it stays.
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);
        // The same second was enough to finish the fade above, so a panel still up at full alpha
        // proves the last call cancelled it.
        game.Host.Run(1f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<Turnkey.Engine.UI.CanvasGroup>()!.Alpha, 2);
    }

    private void Show(string prisoner, params FoodData[] order)
    {
        // The order goes in before the panel is shown, and the same array serves as the list and
        // as the task's data.
        panel.SetTaskData(order, new FoodTaskData { FoodTaskController = new NoOrder(), FoodsData = order, PrisonerName = prisoner });
        panel.SetActive(true);
    }

    private sealed class NoOrder : IFoodTaskController
    {
        public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
        {
        }

        public void SetFoodCollected(bool isCollected)
        {
        }
    }
}
