using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws the skinned characters, one draw each, bent on the graphics card by their bones: lit as the world is,
/// and into the sun's shadow map. Only here are a character's bone matrices ever worked out.
/// </summary>
public sealed unsafe class SkinningRenderer : IDisposable
{
    // The same lookup offset, in shadow texels, as the rest of the world uses.
    private const float NormalOffsetTexels = 1.5f;

    /// <summary>How far down the sun must shine (of its direction's unit length) for the shadows' reach to be bounded.</summary>
    private const float LowestSunDrop = 0.1f;

    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly WorldUniforms at;
    private readonly int litBones;
    private readonly int depthBones;
    private readonly Vector4[] rows = new Vector4[SkinningShaders.MaxBones * SkinningShaders.RowsPerBone];
    private readonly HashSet<string> warnedMeshes = [];
    private readonly List<SkinnedMeshRenderer> casters = [];

    /// <param name="litFragment">What colours a figure's pixels: the world's light, or a developer's view in its place.</param>
    public SkinningRenderer(string litFragment)
    {
        lit = ShaderProgram.Compile("skinned world", SkinningShaders.LitVertex, litFragment);
        depth = ShaderProgram.Compile("skinned shadow depth", SkinningShaders.DepthVertex, ShaderSources.DepthFragment);
        at = new WorldUniforms(lit, depth, lit);
        litBones = lit.Location("u_bones");
        depthBones = depth.Location("u_bones");
    }

    /// <summary>Picks this frame's skinned shadow casters: those whose shadow may fall in <paramref name="view"/>.</summary>
    public void SelectShadowCasters(in Frustum view, Vector3 sunDirection, float floor)
    {
        casters.Clear();
        var renderers = SkinnedRenderers.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (CastsShadow(renderer) && ShadowMayShow(renderer.ReachBounds.Transformed(renderer.LocalToWorld), sunDirection, floor, view))
            {
                casters.Add(renderer);
            }
        }
    }

    /// <summary>
    /// Whether the shadow of a figure within <paramref name="reach"/> may fall in <paramref name="view"/>. A shadow
    /// lies along the sun from its caster down to the level's floor, so a figure whose box, swept that way, is out
    /// of view casts nothing anyone sees: it is neither posed nor drawn into the map, and where it was is wiped.
    /// </summary>
    public static bool ShadowMayShow(Bounds reach, Vector3 sunDirection, float floor, in Frustum view)
    {
        // Under a sun this low every shadow is long enough to reach anywhere.
        var length = sunDirection.Length();
        if (length == 0f || sunDirection.Y > -LowestSunDrop * length)
        {
            return true;
        }

        var shift = sunDirection / -sunDirection.Y * MathF.Max(0f, reach.Max.Y - floor);
        return view.MayContain(new Bounds(Vector3.Min(reach.Min, reach.Min + shift), Vector3.Max(reach.Max, reach.Max + shift)));
    }

    /// <summary>Adds to <paramref name="regions"/> the part of the shadow map that each of this frame's skinned shadow casters may cover.</summary>
    public void ShadowRegions(Matrix4x4 lightViewProjection, List<ShadowRegion> regions)
    {
        for (var i = 0; i < casters.Count; i++)
        {
            var region = Rendering.ShadowRegion.Of(casters[i].ReachBounds.Transformed(casters[i].LocalToWorld), lightViewProjection, ShadowMap.Size);
            if (!region.IsEmpty)
            {
                regions.Add(region);
            }
        }
    }

    /// <summary>Draws every opaque skinned renderer in view and not behind <paramref name="walls"/>; returns the draws and triangles submitted.</summary>
    public (int Draws, int Triangles) DrawLit(in SkinningFrame frame, WallOcclusion walls)
    {
        var renderers = SkinnedRenderers.All;
        if (renderers.Count == 0)
        {
            return (0, 0);
        }

        var frustum = new Frustum(frame.ViewProjection);
        var draws = 0;
        var triangles = 0;
        lit.Use();
        SetFrameUniforms(frame);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var model = renderer.LocalToWorld;
            var reach = renderer.ReachBounds.Transformed(model);
            if (renderer.Material.Transparent || !frustum.MayContain(reach) || !walls.MayBeSeen(reach) || !TryUploadBones(renderer, litBones))
            {
                continue;
            }

            ShaderProgram.SetMatrix(at.Model, model);
            ShaderProgram.SetMatrix(at.NormalMatrix, GlSpace.NormalMatrix(model));
            WorldRenderer.SetMaterialUniforms(at, renderer.Material);
            var mesh = SkinningGpuMesh.For(renderer.Mesh);
            mesh.Draw();
            draws++;
            triangles += mesh.TriangleCount;
        }

        return (draws, triangles);
    }

    /// <summary>Draws this frame's shadow casters into the shadow map that is bound now, inside their region; returns the draws and triangles submitted.</summary>
    public (int Draws, int Triangles) DrawShadows(Matrix4x4 lightViewProjection)
    {
        var draws = 0;
        var triangles = 0;
        depth.Use();
        ShaderProgram.SetMatrix(at.DepthViewProjection, lightViewProjection);
        for (var i = 0; i < casters.Count; i++)
        {
            var renderer = casters[i];
            if (!TryUploadBones(renderer, depthBones))
            {
                continue;
            }

            ShaderProgram.SetMatrix(at.DepthModel, renderer.LocalToWorld);
            var mesh = SkinningGpuMesh.For(renderer.Mesh);
            mesh.Draw();
            draws++;
            triangles += mesh.TriangleCount;
        }

        return (draws, triangles);
    }

    private static bool CastsShadow(SkinnedMeshRenderer renderer) => renderer.CastShadows && !renderer.Material.Transparent;

    private void SetFrameUniforms(in SkinningFrame frame)
    {
        ShaderProgram.SetMatrix(at.ViewProjection, frame.ViewProjection);
        ShaderProgram.SetMatrix(at.LightViewProjection, frame.LightViewProjection);
        var toSun = RenderSettings.SunDirection.LengthSquared() > 0f ? -Vector3.Normalize(RenderSettings.SunDirection) : Vector3.UnitY;
        ShaderProgram.SetVector3(at.ToSun, toSun);
        ShaderProgram.SetColor(at.SunColor, RenderSettings.SunColor, RenderSettings.SunIntensity);
        ShaderProgram.SetColor(at.SkyTopLight, RenderSettings.SkyTop, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyHorizonLight, RenderSettings.SkyHorizon, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyGroundLight, RenderSettings.SkyGround, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.Ambient, RenderSettings.Ambient);
        ShaderProgram.SetColor(at.FogColor, RenderSettings.FogColor);
        ShaderProgram.SetVector2(at.FogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
        ShaderProgram.SetVector3(at.CameraPosition, frame.CameraPosition);
        ShaderProgram.SetFloat(at.ShadowStrength, frame.ShadowsOn ? WorldRenderer.ShadowStrength : 0f);
        var texel = frame.Level.IsEmpty ? 0f : MathF.Max(frame.Level.Size.X, frame.Level.Size.Z) / ShadowMap.Size;
        ShaderProgram.SetFloat(at.ShadowTexel, 1f / ShadowMap.Size);
        ShaderProgram.SetFloat(at.NormalOffset, texel * NormalOffsetTexels);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(frame.ShadowTexture);
        ShaderProgram.SetInt(at.ShadowMap, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Hands the renderer's bone matrices to the shader as rows; false for a skeleton too big to draw.</summary>
    private bool TryUploadBones(SkinnedMeshRenderer renderer, int location)
    {
        var skin = renderer.SkinMatrices();
        if (skin.Length > SkinningShaders.MaxBones)
        {
            if (warnedMeshes.Add(renderer.Mesh.Name))
            {
                Log.Warning($"{renderer.Mesh.Name} is not drawn: its {skin.Length} bones are more than {SkinningShaders.MaxBones}");
            }

            return false;
        }

        for (var i = 0; i < skin.Length; i++)
        {
            var m = skin[i];
            var row = i * SkinningShaders.RowsPerBone;
            rows[row] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            rows[row + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            rows[row + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }

        fixed (Vector4* data = rows)
        {
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, skin.Length * SkinningShaders.RowsPerBone);
        }

        return true;
    }

    public void Dispose()
    {
        lit.Dispose();
        depth.Dispose();
    }
}
