using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;
using Turnkey.Game.World.Switches;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// What the guard does for the day's transfers, with the keys a player presses: the gates lever, the alarms, the
/// door locks, and the mop, bucket and clean clothes of the morning's chores.
/// </summary>
internal static class GuardsRounds
{
    public const float ArmsLength = 1.2f;
    public const float WalkSeconds = 40f;

    // The clothes queue stands straight out from the shelf, so the guard reaches in from beside it.
    private const float ShelfReach = 1.27f;

    private static readonly Vector3 CellsSide = FloorPlan.CellsRoom.Area.CentreAt(0f);

    /// <summary>Straight out from the cells, then ever further round to either side (radians).</summary>
    private static readonly float[] AroundOffsets = [0f, 0.6f, -0.6f, 1.1f, -1.1f];

    /// <summary>Where the guard stands to work the yard door's lock from the cells room.</summary>
    private static readonly Vector3 YardDoorSide = CellsSide with { X = -4f };

    public static void PullTheLever(GameRun game, MainGatesLever lever)
    {
        GuardAim.StandBefore(game, lever, CellsSide, ArmsLength);
        GuardAim.Tap(game, Key.E);
    }

    public static void Ring(GameRun game, AlarmButton alarm, Vector3 side)
    {
        GuardAim.StandBefore(game, alarm, side, ArmsLength);
        GuardAim.Tap(game, Key.E);
    }

    public static void WorkTheYardDoor(GameRun game)
    {
        GuardAim.StandBefore(game, game.Find<PrisonController>().CellRoomController.YardDoor.Locker, YardDoorSide, ArmsLength);
        GuardAim.Tap(game, Key.E);
    }

    /// <summary>Takes the mop and bucket and hands them to the prisoner once he asks for them.</summary>
    public static void BringTheTools(GameRun game, CleanCellStep step)
    {
        var tools = game.Find<InventoryController>().CleanUpTools!;
        GuardAim.StandBefore(game, tools, CellsSide, ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Same(tools, game.Find<PlayerObjectsInteractor>().PickedObject);
        Assert.Equal([step.Prisoner.Interactor.ObjectsOffScreenTarget], step.OffScreenTargets);
        game.Host.RunUntil(() => Expects(step.Prisoner, ExpectedObject.CleanUp), maxSeconds: WalkSeconds);
        FaceFromTheHall(game, step.Prisoner);
        GuardAim.Tap(game, Key.E);
        Assert.Null(game.Find<PlayerObjectsInteractor>().PickedObject);
    }

    /// <summary>One set of clean clothes from the shelf to the prisoner ready at the front of the queue.</summary>
    public static Prisoner HandOverClothes(GameRun game, ChangeClothesStep step)
    {
        var shelf = game.Find<InventoryController>().ClothesShelf;
        var item = shelf.Containers.Select(shelf.ObjectAt).First(obj => obj is Clothes)!;
        var target = GuardAim.AimPoint(item);
        GuardAim.StandBefore(game, item, target + new Vector3(-1f, 0f, -1f), ShelfReach);
        GuardAim.Tap(game, Key.E);
        Assert.IsType<Clothes>(game.Find<PlayerObjectsInteractor>().PickedObject);
        game.Host.RunUntil(() => step.Prisoners.Any(p => Expects(p, ExpectedObject.Clothes)), maxSeconds: WalkSeconds);
        var front = step.Prisoners.First(p => Expects(p, ExpectedObject.Clothes));
        Assert.Equal([front.Interactor.ObjectsOffScreenTarget], step.OffScreenTargets);
        FaceFromTheHall(game, front);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => step.PrisonersRecievedClothes.Contains(front), maxSeconds: WalkSeconds);
        return front;
    }

    /// <summary>Works the open-cells task through whatever chores it was given, to its end.</summary>
    public static void OpenTheCells(GameRun game, SteppedPrisonersTask task)
    {
        var release = Assert.IsType<ReleasePrisonersFromCellStep>(task.Steps[0]);
        PullTheLever(game, release.MainGatesLever);
        game.Host.RunUntil(() => task.IsFinished || task.CurrentStepIndex > 0, maxSeconds: WalkSeconds);
        while (!task.IsFinished)
        {
            var step = task.Steps[task.CurrentStepIndex];
            switch (step)
            {
                case CleanCellStep clean:
                    BringTheTools(game, clean);
                    break;
                case ChangeClothesStep clothes:
                    HandOverClothes(game, clothes);
                    break;
                default:
                    Assert.Fail($"the morning has an unexpected step {step.GetType().Name}");
                    break;
            }

            game.Host.RunUntil(() => task.IsFinished || step.Status == PrisonersTaskStepStatus.Completed || step is ChangeClothesStep, maxSeconds: WalkSeconds);
        }

        Assert.True(task.IsCompleted);
    }

    /// <summary>
    /// Stands the guard before a prisoner from the hall, stepping round as a player would when an open cell door or
    /// another prisoner is in the way.
    /// </summary>
    private static void FaceFromTheHall(GameRun game, Prisoner prisoner)
    {
        var target = GuardAim.AimPoint(prisoner);
        var towardsHall = MathF.Sign(CellsSide.X - target.X) is 0 ? 1f : MathF.Sign(CellsSide.X - target.X);
        var interactor = game.Find<PlayerObjectsInteractor>();
        foreach (var along in AroundOffsets)
        {
            var feet = new Vector3(target.X + (towardsHall * ArmsLength * MathF.Cos(along)), 0f, target.Z + (ArmsLength * MathF.Sin(along)));
            GuardAim.LookAt(game, feet, target);
            if (interactor.CurrentObject is Component aimed && aimed.GameObject == prisoner.GameObject)
            {
                return;
            }
        }

        Assert.Fail($"the guard finds no side to reach {prisoner.GameObject.Name} at {target} from");
    }

    public static bool Expects(Prisoner prisoner, ExpectedObject expected) =>
        prisoner.Interactor.PrisonerInteractionData?.ExpectedObject == expected;
}
