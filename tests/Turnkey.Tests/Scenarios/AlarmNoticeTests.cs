/*
 * Plays the alarm notice from start to end: the player stands before the cells room alarm and
 * presses E, and the HUD notice, inactive until then, must start playing and later become inactive
 * again.
 */
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Engine.Input;
using Turnkey.Game.UI;
using Turnkey.Game.World.Switches;

namespace Turnkey.Tests.Scenarios;

public sealed class AlarmNoticeTests
{
    private const float ArmsLength = 1.2f;

    [Fact]
    public void Ringing_an_alarm_with_E_drops_the_notice_into_the_HUD_and_it_goes_again()
    {
        using var game = new GameRun();
        game.Host.Step();
        GuardAim.CapturePointer(game);
        var notice = game.Find<GUIHUDView>().AlarmNotice;
        var alarm = game.Scene.FindAll<AlarmButton>().Single(a => a.GameObject.Name == PrisonFixtures.CellsRoomAlarm);
        GuardAim.StandBefore(game, alarm, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        Assert.False(notice.GameObject.ActiveSelf);

        game.Host.Input.Press(Key.E);
        game.Host.Step();
        game.Host.Input.Release(Key.E);
        game.Host.RunUntil(() => notice.IsPlaying, 1f);
        Assert.True(notice.GameObject.ActiveInHierarchy);

        // The limit is the animation's own length plus half a second of slack, so a notice that
        // stays up fails the test.
        game.Host.RunUntil(() => !notice.GameObject.ActiveSelf, GUIFightWarningAnimator.Length + 0.5f);
    }
}
