/*
 * Derives size, centre, containment and edge segments from four stored coordinates, which must
 * come with West below East and South below North for the sizes to be positive.
 */
using System.Numerics;

namespace Turnkey.Content.Prison.Plan;

/// <summary>A rectangle of floor, in metres: x runs east, z runs north.</summary>
public readonly record struct Area(float West, float East, float South, float North)
{
    /// <summary>
    /// A millimetre of slack against float rounding, so a point on an edge shared by two areas is
    /// inside both.
    /// </summary>
    private const float Tolerance = 1e-3f;

    public float Width => East - West;

    public float Depth => North - South;

    public Vector3 CentreAt(float y) => new((West + East) * 0.5f, y, (South + North) * 0.5f);

    public bool Contains(float x, float z) =>
        x >= West - Tolerance && x <= East + Tolerance && z >= South - Tolerance && z <= North + Tolerance;

    public bool Contains(Vector3 point) => Contains(point.X, point.Z);

    /// <summary>
    /// A negative margin grows the area: -3 moves each side 3 m outwards, adding 6 m to width and
    /// depth.
    /// </summary>
    public Area Inset(float margin) => new(West + margin, East - margin, South + margin, North - margin);

    public Segment SouthEdge => Segment.AlongX(z: South, fromX: West, toX: East);

    public Segment NorthEdge => Segment.AlongX(z: North, fromX: West, toX: East);

    public Segment WestEdge => Segment.AlongZ(x: West, fromZ: South, toZ: North);

    public Segment EastEdge => Segment.AlongZ(x: East, fromZ: South, toZ: North);

    public IEnumerable<Segment> Edges => [SouthEdge, NorthEdge, WestEdge, EastEdge];
}
