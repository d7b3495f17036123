using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Rooms;

/// <summary>The yard: where the prisoners spend the day between the cells, the kitchen and the courts.</summary>
public sealed class YardRoomController : PrisonerRoom
{
    public Transform? WayPointContainer { get; init; }

    public Turnkey.Game.Prisoners.Places.CombatArea? CombatArea { get; init; }

    /// <summary>Where the tutorial's first prisoners stand.</summary>
    public IReadOnlyList<Transform> TutorialPrisonersStartPoints { get; init; } = [];
}
