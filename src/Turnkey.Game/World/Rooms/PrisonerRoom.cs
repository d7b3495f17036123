using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.World.Rooms;

/// <summary>A room prisoners live their day in (cells room, yard, kitchen, registry), as against a room only the guard uses.</summary>
public class PrisonerRoom : PrisonRoom
{
    /// <summary>Where the prisoners of this room idle: its standing points, seats and talk circles.</summary>
    public required PrisonerIdleStateContext IdleStateContext { get; init; }
}
