/*
 * Feeds tasks to the real game's TasksController and reads the result off the HUD's list: cards,
 * badge, steps, markers and completion banner. Each test has its own game, with the window size
 * set before the first step and the day stopped before tasks are added. Positions are read only
 * after a layout pass, and AssertStackedInsideTheColumn is the geometry check that the list tests
 * share. Two small classes at the end record whether an observer hears of a task before its step
 * starts.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tasks;
using Turnkey.Tests.Game.Tasks.Wishes;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Tasks;

/// <summary>
/// The HUD's task list in the real game with the day held, fed tasks of the prisoners in the cells: what it does with
/// more cards than fit, with clicks on its cards and with tasks done in quick succession.
/// </summary>
public sealed class TaskListTests : IDisposable
{
    /// <summary>
    /// Time given to the cards to finish moving before their places are checked.
    /// </summary>
    private const float SettleSeconds = 1f;
    /// <summary>
    /// How long the completion banner stays up after the latest task; the banner test places its
    /// checks by fractions of it.
    /// </summary>
    private const float BannerSeconds = 2f;
    /// <summary>
    /// One set of step data serves all the steps made here, since the tests tell tasks apart by
    /// prisoner and number of steps.
    /// </summary>
    private static readonly SubTaskData Step = new();

    private readonly GameRun game = new();
    private readonly Prisoner[] prisoners;

    public TaskListTests()
    {
        // The layout below is for the desktop's own window, whatever size an earlier test left behind.
        Turnkey.Engine.Input.Screen.Width = 1280;
        Turnkey.Engine.Input.Screen.Height = 720;
        game.Host.Step();
        game.Find<PrisonDayController>().StopDay();
        prisoners = [.. game.Scene.FindAll<Prisoner>()];
        // Several tests take prisoners[0] and prisoners[1] directly, so a smaller cast stops here
        // with a clear message and not with an index error.
        Assert.True(prisoners.Length >= 2, "the game starts with too few prisoners to tell tasks apart");
    }

    public void Dispose() => game.Dispose();

    private GUITasksView List => game.Find<GUIController>().HudView.TasksView;

    [Fact]
    public void Cards_that_do_not_fit_wait_behind_a_badge_and_move_up_without_overlapping_as_tasks_leave()
    {
        // Prisoners are reused in turn when there are fewer than twelve, and the step counts run
        // 1, 2, 3, 1, 2, 3, so the selected card's steps change in height as tasks leave.
        var tasks = Enumerable.Range(0, 12).Select(i => Task(prisoners[i % prisoners.Length], steps: 1 + (i % 3))).ToArray();
        foreach (var task in tasks)
        {
            game.Find<TasksController>().AddTask(task);
        }

        game.Host.Run(SettleSeconds);
        var shown = ShownCards();
        // Eleven at most means that at least one of the twelve is hidden, without which the badge
        // would have nothing to count.
        Assert.InRange(shown.Count, 2, 11);
        Assert.Equal(tasks.Length - shown.Count, List.HiddenCount);
        Assert.True(List.MoreBadge.GameObject.ActiveSelf);
        Assert.Equal($"+{List.HiddenCount} more", List.MoreLabel.Value);
        AssertStackedInsideTheColumn();

        // Two leave, and one out of sight: the rest move up and more come into sight, still clear of one another.
        var unseen = List.TaskViews[^1];
        // The last card is the one known to be out of sight, so completing its task tests removal
        // of a card that was never on screen.
        Assert.False(unseen.GameObject.ActiveSelf);
        tasks[0].CompleteTask();
        tasks[3].FailTask();
        tasks[^1].CompleteTask();
        // One step is enough for the hidden card to be gone; the visible ones get twice the
        // settling time to move up.
        game.Host.Step();
        Assert.False(unseen.Exists());
        game.Host.Run(SettleSeconds * 2);
        Assert.Equal(tasks.Length - 3, List.TaskViews.Count);
        // The first task was selected and has left, so the selection passes to the next one from
        // the top.
        Assert.Same(tasks[1], List.SelectedTask);
        Assert.Equal(List.TaskViews.Count - ShownCards().Count, List.HiddenCount);
        Assert.True(ShownCards().Count >= shown.Count);
        AssertStackedInsideTheColumn();
    }

    [Fact]
    public void With_the_touch_controls_up_the_column_keeps_between_the_run_strip_and_the_stick_and_folds_steps_it_has_no_room_for()
    {
        // F2 switches the touch controls on here, and the same key switches them off again further
        // down.
        GuardAim.Tap(game, Key.F2);
        foreach (var i in Enumerable.Range(0, 8))
        {
            game.Find<TasksController>().AddTask(Task(prisoners[i % prisoners.Length], steps: 3));
        }

        game.Host.Run(SettleSeconds);
        UiSystem.ForceLayout();
        var strip = Named("Run Strip");
        var stick = Named("Stick Rest");
        Assert.True(stick.GameObject.ActiveInHierarchy, "F2 did not bring up the touch controls");
        // World Y grows upwards: YMax is a box's top edge and Y its bottom, so the column's top
        // must not be above the strip's bottom.
        Assert.True(List.TasksContainer.WorldRect.YMax <= strip.WorldRect.Y, "the column reaches up under the run strip");
        AssertStackedInsideTheColumn();
        // The badge sits below the cards when it is up; otherwise the last visible card is the
        // lowest thing in the column.
        var lowest = List.MoreBadge.GameObject.ActiveSelf ? List.MoreBadge.WorldRect : ShownCards()[^1].Rect.WorldRect;
        Assert.True(lowest.Y >= stick.WorldRect.YMax, "the column reaches down over the stick");
        Assert.True(List.HiddenCount > 0);

        // Back on the keyboard the column has its full height again, and the steps come back.
        GuardAim.Tap(game, Key.F2);
        game.Host.Run(SettleSeconds);
        Assert.False(stick.GameObject.ActiveInHierarchy);
        Assert.True(List.TooltipView.IsVisible);
        AssertStackedInsideTheColumn();
    }

    [Fact]
    public void A_click_on_the_selected_card_folds_its_steps_and_a_click_on_another_selects_it_with_its_steps_and_markers()
    {
        var first = Task(prisoners[0], steps: 2);
        var second = Task(prisoners[1], steps: 3);
        // Each task gets a marker on its first step, so the visible marker tells which task is
        // selected.
        first.Steps[0].SetOffscreenTarget(Marker("First Marker"));
        second.Steps[0].SetOffscreenTarget(Marker("Second Marker"));
        var controller = game.Find<TasksController>();
        controller.AddTask(first);
        controller.AddTask(second);
        game.Host.Run(SettleSeconds);
        Assert.Same(first, List.SelectedTask);
        Assert.True(first.OffScreenTargets[0]!.IsVisible);
        Assert.False(second.OffScreenTargets[0]!.IsVisible);
        Assert.Equal(2, List.TooltipView.Rows.Count);

        // The player lets go of the pointer to reach the list.
        GuardAim.CapturePointer(game);
        // The pointer is captured first, so that Escape really has something to release before the
        // clicks.
        GuardAim.Tap(game, Key.Escape);
        Assert.False(game.Find<Strivo.Input.PointerOwner>().IsCaptured);
        // The same card is clicked twice: the first click folds the steps, the second brings them
        // back.
        Click(List.TaskViews[0]);
        Assert.False(List.TooltipView.IsVisible);
        Click(List.TaskViews[0]);
        Assert.True(List.TooltipView.IsVisible);

        // The steps are left folded on purpose, so the click on the other card has to open them as
        // well as select it.
        Click(List.TaskViews[0]);
        Click(List.TaskViews[1]);
        Assert.Same(second, List.SelectedTask);
        Assert.True(List.TooltipView.IsVisible);
        Assert.Equal(3, List.TooltipView.Rows.Count);
        Assert.False(first.OffScreenTargets[0]!.IsVisible);
        Assert.True(second.OffScreenTargets[0]!.IsVisible);
        game.Host.Run(SettleSeconds);
        AssertStackedInsideTheColumn();

        // The selected task done, the top card is selected again, whichever was picked before.
        second.CompleteTask();
        Assert.Same(first, List.SelectedTask);
        Assert.True(first.OffScreenTargets[0]!.IsVisible);
        Assert.False(second.OffScreenTargets[0]!.IsVisible);
    }

    [Fact]
    public void Two_tasks_done_a_second_apart_keep_the_banner_up_until_two_seconds_after_the_second_and_pay_both()
    {
        var data = game.Find<Turnkey.Game.Saving.DataProvider>();
        var money = data.GetMoneyCount();
        var first = Task(prisoners[0], steps: 1);
        var second = Task(prisoners[1], steps: 1);
        game.Find<TasksController>().AddTask(first);
        game.Find<TasksController>().AddTask(second);
        var notifications = game.Find<GUIController>().HudView.NotificationView;
        var rewardsShown = 0;
        notifications.CompletedShowReward += () => rewardsShown++;

        first.CompleteTask();
        // With the first task done at 0 s and the second at 1 s, the next check falls at 2.6 s:
        // past two seconds for the first, but only 1.6 s after the second. A banner that kept the
        // first task's timer would be gone by then.
        game.Host.Run(BannerSeconds / 2f);
        second.CompleteTask();
        game.Host.Run(BannerSeconds * 0.8f);
        Assert.True(notifications.IsShowing);
        Assert.Equal(0, rewardsShown);
        Assert.Same(second, notifications.TaskCompletedPanel.ShownTask);

        // Another 0.8 s brings the time to 2.4 s after the second task, when the banner must be
        // down.
        game.Host.Run(BannerSeconds * 0.4f);
        Assert.False(notifications.IsShowing);
        // The reward event fires once for the two tasks together, while the money checked below
        // holds both rewards.
        Assert.Equal(1, rewardsShown);
        Assert.Equal(money + first.Reward.Money + second.Reward.Money, data.GetMoneyCount());
    }

    [Fact]
    public void The_lists_observers_hear_of_a_task_before_it_starts()
    {
        var step = new CountingStep();
        var task = new SteppedPrisonersTask(new TaskConfig(), [prisoners[0]], [step]);
        var heard = new HeardBeforeStart(step);
        List.AddObserver(heard);

        game.Find<TasksController>().AddTask(task);

        // The single entry is the number of starts seen when the observer was told: 0 means that
        // the step had not started, and the count of 1 below shows that it did afterwards.
        Assert.Equal([0], heard.StartsWhenTold);
        Assert.Equal(1, step.Starts);
    }

    /// <summary>
    /// The title is filled with the full name first, then WantLine swaps the name out: a name
    /// followed by 's becomes "his", a name at the start gives a capital "Him", and a title without
    /// the name comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Take {0} to the toilet", "Take him to the toilet")]
    [InlineData("Post {0}'s parcel", "Post his parcel")]
    [InlineData("{0} wants a word", "Him wants a word")]
    [InlineData("Walk everyone to the yard", "Walk everyone to the yard")]
    public void A_cards_want_line_says_him_for_the_prisoner_named_above_it(string title, string line) =>
        Assert.Equal(line, GUITaskView.WantLine(string.Format(title, "Eero \u201cLightbulb\u201d Kallio"), "Eero \u201cLightbulb\u201d Kallio", "him", "his"));

    [Fact]
    public void The_longest_name_on_a_card_is_said_whole_or_shorter_never_cut_and_the_want_line_does_not_repeat_it()
    {
        var prisoner = prisoners[0];
        prisoner.Data.Name = new LocalizedString("Names", "Porridge");
        // The toilet wish as a yard walk builds it, with the title that names him.
        var tasks = game.Find<TasksController>();
        // Starting from no wishes and switching on the toilet alone yields exactly one task, which
        // Assert.Single also hands back.
        var task = Assert.Single(tasks.GenerateYardTasks([prisoner], WishRuns.NoWish with { ToiletTask = true }));
        tasks.AddTask(task);
        game.Host.Run(SettleSeconds);
        UiSystem.ForceLayout();

        var face = List.TaskViews.Single(card => card.PrisonTask == task).PrisonerTaskView;
        var name = face.PrisonerName.GetLayout();
        Assert.False(name.IsTruncated, "the name is cut short");
        // Only the start of the name is fixed, so the card may leave off what follows the nickname
        // as long as the text is not truncated.
        Assert.StartsWith("Fergus \u201cPorridge\u201d", face.PrisonerName.Value, StringComparison.Ordinal);
        Assert.Equal("Take him to the toilet", face.WantLabel.Value);
        Assert.False(face.WantLabel.GetLayout().IsTruncated);
    }

    private static SteppedPrisonersTask Task(Prisoner prisoner, int steps) =>
        new(new TaskConfig(), [prisoner], [.. Enumerable.Range(0, steps).Select(_ => new PrisonTaskStep(Step, SubtaskType.Interact))]);

    /// <summary>
    /// Inactive objects are searched too, and Single throws if the name is missing or occurs twice.
    /// </summary>
    private RectTransform Named(string name) => game.Scene.FindAll<RectTransform>(includeInactive: true).Single(rect => rect.GameObject.Name == name);

    private OffScreenTarget Marker(string name) => new GameObject(name).Add(new OffScreenTarget());

    /// <summary>
    /// Keeps the order of TaskViews, top card first, which the stacking check and the lookup of the
    /// lowest card rely on.
    /// </summary>
    private List<GUITaskView> ShownCards() => [.. List.TaskViews.Where(card => card.GameObject.ActiveInHierarchy)];

    /// <summary>Top to bottom, each card and the steps under the selected one clear of the next, all inside the column.</summary>
    private void AssertStackedInsideTheColumn()
    {
        // The rectangles may be out of date after cards moved or folded, so the layout is brought
        // up to date before any is read.
        UiSystem.ForceLayout();
        var column = List.TasksContainer.WorldRect;
        var boxes = new List<(string Name, Rect Box)>();
        foreach (var card in ShownCards())
        {
            boxes.Add((card.PrisonTask!.GetTitleText(), card.Rect.WorldRect));
            // The steps go in right after their own card, so they are checked against that card
            // above and the next card below.
            if (card == List.SelectedTaskView && List.TooltipView.IsVisible)
            {
                boxes.Add(("steps", List.TooltipView.Rect.WorldRect));
            }
        }

        if (List.MoreBadge.GameObject.ActiveSelf)
        {
            boxes.Add(("badge", List.MoreBadge.WorldRect));
        }

        // Each box must have its bottom inside the column and its top no higher than the bottom of
        // the box before it, give or take half a unit. With the box above ending at Y 400, a top
        // of 400.5 passes and 401 fails.
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Box.Y >= column.Y - 0.5f, $"box {i} ({boxes[i].Name}) hangs below the column");
            if (i > 0)
            {
                Assert.True(boxes[i].Box.YMax <= boxes[i - 1].Box.Y + 0.5f, $"box {i} ({boxes[i].Name}) overlaps the one above it");
            }
        }
    }

    private void Click(GUITaskView card)
    {
        // The card may have moved since the last layout, and the pointer has to land on the centre
        // of where it is now.
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = card.Button.RectTransform.WorldRect.Center;
        // Press and release are both queued before the one step, so a single step sees the whole
        // click.
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>
    /// Replaces the start of an ordinary step with a counter, so starting it does nothing else.
    /// </summary>
    private sealed class CountingStep() : PrisonTaskStep(Step, SubtaskType.Interact)
    {
        public int Starts { get; private set; }

        public override void StartStep() => Starts++;
    }

    private sealed class HeardBeforeStart(CountingStep step) : IGUITasksViewObserver
    {
        public List<int> StartsWhenTold { get; } = [];

        /// <summary>
        /// Reads the counter at the moment of the call, as a later look could not tell which came
        /// first.
        /// </summary>
        public void GUITasksViewTaskAdded(GUITasksView tasksView, PrisonTask task) => StartsWhenTold.Add(step.Starts);
    }
}
