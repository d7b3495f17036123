using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI;

/// <summary>The HUD's follower panel in the whole game, as the prison's own prisoners start and stop following the guard.</summary>
public sealed class PrisonersPanelsTests : IDisposable
{
    private readonly GameRun game = new();
    private readonly List<StateMachine<IState>> follows = [];

    public void Dispose()
    {
        foreach (var follow in follows)
        {
            follow.Stop();
        }

        game.Dispose();
    }

    [Fact]
    public void Four_followers_fit_a_fifth_shows_the_overflow_badge_and_the_panel_goes_once_nobody_follows()
    {
        game.Host.Step();
        var panel = game.Find<Turnkey.Game.UI.GUIController>().HudView.PrisonersPanels.FollowPanel;
        var prisoners = game.Scene.FindAll<Prisoner>();
        Assert.True(prisoners.Count >= 5, $"the game starts with {prisoners.Count} prisoners, too few to overflow the panel");
        Assert.False(panel.GameObject.ActiveSelf);

        for (var i = 0; i < 4; i++)
        {
            Follow(prisoners[i]);
        }

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(4, panel.PrisonersCount);
        Assert.False(panel.MatchPanel.ActiveSelf);
        Assert.Equal(prisoners.Take(4).Select(p => p.Name.GetLocalizedString()), panel.Rows.Select(row => row.PrisonerName.Value));

        Follow(prisoners[4]);
        Assert.True(panel.MatchPanel.ActiveSelf);
        Assert.Equal("+1", panel.MatchLabel.Value);
        Assert.Equal([true, true, true, true, false], panel.Rows.Select(row => row.GameObject.ActiveSelf));

        // The first stops following: the fifth comes into his place and the badge goes.
        follows[0].Stop();
        Assert.False(panel.MatchPanel.ActiveSelf);
        Assert.All(panel.Rows, row => Assert.True(row.GameObject.ActiveSelf));

        foreach (var follow in follows)
        {
            follow.Stop();
        }

        Assert.Equal(0, panel.PrisonersCount);
        Assert.False(panel.GameObject.ActiveSelf);

        // Rows come back from the pool for the next follower, with his own name.
        Follow(prisoners[2]);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal([prisoners[2].Name.GetLocalizedString()], panel.Rows.Select(row => row.PrisonerName.Value));
    }

    [Fact]
    public void Followers_who_stop_only_as_the_game_quits_log_no_error_for_their_rows_gone_with_the_panel()
    {
        game.Host.Step();
        var prisoners = game.Scene.FindAll<Prisoner>();
        Follow(prisoners[0]);
        Follow(prisoners[1]);
        using var log = new LogCapture();

        // As at quitting: the scene with the panel and its rows goes first, then the prisoners' follows end.
        game.Dispose();
        foreach (var follow in follows)
        {
            follow.Stop();
        }

        Assert.Empty(log.Errors);
    }

    private void Follow(Prisoner prisoner)
    {
        var guard = game.Find<Strivo.Player>().Transform;
        var machine = new StateMachine<IState>();
        machine.ChangeState(new FollowPlayerToRoomState(prisoner, null, guard, game.Find<Turnkey.Game.World.PrisonController>().YardRoomController, prisoner.BehaviorController, () => { }, PrisonerAnimatorTrigger.Idle0));
        follows.Add(machine);
    }
}
