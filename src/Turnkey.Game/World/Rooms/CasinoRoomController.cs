namespace Turnkey.Game.World.Rooms;

/// <summary>A bought room of the prison, locked until it is built.</summary>
public sealed class CasinoRoomController : PurchasableRoomController
{
}
