using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>
/// One talk circle: its middle, and the places round it its members stand on, worked out once when it is made so
/// that a circle keeps its shape for the day.
/// </summary>
public sealed class PartyCircle
{
    private const float FullTurn = 360f;

    private readonly List<Vector3> _availablePositions;

    public PartyCircle(Transform center, float radius, int maxUnits, CircleType type)
    {
        Center = center;
        Radius = radius;
        MaxUnits = maxUnits;
        CircleType = type;
        _availablePositions = new List<Vector3>(Math.Max(maxUnits, 0));
        var middle = center.Position;
        for (var i = 0; i < maxUnits; i++)
        {
            var angle = (FullTurn / maxUnits * i) * (MathF.PI / 180f);
            _availablePositions.Add(new Vector3(middle.X + (radius * MathF.Cos(angle)), middle.Y, middle.Z + (radius * MathF.Sin(angle))));
        }
    }

    public Transform Center { get; }

    public float Radius { get; }

    /// <summary>How many places the circle has.</summary>
    public int MaxUnits { get; }

    public CircleType CircleType { get; set; }

    /// <summary>True when every place is taken.</summary>
    public bool IsFull => _availablePositions.Count == 0;

    /// <summary>The places not taken, in no promised order.</summary>
    public IReadOnlyList<Vector3> AvailablePositions => _availablePositions;

    /// <summary>A free place drawn at random, which is taken; the circle's middle when it is full.</summary>
    public Vector3 GetRandomPosition() => _availablePositions.Count == 0 ? Center.Position : _availablePositions.RemoveRandomObject();

    /// <summary>Gives a place back, unless that very place is already free.</summary>
    public void AddFreePosition(Vector3 position)
    {
        if (!_availablePositions.Contains(position))
        {
            _availablePositions.Add(position);
        }
    }
}
