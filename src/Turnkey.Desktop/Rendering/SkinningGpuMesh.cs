using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Turnkey.Engine.Rendering.Mesh;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// A skinned mesh uploaded once at rest with its bone indices and weights; its bones bend it as it draws. Corners
/// that are alike in every respect are uploaded once and shared by index, so each is bent once a draw rather than
/// once for every triangle meeting there.
/// </summary>
public sealed unsafe class SkinningGpuMesh : IDisposable
{
    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;
    private const uint PositionAttribute = 0;
    private const uint NormalAttribute = 2;
    private const uint ColorAttribute = 3;
    private const uint BonesAttribute = 6;
    private const uint WeightsAttribute = 7;
    private const int Influences = 4;

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;

    private SkinningGpuMesh(ReadOnlySpan<SkinningVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (SkinningVertex* data = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * SkinningVertex.Size, false);
        }

        if (indices.Length > 0)
        {
            fixed (ushort* data = indices)
            {
                indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
            }
        }

        Attribute(PositionAttribute, 3, FloatType, false, SkinningVertex.PositionOffset);
        Attribute(NormalAttribute, 3, FloatType, false, SkinningVertex.NormalOffset);
        Attribute(ColorAttribute, 4, UnsignedByteType, true, SkinningVertex.ColorOffset);

        // Indices arrive as whole numbers in floats, which the shader rounds.
        Attribute(BonesAttribute, 4, UnsignedByteType, false, SkinningVertex.BonesOffset);
        Attribute(WeightsAttribute, 4, FloatType, false, SkinningVertex.WeightsOffset);
        Rlgl.DisableVertexArray();
    }

    public int VertexCount { get; }

    /// <summary>How many indices are drawn, or zero when the vertices are drawn in order.</summary>
    public int IndexCount { get; }

    public int TriangleCount => (IndexCount > 0 ? IndexCount : VertexCount) / 3;

    /// <summary>The uploaded copy of a skinned mesh, made on first use and kept with the mesh.</summary>
    public static SkinningGpuMesh For(Mesh mesh)
    {
        if (mesh.HostData is SkinningGpuMesh uploaded)
        {
            return uploaded;
        }

        var skin = mesh.Skin ?? throw new InvalidOperationException($"Mesh {mesh.Name} has no skin weights");
        var vertices = new SkinningVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var c = mesh.Colors[i];
            var at = i * Influences;
            vertices[i] = new SkinningVertex(
                mesh.Positions[i],
                mesh.Normals[i],
                c.R,
                c.G,
                c.B,
                0,
                skin.BoneIndices[at],
                skin.BoneIndices[at + 1],
                skin.BoneIndices[at + 2],
                skin.BoneIndices[at + 3],
                new Vector4(skin.Weights[at], skin.Weights[at + 1], skin.Weights[at + 2], skin.Weights[at + 3]));
        }

        var made = Shared(vertices);
        mesh.HostData = made;
        return made;
    }

    /// <summary>Uploads each distinct corner once with the triangles as indices, or in order if there are too many to index.</summary>
    private static SkinningGpuMesh Shared(SkinningVertex[] corners)
    {
        var indexOf = new Dictionary<SkinningVertex, ushort>(corners.Length);
        var distinct = new List<SkinningVertex>(corners.Length);
        var indices = new ushort[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            if (!indexOf.TryGetValue(corners[i], out var index))
            {
                if (distinct.Count > ushort.MaxValue)
                {
                    return new SkinningGpuMesh(corners, []);
                }

                index = (ushort)distinct.Count;
                indexOf.Add(corners[i], index);
                distinct.Add(corners[i]);
            }

            indices[i] = index;
        }

        return new SkinningGpuMesh(CollectionsMarshal.AsSpan(distinct), indices);
    }

    public void Draw()
    {
        if (VertexCount == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vertexArray);
        if (IndexCount > 0)
        {
            Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, VertexCount);
        }

        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(vertexArray);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            if (indexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(indexBuffer);
            }

            vertexArray = 0;
            vertexBuffer = 0;
            indexBuffer = 0;
        }
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, SkinningVertex.Size, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
