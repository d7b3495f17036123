/*
 * Checks the lobby's prison card and its Play button in a running game that starts in the lobby.
 * The first test passes made-up prison data straight to the lobby controller and reads its labels
 * and target cards. The second clicks Play with a simulated mouse and follows the game into the
 * prison scene. xUnit builds the class anew for each test, so neither sees the other's game.
 */
using Turnkey.Content;
using Turnkey.Content.Scenes;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.UI.Lobby;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Lobby;

public sealed class LobbyTests : IDisposable
{
    private readonly GameRun run = new(boot: Boot.StartInLobby);
    private readonly GUILobbyController lobby;

    public LobbyTests()
    {
        // One frame runs before the controller is looked up in the scene.
        run.Host.Step();
        lobby = run.Find<GUILobbyController>();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_prison_of_four_levels_and_twenty_to_release_shows_one_of_five_and_none_of_twenty_and_skips_a_target_it_does_not_know()
    {
        lobby.UpdateForPrison(new PrisonData
        {
            PrisonName = "Stonegate",
            LevelDatas = [new(), new(), new(), new()],
            PrisonTargetDatas = [new(TargetType.ReleasedPrisoners, 20), new((TargetType)7, 3), new(TargetType.AllPrisonLevels, 4)],
        });

        Assert.Equal("Stonegate", lobby.PrisonNameText.Value);
        Assert.Equal("1 / 5", lobby.PrisonLevelTargetValue.Value);
        Assert.Equal("0 / 20", lobby.ReleasedPrisonersTargetValue.Value);
        Assert.True(lobby.PrisonLevelTargetContainer.ActiveSelf);
        Assert.True(lobby.ReleasedPrisonersTargetContainer.ActiveSelf);

        // A prison without a release target hides its card.
        lobby.UpdateForPrison(new PrisonData { PrisonName = "Small", PrisonTargetDatas = [new(TargetType.AllPrisonLevels, 1)] });
        // The total is not the target plus one: a target of 4 gave 5 above, yet 1 gives 1 here. It
        // fits the number of levels listed plus one.
        Assert.Equal("1 / 1", lobby.PrisonLevelTargetValue.Value);
        Assert.False(lobby.ReleasedPrisonersTargetContainer.ActiveSelf);
    }

    [Fact]
    public void Play_clicked_opens_the_prison_and_its_day_starts()
    {
        Assert.Equal(Turnkey.Content.Tuning.PrisonTuning.Prison.PrisonName, lobby.PrisonNameText.Value);
        UiSystem.ForceLayout();
        // The rectangle is read only after the forced layout, so the click lands where the button
        // really stands.
        run.Host.Input.MousePosition = lobby.PlayButton.RectTransform.WorldRect.Center;
        run.Host.Input.Press(MouseButton.Left);
        run.Host.Input.Release(MouseButton.Left);
        run.Host.Step(2);

        Assert.Equal(GameScene.Name, run.Host.Loop.Scenes.Active.Name);
        Assert.NotNull(run.Find<PrisonDayController>().CurrentStage);
    }
}
