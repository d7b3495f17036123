using System.Numerics;
using System.Runtime.CompilerServices;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Building;

/// <summary>
/// Paints shapes and merges them into one flat-shaded mesh, each triangle with its own face normal and each
/// vertex with its colour, darkened where a shade such as <see cref="CornerOcclusion"/> says so.
/// </summary>
public sealed class ModelBuilder(string name)
{
    private readonly List<Vector3> corners = [];
    private readonly List<Color32> colours = [];
    private IVertexShade? shade;

    public string Name { get; } = name;

    public int TriangleCount => corners.Count / 3;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ModelBuilder Add(Shape shape, Color32 colour)
    {
        corners.AddRange(shape.Corners);
        for (var i = 0; i < shape.Corners.Count; i++)
        {
            colours.Add(colour);
        }

        return this;
    }

    /// <summary>Adds the shape and its mirror image across x = 0, as pairs of legs or posts are.</summary>
    public ModelBuilder AddMirrored(Shape shape, Color32 colour) => Add(shape, colour).Add(shape.MirroredX(), colour);

    /// <summary>Takes in everything another builder holds, with its colours.</summary>
    public ModelBuilder Add(ModelBuilder other)
    {
        corners.AddRange(other.corners);
        colours.AddRange(other.colours);
        return this;
    }

    /// <summary>Takes in everything another builder holds, moved by an offset, as a piece of a larger set is.</summary>
    public ModelBuilder Add(ModelBuilder other, Vector3 offset)
    {
        foreach (var corner in other.corners)
        {
            corners.Add(corner + offset);
        }

        colours.AddRange(other.colours);
        return this;
    }

    /// <summary>Bakes this shade into the vertex colours when the mesh is built.</summary>
    public ModelBuilder ShadedBy(IVertexShade vertexShade)
    {
        shade = vertexShade;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mesh Build()
    {
        var count = corners.Count;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var shaded = new Color32[count];
        for (var i = 0; i < count; i += 3)
        {
            var a = corners[i];
            var b = corners[i + 1];
            var c = corners[i + 2];
            var normal = FaceNormal(a, b, c);
            for (var k = 0; k < 3; k++)
            {
                var position = corners[i + k];
                positions[i + k] = position;
                normals[i + k] = normal;
                var light = shade?.LightAt(position, normal) ?? 1f;
                shaded[i + k] = light >= 1f ? colours[i + k] : colours[i + k].Scaled(light);
            }
        }

        return new Mesh(Name, positions, normals, shaded);
    }

    /// <summary>The outward normal of a triangle whose corners run clockwise seen from outside.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        return length > 0f ? cross / length : Vector3.UnitY;
    }
}
