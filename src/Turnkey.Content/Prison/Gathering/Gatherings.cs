/*
 * Bundles the prison's idle contexts, door waiting areas, queues and way points into one record
 * that the room wiring can take as a single value. It holds references only and places nothing
 * itself. The two list properties regroup constructor arguments for callers that loop over them,
 * and build a new list at each read.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>The gathering places the rooms are wired to, made before the rooms are.</summary>
public sealed record Gatherings(
    PrisonerIdleStateContext CellsRoom,
    PrisonerIdleStateContext Yard,
    PrisonerIdleStateContext Kitchen,
    PrisonerIdleStateContext Registry,
    PrisonersCollectionArea CellsRoomToYard,
    PrisonersCollectionArea YardToCellsRoom,
    PrisonersCollectionArea YardToKitchen,
    PrisonersCollectionArea KitchenToYard,
    PrisonersCollectionArea RegistryToYard,
    PrisonersCollectionArea RegistryToExit,
    QueueController ClothesQueue,
    QueueController FoodQueue,
    CombatArea Duel,
    Transform CellsRoomWayPoint,
    Transform YardWayPoint,
    Transform RegistryWayPoint,
    Transform CellsRoomFreeStand,
    WayPoint WayPoint)
{
    /// <summary>Every area that gathers prisoners before a door, each once.</summary>
    public IReadOnlyList<PrisonersCollectionArea> CollectionAreas =>
        [CellsRoomToYard, YardToCellsRoom, YardToKitchen, KitchenToYard, RegistryToYard, RegistryToExit];

    /// <summary>
    /// A further room's context has to be added here by hand, or loops over this list pass it by.
    /// </summary>
    public IReadOnlyList<PrisonerIdleStateContext> Contexts => [CellsRoom, Yard, Kitchen, Registry];
}
