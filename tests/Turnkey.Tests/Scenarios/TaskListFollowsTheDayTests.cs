/*
 * Plays two tasks through the whole game and compares the HUD's cards, tooltip, banner and saved
 * money with the task behind them. The first test works the morning task to its end and follows
 * its card from selection to removal, then the next card to the top. The second stops the day,
 * makes one prisoner with one wish, accepts it by mouse and then destroys him, so the task fails
 * unpaid. Both read the live views through the Hud and List properties and advance time only
 * through the game's host.
 */
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>The HUD's task list in the whole game: its cards follow the day's tasks as the guard works them with the keys.</summary>
public sealed class TaskListFollowsTheDayTests : IDisposable
{
    /// <summary>Longer than a stage's opening, after which it offers its first task.</summary>
    private const float StageSeconds = 3f;

    /// <summary>The banner's two seconds and the fade after them.</summary>
    private const float BannerSeconds = 2.5f;

    /// <summary>A card's way out and the two seconds it is kept afterwards.</summary>
    private const float CardGoneSeconds = 3f;
    /// <summary>
    /// Waited between pressing E and clicking the first answer of the dialogue.
    /// </summary>
    private const float RevealSeconds = 1f;
    private const int PrisonerId = 920;

    private readonly GameRun game = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own game and
    /// disposes of it here.
    /// </summary>
    public void Dispose() => game.Dispose();

    private GUIHUDView Hud => game.Find<GUIController>().HudView;

    private GUITasksView List => Hud.TasksView;

    [Fact]
    public void The_morning_card_ticks_off_its_steps_then_its_reward_is_shown_and_paid_and_the_walk_to_the_yard_takes_the_top()
    {
        game.Host.Run(StageSeconds);
        var card = Assert.Single(List.TaskViews);
        var open = Assert.IsType<SteppedPrisonersTask>(card.PrisonTask);
        Assert.Same(card, List.SelectedTaskView);
        Assert.True(card.SelectedMark.ActiveSelf);
        Assert.True(card.PrisonTaskView.GameObject.ActiveSelf);
        Assert.False(card.PrisonerTaskView.GameObject.ActiveSelf);
        Assert.Equal(open.ViewLabel.GetLocalizedString(), card.PrisonTaskView.TaskLabel.Value);
        Assert.True(List.TooltipView.IsVisible);
        // Compares titles in order, so a missing, extra or swapped row fails as well as a wrong
        // text.
        Assert.Equal(open.Steps.Select(step => step.GetTitleText()), List.TooltipView.Rows.Select(row => row.StepName.Value));
        // A step may have no off-screen target; a null entry is accepted, and the others must be
        // visible.
        Assert.All(open.OffScreenTargets, target => Assert.True(target is null || target.IsVisible));
        var rowsAtEachStep = new List<string>();
        var wordings = new List<string>();
        // Added once the card is up, because the callback reads the tooltip's rows and would
        // record stale ones if it ran before the tooltip's own update.
        open.AddTaskObserver(new StepWatch(() =>
        {
            // The first row rewords itself while the step waits on the sleepers; the rows after it count the steps.
            if (open.CurrentStepIndex == 0)
            {
                wordings.Add(List.TooltipView.Rows[0].StepName.Value);
                return;
            }

            // Writes one word per row, with completed taking precedence over current. Three steps
            // with the first finished give "done now later".
            rowsAtEachStep.Add(string.Join(" ", List.TooltipView.Rows.Select(row => row.IsCompleted ? "done" : row.IsCurrent ? "now" : "later")));
        }));

        var data = game.Find<DataProvider>();
        // Taken before the task is worked, so the later difference is the reward alone.
        var money = data.GetMoneyCount();
        var notifications = Hud.NotificationView;
        var shown = 0;
        notifications.CompletedShowReward += () => shown++;
        GuardAim.CapturePointer(game);
        // Both lists are filled by the callback during this call, so they can be judged only after
        // it returns.
        GuardsRounds.OpenTheCells(game, open);

        // Each step ticked off moves the current row on; the first is done for good once the lever is pulled.
        Assert.NotEmpty(rowsAtEachStep);
        Assert.All(rowsAtEachStep, rows => Assert.StartsWith("done", rows));
        // One word was written per row, so the word count shows that the tooltip keeps a row for
        // each step, finished ones included.
        Assert.Equal(open.Steps.Length, rowsAtEachStep[0].Split(' ').Length);
        Assert.Contains("now", rowsAtEachStep[0]);
        // Exactly one entry is expected: the first step is reworded once, and a repeated notice at
        // index 0 would add a second.
        Assert.Equal([TaskTuning.Text("Start Day 1 Waiting").GetLocalizedString()], wordings);

        Assert.True(notifications.IsShowing);
        Assert.Same(open, notifications.TaskCompletedPanel.ShownTask);
        Assert.Equal($"+{open.Reward.Money}", notifications.TaskCompletedPanel.MoneyLabel.Value);
        // The banner is already up while the coins still fly, so the money is compared only after
        // the flights have ended.
        RewardFlight.Land(game);
        Assert.Equal(money + open.Reward.Money, data.GetMoneyCount());
        // The card leaves the list's collection at once, while its object lives on for a while;
        // the wait for it to stop existing comes further down.
        Assert.DoesNotContain(card, List.TaskViews);

        game.Host.Run(BannerSeconds);
        Assert.False(notifications.IsShowing);
        // Checked after the banner has gone, so a second raising of the event while it was closing
        // would be caught too.
        Assert.Equal(1, shown);
        game.Host.RunUntil(() => !card.Exists(), CardGoneSeconds);

        game.Host.RunUntil(() => List.Tasks.Count > 0, StageSeconds * 2);
        var walk = List.TaskViews[0];
        Assert.Same(walk, List.SelectedTaskView);
        Assert.Same(walk.PrisonTask, List.TooltipView.PrisonTask);
        // The new card must sit at offset zero, with no gap left by the one that was removed.
        Assert.Equal(0f, walk.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_wish_taken_on_in_a_dialogue_shows_the_prisoners_own_face_and_name_and_leaves_unpaid_when_he_is_gone()
    {
        game.Host.Step();
        // With the day stopped, its own tasks should not join the list, which must hold a single
        // card below.
        game.Find<PrisonDayController>().StopDay();
        var prisoner = PrisonerInGame.InFrontOfGuard(game, PrisonerId, PrisonerNames.Config.Names[3]);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        // The guitar flag is the one set to true, so a single prisoner yields the single task that
        // Assert.Single demands.
        var config = new WalkStageTasksConfig(1, 0, false, PlayGuitarTask: true, false, false, false, false, false, false, false, false, false, false);
        var task = Assert.Single(game.Find<TasksController>().GenerateYardTasks([prisoner], config));
        // Ties the task's opening dialogue to the prisoner, so that E starts the talk in which the
        // wish is accepted.
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForTask(task.Config!.StartTaskDialogueData!, task));
        game.Host.Step(3);
        GuardAim.CapturePointer(game);
        GuardAim.Tap(game, Key.E);
        game.Host.Run(RevealSeconds);
        // The first answer takes the wish on; the card is expected straight after this click's one
        // frame.
        Click(game.Find<GUIController>().DialogueView.OptionButtons[0].Button);

        var card = Assert.Single(List.TaskViews);
        var face = card.PrisonerTaskView;
        Assert.Same(prisoner, card.ShownPrisoner);
        Assert.True(face.GameObject.ActiveSelf);
        Assert.Equal(prisoner.Name.GetLocalizedString(), face.PrisonerName.Value);
        Assert.Equal("Bring him the guitar", face.WantLabel.Value);
        Assert.Same(task.Icon, face.TaskIcon.Sprite);
        // Asked for by prisoner, and the card must show this very sprite object, not just one that
        // looks alike.
        var portrait = Hud.PrisonerSprites.GetPrisonerIcon(prisoner);
        Assert.Same(portrait, face.PrisonerImage.Sprite);

        // The windowless host draws nothing, so the portrait's pixels are never made.
        Assert.False(portrait.Texture.IsPainted);

        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        // Removing the prisoner makes his wish fail instead of complete, so neither banner nor
        // money may follow.
        prisoner.GameObject.Destroy();
        game.Host.RunUntil(() => task.IsFailed, StageSeconds);
        Assert.Empty(List.TaskViews);
        Assert.False(Hud.NotificationView.IsShowing);
        Assert.Equal(money, data.GetMoneyCount());
        // The same sprite must still be handed out for him after his object was destroyed.
        Assert.Same(portrait, Hud.PrisonerSprites.GetPrisonerIcon(prisoner));
    }

    private void Click(Selectable control)
    {
        // The layout is brought up to date first, since the click is aimed at the control's
        // rectangle as it stands now.
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>Tells of each step change of a task, after the list and its tooltip have heard of it.</summary>
    private sealed class StepWatch(Action onStep) : IPrisonTaskObserver
    {
        /// <summary>
        /// Only step changes are passed on; completion and failure are ignored, so they add no
        /// entry to the recorded lists.
        /// </summary>
        public void PrisonTaskStepChanged(PrisonTask task) => onStep();

        public void PrisonTaskCompleted(PrisonTask task)
        {
        }

        public void PrisonTaskFailed(PrisonTask task)
        {
        }
    }
}
