using System.Numerics;

namespace Turnkey.Engine.Rendering;

/// <summary>
/// Flat-shaded geometry as plain data: a list of triangles, three vertices each, with a normal and a vertex
/// colour per vertex, in the engine's left-handed space with clockwise front faces seen from outside.
/// The desktop host uploads it; the windowless host never looks at it.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color32[] colors)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh {name}: positions, normals and colours must be whole triangles of equal length");
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Bounds = ComputeBounds(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color32[] Colors { get; }

    /// <summary>Bone indices and weights for skinned meshes (four a vertex), or none.</summary>
    public SkinWeights? Skin { get; init; }

    public Bounds Bounds { get; }

    public int TriangleCount => Positions.Length / 3;

    /// <summary>Whatever the host keeps for this mesh once uploaded.</summary>
    public object? HostData { get; set; }

    private static Bounds ComputeBounds(Vector3[] positions)
    {
        var bounds = Bounds.Empty;
        foreach (var p in positions)
        {
            bounds = bounds.Encapsulate(p);
        }

        return bounds;
    }
}

/// <summary>Four bone influences a vertex.</summary>
public sealed record SkinWeights(byte[] BoneIndices, float[] Weights);
