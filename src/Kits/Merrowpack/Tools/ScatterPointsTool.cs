/*
 * Distribute clears the container, then walks a Width by Height grid, shifts each cell randomly,
 * and instantiates the template where the point passes both volume tests. It runs only when
 * called; Start merely hides the two volume containers. A zero Width or Height still clears the
 * old points but creates none.
 */
using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Tools;

/// <summary>
/// A level-building tool: scatters copies of a point template over a jittered grid, keeping only the points that
/// lie inside one of the restricting volumes and outside every excluding one.
/// </summary>
public sealed class ScatterPointsTool : Component
{
    private const int DefaultSide = 20;

    public required Template GenerationPointPrefab { get; init; }

    public required Transform PointsContainer { get; init; }

    public required Transform ExcludingCollidersContainer { get; init; }

    public required Transform RestrictingCollidersContainer { get; init; }

    public int Width { get; init; } = DefaultSide;

    public int Height { get; init; } = DefaultSide;

    public Vector3 Origin { get; init; }

    public Vector3 Offset { get; init; }

    public Vector3 PointCoordVariation { get; init; }

    protected override void Start()
    {
        ExcludingCollidersContainer.GameObject.SetActive(false);
        RestrictingCollidersContainer.GameObject.SetActive(false);
    }

    public void Distribute()
    {
        // Checked before anything is destroyed, so a tool in no scene throws and leaves the
        // existing points in place.
        var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
        PointsContainer.DestroyAllChilds(isImmediate: true);
        // The absolute value keeps the range's lower bound below its upper one when a variation is
        // negative.
        var spreadX = MathF.Abs(PointCoordVariation.X);
        var spreadZ = MathF.Abs(PointCoordVariation.Z);
        for (var column = 0; column < Width; column++)
        {
            for (var row = 0; row < Height; row++)
            {
                // With Offset.X 2 and a spread of 0.5, column 3 lands between 5.5 and 6.5 in the
                // container's space.
                var px = GameRandom.Range(-spreadX, spreadX) + Offset.X * column;
                var pz = GameRandom.Range(-spreadZ, spreadZ) + Offset.Z * row;
                var testPoint = PointsContainer.TransformPoint(new Vector3(px, 0f, pz));
                if (InsideAny(ExcludingCollidersContainer, testPoint) || !InsideAny(RestrictingCollidersContainer, testPoint))
                {
                    continue;
                }

                var point = GenerationPointPrefab.Instantiate(scene, PointsContainer);
                point.Transform.LocalPosition = new Vector3(px + Origin.X, Origin.Y, pz + Origin.Z);
            }
        }
    }

    /// <summary>
    /// Looks only at direct children and tests a collider's bounds, not its exact shape. An empty
    /// container holds no point: as the excluding one it rejects nothing, as the restricting one it
    /// rejects every point.
    /// </summary>
    private static bool InsideAny(Transform container, Vector3 point)
    {
        foreach (var child in container.Children)
        {
            if (child.GameObject.GetComponent<Collider>() is { } collider && collider.Bounds.Contains(point))
            {
                return true;
            }
        }

        return false;
    }
}
