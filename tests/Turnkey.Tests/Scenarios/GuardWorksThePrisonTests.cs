/*
 * Drives a full game run by placing the guard, tapping a key and running time until the guitar,
 * the yard door or the gates lever has answered. Each test has its own game, stepped once and with
 * the pointer captured before the test begins. Waits end when a condition holds and are bounded by
 * the constants; where nothing is meant to happen, the full time is run instead. The door tests
 * read its effect from navigation: a shut door leaves a route between cells and yard partial, an
 * open one completes it.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The guard uses the prison with the keys a player presses: the guitar off its wall, the yard door with a
/// prisoner's route through it, and the gates lever of the cells.
/// </summary>
public sealed class GuardWorksThePrisonTests : IDisposable
{
    private const float ArmsLength = 1.2f;
    private const float RoomChangeSeconds = 2f;
    private const float CollectionSeconds = 3f;
    private const float DoorSeconds = 5f;
    private const float WalkSeconds = 8f;
    /// <summary>
    /// How far from the door's line, on the cells side, the walker may stop and still count as
    /// waiting at it.
    /// </summary>
    private const float WaitingReach = 2f;
    private const float Arrived = 0.5f;
    private readonly GameRun game = new();

    public GuardWorksThePrisonTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    /// <summary>
    /// Takes apart the two conditions for the guitar's return. The guard first leaves its room but
    /// keeps looking at it, and it must stay; then he also looks away, and it must go home. Its
    /// state goes from Leaved after the drop to Ready once it hangs on its container.
    /// </summary>
    [Fact]
    public void The_guitar_is_taken_off_its_wall_carried_out_dropped_in_the_yard_and_put_back_once_the_guard_is_away()
    {
        var inventory = game.Find<InventoryController>();
        var guitar = inventory.Guitar!;
        var home = inventory.GuitarContainer;
        var tracker = game.Find<GameController>().PlayerMovementTracker;
        var interactor = game.Find<PlayerObjectsInteractor>();

        GuardAim.StandBefore(game, guitar, FloorPlan.SecurityRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Same(guitar, interactor.PickedObject);
        // Being held is checked by parentage too: the guitar must have left its container, and
        // being back under it is what later counts as home.
        Assert.False(guitar.Transform.IsChildOf(home));

        // Carried out of the security room into the yard, and let go there.
        GuardAim.LookAt(game, new Vector3(2f, 0f, -2f), new Vector3(2f, 0.5f, -4f));
        // The guard is set down in the yard at once, but his tracker learns of the room only as
        // the game runs.
        game.Host.RunUntil(() => tracker.CurrentRoom == Prison.YardRoomController, RoomChangeSeconds);
        Assert.Same(guitar, interactor.PickedObject);
        GuardAim.Tap(game, Key.R);
        Assert.Null(interactor.PickedObject);
        Assert.Equal(CollectableObjectState.Leaved, guitar.CurrentState);
        Assert.True(FloorPlan.Yard.Area.Contains(guitar.Transform.Position), $"dropped at {guitar.Transform.Position}");

        // While the guard looks at it, it stays where it fell, even from the next room.
        GuardAim.LookAt(game, new Vector3(0f, 0f, 14f), guitar.Transform.Position);
        game.Host.RunUntil(() => tracker.CurrentRoom == Prison.CellRoomController, RoomChangeSeconds);
        // Runs for as long as the return is later allowed to take, so that staying put here means
        // something.
        game.Host.Run(CollectionSeconds);
        Assert.False(guitar.Transform.IsChildOf(home));

        // Turned away, it is home again.
        GuardAim.LookAt(game, new Vector3(0f, 0f, 30f), new Vector3(0f, 1.6f, 34f));
        game.Host.RunUntil(() => guitar.Transform.IsChildOf(home), CollectionSeconds);
        Assert.Equal(CollectableObjectState.Ready, guitar.CurrentState);
        Assert.True(FloorPlan.SecurityRoom.Area.Contains(guitar.Transform.Position));
    }

    /// <summary>
    /// Follows the guitar's own tracker and not the guard's. The two disagree while it is carried
    /// and agree again only after it is dropped, first in a new room and then in the one it started
    /// from.
    /// </summary>
    [Fact]
    public void The_guitar_keeps_its_room_while_carried_and_knows_the_room_it_is_dropped_in_even_the_one_it_left()
    {
        var guitar = game.Find<InventoryController>().Guitar!;
        var rooms = guitar.MovementTracker;
        var player = game.Find<GameController>().PlayerMovementTracker;
        var securityFloor = FloorPlan.SecurityRoom.Area.CentreAt(0f);
        GuardAim.StandBefore(game, guitar, securityFloor, ArmsLength);
        GuardAim.Tap(game, Key.E);

        // Carried, its collider is off: it keeps the room it was taken in, whatever room the guard walks into.
        GuardAim.LookAt(game, new Vector3(2f, 0f, -2f), new Vector3(2f, 0.5f, -4f));
        game.Host.RunUntil(() => player.CurrentRoom == Prison.YardRoomController, RoomChangeSeconds);
        // The guard is in the yard by now, yet the guitar still reports the security room.
        Assert.Same(Prison.SecurityRoomController, rooms.CurrentRoom);
        GuardAim.Tap(game, Key.R);
        game.Host.RunUntil(() => rooms.CurrentRoom == Prison.YardRoomController, RoomChangeSeconds);

        // Taken again in the yard and dropped back in the security room, it is seen entering the room it left.
        GuardAim.StandBefore(game, guitar, new Vector3(2f, 0f, -2f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.Same(guitar, game.Find<PlayerObjectsInteractor>().PickedObject);
        // Puts him back in the security room, looking two units along X from where he stands.
        GuardAim.LookAt(game, securityFloor, securityFloor with { X = securityFloor.X + 2f });
        game.Host.RunUntil(() => player.CurrentRoom == Prison.SecurityRoomController, RoomChangeSeconds);
        // The same lag the other way round: the guitar was taken up in the yard and reports it
        // until it is let go.
        Assert.Same(Prison.YardRoomController, rooms.CurrentRoom);
        GuardAim.Tap(game, Key.R);
        game.Host.RunUntil(() => rooms.CurrentRoom == Prison.SecurityRoomController, RoomChangeSeconds);
    }

    /// <summary>
    /// Taps the lock four times from one spot: open, shut, refused while locked, and open again.
    /// The route is asked for after each, so the door's state and the navigation are checked to
    /// change together.
    /// </summary>
    [Fact]
    public void Working_the_yard_door_lock_cuts_and_restores_a_prisoners_route_and_a_locked_lock_keeps_it_cut()
    {
        var door = Prison.CellRoomController.YardDoor;
        // The two ends lie on either side of the yard door, the cells towards greater Z, so the
        // route between them depends on that door.
        var cellsSide = new Vector3(0f, 0f, 20f);
        var yardSide = new Vector3(0f, 0f, -6f);
        var route = new NavigationPath();
        Assert.False(door.IsOpen);
        // A partial path gets some of the way but not to its end, and so the yes-or-no question
        // below is answered no.
        Assert.Equal(NavigationPathStatus.Partial, Navigation.CalculatePath(cellsSide, yardSide, route));
        Assert.False(Navigation.HasCompletePath(cellsSide, yardSide));

        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => door.IsOpen, DoorSeconds);
        Assert.Equal(NavigationPathStatus.Complete, Navigation.CalculatePath(cellsSide, yardSide, route));
        Assert.True(Navigation.HasCompletePath(cellsSide, yardSide));

        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => !door.IsOpen, DoorSeconds);
        Assert.Equal(NavigationPathStatus.Partial, Navigation.CalculatePath(cellsSide, yardSide, route));

        // Locked while the door is shut, so the next tap has to leave it as it is.
        door.Locker.SetCanOpen(false);
        GuardAim.Tap(game, Key.E);
        // There is no change to wait for, so the whole time a door is given to move is run before
        // looking.
        game.Host.Run(DoorSeconds);
        Assert.False(door.IsOpen);
        Assert.False(Navigation.HasCompletePath(cellsSide, yardSide));

        door.Locker.SetCanOpen(true);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => door.IsOpen, DoorSeconds);
        Assert.True(Navigation.HasCompletePath(cellsSide, yardSide));
    }

    /// <summary>
    /// Uses a bare agent with no prisoner's behaviour, so what is checked is navigation and the
    /// door alone.
    /// </summary>
    [Fact]
    public void A_walker_bound_for_the_yard_waits_at_the_closed_door_and_walks_through_once_the_guard_opens_it()
    {
        var door = Prison.CellRoomController.YardDoor;
        var yardSide = new Vector3(0f, 0f, -6f);
        var walker = game.Scene.Create("Walker");
        walker.Transform.Position = new Vector3(2f, 0f, 22f);
        var agent = walker.Add(new NavigationAgent());
        // The destination is accepted even though the way is cut; the agent sets out on the
        // partial path.
        Assert.True(agent.SetDestination(yardSide));
        Assert.Equal(NavigationPathStatus.Partial, agent.PathStatus);

        game.Host.Run(WalkSeconds);
        var doorLine = FloorPlan.YardDoor.Opening.MiddlePoint().Z;
        // The lower bound proves he has not passed through the shut door, the upper one that he
        // did walk up to it from Z 22.
        Assert.InRange(walker.Transform.Position.Z, doorLine, doorLine + WaitingReach);

        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f) with { X = -4f }, ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => door.IsOpen, DoorSeconds);

        // A walker asks again for his way now and then, as the prisoners' walking does.
        Assert.True(agent.SetDestination(yardSide));
        // The path is complete only now that it has been asked for again with the door open.
        Assert.Equal(NavigationPathStatus.Complete, agent.PathStatus);
        game.Host.RunUntil(() => Vector3.Distance(walker.Transform.Position, yardSide) < Arrived, WalkSeconds);
    }

    /// <summary>
    /// Compares each door leaf with where it stood at the start, so that the doors are seen to move
    /// and not merely to report themselves open.
    /// </summary>
    [Fact]
    public void Pulling_the_gates_lever_with_E_swings_every_built_cell_door_and_pulling_again_shuts_them()
    {
        var cells = Prison.AllCells;
        var built = Prison.ActiveCells.ToArray();
        Assert.NotEmpty(built);
        var leaves = built.ToDictionary(c => c, c => c.CellDoor.MovableParts[0].Part);
        // Positions are values, copied before the lever is touched, so they keep the shut places
        // while the leaves move on.
        var shut = leaves.ToDictionary(p => p.Key, p => p.Value.Position);

        var lever = Prison.CellRoomController.MainGatesLever;
        GuardAim.StandBefore(game, lever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => built.All(c => c.IsOpened), DoorSeconds);
        // The cells may report themselves open before the leaves have come to rest, so more time
        // runs before distances are measured.
        game.Host.Run(DoorSeconds);
        Assert.All(built, c => Assert.True(Vector3.Distance(shut[c], leaves[c].Position) > 0.5f, $"{c.Id} did not slide"));
        // Cells that are listed but not active must not answer the lever.
        Assert.All(cells.Except(built), c => Assert.False(c.IsOpened));

        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => built.All(c => !c.IsOpened), DoorSeconds);
        game.Host.Run(DoorSeconds);
        // Back within a hundredth of a unit, against more than half a unit when open.
        Assert.All(built, c => Assert.True(Vector3.Distance(shut[c], leaves[c].Position) < 0.01f, $"{c.Id} did not shut"));
    }
}
