/*
 * Checks that pressing E at food dishes fills a held tray up to the counts a food task orders, and
 * that throwing the tray ends the serving. Each test builds an InteractionStage with a pool,
 * dishes, a counter and a tray, and hands them to the stage's state machine through Init before
 * any key is pressed. Play then runs as Look, Step, Press: turn to an object, let the stage notice
 * it, act on it. RecordingPanel and RecordingTask take the place of the panel and the task
 * controller and keep the last flag they were given.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.World.Furniture;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Trays;

public sealed class TrayServingTests
{
    /// <summary>
    /// Dishes and trays are placed at this height so that a level look in their direction meets
    /// them.
    /// </summary>
    private const float Eye = InteractionStage.EyeHeight;

    [Fact]
    public void TheDishesFillAHeldTrayToItsOrderAndAThrowSpillsItAndEndsTheServing()
    {
        using var stage = new InteractionStage();
        var pool = stage.Scene.Create("Pool").Add(new GameObjectPool());
        // Each object gets its own direction from the player: meat at +Z is faced with Look(0),
        // the tray at +X with Look(90), and bakes at -Z with Look(180).
        var meat = Dish(stage, FoodType.Meat, new Vector3(0f, Eye, 2f));
        var bakes = Dish(stage, FoodType.Bakes, new Vector3(0f, Eye, -2f));
        // With a single prefab for each food type, the names read back from the tray are
        // predictable.
        var config = new FoodsConfig
        {
            FoodSettings = [new FoodSettings { FoodType = FoodType.Meat, FoodPrefabs = [Helping("Stew")] }, new FoodSettings { FoodType = FoodType.Bakes, FoodPrefabs = [Helping("Bun")] }],
        };
        var panel = new RecordingPanel();
        var task = new RecordingTask();
        stage.StateMachine.Init(stage.Interactor, panel, pool, Counter(stage, meat, bakes), config);
        // The task is set before the tray is picked up here; the other test does it the other way
        // round. The order is 2 + 1 = 3 helpings, one for each of the tray's three slots.
        stage.Interactor.SetTask(new FoodTaskData { FoodTaskController = task, FoodsData = [new FoodData(FoodType.Meat, 2), new FoodData(FoodType.Bakes, 1)] });
        var tray = MakeTray(stage, new Vector3(2f, Eye, 0f));

        stage.Look(90f);
        stage.Step();
        stage.Press(Key.E);
        Assert.Same(tray, stage.Interactor.PickedObject);
        Assert.True(panel.Active);
        Assert.Equal([(FoodType.Meat, 0, 2), (FoodType.Bakes, 0, 1)], tray.CurrentFoodsData.Select(d => (d.FoodType, d.CurrentCount, d.TotalCount)));

        stage.Look(0f);
        stage.Step();
        // One press more than the order asks for: the third finds meat at 2 of 2 and must add
        // nothing, although a slot is still free.
        for (var i = 0; i < 3; i++)
        {
            stage.Press(Key.E);
        }

        Assert.Equal(2, tray.CurrentFoodsData[0].CurrentCount);
        Assert.Equal(2, tray.Objects.Count);
        // Bakes still stand at 0 of 1, so one finished food type is not enough to complete the
        // task.
        Assert.False(task.Collected);

        stage.Look(180f);
        stage.Step();
        stage.Press(Key.E);
        Assert.True(task.Collected);
        Assert.Equal(["Stew", "Stew", "Bun"], tray.Objects.Select(o => o.Name));
        Assert.All(tray.Objects, food => Assert.True(food.RigidbodyComponent!.IsKinematic));
        Assert.All(tray.Objects, food => Assert.True(food.Transform.Parent!.IsChildOf(tray.Transform)));

        // Copied before the throw because the tray's own list is empty afterwards, which would
        // leave the checks on the thrown food with nothing to look at.
        var served = tray.Objects.ToArray();
        stage.Press(Key.R);
        Assert.Null(stage.Interactor.PickedObject);
        Assert.Null(stage.StateMachine.CurrentState);
        Assert.False(panel.Active);
        Assert.Empty(tray.Objects);
        Assert.Empty(tray.CurrentFoodsData);
        Assert.All(served, food => Assert.Equal(CollectableObjectState.Leaved, food.CurrentState));
        Assert.All(served, food => Assert.True(((Food)food).IsDropped));

        // The serving is over: the dish no longer puts food anywhere.
        stage.Press(Key.E);
        // Two stews and one bun exist from the serving; a fourth Food would mean the dish still
        // answers the key.
        Assert.Equal(3, stage.Scene.FindAll<Food>().Count);
    }

    [Fact]
    public void ANewServingWhileOneRunsKeepsTheDishesWorkingForTheNewOne()
    {
        using var stage = new InteractionStage();
        var pool = stage.Scene.Create("Pool").Add(new GameObjectPool());
        var meat = Dish(stage, FoodType.Meat, new Vector3(0f, Eye, 2f));
        var config = new FoodsConfig { FoodSettings = [new FoodSettings { FoodType = FoodType.Meat, FoodPrefabs = [Helping("Stew")] }] };
        var panel = new RecordingPanel();
        stage.StateMachine.Init(stage.Interactor, panel, pool, Counter(stage, meat), config);
        var tray = MakeTray(stage, new Vector3(2f, Eye, 0f));
        stage.Look(90f);
        stage.Step();
        stage.Press(Key.E);

        // The tray is already in hand, so it is SetTask that starts this serving. The next call
        // replaces it without ending it first.
        stage.Interactor.SetTask(new FoodTaskData { FoodTaskController = new RecordingTask(), FoodsData = [new FoodData(FoodType.Meat, 1)] });
        var second = new RecordingTask();
        stage.Interactor.SetTask(new FoodTaskData { FoodTaskController = second, FoodsData = [new FoodData(FoodType.Meat, 1)] });
        Assert.True(panel.Active);

        stage.Look(0f);
        stage.Step();
        stage.Press(Key.E);
        Assert.True(second.Collected);
        // One press gives one helping, so the replaced serving must not add its own on top.
        Assert.Single(tray.Objects);
    }

    private static FoodTableFoodView Dish(InteractionStage stage, FoodType type, Vector3 at)
    {
        var dish = stage.Scene.Create(type + " Dish");
        dish.Transform.Position = at;
        dish.Add(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.4f) });
        return dish.Add(new FoodTableFoodView { FoodType = type });
    }

    private static FoodTable Counter(InteractionStage stage, params FoodTableFoodView[] dishes) =>
        stage.Scene.Create("Food Counter").Add(new FoodTable { FoodViews = dishes });

    /// <summary>
    /// The delegate builds a new object for each call, and the name given here is the one the tests
    /// compare.
    /// </summary>
    private static Template Helping(string name) => new(name, () =>
    {
        var food = new GameObject(name);
        food.Add(new Rigidbody { IsKinematic = true });
        food.Add(new SphereCollider { Radius = 0.05f });
        food.Add(new Food());
        return food;
    });

    private static Tray MakeTray(InteractionStage stage, Vector3 at)
    {
        var tray = stage.Scene.Create("Tray");
        tray.Transform.Position = at;
        tray.Add(new Rigidbody { IsKinematic = true });
        tray.Add(new BoxCollider { Size = new Vector3(0.4f, 0.05f, 0.3f) });
        var slots = Enumerable.Range(0, 3).Select(i =>
        {
            var slot = tray.AddChild($"Slot {i}").Transform;
            // Spaces the slots evenly about the tray's middle: x is -0.12, 0 and 0.12 for i = 0, 1
            // and 2.
            slot.LocalPosition = new Vector3(-0.12f + i * 0.12f, 0.05f, 0f);
            return slot;
        }).ToArray();
        var component = tray.Add(new Tray { Containers = slots });
        component.Init();
        return component;
    }

    private sealed class RecordingPanel : IFoodPanel
    {
        public bool Active { get; private set; }

        public void SetTaskData(IReadOnlyList<FoodData> foodsData, FoodTaskData taskData)
        {
        }

        public void UpdateFoodCount(FoodData foodData)
        {
        }

        public void SetActive(bool isActive) => Active = isActive;
    }

    /// <summary>
    /// Collected starts false and holds the last value received, so false can mean either no call
    /// yet or a call with false.
    /// </summary>
    private sealed class RecordingTask : IFoodTaskController
    {
        public bool Collected { get; private set; }

        public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
        {
        }

        public void SetFoodCollected(bool isCollected) => Collected = isCollected;
    }
}
