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
    private const float Arrival = 1.6f;
    private readonly GameRun game = new();

    public SelfClosingDoorsTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_thing_left_in_the_kitchen_doorway_does_not_hold_the_door_but_the_guard_standing_there_does()
    {
        var door = game.Find<PrisonController>().KitchenRoomController.RoomDoor;
        var autoClose = door.GetComponent<DoorAutoclose>()!;
        var doorway = autoClose.FrontRoomDetector.Transform.Position;
        var ball = game.Scene.Create("Lost Ball");
        ball.Transform.Position = doorway;
        ball.Add(new Rigidbody { IsKinematic = true });
        ball.Add(new SphereCollider { Radius = 0.12f });
        ball.Add(new MovementTracker());

        door.Open();
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival * 2f);
        Assert.False(door.IsOpen);

        var guard = game.Find<Strivo.Player>();
        Assert.Equal(PrisonLayers.Guard, game.Find<GameController>().PlayerMovementTracker.GameObject.Layer);
        guard.SetPosition(new Vector3(doorway.X, 0.1f, doorway.Z));
        game.Host.Run(0.5f);
        door.Open();
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival * 2f);
        Assert.True(door.IsOpen);
    }
}
