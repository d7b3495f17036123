using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// Where fights in the yard come from. Chilling prisoners say they are ready for a fight; while a day stage runs, a
/// random timer now and then pairs two ready prisoners close enough to each other into a fight for the guard to stop,
/// as many times as the stage allows. It also keeps the two fighters of a running duel, the guard first, for those
/// who watch it.
/// </summary>
public sealed class CombatSystem : Component, IPrisonTaskObserver, IPrisonDayControllerObserver
{
    public const float DefaultMinCombatInterval = 20f;

    public const float DefaultMaxCombatInterval = 45f;

    private readonly List<Prisoner> _readyForCombatPrisoners = [];
    private TasksController? _tasksController;
    private GUIController? _gui;
    private PlayerCombatController? _combatController;
    private float _timer;
    private float _currentTimer;
    private bool _isTimerActive;
    private int _currentGeneratedCombatTasks;
    private int _maxNumberOfTasks;
    private IFighter[]? _currentDuelFighters;
    private PrisonersTask? _currentCombatTask;

    /// <summary>The shortest wait between two tries at a fight, in seconds.</summary>
    public float MinCombatInterval { get; init; } = DefaultMinCombatInterval;

    /// <summary>The longest wait between two tries at a fight, in seconds.</summary>
    public float MaxCombatInterval { get; init; } = DefaultMaxCombatInterval;

    /// <summary>The prisoners' configuration: its chase distance is how close two prisoners must be to fight.</summary>
    public required PrisonerConfig PrisonerConfig { get; init; }

    public IReadOnlyList<Prisoner> ReadyForCombatPrisoners => _readyForCombatPrisoners;

    /// <summary>Whether fights may break out; off while the tutorial runs. While off the timer neither counts nor fires.</summary>
    public bool IsEnabled { get; private set; } = true;

    /// <summary>Whether the timer is counting down to a try at a fight.</summary>
    public bool IsTimerActive => _isTimerActive;

    /// <summary>The present wait, in seconds, and how much of it has passed.</summary>
    public float Timer => _timer;

    public float CurrentTimer => _currentTimer;

    /// <summary>How many fights this stage allows, and how many it has had.</summary>
    public int MaxNumberOfTasks => _maxNumberOfTasks;

    public int CurrentGeneratedCombatTasks => _currentGeneratedCombatTasks;

    /// <summary>The fight the guard is to stop now, or none.</summary>
    public PrisonersTask? CurrentCombatTask => _currentCombatTask;

    /// <summary>Takes what fights are made and shown with and starts hearing the day go by.</summary>
    public void Init(TasksController tasksController, GUIController gui, PrisonDayController dayController, PlayerCombatController combatController)
    {
        _tasksController = tasksController;
        _gui = gui;
        _combatController = combatController;
        dayController.AddObserver(this);
    }

    public void SetSystemEnabled(bool isEnabled) => IsEnabled = isEnabled;

    /// <summary>A chilling prisoner is ready to be picked for a fight; one listed already stays listed once.</summary>
    public void AddCombatPrisoner(Prisoner prisoner)
    {
        if (!_readyForCombatPrisoners.Contains(prisoner))
        {
            _readyForCombatPrisoners.Add(prisoner);
        }

        ArmTimer();
    }

    public void RemoveCombatPrisoner(Prisoner prisoner)
    {
        _readyForCombatPrisoners.Remove(prisoner);
        ArmTimer();
    }

    public void RegisterDuelFighters(IFighter[] fighters) => _currentDuelFighters = fighters;

    public void UnregisterDuelFighters() => _currentDuelFighters = null;

    /// <summary>The running duel's fighters, the guard first, or none.</summary>
    public IFighter[]? GetDuelFighters() => _currentDuelFighters;

    public void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    public void PrisonTaskCompleted(PrisonTask task) => OnTaskEnded(task);

    public void PrisonTaskFailed(PrisonTask task) => OnTaskEnded(task);

    public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber)
    {
    }

    /// <summary>A new stage draws its own number of fights, from none to its most, and the timer is armed for it.</summary>
    public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage)
    {
        _currentGeneratedCombatTasks = 0;
        _maxNumberOfTasks = GameRandom.Range(0, currentStage.MaxNumberOfCombatTasks + 1);
        ArmTimer();
    }

    public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerCompletedDay(PrisonDayController controller)
    {
        _currentTimer = 0f;
        _isTimerActive = false;
    }

    protected override void Update()
    {
        if (!_isTimerActive || !IsEnabled)
        {
            return;
        }

        _currentTimer += Engine.Timing.Time.DeltaTime;
        if (_timer <= _currentTimer)
        {
            _currentTimer = 0f;
            _isTimerActive = false;
            Fire();
        }
    }

    private void ArmTimer()
    {
        if (_isTimerActive || _currentGeneratedCombatTasks >= _maxNumberOfTasks)
        {
            return;
        }

        _timer = GameRandom.Range(MinCombatInterval, MaxCombatInterval);
        _currentTimer = 0f;
        _isTimerActive = true;
    }

    private void Fire()
    {
        if (CanStartCombat() && TryGenerate())
        {
            return;
        }

        ArmTimer();
    }

    private bool CanStartCombat() =>
        _combatController is { } player && !player.HasEnemies()
        && _readyForCombatPrisoners.Count > 1
        && _currentGeneratedCombatTasks < _maxNumberOfTasks
        && _currentCombatTask is null;

    private bool TryGenerate()
    {
        if (_tasksController is not { } tasks
            || tasks.GenerateStopCombatTask([.. _readyForCombatPrisoners], PrisonerConfig.ChaseDistance) is not { } task)
        {
            return false;
        }

        _gui?.HudView.FightFightWarningView.Show();

        // Known as the running fight and followed before the list starts it, so that a fight over at once still
        // frees the way for the next.
        _currentCombatTask = task;
        _currentGeneratedCombatTasks++;
        task.AddTaskObserver(this);
        tasks.AddTask(task);
        return true;
    }

    private void OnTaskEnded(PrisonTask task)
    {
        if (task != _currentCombatTask)
        {
            return;
        }

        _currentCombatTask = null;
        ArmTimer();
    }
}
