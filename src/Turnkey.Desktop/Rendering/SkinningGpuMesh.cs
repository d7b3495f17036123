using System.Numerics;
using Raylib_cs;
using Mesh = Turnkey.Engine.Rendering.Mesh;

namespace Turnkey.Desktop.Rendering;

/// <summary>A skinned mesh uploaded once at rest with its bone indices and weights; its bones bend it as it draws.</summary>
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

    private SkinningGpuMesh(ReadOnlySpan<SkinningVertex> vertices)
    {
        VertexCount = vertices.Length;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (SkinningVertex* data = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * SkinningVertex.Size, false);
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

        var made = new SkinningGpuMesh(vertices);
        mesh.HostData = made;
        return made;
    }

    public void Draw()
    {
        if (VertexCount == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, VertexCount);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(vertexArray);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            vertexArray = 0;
            vertexBuffer = 0;
        }
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, SkinningVertex.Size, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
