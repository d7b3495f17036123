using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>A talk circle: places spaced evenly round a centre, handed out one by one.</summary>
public sealed class PartyCircle
{
    private readonly List<Vector3> _availablePositions = [];

    public PartyCircle(Transform center, float radius, int maxUnits, CircleType type)
    {
        Center = center;
        Radius = radius;
        MaxUnits = maxUnits;
        CircleType = type;
        var origin = center.Position;
        for (var i = 0; i < maxUnits; i++)
        {
            var angle = 2f * MathF.PI * i / maxUnits;
            _availablePositions.Add(new Vector3(origin.X + (radius * MathF.Cos(angle)), origin.Y, origin.Z + (radius * MathF.Sin(angle))));
        }
    }

    public Transform Center { get; }

    public float Radius { get; }

    public int MaxUnits { get; }

    public CircleType CircleType { get; set; }

    public bool IsFull => _availablePositions.Count == 0;

    public Vector3 GetRandomPosition()
    {
        var position = _availablePositions[^1];
        _availablePositions.RemoveAt(_availablePositions.Count - 1);
        return position;
    }

    public void AddFreePosition(Vector3 position)
    {
        if (!_availablePositions.Contains(position))
        {
            _availablePositions.Add(position);
        }
    }
}
