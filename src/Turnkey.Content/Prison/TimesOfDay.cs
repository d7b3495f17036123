using Turnkey.Content.Tuning;
using Turnkey.Game.Day;

namespace Turnkey.Content.Prison;

/// <summary>
/// The times of day a prison day passes through, one for each part of the day: the morning it starts in, noon
/// when the prisoners walk out to the yard, the afternoon of the canteen and the evening they go back to their
/// cells in. The sun keeps its place, so its shadows are drawn once; its colour, the sky and the shade change.
/// </summary>
public static class TimesOfDay
{
    private const float MorningExposure = 1f;
    private const float MiddayExposure = 1.02f;
    private const float AfternoonExposure = 1f;
    private const float EveningExposure = 0.96f;

    public static readonly TimeOfDayConfig Morning = new()
    {
        Name = "Morning",
        SkyboxTint = new SkyTint(Palette.MorningSkyTop, Palette.MorningSkyHorizon, Palette.MorningSkyGround, Palette.MorningSun, Palette.MorningAmbient, Palette.MorningFog),
        SkyboxExposure = MorningExposure,
    };

    public static readonly TimeOfDayConfig Midday = new()
    {
        Name = "Midday",
        SkyboxTint = new SkyTint(Palette.MiddaySkyTop, Palette.MiddaySkyHorizon, Palette.MiddaySkyGround, Palette.MiddaySun, Palette.MiddayAmbient, Palette.MiddayFog),
        SkyboxExposure = MiddayExposure,
    };

    public static readonly TimeOfDayConfig Afternoon = new()
    {
        Name = "Afternoon",
        SkyboxTint = new SkyTint(Palette.AfternoonSkyTop, Palette.AfternoonSkyHorizon, Palette.AfternoonSkyGround, Palette.AfternoonSun, Palette.AfternoonAmbient, Palette.AfternoonFog),
        SkyboxExposure = AfternoonExposure,
    };

    public static readonly TimeOfDayConfig Evening = new()
    {
        Name = "Evening",
        SkyboxTint = new SkyTint(Palette.EveningSkyTop, Palette.EveningSkyHorizon, Palette.EveningSkyGround, Palette.EveningSun, Palette.EveningAmbient, Palette.EveningFog),
        SkyboxExposure = EveningExposure,
    };

    public static readonly EnvironmentConfig Environment = new() { TimeOfDayConfigs = [Morning, Midday, Afternoon, Evening] };
}
