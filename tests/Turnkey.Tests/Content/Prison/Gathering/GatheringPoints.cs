/*
 * Reads positions out of a running game's room controllers, so whoever checks them follows the
 * built layout and needs no list of coordinates. `Of` goes through the rooms, collection areas,
 * queues, duel, way points and cells in turn, and hands each room's talk circles to
 * `CirclePlaces`. Both are iterators: nothing is looked up until the caller enumerates, so the
 * game must still be usable then, and enumerating again reads it again. The names serve messages
 * and are no keys, since several places can share one.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Prison.Gathering;

/// <summary>
/// Every place the built prison sends prisoners to gather at, each named for a finding: the source of places
/// that a walk-point check reads, with every shape of talk circle a day can draw, and each cell's own place.
/// </summary>
public static class GatheringPoints
{
    public static IEnumerable<(string Name, Vector3 Position)> Of(GameRun game)
    {
        var prison = game.Find<PrisonController>();
        PrisonerRoom[] rooms = [prison.CellRoomController, prison.YardRoomController, prison.KitchenRoomController, prison.RegistryRoomController];
        foreach (var room in rooms)
        {
            var context = room.IdleStateContext;
            foreach (var point in context.Points)
            {
                yield return ($"{room.RoomId} {point.GameObject.Name}", point.Transform.Position);
            }

            foreach (var seat in context.BenchesSeats)
            {
                yield return ($"{room.RoomId} {seat.GameObject.Name}", seat.Position);
            }

            // A room without a talk circle has a null party here and adds nothing.
            if (context.CommunicationParty is { } party)
            {
                foreach (var (name, place) in CirclePlaces(party))
                {
                    yield return ($"{room.RoomId} {name}", place);
                }
            }
        }

        PrisonersCollectionArea[] areas =
        [
            prison.CellRoomController.ToYardIdleContext, prison.YardRoomController.ToCellsCollectionArea, prison.YardRoomController.ToKitchenCollectionArea,
            prison.KitchenRoomController.ToYardIdleContext, prison.RegistryRoomController.ToYardCollectionArea, prison.RegistryRoomController.ToExitIdleContext,
        ];
        foreach (var area in areas)
        {
            foreach (var point in area.WaitingPoints)
            {
                yield return ($"{area.Name} {point.GameObject.Name}", point.Position);
            }
        }

        // The cast gives the bracketed list a type, which `foreach` needs and a bare collection
        // expression lacks.
        foreach (var queue in (QueueController[])[prison.CellRoomController.ChangeClothesQueueController, prison.KitchenRoomController.QueueController])
        {
            foreach (var place in queue.QueuePositions)
            {
                yield return ($"{queue.Name} {place.GameObject.Name}", place.Position);
            }
        }

        var duel = prison.YardRoomController.CombatArea;
        foreach (var viewer in duel.ViewerPositions)
        {
            yield return ($"Duel {viewer.GameObject.Name}", viewer.Position);
        }

        if (duel.FighterTransform is { } fighter)
        {
            yield return ("Duel fighter's place", fighter.Position);
        }

        if (duel.TargetArea is { } zone)
        {
            yield return ("Duel zone", zone.Transform.Position);
        }

        // Only rooms that `WayPointPlace` has an arm for are worth listing: any other gives null
        // and is passed over without a word.
        PrisonerRoom[] led = [prison.CellRoomController, prison.YardRoomController, prison.RegistryRoomController];
        foreach (var room in led)
        {
            if (WayPointPlace(room) is { } place)
            {
                yield return ($"the way point place of {room.RoomId}", place.Position);
            }
        }

        // Whoever is sent to a cell as such is sent to its own place.
        foreach (var cell in prison.AllCells)
        {
            yield return ($"{cell.Name} itself", cell.Transform.Position);
        }
    }

    /// <summary>
    /// The three room types are matched one by one and each gives its own container, which may
    /// itself be null.
    /// </summary>
    private static Transform? WayPointPlace(PrisonerRoom room) => room switch
    {
        CellsRoomController cells => cells.WayPointContainer,
        YardRoomController yard => yard.WayPointContainer,
        RegistryRoomController registry => registry.WayPointContainer,
        _ => null,
    };

    /// <summary>The places of each circle at every size a day may draw it: the least group on the small ring, each larger one on the large.</summary>
    public static IEnumerable<(string Name, Vector3 Position)> CirclePlaces(CommunicationParty party)
    {
        foreach (var centre in party.CirclePoints)
        {
            // With a least group of 2 and a most of 4, `Range(3, 2)` gives 3 and 4 on the large
            // ring, and the prepended pair puts 2 on the small one. `Math.Max` keeps the count
            // from going negative, which `Range` would refuse, so equal limits leave just the
            // small ring.
            var shapes = Enumerable.Range(party.MinUnitsInGroup + 1, Math.Max(0, party.MaxUnitsInGroup - party.MinUnitsInGroup))
                .Select(places => (party.LargeCircleRadius, places))
                .Prepend((party.SmallCircleRadius, party.MinUnitsInGroup));
            foreach (var (radius, places) in shapes)
            {
                // The radius was copied unchanged from the party, so comparing floats exactly is
                // enough to tell which ring this is.
                var circle = new PartyCircle(centre, radius, places, radius == party.SmallCircleRadius ? CircleType.Small : CircleType.Large);
                foreach (var place in circle.AvailablePositions)
                {
                    // The name holds the circle and its size but no index, so all places of one
                    // drawing share it.
                    yield return ($"{centre.GameObject.Name} of {places}", place);
                }
            }
        }
    }
}
