using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tutorial;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A first start in the whole game: the chief's welcome with a riot going on in the yard, the hand's lessons in
/// walking and looking, the riot stopped with the baton, and the scripted first day; and a restart in the middle.
/// </summary>
public sealed class TheFirstStartsLessonsTests : IDisposable
{
    private const float CardSeconds = 3f;
    private const float HintSeconds = 2f;
    private const float HoldSeconds = 1.3f;
    private const float RiotSeconds = 90f;
    private const float BlowSeconds = 1f;
    private const float Reach = 1.2f;
    private const float AfterRiotSeconds = 12f;
    private const int MostTaps = 12;
    private const int MostBlows = 80;
    private const float LookStep = 6f;

    private readonly GameRun game = new(firstStart: true);
    private readonly List<TutorialStep> heard = [];

    public TheFirstStartsLessonsTests()
    {
        game.Host.Step();
        Tutorial.OnTutorialStepChanged += heard.Add;
    }

    public void Dispose() => game.Dispose();

    private TutorialController Tutorial => game.Find<TutorialController>();

    private GUIChiefTutorialView Chief => Tutorial.ChiefView;

    private GUIHandTutorialView Hand => Tutorial.HandView;

    private PlayerCombatController Guard => game.Find<PlayerCombatController>();

    private PrisonDayController Day => game.Find<PrisonDayController>();

    private SettingsDataProvider Settings => game.Find<SettingsDataProvider>();

    [Fact]
    public void A_first_start_leads_the_guard_from_the_riot_through_the_scripted_day_and_never_again()
    {
        // The scene: the guard at the yard's start, every signed-in prisoner fighting another, fights held back,
        // and the HUD's buttons and money out of view.
        var yard = game.Find<PrisonController>().YardRoomController;
        var accepted = game.Find<Turnkey.Game.Prisoners.Generation.PrisonersGenerator>().GetAcceptedPrisoners();
        Assert.True(accepted.Length >= 2, $"{accepted.Length} signed-in prisoners");
        Assert.Equal(yard.PlayerStartPoint!.Position.X, game.Find<Strivo.Player>().Transform.Position.X, 0.01f);
        Assert.All(accepted, p => Assert.Equal(PrisonerBehavior.Combat, p.BehaviorController.CurrentBehavior));
        Assert.All(accepted, p => Assert.Same(yard.IdleStateContext, p.IdleStateContext));
        Assert.False(game.Find<CombatSystem>().IsEnabled);
        var hud = game.Find<GUIController>().HudView.Animator;
        Assert.All(Tutorial.HiddenUntilRiot.Concat(Tutorial.HiddenUntilDone), part => Assert.False(hud.IsAnimatorEnabled(part)));

        WalkAndLook();
        Assert.Equal([TutorialStep.YardFightIssue], heard);

        StopTheRiot();
        Assert.All(Tutorial.HiddenUntilRiot, part => Assert.True(hud.IsAnimatorEnabled(part)));
        Assert.False(Guard.IsCombatActive);

        // The scripted day: the task list's card once the admission is on the list, then the one guitar wish and the evening.
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds);
        Assert.Same(Tutorial.Cards.TasksTargetingStep, Chief.StepConfig);
        Assert.NotEmpty(game.Find<GUITasksView>().Tasks);
        ReadTheCard();
        Assert.NotNull(Day.CurrentStage);
        Assert.True(Settings.GetTutorialPassedInitFight());
        Assert.Equal([StageKeys.AcceptPrisoners, StageKeys.Walk, StageKeys.ToCell], Day.Stages.Select(stage => stage.StageID));
        var walk = Assert.IsType<WalkStage>(Day.Stages[1]);
        Assert.Equal(StartPrisonDayTutorialStep.WalkStageConfig, walk.Config);
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds);
        ReadTheCard();

        Day.CompleteCurStage();
        game.Host.RunUntil(() => Day.CurrentStage == walk, CardSeconds);
        game.Host.RunUntil(() => walk.TasksPool.Count + game.Find<GUITasksView>().Tasks.Count > 0, CardSeconds * 3f);
        var admission = TaskTuning.Tasks.AcceptTaskConfig.TaskTitle;
        var walkTasks = walk.TasksPool.Concat(game.Find<GUITasksView>().Tasks).Distinct().Where(task => task.Title != admission);
        Assert.Equal([TaskTuning.Tasks.GuitarTaskConfig.TaskTitle], walkTasks.Select(task => task.Title));
        Day.CompleteCurStage();
        game.Host.RunUntil(() => Day.CurrentStageIndex == 2, CardSeconds);
        Assert.False(Settings.IsTutorialCompleted());
        Day.CompleteCurStage();

        // The day's end: the chief's last card, after which the game is the player's own.
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds * 2f);
        Assert.True(Settings.IsTutorialCompleted());
        ReadTheCard();
        ScreenClicks.ContinueToNextDay(game);
        game.Host.RunUntil(() => game.Find<CombatSystem>().IsEnabled, CardSeconds);
        Assert.Equal(
            [
                TutorialStep.YardFightIssue, TutorialStep.HideWeapon, TutorialStep.TasksTargeting, TutorialStep.AcceptPrisonersStageStarted,
                TutorialStep.FollowIndicators, TutorialStep.WalkStage, TutorialStep.CloseCellsStage, TutorialStep.DayCompleted,
            ],
            heard);
        Assert.All(Tutorial.HiddenUntilDone, part => Assert.True(hud.IsAnimatorEnabled(part)));

        // The next start is an ordinary one: no riot, no card, the lessons' hand gone.
        game.Restart();
        game.Host.Run(CardSeconds);
        Assert.False(Chief.IsShown);
        Assert.False(Hand.GameObject.ActiveSelf);
        Assert.True(game.Find<CombatSystem>().IsEnabled);
        Assert.Equal(StageKeys.StartDay, Day.Stages[0].StageID);
    }

    [Fact]
    public void A_restart_once_the_scripted_day_has_begun_goes_straight_back_to_it_without_the_riot()
    {
        WalkAndLook();
        StopTheRiot();
        ReadTheCard();
        game.Host.RunUntil(() => Day.CurrentStage is not null, CardSeconds);
        Day.CompleteCurStage();
        game.Host.RunUntil(() => Day.CurrentStageIndex == 1, CardSeconds);

        game.Restart();
        game.Host.Step();
        heard.Clear();
        Tutorial.OnTutorialStepChanged += heard.Add;
        Assert.All(game.Find<Turnkey.Game.Prisoners.Generation.PrisonersGenerator>().Prisoners, p => Assert.NotEqual(PrisonerBehavior.Combat, p.BehaviorController.CurrentBehavior));
        var hud = game.Find<GUIController>().HudView.Animator;
        Assert.All(Tutorial.HiddenUntilRiot, part => Assert.True(hud.IsAnimatorEnabled(part)));
        Assert.All(Tutorial.HiddenUntilDone, part => Assert.False(hud.IsAnimatorEnabled(part)));

        // The saved day resumes at its walk, with the one guitar wish, and the task list's card comes again at once.
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds);
        Assert.Same(Tutorial.Cards.TasksTargetingStep, Chief.StepConfig);
        ReadTheCard();
        Assert.Equal(1, Day.CurrentStageIndex);
        var walk = Assert.IsType<WalkStage>(Day.CurrentStage);
        Assert.Equal(StartPrisonDayTutorialStep.WalkStageConfig, walk.Config);
        Assert.Equal([TutorialStep.WalkStage], heard);
        Assert.False(Settings.IsTutorialCompleted());
    }

    [Fact]
    public void A_restart_during_the_riot_starts_the_lessons_over_with_the_riot_again()
    {
        WalkAndLook();
        Assert.False(Settings.GetTutorialPassedInitFight());

        game.Restart();
        game.Host.Step();
        var accepted = game.Find<Turnkey.Game.Prisoners.Generation.PrisonersGenerator>().GetAcceptedPrisoners();
        Assert.NotEmpty(accepted);
        Assert.All(accepted, p => Assert.Equal(PrisonerBehavior.Combat, p.BehaviorController.CurrentBehavior));
        Assert.All(accepted, p => Assert.True(FloorPlan.Yard.Area.Contains(p.Transform.Position), $"{p.GameObject.Name} at {p.Transform.Position}"));
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds);
        Assert.Same(Tutorial.Cards.YardFightIssueStep, Chief.StepConfig);
        Assert.Null(Day.CurrentStage);
    }

    [Fact]
    public void The_chiefs_card_takes_clicks_anywhere_a_click_shows_a_line_whole_and_the_next_goes_on()
    {
        game.Host.RunUntil(() => Chief.IsShown, CardSeconds);
        var welcome = Tutorial.Cards.YardFightIssueStep;
        Assert.Same(welcome, Chief.StepConfig);
        Assert.False(game.Find<Strivo.Input.PointerOwner>().IsCaptured);

        // While it slides in, a click does nothing.
        Click();
        Assert.Equal(GUIChiefTutorialViewAnimationState.Showing, Chief.AnimationState);
        game.Host.RunUntil(() => Chief.AnimationState == GUIChiefTutorialViewAnimationState.Shown, CardSeconds);

        // Mid-line, a click shows the whole line and says a tap goes on; the next click goes on to the next line.
        game.Host.Step(3);
        Assert.True(Chief.StepTypingTextReveal.IsTyping);
        Assert.False(Chief.TapToContinueView.ActiveSelf);
        Click();
        Assert.False(Chief.StepTypingTextReveal.IsTyping);
        Assert.Equal(welcome.StepTexts[0].GetLocalizedString(), Chief.StepText.DisplayedText);
        Assert.Equal(0, Chief.CurrentTextIndex);
        Assert.True(Chief.TapToContinueView.ActiveSelf);
        Click();
        Assert.Equal(1, Chief.CurrentTextIndex);
        Assert.True(Chief.StepTypingTextReveal.IsTyping);

        // After the last line the card goes, the pointer is taken back, and the hand comes to show the walking.
        for (var taps = 0; Chief.AnimationState == GUIChiefTutorialViewAnimationState.Shown && taps < MostTaps; taps++)
        {
            Click();
        }

        game.Host.RunUntil(() => Hand.CurrentHint == GUITutorialHandHint.Moving, HintSeconds);
        Assert.False(Chief.IsShown);
        Assert.True(game.Find<Strivo.Input.PointerOwner>().IsCaptured);

        // The hint speaks of the controls in use, and follows a swap to the touch controls.
        Assert.Equal(Tutorial.HandView.Words.MoveKeys.GetLocalizedString(), Hand.Hand.Caption.Value);
        GuardAim.Tap(game, Key.F2);
        Assert.Equal(Tutorial.HandView.Words.MoveTouch.GetLocalizedString(), Hand.Hand.Caption.Value);
    }

    /// <summary>The welcome card read, then a second of walking with W and a second of looking with the mouse.</summary>
    private void WalkAndLook()
    {
        game.Host.RunUntil(() => Chief.AnimationState == GUIChiefTutorialViewAnimationState.Shown, CardSeconds);
        Assert.True(Guard.IsCombatActive, "the baton is not out for the welcome");
        ReadTheCard();

        game.Host.RunUntil(() => Hand.CurrentHint == GUITutorialHandHint.Moving, HintSeconds);
        game.Host.Input.Press(Key.W);
        game.Host.RunUntil(() => Hand.CurrentHint != GUITutorialHandHint.Moving, HoldSeconds * 2f);
        game.Host.Input.Release(Key.W);
        Assert.Equal(GUITutorialHandHint.Rotation, Hand.CurrentHint);

        for (var t = 0f; t < HoldSeconds * 2f && Hand.CurrentHint == GUITutorialHandHint.Rotation; t += game.Host.FrameSeconds)
        {
            game.Host.Input.MouseDelta = new Vector2(LookStep, 0f);
            game.Host.Step();
        }

        game.Host.Input.MouseDelta = Vector2.Zero;
        game.Host.Step();
        Assert.Equal(GUITutorialHandHint.TapFight, Hand.CurrentHint);
        Assert.Equal(2, Tutorial.CurrentStepIndex);
    }

    /// <summary>Every rioter still fighting is beaten down with the baton, then the baton goes away.</summary>
    private void StopTheRiot()
    {
        var riot = Assert.IsType<StopRiotTutorialStep>(Tutorial.Steps[1]);
        var prisoners = game.Find<Turnkey.Game.Prisoners.Generation.PrisonersGenerator>().Prisoners;
        for (var blows = 0; !riot.IsRiotOver && blows < MostBlows; blows++)
        {
            var rioter = prisoners.FirstOrDefault(p => p.BehaviorController.CurrentBehavior == PrisonerBehavior.Combat && !p.CombatController.IsDefeated);
            if (rioter is null)
            {
                game.Host.Step();
                continue;
            }

            var target = GuardAim.AimPoint(rioter);
            var away = game.Find<Strivo.Player>().Transform.Position - rioter.Transform.Position;
            away = away with { Y = 0f };
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
            GuardAim.LookAt(game, new Vector3(target.X, 0f, target.Z) + away * Reach, target, settleSeconds: 0.2f);
            GuardAim.Tap(game, Key.E);
            game.Host.Run(BlowSeconds);
        }

        Assert.True(riot.IsRiotOver, "the riot never ended");
        game.Host.RunUntil(() => Chief.IsShown || riot.IsCompleted, AfterRiotSeconds);
        if (Chief.IsShown)
        {
            ReadTheCard();
            Assert.Equal(GUITutorialHandHint.TakeWeapon, Hand.CurrentHint);
            GuardAim.Tap(game, Key.T);
        }

        Assert.True(riot.IsCompleted);
        Assert.Equal(GUITutorialHandHint.None, Hand.CurrentHint);
    }

    /// <summary>A click at a corner of the view, well away from the chief's card.</summary>
    private void Click()
    {
        game.Host.Input.MousePosition = new Vector2(40f, 680f);
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }

    /// <summary>Presses Enter until the chief's card has gone: the first press of a line shows it whole, the next goes on.</summary>
    private void ReadTheCard()
    {
        game.Host.RunUntil(() => Chief.AnimationState == GUIChiefTutorialViewAnimationState.Shown, CardSeconds);
        for (var taps = 0; Chief.AnimationState == GUIChiefTutorialViewAnimationState.Shown && taps < MostTaps; taps++)
        {
            game.Host.Input.Press(Key.Enter);
            game.Host.Step();
            game.Host.Input.Release(Key.Enter);
            game.Host.Step();
        }

        game.Host.RunUntil(() => !Chief.IsShown, CardSeconds);
    }
}
