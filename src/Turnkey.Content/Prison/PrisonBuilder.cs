using System.Numerics;
using Turnkey.Content.Prison.Building;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;

namespace Turnkey.Content.Prison;

/// <summary>
/// Builds the prison's main floor into a scene: one static mesh and its wall colliders for each room, the floor
/// and an invisible boundary round it all, and a trigger volume for each room.
/// </summary>
public static class PrisonBuilder
{
    private static readonly Material Painted = new("Painted Structure");

    private const float FloorThickness = 1f;
    private const float BoundaryMargin = 3f;
    private const float BoundaryHeight = 30f;
    private const float BoundaryThickness = 1f;

    /// <summary>Room volumes rise above the walls, so that a jump or a thrown thing stays in its room.</summary>
    private const float VolumeHeight = FloorPlan.WallHeight + 2f;

    /// <summary>
    /// Builds the floor into the scene. Without <paramref name="withLooks"/> (as on the windowless host, which never
    /// draws) the rooms' meshes are left empty and only what blocks, triggers and shades is built.
    /// </summary>
    public static PrisonLevel Build(Scene scene, bool withLooks = true)
    {
        var root = scene.Create("Prison");
        var parts = new LevelParts();
        var walls = WallLayout.FromPlan();
        WallBuilder.Block(walls, parts);
        BarsBuilder.Block(parts);
        FenceBuilder.Block(parts);
        LedgeBuilder.Block(parts);
        if (withLooks)
        {
            WallBuilder.Paint(walls, parts);
            BarsBuilder.Paint(parts);
            FenceBuilder.Paint(parts);
            FloorBuilder.Paint(parts);
            InsetBuilder.Paint(parts);
            LedgeBuilder.Paint(parts);
            DoorSigns.Paint(parts);
            WallBoards.Paint(parts);
        }

        var blockers = WallBuilder.SightBlockers(walls);
        var structure = root.AddChild("Structure");
        foreach (var group in parts.Groups.Concat(FloorPlan.Rooms).Append(LevelParts.Grounds).Distinct())
        {
            var part = structure.AddChild($"{group.Id} Structure");
            part.Add(new MeshRenderer { Mesh = parts.ModelOf(group).Build(), Material = Painted, IsStatic = true, SightBlockers = [.. blockers[group]] });
            foreach (var solid in parts.SolidsOf(group))
            {
                part.Add(new BoxCollider { Center = solid.Center, Size = solid.Size });
            }

            if (parts.BarsSolidsOf(group) is { Count: > 0 } bars)
            {
                var holder = part.AddChild($"{group.Id} Bars");
                holder.Layer = PrisonLayers.Bars;
                foreach (var solid in bars)
                {
                    holder.Add(new BoxCollider { Center = solid.Center, Size = solid.Size });
                }
            }
        }

        if (withLooks)
        {
            DoorSigns.Hang(root.AddChild("Door Signs"));
            WallBoards.Light(root);
        }

        AddFloorAndBoundary(root.AddChild("Ground"));
        var volumes = root.AddChild("Room Volumes");
        var rooms = FloorPlan.Rooms.Select(room =>
        {
            var (volume, trigger) = AddVolume(volumes, room.Id, room.Area);
            return new RoomVolume(room, volume, trigger);
        }).ToList();
        var cells = FloorPlan.Cells.Select(cell =>
        {
            var (volume, trigger) = AddVolume(volumes, $"Cell {cell.Number}", cell.Area);
            AddCellDetector(volume, cell.Area);
            return new CellVolume(cell, volume, trigger);
        }).ToList();
        return new PrisonLevel(root, rooms, cells, FloorPlan.StartPoints, FloorPlan.Doorways);
    }

    private static void AddFloorAndBoundary(GameObject ground)
    {
        var inside = FloorPlan.Footprint.Inset(-BoundaryMargin);
        var centre = inside.CentreAt(0f);
        ground.Add(new BoxCollider
        {
            Center = centre - new Vector3(0f, FloorThickness / 2, 0f),
            Size = new Vector3(inside.Width, FloorThickness, inside.Depth),
        });

        var boundary = ground.AddChild("Level Boundary");
        var outside = inside.Inset(-BoundaryThickness);
        var walls = new[]
        {
            new Bounds(new Vector3(outside.West, 0f, outside.South), new Vector3(outside.East, BoundaryHeight, inside.South)),
            new Bounds(new Vector3(outside.West, 0f, inside.North), new Vector3(outside.East, BoundaryHeight, outside.North)),
            new Bounds(new Vector3(outside.West, 0f, inside.South), new Vector3(inside.West, BoundaryHeight, inside.North)),
            new Bounds(new Vector3(inside.East, 0f, inside.South), new Vector3(outside.East, BoundaryHeight, inside.North)),
        };
        foreach (var wall in walls)
        {
            boundary.Add(new BoxCollider { Center = wall.Center, Size = wall.Size });
        }
    }

    /// <summary>A trigger over an area, on an object that rays pass through.</summary>
    private static (GameObject Volume, BoxCollider Trigger) AddVolume(GameObject holder, string name, Area area)
    {
        var volume = holder.AddChild(name);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.Position = area.CentreAt(0f);
        var trigger = volume.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, VolumeHeight / 2, 0f),
            Size = new Vector3(area.Width, VolumeHeight, area.Depth),
        });
        return (volume, trigger);
    }

    /// <summary>
    /// The same space once more, on the one layer a prisoner's cell tracker hears, so that he reads as inside
    /// only in a whole cell and never in a room or a door's zone.
    /// </summary>
    private static void AddCellDetector(GameObject volume, Area area)
    {
        var detector = volume.AddChild("Cell Detector");
        detector.Layer = PrisonLayers.CellVolumes;
        detector.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, VolumeHeight / 2, 0f),
            Size = new Vector3(area.Width, VolumeHeight, area.Depth),
        });
    }
}
