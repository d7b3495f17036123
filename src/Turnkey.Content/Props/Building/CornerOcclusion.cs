using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Content.Props.Building;

/// <summary>
/// A cheap baked ambient occlusion for a floor with walls standing on it: floor vertices darken as they near
/// a wall's footprint, and upright faces darken towards the floor, so every floor–wall corner reads as a corner.
/// </summary>
public sealed class CornerOcclusion : IVertexShade
{
    private const float BucketSize = 2f;
    private const float UprightLimit = 0.5f;
    private const float FacingUp = 0.9f;
    private const float FloorLevel = 0.05f;

    private readonly Dictionary<(int X, int Z), List<Footprint>> buckets = [];
    private readonly List<Footprint> pending = [];

    /// <param name="reach">How far from a corner the darkening fades out, in metres.</param>
    /// <param name="depth">How much light the corner itself loses, 0 to 1.</param>
    public CornerOcclusion(float reach, float depth)
    {
        Reach = reach;
        Depth = depth;
    }

    public float Reach { get; }

    public float Depth { get; }

    /// <summary>The floor area covered by something standing on the floor, from (west, south) to (east, north).</summary>
    public readonly record struct Footprint(float West, float South, float East, float North)
    {
        public float DistanceTo(float x, float z)
        {
            var dx = MathF.Max(0f, MathF.Max(West - x, x - East));
            var dz = MathF.Max(0f, MathF.Max(South - z, z - North));
            return MathF.Sqrt(dx * dx + dz * dz);
        }

        public bool Overlaps(Footprint other) =>
            West < other.East && East > other.West && South < other.North && North > other.South;
    }

    /// <summary>Adds something standing on the floor; footprints are sorted into buckets only once a vertex asks.</summary>
    public void AddFootprint(Footprint footprint) => pending.Add(footprint);

    private void SortPending()
    {
        foreach (var footprint in pending)
        {
            for (var bx = Bucket(footprint.West - Reach); bx <= Bucket(footprint.East + Reach); bx++)
            {
                for (var bz = Bucket(footprint.South - Reach); bz <= Bucket(footprint.North + Reach); bz++)
                {
                    if (!buckets.TryGetValue((bx, bz), out var list))
                    {
                        list = [];
                        buckets[(bx, bz)] = list;
                    }

                    list.Add(footprint);
                }
            }
        }

        pending.Clear();
    }

    /// <summary>Whether any footprint comes within reach of a rectangle of floor, so that its shade needs corners there.</summary>
    public bool Reaches(float west, float south, float east, float north)
    {
        if (pending.Count > 0)
        {
            SortPending();
        }

        var region = new Footprint(west - Reach, south - Reach, east + Reach, north + Reach);
        for (var bx = Bucket(west); bx <= Bucket(east); bx++)
        {
            for (var bz = Bucket(south); bz <= Bucket(north); bz++)
            {
                if (buckets.TryGetValue((bx, bz), out var near) && near.Exists(f => f.Overlaps(region)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LightAt(Vector3 position, Vector3 normal)
    {
        if (pending.Count > 0)
        {
            SortPending();
        }

        if (MathF.Abs(normal.Y) < UprightLimit)
        {
            return Fade(position.Y);
        }

        if (normal.Y < FacingUp || position.Y > FloorLevel || !buckets.TryGetValue((Bucket(position.X), Bucket(position.Z)), out var near))
        {
            return 1f;
        }

        var nearest = Reach;
        foreach (var footprint in near)
        {
            nearest = MathF.Min(nearest, footprint.DistanceTo(position.X, position.Z));
        }

        return Fade(nearest);
    }

    private float Fade(float distance)
    {
        if (distance >= Reach)
        {
            return 1f;
        }

        var closeness = 1f - MathF.Max(0f, distance) / Reach;
        return 1f - Depth * closeness * closeness;
    }

    private static int Bucket(float coordinate) => (int)MathF.Floor(coordinate / BucketSize);
}
