/*
 * Holds GLSL source that turns a sampled distance into glyph coverage, with the edge at 0.5 and
 * larger values inside.
 */
namespace Turnkey.Desktop.Ui;

/// <summary>The fragment shader that draws text from the distance-field atlas, with an optional outline.</summary>
internal static class SdfTextShader
{
    /// <summary>
    /// The fwidth term fits the blend band to the on-screen scale, and the 0.001 floor keeps
    /// smoothstep's edges apart, as equal edges are undefined. With outlineWidth 0.2 and smoothing
    /// 0.01, a distance of 0.4 gives fill 0 and outer 1: pure outline colour, its alpha still
    /// scaled by the text's.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        out vec4 finalColor;

        void main()
        {
            float distance = texture(texture0, fragTexCoord).r;
            float smoothing = max(fwidth(distance) * 0.75, 0.001);
            float fill = smoothstep(0.5 - smoothing, 0.5 + smoothing, distance);
            vec4 color = fragColor * colDiffuse;
            if (outlineWidth > 0.0)
            {
                float outer = smoothstep(0.5 - outlineWidth - smoothing, 0.5 - outlineWidth + smoothing, distance);
                vec3 rgb = mix(outlineColor.rgb, color.rgb, fill);
                float alpha = mix(outlineColor.a * outer, 1.0, fill) * color.a;
                finalColor = vec4(rgb, alpha);
            }
            else
            {
                finalColor = vec4(color.rgb, color.a * fill);
            }
        }
        """;
}
