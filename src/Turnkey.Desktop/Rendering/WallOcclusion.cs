using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Tells which boxes the walls round the eye hide. Walls stand from the floor to above the eye, so a sightline to
/// anything no taller than they are is stopped where, in plan, it crosses one. Around the eye a ring of narrow
/// sectors each keeps the distance by which every sightline within it has met a wall; a box is hidden when over
/// every sector it spans a wall stands nearer than its nearest point. Through bars, doorways and the gaps between
/// walls nothing is hidden, and while the eye is above the walls' tops nothing is hidden at all.
/// </summary>
public sealed class WallOcclusion
{
    /// <summary>How many sectors make the ring; a gap narrower than one hides nothing behind it.</summary>
    public const int Sectors = 2048;

    private const float Turn = 2f * MathF.PI;
    private const float SectorAngle = Turn / Sectors;

    // A wall's span is narrowed and a box's widened by this much, in radians, so rounding never hides a thing seen.
    private const float AngleSlack = 2e-6f;

    // Two walls whose ends meet within rounding close the sector between them.
    private const float Meeting = 3f * AngleSlack;

    // A box must lie at least this many metres behind the wall to be hidden by it.
    private const float DepthSlack = 0.01f;

    private const float HeightSlack = 1e-3f;
    private const float EdgeOn = 1e-6f;

    private readonly float[] depth = new float[Sectors];

    // A wall that ends inside a sector covers it from its start edge (a head) or to its end edge (a tail) only;
    // a head and a tail that meet cover the sector between them.
    private readonly float[] headReach = new float[Sectors];
    private readonly float[] headDepth = new float[Sectors];
    private readonly float[] tailFrom = new float[Sectors];
    private readonly float[] tailDepth = new float[Sectors];
    private readonly Vector2[] edges = new Vector2[Sectors + 1];
    private readonly List<SightWall> walls = [];
    private float bottom;
    private float top;
    private Vector2 eye;

    public WallOcclusion()
    {
        for (var i = 0; i <= Sectors; i++)
        {
            var angle = i * SectorAngle;
            edges[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    /// <summary>Whether the last <see cref="Prepare"/> left anything to hide: there are walls, and the eye is between their foot and top.</summary>
    public bool IsActive { get; private set; }

    public int WallCount => walls.Count;

    /// <summary>The height up to which every wall blocks sight; a box reaching higher is never hidden.</summary>
    public float Top => top;

    /// <summary>Takes the walls to test against; every one counts only up to the lowest top among them.</summary>
    public void SetWalls(IReadOnlyList<SightWall> sightWalls)
    {
        walls.Clear();
        bottom = float.MinValue;
        top = float.MaxValue;
        for (var i = 0; i < sightWalls.Count; i++)
        {
            walls.Add(sightWalls[i]);
            bottom = MathF.Max(bottom, sightWalls[i].Bottom);
            top = MathF.Min(top, sightWalls[i].Top);
        }

        IsActive = false;
    }

    /// <summary>Works out, for an eye at <paramref name="eyePosition"/>, how far each sector sees before a wall.</summary>
    public void Prepare(Vector3 eyePosition)
    {
        IsActive = walls.Count > 0 && eyePosition.Y > bottom && eyePosition.Y < top;
        if (!IsActive)
        {
            return;
        }

        eye = new Vector2(eyePosition.X, eyePosition.Z);
        Array.Fill(depth, float.PositiveInfinity);
        // No head nor tail at all is one of no width at the sector's edge.
        Array.Fill(headReach, 0f);
        Array.Fill(headDepth, 0f);
        Array.Fill(tailFrom, SectorAngle);
        Array.Fill(tailDepth, 0f);
        for (var i = 0; i < walls.Count; i++)
        {
            Rasterize(walls[i].From - eye, walls[i].To - eye);
        }

        for (var i = 0; i < Sectors; i++)
        {
            if (headReach[i] + Meeting >= tailFrom[i])
            {
                depth[i] = MathF.Min(depth[i], MathF.Max(headDepth[i], tailDepth[i]));
            }
        }
    }

    /// <summary>False only when the walls hide every part of <paramref name="box"/> from the prepared eye.</summary>
    public bool MayBeSeen(Bounds box)
    {
        if (!IsActive || box.IsEmpty || box.Max.Y > top + HeightSlack || box.Min.Y < bottom - HeightSlack)
        {
            return true;
        }

        var min = new Vector2(box.Min.X, box.Min.Z) - eye;
        var max = new Vector2(box.Max.X, box.Max.Z) - eye;
        var nearest = Vector2.Clamp(Vector2.Zero, min, max).Length();
        if (nearest <= DepthSlack)
        {
            return true;
        }

        // Seen from outside, a box spans less than half a turn, all of it on both sides of the way to its centre.
        var centre = Angle((min + max) * 0.5f);
        var from = float.MaxValue;
        var to = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y);
            var offset = Wrap(Angle(corner) - centre);
            from = MathF.Min(from, offset);
            to = MathF.Max(to, offset);
        }

        var first = (int)MathF.Floor((centre + from - AngleSlack) / SectorAngle);
        var last = (int)MathF.Floor((centre + to + AngleSlack) / SectorAngle);
        for (var k = first; k <= last; k++)
        {
            if (depth[((k % Sectors) + Sectors) % Sectors] + DepthSlack >= nearest)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lowers the distance of every sector wholly inside the wall from <paramref name="a"/> to <paramref name="b"/> (eye at the origin).</summary>
    private void Rasterize(Vector2 a, Vector2 b)
    {
        var cross = a.X * b.Y - a.Y * b.X;
        if (MathF.Abs(cross) < EdgeOn)
        {
            return;
        }

        if (cross < 0f)
        {
            (a, b) = (b, a);
        }

        var span = Angle(b) - Angle(a);
        if (span < 0f)
        {
            span += Turn;
        }

        var start = Angle(a) + AngleSlack;
        var end = start + span - 2f * AngleSlack;
        if (end <= start)
        {
            return;
        }

        var along = b - a;
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var distance = Vector2.Dot(normal, a);
        var first = (int)MathF.Ceiling(start / SectorAngle);
        var last = (int)MathF.Floor(end / SectorAngle) - 1;
        if (first > last + 1)
        {
            // The wall starts and ends inside one sector, covering neither edge of it.
            return;
        }

        // The sector the wall starts in is covered from the start to its end edge; the one it ends in, from its start edge to the end.
        var tail = (first - 1) % Sectors;
        var tailReach = Reach(normal, distance, start, edges[tail + 1]);
        var startOffset = start - (first - 1) * SectorAngle;
        if (startOffset < tailFrom[tail] || (startOffset == tailFrom[tail] && tailReach < tailDepth[tail]))
        {
            tailFrom[tail] = startOffset;
            tailDepth[tail] = tailReach;
        }

        var head = (last + 1) % Sectors;
        var headReachDepth = Reach(normal, distance, end, edges[head]);
        var endOffset = end - (last + 1) * SectorAngle;
        if (endOffset > headReach[head] || (endOffset == headReach[head] && headReachDepth < headDepth[head]))
        {
            headReach[head] = endOffset;
            headDepth[head] = headReachDepth;
        }

        for (var k = first; k <= last; k++)
        {
            var i = k % Sectors;

            // Along a straight wall the distance bulges towards the sector's edges, so the farther edge bounds it.
            var reach = MathF.Max(distance / Vector2.Dot(normal, edges[i]), distance / Vector2.Dot(normal, edges[i + 1]));
            if (reach > 0f && reach < depth[i])
            {
                depth[i] = reach;
            }
        }
    }

    /// <summary>The farthest a sightline between the edge <paramref name="edge"/> and the angle <paramref name="angle"/> goes before the wall.</summary>
    private static float Reach(Vector2 normal, float distance, float angle, Vector2 edge)
    {
        var reach = MathF.Max(distance / Vector2.Dot(normal, new Vector2(MathF.Cos(angle), MathF.Sin(angle))), distance / Vector2.Dot(normal, edge));
        return reach > 0f ? reach : float.PositiveInfinity;
    }

    private static float Angle(Vector2 v)
    {
        var angle = MathF.Atan2(v.Y, v.X);
        return angle < 0f ? angle + Turn : angle;
    }

    private static float Wrap(float angle) =>
        angle > MathF.PI ? angle - Turn : angle < -MathF.PI ? angle + Turn : angle;
}
