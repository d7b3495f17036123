using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Camera = Turnkey.Engine.Rendering.Camera;
using Material = Turnkey.Engine.Rendering.Material;
using Mesh = Turnkey.Engine.Rendering.Mesh;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Draws the world from the main camera: the sky, the sun's shadow map, the merged static geometry, the moving
/// renderers that have come to rest merged by cell, the ones still moving one by one, then the see-through ones
/// from far to near.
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
    private readonly ShadowMap? bareShadowMap;
    private readonly GpuMesh skyTriangle;
    private readonly SkinningRenderer skinning;
    private readonly OutlineRenderer outlines;
    private readonly List<GpuMesh> batches = [];
    private float[] nearness = [];
    private GpuMesh?[] inView = [];
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Material Material)> builtStatic = [];
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, Material Material)> currentStatic = [];
    private readonly List<bool> batchCasts = [];
    private readonly RestingRenderers moving = new();
    private readonly RestingBatches resting = new();
    private readonly List<AwakeRenderer> loose = [];
    private readonly List<MeshRenderer> drawList = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly WallOcclusion occlusion = new();
    private readonly CullingCheck? check;
    private readonly OverdrawView? overdraw;
    private readonly List<SightWall> sightWalls = [];
    private readonly Comparison<(float Distance, MeshRenderer Renderer)> farthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private int builtVersion = -1;
    private bool inShadowPass;
    private bool staticShadowValid;
    private Vector3 staticShadowSun;
    private ShadowMap? sampledShadowMap;
    private List<ShadowRegion> skinnedRegions = [];
    private List<ShadowRegion> lastSkinnedRegions = [];
    private readonly List<ShadowRegion> extraRegions = [];
    private readonly List<ShadowRegion> patches = [];
    private bool frameMapStale = true;
    private Bounds staticCasterBounds = Bounds.Empty;

    /// <param name="checkCulling">Draw every batch in view and report any that the walls would wrongly have hidden.</param>
    /// <param name="showOverdraw">Draw every triangle from the camera as one faint layer, to show what each pixel pays for.</param>
    public WorldRenderer(bool checkCulling = false, bool showOverdraw = false)
    {
        if (showOverdraw)
        {
            overdraw = OverdrawView.TryCreate(out var lacking);
            if (overdraw is null)
            {
                Log.Warning($"The overdraw view cannot be shown: {lacking}");
            }
        }

        var litFragment = overdraw is null ? ShaderSources.WorldFragment : OverdrawView.Fragment;
        skinning = new SkinningRenderer(litFragment);
        outlines = new OutlineRenderer(overdraw is null ? null : OverdrawView.Fragment);
        if (checkCulling)
        {
            check = CullingCheck.TryCreate(out var missing);
            if (check is null)
            {
                Log.Warning($"The culling check cannot run: {missing}");
            }
        }

        world = ShaderProgram.Compile("world", ShaderSources.WorldVertex, litFragment);
        depth = ShaderProgram.Compile("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        sky = ShaderProgram.Compile("sky", ShaderSources.SkyVertex, overdraw is null ? ShaderSources.SkyFragment : OverdrawView.Fragment);
        at = new WorldUniforms(world, depth, sky);
        shadowMap = ShadowMap.TryCreate(out var problem);
        staticShadowMap = shadowMap is null ? null : ShadowMap.TryCreate(out problem);
        bareShadowMap = staticShadowMap is null ? null : ShadowMap.TryCreate(out problem);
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
    public int DrawCalls => MainDraws + ShadowDraws;

    /// <summary>Triangles submitted in the last frame, shadow pass included.</summary>
    public int Triangles => MainTriangles + ShadowTriangles;

    /// <summary>Draw calls of the last frame from the camera: sky, world, outlines, characters, see-through things.</summary>
    public int MainDraws { get; private set; }

    public int MainTriangles { get; private set; }

    /// <summary>Draw calls of the last frame into the sun's depths, the static map's redraws included.</summary>
    public int ShadowDraws { get; private set; }

    public int ShadowTriangles { get; private set; }

    /// <summary>How long the last frame took to hand the sun's shadow pass to the graphics card.</summary>
    public double ShadowPassMilliseconds { get; private set; }

    /// <summary>The skinned characters drawn from the camera last frame, each one draw.</summary>
    public int SkinnedDraws { get; private set; }

    /// <summary>The triangles of <see cref="SkinnedDraws"/>.</summary>
    public int SkinnedTriangles { get; private set; }

    public int BatchCount => batches.Count;

    /// <summary>The culling check's findings, when it runs.</summary>
    public CullingCheck? Check => check;

    /// <summary>Merged batches of moving renderers that are at rest.</summary>
    public int RestingBatchCount => resting.Batches.Count;

    /// <summary>The box the sun's shadow map covers this frame.</summary>
    public Bounds ShadowedBounds => LevelBounds();

    /// <summary>Draws the world into the current frame buffer of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Render(int width, int height)
    {
        MainDraws = 0;
        MainTriangles = 0;
        ShadowDraws = 0;
        ShadowTriangles = 0;
        SkinnedDraws = 0;
        SkinnedTriangles = 0;
        ShadowPassMilliseconds = 0;
        Rlgl.DrawRenderBatchActive();
        RebuildStaticIfChanged();
        moving.Update(RenderRegistry.MeshRenderers);
        resting.Update(moving, TallAbove);
        CollectLoose();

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
        occlusion.Prepare(cameraPosition);

        var lightViewProjection = Matrix4x4.Identity;
        var shadowsOn = false;
        var level = LevelBounds();
        if (shadowMap is not null && RenderSettings.SunIntensity > 0f && !level.IsEmpty)
        {
            shadowsOn = true;
            lightViewProjection = SunShadowFit.WorldToLightClip(ShadowSunDirection(), level);
            skinning.SelectShadowCasters(frustum, ShadowSunDirection(), level.Min.Y);
            var shadowStart = Stopwatch.GetTimestamp();
            sampledShadowMap = DrawShadowPass(shadowMap, lightViewProjection);
            ShadowPassMilliseconds = Stopwatch.GetElapsedTime(shadowStart).TotalMilliseconds;
        }
        else if (moving.Left.Count > 0 || resting.Added.Count > 0)
        {
            // Without a shadow pass the static depths fall behind the batches, so they are drawn whole next time.
            staticShadowValid = false;
        }

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableDepthMask();
        if (overdraw is not null)
        {
            Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
        }

        Rlgl.ClearScreenBuffers();

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        overdraw?.Begin();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFrontFaces);

        // Colouring a pixel costs far more than testing its depth, so the nearest things go first and whatever
        // they hide is never coloured: the characters (the guard's hands cover much of the view), then the static
        // world near to far, and the sky last of all, only where nothing stands. The culling check wants the
        // walls' depths alone when it asks about them, so under it the characters keep their later turn.
        var skinningFrame = new SkinningFrame(viewProjection, lightViewProjection, cameraPosition, shadowsOn, level, sampledShadowMap?.DepthTexture ?? 0);
        if (check is null)
        {
            DrawSkinned(skinningFrame);
        }

        world.Use();
        SetFrameUniforms(viewProjection, lightViewProjection, cameraPosition, shadowsOn, level);

        SetObjectUniforms(Matrix4x4.Identity, Material.Default);
        DrawNearestFirst(frustum, cameraPosition);
        DrawSky(viewProjection, cameraPosition);
        world.Use();

        var (outlineDraws, outlineTriangles) = outlines.Draw(viewProjection, cameraPosition);
        MainDraws += outlineDraws;
        MainTriangles += outlineTriangles;
        world.Use();

        SetObjectUniforms(Matrix4x4.Identity, Material.Default);
        var restingBatches = resting.Batches;
        for (var i = 0; i < restingBatches.Count; i++)
        {
            if (MayBeSeen(frustum, restingBatches[i].Mesh))
            {
                Draw(restingBatches[i].Mesh);
            }
        }

        check?.Finish();

        drawList.Clear();
        RestingRenderers.CollectVisible(loose, frustum, occlusion, drawList);
        for (var i = 0; i < drawList.Count; i++)
        {
            SetObjectUniforms(drawList[i].Transform.LocalToWorld, drawList[i].Material);
            Draw(GpuMesh.For(drawList[i].Mesh));
        }

        transparent.Clear();
        var renderers = RenderRegistry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Material.Transparent || !MayBeSeen(frustum, renderer.Mesh.Bounds.Transformed(renderer.Transform.LocalToWorld)))
            {
                continue;
            }

            transparent.Add((Vector3.Distance(cameraPosition, renderer.Transform.Position), renderer));
        }

        if (check is not null)
        {
            DrawSkinned(skinningFrame);
            world.Use();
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
        overdraw?.End();
    }

    private void DrawSkinned(in SkinningFrame frame)
    {
        var (skinnedDraws, skinnedTriangles) = skinning.DrawLit(frame, occlusion);
        MainDraws += skinnedDraws;
        MainTriangles += skinnedTriangles;
        SkinnedDraws = skinnedDraws;
        SkinnedTriangles = skinnedTriangles;
    }

    /// <summary>Draws the static batches in view, the nearest to the eye first, so that those behind are mostly left uncoloured.</summary>
    private void DrawNearestFirst(in Frustum frustum, Vector3 eye)
    {
        if (nearness.Length < batches.Count)
        {
            nearness = new float[batches.Count];
            inView = new GpuMesh[batches.Count];
        }

        var count = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            if (MayBeSeen(frustum, batches[i]))
            {
                var box = batches[i].Bounds;
                nearness[count] = Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);
                inView[count] = batches[i];
                count++;
            }
        }

        Array.Sort(nearness, inView, 0, count);
        for (var i = 0; i < count; i++)
        {
            if (inView[i] is { } batch)
            {
                Draw(batch);
            }

            // Only the list of batches holds them: a batch merged away must not live on here.
            inView[i] = null;
        }
    }

    private bool MayBeSeen(in Frustum frustum, Bounds box) => frustum.MayContain(box) && occlusion.MayBeSeen(box);

    /// <summary>Whether to draw a batch; under the culling check, every batch in view is drawn and the hidden ones remembered.</summary>
    private bool MayBeSeen(in Frustum frustum, GpuMesh batch)
    {
        if (!frustum.MayContain(batch.Bounds))
        {
            return false;
        }

        if (occlusion.MayBeSeen(batch.Bounds))
        {
            return true;
        }

        check?.WouldHide(batch);
        return check is not null;
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0)
        {
            return;
        }

        transparent.Sort(farthestFirst);
        Rlgl.EnableColorBlend();
        if (overdraw is null)
        {
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }

        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in transparent)
        {
            SetObjectUniforms(renderer.Transform.LocalToWorld, renderer.Material);
            Draw(GpuMesh.For(renderer.Mesh));
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Renders the sun's depths and returns the map to sample. Three maps are kept: the bare static geometry's,
    /// drawn only when it or the sun changes; the static map, a copy of those with the resting batches on top, where
    /// a batch merged is added and where a renderer left its batch the bare depths are copied back and the resting
    /// batches there drawn again; and the frame map, a copy of the static map with the moving casters on top, where
    /// each frame restores and redraws only the patches where something moved.
    /// </summary>
    private ShadowMap DrawShadowPass(ShadowMap frameMap, Matrix4x4 lightViewProjection)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both faces cast, so open meshes cast too; the normal offset in the lookup keeps lit faces clean.
        Rlgl.DisableBackfaceCulling();
        inShadowPass = true;
        depth.Use();
        ShaderProgram.SetMatrix(at.DepthViewProjection, lightViewProjection);

        var staticMap = staticShadowMap is not null && bareShadowMap is not null && !staticCasterBounds.IsEmpty ? staticShadowMap : null;
        if (staticMap is not null && bareShadowMap is not null && (!staticShadowValid || ShadowSunDirection() != staticShadowSun))
        {
            bareShadowMap.Begin();
            DrawStaticCasters();
            var whole = ShadowRegion.Whole(ShadowMap.Size);
            staticMap.BeginFrom(bareShadowMap, whole);
            DrawRestingCasters(lightViewProjection, whole);
            ShadowMap.End();
            staticShadowValid = true;
            staticShadowSun = RenderSettings.SunDirection;
            frameMapStale = true;
        }
        else if (staticMap is not null && bareShadowMap is not null)
        {
            UpdateStaticShadows(staticMap, bareShadowMap, lightViewProjection);
        }

        // Where the characters stand now and stood last frame: their old shadows are wiped and new ones drawn.
        skinnedRegions.Clear();
        skinning.ShadowRegions(lightViewProjection, skinnedRegions);
        extraRegions.Clear();
        extraRegions.AddRange(skinnedRegions);
        extraRegions.AddRange(lastSkinnedRegions);
        (lastSkinnedRegions, skinnedRegions) = (skinnedRegions, lastSkinnedRegions);
        MovingShadows.Patches(moving.Changed, lightViewProjection, extraRegions, patches);
        drawList.Clear();
        if (staticMap is null)
        {
            frameMap.Begin();
            DrawStaticCasters();
            DrawRestingCasters(lightViewProjection, ShadowRegion.Whole(ShadowMap.Size));
            patches.Clear();
            patches.Add(ShadowRegion.Whole(ShadowMap.Size));
        }
        else if (frameMapStale)
        {
            patches.Clear();
            patches.Add(ShadowRegion.Whole(ShadowMap.Size));
            frameMap.BeginFrom(staticMap, patches[0]);
            frameMapStale = false;
        }
        else
        {
            // Last frame's moving casters are wiped where something changed, by copying the static depths back.
            for (var i = 0; i < patches.Count; i++)
            {
                frameMap.BeginFrom(staticMap, patches[i]);
            }
        }

        if (patches.Count > 0)
        {
            MovingShadows.CastersIn(loose, lightViewProjection, patches, drawList);
            for (var i = 0; i < drawList.Count; i++)
            {
                ShaderProgram.SetMatrix(at.DepthModel, drawList[i].Transform.LocalToWorld);
                Draw(GpuMesh.For(drawList[i].Mesh));
            }

            var (skinnedDraws, skinnedTriangles) = skinning.DrawShadows(lightViewProjection);
            ShadowDraws += skinnedDraws;
            ShadowTriangles += skinnedTriangles;
            ShadowMap.End();
        }

        Rlgl.EnableBackfaceCulling();
        inShadowPass = false;
        return frameMap;
    }

    /// <summary>
    /// Brings the static depths up to date with the resting batches: where one was left, the bare static depths are
    /// copied back and the resting batches there drawn again; each one merged is added on top.
    /// </summary>
    private void UpdateStaticShadows(ShadowMap staticMap, ShadowMap bareMap, Matrix4x4 lightViewProjection)
    {
        var left = moving.Left;
        for (var i = 0; i < left.Count; i++)
        {
            var region = ShadowRegion.Of(left[i], lightViewProjection, ShadowMap.Size);
            if (!region.IsEmpty)
            {
                // A batch drawn whole over the copy changes nothing outside it: there it was drawn already.
                staticMap.BeginFrom(bareMap, region);
                DrawRestingCasters(lightViewProjection, region);
                ShadowMap.End();
            }
        }

        var added = resting.Added;
        if (added.Count > 0)
        {
            // Depth only ever comes nearer where something is added, so the new batches are simply drawn on top.
            staticMap.Resume();
            ShaderProgram.SetMatrix(at.DepthModel, Matrix4x4.Identity);
            for (var i = 0; i < added.Count; i++)
            {
                Draw(added[i]);
            }

            ShadowMap.End();
        }
    }

    /// <summary>Draws the static geometry that casts, into the map that is bound.</summary>
    private void DrawStaticCasters()
    {
        ShaderProgram.SetMatrix(at.DepthModel, Matrix4x4.Identity);
        for (var i = 0; i < batches.Count; i++)
        {
            if (batchCasts[i])
            {
                Draw(batches[i]);
            }
        }
    }

    /// <summary>Draws the resting batches whose shadows may fall in <paramref name="region"/>.</summary>
    private void DrawRestingCasters(Matrix4x4 lightViewProjection, ShadowRegion region)
    {
        var whole = region == ShadowRegion.Whole(ShadowMap.Size);
        ShaderProgram.SetMatrix(at.DepthModel, Matrix4x4.Identity);
        var restingBatches = resting.Batches;
        for (var i = 0; i < restingBatches.Count; i++)
        {
            if (restingBatches[i].Casts && (whole || ShadowRegion.Of(restingBatches[i].Mesh.Bounds, lightViewProjection, ShadowMap.Size).Overlaps(region)))
            {
                Draw(restingBatches[i].Mesh);
            }
        }
    }

    /// <summary>The renderers drawn one by one this frame: the awake ones, and the resting members of cells waiting to be merged.</summary>
    private void CollectLoose()
    {
        loose.Clear();
        loose.AddRange(moving.Awake);
        foreach (var cell in resting.Pending)
        {
            moving.CollectCellMembers(cell, loose);
        }
    }

    /// <summary>Fills what nothing covers with the sky: it lies on the far plane and is drawn after the opaque world, with its depths.</summary>
    private void DrawSky(Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        sky.Use();
        var clipToWorld = Matrix4x4.Invert(viewProjection, out var inverse) ? inverse : Matrix4x4.Identity;
        ShaderProgram.SetMatrix(at.SkyClipToWorld, clipToWorld);
        ShaderProgram.SetVector3(at.SkyCameraPosition, cameraPosition);
        ShaderProgram.SetColor(at.SkyTop, RenderSettings.SkyTop, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyHorizon, RenderSettings.SkyHorizon, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyGround, RenderSettings.SkyGround, RenderSettings.SkyExposure);
        Draw(skyTriangle);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFrontFaces);
    }

    private void SetFrameUniforms(Matrix4x4 viewProjection, Matrix4x4 lightViewProjection, Vector3 cameraPosition, bool shadowsOn, Bounds level)
    {
        ShaderProgram.SetMatrix(at.ViewProjection, viewProjection);
        ShaderProgram.SetMatrix(at.LightViewProjection, lightViewProjection);
        var toSun = RenderSettings.SunDirection.LengthSquared() > 0f ? -Vector3.Normalize(RenderSettings.SunDirection) : Vector3.UnitY;
        ShaderProgram.SetVector3(at.ToSun, toSun);
        ShaderProgram.SetColor(at.SunColor, RenderSettings.SunColor, RenderSettings.SunIntensity);
        ShaderProgram.SetColor(at.SkyTopLight, RenderSettings.SkyTop, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyHorizonLight, RenderSettings.SkyHorizon, RenderSettings.SkyExposure);
        ShaderProgram.SetColor(at.SkyGroundLight, RenderSettings.SkyGround, RenderSettings.SkyExposure);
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

    private void SetObjectUniforms(Matrix4x4 model, Material material)
    {
        ShaderProgram.SetMatrix(at.Model, model);
        ShaderProgram.SetMatrix(at.NormalMatrix, GlSpace.NormalMatrix(model));
        SetMaterialUniforms(at, material);
    }

    /// <summary>Hands a material's tint and light to the lit shader that <paramref name="at"/> belongs to.</summary>
    internal static void SetMaterialUniforms(WorldUniforms at, Material material)
    {
        var tint = material.Tint;
        ShaderProgram.SetVector4(at.Tint, new Vector4(ShaderProgram.ToVector(tint), tint.A / (float)byte.MaxValue));
        ShaderProgram.SetFloat(at.Emission, material.Emission);
        ShaderProgram.SetVector3(at.EmissionColor, ShaderProgram.ToVector(material.EmissionColor));
    }

    private void Draw(GpuMesh mesh)
    {
        mesh.Draw();
        if (inShadowPass)
        {
            ShadowDraws++;
            ShadowTriangles += mesh.TriangleCount;
        }
        else
        {
            MainDraws++;
            MainTriangles += mesh.TriangleCount;
        }
    }

    /// <summary>
    /// The sun direction the shadows are cast along: the one the static depths were drawn with until the sun has
    /// moved far enough to redraw them, so moving and static casters always agree.
    /// </summary>
    private Vector3 ShadowSunDirection() =>
        staticShadowValid && !staticCasterBounds.IsEmpty && Vector3.DistanceSquared(staticShadowSun, RenderSettings.SunDirection) <= SunMovedEnough
            ? staticShadowSun
            : RenderSettings.SunDirection;

    /// <summary>Geometry above the walls' tops may be seen over them, so it is batched apart from what they can hide.</summary>
    private float TallAbove => occlusion.WallCount > 0 ? occlusion.Top : float.PositiveInfinity;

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

        sightWalls.Clear();
        foreach (var (renderer, _, _) in builtStatic)
        {
            foreach (var blocker in renderer.SightBlockers)
            {
                if (SightWall.TryAlong(blocker, renderer.Transform.LocalToWorld, out var wall))
                {
                    sightWalls.Add(wall);
                }
            }
        }

        occlusion.SetWalls(sightWalls);
        staticShadowValid = false;
        var raised = Bounds.Empty;
        var all = Bounds.Empty;
        foreach (var geometry in StaticBatchBuilder.Build(pieces, tallAbove: TallAbove))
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

        resting.Dispose();

        skyTriangle.Dispose();
        check?.Dispose();
        skinning.Dispose();
        outlines.Dispose();
        shadowMap?.Dispose();
        staticShadowMap?.Dispose();
        bareShadowMap?.Dispose();
        world.Dispose();
        depth.Dispose();
        sky.Dispose();
    }
}
