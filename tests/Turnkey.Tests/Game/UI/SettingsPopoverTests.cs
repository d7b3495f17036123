/*
 * Checks the settings popover from its controls through to the saved preferences, the frame rate
 * and the guard's look. Every test starts a SettingsGame over the disk held here; a second one
 * over the same disk stands for starting the game again. Values set on the controls are read back
 * from the preferences, the settings data and the input tuner. Input is simulated, and time moves
 * only when a test steps or runs the game. Disposing a SettingsGame also asserts that no error was
 * logged.
 */
using System.Numerics;
using Strivo.Input.PlayerInput;
using Turnkey.Content.Scenes;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Engine.Input;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.UI;

public sealed class SettingsPopoverTests
{
    /// <summary>
    /// Lives as long as one test, because xUnit makes a new instance for each: games within a test
    /// share saved files, tests do not.
    /// </summary>
    private readonly MemoryFileSystem disk = new();

    [Fact]
    public void A_fresh_install_shows_the_default_settings_marks_30_FPS_and_runs_at_30()
    {
        using var game = new SettingsGame(disk);
        var popover = game.Popover;

        Assert.Equal((0.5f, 0.5f, 0.15f), (popover.SoundSlider.Value, popover.MusicSlider.Value, popover.SensitivitySlider.Value));
        Assert.Equal((0.02f, SettingsPopoverScreen.MaxSensitivity), (popover.SensitivitySlider.MinValue, popover.SensitivitySlider.MaxValue));
        // The tuner and the sliders hold the settings although the popover has never been opened,
        // as the last two checks confirm.
        Assert.Equal(0.15f, game.Tuner.SensitiveData.Sensitivity);
        Assert.True(game.IsMarked(popover.Fps30Button));
        Assert.False(game.IsMarked(popover.Fps60Button));
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.False(popover.IsShown);
        Assert.False(popover.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true halves: 12.5 goes to 12 and 37.5 to
    /// 38, both even.
    /// </summary>
    [Theory]
    [InlineData("Sound Slider", 0.125f, 0.12f)]
    [InlineData("Sound Slider", 0.375f, 0.38f)]
    [InlineData("Sound Slider", 0.333f, 0.33f)]
    [InlineData("Music Slider", 0.125f, 0.12f)]
    [InlineData("Music Slider", 0.999f, 1f)]
    public void A_volume_is_saved_to_the_nearest_hundredth_with_a_half_going_to_the_even_one(string slider, float value, float saved)
    {
        using var game = new SettingsGame(disk);
        var popover = game.Popover;
        var isSound = slider == "Sound Slider";

        (isSound ? popover.SoundSlider : popover.MusicSlider).Value = value;

        var key = isSound ? SettingsDataProvider.SoundVolumeKey : SettingsDataProvider.MusicVolumeKey;
        // The fallback of -1 cannot be a volume, so a key that was never written fails the check.
        Assert.Equal(saved, Preferences.GetFloat(key, -1f));
        Assert.Equal(saved, isSound ? popover.SettingsData.SoundVolume : popover.SettingsData.MusicVolume);
        // The other volume must keep its default, which catches the two sliders being crossed.
        Assert.Equal(0.5f, isSound ? popover.SettingsData.MusicVolume : popover.SettingsData.SoundVolume);
    }

    [Fact]
    public void Choosing_60_FPS_saves_it_applies_it_at_once_marks_only_it_and_holds_after_starting_again()
    {
        // The block disposes the first game before the second starts, so the choice has to come
        // back from the disk.
        using (var game = new SettingsGame(disk))
        {
            game.OpenSettings();
            game.Click(game.Button("60 FPS"));

            Assert.Equal((int)TargetFPS.FPS60, Preferences.GetInt(SettingsDataProvider.TargetFpsKey, -1));
            Assert.Equal(60, Application.TargetFrameRate);
            Assert.Equal((false, true), (game.IsMarked(game.Popover.Fps30Button), game.IsMarked(game.Popover.Fps60Button)));
        }

        using var again = new SettingsGame(disk);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal((false, true), (again.IsMarked(again.Popover.Fps30Button), again.IsMarked(again.Popover.Fps60Button)));

        again.OpenSettings();
        again.Click(again.Button("30 FPS"));
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.True(again.IsMarked(again.Popover.Fps30Button));
    }

    [Fact]
    public void Changed_settings_survive_starting_the_game_again_and_the_look_uses_the_saved_sensitivity()
    {
        using (var game = new SettingsGame(disk))
        {
            var popover = game.Popover;
            popover.SoundSlider.Value = 0.3f;
            popover.MusicSlider.Value = 0.8f;
            popover.SensitivitySlider.Value = 0.25f;
            // The slider reaches the tuner at once, with no need to close the popover.
            Assert.Equal(0.25f, game.Tuner.SensitiveData.Sensitivity);
        }

        using var again = new SettingsGame(disk);
        var shown = again.Popover;
        Assert.Equal((0.3f, 0.8f, 0.25f), (shown.SoundSlider.Value, shown.MusicSlider.Value, shown.SensitivitySlider.Value));
        // The arguments are sensitivity, music, sound, which differs from the order of the sliders
        // above.
        Assert.Equal(new SettingsData(0.25f, 0.8f, 0.3f), shown.SettingsData);
        Assert.Equal(0.25f, again.Tuner.SensitiveData.Sensitivity);
    }

    [Fact]
    public void Restart_loads_the_game_scene_again_with_the_saved_settings()
    {
        using var game = new SettingsGame(disk);
        var before = game.Popover;
        game.OpenSettings();
        before.SoundSlider.Value = 0.2f;
        game.Click(game.Button("Restart"));
        // Click has already stepped one frame; this second one comes before the reloaded scene is
        // examined.
        game.Step();

        Assert.Equal(GameScene.Name, GUISettingsPopover.GameSceneName);
        Assert.Equal(GameScene.Name, game.Scene.Name);
        // A different popover object proves that the scene was built again, so the 0.2 below comes
        // from the saved settings and not from the old slider.
        Assert.NotSame(before, game.Popover);
        Assert.False(game.Popover.IsShown);
        Assert.Equal(0.2f, game.Popover.SoundSlider.Value);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-0.1f)]
    [InlineData(0.41f)]
    public void A_damaged_saved_sensitivity_falls_back_to_the_default_instead_of_breaking_the_start(float damaged)
    {
        // This game is started only to attach the preferences to the disk; the bad value is
        // written after it has read its own settings.
        using (var store = new SettingsGame(disk))
        {
            Preferences.SetFloat(SettingsDataProvider.SensitivityKey, damaged);
            Preferences.Save();
        }

        // Capturing begins before the start, because the warning is logged while the settings are
        // being loaded.
        using var log = new LogCapture();
        using var game = new SettingsGame(disk);
        Assert.Equal(SettingsDataProvider.DefaultSensitivity, game.Tuner.SensitiveData.Sensitivity);
        Assert.Equal(SettingsDataProvider.DefaultSensitivity, game.Popover.SensitivitySlider.Value);
        Assert.Contains(log.Warnings, w => w.Contains("sensitivity"));
    }

    [Fact]
    public void At_the_default_sensitivity_a_pixel_of_mouse_turns_the_guard_about_a_fifth_of_a_degree()
    {
        using var game = new SettingsGame(disk);
        // The mouse turns the guard only while the pointer is captured, so this is checked before
        // moving it.
        Assert.True(game.Tuner.Pointer.IsCaptured);
        var yaw = game.Player.PlayerRotation.LookDirection;
        const float pixels = 100f;

        game.Host.Input.MouseDelta = new Vector2(pixels, 0f);
        game.Step();

        // Dividing a 100 pixel move gives degrees per pixel: the guard must turn between 15 and 25
        // degrees in that one frame.
        var perPixel = (game.Player.PlayerRotation.LookDirection - yaw) / pixels;
        Assert.InRange(perPixel, 0.15f, 0.25f);
        Assert.IsType<OldPlayerInputHandler>(game.Tuner.GetCurrentPlayerInputHandler());
    }

    [Fact]
    public void Tab_toggles_the_popover_and_its_shown_state_turns_only_once_the_fade_has_ended()
    {
        using var game = new SettingsGame(disk);
        var popover = game.Popover;

        // A tap takes two frames, far less than the fade, so the popover is active but not yet
        // shown, while the pointer is already free.
        game.Tap(Key.Tab);
        Assert.True(popover.GameObject.ActiveSelf);
        Assert.False(popover.IsShown);
        Assert.False(game.Tuner.Pointer.IsCaptured);

        // Mid-way the popover is not shown yet, so Tab opens it again rather than closing it.
        game.Tap(Key.Tab);
        game.Run(SettingsGame.FadeSeconds);
        Assert.True(popover.IsShown);

        // Closing mirrors this: shown stays True during the fade out, but the pointer is captured
        // again at once.
        game.Tap(Key.Tab);
        Assert.True(popover.IsShown);
        Assert.True(game.Tuner.Pointer.IsCaptured);
        // Shown is still True, so this Tab asks for another hide instead of reopening, and the
        // popover ends closed.
        game.Tap(Key.Tab);
        game.Run(SettingsGame.FadeSeconds);
        Assert.False(popover.IsShown);
        Assert.False(popover.GameObject.ActiveSelf);
        Assert.False(popover.PopoverCanvas.Enabled);
    }

    [Fact]
    public void While_the_popover_is_up_the_mouse_does_not_look_and_the_keys_do_not_walk()
    {
        using var game = new SettingsGame(disk);
        game.OpenSettings();
        var start = game.Player.Transform.Position;
        var yaw = game.Player.PlayerRotation.LookDirection;

        // Gives both a look and a walk for half a second, long enough for either to show if the
        // popover let it through.
        game.Host.Input.MouseDelta = new Vector2(200f, 50f);
        game.Host.Input.Press(Key.W);
        game.Run(0.5f);
        game.Host.Input.Release(Key.W);
        game.Step();

        Assert.Equal(yaw, game.Player.PlayerRotation.LookDirection);
        // The look must be exactly unchanged, but the position may differ by under 0.01, which
        // allows for slight settling of the body.
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) < 0.01f);

        game.Click(game.Button("Close"));
        // Lets the fade end, since shown turns False only then.
        game.Run(SettingsGame.FadeSeconds);
        Assert.False(game.Popover.IsShown);
        Assert.True(game.Tuner.Pointer.IsCaptured);
    }
}
