namespace Turnkey.Game.World.Rooms;

/// <summary>A room prisoners live their day in (cells room, yard, kitchen, registry), as against a room only the guard uses.</summary>
public class PrisonerRoom : PrisonRoom
{
    public Turnkey.Game.Prisoners.Places.PrisonerIdleStateContext? IdleStateContext { get; init; }
}
