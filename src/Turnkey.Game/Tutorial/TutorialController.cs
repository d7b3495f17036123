using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;
using Turnkey.Game.World;

namespace Turnkey.Game.Tutorial;

/// <summary>
/// The first start's lessons: it sets the scene (the guard in the yard, a riot going on), keeps the parts of the
/// HUD that have not been introduced out of view, runs the three lessons in turn (walk and look, stop the riot,
/// one scripted day) and then hands the game back. A restart once the scripted day has begun goes straight to it.
/// </summary>
public sealed class TutorialController : Component, IPrisonDayControllerObserver
{
    /// <summary>The index of the scripted day among the lessons.</summary>
    public const int PrisonDayStepIndex = 2;

    private const int StepsCount = 3;

    private readonly Observator<Action<TutorialStep>> _listeners = new();
    private ITutorialStep[] _steps = [];
    private Strivo.Player? _player;
    private PlayerObjectsInteractor? _interactor;
    private PlayerCombatController? _combatController;
    private PrisonersGenerator? _prisonersGenerator;
    private GUIController? _gui;
    private TasksController? _tasksController;
    private PrisonController? _prison;
    private PrisonDayController? _dayController;
    private SettingsDataProvider? _settings;
    private IPrisonDayControllerDayCompleteHandler? _dayCompleteHandler;
    private Action? _onTutorialCompleted;
    private Action? _onReadyToShowAds;

    public required PrisonDayConfig PrisonDayConfig { get; init; }

    public required TutorialCards Cards { get; init; }

    public required GUIChiefTutorialView ChiefView { get; init; }

    public required GUIHandTutorialView HandView { get; init; }

    /// <summary>The HUD's parts that stay out of view until the tutorial is over: the buildings and the targets.</summary>
    public required IReadOnlyList<GUIFadeAnimator> HiddenUntilDone { get; init; }

    /// <summary>The HUD's parts that come in with the riot: the action buttons, the money, the settings and the day bar.</summary>
    public required IReadOnlyList<GUIFadeAnimator> HiddenUntilRiot { get; init; }

    /// <summary>The index of the next lesson to start.</summary>
    public int CurrentStepIndex { get; private set; }

    public bool IsRunning => _onTutorialCompleted is not null;

    /// <summary>The lessons in the order they run, once the tutorial has started.</summary>
    public IReadOnlyList<ITutorialStep> Steps => _steps;

    public event Action<TutorialStep> OnTutorialStepChanged
    {
        add => _listeners.AddObserver(value);
        remove => _listeners.RemoveObserver(value);
    }

    /// <summary>Wires the tutorial once; <paramref name="dayCompleteHandler"/> shows an ordinary day's end, which the scripted day's leads to.</summary>
    public void Init(
        Strivo.Player player,
        PlayerObjectsInteractor playerObjectsInteractor,
        PlayerCombatController combatController,
        PrisonersGenerator prisonersGenerator,
        GUIController guiController,
        TasksController tasksController,
        PrisonController prisonController,
        PrisonDayController dayController,
        SettingsDataProvider settingsProvider,
        IPrisonDayControllerDayCompleteHandler dayCompleteHandler)
    {
        _player = player;
        _interactor = playerObjectsInteractor;
        _combatController = combatController;
        _prisonersGenerator = prisonersGenerator;
        _gui = guiController;
        _tasksController = tasksController;
        _prison = prisonController;
        _dayController = dayController;
        _settings = settingsProvider;
        _dayCompleteHandler = dayCompleteHandler;
        ChiefView.Pointer = guiController.InputTuner.Pointer;
    }

    /// <summary>
    /// Starts the lessons; <paramref name="onTutorialCompleted"/> comes once the scripted day has ended, and
    /// <paramref name="onReadyToShowAds"/> once its end has gone from the screen.
    /// </summary>
    public void StartTutorial(Action onTutorialCompleted, Action onReadyToShowAds)
    {
        _onTutorialCompleted = onTutorialCompleted;
        _onReadyToShowAds = onReadyToShowAds;
        var settings = _settings ?? throw NotInitialised();
        var passedFight = settings.GetTutorialPassedInitFight();
        if (!passedFight)
        {
            PlacePlayer();
            SetupRiot();
        }

        BuildSteps();
        CurrentStepIndex = passedFight ? PrisonDayStepIndex : 0;
        StartCurrentStep();
        (_dayController ?? throw NotInitialised()).AddObserver(this);
        var hud = (_gui ?? throw NotInitialised()).HudView.Animator;
        foreach (var part in HiddenUntilDone)
        {
            hud.SetAnimatorEnabled(part, false, false);
        }

        if (!passedFight)
        {
            foreach (var part in HiddenUntilRiot)
            {
                hud.SetAnimatorEnabled(part, false, false);
            }
        }
    }

    /// <summary>The scripted day has begun: from now on a restart goes straight to it, without the riot.</summary>
    public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber) => _settings?.SetTutorialPassedInitFight();

    public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerCompletedDay(PrisonDayController controller)
    {
    }

    private void BuildSteps()
    {
        var gui = _gui ?? throw NotInitialised();
        var generator = _prisonersGenerator ?? throw NotInitialised();
        var day = new StartPrisonDayTutorialStep(
            _dayController ?? throw NotInitialised(),
            _prison ?? throw NotInitialised(),
            generator,
            _tasksController ?? throw NotInitialised(),
            PrisonDayConfig,
            ChiefView,
            _dayCompleteHandler ?? throw NotInitialised(),
            Cards,
            () => _onReadyToShowAds?.Invoke(),
            this);
        var input = new InputTutorialStep(_interactor ?? throw NotInitialised(), ChiefView, HandView, Cards.YardFightIssueStep, this);
        var riot = new StopRiotTutorialStep(
            gui,
            ChiefView,
            HandView,
            _combatController ?? throw NotInitialised(),
            HiddenUntilRiot,
            generator.GetAcceptedPrisoners(),
            generator.GetWaitingForAcceptPrisoners(),
            Cards.HideWeaponStep,
            this);
        _steps = [input, riot, day];
    }

    private void StartCurrentStep()
    {
        var step = _steps[CurrentStepIndex];
        CurrentStepIndex++;
        step.StartStep(OnStepCompleted, OnStepChanged);
    }

    private void OnStepCompleted()
    {
        if (CurrentStepIndex < StepsCount)
        {
            StartCurrentStep();
            return;
        }

        var hud = (_gui ?? throw NotInitialised()).HudView.Animator;
        foreach (var part in HiddenUntilDone)
        {
            hud.SetAnimatorEnabled(part, true, true);
        }

        HandView.HideHand();
        _dayController?.RemoveObserver(this);
        var completed = _onTutorialCompleted;
        _onTutorialCompleted = null;
        completed?.Invoke();
    }

    private void OnStepChanged(TutorialStep step)
    {
        foreach (var listener in _listeners.Observers)
        {
            listener(step);
        }
    }

    private void PlacePlayer()
    {
        var player = _player ?? throw NotInitialised();
        if ((_prison ?? throw NotInitialised()).YardRoomController.PlayerStartPoint is { } start)
        {
            player.SetPosition(start.Position);
        }

        player.SetRotation(GameController.StartYaw);
        player.CameraRotation.SetRotation(0f);
    }

    /// <summary>
    /// Every signed-in prisoner is let into the yard at a point of the riot and set on another one, with fists that
    /// do no harm until the guard steps in. Fewer points than rioters share them round; a lone prisoner has nobody
    /// to fight and only chills.
    /// </summary>
    private void SetupRiot()
    {
        var yard = (_prison ?? throw NotInitialised()).YardRoomController;
        var accepted = (_prisonersGenerator ?? throw NotInitialised()).GetAcceptedPrisoners();
        var points = new List<Engine.Scenes.Transform>();
        foreach (var prisoner in accepted)
        {
            if (points.Count == 0)
            {
                points.AddRange(yard.TutorialPrisonersStartPoints);
            }

            prisoner.IdleStateContext = yard.IdleStateContext;
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext, force: true);
            if (accepted.Length > 1 && accepted.RandomObject(prisoner) is { } opponent)
            {
                prisoner.BehaviorController.StartCombatBehavior([opponent.CombatController], (0, default));
            }

            foreach (var fist in prisoner.CombatController.Weapons)
            {
                fist.SetDamageType(FistDamageType.Zero);
            }

            if (points.Count > 0)
            {
                var spawn = points.RemoveRandomObject();
                prisoner.Agent.Enabled = false;
                prisoner.Transform.Position = spawn.Position;
                prisoner.Agent.Enabled = true;
            }
        }
    }

    private static InvalidOperationException NotInitialised() => new("The tutorial is used before it is initialised");
}
