using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Wishes;

/// <summary>
/// The real prison for a wish's test, from a fixed seed: each run draws the same counts, seats and stations, so a
/// failure comes back when the test is run again, whichever tests ran before it. With it, what the guard does in
/// every wish: faces the prisoner, answers him in the dialogue, and has a building bought.
/// </summary>
internal static class WishRuns
{
    private const ulong Seed = 10;

    /// <summary>How near the guard stands to what he means to use.</summary>
    public const float ReachDistance = 1.2f;

    /// <summary>Long enough for a dialogue to open and show its answers.</summary>
    public const float RevealSeconds = 1f;

    private const int MostTries = 20;

    /// <summary>A yard walk that offers one task and no wish of any kind; a test turns on the one it is about.</summary>
    public static readonly WalkStageTasksConfig NoWish = new(
        NumberOfTasks: 1,
        CombatTasksNumber: 0,
        GenerateRandomly: false,
        PlayGuitarTask: false,
        ReadBookTask: false,
        HealTask: false,
        BasketballTask: false,
        PunchingBagTask: false,
        BarbellsTask: false,
        ParcelTask: false,
        HorizontalBarsTask: false,
        ToiletTask: false,
        DuelTask: false,
        AppeaseTask: false);

    public static PrisonerCrowd Crowd()
    {
        GameRandom.Seed(Seed);
        return new PrisonerCrowd();
    }

    /// <summary>One prisoner chilling at the yard's first idle spot, the guard's pointer captured as a player's is.</summary>
    public static Prisoner ChillingInTheYard(PrisonerCrowd crowd)
    {
        GuardAim.CapturePointer(crowd.Game);
        var yard = crowd.Prison.YardRoomController;
        var prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        return prisoner;
    }

    /// <summary>Walks up to the prisoner, who may be strolling about the yard, until the crosshair is on him.</summary>
    public static void FacePrisoner(GameRun game, Prisoner prisoner)
    {
        var interactor = game.Find<PlayerObjectsInteractor>();
        for (var i = 0; i < MostTries; i++)
        {
            var target = GuardAim.AimPoint(prisoner);

            // From the yard's middle first, then round him: a court's fixtures may stand in the way.
            var towardsMiddle = MathF.Atan2(-target.Z, -target.X) + (i * MathF.PI / 4f);
            var flat = new Vector3(MathF.Cos(towardsMiddle), 0f, MathF.Sin(towardsMiddle));
            GuardAim.LookAt(game, new Vector3(target.X, 0f, target.Z) + (flat * ReachDistance), target);
            if (interactor.CurrentObject == prisoner.Interactor)
            {
                return;
            }
        }

        Assert.Fail($"the guard never had {prisoner.GameObject.Name} in his sights: he is at {prisoner.Transform.Position}, the guard at {game.Find<Strivo.Player>().Transform.Position} aims at {interactor.CurrentObject}");
    }

    /// <summary>
    /// Talks with E to whoever is in the crosshair and clicks the first shown answer of the kind, or the dialogue's
    /// close button for none; the dialogue must close on the click.
    /// </summary>
    public static void Choose(GameRun game, OptionResult? result)
    {
        game.Host.Input.Press(Key.E);
        game.Host.Step();
        game.Host.Input.Release(Key.E);
        game.Host.Run(RevealSeconds);
        Answer(game, result);
    }

    /// <summary>Clicks the first shown answer of the kind in the open dialogue, or its close button for none; the dialogue must close on the click.</summary>
    public static void Answer(GameRun game, OptionResult? result)
    {
        var panel = game.Find<GUIController>().DialogueView;
        Assert.True(panel.IsOpen);
        var button = result is { } wanted ? panel.OptionButtons.First(b => b.GameObject.ActiveSelf && b.Option?.Result == wanted) : panel.CloseButton;
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = button.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        Assert.False(panel.IsOpen);
        GuardAim.CapturePointer(game);
    }

    /// <summary>
    /// Starts a yard walk of these prisoners alone, asking only for what <paramref name="config"/> turns on: it
    /// offers its wishes, puts them in the prisoners' mouths and pays for them as a day's walk does.
    /// </summary>
    public static WalkStage StartWalk(PrisonerCrowd crowd, Prisoner[] prisoners, WalkStageTasksConfig config)
    {
        var walk = new WalkStage(config);
        walk.Init(crowd.Prison, crowd.Game.Find<GUIPrisonDayView>(), crowd.Game.Find<TasksController>(), prisoners, LocalizedString.Empty, default, false, 0, StageKeys.Walk, false);
        walk.StartDayStage();
        return walk;
    }

    /// <summary>Has the building up at once, as if bought and its building shown.</summary>
    public static void Buy(GameRun game, string id)
    {
        game.Find<BuildingsController>().Buildings.Single(b => b.Config.Id == id).SetBuilt(true, isAnimated: false);
        game.Host.Step();
    }
}
