using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison;

/// <summary>The sun and sky of a bright mid-morning, the first time of day, set at once as a scene opens.</summary>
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
        RenderSettings.SunIntensity = SunIntensity;
        var morning = TimesOfDay.Morning;
        var sky = morning.SkyboxTint;
        RenderSettings.SunColor = sky.Sun;
        RenderSettings.SkyTop = sky.Top;
        RenderSettings.SkyHorizon = sky.Horizon;
        RenderSettings.SkyGround = sky.Ground;
        RenderSettings.Ambient = sky.Ambient;
        RenderSettings.FogColor = sky.Fog;
        RenderSettings.SkyExposure = morning.SkyboxExposure;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
    }
}
