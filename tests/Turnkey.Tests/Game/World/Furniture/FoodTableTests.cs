/*
 * Checks a food counter in a fixture scene, with the test class itself acting as the
 * IFoodInteractor. Each report that reaches it is appended to served, so the final list shows
 * which dish actions got through and which were dropped.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class FoodTableTests : IDisposable, IFoodInteractor
{
    private readonly WorldFixture world = new();
    private readonly List<FoodType> served = [];

    public void Dispose() => world.Dispose();

    void IFoodInteractor.OnFoodViewInteracted(FoodType foodType) => served.Add(foodType);

    [Fact]
    public void The_counter_offers_the_dishes_that_are_out_and_they_report_only_while_a_tray_is_filled()
    {
        var root = world.Scene.Create("Counter");
        var views = new[] { FoodType.Bakes, FoodType.Fruits, FoodType.Meat }
            .Select(type => root.AddChild(type.ToString()).Add(new FoodTableFoodView { FoodType = type }))
            .ToArray();
        var counter = root.Add(new FoodTable { FoodViews = views });
        // The dish is switched off after the counter has its views, so availability has to follow
        // each view's active state at the time of asking.
        views[1].GameObject.SetActive(false);

        Assert.Equal([FoodType.Bakes, FoodType.Meat], counter.GetAvailableFoodTypes());
        Assert.Same(views[2], counter.GetViewByType(FoodType.Meat));

        // Only the second of the three actions has an interactor set, so Bakes and the last Meat
        // leave no entry.
        views[0].PerformAction();
        counter.SetInteractorController(this);
        views[2].PerformAction();
        counter.SetInteractorController(null);
        views[2].PerformAction();

        Assert.Equal([FoodType.Meat], served);
    }
}
