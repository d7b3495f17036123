using System.Numerics;
using Turnkey.Content.Prison;
using BoughtBuilding = Turnkey.Game.World.Buildings.Building;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>
/// Every building's camera stands inside the walls of the room its pin stands in, so that no wall comes between
/// the player and what goes up while it is built.
/// </summary>
public static class BuildCamerasCheck
{
    /// <summary>How far inside a room's midlines the camera must stand: clear of the wall's face and the camera's near plane.</summary>
    private const float InsideWalls = FloorPlan.WallThickness / 2f + 0.2f;

    public static IEnumerable<string> Find(GameRun game)
    {
        foreach (var building in game.Scene.FindAll<BoughtBuilding>(includeInactive: true))
        {
            var pin = building.BuildTokenTransform.Position;
            var camera = building.CameraTransform.Position;
            var rooms = FloorPlan.Rooms.Where(room => room.Area.Contains(pin)).ToList();
            if (!rooms.Any(room => room.Area.Inset(InsideWalls).Contains(camera)))
            {
                yield return $"{building.Config.Id}'s camera at {Rounded(camera)} stands outside {string.Join(" or ", rooms.Select(r => r.Id))}, where its pin is";
            }
        }
    }

    private static string Rounded(Vector3 p) => $"({p.X:0.#}, {p.Y:0.#}, {p.Z:0.#})";
}
