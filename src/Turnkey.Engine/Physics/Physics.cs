using System.Numerics;

namespace Turnkey.Engine.Physics;

/// <summary>Queries against the running scene's colliders.</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~(1 << Layers.IgnoreRaycast), QueryTriggers triggers = QueryTriggers.Ignore) =>
        throw new NotImplementedException();

    /// <summary>Every collider along the ray, nearest first, added to <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~(1 << Layers.IgnoreRaycast), QueryTriggers triggers = QueryTriggers.Ignore) =>
        throw new NotImplementedException();

    /// <summary>Every collider that touches the sphere, added to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Ignore) =>
        throw new NotImplementedException();

    /// <summary>Moves every body to its transform now, so that queries in the same frame see teleports.</summary>
    public static void SyncTransforms() => throw new NotImplementedException();

    /// <summary>Whether two layers collide with each other.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => throw new NotImplementedException();
}
