/*
 * Exercises EnvironmentController, which blends the static RenderSettings and the tints of the
 * scene's materials towards the chosen time of day. Environment builds a controller with one lamp,
 * a test picks a time through the Set or StartDay methods, and the headless host then runs frames
 * until the blend is partway or over. The three times have distinct colours and exposures (0.8,
 * 1.2 and 0.5), so the final values show which one won. An untouched sky has exposure 1 and an
 * untouched material is white.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Day;

namespace Turnkey.Tests.Game.Day;

public sealed class EnvironmentControllerTests : IDisposable
{
    private const float Duration = 2f;
    private const float Frame = 1f / 60f;

    private static readonly Color32 Dawn = new(200, 120, 90);
    private static readonly Color32 Noon = new(250, 250, 240);
    private static readonly Color32 Dusk = new(60, 70, 160);

    private readonly HeadlessHost host = new(new EngineLoop(), Frame);

    /// <summary>The scene's own lamp glass: the times of day name a material of the same name, not this instance.</summary>
    private readonly Material glass = new("Lamp Glass");

    /// <summary>
    /// The sky lives in static settings that outlast a test, so they are put back first; the checks
    /// for an exposure of 1 depend on it.
    /// </summary>
    public EnvironmentControllerTests() => RenderSettings.Reset();

    public void Dispose() => host.Dispose();

    /// <summary>Three times of day, each with its own sky, exposure and lamp colour.</summary>
    private static EnvironmentConfig ThreeTimes(bool keepSky = false) => new()
    {
        TimeOfDayConfigs =
        [
            Time("Dawn", Dawn, exposure: 0.8f, keepSky),
            Time("Noon", Noon, exposure: 1.2f, keepSky),
            Time("Dusk", Dusk, exposure: 0.5f, keepSky),
        ],
    };

    /// <summary>
    /// The material made here only carries the name to look for. With keepSky the tint and exposure
    /// are still filled in, so a test would notice if they were applied.
    /// </summary>
    private static TimeOfDayConfig Time(string name, Color32 colour, float exposure, bool keepSky) => new()
    {
        Name = name,
        MaterialConfigs = [new MaterialConfig(new Material("Lamp Glass"), colour)],
        SkyboxTint = new SkyTint(colour, colour, colour, colour, colour, colour),
        SkyboxExposure = exposure,
        UseCurrentTint = keepSky,
        UseCurrentExposure = keepSky,
    };

    /// <summary>
    /// Init gets the renderers whose materials may be coloured. The lamp wears the glass field, so
    /// a test can read the result of a blend from it.
    /// </summary>
    private EnvironmentController Environment(EnvironmentConfig config)
    {
        var holder = host.Loop.Scenes.Active.Create("Environment");
        var environment = holder.Add(new EnvironmentController { EnvConfig = config, Duration = Duration });
        var lamp = holder.AddChild("Lamp").Add(new MeshRenderer { Mesh = new Mesh("Lamp", [], [], []), Material = glass });
        environment.Init([lamp]);
        return environment;
    }

    /// <summary>
    /// Two frames more than the duration, so that rounding in the summed frame times cannot leave
    /// the blend just short of its end.
    /// </summary>
    private void RunBlend() => host.Run(Duration + 2 * Frame);

    /// <summary>
    /// The index starts at 0 of three. For example, "next previous previous" goes 0, 1, 0 and then
    /// wraps to 2, while "next next current" goes 1, 2 and back to 0.
    /// </summary>
    [Theory]
    [InlineData("next", 1)]
    [InlineData("next next", 2)]
    [InlineData("next next next", 0)]
    [InlineData("previous", 2)]
    [InlineData("next previous previous", 2)]
    [InlineData("next next start", 0)]
    [InlineData("next next current", 0)]
    public void Each_step_moves_the_time_of_day_and_wraps_at_both_ends(string steps, int expected)
    {
        var environment = Environment(ThreeTimes());
        foreach (var step in steps.Split(' '))
        {
            Action move = step switch
            {
                "next" => environment.SetNextDayTime,
                "previous" => environment.SetPrevious,
                "start" => environment.StartDay,
                _ => environment.SetCurrent,
            };
            move();
        }

        Assert.Equal(expected, environment.CurrentIndex);
    }

    [Fact]
    public void A_time_of_day_blends_the_sky_and_the_scenes_material_to_its_values_over_the_duration()
    {
        var environment = Environment(ThreeTimes());
        // The configured material, kept to show at the end that it stays white while the scene's
        // material of the same name takes the colour.
        var config = environment.EnvConfig.TimeOfDayConfigs[2].MaterialConfigs[0].Material;

        // From index 0 this wraps back to dusk, at index 2.
        environment.SetPrevious();
        host.Run(Duration / 2f);
        // Halfway between the starting 1 and dusk's 0.5; the open margins only prove that the
        // blend is under way, whatever its easing.
        Assert.InRange(RenderSettings.SkyExposure, 0.51f, 0.99f);
        Assert.NotEqual(Dusk, glass.Tint);
        Assert.NotEqual(Color32.White, glass.Tint);

        RunBlend();
        Assert.Equal(0.5f, RenderSettings.SkyExposure, 0.0001f);
        Assert.Equal(new SkyTint(Dusk, Dusk, Dusk, Dusk, Dusk, Dusk), SkyTint.Current);
        Assert.Equal(Dusk, glass.Tint);
        Assert.Equal(Color32.White, config.Tint);
    }

    [Fact]
    public void A_time_of_day_started_mid_blend_wins_from_that_frame_on()
    {
        var environment = Environment(ThreeTimes());
        environment.SetNextDayTime();
        host.Run(Duration / 2f);
        var halfway = RenderSettings.SkyExposure;
        // On the way from 1 to noon's 1.2, clear of both ends.
        Assert.InRange(halfway, 1.01f, 1.19f);

        // From halfway to noon's 1.2 the light turns for dusk's 0.5: it must only ever go down from here.
        environment.SetNextDayTime();
        var previous = halfway;
        // Four seconds cover the whole two-second blend and as much again, so an older blend still
        // writing towards 1.2 would show up as a rise. The 1e-5 allows for float rounding.
        for (var elapsed = 0f; elapsed < 2 * Duration; elapsed += Frame)
        {
            host.Step();
            Assert.True(RenderSettings.SkyExposure <= previous + 1e-5f, $"the exposure went back up to {RenderSettings.SkyExposure} after {elapsed:0.00} s");
            previous = RenderSettings.SkyExposure;
        }

        Assert.Equal(0.5f, RenderSettings.SkyExposure, 0.0001f);
        Assert.Equal(Dusk, glass.Tint);
    }

    [Fact]
    public void A_sky_blend_still_running_reaches_its_end_when_the_next_time_keeps_the_sky()
    {
        var times = ThreeTimes().TimeOfDayConfigs;
        // Dawn sets the sky, while noon keeps the current one and so brings only a material
        // colour.
        var environment = Environment(new EnvironmentConfig { TimeOfDayConfigs = [times[0], times[1] with { UseCurrentTint = true, UseCurrentExposure = true }] });
        environment.StartDay();
        host.Run(Duration / 2f);

        environment.SetNextDayTime();
        RunBlend();

        // The sky finishes at dawn's values although noon was started halfway through; only the
        // glass moves on to noon.
        Assert.Equal(0.8f, RenderSettings.SkyExposure, 0.0001f);
        Assert.Equal(Dawn, RenderSettings.SkyHorizon);
        Assert.Equal(Noon, glass.Tint);
    }

    [Fact]
    public void With_no_times_of_day_nothing_changes_and_the_index_stays_at_the_first()
    {
        var environment = Environment(new EnvironmentConfig { TimeOfDayConfigs = [] });
        // Taken after Init, so the comparison below covers just the steps that follow.
        var sky = SkyTint.Current;

        environment.StartDay();
        environment.SetNextDayTime();
        environment.SetNextDayTime();
        environment.SetPrevious();
        RunBlend();

        Assert.Equal(0, environment.CurrentIndex);
        Assert.Equal(sky, SkyTint.Current);
        Assert.Equal(1f, RenderSettings.SkyExposure);
        Assert.Equal(Color32.White, glass.Tint);
    }

    [Fact]
    public void An_inactive_environment_keeps_its_time_of_day_and_its_light()
    {
        var environment = Environment(ThreeTimes());
        environment.SetNextDayTime();
        RunBlend();
        // Switched off only after the blend to noon has ended, so any later change could come only
        // from the calls made while inactive.
        environment.GameObject.SetActive(false);

        environment.SetNextDayTime();
        environment.StartDay();
        RunBlend();

        Assert.Equal(1, environment.CurrentIndex);
        Assert.Equal(1.2f, RenderSettings.SkyExposure, 0.0001f);
        Assert.Equal(Noon, RenderSettings.SkyTop);
        Assert.Equal(Noon, glass.Tint);
    }

    [Fact]
    public void A_time_that_keeps_the_sky_blends_only_the_materials()
    {
        var environment = Environment(ThreeTimes(keepSky: true));
        var sky = SkyTint.Current;

        environment.SetNextDayTime();
        RunBlend();

        Assert.Equal(sky, SkyTint.Current);
        Assert.Equal(1f, RenderSettings.SkyExposure);
        Assert.Equal(Noon, glass.Tint);
    }

    /// <summary>
    /// Over 200 seconds, 600 degrees means 3 degrees a second. A rotation wrapped at 360 would read
    /// 240 and fail.
    /// </summary>
    [Theory]
    [InlineData(true, 600f)]
    [InlineData(false, 0f)]
    public void The_sky_turns_at_its_speed_without_wrapping_only_when_asked(bool animate, float degrees)
    {
        Environment(new EnvironmentConfig { TimeOfDayConfigs = [], AnimateRotation = animate });

        host.Run(200f);

        // The half degree absorbs the rounding of about 12,000 added frames.
        Assert.Equal(degrees, RenderSettings.SkyRotation, 0.5f);
    }

    [Fact]
    public void Materials_that_cannot_be_coloured_are_named_and_the_rest_still_are()
    {
        using var log = new LogCapture();
        var holder = host.Loop.Scenes.Active.Create("Environment");
        // Each time of day also asks for Wall Paint, which only a static renderer wears, and for
        // Window, which no renderer wears.
        var config = ThreeTimes() with
        {
            TimeOfDayConfigs = [.. ThreeTimes().TimeOfDayConfigs.Select(time => time with { MaterialConfigs = [.. time.MaterialConfigs, new MaterialConfig(new Material("Wall Paint"), Dusk), new MaterialConfig(new Material("Window"), Dusk)] })],
        };
        var environment = holder.Add(new EnvironmentController { EnvConfig = config, Duration = Duration });
        MeshRenderer Renderer(string name, Material material, bool isStatic = false) =>
            holder.AddChild(name).Add(new MeshRenderer { Mesh = new Mesh(name, [], [], []), Material = material, IsStatic = isStatic });

        environment.Init([Renderer("Lamp", glass), Renderer("Second Lamp", new Material("Lamp Glass")), Renderer("Wall", new Material("Wall Paint"), isStatic: true)]);
        environment.SetPrevious();
        RunBlend();

        var errors = string.Join("\n", log.Errors);
        // One error for the static wall, one for the doubled lamp name and one that lists both
        // unmatched materials together, even though all three times of day ask for them.
        Assert.Equal(3, log.Errors.Count());
        Assert.Contains("Wall is static", errors);
        Assert.Contains("Two materials are named Lamp Glass", errors);
        Assert.Contains("Wall Paint, Window", errors);
        // The first lamp still gets its colour despite the second material of that name.
        Assert.Equal(Dusk, glass.Tint);
    }
}
