using System.Numerics;
using Raylib_cs;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Immediate drawing of camera-facing quads after the world: corners are carried into GL's clip space here, so
/// Raylib draws them with identity matrices, depth-tested against the world.
/// </summary>
internal static class ClipSpaceDrawing
{
    /// <summary>Keeps corners just behind the eye from dividing by nothing.</summary>
    private const float MinClipW = 0.0001f;

    /// <summary>Flushes what Raylib holds and sets up identity matrices over the whole view, depth test on.</summary>
    public static void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Flushes the quads and puts Raylib's matrices and depth test back.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableDepthTest();
    }

    /// <summary>One corner of a quad, given in the world.</summary>
    public static void Vertex(Matrix4x4 viewProjection, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        var w = MathF.Max(clip.W, MinClipW);
        Rlgl.Vertex3f(clip.X / w, clip.Y / w, clip.Z / w);
    }
}
