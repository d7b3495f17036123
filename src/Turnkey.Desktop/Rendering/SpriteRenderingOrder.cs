using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The order world sprites are blended in: by sort order, then far to near from the eye, so that nearer
/// translucent sprites are laid over farther ones.
/// </summary>
public sealed class SpriteRenderingOrder : IComparer<SpriteRenderer>
{
    public Vector3 Eye { get; set; }

    public int Compare(SpriteRenderer? x, SpriteRenderer? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        var byOrder = x.SortOrder.CompareTo(y.SortOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var xDistance = Vector3.DistanceSquared(Eye, x.Transform.Position);
        var yDistance = Vector3.DistanceSquared(Eye, y.Transform.Position);
        return yDistance.CompareTo(xDistance);
    }
}
