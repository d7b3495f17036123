/*
 * Builds one guitar wish by hand, attaches its opening dialogue to a prisoner in front of the
 * guard, and answers it through the real key and mouse input. The answer is followed through
 * TasksController's OnTaskAdded event, the task list on the screen and the prisoner's expected
 * object.
 */
using Strivo.Input;
using Turnkey.Content.People;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>A prisoner asks for his wish in a dialogue; the guard's yes puts it on the task list, started.</summary>
public sealed class GuardTakesOnAWishInADialogueTests
{
    private const int PrisonerId = 910;
    /// <summary>
    /// Time for the dialogue to show its options before one is clicked.
    /// </summary>
    private const float RevealSeconds = 1f;

    [Fact]
    public void SayingYesToAWishAddsItsTaskWhichShowsTheWantedObjectAtOnce()
    {
        using var game = new GameRun();
        game.Host.Step();

        // Only the wish is offered: the day stands still, so the task list holds what the dialogue adds and nothing else.
        game.Find<PrisonDayController>().StopDay();
        var prisoner = PrisonerInGame.InFrontOfGuard(game, PrisonerId, PrisonerNames.Config.Names[2]);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        var tasks = game.Find<TasksController>();
        var added = new List<PrisonTask>();
        // Subscribed before the task is generated, so the later check for exactly one entry also
        // shows that generating a task does not add it.
        tasks.OnTaskAdded += added.Add;
        var config = new WalkStageTasksConfig(1, 0, false, PlayGuitarTask: true, false, false, false, false, false, false, false, false, false, false);
        var task = Assert.Single(tasks.GenerateYardTasks([prisoner], config));
        // Takes the place of the prisoner's own asking: talking to him now opens this task's start
        // dialogue.
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForTask(task.Config!.StartTaskDialogueData!, task));
        game.Host.Step(3);
        GuardAim.CapturePointer(game);

        GuardAim.Tap(game, Key.E);
        game.Host.Run(RevealSeconds);
        var panel = game.Find<GUIController>().DialogueView;
        Assert.True(panel.IsOpen);
        Click(game, panel.OptionButtons[0].Button);

        Assert.False(panel.IsOpen);
        Assert.Equal([task], added);
        Assert.Equal([task], game.Find<GUIController>().HudView.TasksView.Tasks);
        // No step is run after the click, so the guitar must be expected as soon as the task is
        // added.
        Assert.Equal(ExpectedObject.Guitar, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
    }

    private static void Click(GameRun game, Selectable control)
    {
        // The layout is brought up to date first, or the click could go to where the button was
        // before.
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }
}
