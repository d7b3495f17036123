/*
 * Starts a game with the developer switch on, holds Q and E for three steps, and expects the
 * hidden panel to show.
 */
using Gantrel.DevPanel;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Scenarios;

/// <summary>The developer switch of the desktop host, through the same start-up as the game.</summary>
public sealed class DevPanelLaunchTests
{
    [Fact]
    public void With_the_developer_switch_holding_Q_and_E_opens_the_panel_over_the_game()
    {
        // Set before the game is built, so start-up sees it. It is static, so the finally block
        // resets it for later tests.
        HostOptions.DevPanel = true;
        try
        {
            using var game = new GameRun();
            game.Host.Step();
            var panel = game.Find<DevMenu>();
            Assert.False(panel.IsShown);

            game.Host.Input.Press(Key.Q);
            game.Host.Input.Press(Key.E);
            game.Host.Step(3);

            Assert.True(panel.IsShown);
        }
        finally
        {
            HostOptions.DevPanel = false;
        }
    }
}
