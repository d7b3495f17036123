/*
 * Tests two developer aids of the HUD, the frame-rate label and the debug action button, both of
 * which start switched off. Button fetches the action button and records its long presses in a
 * shared list, and Hold presses a key for a set time. The tests place a prisoner before the guard,
 * let the target be found, and then compare the list with how long the press lasted.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI;

public sealed class DeveloperHudTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameRun game = new();
    private readonly GUIHUDView hud;
    private readonly List<Prisoner> longPresses = [];

    public DeveloperHudTests()
    {
        game.Host.Step();
        hud = game.Find<GUIHUDView>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rate is one divided by the frame time, cut to a whole number: 1 / 0.07 is 14.28, shown
    /// as 14. A millionth of a second would give a million and is capped at MaxShown, and a zero
    /// frame time has no rate, hence null.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    [InlineData(0.07f, 14)]
    [InlineData(1e-6f, FPSText.MaxShown)]
    [InlineData(0f, null)]
    public void The_frame_rate_is_the_whole_frames_a_second_of_the_last_frame(float frameSeconds, int? shown) =>
        Assert.Equal(shown, FPSText.RateOf(frameSeconds));

    [Fact]
    public void The_frame_rate_label_starts_off_and_once_switched_on_shows_the_rate_the_game_runs_at()
    {
        var label = hud.FPSCounter ?? throw new InvalidOperationException("The HUD has no frame-rate label");
        Assert.False(label.GameObject.ActiveInHierarchy);

        label.GameObject.SetActive(true);
        game.Host.FrameSeconds = 1f / 30f;
        game.Host.Step(2);
        Assert.Equal("30", label.Text.Value);
    }

    [Fact]
    public void Holding_E_on_a_prisoner_raises_the_long_press_once_at_two_seconds_and_only_while_switched_on()
    {
        var button = Button();
        var prisoner = PrisonerInGame.InFrontOfGuard(game, 7001, LocalizedString.Empty);
        game.Host.Run(0.5f);
        Assert.Same(prisoner, button.GetTarget());

        // Switched off, the key does nothing however long it is held.
        Hold(Key.E, 2.5f);
        Assert.Empty(longPresses);

        button.SetActive(true);
        // A hold a tenth of a second short must raise nothing. The next one runs a full second
        // past the limit, so a press that repeated while held would show up as extra entries.
        Hold(Key.E, DebugActionButton.DefaultLongPressDuration - 0.1f);
        Assert.Empty(longPresses);

        Hold(Key.E, DebugActionButton.DefaultLongPressDuration + 1f);
        Assert.Equal([prisoner], longPresses);
    }

    [Fact]
    public void Holding_the_on_screen_button_works_as_E_and_does_nothing_with_no_prisoner_under_the_crosshair()
    {
        var button = Button();
        button.SetActive(true);

        // On a touch screen the pointer is always free; with the mouse it is free while the guard does not look.
        game.Find<Strivo.Input.PointerOwner>().Hold(this);
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = button.GameObject.RequireComponent<RectTransform>().WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Run(3f);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        // Three seconds are longer than the press needs, so the empty list is due to the missing
        // target and not to a short hold.
        Assert.Null(button.GetTarget());
        Assert.Empty(longPresses);

        var prisoner = PrisonerInGame.InFrontOfGuard(game, 7002, LocalizedString.Empty);
        game.Host.Run(0.5f);
        game.Host.Input.Press(MouseButton.Left);
        // Three frames, 0.05 seconds, are the margin past the limit. The list is checked before
        // the release, so the press must be raised while the button is still down.
        game.Host.Run(DebugActionButton.DefaultLongPressDuration + Frame * 3);
        Assert.Equal([prisoner], longPresses);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        Assert.False(button.IsPressing);
    }

    private DebugActionButton Button()
    {
        var button = hud.DebugActionButton ?? throw new InvalidOperationException("The HUD has no debug action button");
        // Each call subscribes again, so a test calls this once; a second call would record every
        // press twice.
        button.OnLongPress += longPresses.Add;
        Assert.False(button.GameObject.ActiveInHierarchy);
        return button;
    }

    private void Hold(Key key, float seconds)
    {
        game.Host.Input.Press(key);
        game.Host.Run(seconds);
        game.Host.Input.Release(key);
        // The step after the release lets the game see the key up before the next hold begins.
        game.Host.Step();
    }
}
