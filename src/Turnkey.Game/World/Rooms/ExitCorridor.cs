using System.Numerics;
using Turnkey.Engine.Physics;

namespace Turnkey.Game.World.Rooms;

/// <summary>The corridor beyond the exit door where released prisoners wait to leave.</summary>
public sealed class ExitCorridor : PrisonRoom
{
    public required BoxCollider WaitingArea { get; init; }

    public Vector3 GetRandomPoint() => RoomPoints.RandomPointOnFloorOf(WaitingArea);
}
