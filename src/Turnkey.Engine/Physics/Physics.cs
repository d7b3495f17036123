using System.Numerics;
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Physics;

/// <summary>Queries against the running scene's colliders, and the settings shared by the whole physics world.</summary>
/// <remarks>
/// Queries see bodies where the last fixed step, the last <see cref="SyncTransforms"/> or a character controller's
/// last move left them. With no collider live there is nothing to hit.
/// </remarks>
public static class Physics
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>For each layer, the layers it does not collide with, one bit each.</summary>
    private static readonly int[] IgnoredLayers = new int[32];

    static Physics() => EngineStatics.Register(Reset);

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    /// <remarks>A collider the ray starts inside is not hit.</remarks>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~(1 << Layers.IgnoreRaycast), QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (PhysicsWorld.Current is { } world)
        {
            return world.Queries.Raycast(ray, out hit, maxDistance, layerMask, triggers);
        }

        hit = default;
        return false;
    }

    /// <summary>Every collider along the ray, nearest first, added to <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~(1 << Layers.IgnoreRaycast), QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.Current?.Queries.RaycastAll(ray, results, maxDistance, layerMask, triggers) ?? 0;

    /// <summary>Every collider that touches the sphere, added to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.Current?.Queries.OverlapSphere(center, radius, results, layerMask, triggers) ?? 0;

    /// <summary>Moves every body to its transform now, so that queries in the same frame see teleports.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current?.SyncTransforms();

    /// <summary>Whether two layers collide with each other.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
        {
            return;
        }

        // Pairs of layers that do not meet are never kept, so a change of the rule looks at every mover again.
        PhysicsWorld.Current?.Triggers.LookAgainAtMovers();
        if (ignore)
        {
            IgnoredLayers[layerA] |= 1 << layerB;
            IgnoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            IgnoredLayers[layerA] &= ~(1 << layerB);
            IgnoredLayers[layerB] &= ~(1 << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (IgnoredLayers[layerA] & (1 << layerB)) != 0;
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with.</summary>
    internal static int CollisionMask(int layer) => ~IgnoredLayers[layer & 31];

    internal static bool LayersCollide(int layerA, int layerB) => (IgnoredLayers[layerA & 31] & (1 << (layerB & 31))) == 0;

    /// <summary>Whether a layer collides with any layer at all.</summary>
    internal static bool CollidesWithAny(int layer) => IgnoredLayers[layer & 31] != ~0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31u)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
        }
    }

    private static void Reset()
    {
        Gravity = DefaultGravity;
        Array.Clear(IgnoredLayers);
    }
}
