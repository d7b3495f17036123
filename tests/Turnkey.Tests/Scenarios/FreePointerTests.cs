using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// While the pointer is free nothing the player does turns the view or works the keys, and the HUD says that a
/// click goes back to the game.
/// </summary>
public sealed class FreePointerTests : IDisposable
{
    private const float FadeSeconds = 1f;
    private static readonly Vector2 OverThePanel = new(600f, 300f);
    private static readonly Vector2 InTheWorld = new(640f, 360f);
    private readonly GameRun game = new();

    public FreePointerTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
        game.Host.Run(FadeSeconds);
    }

    public void Dispose() => game.Dispose();

    private Strivo.Player Guard => game.Find<Strivo.Player>();

    private GUISettingsPopover Settings => game.Scene.Find<GUISettingsPopover>(includeInactive: true)!;

    private GUIPointerHint Hint => game.Find<GUIPointerHint>();

    [Fact]
    public void Mouse_moves_over_the_settings_and_on_the_way_to_their_close_button_do_not_turn_the_view_when_they_close()
    {
        var yaw = Guard.PlayerRotation.LookDirection;
        var pitch = Guard.CameraRotation.Transform.LocalRotation;
        Tap(Key.Tab);
        game.Host.RunUntil(() => Settings.IsShown, FadeSeconds);

        MoveTo(OverThePanel, frames: 20);
        Click(OverThePanel);

        // The last stretch to the X comes in the same frame as the click that closes the panel and takes the pointer.
        UiSystem.ForceLayout();
        var close = Settings.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Close");
        var target = close.RectTransform.WorldRect.Center;
        game.Host.Input.MouseDelta = target - OverThePanel;
        Click(target);
        game.Host.Run(FadeSeconds);

        Assert.False(Settings.IsShown);
        Assert.True(game.Find<Strivo.Input.PointerOwner>().IsCaptured);
        Assert.Equal(yaw, Guard.PlayerRotation.LookDirection);
        Assert.Equal(pitch, Guard.CameraRotation.Transform.LocalRotation);

        // From the next frame on the mouse looks again.
        game.Host.Input.MouseDelta = new Vector2(50f, 0f);
        game.Host.Step();
        Assert.True(Guard.PlayerRotation.LookDirection > yaw);
    }

    [Fact]
    public void After_Esc_the_HUD_says_a_click_goes_back_and_Tab_opens_nothing_until_that_click()
    {
        Assert.False(Hint.IsShown);
        Tap(Key.Escape);
        game.Host.Run(FadeSeconds);
        Assert.True(Hint.IsShown);

        Tap(Key.Tab);
        game.Host.Run(FadeSeconds);
        Assert.False(Settings.IsShown);
        Assert.False(Settings.GameObject.ActiveSelf);

        Click(InTheWorld);
        game.Host.Run(FadeSeconds);
        Assert.False(Hint.IsShown);

        Tap(Key.Tab);
        game.Host.RunUntil(() => Settings.IsShown, FadeSeconds);

        // The settings hold the pointer free, and say so themselves: the hint stays away, and Tab closes them.
        Assert.False(Hint.IsShown);
        Tap(Key.Tab);
        game.Host.RunUntil(() => !Settings.IsShown, FadeSeconds);
        Assert.False(Hint.IsShown);
    }

    private void Tap(Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Step();
        game.Host.Input.Release(key);
        game.Host.Step();
    }

    private void MoveTo(Vector2 end, int frames)
    {
        var start = InTheWorld;
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(start, end, i / (float)frames);
            game.Host.Input.MouseDelta = at - game.Host.Input.MousePosition;
            game.Host.Input.MousePosition = at;
            game.Host.Step();
        }
    }

    private void Click(Vector2 at)
    {
        game.Host.Input.MousePosition = at;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }
}
