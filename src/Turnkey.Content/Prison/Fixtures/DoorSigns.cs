using System.Numerics;
using Turnkey.Content.Prison.Building;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>
/// A name plate over each door, on the side a guard comes from, saying where the door leads: a bevelled plate
/// in the colour of that room's band, its words in white. The plates are part of the walls' mesh; the words are
/// pictures laid on them.
/// </summary>
public static class DoorSigns
{
    /// <summary>The plate's middle: between the door frame's head and the wall's coping.</summary>
    private const float Middle = 2.66f;

    private const float PlateHeight = 0.34f;
    private const float PlateDepth = 0.04f;
    private const float PlateBevel = 0.012f;

    /// <summary>How far in front of the plate the words lie, enough that depth never mixes them with it.</summary>
    private const float WordsProud = 0.006f;

    private const float WallFace = FloorPlan.WallThickness / 2f;

    /// <summary>What one plate says, over which opening, on which side of its wall (+1 the north or east face).</summary>
    private sealed record Sign(string Words, Segment Opening, float Side, Color32 Plate);

    private static readonly IReadOnlyList<Sign> Signs = BuildSigns();

    /// <summary>The plates, into the walls' mesh of the room each stands in.</summary>
    public static void Paint(LevelParts parts)
    {
        foreach (var sign in Signs)
        {
            var (centre, facing) = Place(sign, PlateDepth / 2f);
            var size = new Vector3(PlateWidth(sign), PlateHeight, PlateDepth);
            var plate = Shapes.BevelledBox(size, PlateBevel).Transformed(Matrix4x4.CreateFromQuaternion(Rotations.Yaw(YawOf(facing))) * Matrix4x4.CreateTranslation(centre));
            parts.ModelOf(LevelParts.RoomAt(centre + facing)).Add(plate, sign.Plate);
        }
    }

    /// <summary>The words on every plate, each a picture under <paramref name="holder"/>.</summary>
    public static void Hang(GameObject holder)
    {
        var pictures = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sign in Signs)
        {
            var (centre, facing) = Place(sign, PlateDepth + WordsProud);
            SignLettering.Lay(holder, pictures, sign.Words, centre, facing, PlateHeight, sign.Plate);
        }
    }

    /// <summary>A point on the sign's middle line, <paramref name="proud"/> out of the wall, and the way the sign faces.</summary>
    private static (Vector3 Centre, Vector3 Facing) Place(Sign sign, float proud)
    {
        var facing = sign.Opening.Across * sign.Side;
        return (sign.Opening.MiddlePoint(Middle) + (facing * (WallFace + proud)), facing);
    }

    private static float PlateWidth(Sign sign) => SignLettering.PlateWidth(sign.Words, PlateHeight);

    /// <summary>The heading that turns +z to a direction on the floor.</summary>
    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    private static List<Sign> BuildSigns()
    {
        Color32 Band(Room room) => RoomLooks.Of(room).Band;
        const float North = 1f;
        const float South = -1f;
        const float East = 1f;
        const float West = -1f;
        var signs = new List<Sign>
        {
            new("CELLS", FloorPlan.YardDoor.Opening, South, Band(FloorPlan.CellsRoom)),
            new("YARD", FloorPlan.YardDoor.Opening, North, Palette.YardSign),
            new("KITCHEN", FloorPlan.KitchenDoor.Opening, West, Band(FloorPlan.Kitchen)),
            new("YARD", FloorPlan.KitchenDoor.Opening, East, Palette.YardSign),
            new("REGISTRY", FloorPlan.RegistryDoor.Opening, East, Band(FloorPlan.Registry)),
            new("YARD", FloorPlan.RegistryDoor.Opening, West, Palette.YardSign),
            new("SECURITY", FloorPlan.SecurityDoor.Opening, South, Band(FloorPlan.SecurityRoom)),
            new("REGISTRY", FloorPlan.SecurityDoor.Opening, North, Band(FloorPlan.Registry)),
            new("HOLDING", FloorPlan.PenDoor.Opening, East, Band(FloorPlan.Pen)),
            new("REGISTRY", FloorPlan.PenDoor.Opening, West, Band(FloorPlan.Registry)),
            new("EXIT", FloorPlan.ExitDoor.Opening, North, Palette.ExitDoorFrame),
            new("WAY OUT", FloorPlan.StreetDoor, North, Palette.ExitDoorFrame),
        };
        foreach (var door in FloorPlan.BoughtRoomDoors)
        {
            signs.Add(new(door.Between.Id.ToUpperInvariant(), door.Opening, North, Band(door.Between)));
        }

        return signs;
    }
}
