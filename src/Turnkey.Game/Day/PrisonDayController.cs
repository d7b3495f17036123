using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.World;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Day;

/// <summary>
/// Runs the prison day: starts a new day or resumes the saved one, starts each stage in turn, shows the day's
/// progress on the day bar and keeps the saved day up to date at every stage start. When the last stage is done
/// the day counter goes up, the end of the day is shown, and the next day is made.
/// </summary>
public sealed class PrisonDayController : Component, IPrisonDayStageObserver, IPrisonersGeneratorObserver
{
    /// <summary>How long after the night's point lights up the day ends, in real time.</summary>
    public const float EndDayDelay = 1f;

    private readonly Observator<IPrisonDayControllerObserver> _observator = new();
    private PrisonDayStage[] _stages = [];
    private GameController? _gameController;
    private TasksController? _tasksController;
    private PrisonersGenerator? _prisonersGenerator;
    private DataProvider? _dataProvider;
    private PlayerCombatController? _combatController;
    private PrisonController? _prison;
    private EnvironmentController? _environment;
    private IPrisonDayControllerStagesGenerator? _stagesGenerator;
    private IPrisonDayControllerDayCompleteHandler? _dayCompleteHandler;

    /// <summary>The day's tuning and its stages' names and icons.</summary>
    public required PrisonDayConfig PrisonDayConfig { get; init; }

    /// <summary>The HUD's day bar.</summary>
    public required IPrisonDayView DayView { get; init; }

    public IReadOnlyList<PrisonDayStage> Stages => _stages;

    public int CurrentStageIndex { get; private set; }

    /// <summary>The stage running now, or none before the first day or between days.</summary>
    public PrisonDayStage? CurrentStage => CurrentStageIndex < _stages.Length ? _stages[CurrentStageIndex] : null;

    private DataProvider Data => _dataProvider ?? throw NotInitialised();

    private PrisonController Prison => _prison ?? throw NotInitialised();

    private PrisonersGenerator PrisonersGenerator => _prisonersGenerator ?? throw NotInitialised();

    public void Init(
        GameController gameController,
        TasksController tasksController,
        PrisonersGenerator prisonersGenerator,
        DataProvider dataProvider,
        PlayerCombatController playerCombatController,
        PrisonController prisonController,
        EnvironmentController environmentController)
    {
        _gameController = gameController;
        _tasksController = tasksController;
        _prisonersGenerator = prisonersGenerator;
        _dataProvider = dataProvider;
        _combatController = playerCombatController;
        _prison = prisonController;
        _environment = environmentController;

        // A prisoner let go mid-stage is saved as gone at once, so the saved day never names him.
        prisonersGenerator.AddObserver(this);
    }

    public void SetDayCompleteHandler(IPrisonDayControllerDayCompleteHandler handler) => _dayCompleteHandler = handler;

    public void SetDefaultStagesGenerator() => _stagesGenerator = CreateDefaultStagesGenerator();

    public void AddObserver(IPrisonDayControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonDayControllerObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Starts the ordinary day, new or saved.</summary>
    public void StartDay() => StartDay(CreateDefaultStagesGenerator(), true);

    /// <summary>Starts a day with the stages <paramref name="stagesGenerator"/> makes: the saved ones if a day was saved, else a new day.</summary>
    public void StartDay(IPrisonDayControllerStagesGenerator stagesGenerator, bool generateCommunicationPartCircles)
    {
        // A resumed day sets the time it had reached itself, once its stages are known.
        var isResumed = Data.GetDayStagesCount() > 0;
        if (!isResumed)
        {
            _environment?.StartDay();
        }

        if (generateCommunicationPartCircles)
        {
            _gameController?.SetupCommunicationCircles();
        }

        _stagesGenerator = stagesGenerator;
        if (Data.GetDayStagesCount() == 0)
        {
            PrisonersGenerator.TryToGenerateNewPrisoners(PrisonDayConfig.MaxPrisonersPerDay);
            GenerateStages();
        }
        else
        {
            LoadStages();
        }

        ActivateCanteenTables();
    }

    public int GetStageIndex(PrisonDayStage stage) => Array.IndexOf(_stages, stage);

    /// <summary>A developer's shortcut: ends the day at once.</summary>
    public void CompleteDay()
    {
        CurrentStage?.StopDayStage();
        CurrentStage?.RemoveObserver(this);
        CurrentStageIndex = _stages.Length;
        EndDay();
    }

    /// <summary>A developer's shortcut: the current stage counts as done.</summary>
    public void CompleteCurStage()
    {
        if (CurrentStage is { } stage)
        {
            PrisonDayStageCompleted(stage);
        }
    }

    public void PrisonDayStageUpdatedProgress(PrisonDayStage stage, float progress) => DayView.SetCurrentProgress(progress, null, true);

    /// <summary>Whichever stage says it is done, the current one ends once the bar has filled, and the next starts.</summary>
    public void PrisonDayStageCompleted(PrisonDayStage stage)
    {
        var index = CurrentStageIndex;
        DayView.SetPointCompletedAtIndex(index, true);
        DayView.SetCurrentProgress(1f, () => OnStageFilled(stage, index), true);
    }

    public void PrisonersGeneratorAddedNewPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
    }

    public void PrisonersGeneratorReleasedPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
        if (Data.GetDayStagesCount() > 0)
        {
            UpdateProgress(CurrentStageIndex);
        }
    }

    private PrisonDayStagesGenerator CreateDefaultStagesGenerator()
    {
        var generator = new PrisonDayStagesGenerator();
        generator.Init(Prison, PrisonersGenerator, DayView, _tasksController ?? throw NotInitialised(), PrisonDayConfig);
        return generator;
    }

    private void GenerateStages()
    {
        var generator = _stagesGenerator ?? throw new InvalidOperationException("The day has no stage generator");
        _stages = generator.GenerateStages();
        Data.SetDayStagesId([.. _stages.Select(stage => stage.StageID)]);
        CurrentStageIndex = 0;
        DayView.SetStages(_stages, PrisonDayConfig.NightStageSprite);
        DayView.SetCurrentDay(Data.GetCurrentDay());
        DayView.SetCurrentProgress(0f, null, false);
        BeginDay();
    }

    private void LoadStages()
    {
        var generator = _stagesGenerator ?? throw new InvalidOperationException("The day has no stage generator");
        _stages = generator.LoadStages(Data.GetDayStages());
        CurrentStageIndex = Math.Clamp(Data.GetCurrentStageIndex(), 0, Math.Max(_stages.Length - 1, 0));

        // The light shows the time the stages already behind the day moved it to, not the morning's.
        _environment?.SetDayTime(_stages.Take(CurrentStageIndex).Count(stage => stage.IsUpdateDayTime));
        DayView.SetStages(_stages, PrisonDayConfig.NightStageSprite);
        DayView.SetCurrentDay(Data.GetCurrentDay());
        if (CurrentStageIndex >= 1)
        {
            for (var i = 0; i <= CurrentStageIndex; i++)
            {
                DayView.SetCurrentIndex(i, false);
                DayView.SetCurrentProgress(1f, null, false);
                DayView.SetPointCompletedAtIndex(i, false);
            }

            DayView.SetCurrentProgress(0f, null, false);
        }

        BeginDay();
    }

    private void BeginDay()
    {
        foreach (var stage in _stages)
        {
            stage.AddObserver(this);
        }

        var day = Data.GetCurrentDay();
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonDayControllerDayStarted(this, day);
        }

        var stages = _stages;
        DayView.SetIsVisible(true, true, () =>
        {
            // A day replaced while its bar faded in never starts.
            if (stages == _stages && this.Exists())
            {
                StartCurrentStage(false);
            }
        });
    }

    private void StartCurrentStage(bool animated)
    {
        if (CurrentStage is not { } stage)
        {
            return;
        }

        UpdateProgress(CurrentStageIndex);
        Prison.CellRoomController.SetCanCellAutoClose(stage.IsAutoCloseCell);
        stage.StartDayStage();
        DayView.SetCurrentIndex(CurrentStageIndex, animated);
        if (stage.IsUpdateDayTime)
        {
            _environment?.SetNextDayTime();
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PrisonDayControllerStartedStage(this, stage);
        }
    }

    private void OnStageFilled(PrisonDayStage stage, int index)
    {
        // A stage reports its end once; a second report for a stage already behind the day changes nothing.
        if (index != CurrentStageIndex || !this.Exists())
        {
            return;
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PrisonDayControllerStageCompleted(this, stage);
        }

        stage.StopDayStage();
        stage.RemoveObserver(this);
        var position = GetStageIndex(stage);
        CurrentStageIndex = (position >= 0 ? position : index) + 1;
        if (CurrentStageIndex < _stages.Length)
        {
            StartCurrentStage(true);
            return;
        }

        DayView.SetPointCompletedAtIndex(_stages.Length, true);
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonDayControllerCompletedDay(this);
        }

        Tween.DelayedCall(EndDayDelay, EndDay).SetRealTime().SetLink(this);
    }

    private void EndDay()
    {
        Data.IncreaseDay();
        _combatController?.RestoreHealth();
        Data.SetDayStagesId([]);
        UpdateProgress(0);
        var handler = _dayCompleteHandler ?? ImmediateDayCompleteHandler.Instance;
        handler.ShowDayCompletePopup(OnDayCompletePopoverShown, OnDayCompleteDone, () => _environment?.StartDay());
    }

    private void OnDayCompletePopoverShown()
    {
        _gameController?.SetPlayerOnStartPoint(null);
        var records = PrisonersGenerator.Prisoners.Select(prisoner => prisoner.Data).ToArray();
        Data.DescreaseDaysForPrisoners(records);
    }

    private void OnDayCompleteDone()
    {
        PrisonersGenerator.TryToGenerateNewPrisoners(PrisonDayConfig.MaxPrisonersPerDay);
        GenerateStages();
        _gameController?.SetupCommunicationCircles();
        ActivateCanteenTables();
    }

    private void ActivateCanteenTables() => Prison.KitchenRoomController.ActivateTablesByCells(Prison.ActiveCells.Count);

    /// <summary>Saves where the day stands: the stage, the guard's room, and each prisoner's room and behaviour.</summary>
    private void UpdateProgress(int stageIndex)
    {
        var records = new List<PrisonerDayProgressData>();
        foreach (var prisoner in PrisonersGenerator.Prisoners)
        {
            var behaviorId = prisoner.BehaviorController.BehaviorId ?? "";
            records.Add(new PrisonerDayProgressData
            {
                PrisonerId = prisoner.ID,
                RegularBehaviorId = behaviorId,
                RoomId = RoomIdFor(behaviorId),
            });
        }

        var keys = Data.GetDayStages();
        var playerRoom = keys.Count > 0 && stageIndex < keys.Count && keys[stageIndex] == StageKeys.StartDay
            ? Prison.CellRoomController.RoomId
            : Prison.YardRoomController.RoomId;
        Data.UpdateProgress(stageIndex, playerRoom, records);
    }

    private string RoomIdFor(string behaviorId) => behaviorId switch
    {
        PrisonerBehaviorController.WaitingForAcceptId => Prison.RegistryRoomController.RoomId,
        PrisonerBehaviorController.SleepingId => Prison.CellRoomController.RoomId,
        _ => Prison.YardRoomController.RoomId,
    };

    private static InvalidOperationException NotInitialised() => new("The prison day is used before it is initialised");
}
