using System.Numerics;
using Raylib_cs;
using Turnkey.Desktop.Ui;
using Turnkey.Engine.Rendering;
using EngineTexture = Turnkey.Engine.UI.Texture;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws every live world sprite after the solid world: tested against the world's depth so walls hide it, blended
/// over what lies behind, and leaving the depth untouched so its clear edges never cut into sprites behind it.
/// Corners are carried to GL's normalised space here, as for particles, so the batch runs with identity matrices.
/// A sprite's texture is the same upload the interface draws it from, given mipmaps here so it stays smooth far off.
/// </summary>
public static class SpriteRenderingPass
{
    private const int AngledCells = 6;

    private static readonly List<SpriteRenderer> DrawList = [];
    private static readonly SpriteRenderingOrder Order = new();
    private static readonly HashSet<EngineTexture> Mipmapped = [];

    public static void Draw(int width, int height)
    {
        var renderers = SpriteRendererRegistry.Renderers;
        var camera = Camera.Main;
        if (renderers.Count == 0 || camera is null || width <= 0 || height <= 0)
        {
            return;
        }

        DrawList.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Color.A > 0)
            {
                DrawList.Add(renderers[i]);
            }
        }

        Order.Eye = camera.Transform.Position;
        DrawList.Sort(Order);

        var viewProjection = camera.ViewMatrix * GlSpace.ToGlProjection(camera.ProjectionMatrix);
        var cameraRight = camera.Transform.Right;
        var cameraUp = camera.Transform.Up;

        ClipSpaceDrawing.Begin(width, height);
        Rlgl.DisableDepthMask();

        for (var i = 0; i < DrawList.Count; i++)
        {
            var sprite = DrawList[i];
            var centre = sprite.Transform.Position;
            if (Vector4.Transform(new Vector4(centre, 1f), viewProjection).W < camera.NearClip)
            {
                continue;
            }

            var scale = sprite.Transform.LossyScale;
            var right = (sprite.FacesCamera ? cameraRight : sprite.Transform.Right) * (sprite.Size.X * scale.X * 0.5f);
            var up = (sprite.FacesCamera ? cameraUp : sprite.Transform.Up) * (sprite.Size.Y * scale.Y * 0.5f);
            var texture = Prepare(sprite.Sprite.Texture);
            var source = sprite.Sprite.PixelRect;
            var u0 = source.X / texture.Width;
            var u1 = source.XMax / texture.Width;
            var top = source.Y / texture.Height;
            var bottom = source.YMax / texture.Height;
            var color = sprite.Color;

            // Corners reach GL already divided by depth, so a picture is mapped evenly across the screen; a quad
            // facing the camera has one depth throughout, an angled one is cut into cells to keep it straight.
            var cells = sprite.FacesCamera ? 1 : AngledCells;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var row = 0; row < cells; row++)
            {
                var y0 = (2f * row / cells) - 1f;
                var y1 = (2f * (row + 1) / cells) - 1f;
                var v0 = bottom + ((top - bottom) * row / cells);
                var v1 = bottom + ((top - bottom) * (row + 1) / cells);
                for (var column = 0; column < cells; column++)
                {
                    var x0 = (2f * column / cells) - 1f;
                    var x1 = (2f * (column + 1) / cells) - 1f;
                    var c0 = u0 + ((u1 - u0) * column / cells);
                    var c1 = u0 + ((u1 - u0) * (column + 1) / cells);
                    Corner(viewProjection, centre + (right * x0) + (up * y0), c0, v0);
                    Corner(viewProjection, centre + (right * x1) + (up * y0), c1, v0);
                    Corner(viewProjection, centre + (right * x1) + (up * y1), c1, v1);
                    Corner(viewProjection, centre + (right * x0) + (up * y1), c0, v1);
                }
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        ClipSpaceDrawing.End();
        Rlgl.EnableDepthMask();
    }

    private static Texture2D Prepare(EngineTexture source)
    {
        var texture = UiRenderer.Upload(source);
        if (!source.Filtered || !Mipmapped.Add(source))
        {
            return texture;
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        source.HostData = texture;
        return texture;
    }

    private static void Corner(Matrix4x4 viewProjection, Vector3 world, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        ClipSpaceDrawing.Vertex(viewProjection, world);
    }
}
