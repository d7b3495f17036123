using Turnkey.Content.Prison;
using Turnkey.Engine.Localization;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World;

namespace Turnkey.Content.Scenes;

/// <summary>Makes each room volume of the level a room of the game that tells movers where they are.</summary>
public static class RoomSetup
{
    /// <summary>The string table that names the rooms.</summary>
    public const string RoomNamesTable = "Rooms";

    public static IReadOnlyDictionary<string, PrisonRoom> Wire(PrisonLevel level)
    {
        var rooms = new Dictionary<string, PrisonRoom>(StringComparer.Ordinal);
        foreach (var volume in level.Rooms)
        {
            var startPoint = level.StartPoints.FirstOrDefault(p => p.Name == volume.Id);
            var startObject = startPoint is null ? null : volume.Object.AddChild("Player Start Point");
            if (startObject is not null && startPoint is not null)
            {
                startObject.Transform.Position = startPoint.Position;
                startObject.Transform.Rotation = Engine.Mathematics.Rotations.Yaw(startPoint.Yaw);
            }

            var room = volume.Object.Add(new PrisonRoom
            {
                RoomId = volume.Id,
                RoomName = new LocalizedString(RoomNamesTable, volume.Id),
                PlayerStartPoint = startObject?.Transform,
            });
            volume.Object.Add(new MovingDetectorCollider { Room = room });
            rooms.Add(volume.Id, room);
        }

        return rooms;
    }
}
