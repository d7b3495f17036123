/*
 * Resolves uniform names to integer locations while the object is constructed, so code that sets
 * uniforms needs no string lookup per call. The three programs must therefore be able to answer
 * lookups before this is created. A location belongs to the program it was asked of, and linking a
 * program again can change it, which calls for a new instance.
 */
namespace Turnkey.Desktop.Rendering;

/// <summary>Where each uniform of the renderer's shaders lives, looked up once.</summary>
public sealed class WorldUniforms(ShaderProgram world, ShaderProgram depth, ShaderProgram sky)
{
    public int Model { get; } = world.Location("u_model");
    public int NormalMatrix { get; } = world.Location("u_normalMatrix");
    public int ViewProjection { get; } = world.Location("u_viewProjection");
    public int LightViewProjection { get; } = world.Location("u_lightViewProjection");
    public int ToSun { get; } = world.Location("u_toSun");
    public int SunColor { get; } = world.Location("u_sunColor");
    /// <summary>
    /// The world program's own sky colours, separate from SkyTop, SkyHorizon and SkyGround: a value
    /// set through one program does not reach the other.
    /// </summary>
    public int SkyTopLight { get; } = world.Location("u_skyTop");
    public int SkyHorizonLight { get; } = world.Location("u_skyHorizon");
    public int SkyGroundLight { get; } = world.Location("u_skyGround");
    public int Ambient { get; } = world.Location("u_ambient");
    public int FogColor { get; } = world.Location("u_fogColor");
    public int FogRange { get; } = world.Location("u_fogRange");
    public int CameraPosition { get; } = world.Location("u_cameraPosition");
    public int Tint { get; } = world.Location("u_tint");
    public int Emission { get; } = world.Location("u_emission");
    public int EmissionColor { get; } = world.Location("u_emissionColor");
    public int ShadowStrength { get; } = world.Location("u_shadowStrength");
    public int ShadowTexel { get; } = world.Location("u_shadowTexel");
    public int NormalOffset { get; } = world.Location("u_normalOffset");
    public int ShadowMap { get; } = world.Location("u_shadowMap");
    /// <summary>
    /// Same uniform names as Model and ViewProjection but asked of the depth program, where the
    /// numbers may differ, so the pairs are not interchangeable.
    /// </summary>
    public int DepthModel { get; } = depth.Location("u_model");
    public int DepthViewProjection { get; } = depth.Location("u_viewProjection");
    public int SkyClipToWorld { get; } = sky.Location("u_clipToWorld");
    public int SkyCameraPosition { get; } = sky.Location("u_cameraPosition");
    public int SkyTop { get; } = sky.Location("u_skyTop");
    public int SkyHorizon { get; } = sky.Location("u_skyHorizon");
    public int SkyGround { get; } = sky.Location("u_skyGround");
}
