using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison;

/// <summary>A room's trigger volume, on an object named with the room's id.</summary>
public sealed record RoomVolume(Room Room, GameObject Object, BoxCollider Volume)
{
    public string Id => Room.Id;
}
