using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison;

/// <summary>The sun and sky of a bright mid-morning.</summary>
public static class MorningLight
{
    /// <summary>The way the sunlight travels: from high in the north-east, behind every start point, so what each start looks at is in the sun.</summary>
    private static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(-0.45f, -0.75f, -0.5f));

    private const float SunIntensity = 1.05f;
    private const float FogStart = 70f;
    private const float FogEnd = 200f;

    public static void Apply()
    {
        RenderSettings.SunDirection = SunTravel;
        RenderSettings.SunColor = Palette.MorningSun;
        RenderSettings.SunIntensity = SunIntensity;
        RenderSettings.SkyTop = Palette.MorningSkyTop;
        RenderSettings.SkyHorizon = Palette.MorningSkyHorizon;
        RenderSettings.SkyGround = Palette.MorningSkyGround;
        RenderSettings.Ambient = Palette.MorningAmbient;
        RenderSettings.FogColor = Palette.MorningFog;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
    }
}
