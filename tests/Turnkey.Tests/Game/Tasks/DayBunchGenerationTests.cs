/*
 * Checks the tasks that TasksController makes for the morning, the canteen and the evening: their
 * steps and order, the prisoners in them, their configuration data and the room names in their
 * titles. A running game supplies the prison and the other controllers. The morning tests build a
 * second TasksController whose settings fix the number of clothes changes and the cleaning, while
 * the last test uses the game's own. The generated tasks are inspected without being started.
 */
using Turnkey.Content.Screens;
using Turnkey.Content.Tuning;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Evening;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks;

/// <summary>
/// The tasks of the day's group stages made from the real prison. A new prison sleeps four residents in its cells
/// and keeps four clean sets of clothes on the shelf.
/// </summary>
public sealed class DayBunchGenerationTests : IDisposable
{
    private readonly GameRun _game = new();

    /// <summary>
    /// The game is stepped once before a test looks up its controllers and prisoners.
    /// </summary>
    public DayBunchGenerationTests() => _game.Host.Step();

    private static TasksConfig Configs => TaskTuning.Tasks;

    private PrisonController Prison => _game.Find<PrisonController>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ChangingClothesLeavesNoPrisonerToCleanEvenWhenTheClothesAreLeftOut()
    {
        // Every resident may change: four prisoners, four sets of clothes, nobody left over to clean.
        var everyone = Controller(changeClothes: 4);
        var cells = Prison.CellRoomController.IdleStateContext.ContextPrisoners;
        var bunch = Assert.IsType<TakePrisonersToYardTaskBunch>(everyone.GenerateMoveToYardTaskBunch(true, true));
        // Cleaning is asked for and its chance is 100, yet there is no cleaning step, because all
        // four residents are taken up by the clothes change.
        Assert.Equal([typeof(ReleasePrisonersFromCellStep), typeof(ChangeClothesStep)], bunch.OpenCellsTask.Steps.Select(step => step.GetType()));
        // Both sides are sorted by ID, since the task need not list the residents in the cell
        // room's order.
        Assert.Equal(cells.OrderBy(p => p.ID), bunch.OpenCellsTask.GetPrisoners().OrderBy(p => p.ID));
        Assert.Equal(cells.OrderBy(p => p.ID), ((ChangeClothesStep)bunch.OpenCellsTask.Steps[1]).Prisoners.OrderBy(p => p.ID));

        // The first argument leaves out the clothes step. The four still count as changing when a
        // cleaner is looked for, so only the release step remains.
        var withoutClothes = everyone.GenerateMoveToYardTaskBunch(false, true)!;
        Assert.IsType<ReleasePrisonersFromCellStep>(Assert.Single(withoutClothes.OpenCellsTask.Steps));

        var takeToYard = bunch.TakePrisonersToYardTask;
        Assert.Equal(TaskGroupType.Group, takeToYard.TaskType);
        // Unlike the cell task above, this one is held to the cell room's own order.
        Assert.Equal(cells, takeToYard.GetPrisoners());
        Assert.Equal([typeof(PrepareToTransitionStep), typeof(TransitionStep)], takeToYard.Steps.Select(step => step.GetType()));
        // The step must lead to the cell room's own context object, not merely an equal one.
        Assert.Same(Prison.CellRoomController.ToYardIdleContext, ((TransitionStep)takeToYard.Steps[1]).IdleContext);
        Assert.Equal([Prison.YardRoomController.RoomName.GetLocalizedString()], takeToYard.TitleArguments);
    }

    [Fact]
    public void OneChangesClothesAndAnotherCleansHisCellEachStepWithItsOwnData()
    {
        var one = Controller(changeClothes: 1);
        var startDay = Configs.StartDayTaskConfig;
        var bunch = one.GenerateMoveToYardTaskBunch(true, true)!;
        var steps = bunch.OpenCellsTask.Steps;
        // The release comes first, then the cleaning, then the clothes.
        var clean = Assert.IsType<CleanCellStep>(steps[1]);
        var change = Assert.IsType<ChangeClothesStep>(steps[2]);
        Assert.Equal(SubtaskType.Take, clean.TaskType);
        // Each step's data sits at the step's own index here: 1 for cleaning and 2 for clothes.
        Assert.Same(startDay.SubTasksData[1], clean.Data);
        Assert.Same(startDay.SubTasksData[2], change.Data);
        // The cleaner is picked from those who don't change clothes, so nobody gets both jobs.
        Assert.DoesNotContain(clean.Prisoner, change.Prisoners);
        // The range takes the last prisoner only: those who change clothes stand at the end of the
        // task's list.
        Assert.Equal(change.Prisoners, bunch.OpenCellsTask.GetPrisoners()[^1..]);
        // The release step has to know the cleaner as well, so the same prisoner must appear in
        // both steps.
        Assert.Contains(clean.Prisoner, ((ReleasePrisonersFromCellStep)steps[0]).CleanCellPrisoners);

        // Without the cleaning the clothes step keeps the third step's data and title.
        var clothesOnly = one.GenerateMoveToYardTaskBunch(true, false)!.OpenCellsTask.Steps;
        Assert.Equal(2, clothesOnly.Length);
        // The clothes step has moved up to index 1 but still uses entry 2, so its data goes by the
        // kind of step and not by its position.
        Assert.Same(startDay.SubTasksData[2], clothesOnly[1].Data);
    }

    [Fact]
    public void TheCanteenAndTheEveningComeInTheirOrderWithTheirRoomsNamed()
    {
        var tasks = _game.Find<TasksController>();
        var canteen = tasks.GenerateFeedPrisonersTaskBunch();
        // Comparing configurations in sequence checks both which tasks there are and their order:
        // to the kitchen, the meal, then to the yard.
        Assert.Equal([Configs.TransferToKitchenTaskConfig, Configs.FeedTaskConfig, Configs.TransferToYardTaskConfig], canteen.GetAllTasks().Select(task => task.Config));
        // The meal task carries the action its prisoners begin with.
        Assert.Equal(PrisonerRegularAction.Eat, canteen.FeedPrisoners.InitAction);
        Assert.IsType<FeedPrisonersStep>(Assert.Single(canteen.FeedPrisoners.Steps));
        Assert.Equal([Prison.KitchenRoomController.RoomName.GetLocalizedString()], canteen.TransferToKitchen.TitleArguments);
        Assert.Equal([Prison.YardRoomController.RoomName.GetLocalizedString()], canteen.TransferToYard.TitleArguments);

        var evening = tasks.GenerateMoveToCellsTask();
        // The walk to the cells comes before the closing of them.
        Assert.Equal([Configs.TransferToCellsTaskConfig, Configs.ToCellTaskConfig], evening.GetAllTasks().Select(task => task.Config));
        Assert.Equal([Prison.CellRoomController.RoomName.GetLocalizedString()], evening.TransferToCells.TitleArguments);
        Assert.IsType<CloseCellsStep>(Assert.Single(evening.ClosePrisoners.Steps));
    }

    /// <summary>A tasks controller on the real prison that always offers the cleaning and this many clothes changes.</summary>
    private TasksController Controller(int changeClothes)
    {
        // Equal minimum and maximum leave the draw a single outcome: 4 takes every resident, while
        // 1 leaves three to pick a cleaner from. A chance of 100 makes the cleaning certain
        // whenever someone is free for it.
        var controller = _game.Scene.Create("Test Tasks").Add(new TasksController
        {
            TaskViewIconsConfig = TaskIcons.Config,
            TasksConfig = Configs,
            MinChangeClothesCount = changeClothes,
            MaxChangeClothesCount = changeClothes,
            CleanCellChance = 100,
        });
        // Init must run before anything is generated, since it hands over the prison whose rooms
        // and residents the tasks are made from. The other controllers are the running game's own.
        controller.Init(
            _game.Find<DialogueController>(),
            Prison,
            _game.Find<BuildingsController>(),
            _game.Find<PrisonersGenerator>(),
            _game.Find<GUIController>(),
            _game.Find<PlayerObjectsInteractor>(),
            _game.Find<InventoryController>(),
            _game.Find<DataProvider>(),
            _game.Find<CombatSystem>());
        return controller;
    }
}
