using System.Numerics;
using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Rendering;

/// <summary>The world's light: the sun, the sky gradient, ambient light and far fog.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        EngineStatics.Register(Reset);
    }

    /// <summary>The direction the sunlight travels, normalised.</summary>
    public static Vector3 SunDirection { get; set; }

    public static Color32 SunColor { get; set; }

    public static float SunIntensity { get; set; }

    public static Color32 SkyTop { get; set; }

    public static Color32 SkyHorizon { get; set; }

    public static Color32 SkyGround { get; set; }

    public static Color32 Ambient { get; set; }

    public static Color32 FogColor { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    /// <summary>How bright the sky is drawn, and how strongly its light fills the world; 1 shows its colours as they are.</summary>
    public static float SkyExposure { get; set; }

    /// <summary>
    /// The sky's turn about the vertical, in degrees. The gradient is the same all round the horizon, so it looks
    /// alike at any turn; the number is kept for a sky that is not.
    /// </summary>
    public static float SkyRotation { get; set; }

    public static void Reset()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.45f));
        SunColor = new Color32(255, 244, 225);
        SunIntensity = 1f;
        SkyTop = new Color32(86, 150, 230);
        SkyHorizon = new Color32(200, 225, 245);
        SkyGround = new Color32(150, 160, 150);
        Ambient = new Color32(120, 130, 150);
        FogColor = new Color32(200, 225, 245);
        FogStart = 60f;
        FogEnd = 180f;
        SkyExposure = 1f;
        SkyRotation = 0f;
    }
}
