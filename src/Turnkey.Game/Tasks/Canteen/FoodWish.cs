using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>What a prisoner at the head of the food queue asks for: some of each dish that is out, never nothing.</summary>
public static class FoodWish
{
    /// <summary>
    /// A count from 0 to one below the most for each type in order; a positive count is wanted. When nothing was
    /// drawn, one to one below the most (at least one) of the first type. No types, no wish.
    /// </summary>
    public static List<FoodData> Draw(IReadOnlyList<FoodType> availableTypes, int maxFoodCount)
    {
        var wish = new List<FoodData>();
        foreach (var type in availableTypes)
        {
            var count = GameRandom.Range(0, maxFoodCount);
            if (count > 0)
            {
                wish.Add(new FoodData(type, count));
            }
        }

        if (wish.Count == 0 && availableTypes.Count > 0)
        {
            wish.Add(new FoodData(availableTypes[0], maxFoodCount <= 1 ? 1 : GameRandom.Range(1, maxFoodCount)));
        }

        return wish;
    }
}
