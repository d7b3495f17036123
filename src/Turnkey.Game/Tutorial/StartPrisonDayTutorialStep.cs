using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI.Tutorial;
using Turnkey.Game.World;

namespace Turnkey.Game.Tutorial;

/// <summary>
/// The first prison day, scripted: the newcomers are signed in, one prisoner in the yard wants the guitar, and
/// everyone goes back to the cells. The step makes the day's stages itself and takes the day's end, where the
/// chief says well done before the ordinary end of the day is shown.
/// </summary>
public sealed class StartPrisonDayTutorialStep :
    ITutorialStep, IPrisonDayControllerStagesGenerator, IPrisonDayControllerObserver, IPrisonDayControllerDayCompleteHandler
{
    public const float DefaultFollowIndicatorsStepDelay = 1f;

    /// <summary>The scripted walk: one wish, the guitar, and no fights.</summary>
    public static readonly WalkStageTasksConfig WalkStageConfig =
        new(1, 0, false, true, false, false, false, false, false, false, false, false, false, false);

    /// <summary>The scripted day: the newcomers' admission, the walk and the evening; no morning, release or canteen.</summary>
    public static readonly GenerationParameters Parameters =
        new(false, false, false, true, false, true, false, false, WalkStageConfig);

    private readonly PrisonDayController _dayController;
    private readonly PrisonController _prison;
    private readonly PrisonersGenerator _prisonersGenerator;
    private readonly TasksController _tasksController;
    private readonly PrisonDayConfig _config;
    private readonly GUIChiefTutorialView _chiefView;
    private readonly IPrisonDayControllerDayCompleteHandler _dayCompleteHandler;
    private readonly TutorialCards _cards;
    private readonly Action _onDisappear;
    private readonly Component _owner;
    private PrisonDayStagesGenerator? _stagesGenerator;
    private Action? _completion;
    private Action<TutorialStep>? _onStepChanged;
    private bool _isTaskListRead;
    private bool _isFollowIndicatorsDue;

    /// <summary>
    /// The day's end is shown by <paramref name="dayCompleteHandler"/>, the ordinary day's, after the chief's card;
    /// <paramref name="onDisappear"/> runs once it has gone from the screen.
    /// </summary>
    public StartPrisonDayTutorialStep(
        PrisonDayController dayController,
        PrisonController prison,
        PrisonersGenerator prisonersGenerator,
        TasksController tasksController,
        PrisonDayConfig config,
        GUIChiefTutorialView chiefView,
        IPrisonDayControllerDayCompleteHandler dayCompleteHandler,
        TutorialCards cards,
        Action onDisappear,
        Component owner)
    {
        _dayController = dayController;
        _prison = prison;
        _prisonersGenerator = prisonersGenerator;
        _tasksController = tasksController;
        _config = config;
        _chiefView = chiefView;
        _dayCompleteHandler = dayCompleteHandler;
        _cards = cards;
        _onDisappear = onDisappear;
        _owner = owner;
    }

    public float FollowIndicatorsStepDelay { get; init; } = DefaultFollowIndicatorsStepDelay;

    private PrisonDayStagesGenerator StagesGenerator => _stagesGenerator ?? throw new InvalidOperationException("The tutorial's day is asked for stages before it starts");

    public void StartStep(Action completion, Action<TutorialStep> onStepChangedCallback)
    {
        _completion = completion;
        _onStepChanged = onStepChangedCallback;
        _stagesGenerator = new PrisonDayStagesGenerator();
        _stagesGenerator.Init(_prison, _prisonersGenerator, _dayController.DayView, _tasksController, _config);
        onStepChangedCallback(TutorialStep.TasksTargeting);
        _dayController.SetDayCompleteHandler(this);
        _dayController.AddObserver(this);

        // The chief speaks of the task list, so he waits until the day's first task is on it. A day resumed past the
        // admission has none to wait for (the yard's wish joins the list only once the guard takes it on), so there
        // he speaks at once.
        _tasksController.OnTaskAdded += ShowTaskListCard;
        _dayController.StartDay(this, false);
        if (_dayController.CurrentStageIndex > 0)
        {
            ShowTaskListCard(null);
        }
    }

    public PrisonDayStage[] GenerateStages() => StagesGenerator.GenerateStages(Parameters, StateType.OnWalk);

    public PrisonDayStage[] LoadStages(List<string> stagesId)
    {
        var stages = StagesGenerator.LoadStages(stagesId, Parameters);
        if (stages.Length > 1 && stages[1] is WalkStage walk)
        {
            walk.SetWalkStageTasksConfig(WalkStageConfig);
        }

        return stages;
    }

    public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber)
    {
    }

    public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage)
    {
        // By the stage's place in the day, not its kind: a day without newcomers starts on its walk.
        switch (controller.GetStageIndex(currentStage))
        {
            case 0:
                _onStepChanged?.Invoke(TutorialStep.AcceptPrisonersStageStarted);
                _isFollowIndicatorsDue = true;
                if (_isTaskListRead)
                {
                    ShowFollowIndicatorsCard();
                }

                break;
            case 1:
                _onStepChanged?.Invoke(TutorialStep.WalkStage);
                break;
            case 2:
                _onStepChanged?.Invoke(TutorialStep.CloseCellsStage);
                break;
        }
    }

    private void ShowTaskListCard(PrisonTask? task)
    {
        _tasksController.OnTaskAdded -= ShowTaskListCard;
        _chiefView.ShowChiefTutorialStepConfig(_cards.TasksTargetingStep, () =>
        {
            _isTaskListRead = true;
            if (_isFollowIndicatorsDue)
            {
                ShowFollowIndicatorsCard();
            }
        });
    }

    /// <summary>The markers' card, a moment after the list's, once the admission's markers are up to point at.</summary>
    private void ShowFollowIndicatorsCard()
    {
        _isFollowIndicatorsDue = false;
        Tween.DelayedCall(FollowIndicatorsStepDelay, () =>
            {
                _onStepChanged?.Invoke(TutorialStep.FollowIndicators);
                _chiefView.ShowChiefTutorialStepConfig(_cards.FollowIndicatorsStep, null);
            })
            .SetRealTime()
            .SetLink(_owner);
    }

    public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerCompletedDay(PrisonDayController controller) => controller.RemoveObserver(this);

    public void ShowDayCompletePopup(Action onPopoverShown, Action onDone, Action onDisappeared)
    {
        var completion = _completion;
        _completion = null;
        completion?.Invoke();
        _onStepChanged?.Invoke(TutorialStep.DayCompleted);
        _chiefView.ShowChiefTutorialStepConfig(_cards.DayCompletedStep, () => _dayCompleteHandler.ShowDayCompletePopup(
            onPopoverShown,
            onDone,
            () =>
            {
                _onDisappear();
                onDisappeared();
            }));
    }
}
