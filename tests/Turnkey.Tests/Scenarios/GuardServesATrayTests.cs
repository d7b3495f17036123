using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// In the real prison the guard takes a tray from the kitchen's stack and fills it at the food counter with
/// his own keys, for an order as the feeding step hands him one when a prisoner reaches the head of the queue.
/// </summary>
public sealed class GuardServesATrayTests
{
    private const float HandsSeconds = 2f;
    private const int MostFramesOfAClip = 240;


    /// <summary>Behind the counter, between the tray trolley and the pans.</summary>
    private static readonly Vector3 Stand = new(23.2f, 0f, -0.8f);

    /// <summary>How far above its origin the guard aims at a tray or a pan, into its middle.</summary>
    private static readonly Vector3 IntoTheMiddle = new(0f, 0.02f, 0f);

    [Fact]
    public void The_guard_takes_the_top_tray_and_each_press_at_a_pan_puts_one_helping_on_it_until_the_order_is_full()
    {
        using var game = new GameRun();
        game.Host.Step();
        var controller = game.Find<GameController>();
        var kitchen = game.Find<PrisonController>().KitchenRoomController;
        var interactor = game.Find<PlayerObjectsInteractor>();
        var panel = Assert.IsType<GUIFoodPanel>(controller.FoodPanel);
        Assert.Same(game.Find<GUIController>().HudView.FoodsPanel, panel);
        Assert.False(panel.GameObject.ActiveSelf);
        kitchen.TryGenerateTrays(2);
        var tray = kitchen.TrayContainer.Top!;
        var order = new RecordingOrder();
        interactor.SetTask(new FoodTaskData { FoodTaskController = order, FoodsData = [new FoodData(FoodType.Meat, 2), new FoodData(FoodType.Fruits, 1)], PrisonerName = "Frankie" });
        GuardAim.CapturePointer(game);

        GuardAim.LookAt(game, Stand, tray.Transform.Position + IntoTheMiddle);
        Assert.Same(tray, interactor.CurrentObject);
        Press(game, Key.E);
        game.Host.Run(HandsSeconds);
        Assert.Same(tray, interactor.PickedObject);
        Assert.IsType<TrayInteractionState>(controller.PlayerStateMachine.CurrentState);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("Frankie", panel.PrisonerName.Value);
        Assert.Equal(["0 / 2", "0 / 1", null], Shown(panel));
        Assert.Same(kitchen.Trays[0], kitchen.TrayContainer.Top);

        // The hands lay the helping on the tray at the fill clip's effect, before the clip ends, and only then does it count.
        var meat = kitchen.FoodTable.GetViewByType(FoodType.Meat)!;
        GuardAim.LookAt(game, Stand, meat.Transform.Position + IntoTheMiddle);
        Assert.Same(meat, interactor.CurrentObject);
        Press(game, Key.E);
        Assert.Equal(0, tray.CurrentFoodsData[0].CurrentCount);
        Assert.Empty(tray.Objects);
        var frames = 0;
        while (tray.Objects.Count == 0 && frames++ < MostFramesOfAClip)
        {
            game.Host.Step();
        }

        Assert.Single(tray.Objects);
        Assert.Equal(1, tray.CurrentFoodsData[0].CurrentCount);
        Assert.Equal(["1 / 2", "0 / 1", null], Shown(panel));
        Assert.False(interactor.HandController.CanDoAction);
        Assert.True(tray.Objects[0].Transform.IsChildOf(tray.Transform));
        game.Host.Run(HandsSeconds);

        // The second helping fills the meat; a third press finds the quota full and makes nothing.
        for (var press = 0; press < 2; press++)
        {
            Press(game, Key.E);
            game.Host.Run(HandsSeconds);
        }

        Assert.Equal(2, tray.CurrentFoodsData[0].CurrentCount);
        Assert.Equal(2, game.Scene.FindAll<Food>().Count);
        Assert.Equal(["2 / 2", "0 / 1", null], Shown(panel));
        Assert.True(panel.ViewOf(FoodType.Meat)!.DoneMark.ActiveSelf);
        Assert.False(panel.ViewOf(FoodType.Fruits)!.DoneMark.ActiveSelf);
        Assert.False(order.Collected);

        var fruits = kitchen.FoodTable.GetViewByType(FoodType.Fruits)!;
        GuardAim.LookAt(game, Stand, fruits.Transform.Position + IntoTheMiddle);
        Press(game, Key.E);
        game.Host.Run(HandsSeconds);

        Assert.True(order.Collected);
        Assert.Equal(["2 / 2", "1 / 1", null], Shown(panel));
        Assert.Equal([FoodType.Meat, FoodType.Meat, FoodType.Fruits], tray.Objects.Cast<Food>().Select(f => f.FoodType));
        Assert.All(tray.Objects, food => Assert.True(food.Transform.IsChildOf(tray.Transform)));
        Assert.All(tray.Objects, food => Assert.Equal(CollectableObjectState.Picked, food.CurrentState));
    }

    /// <summary>What the order panel shows of meat, fruit and bakes, in that order; none for a food it hides.</summary>
    private static string?[] Shown(GUIFoodPanel panel) =>
        [.. new[] { FoodType.Meat, FoodType.Fruits, FoodType.Bakes }.Select(type => panel.ViewOf(type) is { GameObject.ActiveInHierarchy: true } view ? view.CountLabel.Value : null)];

    private static void Press(GameRun game, Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Step();
        game.Host.Input.Release(key);
        game.Host.Step();
    }

    private sealed class RecordingOrder : IFoodTaskController
    {
        public bool Collected { get; private set; }

        public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
        {
        }

        public void SetFoodCollected(bool isCollected) => Collected = isCollected;
    }
}
