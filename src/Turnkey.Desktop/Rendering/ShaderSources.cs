/*
 * Holds the shader stages as GLSL 3.30 text, in vertex and fragment pairs that share names for
 * what passes between them. The depth pair lays down the casters' depths, which the world pair
 * compares against through u_shadowMap to find where the sun is blocked. The sky pair fills what
 * the world left uncovered, from the same three sky colours that light the world's surfaces.
 * Uniform, varying and attribute names are plain text, so a rename must be made in both stages and
 * wherever the uniform is looked up.
 */
namespace Turnkey.Desktop.Rendering;

/// <summary>The GLSL of the world, its shadow pass and the sky.</summary>
public static class ShaderSources
{
    /// <summary>
    /// LightSpace is spliced in after world and v_normal are set, because it reads both. The joins
    /// add "\n" since a raw string ends without a line break. Normals go through their own matrix,
    /// so that uneven scaling can't tilt them off their surface, and stay unnormalised because the
    /// fragment stage divides by their length.
    /// </summary>
    public const string WorldVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;

        uniform mat4 u_model;
        uniform mat4 u_normalMatrix;
        uniform mat4 u_viewProjection;
        uniform mat4 u_lightViewProjection;

        out vec3 v_world;
        out vec3 v_normal;
        out vec4 v_color;
        out vec3 v_light;
        out vec3 v_lightNormal;

        void main()
        {
            vec4 world = u_model * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_normal = mat3(u_normalMatrix) * vertexNormal;
            v_color = vertexColor;
        """ + "\n" + LightSpace + "\n" + """
            gl_Position = u_viewProjection * world;
        }
        """;

    /// <summary>
    /// The vertex stage's share of the sun's shadow lookup. The sun's projection is orthographic, so a point's place
    /// in its map is an affine function of the point: worked out at the corners and interpolated, it is exact, and
    /// each pixel is spared a matrix product. The normal goes unnormalised, as the pixel's own normal comes.
    /// </summary>
    public const string LightSpace = """
            v_light = (u_lightViewProjection * world).xyz;
            v_lightNormal = mat3(u_lightViewProjection) * v_normal;
        """;

    /// <summary>
    /// Faces turned from the sun skip the shadow lookup, and points outside the map count as lit.
    /// The normal offset grows from one time u_normalOffset at facing 1 to two at 0.5 and nearly
    /// three at grazing. With u_shadowStrength 0.6, full shadow keeps 0.4 of the direct light.
    /// Vertex alpha is glow, not opacity: at 1 the surface shows its plain albedo, unlit; opacity
    /// comes from u_tint.a. Fog is squared to start gently: with a range of 20 to 60, a distance of
    /// 40 gives 0.5, so a quarter of the fog colour.
    /// </summary>
    public const string WorldFragment = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        in vec4 v_color;
        in vec3 v_light;
        in vec3 v_lightNormal;

        uniform vec3 u_toSun;
        uniform vec3 u_sunColor;
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_skyGround;
        uniform vec3 u_ambient;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;
        uniform vec3 u_cameraPosition;
        uniform vec4 u_tint;
        uniform float u_emission;
        uniform vec3 u_emissionColor;
        uniform float u_shadowStrength;
        uniform float u_shadowTexel;
        uniform float u_normalOffset;
        uniform sampler2DShadow u_shadowMap;

        out vec4 finalColor;

        // How much of the sky's and the sun's colour reaches a surface: with both at full, white walls clip.
        const float SkyLightScale = 0.7;
        const float SunLightScale = 0.8;

        float sunVisibility(float normalLength, float facing)
        {
            // Push the lookup off the surface along its normal, more so as the sun grazes it, to keep acne away. The
            // sun's view of the unit normal is its view of the interpolated one over that one's length.
            vec3 clip = v_light + v_lightNormal * (u_normalOffset * (1.0 + 2.0 * (1.0 - facing)) / normalLength);
            vec3 coords = clip * 0.5 + 0.5;
            if (coords.x <= 0.0 || coords.x >= 1.0 || coords.y <= 0.0 || coords.y >= 1.0 || coords.z >= 1.0)
            {
                return 1.0;
            }

            // Four filtered lookups a texel and a half apart: each already blends four texels.
            float reach = 0.75 * u_shadowTexel;
            float depth = coords.z - 0.0005;
            float sum = texture(u_shadowMap, vec3(coords.xy + vec2(-reach, -reach), depth))
                + texture(u_shadowMap, vec3(coords.xy + vec2(reach, -reach), depth))
                + texture(u_shadowMap, vec3(coords.xy + vec2(-reach, reach), depth))
                + texture(u_shadowMap, vec3(coords.xy + vec2(reach, reach), depth));
            return sum * 0.25;
        }

        vec3 skyLight(vec3 normal)
        {
            // The whole upper sky lights an upward face, so it takes the horizon's colour as much as the zenith's.
            vec3 sky = normal.y >= 0.0 ? mix(u_skyHorizon, u_skyTop, normal.y * 0.5) : mix(u_skyHorizon, u_skyGround, -normal.y);
            return mix(u_ambient, sky, 0.5) * SkyLightScale;
        }

        void main()
        {
            float normalLength = length(v_normal);
            vec3 normal = v_normal / normalLength;
            float facing = dot(normal, u_toSun);
            float direct = max(facing, 0.0);
            if (direct > 0.0)
            {
                direct *= mix(1.0 - u_shadowStrength, 1.0, sunVisibility(normalLength, direct));
            }

            vec3 albedo = v_color.rgb * u_tint.rgb;
            vec3 lit = albedo * (skyLight(normal) + u_sunColor * (direct * SunLightScale));
            float glow = max(u_emission, v_color.a);
            vec3 color = mix(lit, albedo, glow) + u_emissionColor;

            float distance = length(v_world - u_cameraPosition);
            float fog = clamp((distance - u_fogRange.x) / max(u_fogRange.y - u_fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, u_fogColor, fog * fog);
            finalColor = vec4(color, u_tint.a);
        }
        """;

    /// <summary>
    /// Reads only the position, at the same location 0 as the world stage, so the same vertex
    /// layout serves both. Shadows line up only if u_viewProjection here matches the world pass's
    /// u_lightViewProjection.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;

        uniform mat4 u_model;
        uniform mat4 u_viewProjection;

        void main()
        {
            gl_Position = u_viewProjection * (u_model * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// The colour is a placeholder: ShadowMap's frame buffer has only a depth attachment, and GL
    /// writes depth from gl_Position without help from this stage.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Positions are taken as clip coordinates already, so no matrix is needed and the mesh must
    /// span -1 to 1 to fill the screen. Depth comes out as exactly 1, so over a buffer cleared to 1
    /// the depth test must accept equal values.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;

        out vec2 v_clip;

        void main()
        {
            v_clip = vertexPosition.xy;
            // On the far plane, so that it shows only where nothing was drawn before it.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Carries the pixel's far-plane point back to the world and takes the direction from the
    /// camera to it; the division by w undoes the perspective. The power of 0.55 lifts the top
    /// colour towards the horizon: at up 0.25 the mix is already about 0.47. Below the horizon the
    /// ground colour is half in at -0.125 and complete from -0.25 down.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec2 v_clip;

        uniform mat4 u_clipToWorld;
        uniform vec3 u_cameraPosition;
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_skyGround;

        out vec4 finalColor;

        void main()
        {
            vec4 far = u_clipToWorld * vec4(v_clip, 1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w - u_cameraPosition);
            float up = direction.y;
            vec3 color = up >= 0.0
                ? mix(u_skyHorizon, u_skyTop, pow(clamp(up, 0.0, 1.0), 0.55))
                : mix(u_skyHorizon, u_skyGround, smoothstep(0.0, 0.25, -up));
            finalColor = vec4(color, 1.0);
        }
        """;
}
