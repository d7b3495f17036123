/*
 * Turns the laid-out graphics of the active canvases into immediate-mode quads and triangles. Draw
 * walks them in order, sets the clip, and hands images to DrawImage, text to DrawText and particle
 * views to UiParticleDrawing; images end up in NineSlice, Quad or DrawRadial. Layout rectangles
 * have y going up from the bottom, so vertices are flipped with the screen height that Draw reads
 * at its start. Geometry is queued and drawn later, so the clip, the text shader and its outline
 * values are remembered in fields, and the queue is flushed before one of them changes. Textures
 * reach the graphics card on first use, or earlier through Prepare.
 */
using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;
using EngineColor = Turnkey.Engine.Rendering.Color32;
using EngineRect = Turnkey.Engine.UI.Rect;
using EngineTexture = Turnkey.Engine.UI.Texture;
using UiImage = Turnkey.Engine.UI.Image;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Desktop.Ui;

/// <summary>
/// Draws the live canvases over the 3D view, lowest sort order first: rounded panels with soft shadows and outlines
/// from nine-slice shape textures, sprites, partial fills, and distance-field text with its outline; clipping by
/// scissor. Call <see cref="Draw"/> after the world has been drawn, inside the frame's drawing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Triangles in a full radial fill; a part fill takes its share, so a quarter uses 12 and the
    /// angle of one triangle stays at 7.5 degrees or less.
    /// </summary>
    private const int RadialSegments = 48;

    /// <summary>
    /// Shape textures asked for by corner radius, outline ring and shadow blur in whole pixels. A
    /// ring and blur of zero ask for the plain filled panel. This renderer owns them and disposes
    /// of them.
    /// </summary>
    private readonly ShapeTextures shapes = new();
    private readonly Shader textShader;
    private readonly int outlineColorLocation;
    private readonly int outlineWidthLocation;
    /// <summary>
    /// The clip now in force, in layout coordinates. It must change together with the scissor,
    /// since SetClip skips its work when the two clips are equal.
    /// </summary>
    private EngineRect currentClip = EngineRect.Infinite;
    private bool inTextMode;
    /// <summary>
    /// Minus one while text mode is off; DrawText asks for widths from 0 to 0.45, so it matches
    /// none of them.
    /// </summary>
    private float currentOutlineWidth = -1f;
    private EngineColor currentOutlineColor;
    /// <summary>
    /// Read once a frame in Draw; the drawing methods below rely on it to flip y, so they give
    /// right positions only when called from Draw.
    /// </summary>
    private int screenHeight;

    /// <summary>
    /// Needs an open window, because compiling a shader takes a graphics context. The null vertex
    /// shader makes raylib use its default one.
    /// </summary>
    public UiRenderer()
    {
        textShader = Raylib.LoadShaderFromMemory(null, SdfTextShader.Fragment);
        if (!Raylib.IsShaderValid(textShader))
        {
            throw new InvalidOperationException("The text shader did not compile");
        }

        // Locations stay fixed for the life of the shader, so they are looked up once here and not
        // at each change of outline.
        outlineColorLocation = Raylib.GetShaderLocation(textShader, "outlineColor");
        outlineWidthLocation = Raylib.GetShaderLocation(textShader, "outlineWidth");
    }

    /// <summary>How many graphics the last frame drew.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Draws every live canvas as laid out this frame.</summary>
    public void Draw()
    {
        screenHeight = Raylib.GetScreenHeight();
        GraphicsDrawn = 0;
        // The world's queued geometry is flushed while depth testing and culling are still on; the
        // switches below would otherwise apply to it too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        currentClip = EngineRect.Infinite;
        // Index loops: the lists are read through interfaces, whose enumerators would allocate every frame.
        var canvases = UiSystem.ActiveCanvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var graphics = canvases[c].Graphics;
            for (var g = 0; g < graphics.Count; g++)
            {
                var graphic = graphics[g];
                // A fully transparent graphic is skipped unless it is an image with a shadow: the
                // shadow takes its strength from EffectiveAlpha and its own colour, not from
                // DrawColor, so it can show with no fill.
                if (!graphic.IsActiveAndEnabled || graphic.DrawColor.A == 0 && graphic is not UiImage { Shadow: not null })
                {
                    continue;
                }

                // Comes before the drawing because a change of clip flushes what earlier graphics
                // queued under the old one.
                SetClip(graphic.ClipRect);
                switch (graphic)
                {
                    case UiImage image:
                        DrawImage(image);
                        break;
                    case UiText text:
                        DrawText(text);
                        break;
                    case UiParticleView particles:
                        // The particle drawer knows nothing of the text shader, so it is switched
                        // off here first.
                        LeaveTextMode();
                        UiParticleDrawing.Draw(particles, screenHeight);
                        break;
                }

                // Counts graphics that got past the skip test, including a text without glyphs,
                // which queues nothing.
                GraphicsDrawn++;
            }
        }

        LeaveTextMode();
        SetClip(EngineRect.Infinite);
        // The last quads must leave the queue before depth testing and culling come back, or they
        // would be tested against the world's depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Changes the scissor if the clip differs from the one in force. Neighbouring graphics with
    /// equal clips therefore share a batch.
    /// </summary>
    private void SetClip(EngineRect clip)
    {
        if (clip == currentClip)
        {
            return;
        }

        // The scissor acts when a batch is drawn, not when it is queued, so what is waiting has to
        // go out under the old clip.
        Rlgl.DrawRenderBatchActive();
        currentClip = clip;
        if (clip == EngineRect.Infinite)
        {
            Raylib.EndScissorMode();
            return;
        }

        // The scissor counts from the top of the screen while the clip counts from the bottom:
        // with a height of 720, a clip from y 100 to 150 starts at 570. A negative size becomes 0,
        // which hides everything.
        var x = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - clip.YMax);
        Raylib.BeginScissorMode(x, top, Math.Max(0, (int)MathF.Ceiling(clip.Width)), Math.Max(0, (int)MathF.Ceiling(clip.Height)));
    }

    /// <summary>
    /// Paints and sends to the graphics card what the images of <paramref name="scene"/> will draw with (their
    /// pictures and the shapes of their panels, shadows and outlines), hidden ones included, so that a panel that
    /// comes up later in the run (an ad's banner, a tooltip, a badge) does not paint them in the frame it first shows.
    /// A host calls it as a scene has loaded, while the loading screen still covers the game.
    /// </summary>
    public void Prepare(Turnkey.Engine.Scenes.Scene scene)
    {
        foreach (var image in scene.FindAll<UiImage>(includeInactive: true))
        {
            if (image.Sprite is { } sprite)
            {
                Upload(sprite.Texture);
            }

            // The same helpers as in DrawImage work out the sizes here, so the shapes asked for
            // match those drawn later as long as the layout and scale stay the same. Change both
            // places together.
            var (radius, scale) = Corner(image);
            if (image.Shadow is { } shadow)
            {
                shapes.Get(radius, 0, ShadowBlur(shadow, scale));
            }

            // A radial fill without a sprite draws with the white texture and a sprite with its
            // own, so neither needs the filled panel shape.
            if (image.Sprite is null && image.FillMethod != FillMethod.Radial)
            {
                shapes.Get(radius, 0, 0);
            }

            if (Outline.Effective(image, image.Outline) is { Width: > 0f } outline)
            {
                shapes.Get(radius, OutlineRing(outline, scale), 0);
            }
        }
    }

    /// <summary>The image's corner radius in whole pixels as laid out now, at most half its shorter side, and its scale.</summary>
    private static (int Radius, float Scale) Corner(UiImage image)
    {
        // Half the shorter side is the most two corners can share: a radius of 12 at scale 1.5
        // wants 18, but a panel 100 by 30 gets 15. Whole pixels let panels of nearly the same
        // radius share one texture.
        var rect = image.RectTransform.WorldRect;
        var scale = image.RectTransform.WorldScale.X;
        return ((int)MathF.Round(Math.Min(image.CornerRadius * scale, Math.Min(rect.Width, rect.Height) / 2f)), scale);
    }

    /// <summary>
    /// At least one pixel, because a blur of 0 would ask for the plain panel shape: a blur of 0.3
    /// at scale 1 rounds to 0 and is raised to 1.
    /// </summary>
    private static int ShadowBlur(ShadowStyle shadow, float scale) => Math.Max(1, (int)MathF.Round(shadow.Blur * scale));

    /// <summary>
    /// At least one pixel, because a ring of 0 asks for a filled shape, which would cover the panel
    /// instead of framing it.
    /// </summary>
    private static int OutlineRing(OutlineStyle outline, float scale) => Math.Max(1, (int)MathF.Round(outline.Width * scale));

    /// <summary>
    /// Paints from back to front: shadow, then body, then outline. Depth testing is off, so this
    /// order alone decides what covers what.
    /// </summary>
    private void DrawImage(UiImage image)
    {
        LeaveTextMode();
        var rect = image.RectTransform.WorldRect;
        var color = image.DrawColor;
        var (radius, scale) = Corner(image);
        var alpha = Math.Clamp(image.EffectiveAlpha, 0f, 1f);

        if (image.Shadow is { } shadow)
        {
            // The offset is in unscaled units and its y points up: (0, -4) at scale 2 moves the
            // shadow 8 pixels down.
            var shadowRect = rect with { X = rect.X + shadow.Offset.X * scale, Y = rect.Y + shadow.Offset.Y * scale };
            var (texture, border, pad) = shapes.Get(radius, 0, ShadowBlur(shadow, scale));
            var shadowColor = shadow.Color with { A = (byte)(shadow.Color.A * alpha) };
            NineSlice(texture, new Vector4(border), Grow(shadowRect, pad), shadowColor, texture.Width, texture.Height, Vector2.Zero);
        }

        if (color.A > 0)
        {
            if (image.Sprite is { } sprite)
            {
                DrawSprite(image, sprite, rect, color);
            }
            else if (image.FillMethod == FillMethod.Radial)
            {
                DrawRadial(image, rect, color, GetWhite(), new EngineRect(0f, 0f, 1f, 1f));
            }
            else
            {
                var (texture, border, _) = shapes.Get(radius, 0, 0);
                // The shape is fitted to the filled part rather than cut off at it, so a half-full
                // bar still has rounded corners at both ends. The texture fraction is therefore
                // not needed.
                var fillRect = Fill(image, rect, out _);
                NineSlice(texture, new Vector4(border), fillRect, color, texture.Width, texture.Height, Vector2.Zero);
            }
        }

        // The outline follows the full rectangle, not the filled part, so the frame of a bar stays
        // whole at any fill amount.
        if (Outline.Effective(image, image.Outline) is { } outline && outline.Width > 0f)
        {
            var (texture, border, _) = shapes.Get(radius, OutlineRing(outline, scale), 0);
            var outlineColor = outline.Color with { A = (byte)(outline.Color.A * alpha) };
            NineSlice(texture, new Vector4(border), rect, outlineColor, texture.Width, texture.Height, Vector2.Zero);
        }
    }

    private static EngineRect Grow(EngineRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>The part of an image's rectangle its linear fill shows, and the matching fraction of its texture.</summary>
    private static EngineRect Fill(UiImage image, EngineRect rect, out EngineRect uvFraction)
    {
        // The fraction runs bottom up like the rectangle. With x from 100 to 300 and an amount of
        // 0.25, a horizontal fill shows 100 to 150 with fraction 0 to 0.25; reversed, it shows 250
        // to 300 with 0.75 to 1.
        uvFraction = new EngineRect(0f, 0f, 1f, 1f);
        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                uvFraction = image.FillReversed ? new EngineRect(1f - amount, 0f, amount, 1f) : new EngineRect(0f, 0f, amount, 1f);
                return image.FillReversed ? rect with { X = rect.XMax - rect.Width * amount, Width = rect.Width * amount } : rect with { Width = rect.Width * amount };
            case FillMethod.Vertical:
                uvFraction = image.FillReversed ? new EngineRect(0f, 1f - amount, 1f, amount) : new EngineRect(0f, 0f, 1f, amount);
                return image.FillReversed ? rect with { Y = rect.YMax - rect.Height * amount, Height = rect.Height * amount } : rect with { Height = rect.Height * amount };
            // Unfilled images keep the whole rectangle and texture.
            default:
                return rect;
        }
    }

    private void DrawSprite(UiImage image, Sprite sprite, EngineRect rect, EngineColor color)
    {
        var texture = Upload(sprite.Texture);
        var source = sprite.PixelRect;
        if (image.PreserveAspect && source.Width > 0f && source.Height > 0f)
        {
            // Shrinks the side that is too long and centres the result: a square picture in a
            // rectangle 200 by 100 becomes 100 by 100, moved 50 to the right. Fills then work on
            // the fitted rectangle.
            var aspect = source.Width / source.Height;
            var fitted = rect.Width / rect.Height > aspect ? rect with { Width = rect.Height * aspect } : rect with { Height = rect.Width / aspect };
            rect = fitted with { X = rect.X + (rect.Width - fitted.Width) / 2f, Y = rect.Y + (rect.Height - fitted.Height) / 2f };
        }

        var uv = new EngineRect(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
        // Tested before the border, so a radial fill stretches the picture over the rectangle and
        // ignores its slices.
        if (image.FillMethod == FillMethod.Radial)
        {
            DrawRadial(image, rect, color, texture, uv);
            return;
        }

        var border = sprite.Border;
        // Slicing is for unfilled images; a sprite with a border and a linear fill is drawn below
        // as one cut quad.
        if (!border.IsZero && image.FillMethod == FillMethod.None)
        {
            // The border is left, bottom, right, top; the slices go left, top, right, bottom on screen.
            NineSlice(texture, new Vector4(border.Left, border.Top, border.Right, border.Bottom), rect, color, source.Width, source.Height, new Vector2(source.X, source.Y));
            return;
        }

        var shown = Fill(image, rect, out var fraction);
        var u0 = uv.X + uv.Width * fraction.X;
        var u1 = u0 + uv.Width * fraction.Width;
        // Texture rows run top down while the fraction runs bottom up.
        var v1 = uv.Y + uv.Height * (1f - fraction.Y);
        // For an upward fill of 0.25 over a whole texture, v1 is 1 and v0 is 0.75: the bottom
        // quarter of the picture, shown in place and not squeezed.
        var v0 = v1 - uv.Height * fraction.Height;
        Quad(texture.Id, shown, u0, v0, u1, v1, color);
    }

    private void DrawRadial(UiImage image, EngineRect rect, EngineColor color, Texture2D texture, EngineRect uv)
    {
        var amount = image.FillAmount;
        // Without this, the minimum of one segment below would still queue an empty triangle.
        if (amount <= 0f)
        {
            return;
        }

        var center = rect.Center;
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        var direction = image.FillReversed ? -1f : 1f;
        // Beginning triangles after quads opens a new batch on the blank texture, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < segments; i++)
        {
            // Angles come from the index instead of a running sum, so the end of one triangle is
            // exactly the start of the next and no gap opens between them.
            var a0 = direction * MathF.Tau * amount * i / segments;
            var a1 = direction * MathF.Tau * amount * (i + 1) / segments;
            var p0 = EdgePoint(rect, a0);
            var p1 = EdgePoint(rect, a1);
            RadialVertex(rect, uv, center);
            // Turning the other way would reverse the winding, so the two edge points swap places
            // and the triangles keep facing the same way.
            if (direction > 0f)
            {
                RadialVertex(rect, uv, p1);
                RadialVertex(rect, uv, p0);
            }
            else
            {
                RadialVertex(rect, uv, p0);
                RadialVertex(rect, uv, p1);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up, leaves the rectangle.</summary>
    private static Vector2 EdgePoint(EngineRect rect, float angle)
    {
        // Sine goes to x and cosine to y, so 0 points up and a quarter turn points right.
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var half = rect.Size / 2f;
        // Distance along the ray to the vertical and then the horizontal edges; the nearer one is
        // where it leaves. In a rectangle 100 by 50 at 45 degrees these are about 70.7 and 35.4,
        // giving a point 25 right of and 25 above the centre. A ray almost parallel to an edge
        // counts as not reaching it, which avoids dividing by zero.
        var tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return rect.Center + direction * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Texture coordinates come from where the point lies in the rectangle, so the picture stays
    /// still while the fill sweeps over it.
    /// </summary>
    private void RadialVertex(EngineRect rect, EngineRect uv, Vector2 point)
    {
        var fx = (point.X - rect.X) / rect.Width;
        var fy = (point.Y - rect.Y) / rect.Height;
        Rlgl.TexCoord2f(uv.X + uv.Width * fx, uv.Y + uv.Height * (1f - fy));
        Rlgl.Vertex2f(point.X, screenHeight - point.Y);
    }

    /// <summary>
    /// Draws a texture region in nine slices: <paramref name="border"/> is left, top, right, bottom in texture pixels,
    /// drawn at one screen pixel each, shrunk evenly when the rectangle is too small for them.
    /// </summary>
    private void NineSlice(Texture2D texture, Vector4 border, EngineRect rect, EngineColor color, float sourceWidth, float sourceHeight, Vector2 sourceOrigin)
    {
        // An empty rectangle is normal here: a linear fill at amount 0 gives one.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        // Borders of 20 and 20 in a width of 30 give 0.75, so each is drawn 15 wide. The smaller
        // factor of the two axes serves both, which keeps corners in proportion. The floor of 1
        // avoids dividing by zero when there are no borders.
        var shrink = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(1f, border.X + border.Z), rect.Height / MathF.Max(1f, border.Y + border.W)));
        Span<float> xs = [rect.X, rect.X + border.X * shrink, rect.XMax - border.Z * shrink, rect.XMax];
        // Runs from top to bottom, hence downwards in value, so that row 0 matches the first
        // texture rows in vs.
        Span<float> ys = [rect.YMax, rect.YMax - border.Y * shrink, rect.Y + border.W * shrink, rect.Y];
        // Texture cuts are not shrunk, so a squeezed corner still shows its whole picture.
        Span<float> us = [sourceOrigin.X, sourceOrigin.X + border.X, sourceOrigin.X + sourceWidth - border.Z, sourceOrigin.X + sourceWidth];
        Span<float> vs = [sourceOrigin.Y, sourceOrigin.Y + border.Y, sourceOrigin.Y + sourceHeight - border.W, sourceOrigin.Y + sourceHeight];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new EngineRect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                // Zero borders leave empty outer cells, and shrunk borders that meet leave an
                // empty middle.
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }

                Quad(texture.Id, cell, us[column] / texture.Width, vs[row] / texture.Height, us[column + 1] / texture.Width, vs[row + 1] / texture.Height, color);
            }
        }
    }

    /// <summary>One textured quad; <paramref name="v0"/> is the texture row at the rectangle's top.</summary>
    private void Quad(uint textureId, EngineRect rect, float u0, float v0, float u1, float v1, EngineColor color)
    {
        var top = screenHeight - rect.YMax;
        var bottom = screenHeight - rect.Y;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(rect.X, top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(rect.X, bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(rect.XMax, bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(rect.XMax, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(UiText text)
    {
        // Glyph positions in the layout are unscaled and relative to the rectangle's lower left
        // corner; scale and position are applied below.
        var layout = text.GetLayout();
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        var rect = text.RectTransform.WorldRect;
        var scale = text.RectTransform.WorldScale;
        var font = text.Font;
        var atlas = UploadAtlas(font.Atlas);
        var tint = text.Tint;
        var alpha = Math.Clamp(text.EffectiveAlpha, 0f, 1f);

        var outlineWidth = 0f;
        var outlineColor = EngineColor.Clear;
        if (Outline.Effective(text, text.Outline) is { } outline && outline.Width > 0f && layout.FontSize > 0f)
        {
            // Converts the outline from text units to atlas pixels, then to the field's range,
            // where the spread counts as 0.5. A width of 2 at size 24 from a base size of 48 is 4
            // atlas pixels; with a spread of 8 that is 0.25. The cap of 0.45 keeps the outline
            // within nine tenths of the spread.
            var basePixels = outline.Width * font.BaseSize / layout.FontSize;
            outlineWidth = Math.Min(0.45f, basePixels / font.Atlas.Spread * 0.5f);
            outlineColor = outline.Color;
        }

        // Has to come before the texture and Begin, as it may flush the queue or switch the
        // shader. One Begin and End then covers the whole text, since its glyphs share one atlas.
        EnterTextMode(outlineWidth, outlineColor);
        var atlasWidth = (float)font.Atlas.Width;
        var atlasHeight = (float)font.Atlas.Height;
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var c = glyph.Color;
            // Glyph colour times tint, with alpha also faded by the text's own: 255 with a tint of
            // 128 and a fade of 0.5 gives 64.
            Rlgl.Color4ub((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255 * alpha));
            var x0 = rect.X + glyph.X * scale.X;
            var x1 = x0 + glyph.Width * scale.X;
            var y0 = screenHeight - (rect.Y + (glyph.Y + glyph.Height) * scale.Y);
            var y1 = screenHeight - (rect.Y + glyph.Y * scale.Y);
            var u0 = glyph.Glyph.AtlasX / atlasWidth;
            var v0 = glyph.Glyph.AtlasY / atlasHeight;
            var u1 = (glyph.Glyph.AtlasX + glyph.Glyph.QuadWidth) / atlasWidth;
            var v1 = (glyph.Glyph.AtlasY + glyph.Glyph.QuadHeight) / atlasHeight;
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x1, y0);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Turns on the text shader with the given outline. Texts in a row with the same outline return
    /// early and can share a batch.
    /// </summary>
    private unsafe void EnterTextMode(float outlineWidth, EngineColor outlineColor)
    {
        if (inTextMode && outlineWidth == currentOutlineWidth && outlineColor == currentOutlineColor)
        {
            return;
        }

        if (!inTextMode)
        {
            Raylib.BeginShaderMode(textShader);
            inTextMode = true;
        }
        else
        {
            // Shader values hold for a whole batch, so text queued with the old outline is drawn
            // before they change. On first entry BeginShaderMode does this flush itself.
            Rlgl.DrawRenderBatchActive();
        }

        currentOutlineWidth = outlineWidth;
        currentOutlineColor = outlineColor;
        var color = new Vector4(outlineColor.R / 255f, outlineColor.G / 255f, outlineColor.B / 255f, outlineColor.A / 255f);
        Raylib.SetShaderValue(textShader, outlineColorLocation, &color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(textShader, outlineWidthLocation, &outlineWidth, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Called before anything that is not text is drawn, and at the end of the frame. Does nothing
    /// when the mode is already off, so callers need not check.
    /// </summary>
    private void LeaveTextMode()
    {
        if (!inTextMode)
        {
            return;
        }

        Raylib.EndShaderMode();
        inTextMode = false;
        currentOutlineWidth = -1f;
    }

    /// <summary>
    /// One white pixel for radial fills without a sprite, where the tint gives the colour. Made on
    /// first use and unloaded in Dispose.
    /// </summary>
    private Texture2D? white;

    private Texture2D GetWhite()
    {
        if (white is { } existing)
        {
            return existing;
        }

        var image = Raylib.GenImageColor(1, 1, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        white = texture;
        return texture;
    }

    /// <summary>The texture on the graphics card, sent the first time it is asked for; shared by every drawer of sprites.</summary>
    internal static Texture2D Upload(EngineTexture texture)
    {
        if (texture.HostData is Texture2D uploaded)
        {
            // Raising the version is what gets changed pixels sent again. They overwrite the same
            // texture, so the size must stay what it was at the first upload.
            if (texture.HostVersion != texture.Version)
            {
                Raylib.UpdateTexture(uploaded, texture.Pixels);
                texture.HostVersion = texture.Version;
            }

            return uploaded;
        }

        // The blank image serves to create a texture of the right size with four bytes a pixel;
        // the real pixels, in that same format, replace it just below.
        var image = Raylib.GenImageColor(texture.Width, texture.Height, Color.Blank);
        var result = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(result, texture.Pixels);
        Raylib.SetTextureFilter(result, texture.Filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        // The handle is kept on the engine's texture, not in this renderer, so other drawers find
        // it there and Dispose leaves it alone.
        texture.HostData = result;
        texture.HostVersion = texture.Version;
        return result;
    }

    private static Texture2D UploadAtlas(FontAtlas atlas)
    {
        // There is no version check as in Upload: an atlas is sent once and its later pixel
        // changes are not.
        if (atlas.HostData is Texture2D uploaded)
        {
            return uploaded;
        }

        var image = Raylib.GenImageColor(atlas.Width, atlas.Height, Color.Blank);
        // The atlas has one byte a pixel, so the blank image is converted first to give the
        // texture the same layout.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayscale);
        var result = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(result, atlas.Pixels);
        // Blending between neighbouring distances is what keeps glyph edges smooth when text is
        // drawn larger than its atlas size.
        Raylib.SetTextureFilter(result, TextureFilter.Bilinear);
        atlas.HostData = result;
        return result;
    }

    /// <summary>
    /// Call while the window is still open, since unloading needs the graphics context.
    /// </summary>
    public void Dispose()
    {
        shapes.Dispose();
        Raylib.UnloadShader(textShader);
        if (white is { } texture)
        {
            Raylib.UnloadTexture(texture);
        }
    }
}
