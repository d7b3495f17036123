using Raylib_cs;
using Turnkey.Engine.Rendering;
using Mesh = Turnkey.Engine.Rendering.Mesh;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Triangles uploaded to the graphics card: a vertex array, its buffer, and for merged geometry a buffer of
/// 16-bit indices that lets triangles share corners.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;
    private const uint PositionAttribute = 0;
    private const uint NormalAttribute = 2;
    private const uint ColorAttribute = 3;

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;

    private GpuMesh(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, Bounds bounds)
    {
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        Bounds = bounds;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (GpuVertex* data = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * GpuVertex.Size, false);
        }

        Rlgl.SetVertexAttribute(PositionAttribute, 3, FloatType, false, GpuVertex.Size, GpuVertex.PositionOffset);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(NormalAttribute, 3, FloatType, false, GpuVertex.Size, GpuVertex.NormalOffset);
        Rlgl.EnableVertexAttribute(NormalAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, UnsignedByteType, true, GpuVertex.Size, GpuVertex.ColorOffset);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        if (indices.Length > 0)
        {
            fixed (ushort* data = indices)
            {
                indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
            }
        }

        Rlgl.DisableVertexArray();
    }

    public int VertexCount { get; }

    /// <summary>How many indices are drawn, or zero when the vertices are drawn in order.</summary>
    public int IndexCount { get; }

    public int TriangleCount => (IndexCount > 0 ? IndexCount : VertexCount) / 3;

    /// <summary>The box around the vertices, in the space they were given in.</summary>
    public Bounds Bounds { get; }

    public static GpuMesh Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, Bounds bounds) => new(vertices, indices, bounds);

    /// <summary>Uploads an engine mesh as it stands; its glow comes from its material when drawn.</summary>
    public static GpuMesh Upload(Mesh mesh)
    {
        var vertices = new GpuVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var c = mesh.Colors[i];
            vertices[i] = new GpuVertex(mesh.Positions[i], mesh.Normals[i], c.R, c.G, c.B, 0);
        }

        return new GpuMesh(vertices, [], mesh.Bounds);
    }

    /// <summary>The uploaded copy of a mesh, made on first use and kept with the mesh.</summary>
    public static GpuMesh For(Mesh mesh)
    {
        if (mesh.HostData is GpuMesh uploaded)
        {
            return uploaded;
        }

        var made = Upload(mesh);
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
}
