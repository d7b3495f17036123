/*
 * Plays conversations with one prisoner in a full game run, using only key presses and mouse
 * clicks once he stands before the guard. The constructor gives him a default line and a task
 * dialogue, then registers the test object as observer of both the prisoner and the dialogue
 * controller. Their callbacks write strings into a shared list, which tests compare as a whole, so
 * an extra call fails as surely as a missing one. xUnit builds a new instance for each test, so
 * the game and the list start fresh. Within a test the order matters: E opens the dialogue, game
 * time reveals the answers, and only then can they be clicked.
 */
using System.Numerics;
using Strivo.Input;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard talks to a prisoner in the real prison, through the drawn HUD and dialogue panel, as a player would.</summary>
public sealed class GuardTalksToAPrisonerTests : IDisposable, IDialogueControllerObserver, IPrisonerDialogueInteractorObserver
{
    private const int PrisonerId = 41;
    /// <summary>
    /// The assertions spell this value out as "3" under the crosshair and "3 days" in the replica,
    /// so a change here must be made there too.
    /// </summary>
    private const int DaysLeft = 3;
    /// <summary>
    /// Must cover two answers and the way out after them, because the close button test clicks that
    /// button after this wait alone.
    /// </summary>
    private const float RevealSeconds = 1f;

    /// <summary>
    /// A table name and an entry key, not the words on screen: the crosshair shows the full name
    /// with its nickname in curly quotes.
    /// </summary>
    private static readonly LocalizedString Name = new("Prisoners", "Frankie Two Spoons");

    private readonly GameRun game = new();
    /// <summary>
    /// Filled in call order by the two observer callbacks below.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly GUIController gui;
    private readonly PrisonerInteractor prisoner;
    private readonly BookTask task = new();
    /// <summary>
    /// Carries an action type besides its result, and that is why its button shows a task icon
    /// while "Tell Me More" shows none.
    /// </summary>
    private readonly DialogueOption accept = new()
    {
        Text = new LocalizedString("Dialogues", "Sure"),
        Result = OptionResult.AcceptTask,
        IsActionTaskType = true,
        ActionTaskType = Turnkey.Game.Prisoners.Behavior.ActionTaskType.Read,
    };
    private readonly DialogueOption notNow = Option("Not Now", OptionResult.CloseDialog);
    /// <summary>
    /// Not part of the constructor's dialogue; one test adds it through the guard's interactor to
    /// see where extra options land.
    /// </summary>
    private readonly DialogueOption agree = Option("Sure", OptionResult.GameAction);

    public GuardTalksToAPrisonerTests()
    {
        game.Host.Step();
        gui = game.Find<GUIController>();
        prisoner = PrisonerInGame.InFrontOfGuard(game, PrisonerId, Name, daysLeft: DaysLeft).Interactor;
        // Puts him in regular behaviour, the state the first test expects him to return to when
        // the talk closes.
        prisoner.Prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        // The line left to him once a test resets the interaction data; it has no options, so it
        // is spoken in a bubble and opens no panel.
        prisoner.SetDialogueData(new DialogueData { PrisonerReplica = new LocalizedString("Dialogues", "Default Line") });
        // Two sources are heard: the prisoner tells of agreed game actions, the controller of
        // accepted tasks.
        prisoner.AddDialogueObserver(this);
        game.Find<DialogueController>().AddObserver(this);

        // Built first because the second answer of the next dialogue points to it. It does not ask
        // for a close button, so "Not Now" is its way out.
        var more = new DialogueData { Options = [notNow], PrisonerReplica = new LocalizedString("Dialogues", "Book Kind") };
        var wantsBook = new DialogueData
        {
            Options = [accept, Option("Tell Me More", OptionResult.NextDialogueData, more)],
            ShowClose = true,
            PrisonerReplica = new LocalizedString("Dialogues", "Want Book"),
        };
        // The task travels with the dialogue, which is how accepting an answer can hand this very
        // task to the observer.
        prisoner.SetInteractionData(PrisonerInteractionData.DataForTask(wantsBook, task));
        // Gives the interactor frames to settle on him; the tests press E with no aiming of their
        // own.
        game.Host.Step(3);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The parameter hides the field of the same name, hence "this.task". The view's name records
    /// which answer button the task came from, such as "Option 1".
    /// </summary>
    void IDialogueControllerObserver.DialogueControllerAcceptedTask(DialogueController dialogueController, PrisonTask? task, RectTransform targetView) =>
        heard.Add($"accepted {(task == this.task ? "the book task" : "another task")} from {targetView.GameObject.Name}");

    void IPrisonerDialogueInteractorObserver.PrisonerAcceptedDialogueOption(PrisonerInteractor interactor, DialogueOption option) =>
        heard.Add($"agreed {option.Text.Entry}");

    /// <summary>
    /// Holds two talks in a row. The first goes through "Tell Me More" and leaves by "Not Now",
    /// which must record nothing; the second accepts the task, which is still on offer because the
    /// first talk did not take it.
    /// </summary>
    [Fact]
    public void The_crosshair_names_him_and_his_days_and_the_dialogue_leads_on_closes_and_hands_over_the_task()
    {
        var view = gui.HudView.InteractionView;
        // Everything after this relies on the guard already aiming at him.
        Assert.Same(prisoner, game.Find<PlayerObjectsInteractor>().CurrentObject);
        Assert.Equal(InteractionIcon.Talk, view.ShownIcon);
        Assert.Equal("Frankie \u201cTwo Spoons\u201d Malone", view.Label.Value);
        Assert.True(view.DaysLeftBox.ActiveSelf);
        Assert.Equal("3", view.DaysLeftText.Value);

        Tap(Key.E);
        var panel = gui.DialogueView;
        Assert.True(panel.IsOpen);
        var behaviour = prisoner.Prisoner.BehaviorController;
        Assert.Equal(PrisonerBehavior.Dialogue, behaviour.CurrentBehavior);
        // Compares the prefix alone, so any trigger whose name begins with "Speaking" will do.
        Assert.StartsWith("Speaking", prisoner.Prisoner.AnimatorController.CurrentTrigger.ToString(), StringComparison.Ordinal);
        Assert.True(gui.HudView.Animator.IsHUDHidden);
        Assert.False(game.Find<Strivo.Player>().CameraRotation.IsEnabled);
        Assert.False(game.Find<PlayerInputTuner>().Pointer.IsCaptured);
        Assert.Contains("Frankie", panel.ReplicaText.Value, StringComparison.Ordinal);
        Assert.Contains("3 days", panel.ReplicaText.Value, StringComparison.Ordinal);
        // The dialogue asks for a way out, yet it is still hidden here because the answers are
        // revealed before it.
        Assert.False(panel.CloseButton.GameObject.ActiveSelf);

        // The answers come one after another, the way out last; pressing a key meanwhile does nothing.
        Assert.Equal([true, false], Revealed(2));
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        Assert.Equal([true, true], Revealed(2));
        // One further interval covers the close button, which follows the last answer.
        game.Host.Run(GUIDialogueView.OptionRevealInterval);
        Assert.True(panel.CloseButton.GameObject.ActiveSelf);
        Assert.Equal("What sort of book?", panel.OptionButtons[1].Caption.Value);
        AssertAnswersStandOnTheirPanel(2);

        // Taking the wish on shows the activity it leads to; asking more shows none.
        Assert.True(panel.OptionButtons[0].TaskIcon!.GameObject.ActiveSelf);
        Assert.NotNull(panel.OptionButtons[0].TaskIcon!.Sprite);
        Assert.False(panel.OptionButtons[1].TaskIcon!.GameObject.ActiveSelf);
        // Reads the alpha from the canvas group above the money panel, so it is the group's fade
        // that is checked and not the panel's own active state.
        Assert.Equal(0f, game.Find<Turnkey.Game.UI.Money.GUIMoneyPanel>().GetComponentInParent<CanvasGroup>()!.Alpha);

        // The faded HUD's buttons take no clicks while the panel is up.
        ClickAt(gui.HudView.ActionButton.GameObject.GetComponent<RectTransform>()!);
        // Both answers still being up shows that the click on the HUD button changed nothing in
        // the dialogue.
        Assert.Equal([true, true], Revealed(2));

        // Index 1 is "Tell Me More", which swaps the dialogue data while the panel stays open.
        Click(panel.OptionButtons[1].Button);
        game.Host.Run(RevealSeconds);
        Assert.True(panel.IsOpen);
        // The new step has one answer, so the second button, up a moment ago, must be hidden
        // again.
        Assert.Equal([true, false], Revealed(2));
        Assert.Equal("Not now, I'm busy.", panel.OptionButtons[0].Caption.Value);
        Assert.Equal("Something with a daring escape in it. For research. Kidding!", panel.ReplicaText.Value);

        // The buttons are reused between steps: index 0 is now "Not Now", where before it was the
        // accepting answer.
        Click(panel.OptionButtons[0].Button);
        Assert.False(panel.IsOpen);
        Assert.Equal(PrisonerBehavior.Regular, behaviour.CurrentBehavior);
        Assert.False(gui.HudView.Animator.IsHUDHidden);
        Assert.True(game.Find<Strivo.Player>().CameraRotation.IsEnabled);
        Assert.True(game.Find<PlayerInputTuner>().Pointer.IsCaptured);
        Assert.Empty(heard);

        // The view stays tilted down at him after the talk.
        var pitch = Rotations.ToEuler(game.Find<Strivo.Player>().CameraRotation.Transform.LocalRotation).X;
        // One degree of slack either way around the look-down angle the controller itself
        // publishes.
        Assert.InRange(pitch, DialogueController.LookDownDegrees - 1f, DialogueController.LookDownDegrees + 1f);

        game.Host.Step(3);
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        // The talk has started over from its first step, so index 0 is the accepting answer again.
        Click(panel.OptionButtons[0].Button);
        // The list holds this one entry although two talks took place, since leaving by "Not Now"
        // added none.
        Assert.Equal(["accepted the book task from Option 1"], heard);
        Assert.False(panel.IsOpen);
    }

    /// <summary>
    /// The extra option is added before E is pressed, so it is part of the dialogue from the moment
    /// it opens.
    /// </summary>
    [Fact]
    public void Extra_options_come_first_and_an_agreed_action_is_told_to_the_prisoner()
    {
        game.Find<PlayerObjectsInteractor>().AddDialogueOptionForPrisoner(agree, prisoner.Prisoner);
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        var panel = gui.DialogueView;
        // Three options are expected in all; taking two checks the order at the front and leaves
        // "Tell Me More" out of it.
        Assert.Equal([agree, accept], panel.ShownOptions.Take(2));

        Click(panel.OptionButtons[0].Button);
        // A game action reaches the prisoner's observer. Had it been treated as an accepted task,
        // the entry would begin with "accepted".
        Assert.Equal(["agreed Sure"], heard);
        Assert.False(panel.IsOpen);
    }

    /// <summary>The day's first stage names itself a second in; this leaves it room.</summary>
    private const float NoticeWithin = 3f;

    /// <summary>Long enough for the notice to have faded in and the bubbles to have made way.</summary>
    private const float NoticeFadeSeconds = 0.5f;

    /// <summary>Where a standing prisoner's face is, over his feet.</summary>
    private const float FaceHeight = 1.6f;

    /// <summary>
    /// Checks the bubble's place against three things on screen: the prisoner's feet, his face and
    /// the morning notice. The notice must be up before E is pressed, or the last of these would
    /// prove nothing.
    /// </summary>
    [Fact]
    public void A_prisoner_with_nothing_to_answer_says_his_line_in_a_bubble_over_his_head_for_a_while()
    {
        // Takes the task dialogue away and leaves the default line, which turns the crosshair's
        // icon from Talk to Listen.
        prisoner.ResetInteractionData();
        game.Host.Step(2);
        Assert.Equal(InteractionIcon.Listen, gui.HudView.InteractionView.ShownIcon);
        var notice = game.Find<GUIPrisonDayView>().StageTooltipView;
        game.Host.RunUntil(() => notice.IsVisible, NoticeWithin);
        Assert.True(notice.IsVisible, "the morning's notice shows");
        game.Host.Run(NoticeFadeSeconds);

        Tap(Key.E);
        Assert.False(gui.DialogueView.IsOpen);
        // The prison's own prisoners may be talking too; this is his bubble.
        var bubble = Assert.Single(gui.HudView.SpeechBubbles!.Bubbles, b => b.GameObject.ActiveSelf && b.Target == prisoner.DialogueOffScreenTarget);
        Assert.Equal("Morning, boss. Lovely day to be locked up.", bubble.Text.Value);
        // Rectangles are read just below, so the layout is brought up to date first.
        UiSystem.ForceLayout();
        // The guard stands close: the bubble, held below the window's top, moves aside rather than onto his face.
        var feet = Camera.Main!.WorldToScreenPoint(prisoner.Transform.Position);
        var face = Camera.Main.WorldToScreenPoint(prisoner.Transform.Position + new Vector3(0f, FaceHeight, 0f));
        var bubbleRect = bubble.Rect.WorldRect;
        // The centre may lie up to one bubble width to either side of the feet: with feet at 640
        // and a width of 200, anything from 440 to 840 passes.
        Assert.InRange(bubbleRect.Center.X, feet.X - bubbleRect.Width, feet.X + bubbleRect.Width);
        // Y grows upwards here, so a greater value is higher on the screen.
        Assert.True(bubbleRect.Y > feet.Y, "the bubble hangs over the prisoner");
        Assert.False(bubbleRect.Contains(new Vector2(face.X, face.Y)), $"the bubble {bubbleRect} covers his face at {face}");

        // The morning's notice is up under the day bar: the bubble keeps clear of it too.
        var noticeRect = notice.GameObject.RequireComponent<RectTransform>().WorldRect;
        Assert.True(bubbleRect.Intersect(noticeRect).IsEmpty, $"the bubble {bubbleRect} overlaps the notice {noticeRect}");

        // The extra tenth of a second carries the run just past the bubble's time.
        game.Host.Run(prisoner.DialogueOffScreenTarget.TimeToShow + 0.1f);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Measures managed allocations on the test's own thread, so work done on other threads would
    /// not be counted.
    /// </summary>
    [Fact]
    public void Aiming_at_him_frame_after_frame_allocates_next_to_nothing()
    {
        const int Frames = 120;
        const long BudgetPerFrame = 2048;
        // Runs as many frames as are measured later, so that one-time allocations fall before the
        // first reading.
        game.Host.Step(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(Frames);
        // Whole-number division rounds down: the limit of 2048 over 120 frames is reached at
        // 245760 bytes in total, and one byte less gives 2047 and passes.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        // Proves he was still in the guard's aim; frames spent looking at nothing could be cheap
        // for the wrong reason.
        Assert.Equal(InteractionIcon.Talk, gui.HudView.InteractionView.ShownIcon);
        Assert.True(perFrame < BudgetPerFrame, $"{perFrame} bytes a frame");
    }

    /// <summary>
    /// Replaces the constructor's dialogue with one whose single answer leads to a step that has no
    /// answers, only a close button.
    /// </summary>
    [Fact]
    public void A_step_led_on_to_with_nothing_to_answer_takes_the_answers_panel_away_and_leaves_the_way_out()
    {
        var onlyTheWayOut = new DialogueData { Options = [], ShowClose = true, PrisonerReplica = new LocalizedString("Dialogues", "Book Kind") };
        prisoner.SetInteractionData(PrisonerInteractionData.DataForTask(new DialogueData
        {
            Options = [Option("Tell Me More", OptionResult.NextDialogueData, onlyTheWayOut)],
            PrisonerReplica = new LocalizedString("Dialogues", "Want Book"),
        }, task));
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        // Shows that the answers' panel was up before the step, so that its absence afterwards is
        // a real change.
        AssertAnswersStandOnTheirPanel(1);

        var panel = gui.DialogueView;
        Click(panel.OptionButtons[0].Button);
        game.Host.Run(RevealSeconds);
        Assert.True(panel.IsOpen);
        Assert.True(panel.CloseButton.GameObject.ActiveSelf);
        // Asked of the whole hierarchy, so the panel counts as gone whether it or a parent was
        // switched off.
        Assert.False(panel.OptionsPanel.ActiveInHierarchy, "an empty answers' panel shows");
    }

    /// <summary>
    /// With the task on offer, closing must reach neither observer callback.
    /// </summary>
    [Fact]
    public void The_close_button_ends_the_talk_and_nothing_is_agreed()
    {
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        Click(gui.DialogueView.CloseButton.Button);
        Assert.False(gui.DialogueView.IsOpen);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The controller is left holding a dialogue whose prisoner no longer exists, and closing must
    /// still do its work without him.
    /// </summary>
    [Fact]
    public void A_prisoner_taken_away_while_the_panel_is_up_leaves_a_dialogue_that_still_closes()
    {
        Tap(Key.E);
        game.Host.Run(RevealSeconds);
        prisoner.GameObject.Destroy();
        // Frames run after the destruction, so the open panel has to live through them before it
        // is clicked.
        game.Host.Step(2);
        Click(gui.DialogueView.CloseButton.Button);
        Assert.False(gui.DialogueView.IsOpen);
        // The pointer being captured again shows that closing went on to give control back to the
        // guard, beyond hiding the panel.
        Assert.True(game.Find<PlayerInputTuner>().Pointer.IsCaptured);
    }

    /// <summary>
    /// The next step is given only for options that lead on; for the others it stays null.
    /// </summary>
    private static DialogueOption Option(string entry, OptionResult result, DialogueData? next = null) =>
        new() { Text = new LocalizedString("Dialogues", entry), Result = result, DialogueData = next };

    /// <summary>The first <paramref name="count"/> answers are up, each wholly on the answers' panel.</summary>
    private void AssertAnswersStandOnTheirPanel(int count)
    {
        UiSystem.ForceLayout();
        var panel = gui.DialogueView;
        Assert.True(panel.OptionsPanel.ActiveInHierarchy, "the answers' panel is up");
        var backing = panel.OptionsPanel.RequireComponent<RectTransform>().WorldRect;
        foreach (var button in panel.OptionButtons.Take(count))
        {
            Assert.True(button.GameObject.ActiveSelf, $"{button.GameObject.Name} is up");
            var rect = button.Button.RectTransform.WorldRect;
            // The overlap equals the button's own rectangle only if no edge sticks out: a button
            // from 90 to 110 on a panel ending at 100 overlaps from 90 to 100 and fails.
            Assert.True(backing.Intersect(rect) == rect, $"{button.GameObject.Name} at {rect} hangs off its panel {backing}");
        }
    }

    /// <summary>
    /// Reads the active flag of the first buttons in panel order, including slots that have no
    /// answer, so one answer asked for with a count of two gives true, false.
    /// </summary>
    private bool[] Revealed(int count) => [.. gui.DialogueView.OptionButtons.Take(count).Select(b => b.GameObject.ActiveSelf)];

    /// <summary>
    /// Press and release each get a step of their own, so the game runs one frame with the key down
    /// and one with it up.
    /// </summary>
    private void Tap(Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Step();
        game.Host.Input.Release(key);
        game.Host.Step();
    }

    private void Click(Selectable control) => ClickAt(control.RectTransform);

    /// <summary>
    /// Lays out first, because the centre is taken from the current rectangle. Press and release
    /// both fall before the single step. It takes a bare rectangle so that a test can also click
    /// where a click should have no effect.
    /// </summary>
    private void ClickAt(RectTransform target)
    {
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = target.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>
    /// Does nothing when started or ended; the tests need only an instance to hand over and
    /// recognise.
    /// </summary>
    private sealed class BookTask : PrisonTask
    {
        public override void StartTask()
        {
        }

        public override void DeinitTask()
        {
        }
    }
}
