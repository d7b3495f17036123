using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.World.Rooms;

/// <summary>The yard: where the prisoners spend the day between the cells, the kitchen and the courts.</summary>
public sealed class YardRoomController : PrisonerRoom
{
    /// <summary>Where the prisoners gather before the guard takes them back to the cells.</summary>
    public required PrisonersCollectionArea ToCellsCollectionArea { get; init; }

    /// <summary>Where the prisoners gather before the canteen; the very area the kitchen knows as its way in.</summary>
    public required PrisonersCollectionArea ToKitchenCollectionArea { get; init; }

    /// <summary>The duel ring with its watchers' places and the guard's zone.</summary>
    public required CombatArea CombatArea { get; init; }

    public Transform? WayPointContainer { get; init; }

    /// <summary>Where the tutorial's first prisoners stand.</summary>
    public IReadOnlyList<Transform> TutorialPrisonersStartPoints { get; init; } = [];
}
