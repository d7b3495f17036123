using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Camera = Turnkey.Engine.Rendering.Camera;
using Material = Turnkey.Engine.Rendering.Material;
using Mesh = Turnkey.Engine.Rendering.Mesh;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws the world from the main camera: the sky, the sun's shadow map, the merged static geometry and the
/// moving renderers one by one, then the see-through ones from far to near.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>How much of the sunlight a shadow takes away; the sky's light still fills it, so it reads blue.</summary>
    public const float ShadowStrength = 0.72f;

    private const int CullGlFrontFaces = 0;
    private const int CullGlBackFaces = 1;
    private const float NormalOffsetTexels = 1.5f;

    // About a quarter of a degree of the sun's travel; the time of day moves it slowly.
    private const float SunMovedEnough = 2e-5f;

    private readonly ShaderProgram world;
    private readonly ShaderProgram depth;
    private readonly ShaderProgram sky;
    private readonly WorldUniforms at;
    private readonly ShadowMap? shadowMap;
    private readonly ShadowMap? staticShadowMap;
    private readonly GpuMesh skyTriangle;
    private readonly List<GpuMesh> batches = [];
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Material Material)> builtStatic = [];
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Material Material)> currentStatic = [];
    private readonly List<bool> batchCasts = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly Comparison<(float Distance, MeshRenderer Renderer)> farthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private int builtVersion = -1;
    private bool staticShadowValid;
    private Vector3 staticShadowSun;
    private ShadowMap? sampledShadowMap;
    private ShadowRegion lastMovingRegion = ShadowRegion.None;
    private bool frameMapStale = true;
    private Bounds staticCasterBounds = Bounds.Empty;

    public WorldRenderer()
    {
        world = ShaderProgram.Compile("world", ShaderSources.WorldVertex, ShaderSources.WorldFragment);
        depth = ShaderProgram.Compile("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        sky = ShaderProgram.Compile("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        at = new WorldUniforms(world, depth, sky);
        shadowMap = ShadowMap.TryCreate(out var problem);
        staticShadowMap = shadowMap is null ? null : ShadowMap.TryCreate(out problem);
        if (shadowMap is null)
        {
            Log.Warning($"The world is drawn without shadows: {problem}");
        }

        // One triangle that covers the whole screen.
        GpuVertex[] corners =
        [
            new(new Vector3(-1f, -1f, 0f), Vector3.UnitY, 0, 0, 0, 0),
            new(new Vector3(3f, -1f, 0f), Vector3.UnitY, 0, 0, 0, 0),
            new(new Vector3(-1f, 3f, 0f), Vector3.UnitY, 0, 0, 0, 0),
        ];
        skyTriangle = GpuMesh.Upload(corners, [], Bounds.Empty);
    }

    /// <summary>Draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles submitted in the last frame, shadow pass included.</summary>
    public int Triangles { get; private set; }

    public int BatchCount => batches.Count;

    /// <summary>The box the sun's shadow map covers this frame.</summary>
    public Bounds ShadowedBounds => LevelBounds();

    /// <summary>Draws the world into the current frame buffer of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Render(int width, int height)
    {
        DrawCalls = 0;
        Triangles = 0;
        Rlgl.DrawRenderBatchActive();
        RebuildStaticIfChanged();

        var camera = Camera.Main;
        if (camera is null)
        {
            Raylib.ClearBackground(new Color(RenderSettings.SkyHorizon.R, RenderSettings.SkyHorizon.G, RenderSettings.SkyHorizon.B, (byte)255));
            return;
        }

        var view = camera.ViewMatrix;
        var viewProjection = view * GlSpace.ToGlProjection(camera.ProjectionMatrix);
        var frustum = new Frustum(viewProjection);
        var cameraPosition = camera.Transform.Position;

        var lightViewProjection = Matrix4x4.Identity;
        var shadowsOn = false;
        var level = LevelBounds();
        if (shadowMap is not null && RenderSettings.SunIntensity > 0f && !level.IsEmpty)
        {
            shadowsOn = true;
            lightViewProjection = SunShadowFit.WorldToLightClip(ShadowSunDirection(), level);
            sampledShadowMap = DrawShadowPass(shadowMap, lightViewProjection);
        }

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        DrawSky(viewProjection, cameraPosition);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFrontFaces);
        world.Use();
        SetFrameUniforms(viewProjection, lightViewProjection, cameraPosition, shadowsOn, level);

        SetObjectUniforms(Matrix4x4.Identity, Color32.White, 0f);
        for (var i = 0; i < batches.Count; i++)
        {
            if (frustum.MayContain(batches[i].Bounds))
            {
                Draw(batches[i]);
            }
        }

        transparent.Clear();
        var renderers = RenderRegistry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (IsBatched(renderer))
            {
                continue;
            }

            var model = renderer.Transform.LocalToWorld;
            if (!frustum.MayContain(renderer.Mesh.Bounds.Transformed(model)))
            {
                continue;
            }

            if (renderer.Material.Transparent)
            {
                transparent.Add((Vector3.Distance(cameraPosition, renderer.Transform.Position), renderer));
                continue;
            }

            SetObjectUniforms(model, renderer.Material.Tint, renderer.Material.Emission);
            Draw(GpuMesh.For(renderer.Mesh));
        }

        DrawTransparent();

        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullGlBackFaces);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0)
        {
            return;
        }

        transparent.Sort(farthestFirst);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in transparent)
        {
            SetObjectUniforms(renderer.Transform.LocalToWorld, renderer.Material.Tint, renderer.Material.Emission);
            Draw(GpuMesh.For(renderer.Mesh));
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Renders the sun's depths and returns the map to sample. Static geometry is drawn into its own map only when
    /// it or the sun changes; each frame copies those depths and adds the moving casters on top.
    /// </summary>
    private ShadowMap DrawShadowPass(ShadowMap frameMap, Matrix4x4 lightViewProjection)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both faces cast, so open meshes cast too; the normal offset in the lookup keeps lit faces clean.
        Rlgl.DisableBackfaceCulling();
        depth.Use();
        ShaderProgram.SetMatrix(at.DepthViewProjection, lightViewProjection);

        var staticMap = staticShadowMap is not null && !staticCasterBounds.IsEmpty ? staticShadowMap : null;
        if (staticMap is not null && (!staticShadowValid || ShadowSunDirection() != staticShadowSun))
        {
            staticMap.Begin();
            ShaderProgram.SetMatrix(at.DepthModel, Matrix4x4.Identity);
            for (var i = 0; i < batches.Count; i++)
            {
                if (batchCasts[i])
                {
                    Draw(batches[i]);
                }
            }

            staticShadowValid = true;
            staticShadowSun = RenderSettings.SunDirection;
            frameMapStale = true;
        }

        var renderers = RenderRegistry.MeshRenderers;
        var moving = ShadowRegion.None;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (CastsMovingShadow(renderers[i]))
            {
                moving = moving.Union(ShadowRegion.Of(renderers[i].Mesh.Bounds.Transformed(renderers[i].Transform.LocalToWorld), lightViewProjection, ShadowMap.Size));
            }
        }

        ShadowMap target;
        if (staticMap is null)
        {
            frameMap.Begin();
            target = frameMap;
        }
        else if (moving.IsEmpty && lastMovingRegion.IsEmpty && !frameMapStale)
        {
            target = staticMap;
        }
        else
        {
            // Last frame's moving casters are wiped by copying the static depths back over them, then this frame's drawn.
            var copy = frameMapStale ? ShadowRegion.Whole(ShadowMap.Size) : moving.Union(lastMovingRegion);
            frameMap.BeginFrom(staticMap, copy);
            frameMapStale = false;
            target = frameMap;
        }

        lastMovingRegion = moving;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (CastsMovingShadow(renderers[i]))
            {
                ShaderProgram.SetMatrix(at.DepthModel, renderers[i].Transform.LocalToWorld);
                Draw(GpuMesh.For(renderers[i].Mesh));
            }
        }

        ShadowMap.End();
        Rlgl.EnableBackfaceCulling();
        return target;
    }

    private void DrawSky(Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        sky.Use();
        var clipToWorld = Matrix4x4.Invert(viewProjection, out var inverse) ? inverse : Matrix4x4.Identity;
        ShaderProgram.SetMatrix(at.SkyClipToWorld, clipToWorld);
        ShaderProgram.SetVector3(at.SkyCameraPosition, cameraPosition);
        ShaderProgram.SetColor(at.SkyTop, RenderSettings.SkyTop);
        ShaderProgram.SetColor(at.SkyHorizon, RenderSettings.SkyHorizon);
        ShaderProgram.SetColor(at.SkyGround, RenderSettings.SkyGround);
        Draw(skyTriangle);
    }

    private void SetFrameUniforms(Matrix4x4 viewProjection, Matrix4x4 lightViewProjection, Vector3 cameraPosition, bool shadowsOn, Bounds level)
    {
        ShaderProgram.SetMatrix(at.ViewProjection, viewProjection);
        ShaderProgram.SetMatrix(at.LightViewProjection, lightViewProjection);
        var toSun = RenderSettings.SunDirection.LengthSquared() > 0f ? -Vector3.Normalize(RenderSettings.SunDirection) : Vector3.UnitY;
        ShaderProgram.SetVector3(at.ToSun, toSun);
        ShaderProgram.SetColor(at.SunColor, RenderSettings.SunColor, RenderSettings.SunIntensity);
        ShaderProgram.SetColor(at.SkyTopLight, RenderSettings.SkyTop);
        ShaderProgram.SetColor(at.SkyHorizonLight, RenderSettings.SkyHorizon);
        ShaderProgram.SetColor(at.SkyGroundLight, RenderSettings.SkyGround);
        ShaderProgram.SetColor(at.Ambient, RenderSettings.Ambient);
        ShaderProgram.SetColor(at.FogColor, RenderSettings.FogColor);
        ShaderProgram.SetVector2(at.FogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
        ShaderProgram.SetVector3(at.CameraPosition, cameraPosition);
        ShaderProgram.SetFloat(at.ShadowStrength, shadowsOn ? ShadowStrength : 0f);

        var texel = level.IsEmpty ? 0f : MathF.Max(level.Size.X, level.Size.Z) / ShadowMap.Size;
        ShaderProgram.SetFloat(at.ShadowTexel, 1f / ShadowMap.Size);
        ShaderProgram.SetFloat(at.NormalOffset, texel * NormalOffsetTexels);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(sampledShadowMap?.DepthTexture ?? 0);
        ShaderProgram.SetInt(at.ShadowMap, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    private void SetObjectUniforms(Matrix4x4 model, Color32 tint, float emission)
    {
        ShaderProgram.SetMatrix(at.Model, model);
        ShaderProgram.SetMatrix(at.NormalMatrix, GlSpace.NormalMatrix(model));
        ShaderProgram.SetVector4(at.Tint, new Vector4(ShaderProgram.ToVector(tint), tint.A / (float)byte.MaxValue));
        ShaderProgram.SetFloat(at.Emission, emission);
    }

    private void Draw(GpuMesh mesh)
    {
        mesh.Draw();
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>
    /// The sun direction the shadows are cast along: the one the static depths were drawn with until the sun has
    /// moved far enough to redraw them, so moving and static casters always agree.
    /// </summary>
    private Vector3 ShadowSunDirection() =>
        staticShadowValid && !staticCasterBounds.IsEmpty && Vector3.DistanceSquared(staticShadowSun, RenderSettings.SunDirection) <= SunMovedEnough
            ? staticShadowSun
            : RenderSettings.SunDirection;

    private static bool CastsMovingShadow(MeshRenderer renderer) =>
        !IsBatched(renderer) && renderer.CastShadows && !renderer.Material.Transparent;

    private static bool IsBatched(MeshRenderer renderer) => renderer.IsStatic && !renderer.Material.Transparent;

    private Bounds LevelBounds()
    {
        if (!staticCasterBounds.IsEmpty)
        {
            return staticCasterBounds;
        }

        var bounds = Bounds.Empty;
        var renderers = RenderRegistry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].CastShadows)
            {
                bounds = bounds.Encapsulate(renderers[i].Mesh.Bounds.Transformed(renderers[i].Transform.LocalToWorld));
            }
        }

        return bounds;
    }

    private void RebuildStaticIfChanged()
    {
        if (RenderRegistry.Version == builtVersion)
        {
            return;
        }

        builtVersion = RenderRegistry.Version;
        currentStatic.Clear();
        var renderers = RenderRegistry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (IsBatched(renderers[i]))
            {
                currentStatic.Add((renderers[i], renderers[i].Mesh, renderers[i].Material));
            }
        }

        // Moving things come and go all the time; only a change among the static ones costs a rebuild.
        if (currentStatic.SequenceEqual(builtStatic))
        {
            return;
        }

        builtStatic.Clear();
        builtStatic.AddRange(currentStatic);
        foreach (var batch in batches)
        {
            batch.Dispose();
        }

        batches.Clear();
        batchCasts.Clear();
        var pieces = new List<StaticBatchBuilder.Piece>(builtStatic.Count);
        foreach (var (renderer, mesh, material) in builtStatic)
        {
            pieces.Add(new StaticBatchBuilder.Piece(mesh, renderer.Transform.LocalToWorld, material, renderer.CastShadows));
        }

        staticShadowValid = false;
        var raised = Bounds.Empty;
        var all = Bounds.Empty;
        foreach (var geometry in StaticBatchBuilder.Build(pieces))
        {
            batches.Add(GpuMesh.Upload(geometry.Vertices, geometry.Indices, geometry.Bounds));
            batchCasts.Add(geometry.CastsShadows);
            if (geometry.CastsShadows)
            {
                raised = raised.Encapsulate(geometry.RaisedBounds);
                all = all.Encapsulate(geometry.Bounds);
            }
        }

        // The map covers what stands up; flat ground beyond it needs no shadow of its own and reads as lit.
        staticCasterBounds = raised.IsEmpty ? all : raised;
    }

    public void Dispose()
    {
        foreach (var batch in batches)
        {
            batch.Dispose();
        }

        skyTriangle.Dispose();
        shadowMap?.Dispose();
        staticShadowMap?.Dispose();
        world.Dispose();
        depth.Dispose();
        sky.Dispose();
    }
}
