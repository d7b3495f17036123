using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>The duel place: where the duelling prisoner stands, the places of the watchers and the guard's zone.</summary>
public sealed class CombatArea : Component
{
    private readonly List<Transform> _freeViewerPositions = [];

    public IReadOnlyList<Transform> ViewerPositions { get; init; } = [];

    public Transform? FighterTransform { get; init; }

    public TargetArea? TargetArea { get; init; }

    public Vector3 GetFreeViewerPosition()
    {
        if (_freeViewerPositions.Count == 0)
        {
            return Transform.Position;
        }

        var place = _freeViewerPositions[^1];
        _freeViewerPositions.RemoveAt(_freeViewerPositions.Count - 1);
        return place.Position;
    }

    public void SetViewerPositionsFree()
    {
        _freeViewerPositions.Clear();
        _freeViewerPositions.AddRange(ViewerPositions);
    }

    protected override void Awake() => SetViewerPositionsFree();
}
