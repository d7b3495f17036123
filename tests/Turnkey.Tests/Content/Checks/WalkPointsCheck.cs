using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Content.Prison.Gathering;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>
/// Every place someone is sent to stands on the walkable floor and can be walked to from the guard's start, with
/// every door open. A new kind of place adds its source here.
/// </summary>
public static class WalkPointsCheck
{
    /// <summary>How far off the walkable floor a place may stand: an agent arrives within a tenth of a metre.</summary>
    private const float OnTheFloor = 0.3f;

    /// <summary>Where people are sent, named for the findings; each source reads them off the built prison.</summary>
    public static IReadOnlyList<Func<GameRun, IEnumerable<(string Name, Vector3 Position)>>> Sources { get; } =
    [
        _ => FloorPlan.StartPoints.Select(p => ($"the start point of {p.Name}", p.Position)),
        game => game.Scene.FindAll<Table>(includeInactive: true).SelectMany(t => t.Seats.Select(s => ($"{t.Name} {s.GameObject.Name}", s.Position))),
        game => game.Scene.FindAll<Cell>(includeInactive: true).SelectMany(CellPlaces),
        game => game.Scene.FindAll<VendingMachine>(includeInactive: true).Select(m => ($"{m.Name} buyer's place", m.PrisonerPoint.Position)),
        game => game.Scene.FindAll<Barbell>(includeInactive: true).Select(b => ($"{b.Name} lifter's place", b.PrisonerTransform.Position)),
        game => WayPoints(game.Find<PrisonController>()),
        GatheringPoints.Of,
        game => MoneySpots(game.Find<Turnkey.Game.Rewardables.RewardableMoneyController>()),
    ];

    public static IEnumerable<string> Find(GameRun game)
    {
        foreach (var obstacle in game.Scene.FindAll<NavigationObstacle>())
        {
            obstacle.Enabled = false;
        }

        game.Host.Step();
        var start = FloorPlan.StartPoints.Single(p => p.Name == FloorPlan.CellsRoom.Id).Position;
        foreach (var (name, position) in Sources.SelectMany(source => source(game)))
        {
            if (!Navigation.SamplePosition(position, OnTheFloor, out _))
            {
                yield return $"{name} at {position} is off the walkable floor";
            }
            else if (!Navigation.HasCompletePath(start, position))
            {
                yield return $"{name} at {position} cannot be walked to";
            }
        }
    }

    /// <summary>Where the money for an ad may lie: the guard walks up to it to take it.</summary>
    private static IEnumerable<(string, Vector3)> MoneySpots(Turnkey.Game.Rewardables.RewardableMoneyController money) =>
        money.CellsRoomContainers.Concat(money.YardRoomContainers).Concat(money.KitchenRoomContainers)
            .Select(point => ($"money spot {point.GameObject.Name}", point.Position));

    private static IEnumerable<(string, Vector3)> CellPlaces(Cell cell)
    {
        var places = cell.FreeTransform.Concat(cell.PrisonerTransform).Concat(cell.LayDownTransforms);
        if (cell.ToiletTargetTransform is { } toilet)
        {
            places = places.Append(toilet);
        }

        return places.Select(p => ($"{cell.Name} {p.GameObject.Name}", p.Position));
    }

    private static IEnumerable<(string, Vector3)> WayPoints(PrisonController prison)
    {
        Transform?[] containers = [prison.CellRoomController.WayPointContainer, prison.RegistryRoomController.WayPointContainer, prison.YardRoomController.WayPointContainer];
        foreach (var container in containers.OfType<Transform>())
        {
            foreach (var point in container.Children)
            {
                yield return ($"{container.GameObject.Name} {point.GameObject.Name}", point.Position);
            }
        }

        if (prison.CellRoomController.FreeStandPoint is { } free)
        {
            yield return ("the cells room's free standing place", free.Position);
        }
    }
}
