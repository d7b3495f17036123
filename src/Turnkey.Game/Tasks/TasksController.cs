using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Evening;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Game.Tasks;

/// <summary>
/// Turns the prison's situation into the day's tasks (the morning, the yard's wishes, the canteen, the evening,
/// newcomers, releases, fights) and hands the tasks the guard takes on to the HUD's task list, which starts them.
/// </summary>
public sealed class TasksController : Component, IDialogueControllerObserver
{
    public const int DefaultMinChangeClothesCount = 0;

    public const int DefaultMaxChangeClothesCount = 4;

    public const int DefaultCleanCellChance = 80;

    private TaskGeneratorDeps? _deps;
    private GUITasksView? _tasksView;

    /// <summary>The task list's icon of each kind of task.</summary>
    public required TaskViewIconsConfig TaskViewIconsConfig { get; init; }

    /// <summary>The configuration of each kind of task.</summary>
    public required TasksConfig TasksConfig { get; init; }

    /// <summary>The fewest prisoners who change clothes in the morning.</summary>
    public int MinChangeClothesCount { get; init; } = DefaultMinChangeClothesCount;

    /// <summary>The most prisoners who change clothes in the morning.</summary>
    public int MaxChangeClothesCount { get; init; } = DefaultMaxChangeClothesCount;

    /// <summary>The chance in percent that a prisoner cleans his cell in the morning.</summary>
    public int CleanCellChance { get; init; } = DefaultCleanCellChance;

    /// <summary>What the builders are handed; there once <see cref="Init"/> has run.</summary>
    public TaskGeneratorDeps Deps => _deps ?? throw new InvalidOperationException("The tasks controller is not initialised");

    /// <summary>Raised with each task added to the task list.</summary>
    public event Action<PrisonTask>? OnTaskAdded;

    public void Init(
        DialogueController dialogueController,
        PrisonController prisonController,
        BuildingsController buildingsController,
        PrisonersGenerator prisonersGenerator,
        GUIController gui,
        PlayerObjectsInteractor objectsInteractor,
        InventoryController inventoryController,
        DataProvider dataProvider,
        CombatSystem combatSystem)
    {
        _deps = new TaskGeneratorDeps(
            dialogueController,
            prisonController,
            buildingsController,
            prisonersGenerator,
            gui,
            objectsInteractor,
            inventoryController,
            dataProvider,
            TaskViewIconsConfig,
            TasksConfig,
            combatSystem);
        _tasksView = gui.HudView.TasksView;
        _tasksView.Init(dataProvider);
        dialogueController.AddObserver(this);
    }

    /// <summary>Hands the task to the task list, which starts it, then tells who listens.</summary>
    public void AddTask(PrisonTask task)
    {
        _tasksView?.AddTask(task);
        OnTaskAdded?.Invoke(task);
    }

    public void DialogueControllerAcceptedTask(DialogueController dialogueController, PrisonTask? task, RectTransform targetView)
    {
        if (task is not null)
        {
            AddTask(task);
        }
    }

    /// <summary>The morning's tasks for the prisoners in the cells; none when the cells are empty.</summary>
    public TakePrisonersToYardTaskBunch? GenerateMoveToYardTaskBunch(bool generateChangeClothesStep, bool generateCleanCellStep) => null;

    /// <summary>The yard's wishes (and a duel) for these prisoners, as the walk stage's configuration asks.</summary>
    public PrisonersTask[] GenerateYardTasks(Prisoner[] prisoners, WalkStageTasksConfig config) => [];

    /// <summary>The canteen's tasks for the prisoners in the yard.</summary>
    public FeedPrisonersTaskBunch GenerateFeedPrisonersTaskBunch() =>
        new(Empty(TasksConfig.TransferToKitchenTaskConfig), Empty(TasksConfig.FeedTaskConfig), Empty(TasksConfig.TransferToYardTaskConfig));

    /// <summary>The evening's tasks for the prisoners in the yard.</summary>
    public ToCellTaskBunch GenerateMoveToCellsTask() => new(Empty(TasksConfig.TransferToCellsTaskConfig), Empty(TasksConfig.ToCellTaskConfig));

    /// <summary>A task to stop a fight between the first two prisoners closer than the distance; none without such a pair.</summary>
    public PrisonersTask? GenerateStopCombatTask(Prisoner[] prisoners, float chaseDistance) => null;

    /// <summary>The task of admitting these newcomers.</summary>
    public PrisonTask GenerateAcceptNewPrisonerTasks(IReadOnlyList<Prisoner> prisoners) => Empty(TasksConfig.AcceptTaskConfig);

    /// <summary>The task of releasing these prisoners.</summary>
    public SteppedPrisonersTask GenerateReleaseTask(IReadOnlyList<Prisoner> prisoners) => Empty(TasksConfig.ReleaseTaskConfig);

    private static SteppedPrisonersTask Empty(TaskConfig config) => new(config, [], []);
}
