using System.Numerics;
using Merrowpack.Extensions;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Admission;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Evening;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.Tasks.Release;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.Tasks.Yard;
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

    /// <summary>Percent: the top of the clean-cell roll.</summary>
    private const int FullChance = 100;

    private const string NameSeparator = ", ";

    private readonly PlayGuitarTaskBuilder _guitarBuilder = new();
    private readonly ReadBookTaskBuilder _bookBuilder = new();
    private readonly HealUpTaskBuilder _healUpBuilder = new();
    private readonly ToiletTaskBuilder _toiletBuilder = new();
    private readonly HorizontalBarTaskBuilder _horizontalBarBuilder = new();
    private readonly BarbellsTaskBuilder _barbellsBuilder = new();
    private readonly PunchingBagTaskBuilder _punchingBagBuilder = new();
    private readonly BasketballTaskBuilder _basketballBuilder = new();
    private readonly DuelTaskBuilder _duelBuilder = new();
    private readonly ParcelTaskBuilder _parcelBuilder = new();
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

    /// <summary>
    /// The morning's tasks for the prisoners in the cells: open the cells (with a messy cell to clean and clean
    /// clothes to hand out, as chance and the clothes shelf allow), then take everyone to the yard. None when the
    /// cells are empty.
    /// </summary>
    public TakePrisonersToYardTaskBunch? GenerateMoveToYardTaskBunch(bool generateChangeClothesStep, bool generateCleanCellStep)
    {
        var deps = Deps;
        var prison = deps.PrisonController;
        var cells = prison.CellRoomController;
        var inventory = deps.InventoryController;
        var all = cells.IdleStateContext.ContextPrisoners;
        if (all.Length == 0)
        {
            return null;
        }

        var rest = new List<Prisoner>(all);
        var wanted = GameRandom.Range(MinChangeClothesCount, MaxChangeClothesCount + 1);
        var change = Math.Min(Math.Min(wanted, inventory.ClothesShelf.GetObjectsCount()), all.Length);
        var roll = GameRandom.Range(0, FullChance + 1);
        var clean = Math.Min(roll <= CleanCellChance ? 1 : 0, all.Length - change);
        Prisoner[] changers = change > 0 && generateChangeClothesStep ? rest.RemoveRandomObjects(change) : [];
        Prisoner[] cleaners = clean > 0 && generateCleanCellStep ? rest.RandomObjects(clean) ?? [] : [];

        var startDay = TasksConfig.StartDayTaskConfig;
        var lever = cells.MainGatesLever;
        var steps = new List<PrisonTaskStep>
        {
            new ReleasePrisonersFromCellStep(startDay.SubTasksData[0], SubtaskType.Interact, [lever.OpenOffScreenTarget], all, cells, cleaners, lever),
        };
        if (cleaners.Length > 0)
        {
            steps.Add(new CleanCellStep(startDay.SubTasksData[1], SubtaskType.Take, [inventory.CleanUpTools?.OffScreenTarget], cleaners[0], deps.PlayerObjectsInteractor));
        }

        if (changers.Length > 0)
        {
            steps.Add(new ChangeClothesStep(
                startDay.SubTasksData[2],
                SubtaskType.Interact,
                [inventory.ClothesShelf.OffScreenTarget],
                changers,
                cells,
                deps.PlayerObjectsInteractor,
                activeteSmellEffect: true,
                changeBehavior: true,
                subscribeOnCreate: false));
        }

        var openCells = Stepped(startDay, [.. rest, .. changers], [.. steps], TaskType.TakeToYard);

        var toYard = TasksConfig.TransferToYardTaskConfig;
        var area = cells.ToYardIdleContext;
        var takeToYard = Stepped(
            toYard,
            all,
            [
                new PrepareToTransitionStep(toYard.SubTasksData[0], SubtaskType.Interact, area.AlarmButton?.OffScreenTarget, all, area, prison.AlarmAudioSource),
                new TransitionStep(toYard.SubTasksData[1], SubtaskType.Interact, cells.YardDoor.OffScreenTarget, all, area, prison.YardRoomController),
            ],
            TaskType.Transfer);
        takeToYard.TaskType = TaskGroupType.Group;
        takeToYard.TitleArguments = [prison.YardRoomController.RoomName.GetLocalizedString()];
        return new TakePrisonersToYardTaskBunch(openCells, takeToYard);
    }

    /// <summary>
    /// The yard's wishes for these prisoners, one kind of wish to a prisoner, as the walk stage's configuration
    /// asks: drawn at random (and then perhaps a duel for one of those left), or in a fixed order of the kinds it
    /// switches on. Only wishes the prison can meet are offered: its objects ready, its courts built.
    /// </summary>
    public PrisonersTask[] GenerateYardTasks(Prisoner[] prisoners, WalkStageTasksConfig config)
    {
        var deps = Deps;
        var pool = new List<Prisoner>(prisoners);
        var available = AvailableYardBuilders(deps);
        var count = pool.Count == 0 ? 0 : Math.Min(Math.Min(pool.Count, config.NumberOfTasks), available.Count);
        var tasks = new List<PrisonersTask>();
        if (config.GenerateRandomly)
        {
            for (var i = 0; i < count; i++)
            {
                var prisoner = pool.RemoveRandomObject();
                var builder = available.RemoveRandomObject();
                tasks.Add(builder.CreateTaskWithPrisoner(prisoner, deps));
            }

            if (config.CombatTasksNumber > 0 && pool.Count > 0)
            {
                tasks.AddRange(GenerateCombatTasks(pool, config.CombatTasksNumber));
            }

            return [.. tasks];
        }

        var inventory = deps.InventoryController;
        var prison = deps.PrisonController;
        var index = 0;
        void TryBuild(bool wanted, IPrisonerTaskBuilder builder)
        {
            if (wanted && index < count)
            {
                tasks.Add(builder.CreateTaskWithPrisoner(pool[index], deps));
                index++;
            }
        }

        TryBuild(config.PlayGuitarTask && IsReady(inventory.Guitar), _guitarBuilder);
        TryBuild(config.ReadBookTask && IsReady(inventory.Book), _bookBuilder);
        TryBuild(config.HealTask, _healUpBuilder);
        TryBuild(config.BasketballTask && prison.BasketballCourt is not null && IsReady(inventory.Ball), _basketballBuilder);
        TryBuild(config.PunchingBagTask && prison.PunchingBagsCourt is not null && IsReady(inventory.BoxingGloves), _punchingBagBuilder);
        TryBuild(config.BarbellsTask && prison.BarbellsCourt is not null, _barbellsBuilder);
        TryBuild(config.ParcelTask && ParcelTaskBuilder.IsAvailable(deps), _parcelBuilder);
        TryBuild(config.HorizontalBarsTask && prison.HorizontalBarCourt is not null, _horizontalBarBuilder);
        TryBuild(config.ToiletTask, _toiletBuilder);
        TryBuild(config.DuelTask && config.CombatTasksNumber > 0, _duelBuilder);
        return [.. tasks];
    }

    /// <summary>The canteen's tasks for the prisoners in the yard: to the kitchen, feeding, back to the yard.</summary>
    public FeedPrisonersTaskBunch GenerateFeedPrisonersTaskBunch()
    {
        var deps = Deps;
        var prison = deps.PrisonController;
        var kitchen = prison.KitchenRoomController;
        var yard = prison.YardRoomController;
        var prisoners = yard.IdleStateContext.ContextPrisoners;

        var toKitchen = TasksConfig.TransferToKitchenTaskConfig;
        var gathering = kitchen.ToKitchenIdleContext;
        var transferToKitchen = Stepped(
            toKitchen,
            prisoners,
            [
                new PrepareToTransitionStep(toKitchen.SubTasksData[0], SubtaskType.Interact, gathering.AlarmButton?.OffScreenTarget, prisoners, gathering, prison.AlarmAudioSource),
                new TransitionStep(toKitchen.SubTasksData[1], SubtaskType.Interact, kitchen.OffScreenTarget, prisoners, yard.ToKitchenCollectionArea, kitchen),
            ],
            TaskType.Transfer);
        transferToKitchen.TitleArguments = [kitchen.RoomName.GetLocalizedString()];

        var feedConfig = TasksConfig.FeedTaskConfig;
        var feed = Stepped(
            feedConfig,
            prisoners,
            [new FeedPrisonersStep(feedConfig.SubTasksData[0], SubtaskType.Interact, kitchen.TraysOffScreenTarget, prisoners, kitchen, deps.PlayerObjectsInteractor)],
            TaskType.Feed);
        feed.InitAction = PrisonerRegularAction.Eat;

        var toYard = TasksConfig.TransferToYardTaskConfig;
        var back = kitchen.ToYardIdleContext;
        var transferToYard = Stepped(
            toYard,
            prisoners,
            [
                new PrepareToTransitionStep(toYard.SubTasksData[0], SubtaskType.Interact, back.AlarmButton?.OffScreenTarget, prisoners, back, prison.AlarmAudioSource),
                new TransitionStep(toYard.SubTasksData[1], SubtaskType.Interact, kitchen.OffScreenTarget, prisoners, back, yard),
            ],
            TaskType.Transfer);
        transferToYard.TitleArguments = [yard.RoomName.GetLocalizedString()];
        return new FeedPrisonersTaskBunch(transferToKitchen, feed, transferToYard);
    }

    /// <summary>The evening's tasks for the prisoners in the yard: back to the cells, then lock up.</summary>
    public ToCellTaskBunch GenerateMoveToCellsTask()
    {
        var deps = Deps;
        var prison = deps.PrisonController;
        var cells = prison.CellRoomController;
        var area = prison.YardRoomController.ToCellsCollectionArea;
        var prisoners = prison.YardRoomController.IdleStateContext.ContextPrisoners;

        var toCells = TasksConfig.TransferToCellsTaskConfig;
        var transfer = Stepped(
            toCells,
            prisoners,
            [
                new PrepareToTransitionStep(toCells.SubTasksData[0], SubtaskType.Interact, area.AlarmButton?.OffScreenTarget, prisoners, area, prison.AlarmAudioSource),
                new TransitionStep(toCells.SubTasksData[1], SubtaskType.Interact, area.TargetDoor?.OffScreenTarget, prisoners, area, cells),
            ],
            TaskType.Transfer);
        transfer.TitleArguments = [cells.RoomName.GetLocalizedString()];

        var lockUp = TasksConfig.ToCellTaskConfig;
        var close = Stepped(lockUp, prisoners, [new CloseCellsStep(lockUp.SubTasksData[0], SubtaskType.Interact, prisoners, cells.MainGatesLever)], TaskType.Collect);
        return new ToCellTaskBunch(transfer, close);
    }

    /// <summary>
    /// A task to stop a fight: the first prisoner, in list order, with another later in the list closer than the
    /// distance picks one of those at random. None with fewer than two prisoners or without such a pair.
    /// </summary>
    public PrisonersTask? GenerateStopCombatTask(Prisoner[] prisoners, float chaseDistance)
    {
        if (prisoners.Length < 2)
        {
            return null;
        }

        for (var i = 0; i < prisoners.Length; i++)
        {
            var fighter = prisoners[i];
            var candidates = new List<Prisoner>();
            for (var j = i + 1; j < prisoners.Length; j++)
            {
                if (Vector3.Distance(fighter.Transform.Position, prisoners[j].Transform.Position) < chaseDistance)
                {
                    candidates.Add(prisoners[j]);
                }
            }

            if (candidates.Count > 0)
            {
                var target = candidates.RandomObject()!;
                return new StopCombatTask(fighter, target, Deps.PlayerObjectsInteractor, TaskViewIconsConfig.GetIcon(TaskType.Combat), TasksConfig.StopCombatTaskConfig);
            }
        }

        return null;
    }

    /// <summary>The task of admitting these newcomers, its title naming them all.</summary>
    public PrisonTask GenerateAcceptNewPrisonerTasks(IReadOnlyList<Prisoner> prisoners)
    {
        var prison = Deps.PrisonController;
        var registry = prison.RegistryRoomController;
        var config = TasksConfig.AcceptTaskConfig;
        var task = Stepped(
            config,
            prisoners,
            [
                new BringPrisonersToRegistryStep(config.SubTasksData[0], SubtaskType.Interact, prisoners, registry),
                new AcceptPrisonersStep(config.SubTasksData[1], SubtaskType.Interact, prisoners),
                new TransitionStep(config.SubTasksData[2], SubtaskType.Interact, registry.RegistryDoor.OffScreenTarget, prisoners, registry.ToYardCollectionArea, prison.YardRoomController),
            ],
            TaskType.Accept);
        task.TitleArguments = [string.Join(NameSeparator, prisoners.Select(prisoner => prisoner.Name.GetLocalizedString()))];
        return task;
    }

    /// <summary>The task of releasing these prisoners: to the registry, their prison clothes back, out through the exit.</summary>
    public SteppedPrisonersTask GenerateReleaseTask(IReadOnlyList<Prisoner> prisoners)
    {
        var deps = Deps;
        var prison = deps.PrisonController;
        var registry = prison.RegistryRoomController;
        var config = TasksConfig.ReleaseTaskConfig;
        var task = Stepped(
            config,
            prisoners,
            [
                new TransferPrisonersToRegistry(config.SubTasksData[0], SubtaskType.Interact, prisoners, registry, prison.WayPoint),
                new CollectPrisonClothesStep(config.SubTasksData[1], SubtaskType.Interact, prisoners),
                new ReleasePrisonerStep(config.SubTasksData[2], SubtaskType.Interact, registry.ExitDoor.OffScreenTarget, prisoners, registry.ToExitIdleContext, deps.PrisonersGenerator),
            ],
            TaskType.Release);
        task.InitAction = PrisonerRegularAction.Release;
        return task;
    }

    /// <summary>
    /// Ends the tasks in hand whose prisoners are all gone from the prison, so that no task waits on someone who
    /// can no longer come.
    /// </summary>
    protected override void Update()
    {
        if (_tasksView is null)
        {
            return;
        }

        // Backwards and by index: failing a task takes it out of the list, and the frame allocates nothing.
        var tasks = _tasksView.Tasks;
        for (var i = tasks.Count - 1; i >= 0; i--)
        {
            if (i < tasks.Count && tasks[i] is PrisonersTask { HasLostItsPrisoners: true } lost)
            {
                MVDebug.Log("Task of prisoners who are gone ended: " + lost.GetTitleText(), MVLogLayers.SteppedPrisonersTask, MVLogMessageType.Info, tag: nameof(TasksController));
                lost.FailTask();
            }
        }
    }

    private static bool IsReady(PickableObject? item) => item is { CurrentState: CollectableObjectState.Ready };

    /// <summary>The combat tasks for some of these prisoners: at most one duel, for one of them at random.</summary>
    private List<PrisonersTask> GenerateCombatTasks(List<Prisoner> prisoners, int number)
    {
        var kinds = new List<CombatTaskType> { CombatTaskType.Duel };
        var n = Math.Min(Math.Min(number, prisoners.Count), kinds.Count);
        var tasks = new List<PrisonersTask>();
        for (var i = 0; i < n && prisoners.Count > 0; i++)
        {
            var kind = kinds.RemoveRandomObject();
            if (kind != CombatTaskType.Duel)
            {
                continue;
            }

            tasks.Add(_duelBuilder.CreateTaskWithPrisoner(prisoners.RemoveRandomObject(), Deps));
        }

        return tasks;
    }

    /// <summary>The yard wishes the prison can meet now, in their fixed order; never the duel.</summary>
    private List<IPrisonerTaskBuilder> AvailableYardBuilders(TaskGeneratorDeps deps)
    {
        var inventory = deps.InventoryController;
        var prison = deps.PrisonController;
        var available = new List<IPrisonerTaskBuilder> { _healUpBuilder, _toiletBuilder };
        if (IsReady(inventory.Guitar))
        {
            available.Add(_guitarBuilder);
        }

        if (IsReady(inventory.Book))
        {
            available.Add(_bookBuilder);
        }

        if (prison.HorizontalBarCourt is not null)
        {
            available.Add(_horizontalBarBuilder);
        }

        if (prison.BarbellsCourt is not null)
        {
            available.Add(_barbellsBuilder);
        }

        if (prison.PunchingBagsCourt is not null && IsReady(inventory.BoxingGloves))
        {
            available.Add(_punchingBagBuilder);
        }

        if (prison.BasketballCourt is not null && IsReady(inventory.Ball))
        {
            available.Add(_basketballBuilder);
        }

        if (ParcelTaskBuilder.IsAvailable(deps))
        {
            available.Add(_parcelBuilder);
        }

        return available;
    }

    /// <summary>A stepped task of the configuration: its title, label and kind, and the icon of the key.</summary>
    private SteppedPrisonersTask Stepped(TaskConfig config, IReadOnlyList<Prisoner> prisoners, PrisonTaskStep[] steps, TaskType iconKey) => new(config, prisoners, steps)
    {
        Title = config.TaskTitle,
        Icon = TaskViewIconsConfig.GetIcon(iconKey),
        ViewLabel = config.TaskLabel,
        TaskType = config.GroupType,
    };
}
