using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// What the level's builders put together, sorted by room: one model and a list of solid boxes for each, so every
/// room becomes one static mesh with its colliders. The grounds outside every room form a group of their own.
/// </summary>
public sealed class LevelParts
{
    private const float SideProbe = 0.3f;

    private readonly Dictionary<Room, ModelBuilder> models = [];
    private readonly Dictionary<Room, List<Bounds>> solids = [];
    private readonly Dictionary<Room, List<Bounds>> barsSolids = [];

    /// <summary>The grass and everything else that stands in no room.</summary>
    public static readonly Room Grounds = new("Grounds", FloorPlan.Footprint, IsIndoor: false);

    public CornerOcclusion Occlusion { get; } = new(reach: 0.75f, depth: 0.42f);

    public IEnumerable<Room> Groups => models.Keys.Union(solids.Keys).Union(barsSolids.Keys);

    public ModelBuilder ModelOf(Room room)
    {
        if (!models.TryGetValue(room, out var model))
        {
            model = new ModelBuilder($"{room.Id} Structure");

            // The grounds' long strips of grass have too few corners to carry a corner's shade.
            if (room != Grounds)
            {
                model.ShadedBy(Occlusion);
            }

            models[room] = model;
        }

        return model;
    }

    /// <summary>A box that blocks movement; with <paramref name="shadesFloor"/> the floor darkens round its foot.</summary>
    public void AddSolid(Room room, Bounds box, bool shadesFloor = true) => AddSolidTo(solids, room, box, shadesFloor);

    /// <summary>A box that blocks movement but not the eye: it stands for a row of bars that one sees and aims between.</summary>
    public void AddBarsSolid(Room room, Bounds box) => AddSolidTo(barsSolids, room, box, shadesFloor: true);

    public IReadOnlyList<Bounds> SolidsOf(Room room) => solids.TryGetValue(room, out var list) ? list : [];

    public IReadOnlyList<Bounds> BarsSolidsOf(Room room) => barsSolids.TryGetValue(room, out var list) ? list : [];

    private void AddSolidTo(Dictionary<Room, List<Bounds>> into, Room room, Bounds box, bool shadesFloor)
    {
        if (!into.TryGetValue(room, out var list))
        {
            list = [];
            into[room] = list;
        }

        list.Add(box);
        if (shadesFloor)
        {
            Occlusion.AddFootprint(new CornerOcclusion.Footprint(box.Min.X, box.Min.Z, box.Max.X, box.Max.Z));
        }
    }

    /// <summary>The room a point of the floor lies in, indoor rooms first, or the grounds.</summary>
    public static Room RoomAt(Vector3 point)
    {
        Room? outdoor = null;
        foreach (var room in FloorPlan.Rooms)
        {
            if (room.Area.Contains(point))
            {
                if (room.IsIndoor)
                {
                    return room;
                }

                outdoor ??= room;
            }
        }

        return outdoor ?? Grounds;
    }

    /// <summary>The room that owns something standing on a line: an indoor room on either side before the yard.</summary>
    public static Room OwnerOf(Segment line)
    {
        var a = RoomAt(line.MiddlePoint() + line.Across * SideProbe);
        var b = RoomAt(line.MiddlePoint() - line.Across * SideProbe);
        return a.IsIndoor ? a : b.IsIndoor ? b : a != Grounds ? a : b;
    }
}
