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

    private static readonly Vector3 CellsSide = FloorPlan.CellsRoom.Area.CentreAt(0f);

    /// <summary>Straight out towards the hall, then ever further round to either side (radians).</summary>
    private static readonly float[] AroundOffsets = [0f, 0.6f, -0.6f, 1.1f, -1.1f, 1.6f, -1.6f, 2.2f, -2.2f, MathF.PI];

    private static readonly float[] Reaches = [ArmsLength, 0.8f];

    /// <summary>Where the guard stands to work the yard door's lock from the cells room.</summary>
    private static readonly Vector3 YardDoorSide = CellsSide with { X = -4f };

    public static void PullTheLever(GameRun game, MainGatesLever lever)
    {
        StandAtTheLever(game, lever);
        GuardAim.Tap(game, Key.E);
    }

    /// <summary>Stands the guard an arm's length before the lever, on the cells room's side, aiming at it.</summary>
    public static void StandAtTheLever(GameRun game, MainGatesLever lever) => GuardAim.StandBefore(game, lever, CellsSide, ArmsLength);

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
        Reach(game, tools);
        GuardAim.Tap(game, Key.E);
        Assert.Same(tools, game.Find<PlayerObjectsInteractor>().PickedObject);
        Assert.Equal([step.Prisoner.Interactor.ObjectsOffScreenTarget], step.OffScreenTargets);
        game.Host.RunUntil(() => Expects(step.Prisoner, ExpectedObject.CleanUp), maxSeconds: WalkSeconds);
        Reach(game, step.Prisoner);
        GuardAim.Tap(game, Key.E);
        Assert.Null(game.Find<PlayerObjectsInteractor>().PickedObject);
    }

    /// <summary>One set of clean clothes from the shelf to the prisoner ready at the front of the queue.</summary>
    public static Prisoner HandOverClothes(GameRun game, ChangeClothesStep step)
    {
        var shelf = game.Find<InventoryController>().ClothesShelf;
        var item = shelf.Containers.Select(shelf.ObjectAt).First(obj => obj is Clothes)!;
        Reach(game, item, aimed => aimed is Clothes);
        GuardAim.Tap(game, Key.E);
        Assert.IsType<Clothes>(game.Find<PlayerObjectsInteractor>().PickedObject);
        game.Host.RunUntil(() => step.Prisoners.Any(p => Expects(p, ExpectedObject.Clothes)), maxSeconds: WalkSeconds);
        var front = step.Prisoners.First(p => Expects(p, ExpectedObject.Clothes));
        Assert.Equal([front.Interactor.ObjectsOffScreenTarget], step.OffScreenTargets);
        Reach(game, front);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => step.PrisonersRecievedClothes.Contains(front), maxSeconds: WalkSeconds);
        return front;
    }

    /// <summary>Works the open-cells task through whatever chores it was given, to its end.</summary>
    public static void OpenTheCells(GameRun game, SteppedPrisonersTask task)
    {
        var release = Assert.IsType<ReleasePrisonersFromCellStep>(task.Steps[0]);
        PullTheLever(game, release.MainGatesLever);
        game.Host.RunUntil(() => release.Status == PrisonersTaskStepStatus.Completed, maxSeconds: WalkSeconds);
        Assert.All(release.Prisoners, p => Assert.False(p.CellEntranceTracker.IsInsideCell));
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
    /// Stands the guard within reach of a thing, on the hall's side first, stepping round as a player would when an
    /// open cell door, a bunk or another prisoner is in the way.
    /// </summary>
    public static void Reach(GameRun game, Component thing, Func<Component, bool>? isGood = null)
    {
        isGood ??= aimed => aimed.GameObject == thing.GameObject;
        var target = GuardAim.AimPoint(thing);
        var towardsHall = CellsSide.X >= target.X ? 0f : MathF.PI;
        var interactor = game.Find<PlayerObjectsInteractor>();
        foreach (var turn in AroundOffsets)
        {
            foreach (var reach in Reaches)
            {
                var angle = towardsHall + turn;
                var feet = new Vector3(target.X + (reach * MathF.Cos(angle)), 0f, target.Z + (reach * MathF.Sin(angle)));
                GuardAim.LookAt(game, feet, target);
                if (interactor.CurrentObject is Component aimed && isGood(aimed))
                {
                    return;
                }
            }
        }

        Assert.Fail($"the guard finds no side to reach {thing.GameObject.Name} at {target} from");
    }

    public static bool Expects(Prisoner prisoner, ExpectedObject expected) =>
        prisoner.Interactor.PrisonerInteractionData?.ExpectedObject == expected;
}
