using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Randomness;

namespace Turnkey.Game.World.Rooms;

/// <summary>Random places inside a room's box volumes.</summary>
public static class RoomPoints
{
    /// <summary>A point drawn evenly inside the box, on the box's floor.</summary>
    public static Vector3 RandomPointOnFloorOf(BoxCollider box)
    {
        var half = box.Size * 0.5f;
        var local = box.Center + new Vector3(
            GameRandom.Range(-half.X, half.X),
            -half.Y,
            GameRandom.Range(-half.Z, half.Z));
        return Vector3.Transform(local, box.Transform.LocalToWorld);
    }
}
