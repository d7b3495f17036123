/*
 * Follows the loading screen from the start scene to its removal, and checks what it holds back on
 * the way. A GameRun booted behind the screen swaps scenes while the screen lives on through
 * GUILoadingController.Instance. Three signs mark the stages: the day controller exists once the
 * prison is built, CurrentStage is set once the day may begin, and Instance turns null once the
 * screen is done. The other tests cover a restart during the fade, a second screen and a run
 * without any.
 */
using Turnkey.Content;
using Turnkey.Content.Screens.Loading;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.UI;
using Turnkey.Game.Day;
using Turnkey.Game.UI.Loading;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Loading;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_covers_the_start_then_runs_its_bar_to_full_and_gives_way_to_the_game()
    {
        using var run = new GameRun(boot: Boot.StartBehindLoadingScreen);
        var host = run.Host;
        var loading = GUILoadingController.Instance ?? throw new InvalidOperationException("The run opened without its loading screen");
        Assert.Equal(StartScene.Name, host.Loop.Scenes.Active.Name);

        // While the prison builds, the bar never passes its loaded share.
        var shown = new List<float>();
        // The condition also does the sampling: each check made before the day controller exists
        // adds the bar's progress to the list, and its appearance ends the wait.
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
        // This takes at least two samples, since a single one would be compared with itself.
        Assert.True(shown[^1] > shown[0], "The bar did not move while the prison was built");
        Assert.True(loading.Exists(), "The screen went with the scene it was made in");

        // The game is wired, but its day waits for the bar to fill, and the keys do not reach the game behind it.
        var day = run.Find<PrisonDayController>();
        var guard = run.Find<Strivo.Player>();
        var pointer = run.Find<Strivo.Input.PointerOwner>();
        var settings = host.Loop.Scenes.Active.Find<GUISettingsPopover>(includeInactive: true)!;
        var standing = guard.Transform.Position;
        // Tab would open the settings and W would walk the guard, so both are pressed while the
        // screen still covers the game.
        host.Input.Press(Key.Tab);
        host.Input.Press(Key.W);
        host.Step();
        host.Input.Release(Key.Tab);
        host.Run(0.3f);
        host.Input.Release(Key.W);
        host.Step();
        var walked = guard.Transform.Position - standing;
        // Only X and Z are compared, so a guard settling vertically does not count as walking.
        Assert.InRange(new System.Numerics.Vector2(walked.X, walked.Z).Length(), 0f, 0.01f);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.Null(day.CurrentStage);
        // The bar stands between the loaded share and full, which is why the day has no stage yet.
        Assert.InRange(loading.Progress, GUILoadingController.LoadedShare, 0.99f);

        host.RunUntil(() => day.CurrentStage is not null, maxSeconds: LoadingScreen.FinishSeconds);
        Assert.Equal(1f, loading.Progress);
        Assert.False(pointer.IsHeld);

        // It fades over the running game and is then gone for good.
        host.RunUntil(() => GUILoadingController.Instance is null, maxSeconds: 2f);
        // Instance is cleared before the object is sure to be gone, so one more step runs before
        // looking for it.
        host.Step();
        Assert.False(loading.Exists());
        Assert.Empty(host.Loop.Scenes.FindAll<GUILoadingController>(includeInactive: true));
    }

    [Fact]
    public void A_restart_while_the_screen_fades_away_starts_the_new_day_at_once_and_the_screen_still_goes()
    {
        using var run = new GameRun(boot: Boot.StartBehindLoadingScreen);
        var host = run.Host;
        host.RunUntil(() => host.Loop.Scenes.Find<PrisonDayController>()?.CurrentStage is not null, maxSeconds: 5f);
        var loading = GUILoadingController.Instance!;
        // The screen still exists here but no longer covers, and that is enough for the day to
        // have begun.
        Assert.False(loading.IsCovering);

        // Tab, then Restart, while the screen fades on its way out.
        host.Run(GUILoadingController.HandOverSeconds);
        var settings = host.Loop.Scenes.Active.Find<GUISettingsPopover>(includeInactive: true)!;
        host.Input.Press(Key.Tab);
        host.Step();
        host.Input.Release(Key.Tab);
        host.RunUntil(() => settings.IsShown, maxSeconds: 1f);
        var restart = settings.GameObject.GetComponentsInChildren<Turnkey.Engine.UI.Widgets.Button>(includeInactive: true).Single(b => b.GameObject.Name == "Restart");
        Turnkey.Engine.UI.UiSystem.ForceLayout();
        host.Input.MousePosition = restart.RectTransform.WorldRect.Center;
        host.Input.Press(MouseButton.Left);
        host.Input.Release(MouseButton.Left);
        host.Step();
        Assert.True(loading.Exists(), "The screen had gone before the restart");
        // The restart does not happen within the click's own step; after this one the settings
        // popover is a different object, which shows that the scene was replaced.
        host.Step();
        Assert.NotSame(settings, host.Loop.Scenes.Active.Find<GUISettingsPopover>(includeInactive: true));
        // The old screen is still fading at this point, and it must not make the new day wait as
        // the first one did.
        Assert.NotNull(run.Find<PrisonDayController>().CurrentStage);
        Assert.False(run.Find<Strivo.Input.PointerOwner>().IsHeld);
        host.RunUntil(() => !loading.Exists(), maxSeconds: 2f);
    }

    [Fact]
    public void A_second_loading_screen_removes_itself_and_loads_nothing_while_the_first_is_up()
    {
        using var run = new GameRun(boot: Boot.StartBehindLoadingScreen);
        var first = GUILoadingController.Instance;
        // The scene name matches nothing, so the second screen must drop out before it tries to
        // load.
        var second = LoadingScreen.Build(run.Host.Loop.Scenes.Active, "No Such Scene");
        run.Host.Step();

        Assert.False(second.Exists());
        Assert.Same(first, GUILoadingController.Instance);
    }

    [Fact]
    public void A_game_started_without_the_loading_screen_starts_its_day_at_once()
    {
        using var run = new GameRun();
        // One step is enough here, where a run behind the screen has to wait for the bar.
        run.Host.Step();

        Assert.Null(GUILoadingController.Instance);
        Assert.NotNull(run.Find<PrisonDayController>().CurrentStage);
    }
}
