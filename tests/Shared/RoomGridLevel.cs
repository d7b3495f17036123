using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Shared;

/// <summary>
/// A square level of rooms in a grid, every inner wall with a doorway and a door in it (open as built), for
/// measuring and checking paths on a level shaped like a prison without the prison's content. The unit tests and
/// the playtests both build it from this one file.
/// </summary>
internal sealed record RoomGridLevel(int Rooms, float RoomSize, bool Furnished)
{
    private const float DoorWidth = 1.6f;
    private const float DoorHeight = 2.2f;
    private const float WallHeight = 3f;
    private const float WallThickness = 0.2f;

    public float Side => Rooms * RoomSize;

    /// <summary>Query points spread over the rooms, the same every run.</summary>
    public Vector3 Point(int i)
    {
        var room = i * 37 % (Rooms * Rooms);
        var x = -Side / 2f + (room % Rooms + 0.3f + i * 13 % 5 * 0.1f) * RoomSize;
        var z = -Side / 2f + (room / Rooms + 0.3f + i * 7 % 5 * 0.1f) * RoomSize;
        return new Vector3(x, 0f, z);
    }

    /// <summary>Builds the floor, the walls and the doors into the scene; a furnished level has a table and a bench in every room.</summary>
    public List<NavigationObstacle> Build(Scene scene)
    {
        void Box(Vector3 position, Vector3 size)
        {
            var box = new GameObject("Wall");
            box.Transform.Position = position;
            box.Add(new BoxCollider { Size = size });
            scene.AddRoot(box);
        }

        Box(new Vector3(0f, -0.5f, 0f), new Vector3(Side, 1f, Side));
        var doors = new List<NavigationObstacle>();
        var pier = (RoomSize - DoorWidth) / 2f;
        for (var line = 0; line <= Rooms; line++)
        {
            var at = -Side / 2f + line * RoomSize;
            for (var segment = 0; segment < Rooms; segment++)
            {
                var from = -Side / 2f + segment * RoomSize;
                if (line == 0 || line == Rooms)
                {
                    Box(new Vector3(at, WallHeight / 2f, from + RoomSize / 2f), new Vector3(WallThickness, WallHeight, RoomSize));
                    Box(new Vector3(from + RoomSize / 2f, WallHeight / 2f, at), new Vector3(RoomSize, WallHeight, WallThickness));
                    continue;
                }

                Box(new Vector3(at, WallHeight / 2f, from + pier / 2f), new Vector3(WallThickness, WallHeight, pier));
                Box(new Vector3(at, WallHeight / 2f, from + RoomSize - pier / 2f), new Vector3(WallThickness, WallHeight, pier));
                Box(new Vector3(from + pier / 2f, WallHeight / 2f, at), new Vector3(pier, WallHeight, WallThickness));
                Box(new Vector3(from + RoomSize - pier / 2f, WallHeight / 2f, at), new Vector3(pier, WallHeight, WallThickness));
                doors.Add(Door(scene, new Vector3(at, DoorHeight / 2f, from + RoomSize / 2f), new Vector3(WallThickness, DoorHeight, DoorWidth)));
                doors.Add(Door(scene, new Vector3(from + RoomSize / 2f, DoorHeight / 2f, at), new Vector3(DoorWidth, DoorHeight, WallThickness)));
            }
        }

        if (Furnished)
        {
            for (var room = 0; room < Rooms * Rooms; room++)
            {
                var centre = new Vector3(-Side / 2f + (room % Rooms + 0.5f) * RoomSize, 0f, -Side / 2f + (room / Rooms + 0.5f) * RoomSize);
                Box(centre + new Vector3(0f, 0.4f, 1f), new Vector3(2f, 0.8f, 1f));
                Box(centre + new Vector3(0f, 0.25f, -1f), new Vector3(2f, 0.5f, 0.4f));
            }
        }

        return doors;
    }

    private static NavigationObstacle Door(Scene scene, Vector3 position, Vector3 size)
    {
        var door = new GameObject("Door");
        door.Transform.Position = position;
        var obstacle = door.Add(new NavigationObstacle { Size = size });
        obstacle.Enabled = false;
        scene.AddRoot(door);
        return obstacle;
    }
}
