/*
 * Checks how FoodWish.Draw turns the dishes on the counter and an upper limit into one prisoner's
 * order. Dishes drawn at zero drop out, and a draw that leaves nothing falls back on one helping
 * of the first dish. The random cases are seeded and repeated to cover many draws.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;
using Turnkey.Game.Tasks.Canteen;

namespace Turnkey.Tests.Game.Tasks.Canteen;

public sealed class FoodWishTests
{
    private static readonly FoodType[] Counter = [FoodType.Meat, FoodType.Fruits, FoodType.Bakes];

    [Fact]
    public void With_one_the_most_every_type_draws_nothing_and_he_wants_one_helping_of_the_first_dish()
    {
        // The only count below 1 is 0, so all three dishes drop out and Meat comes back as the
        // fallback, with 1 wanted and 0 received.
        var wish = Assert.Single(FoodWish.Draw(Counter, 1));
        Assert.Equal((FoodType.Meat, 1, 0), (wish.FoodType, wish.TotalCount, wish.CurrentCount));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_wish_is_never_empty_keeps_the_counter_order_and_stays_below_the_most(int maxFoodCount)
    {
        GameRandom.Seed(7);
        for (var draw = 0; draw < 200; draw++)
        {
            var wish = FoodWish.Draw(Counter, maxFoodCount);
            Assert.NotEmpty(wish);
            // The limit itself is never drawn: 2 allows only 1, and 4 allows 1 to 3.
            Assert.All(wish, food => Assert.InRange(food.TotalCount, 1, maxFoodCount - 1));
            var places = wish.Select(food => Array.IndexOf(Counter, food.FoodType)).ToArray();
            // Meat and Bakes give places 0 and 2, already sorted; a reshuffled wish would differ
            // from its sorted copy.
            Assert.Equal(places.Order(), places);
        }
    }

    /// <summary>
    /// An empty counter has no first dish to fall back on.
    /// </summary>
    [Fact]
    public void No_dish_out_asks_for_nothing() => Assert.Empty(FoodWish.Draw([], 3));
}
