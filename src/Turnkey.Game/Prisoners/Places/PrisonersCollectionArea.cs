using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>Waiting points where prisoners gather before the guard takes them through a door into another room.</summary>
public sealed class PrisonersCollectionArea : Component
{
    private readonly List<Transform> _freeWaitingPoints = [];

    public IReadOnlyList<Transform> WaitingPoints { get; init; } = [];

    public Door? TargetDoor { get; init; }

    public PrisonRoom? TargetRoom { get; init; }

    public AlarmButton? AlarmButton { get; init; }

    public PrisonerIdleStateContext? TargetIdleStateContext { get; init; }

    public Vector3 GetFreeWaitingPoint() => GetFreeWaitingPointTransform()?.Position ?? Transform.Position;

    public Transform? GetFreeWaitingPointTransform()
    {
        if (_freeWaitingPoints.Count == 0)
        {
            return null;
        }

        var point = _freeWaitingPoints[^1];
        _freeWaitingPoints.RemoveAt(_freeWaitingPoints.Count - 1);
        return point;
    }

    public void ResetPoint(Transform point) => _freeWaitingPoints.Add(point);

    public void ResetPoints()
    {
        _freeWaitingPoints.Clear();
        _freeWaitingPoints.AddRange(WaitingPoints);
    }

    protected override void Awake() => ResetPoints();
}
