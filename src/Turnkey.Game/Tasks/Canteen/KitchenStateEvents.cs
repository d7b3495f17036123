using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>What a prisoner at the food counter tells the feeding task.</summary>
public static class KitchenStateEvents
{
    /// <summary>He is at the head of the queue and wants this food on his tray.</summary>
    public sealed class PrisonerReadyToGetFood(Prisoner prisoner, IReadOnlyList<FoodData> data) : PrisonerBehaviorEvent(prisoner)
    {
        public IReadOnlyList<FoodData> Data { get; } = data;
    }

    /// <summary>He left the head of the queue before he was served.</summary>
    public sealed class PrisonerCancelGetFood(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
