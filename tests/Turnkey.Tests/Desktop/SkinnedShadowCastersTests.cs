using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Desktop;

/// <summary>Which figures' shadows may be seen, and so are drawn into the shadow map.</summary>
public sealed class SkinnedShadowCastersTests
{
    private const float Floor = 0f;

    /// <summary>An eye a metre up at the origin, looking north (+z).</summary>
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAtLeftHanded(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 1f), Vector3.UnitY)
        * GlSpace.ToGlProjection(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 16f / 9f, 0.1f, 200f)));

    [Theory]
    // In view: its shadow may be too, whichever way the sun shines.
    [InlineData(0f, 10f, 0f, -1f, 1f, true)]
    // Behind the eye, with a low sun from the south throwing his shadow forward into view.
    [InlineData(0f, -2f, 0f, -0.5f, 1f, true)]
    // Behind the eye, his shadow thrown further behind.
    [InlineData(0f, -2f, 0f, -0.5f, -1f, false)]
    // Far off to the side, his shadow thrown further away.
    [InlineData(-60f, 10f, -1f, -1f, 0f, false)]
    // A sun at the horizon throws shadows anywhere.
    [InlineData(0f, -20f, 0f, -0.01f, -1f, true)]
    public void A_figure_casts_only_where_his_shadow_may_fall_in_view(float x, float z, float sunX, float sunY, float sunZ, bool casts)
    {
        var figure = new Bounds(new Vector3(x - 0.25f, Floor, z - 0.25f), new Vector3(x + 0.25f, Floor + 2f, z + 0.25f));

        Assert.Equal(casts, SkinningRenderer.ShadowMayShow(figure, new Vector3(sunX, sunY, sunZ), Floor, View));
    }
}
