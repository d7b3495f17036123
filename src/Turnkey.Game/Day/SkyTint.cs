using Turnkey.Engine.Rendering;

namespace Turnkey.Game.Day;

/// <summary>
/// The colours of the sky at one time of day: its gradient from the zenith through the horizon to the ground
/// below it, the sunlight it holds, the light in the shade, and the far haze.
/// </summary>
public readonly record struct SkyTint(Color32 Top, Color32 Horizon, Color32 Ground, Color32 Sun, Color32 Ambient, Color32 Fog)
{
    /// <summary>The colours the world is lit with now.</summary>
    public static SkyTint Current =>
        new(RenderSettings.SkyTop, RenderSettings.SkyHorizon, RenderSettings.SkyGround, RenderSettings.SunColor, RenderSettings.Ambient, RenderSettings.FogColor);
}
