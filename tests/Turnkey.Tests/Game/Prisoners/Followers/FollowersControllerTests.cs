/*
 * Leads one real resident behind the guard and records what the followers controller tells its
 * observers. The constructor starts a game, registers this class as an observer and builds a
 * follow state by hand for that resident. Each test then calls the state's OnEnter and OnExit
 * itself, and the observer callbacks append to one list whose exact contents are compared. xUnit
 * makes a new instance for each test, so neither the game nor the list carries over.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Followers;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.Followers;

/// <summary>The HUD's stream of followers, fed by a real prisoner of the prison following the guard through its doors.</summary>
public sealed class FollowersControllerTests : IDisposable, IFollowersControllerObserver
{
    private const float DoorSeconds = 1.2f;
    private const float WalkSeconds = 6f;
    private const float ArrivalSeconds = 20f;
    /// <summary>
    /// Used as a negative inset, so it widens the yard by this much instead of shrinking it.
    /// </summary>
    private const float AtTheDoor = 0.5f;

    private readonly GameRun game = new();
    private readonly List<string> heard = [];
    private readonly PrisonController prison;
    private readonly Prisoner follower;
    private readonly FollowPlayerToRoomState follow;
    private bool arrived;

    public FollowersControllerTests()
    {
        game.Host.Step();
        prison = game.Find<PrisonController>();
        game.Find<GameController>().FollowersController.AddObserver(this);

        // The first resident of the first cell leaves his day to follow the guard until he is in the yard.
        follower = game.Find<PrisonersGenerator>().Prisoners.First(p => p.Cell!.Id == "Cell 1" && p.IndexInCell == 0);
        // The follow state is entered and left by hand, so his own controller must not drive him
        // at the same time.
        follower.BehaviorController.Enabled = false;
        var guard = game.Find<PlayerObjectsInteractor>().Transform;
        follow = new FollowPlayerToRoomState(follower, null, guard, prison.YardRoomController, follower.BehaviorController, () => arrived = true, PrisonerAnimatorTrigger.Idle0);
    }

    public void Dispose() => game.Dispose();

    void IFollowersControllerObserver.FollowersControllerAddedFollower(FollowersController followersController, Prisoner follower) => heard.Add($"follows {follower.ID}");

    void IFollowersControllerObserver.FollowersControllerRemovedFollower(FollowersController followersController, Prisoner follower) => heard.Add($"stops {follower.ID}");

    [Fact]
    public void A_prisoner_led_out_of_the_cells_is_a_follower_from_his_first_step_until_he_is_in_the_yard()
    {
        // Both the main gates and the yard door stand on the way, and the run below gives them
        // time to open before anyone walks.
        prison.CellRoomController.MainGatesLever.PerformAction();
        prison.CellRoomController.YardDoor.Locker.PerformAction();
        game.Host.Run(DoorSeconds);

        follow.OnEnter();
        // No step has run since OnEnter, so the notice must come from the call itself.
        Assert.Equal([$"follows {follower.ID}"], heard);

        WalkSouth();
        // The guard has stopped by now; the prisoner gets this long to catch up and set the flag
        // through the state's callback.
        game.Host.RunUntil(() => arrived, ArrivalSeconds);
        follow.OnExit();

        Assert.Equal([$"follows {follower.ID}", $"stops {follower.ID}"], heard);
        Assert.Same(prison.YardRoomController, follower.MovementTracker.CurrentRoom);

        // His room changes the moment he steps through the yard door.
        Assert.True(FloorPlan.Yard.Area.Inset(-AtTheDoor).Contains(follower.Transform.Position), $"the follower stopped at {follower.Transform.Position}");
    }

    [Fact]
    public void A_follower_released_on_the_way_is_never_heard_of_again()
    {
        follow.OnEnter();
        // Removal falls between OnEnter and OnExit, so the late OnExit must not add a "stops"
        // entry.
        game.Find<PrisonersGenerator>().RemovePrisoner(follower);
        follow.OnExit();

        Assert.Equal([$"follows {follower.ID}"], heard);
        Assert.DoesNotContain(follower, game.Find<GameController>().FollowersController.WatchedPrisoners);
    }

    /// <summary>A click captures the pointer; then the guard walks south from his start with W, out through the yard door.</summary>
    private void WalkSouth()
    {
        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        // The click gets a step of its own before W goes down.
        game.Host.Step();
        game.Host.Input.Press(Key.W);
        game.Host.Run(WalkSeconds);
        game.Host.Input.Release(Key.W);
    }
}
