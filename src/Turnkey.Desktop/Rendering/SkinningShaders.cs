namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The vertex stages that bend a skinned mesh by its bones on the graphics card, for the lit pass (its fragment
/// stage is the world's own) and for the sun's depth pass. Each bone comes as three rows of an affine matrix.
/// </summary>
public static class SkinningShaders
{
    /// <summary>The most bones one character may have; a dozen or so is the norm.</summary>
    public const int MaxBones = 32;

    public const int RowsPerBone = 3;

    private const string Skinning = """
        layout(location = 6) in vec4 vertexBoneIndices;
        layout(location = 7) in vec4 vertexBoneWeights;

        uniform vec4 u_bones[96];

        // The rows of this vertex's blended bone matrix, worked out once and shared by its position and its normal.
        vec4 skinRow0;
        vec4 skinRow1;
        vec4 skinRow2;

        void blendBones()
        {
            skinRow0 = vec4(0.0);
            skinRow1 = vec4(0.0);
            skinRow2 = vec4(0.0);
            for (int i = 0; i < 4; i++)
            {
                float weight = vertexBoneWeights[i];
                if (weight > 0.0)
                {
                    int row = int(vertexBoneIndices[i] + 0.5) * 3;
                    skinRow0 += weight * u_bones[row];
                    skinRow1 += weight * u_bones[row + 1];
                    skinRow2 += weight * u_bones[row + 2];
                }
            }
        }

        vec3 skinned(vec4 point)
        {
            return vec3(dot(skinRow0, point), dot(skinRow1, point), dot(skinRow2, point));
        }
        """;

    public const string LitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        """ + "\n" + Skinning + "\n" + """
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
            blendBones();
            vec4 world = u_model * vec4(skinned(vec4(vertexPosition, 1.0)), 1.0);
            v_world = world.xyz;
            v_normal = mat3(u_normalMatrix) * skinned(vec4(vertexNormal, 0.0));
            v_color = vertexColor;
        """ + "\n" + ShaderSources.LightSpace + "\n" + """
            gl_Position = u_viewProjection * world;
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        """ + "\n" + Skinning + "\n" + """
        uniform mat4 u_model;
        uniform mat4 u_viewProjection;

        void main()
        {
            blendBones();
            gl_Position = u_viewProjection * (u_model * vec4(skinned(vec4(vertexPosition, 1.0)), 1.0));
        }
        """;
}
