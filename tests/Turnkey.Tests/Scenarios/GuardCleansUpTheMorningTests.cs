using Turnkey.Content.Tuning;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;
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
        GuardsRounds.PullTheLever(Game, lever);
        Game.Host.RunUntil(() => chores.CurrentStepIndex == 1, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(residents, p => Assert.False(p.CellEntranceTracker.IsInsideCell));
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
}
