/*
 * Collects triangles as a plain run of corners, three to a triangle, and turns the run into a mesh
 * in which each corner follows one bone. Pieces and the shirt number append through Corner first;
 * Build then copies what has gathered.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>Gathers the corners of a figure's shown pieces and makes them one flat-shaded skinned mesh.</summary>
internal sealed class PrisonerFigureMeshWriter
{
    private const int InfluencesPerVertex = 4;

    /// <summary>The host draws a mesh with 16-bit indices, so no mesh may reach this many corners.</summary>
    public const int MaxCorners = 65535;

    /// <summary>
    /// The three lists run in parallel: entry i of each describes the same corner, so they must
    /// grow together.
    /// </summary>
    private readonly List<Vector3> corners = [];
    private readonly List<byte> bones = [];
    private readonly List<Color32> colours = [];

    public void Corner(Vector3 position, byte bone, Color32 colour)
    {
        corners.Add(position);
        bones.Add(bone);
        colours.Add(colour);
    }

    public Mesh Build(string name)
    {
        if (corners.Count > MaxCorners)
        {
            throw new InvalidOperationException($"Figure {name} has {corners.Count} corners, more than one mesh can hold");
        }

        var count = corners.Count;
        var positions = corners.ToArray();
        var normals = new Vector3[count];
        // Corners are not shared between triangles, so all three can take the face's normal, which
        // gives the flat shading.
        for (var i = 0; i + 2 < count; i += 3)
        {
            var normal = ModelBuilder.FaceNormal(positions[i], positions[i + 1], positions[i + 2]);
            normals[i] = normal;
            normals[i + 1] = normal;
            normals[i + 2] = normal;
        }

        var indices = new byte[count * InfluencesPerVertex];
        var weights = new float[count * InfluencesPerVertex];
        // Only the first of a corner's four slots is filled: corner 2 uses slot 8, and 9 to 11
        // stay at weight zero.
        for (var v = 0; v < count; v++)
        {
            indices[v * InfluencesPerVertex] = bones[v];
            weights[v * InfluencesPerVertex] = 1f;
        }

        return new Mesh(name, positions, normals, colours.ToArray()) { Skin = new SkinWeights(indices, weights) };
    }
}
