using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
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
/// The morning's two chores in the whole game, whatever the day drew: the guard brings the mop and bucket to the
/// prisoner with a messy cell, and hands clean clothes from the shelf to the two who queue for them; the markers lead
/// him through each.
/// </summary>
public sealed class GuardCleansUpTheMorningTests : IDisposable
{
    private const float StageSeconds = 3f;
    private readonly GameRun game = new();

    public GuardCleansUpTheMorningTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cleaner_gets_the_tools_and_sweeps_his_cell_and_each_smelly_prisoner_gets_clothes_at_the_front_of_the_queue()
    {
        var cells = game.Find<PrisonController>().CellRoomController;
        var inventory = game.Find<InventoryController>();
        var interactor = game.Find<PlayerObjectsInteractor>();
        var residents = game.Find<PrisonersGenerator>().GetAcceptedPrisoners();

        // The day's own morning first, so that everyone is up and out of the cells.
        game.Host.Run(StageSeconds);
        var morning = Assert.IsType<ToYardStage>(game.Find<PrisonDayController>().CurrentStage);
        GuardsRounds.OpenTheCells(game, Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[0]));

        // The day's chores may have emptied the clothes shelf; it is restocked while the guard is in another room.
        var shelf = inventory.ClothesShelf;
        if (shelf.GetObjectsCount() < 2)
        {
            var yard = FloorPlan.Yard.Area.CentreAt(0f);
            GuardAim.LookAt(game, yard, yard + Vector3.UnitZ);
        }

        Assert.True(shelf.GetObjectsCount() >= 2, $"the clothes shelf holds {shelf.GetObjectsCount()}");

        var cleaner = residents[0];
        Prisoner[] smelly = [residents[1], residents[2]];
        var tools = inventory.CleanUpTools!;
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var clean = new CleanCellStep(config.SubTasksData[1], SubtaskType.Take, [tools.OffScreenTarget], cleaner, interactor);
        var clothes = new ChangeClothesStep(config.SubTasksData[2], SubtaskType.Interact, [inventory.ClothesShelf.OffScreenTarget], smelly, cells, interactor, true, true, false);
        var chores = new SteppedPrisonersTask(config, [cleaner, .. smelly], [clean, clothes]);
        var trash = cleaner.Cell!.TrashController;
        Assert.False(trash.IsClean);
        Assert.All(smelly, p => Assert.Contains(p.Effects.SmellInstances, s => s.ActiveSelf));

        game.Find<TasksController>().AddTask(chores);
        Assert.Equal([tools.OffScreenTarget], chores.OffScreenTargets);
        GuardsRounds.BringTheTools(game, clean);
        Assert.Empty(chores.OffScreenTargets.OfType<object>());
        game.Host.RunUntil(() => chores.CurrentStepIndex == 1, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.True(trash.IsClean);
        Assert.Null(cleaner.Interactor.CurrentObject);

        // The shelf while the guard's hands are empty, then whoever is ready at the front of the queue.
        Assert.Equal([inventory.ClothesShelf.OffScreenTarget], chores.OffScreenTargets);
        var dressed = new List<Prisoner>();
        foreach (var _ in smelly)
        {
            var front = GuardsRounds.HandOverClothes(game, clothes);
            Assert.DoesNotContain(front, dressed);
            dressed.Add(front);
            Assert.DoesNotContain(front.Effects.SmellInstances, s => s.ActiveSelf);
            if (!chores.IsFinished)
            {
                Assert.Equal([inventory.ClothesShelf.OffScreenTarget], chores.OffScreenTargets);
            }
        }

        game.Host.RunUntil(() => chores.IsFinished, maxSeconds: 5f);
        Assert.True(chores.IsCompleted);
        Assert.Empty(cells.ChangeClothesQueueController.PrisonersInQueue);
    }
}
