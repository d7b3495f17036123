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

    /// <summary>Places evenly round the sides of a square, the corners among them, clockwise from the north-west corner.</summary>
    public static IReadOnlyList<Vector3> AroundSquare(Vector3 centre, float halfSide, int perSide)
    {
        Vector3[] corners =
        [
            centre + new Vector3(-halfSide, 0f, halfSide),
            centre + new Vector3(halfSide, 0f, halfSide),
            centre + new Vector3(halfSide, 0f, -halfSide),
            centre + new Vector3(-halfSide, 0f, -halfSide),
        ];
        var places = new List<Vector3>(perSide * corners.Length);
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            for (var i = 0; i < perSide; i++)
            {
                places.Add(Vector3.Lerp(from, to, i / (float)perSide));
            }
        }

        return places;
    }

    /// <summary>
    /// Places along a path of straight legs, the first at the path's start and each at least a pitch from the one
    /// before, across a corner too: a queue that starts at a counter and turns where the room makes it.
    /// </summary>
    public static IReadOnlyList<Vector3> AlongPath(IReadOnlyList<Vector3> corners, float pitch, int count)
    {
        const float Step = 0.05f;
        var places = new List<Vector3>(count) { corners[0] };
        var leg = 0;
        var along = 0f;
        while (places.Count < count && leg < corners.Count - 1)
        {
            along += Step;
            var length = Vector3.Distance(corners[leg], corners[leg + 1]);
            if (along > length)
            {
                along -= length;
                leg++;
                continue;
            }

            var place = Vector3.Lerp(corners[leg], corners[leg + 1], along / length);
            if (Vector3.Distance(place, places[^1]) >= pitch)
            {
                places.Add(place);
            }
        }

        if (places.Count < count)
        {
            throw new ArgumentException($"A path of {corners.Count} corners holds only {places.Count} of {count} places {pitch} m apart", nameof(corners));
        }

        return places;
    }
}
