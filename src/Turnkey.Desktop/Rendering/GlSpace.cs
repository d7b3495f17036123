using System.Numerics;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The one place where the engine's space meets GL's. The engine's view space is left-handed with depth from 0 to
/// 1; GL's clip space wants depth from -1 to 1 and is otherwise the same, so no mirror is needed: only the depth
/// range is remapped, and because nothing is mirrored the engine's clockwise front faces stay clockwise on screen,
/// which is why the renderer culls GL's "front" (counter-clockwise) faces.
/// </summary>
public static class GlSpace
{
    /// <summary>Maps clip depth z in [0, w] to [-w, w]: z' = 2z - w.</summary>
    public static readonly Matrix4x4 DepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>An engine projection (depth 0 to 1) made ready for GL.</summary>
    public static Matrix4x4 ToGlProjection(Matrix4x4 engineProjection) => engineProjection * DepthToGl;

    /// <summary>
    /// A row-vector matrix in the layout the shader reads as column vectors: GLSL's <c>m * v</c> then equals
    /// <c>Vector4.Transform(v, m)</c>.
    /// </summary>
    public static Matrix4x4 ForShader(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>The matrix that carries normals: the inverse transpose of the model matrix.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 model)
    {
        model.Translation = Vector3.Zero;
        return Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }
}
