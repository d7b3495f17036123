using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's shortcut into one room of the prison: once the game has put the guard where the save says, it
/// moves him to the named room's start point (or, where that faces a bare wall, to a better view of the room),
/// looking into it, and can show every building as bought. Nothing of it is saved; it is for judging how a room
/// looks, and the game never runs it.
/// </summary>
public sealed class RoomVisit
{
    /// <summary>How far in from a door or an end wall a view stands.</summary>
    private const float InsideDoor = 0.8f;
    private const float North = 0f;
    private const float South = 180f;

    /// <summary>
    /// Where the guard stands in the rooms whose start point faces a bare wall, or that have none, looking in: the
    /// exit corridor down its length from its door, the security room across from its door, and the pen from its
    /// south end, with its bench, its height chart and its door in view.
    /// </summary>
    private static readonly StartPoint[] RoomViews =
    [
        new(FloorPlan.ExitCorridor.Id, FloorPlan.ExitCorridor.Area.CentreAt(0f) with { Z = FloorPlan.ExitCorridor.Area.North - InsideDoor }, South),
        new(FloorPlan.SecurityRoom.Id, FloorPlan.SecurityDoor.Opening.MiddlePoint() + new Vector3(0f, 0f, InsideDoor), North),
        new(FloorPlan.Pen.Id, FloorPlan.Pen.Area.CentreAt(0f) with { Z = FloorPlan.Pen.Area.South + InsideDoor }, North),
    ];

    private readonly EngineLoop loop;
    private readonly StartPoint? view;
    private readonly bool built;

    private RoomVisit(EngineLoop loop, StartPoint? view, bool built)
    {
        this.loop = loop;
        this.view = view;
        this.built = built;
    }

    /// <summary>Every room's id, in the floor plan's order.</summary>
    public static IEnumerable<string> RoomNames => FloorPlan.Rooms.Select(room => room.Id);

    /// <summary>
    /// The room a name means: its id in any case, with or without spaces and dashes, or the start of one id alone
    /// ("cells", "fight"); null when it means none or several.
    /// </summary>
    public static Room? Resolve(string name)
    {
        var wanted = Squeeze(name);
        if (wanted.Length == 0)
        {
            return null;
        }

        var exact = FloorPlan.Rooms.FirstOrDefault(room => Squeeze(room.Id) == wanted);
        if (exact is not null)
        {
            return exact;
        }

        var starting = FloorPlan.Rooms.Where(room => Squeeze(room.Id).StartsWith(wanted, StringComparison.Ordinal)).ToList();
        return starting.Count == 1 ? starting[0] : null;
    }

    /// <summary>
    /// Waits for the game's guard, then takes him to the room, if one is given (a heading overrides its start
    /// point's), and, if asked, builds everything.
    /// </summary>
    public static void Start(EngineLoop loop, Room? room, float? yaw, bool built)
    {
        var view = room is null ? null : ViewOf(room);

        var visit = new RoomVisit(loop, yaw is { } heading && view is not null ? view with { Yaw = heading } : view, built);
        loop.AddSystem(FramePhase.AfterUpdate, visit.Look);
    }

    private static StartPoint ViewOf(Room room) =>
        RoomViews.FirstOrDefault(point => point.Name == room.Id)
            ?? FloorPlan.StartPoints.FirstOrDefault(point => point.Name == room.Id)
            ?? throw new InvalidOperationException($"The room {room.Id} has no start point");

    /// <summary>Runs after the frame's updates, by when the game controller has placed the guard from the save.</summary>
    private void Look(float deltaTime)
    {
        if (loop.Scenes.Find<GameController>() is not { } game || !game.Player.IsInitialized)
        {
            return;
        }

        loop.RemoveSystem(Look);
        if (view is not null)
        {
            game.Player.SetPosition(view.Position);
            game.Player.SetRotation(view.Yaw);
            game.Player.CameraRotation.SetRotation(0f);
        }

        if (built && loop.Scenes.Find<BuildingsController>() is { } buildings)
        {
            BuildEverything(buildings);
        }
    }

    private static void BuildEverything(BuildingsController buildings)
    {
        foreach (var building in buildings.Buildings)
        {
            building.SetBuilt(true, isAnimated: false);
        }

        foreach (var pin in buildings.Pins)
        {
            pin.GameObject.SetActive(false);
        }
    }

    private static string Squeeze(string name) =>
        new([.. name.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant)]);
}
