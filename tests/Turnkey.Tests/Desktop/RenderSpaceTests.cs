/*
 * Checks the matrices that carry engine points into GL clip space, together with the culling and
 * the sun's view that rest on them. The camera cases share one projection, ViewToClip, and ToNdc
 * takes a point through a matrix and the divide by w, so that depth, handedness and winding can be
 * read as plain coordinates. The frustum cases build their planes from the same projection, and
 * the sun cases put SunShadowFit's matrix through the same helper.
 */
using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Desktop;

public sealed class RenderSpaceTests
{
    private const float Near = 0.1f;
    private const float Far = 100f;

    // A camera at the origin looking along +z, as the engine's left-handed view has it.
    private static readonly Matrix4x4 ViewToClip = GlSpace.ToGlProjection(
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(70f * Rotations.DegToRad, 16f / 9f, Near, Far));

    /// <summary>
    /// The divide by w turns clip space into the -1 to 1 cube. Under the perspective matrix w grows
    /// with distance ahead, so a point in the camera's own plane has no finite result and the cases
    /// keep off it.
    /// </summary>
    private static Vector3 ToNdc(Vector3 point, Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// System.Numerics projects depth to 0 at the near plane and 1 at the far one, whereas GL wants
    /// -1 and 1, so ToGlProjection has to stretch it: 0.1 must give -1 and 100 must give 1.
    /// </summary>
    [Theory]
    [InlineData(Near, -1f)]
    [InlineData(Far, 1f)]
    public void Depth_lands_in_the_range_gl_expects(float distance, float ndcDepth)
    {
        Assert.Equal(ndcDepth, ToNdc(new Vector3(0f, 0f, distance), ViewToClip).Z, 3);
    }

    [Fact]
    public void Right_stays_right_and_up_stays_up_on_screen()
    {
        var ndc = ToNdc(new Vector3(1f, 1f, 10f), ViewToClip);
        Assert.True(ndc.X > 0f && ndc.Y > 0f);
    }

    [Fact]
    public void A_front_face_stays_clockwise_on_screen_which_is_why_gl_front_faces_are_culled()
    {
        // Clockwise seen from the camera, so this face's front looks at it.
        var a = ToNdc(new Vector3(0f, 0f, 5f), ViewToClip);
        var b = ToNdc(new Vector3(0f, 1f, 5f), ViewToClip);
        var c = ToNdc(new Vector3(1f, 0f, 5f), ViewToClip);
        // The cross product is twice the area, which leaves its sign alone. Here a is at the
        // centre, b straight above and c to the right, so it comes to 0 - c.X * b.Y, below zero.
        var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        Assert.True(signedArea < 0f, "clockwise on screen has negative signed area");
    }

    [Fact]
    public void A_matrix_for_the_shader_multiplies_column_vectors_as_the_engine_multiplies_row_vectors()
    {
        // Rotation and translation together make the matrix far from symmetric, so a wrong
        // transpose shows; w = 1 in v lets the translation count.
        var m = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var v = new Vector4(0.5f, -1f, 2f, 1f);
        var shader = GlSpace.ForShader(m);

        // GLSL reads the uploaded floats column by column; its m * v is then row i of the stored matrix dotted with v.
        var columnResult = new Vector4(
            shader.M11 * v.X + shader.M12 * v.Y + shader.M13 * v.Z + shader.M14 * v.W,
            shader.M21 * v.X + shader.M22 * v.Y + shader.M23 * v.Z + shader.M24 * v.W,
            shader.M31 * v.X + shader.M32 * v.Y + shader.M33 * v.Z + shader.M34 * v.W,
            shader.M41 * v.X + shader.M42 * v.Y + shader.M43 * v.Z + shader.M44 * v.W);
        var expected = Vector4.Transform(v, m);
        Assert.Equal(expected.X, columnResult.X, 4);
        Assert.Equal(expected.Y, columnResult.Y, 4);
        Assert.Equal(expected.Z, columnResult.Z, 4);
    }

    /// <summary>
    /// Each box reaches one unit either way from its centre. At depth 10 the view is about 12.4
    /// wide each side, so x = 6 is inside and x = 200 far out, while z = 150 lies past Far.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(200f, 0f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(6f, 0f, 10f, true)]
    public void Culling_keeps_what_may_be_seen_and_drops_what_cannot(float x, float y, float z, bool visible)
    {
        var frustum = new Frustum(ViewToClip);
        var centre = new Vector3(x, y, z);
        Assert.Equal(visible, frustum.MayContain(new Bounds(centre - Vector3.One, centre + Vector3.One)));
    }

    /// <summary>
    /// No corner of this box is in view, so a test that looked for a corner inside would wrongly
    /// drop it.
    /// </summary>
    [Fact]
    public void A_box_larger_than_the_view_that_surrounds_the_camera_is_kept()
    {
        var frustum = new Frustum(ViewToClip);
        Assert.True(frustum.MayContain(new Bounds(new Vector3(-500f), new Vector3(500f))));
        Assert.False(frustum.MayContain(Bounds.Empty));
    }

    /// <summary>
    /// The directions are not unit length, and the second is parallel to the Y axis, which cannot
    /// then serve as the up vector of a look-at.
    /// </summary>
    [Theory]
    [InlineData(-0.35f, -0.8f, 0.45f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.9f, -0.1f, 0f)]
    public void The_suns_view_holds_every_corner_of_the_level(float x, float y, float z)
    {
        var level = new Bounds(new Vector3(-40f, -1f, -30f), new Vector3(40f, 8f, 50f));
        var toClip = SunShadowFit.WorldToLightClip(new Vector3(x, y, z), level);
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks one axis's end: i = 5 gives max X, min Y, max Z.
            var corner = new Vector3((i & 1) == 0 ? level.Min.X : level.Max.X, (i & 2) == 0 ? level.Min.Y : level.Max.Y, (i & 4) == 0 ? level.Min.Z : level.Max.Z);
            var ndc = ToNdc(corner, toClip);
            Assert.InRange(ndc.X, -1.001f, 1.001f);
            Assert.InRange(ndc.Y, -1.001f, 1.001f);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void What_is_nearer_the_sun_has_the_smaller_depth()
    {
        var level = new Bounds(new Vector3(-10f), new Vector3(10f));
        var toClip = SunShadowFit.WorldToLightClip(-Vector3.UnitY, level);
        // Light travels down, so the point at y = 5 is met first; a depth test that keeps the
        // smaller value depends on this.
        Assert.True(ToNdc(new Vector3(0f, 5f, 0f), toClip).Z < ToNdc(new Vector3(0f, -5f, 0f), toClip).Z);
    }
}
