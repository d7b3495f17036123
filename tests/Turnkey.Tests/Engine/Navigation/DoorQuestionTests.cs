using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>
/// On a level of many rooms joined by doors, most of them shut, the quick door question says a way exists exactly when
/// the path search finds a complete one, and keeps saying so as doors open and shut.
/// </summary>
public sealed class DoorQuestionTests
{
    private const int Rooms = 5;
    private const float RoomSize = 10f;
    private const float Side = Rooms * RoomSize;
    private const float DoorWidth = 1.6f;
    private const float WallHeight = 3f;
    private const float WallThickness = 0.2f;
    private const int Queries = 60;

    [Fact]
    public void The_door_question_agrees_with_the_path_search_whichever_doors_are_shut()
    {
        using var host = new HeadlessHost(new EngineLoop());
        var doors = BuildLevel(host.Loop.Scenes.Active);
        var area = NavigationApi.Bake(new NavigationBakeSettings
        {
            Area = new Bounds(new Vector3(-Side / 2f, -0.5f, -Side / 2f), new Vector3(Side / 2f, 0.5f, Side / 2f)),
        });
        var path = new NavigationPath();
        var outcomes = new HashSet<bool>();

        // Every door open, then one in two shut, then two in three, then one in four.
        foreach (var shutEvery in new[] { 0, 2, 3, 4 })
        {
            for (var i = 0; i < doors.Count; i++)
            {
                doors[i].Enabled = shutEvery > 0 && (shutEvery == 3 ? i % 3 != 0 : i % shutEvery == 0);
            }

            for (var i = 0; i < Queries; i++)
            {
                var (from, to) = (Point(2 * i), Point(2 * i + 1));
                var found = area.CalculatePath(from, to, path) == NavigationPathStatus.Complete;
                outcomes.Add(found);
                Assert.True(found == area.HasCompletePath(from, to), $"with one door in {shutEvery} shut, the door question and the search disagree from {from} to {to}");
            }
        }

        Assert.Equal(2, outcomes.Count);
    }

    /// <summary>Query points spread over the rooms, the same every run.</summary>
    private static Vector3 Point(int i)
    {
        var room = i * 37 % (Rooms * Rooms);
        var x = -Side / 2f + (room % Rooms + 0.3f + i * 13 % 5 * 0.1f) * RoomSize;
        var z = -Side / 2f + (room / Rooms + 0.3f + i * 7 % 5 * 0.1f) * RoomSize;
        return new Vector3(x, 0f, z);
    }

    private static List<NavigationObstacle> BuildLevel(Scene scene)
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
                doors.Add(Door(scene, new Vector3(at, 1.1f, from + RoomSize / 2f), new Vector3(WallThickness, 2.2f, DoorWidth)));
                doors.Add(Door(scene, new Vector3(from + RoomSize / 2f, 1.1f, at), new Vector3(DoorWidth, 2.2f, WallThickness)));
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
