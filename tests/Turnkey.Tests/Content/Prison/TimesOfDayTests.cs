/*
 * Plays a game through one whole day and compares the sky with the configured times after each
 * blend. Each change is started on the environment controller, and the host is then run slightly
 * longer than the blend lasts, because the tint matches its target only once the blend is over.
 */
using Turnkey.Content.Prison;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Prison;

public sealed class TimesOfDayTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_games_light_goes_from_morning_through_noon_and_afternoon_to_evening_and_starts_again_with_the_day()
    {
        // The controller can be looked up only once the loop has created it, and the day counts as
        // begun when its player is initialised.
        game.Host.RunUntil(() => game.Host.Loop.Scenes.Find<GameController>() is { Player.IsInitialized: true });
        var environment = game.Find<GameController>().EnvironmentController;

        // The day has just started, and with it the blend into its first time; the morning moves nothing on.
        game.Host.Run(environment.Duration + 0.1f);
        var times = TimesOfDay.Environment.TimeOfDayConfigs;
        var sun = RenderSettings.SunDirection;
        Assert.Equal(["Morning", "Midday", "Afternoon", "Evening"], times.Select(time => time.Name));
        Assert.Equal(times[0].SkyboxTint, SkyTint.Current);

        var seen = new List<SkyTint> { SkyTint.Current };
        for (var i = 1; i < times.Count; i++)
        {
            environment.SetNextDayTime();
            game.Host.Run(environment.Duration + 0.1f);

            Assert.Equal(times[i].SkyboxTint, SkyTint.Current);
            Assert.Equal(times[i].SkyboxExposure, RenderSettings.SkyExposure, 0.0001f);
            seen.Add(SkyTint.Current);
        }

        // No two times may share a tint, or a change that did nothing could pass unnoticed.
        Assert.Equal(times.Count, seen.Distinct().Count());
        // The sun keeps its direction all day; only the sky changes.
        Assert.Equal(sun, RenderSettings.SunDirection);

        environment.StartDay();
        game.Host.Run(environment.Duration + 0.1f);
        Assert.Equal(times[0].SkyboxTint, SkyTint.Current);
    }
}
