using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.UI;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The morning's open-cells task with both its chores, in the whole game: the guard opens the cells, brings the mop and bucket to the
/// prisoner with a messy cell, and hands clean clothes from the shelf to the two who queue for them; the markers lead
/// him through each.
/// </summary>
public sealed class GuardCleansUpTheMorningTests : IDisposable
{
    // The day is held, so that the morning's chores are the test's own and not the day's draw.
    private readonly PrisonerCrowd crowd = new();

    public GuardCleansUpTheMorningTests() => GuardAim.CapturePointer(Game);

    // From the hall, an arm's length short of the bars, to the middle of a prisoner standing behind them.
    private const float HallSideReach = 1.6f;

    // Ten seconds of frames: far longer than the cell doors' stagger and slide.
    private const int DoorsOpenFrames = 600;

    // Long enough for the cleaner to have reached his place inside the gate, were there any way in.
    private const float ShutSeconds = 3f;

    private GameRun Game => crowd.Game;

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void The_cleaner_gets_the_tools_and_sweeps_his_cell_and_each_smelly_prisoner_gets_clothes_at_the_front_of_the_queue()
    {
        var cells = Game.Find<PrisonController>().CellRoomController;
        var inventory = Game.Find<InventoryController>();
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var residents = Game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        Game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);

        var cleaner = residents[0];
        Prisoner[] smelly = [residents[1], residents[2]];
        var tools = inventory.CleanUpTools!;
        var toolsMarker = Assert.IsType<OffScreenTarget>(tools.OffScreenTarget);
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var clean = new CleanCellStep(config.SubTasksData[1], SubtaskType.Take, [toolsMarker], cleaner, interactor);
        var clothes = new ChangeClothesStep(config.SubTasksData[2], SubtaskType.Interact, [inventory.ClothesShelf.OffScreenTarget], smelly, cells, interactor, true, true, false);
        var lever = cells.MainGatesLever;
        var release = new ReleasePrisonersFromCellStep(config.SubTasksData[0], SubtaskType.Interact, [lever.OpenOffScreenTarget], residents, cells, [cleaner], lever);
        var chores = new SteppedPrisonersTask(config, residents, [release, clean, clothes]);
        var trash = cleaner.Cell!.TrashController;
        Assert.False(trash.IsClean);
        Assert.All(smelly, p => Assert.Contains(p.Effects.SmellInstances, s => s.ActiveSelf));

        Game.Find<TasksController>().AddTask(chores);
        Assert.Equal([lever.OpenOffScreenTarget], chores.OffScreenTargets);
        var steps = Game.Find<GUIController>().HudView.TasksView.TooltipView;
        Assert.Equal(TaskTuning.Text("Start Day 1").GetLocalizedString(), steps.Rows[0].StepName.Value);

        // While they get up the list no longer asks for the lever, whose next pull would shut them in again.
        GuardsRounds.PullTheLever(Game, lever);
        Assert.Contains(residents, p => p.CellEntranceTracker.IsInsideCell);
        Assert.Equal(TaskTuning.Text("Start Day 1 Waiting").GetLocalizedString(), steps.Rows[0].StepName.Value);
        Assert.False(steps.Rows[0].IsCompleted);
        Game.Host.RunUntil(() => chores.CurrentStepIndex == 1, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(residents, p => Assert.False(p.CellEntranceTracker.IsInsideCell));
        Assert.True(steps.Rows[0].IsCompleted);
        Assert.Equal([toolsMarker], chores.OffScreenTargets);
        Assert.True(toolsMarker.IsVisible);
        GuardsRounds.BringTheTools(Game, clean);
        Assert.Empty(chores.OffScreenTargets.OfType<object>());
        Game.Host.RunUntil(() => chores.CurrentStepIndex == 2, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.True(trash.IsClean);
        Assert.Null(cleaner.Interactor.CurrentObject);

        // The shelf while the guard's hands are empty, then whoever is ready at the front of the queue.
        Assert.Equal([inventory.ClothesShelf.OffScreenTarget], chores.OffScreenTargets);
        var dressed = new List<Prisoner>();
        foreach (var _ in smelly)
        {
            var front = GuardsRounds.HandOverClothes(Game, clothes);
            Assert.DoesNotContain(front, dressed);
            dressed.Add(front);
            Assert.DoesNotContain(front.Effects.SmellInstances, s => s.ActiveSelf);
            if (!chores.IsFinished)
            {
                Assert.Equal([inventory.ClothesShelf.OffScreenTarget], chores.OffScreenTargets);
            }
        }

        Game.Host.RunUntil(() => chores.IsFinished, maxSeconds: 5f);
        Assert.True(chores.IsCompleted);
        Assert.Empty(cells.ChangeClothesQueueController.PrisonersInQueue);
    }

    [Fact]
    public void The_lever_stops_asking_for_a_pull_the_moment_it_opens_the_cells_and_asks_again_if_a_second_pull_shuts_them()
    {
        var cells = Game.Find<PrisonController>().CellRoomController;
        var residents = Game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        Game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);
        var lever = cells.MainGatesLever;
        var leverMarker = Assert.IsType<OffScreenTarget>(lever.OpenOffScreenTarget);
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var release = new ReleasePrisonersFromCellStep(config.SubTasksData[0], SubtaskType.Interact, [leverMarker], residents, cells, [], lever);
        var chores = new SteppedPrisonersTask(config, residents, [release]);
        Game.Find<TasksController>().AddTask(chores);
        var steps = Game.Find<GUIController>().HudView.TasksView.TooltipView;
        var asking = TaskTuning.Text("Start Day 1").GetLocalizedString();
        var waiting = TaskTuning.Text("Start Day 1 Waiting").GetLocalizedString();
        Game.Host.Step();
        Assert.True(leverMarker.IsVisible);

        // One frame of E, then only as long as the hands take to reach the lever's handle.
        GuardsRounds.StandAtTheLever(Game, lever);
        Game.Host.Input.Press(Key.E);
        Game.Host.Step();
        Game.Host.Input.Release(Key.E);
        Game.Host.RunUntil(() => lever.IsOpened, maxSeconds: 2f);
        Game.Host.Step();

        // The doors are still on their way; nothing on the screen may point back at the lever meanwhile.
        bool Moving(Door door) => door.IsUnlocked && door.MovableParts.Any(part => part.Part.Position != part.OpenPosition.Position);
        Assert.Contains(lever.Doors, Moving);
        for (var frames = 0; lever.Doors.Any(Moving); frames++)
        {
            Assert.True(frames < DoorsOpenFrames, "the cell doors open in time");
            Assert.False(leverMarker.IsVisible);
            Assert.Empty(chores.OffScreenTargets.OfType<object>());
            Assert.Equal(waiting, steps.Rows[0].StepName.Value);
            Game.Host.Step();
        }

        // The lever still works the other way: a second pull shuts the cells, and the step asks for the lever again.
        GuardAim.Tap(Game, Key.E);
        Assert.False(lever.IsOpened);
        Game.Host.Step();
        Assert.Equal([leverMarker], chores.OffScreenTargets);
        Assert.True(leverMarker.IsVisible);
        Assert.Equal(asking, steps.Rows[0].StepName.Value);
        Assert.Contains(residents, p => p.CellEntranceTracker.IsInsideCell);

        GuardAim.Tap(Game, Key.E);
        Game.Host.RunUntil(() => chores.IsFinished, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.True(chores.IsCompleted);
    }

    [Fact]
    public void The_cleaner_waiting_behind_his_bars_takes_the_tools_from_a_guard_in_the_hall_before_them()
    {
        var cells = Game.Find<PrisonController>().CellRoomController;
        var inventory = Game.Find<InventoryController>();
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var residents = Game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        Game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);
        var cleaner = residents[0];
        var tools = inventory.CleanUpTools!;
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var clean = new CleanCellStep(config.SubTasksData[1], SubtaskType.Take, [tools.OffScreenTarget], cleaner, interactor);
        var lever = cells.MainGatesLever;
        var release = new ReleasePrisonersFromCellStep(config.SubTasksData[0], SubtaskType.Interact, [lever.OpenOffScreenTarget], residents, cells, [cleaner], lever);
        var chores = new SteppedPrisonersTask(config, residents, [release, clean]);
        Game.Find<TasksController>().AddTask(chores);
        GuardsRounds.PullTheLever(Game, lever);
        Game.Host.RunUntil(() => chores.CurrentStepIndex == 1, maxSeconds: GuardsRounds.WalkSeconds);
        GuardsRounds.Reach(Game, tools);
        GuardAim.Tap(Game, Key.E);
        Game.Host.RunUntil(() => GuardsRounds.Expects(cleaner, ExpectedObject.CleanUp), maxSeconds: GuardsRounds.WalkSeconds);

        // He waits just inside his cell beside the gate; the marker is on him, so the guard walks up to the bars
        // in front of him, not round to the gate.
        var waiting = cleaner.Transform.Position;
        Assert.True(cleaner.Cell!.CellDoor.Transform.Position.Z - waiting.Z > FloorPlan.CellGateWidth / 2, "the cleaner waits behind the bars, not in the gate");
        GuardAim.StandBefore(Game, cleaner, side: waiting with { X = 0f }, distance: HallSideReach);
        GuardAim.Tap(Game, Key.E);
        Assert.Null(interactor.PickedObject);
        Game.Host.RunUntil(() => chores.IsFinished, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.True(cleaner.Cell.TrashController.IsClean);
    }

    [Fact]
    public void A_cleaner_shut_out_of_his_cell_by_a_second_pull_takes_the_tools_where_he_stands_and_goes_in_once_his_gate_opens()
    {
        var cells = Game.Find<PrisonController>().CellRoomController;
        var inventory = Game.Find<InventoryController>();
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var residents = Game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        Game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);
        var cleaner = residents[0];
        var cell = cleaner.Cell!;
        var tools = inventory.CleanUpTools!;
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var lever = cells.MainGatesLever;
        var release = new ReleasePrisonersFromCellStep(config.SubTasksData[0], SubtaskType.Interact, [lever.OpenOffScreenTarget], residents, cells, [cleaner], lever);
        var tasks = Game.Find<TasksController>();
        tasks.AddTask(new SteppedPrisonersTask(config, residents, [release]));
        GuardsRounds.PullTheLever(Game, lever);
        Game.Host.RunUntil(() => release.Status == PrisonersTaskStepStatus.Completed, maxSeconds: GuardsRounds.WalkSeconds);

        // Everyone is out and the guard pulls again before the cleaner is sent back in to wait for the tools.
        GuardsRounds.PullTheLever(Game, lever);
        Assert.False(cell.IsOpened);
        var clean = new CleanCellStep(config.SubTasksData[1], SubtaskType.Take, [tools.OffScreenTarget], cleaner, interactor);
        var chores = new SteppedPrisonersTask(config, [cleaner], [clean]);
        tasks.AddTask(chores);
        Game.Host.Run(ShutSeconds);
        Assert.False(cleaner.CellEntranceTracker.IsInsideCell);

        // Held outside, he asks for the tools where he stands, and the one he holds sends the guard to his gate.
        GuardsRounds.BringTheTools(Game, clean);
        Assert.Equal([cell.LeverOffScreenTarget], clean.OffScreenTargets);
        Assert.Same(tools, cleaner.Interactor.CurrentObject);
        GuardsRounds.Reach(Game, cell.CellDoor.Locker);
        GuardAim.Tap(Game, Key.E);
        Assert.True(cell.IsOpened);
        Game.Host.RunUntil(() => chores.IsFinished, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.True(chores.IsCompleted);
        Assert.True(cell.TrashController.IsClean);
    }
}
