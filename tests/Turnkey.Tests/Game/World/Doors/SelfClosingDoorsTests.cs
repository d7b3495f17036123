/*
 * Checks self-closing doors in the whole running game, where physics and the real kitchen door
 * decide who is near. Each test places a body at the front detector, opens the door, runs past the
 * auto-close delay and looks at whether the door is still open. The waits add an allowance for
 * sliding to the component's own default delay, because the countdown starts only after the door
 * has opened.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.World.Doors;

/// <summary>The doors that close by themselves in the whole game: only people near them hold them open.</summary>
public sealed class SelfClosingDoorsTests : IDisposable
{
    /// <summary>
    /// Time in seconds allowed for the game's own doors to finish a slide; the rig's one-second
    /// doors are not used here.
    /// </summary>
    private const float Arrival = 1.6f;
    private readonly GameRun game = new();

    /// <summary>
    /// Runs one frame first, so that tests look things up in a game that is already going.
    /// </summary>
    public SelfClosingDoorsTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_thing_left_in_the_kitchen_doorway_does_not_hold_the_door_but_the_guard_standing_there_does()
    {
        var door = game.Find<PrisonController>().KitchenRoomController.RoomDoor;
        var autoClose = door.GetComponent<DoorAutoclose>()!;
        var doorway = autoClose.FrontRoomDetector.Transform.Position;
        var ball = game.Scene.Create("Lost Ball");
        // The ball has a body, a collider and a tracker, as the prisoner in the other test has,
        // but it is given no person's layer, and that is what must keep it from counting.
        ball.Transform.Position = doorway;
        ball.Add(new Rigidbody { IsKinematic = true });
        ball.Add(new SphereCollider { Radius = 0.12f });
        ball.Add(new MovementTracker());

        door.Open();
        // Covers the opening slide and the full delay, with one more allowance to spare.
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival * 2f);
        Assert.False(door.IsOpen);

        var guard = game.Find<Strivo.Player>();
        // Confirms that the guard's tracked object is on the guard layer, so the door's being held
        // can be put down to that.
        Assert.Equal(PrisonLayers.Guard, game.Find<GameController>().PlayerMovementTracker.GameObject.Layer);
        guard.SetPosition(new Vector3(doorway.X, 0.1f, doorway.Z));
        // Half a second lets physics notice the guard at the doorway before the door is opened.
        game.Host.Run(0.5f);
        door.Open();
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival * 2f);
        Assert.True(door.IsOpen);
    }

    /// <summary>
    /// Three ways for a body to vanish from the detector without walking out of it.
    /// </summary>
    public static TheoryData<string> Goings => ["object destroyed", "collider destroyed", "collider switched off"];

    [Theory]
    [MemberData(nameof(Goings))]
    public void A_prisoner_gone_from_beside_the_kitchen_door_no_longer_holds_it_and_holds_it_again_when_he_comes_back(string how)
    {
        var door = game.Find<PrisonController>().KitchenRoomController.RoomDoor;
        var doorway = door.GetComponent<DoorAutoclose>()!.FrontRoomDetector.Transform.Position;
        var prisoner = game.Scene.Create("Prisoner");
        prisoner.Layer = PrisonLayers.Prisoners;
        prisoner.Transform.Position = doorway;
        prisoner.Add(new Rigidbody { IsKinematic = true });
        var body = prisoner.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        prisoner.Add(new MovementTracker());
        door.Open();
        // Shows that he holds the door at first; otherwise its closing later would prove nothing.
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival);
        Assert.True(door.IsOpen);

        switch (how)
        {
            case "object destroyed":
                prisoner.Destroy();
                break;
            case "collider destroyed":
                body.Destroy();
                break;
            default:
                body.Enabled = false;
                break;
        }

        // The countdown has to start from his vanishing alone, since nobody moves or touches the
        // door here.
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival);
        Assert.False(door.IsOpen);
        // Only this case can be undone, as the other two destroyed the collider.
        if (how == "collider switched off")
        {
            // He has not moved, so switching the collider on inside the detector must count as
            // coming near again.
            body.Enabled = true;
            door.Open();
            game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival);
            Assert.True(door.IsOpen);
        }
    }
}
