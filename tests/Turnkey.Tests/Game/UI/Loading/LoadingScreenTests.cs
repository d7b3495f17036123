using Turnkey.Content.Screens.Loading;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Day;
using Turnkey.Game.UI.Loading;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Loading;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_covers_the_start_then_runs_its_bar_to_full_and_gives_way_to_the_game()
    {
        using var run = new GameRun(behindLoadingScreen: true);
        var host = run.Host;
        var loading = GUILoadingController.Instance ?? throw new InvalidOperationException("The run opened without its loading screen");
        Assert.Equal(StartScene.Name, host.Loop.Scenes.Active.Name);

        // While the prison builds, the bar never passes its loaded share.
        var shown = new List<float>();
        host.RunUntil(() =>
        {
            if (host.Loop.Scenes.Find<PrisonDayController>() is not null)
            {
                return true;
            }

            shown.Add(loading.Progress);
            return false;
        }, maxSeconds: 5f);
        Assert.All(shown, p => Assert.InRange(p, 0f, GUILoadingController.LoadedShare));
        Assert.True(shown[^1] > shown[0], "The bar did not move while the prison was built");
        Assert.True(loading.Exists(), "The screen went with the scene it was made in");

        // The game is wired, but its day waits for the bar to fill.
        var day = run.Find<PrisonDayController>();
        host.Step();
        Assert.Null(day.CurrentStage);
        host.Run(LoadingScreen.FinishSeconds * 0.9f);
        Assert.InRange(loading.Progress, 0.95f, 1f);
        Assert.Null(day.CurrentStage);

        host.RunUntil(() => day.CurrentStage is not null, maxSeconds: 1f);
        Assert.Equal(1f, loading.Progress);

        // It fades over the running game and is then gone for good.
        host.RunUntil(() => GUILoadingController.Instance is null, maxSeconds: 2f);
        host.Step();
        Assert.False(loading.Exists());
        Assert.Empty(host.Loop.Scenes.FindAll<GUILoadingController>(includeInactive: true));
    }

    [Fact]
    public void A_second_loading_screen_removes_itself_and_loads_nothing_while_the_first_is_up()
    {
        using var run = new GameRun(behindLoadingScreen: true);
        var first = GUILoadingController.Instance;
        var second = LoadingScreen.Build(run.Host.Loop.Scenes.Active, "No Such Scene");
        run.Host.Step();

        Assert.False(second.Exists());
        Assert.Same(first, GUILoadingController.Instance);
    }

    [Fact]
    public void A_game_started_without_the_loading_screen_starts_its_day_at_once()
    {
        using var run = new GameRun();
        run.Host.Step();

        Assert.Null(GUILoadingController.Instance);
        Assert.NotNull(run.Find<PrisonDayController>().CurrentStage);
    }
}
