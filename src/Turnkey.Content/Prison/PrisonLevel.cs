using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison;

/// <summary>The built prison floor: the handles that the game's rooms, doors and player are wired to.</summary>
public sealed record PrisonLevel(
    GameObject Root,
    IReadOnlyList<RoomVolume> Rooms,
    IReadOnlyList<CellVolume> Cells,
    IReadOnlyList<StartPoint> StartPoints,
    IReadOnlyList<Doorway> Doorways)
{
    public StartPoint PlayerStart => FloorPlan.PlayerStart;

    public RoomVolume Room(string id) =>
        Rooms.FirstOrDefault(r => r.Id == id) ?? throw new KeyNotFoundException($"No room {id}");

    /// <summary>Where the guard starts when the game opens in the given room.</summary>
    public StartPoint StartPointIn(string roomId) =>
        StartPoints.FirstOrDefault(p => p.Name == roomId) ?? throw new KeyNotFoundException($"No start point in {roomId}");

    public Doorway Doorway(string name) =>
        Doorways.FirstOrDefault(d => d.Name == name) ?? throw new KeyNotFoundException($"No doorway {name}");
}
