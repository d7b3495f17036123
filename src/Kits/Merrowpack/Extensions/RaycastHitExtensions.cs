using Turnkey.Engine.Physics;

namespace Merrowpack.Extensions;

/// <summary>Choosing among ray hits.</summary>
public static class RaycastHitExtensions
{
    /// <summary>The nearest hit; of equal distances the earlier one. There must be at least one hit.</summary>
    public static RaycastHit GetClosestHit(this IReadOnlyList<RaycastHit> hits)
    {
        var closest = hits[0];
        for (var i = 1; i < hits.Count; i++)
        {
            if (hits[i].Distance < closest.Distance)
            {
                closest = hits[i];
            }
        }

        return closest;
    }
}
