namespace Turnkey.Game.World.Rooms;

/// <summary>The security room by the registry: a room of the guard's, never of the prisoners.</summary>
public sealed class SecurityRoomController : PrisonRoom
{
}
