using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>
/// The waiting points where prisoners gather before the guard takes them through a door into another room, and
/// what they are gathering for: the door, the room beyond, its alarm button and the idle context they join there.
/// </summary>
public sealed class PrisonersCollectionArea : Component
{
    private readonly List<Transform> _freeWaitingPoints = [];

    public IReadOnlyList<Transform> WaitingPoints { get; init; } = [];

    public Door? TargetDoor { get; init; }

    public AlarmButton? AlarmButton { get; init; }

    /// <summary>
    /// The room the prisoners are taken to. Rooms hold the areas that lead out of them and an area names the room it
    /// leads to, so this side is set once both stand.
    /// </summary>
    public PrisonRoom? TargetRoom { get; set; }

    /// <summary>The idle context of <see cref="TargetRoom"/>, set with it.</summary>
    public PrisonerIdleStateContext? TargetIdleStateContext { get; set; }

    /// <summary>How many waiting points nobody holds now.</summary>
    public int FreeWaitingPointsCount => _freeWaitingPoints.Count;

    /// <summary>A free waiting point drawn at random, which is taken; the area's own place when none is left.</summary>
    public Vector3 GetFreeWaitingPoint() => GetFreeWaitingPointTransform()?.Position ?? Transform.Position;

    /// <summary>
    /// A free waiting point drawn at random, which is taken. More waiters than points share the points drawn at
    /// random again, rather than all crowding onto one spot.
    /// </summary>
    public Transform? GetFreeWaitingPointTransform() =>
        _freeWaitingPoints.Count > 0 ? _freeWaitingPoints.RemoveRandomObject() : WaitingPoints.RandomObject();

    /// <summary>Gives one point back; a point given back twice is handed out twice.</summary>
    public void ResetPoint(Transform point) => _freeWaitingPoints.Add(point);

    public void ResetPoints()
    {
        _freeWaitingPoints.Clear();
        _freeWaitingPoints.AddRange(WaitingPoints);
    }

    protected override void Awake() => ResetPoints();
}
