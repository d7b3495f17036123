using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>An off-mesh link placed on the grid: the cells at its two ends and the exact points it joins,
/// crossed either way.</summary>
internal readonly record struct GridLink(int CellA, int CellB, Vector3 PointA, Vector3 PointB)
{
    public float Length => Vector3.Distance(PointA, PointB);
}
