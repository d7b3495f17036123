using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World;

/// <summary>A room of the prison: its name, its identity in saved games and where the player starts in it.</summary>
public class PrisonRoom : Component
{
    public required LocalizedString RoomName { get; init; }

    /// <summary>The room's identity in saved data.</summary>
    public required string RoomId { get; init; }

    /// <summary>Where the player is put when the game starts in this room.</summary>
    public Transform? PlayerStartPoint { get; init; }

    public override string ToString() => RoomId;
}
