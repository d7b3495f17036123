using System.Numerics;
using Turnkey.Content.Prison.Plan;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>The few patterns gathering places are laid out in: blocks, rows, rings round a square and queues that turn corners.</summary>
public static class PointLayout
{
    /// <summary>Places in rows and columns, each in the middle of its share of the area; west to east, then south to north.</summary>
    public static IReadOnlyList<Vector3> Block(Area area, int columns, int rows)
    {
        var places = new List<Vector3>(columns * rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                places.Add(new Vector3(
                    area.West + ((column + 0.5f) * area.Width / columns),
                    0f,
                    area.South + ((row + 0.5f) * area.Depth / rows)));
            }
        }

        return places;
    }

    /// <summary>Places evenly along a straight line, both ends included.</summary>
    public static IReadOnlyList<Vector3> Row(Vector3 from, Vector3 to, int count) =>
        count == 1 ? [from] : [.. Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, i / (float)(count - 1)))];

    /// <summary>Places round the sides of a square, evenly along each side and clear of its corners, starting on the north side.</summary>
    public static IReadOnlyList<Vector3> AroundSquare(Vector3 centre, float halfSide, int perSide)
    {
        var places = new List<Vector3>(perSide * 4);
        (Vector3 Middle, Vector3 Along)[] sides =
        [
            (new(0f, 0f, halfSide), Vector3.UnitX),
            (new(halfSide, 0f, 0f), -Vector3.UnitZ),
            (new(0f, 0f, -halfSide), -Vector3.UnitX),
            (new(-halfSide, 0f, 0f), Vector3.UnitZ),
        ];
        foreach (var (middle, along) in sides)
        {
            for (var i = 0; i < perSide; i++)
            {
                var share = ((i + 0.5f) / perSide) - 0.5f;
                places.Add(centre + middle + (along * (share * 2f * halfSide)));
            }
        }

        return places;
    }

    /// <summary>
    /// Places a pitch apart along a path of straight legs, the first at the path's start: a queue that starts at a
    /// counter and turns where the room makes it.
    /// </summary>
    public static IReadOnlyList<Vector3> AlongPath(IReadOnlyList<Vector3> corners, float pitch, int count)
    {
        var places = new List<Vector3>(count);
        var leg = 0;
        var travelled = 0f;
        while (places.Count < count && leg < corners.Count - 1)
        {
            var start = corners[leg];
            var length = Vector3.Distance(start, corners[leg + 1]);
            if (travelled > length)
            {
                travelled -= length;
                leg++;
                continue;
            }

            places.Add(Vector3.Lerp(start, corners[leg + 1], length == 0f ? 0f : travelled / length));
            travelled += pitch;
        }

        if (places.Count < count)
        {
            throw new ArgumentException($"A path of {corners.Count} corners holds only {places.Count} of {count} places {pitch} m apart", nameof(corners));
        }

        return places;
    }
}
