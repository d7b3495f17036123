using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The open-cells task with its two chores, in the whole game: the guard opens the cells, brings the mop and bucket
/// to the prisoner with a messy cell, and hands clean clothes from the shelf to the two who queue for them.
/// </summary>
public sealed class GuardCleansUpTheMorningTests : IDisposable
{
    private const float ArmsLength = 1.2f;
    private const float WalkSeconds = 30f;
    private const float ShelfReach = 1.27f;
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
        var prison = game.Find<PrisonController>();
        var cells = prison.CellRoomController;
        var inventory = game.Find<InventoryController>();
        var interactor = game.Find<PlayerObjectsInteractor>();
        var residents = game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);

        var cleaner = residents[0];
        Prisoner[] smelly = [residents[1], residents[2]];
        var tools = inventory.CleanUpTools;
        Assert.NotNull(tools);
        var config = TaskTuning.Tasks.StartDayTaskConfig;
        var lever = cells.MainGatesLever;
        var clean = new CleanCellStep(config.SubTasksData[1], SubtaskType.Take, [tools.OffScreenTarget], cleaner, interactor);
        var clothes = new ChangeClothesStep(config.SubTasksData[2], SubtaskType.Interact, [inventory.ClothesShelf.OffScreenTarget], smelly, cells, interactor, true, true, false);
        var task = new SteppedPrisonersTask(
            config,
            residents,
            [new ReleasePrisonersFromCellStep(config.SubTasksData[0], SubtaskType.Interact, [lever.OpenOffScreenTarget], residents, cells, [cleaner], lever), clean, clothes]);
        var trash = cleaner.Cell!.TrashController;
        Assert.False(trash.IsClean);
        Assert.All(smelly, p => Assert.Contains(p.Effects.SmellInstances, s => s.ActiveSelf));

        game.Find<TasksController>().AddTask(task);
        GuardAim.StandBefore(game, lever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => task.CurrentStepIndex == 1, maxSeconds: WalkSeconds);
        Assert.Equal([tools.OffScreenTarget], task.OffScreenTargets);

        // The tools: the marker moves to the cleaner once the guard holds them, and is gone once he hands them over.
        GuardAim.StandBefore(game, tools, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Same(tools, interactor.PickedObject);
        Assert.Equal([cleaner.Interactor.ObjectsOffScreenTarget], task.OffScreenTargets);
        game.Host.RunUntil(() => Expects(cleaner, ExpectedObject.CleanUp), maxSeconds: WalkSeconds);
        GuardAim.StandBefore(game, cleaner, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Null(interactor.PickedObject);
        Assert.Empty(task.OffScreenTargets.OfType<object>());
        game.Host.RunUntil(() => task.CurrentStepIndex == 2, maxSeconds: WalkSeconds);
        Assert.True(trash.IsClean);
        Assert.NotSame(cleaner, tools.Transform.Root.GameObject.GetComponent<Prisoner>());

        // The clothes: the shelf while the guard's hands are empty, then whoever is ready at the front of the queue.
        Assert.Equal([inventory.ClothesShelf.OffScreenTarget], task.OffScreenTargets);
        foreach (var _ in smelly)
        {
            var slot = inventory.ClothesShelf.Containers.First(c => inventory.ClothesShelf.ObjectAt(c) is Clothes);
            var item = inventory.ClothesShelf.ObjectAt(slot)!;

            // The queue stands straight out from the shelf, so the guard reaches in from beside it.
            var target = GuardAim.AimPoint(item);
            GuardAim.StandBefore(game, item, target + new Vector3(-1f, 0f, -1f), ShelfReach);
            GuardAim.Tap(game, Key.E);
            Assert.IsType<Clothes>(interactor.PickedObject);
            game.Host.RunUntil(() => Array.Exists(smelly, p => Expects(p, ExpectedObject.Clothes)), maxSeconds: WalkSeconds);
            var front = Array.Find(smelly, p => Expects(p, ExpectedObject.Clothes))!;
            Assert.Equal([front.Interactor.ObjectsOffScreenTarget], task.OffScreenTargets);
            GuardAim.StandBefore(game, front, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
            GuardAim.Tap(game, Key.E);
            game.Host.RunUntil(() => clothes.PrisonersRecievedClothes.Contains(front), maxSeconds: WalkSeconds);
            Assert.Equal(ClothesType.InPrison, front.SkinChanger.ClothesType);
            Assert.DoesNotContain(front.Effects.SmellInstances, s => s.ActiveSelf);
        }

        Assert.True(task.IsCompleted);
    }

    private static bool Expects(Prisoner prisoner, ExpectedObject expected) =>
        prisoner.Interactor.PrisonerInteractionData?.ExpectedObject == expected;
}
