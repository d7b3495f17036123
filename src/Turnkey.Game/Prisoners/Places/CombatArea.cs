using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>The duel's place: where the duelling prisoner stands, where the others watch from, and the zone the guard steps into to take him on.</summary>
public sealed class CombatArea : Component
{
    private readonly List<Transform> _freeViewerPositions = [];

    public IReadOnlyList<Transform> ViewerPositions { get; init; } = [];

    public Transform? FighterTransform { get; init; }

    public TargetArea? TargetArea { get; init; }

    public int FreeViewerPositionsCount => _freeViewerPositions.Count;

    /// <summary>A free viewer place drawn at random and taken; with none free, a random one shared.</summary>
    public Vector3 GetFreeViewerPosition()
    {
        if (_freeViewerPositions.Count == 0)
        {
            return ViewerPositions.RandomObject()?.Position ?? Transform.Position;
        }

        return _freeViewerPositions.RemoveRandomObject().Position;
    }

    public void SetViewerPositionsFree()
    {
        _freeViewerPositions.Clear();
        _freeViewerPositions.AddRange(ViewerPositions);
    }

    protected override void Awake() => SetViewerPositionsFree();
}
